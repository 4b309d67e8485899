namespace Zanpo.Engine.Animation;

/// <summary>
/// What a curve of a clip drives. Positions, angles (degrees) and scales are local to the parent;
/// colour channels drive the object's colour target (see <see cref="ColorTargets"/>).
/// </summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
}
