namespace Zanpo.Engine.Rendering;

/// <summary>
/// A picture made by code: RGBA pixels, row 0 at the top. Drawn at <see cref="PixelsPerUnit"/>
/// in the world and stretched over a rect on a canvas. Change the pixels through <see cref="Touch"/>
/// so Desktop uploads them again.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs at least one pixel");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Pivot in 0..1 of the picture, (0.5, 0.5) the centre, y up.</summary>
    public System.Numerics.Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bumped on every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Pixelated (nearest) instead of smooth (bilinear) scaling, for pixel art.</summary>
    public bool PixelArt { get; set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void Touch() => Version++;

    /// <summary>Makes a sprite by asking for every pixel (x right, y down, both in 0..size-1).</summary>
    public static Sprite Generate(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var s = new Sprite(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                s.Pixels[y * width + x] = pixel(x, y);
        return s;
    }

    public override string ToString() => Name;
}
