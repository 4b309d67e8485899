using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats, possibly over-bright from tints) to raylib's 0..255 bytes.</summary>
internal static class ColorBytes
{
    public static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static RColor ToRaylib(Engine.Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
}
