using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Content;

/// <summary>
/// Pixel art written as rows of letters: each letter a colour of a key, '.' left clear. Rows
/// shorter than the picture are padded clear; a mirrored pattern draws the same figure facing the
/// other way.
/// </summary>
public static class PixelPattern
{
    public static void Paint(ShapePainter p, string[] rows, IReadOnlyDictionary<char, Color> key, int atX = 0, int atY = 0, bool mirror = false)
    {
        for (int y = 0; y < rows.Length; y++)
        {
            var row = rows[y];
            for (int x = 0; x < row.Length; x++)
            {
                char c = row[x];
                if (c == '.' || c == ' ' || !key.TryGetValue(c, out var color)) continue;
                int px = mirror ? atX + row.Length - 1 - x : atX + x;
                p.Pixel(px, atY + y, color);
            }
        }
    }

    /// <summary>A stable pseudo-random number in 0..1 for a pixel of a tile (speckles that never flicker).</summary>
    public static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xffff) / 65535f;
        }
    }
}
