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

/// <summary>
/// Draws a sprite (or one frame of a sheet) in the world, facing −Z, sized by its pixels per unit
/// and the transform's scale, placed by its pivot. Sprites and tile maps draw in
/// <see cref="Sprites.DrawOrder2D"/>; flipping mirrors the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Component, Sprites.ISortedRenderer2D
{
    private Sprites.SpriteFrame? frame;

    /// <summary>The whole picture; reads back the texture of the frame shown.</summary>
    public Sprite? Sprite
    {
        get => frame?.Texture;
        set => frame = value is null ? null : frame is { } f && f.Texture == value && IsWhole(f) ? f : Sprites.SpriteFrame.Whole(value);
    }

    /// <summary>The frame shown: a whole sprite or a cut of a sheet (sprite animation sets this).</summary>
    public Sprites.SpriteFrame? Frame
    {
        get => frame;
        set => frame = value;
    }

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Lower layers draw first (behind).</summary>
    public int SortingLayer { get; set; }

    /// <summary>Higher draws later (on top) within a layer.</summary>
    public int SortingOrder { get; set; }

    public Vector3 SortPosition => Transform.Position;

    private static bool IsWhole(Sprites.SpriteFrame f) => f.X == 0 && f.Y == 0 && f.Width == f.Texture.Width && f.Height == f.Texture.Height;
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
