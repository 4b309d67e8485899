namespace Zanpo.Engine.Animation;

/// <summary>
/// What a curve of a clip drives. Positions, angles (degrees) and scales are local to the parent;
/// colour channels drive the object's colour target (see <see cref="ColorTargets"/>); the sprite
/// frame is an index into the track's frames, shown by the object's sprite renderer.
/// </summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
    SpriteFrame,
}
