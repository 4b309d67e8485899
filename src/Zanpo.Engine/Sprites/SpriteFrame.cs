using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Sprites;

/// <summary>
/// One picture cut from a texture: a rectangle of its pixels (x right, y down from the top left),
/// with the pivot and pixels per unit it is drawn at. Left unset, pivot and pixels per unit are
/// read from the texture, so a whole-sprite frame follows later changes to the sprite.
/// </summary>
public sealed class SpriteFrame
{
    private readonly Vector2? pivot;
    private readonly float? pixelsPerUnit;

    public SpriteFrame(Sprite texture, int x, int y, int width, int height, Vector2? pivot = null, float? pixelsPerUnit = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(width),
                $"frame {width}x{height} at ({x}, {y}) does not fit in \"{texture.Name}\" ({texture.Width}x{texture.Height})");
        if (pixelsPerUnit is float ppu && (!float.IsFinite(ppu) || ppu <= 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), ppu, "pixels per unit must be a positive number");
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Sprite Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>In 0..1 of the frame, (0.5, 0.5) the centre, y up.</summary>
    public Vector2 Pivot => pivot ?? Texture.Pivot;

    public float PixelsPerUnit => pixelsPerUnit ?? (Texture.PixelsPerUnit > 0f ? Texture.PixelsPerUnit : 100f);

    /// <summary>The frame's size in world units before the transform's scale.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The frame's own pixel (x right, y down from its top left).</summary>
    public Color this[int x, int y] => Texture[X + x, Y + y];

    public static SpriteFrame Whole(Sprite sprite) => new(sprite, 0, 0, sprite.Width, sprite.Height);

    public override string ToString() => $"{Texture.Name}[{X},{Y} {Width}x{Height}]";
}
