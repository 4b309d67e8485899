using System.Numerics;

namespace Zanpo.Engine.Rendering;

public enum PrimitiveShape { Cube, Sphere, Capsule, Cylinder, Plane, Quad, Cone }

/// <summary>
/// Draws a primitive mesh at its object's transform. Sizes are Unity-like: the cube is 1 on each
/// side, the sphere 1 across, the capsule and cylinder 1 across and 2 tall, the plane 10×10 on XZ,
/// the quad 1×1 on XY facing −Z; the cone 1 across and 1 tall, tip up.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public Material Material { get; set; } = new("Default", Color.White);
}

/// <summary>Draws a sprite in the world, facing −Z, sized by its pixels per unit and the transform's scale.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Higher draws later (on top) among sprites.</summary>
    public int SortingOrder { get; set; }
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Text placed in the world (a sign, a timer over the hero), facing the camera by default.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units before the transform's scale.</summary>
    public float LineHeight { get; set; } = 0.5f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool FaceCamera { get; set; } = true;
    public Color? Outline { get; set; } = Color.Black;
}

public enum LightKind { Directional, Point }

/// <summary>The scene's light: directional lights shine along their object's forward.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public Vector3 Direction => Transform.Forward;
}
