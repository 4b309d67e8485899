/*
 * Turns sprite pixels into raylib textures for the drawers, one per sprite object. Get has Fill
 * convert the pixels to RGBA bytes in a shared staging buffer, hands them to raylib and stamps the
 * entry with the current frame number. EndFrame advances that number, so it must run once per
 * frame for ages to mean anything. The cache keeps ownership of what Get returns: callers must not
 * unload a texture, nor hold it past EndFrame, which may release it.
 */
using Raylib_cs;
using Zanpo.Engine.Rendering;
using RImage = Raylib_cs.Image;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// GPU textures for generated sprites: uploaded on first use, uploaded again when the sprite's
/// <see cref="Sprite.Version"/> or filter changes, and released once unused for a while.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Age is checked only at sweeps, so a texture goes 601 to 720 frames after its last use: one
    /// last used at frame 0 survives the sweep at 600 (600 is not above 600) and goes at 720.
    /// </summary>
    private const int EvictAfterFrames = 600;
    private const int SweepEveryFrames = 120;

    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private byte[] staging = Array.Empty<byte>();
    private int frame;

    public TextureCache()
    {
        // Wraps rlgl's own texture and stays out of the entries, so neither eviction nor Dispose
        // unloads it.
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>raylib's 1×1 white texture: drawing with it shows the plain colour.</summary>
    public Texture2D White { get; }

    public int Count => entries.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var e))
        {
            if (e.Version != sprite.Version)
            {
                Fill(sprite);
                // Overwrites the texture in place at the size it was created with, so a sprite
                // must keep its width and height between versions.
                fixed (byte* p = staging) Raylib.UpdateTexture(e.Texture, p);
                e.Version = sprite.Version;
            }
            if (e.PixelArt != sprite.PixelArt)
            {
                Raylib.SetTextureFilter(e.Texture, sprite.PixelArt ? TextureFilter.Point : TextureFilter.Bilinear);
                e.PixelArt = sprite.PixelArt;
            }
            e.LastUsed = frame;
            return e.Texture;
        }

        Fill(sprite);
        Texture2D texture;
        fixed (byte* p = staging)
        {
            var image = new RImage { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // A failed upload is not stored, so the next Get for this sprite tries again.
        if (texture.Id == 0) return White;
        Raylib.SetTextureFilter(texture, sprite.PixelArt ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        entries[sprite] = new Entry { Texture = texture, Version = sprite.Version, PixelArt = sprite.PixelArt, LastUsed = frame };
        return texture;
    }

    /// <summary>Ends a frame: now and then, textures of sprites not drawn for a while are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        stale.Clear();
        foreach (var (sprite, e) in entries)
            if (frame - e.LastUsed > EvictAfterFrames) stale.Add(sprite);
        foreach (var sprite in stale)
        {
            Raylib.UnloadTexture(entries[sprite].Texture);
            entries.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }

    private void Fill(Sprite sprite)
    {
        int n = sprite.Width * sprite.Height;
        // The buffer only grows; bytes past n * 4 are left from larger sprites and not read, as
        // raylib goes by width and height.
        if (staging.Length < n * 4) staging = new byte[n * 4];
        var pixels = sprite.Pixels;
        for (int i = 0; i < n; i++)
        {
            var c = pixels[i];
            staging[i * 4] = ColorBytes.Channel(c.R);
            staging[i * 4 + 1] = ColorBytes.Channel(c.G);
            staging[i * 4 + 2] = ColorBytes.Channel(c.B);
            staging[i * 4 + 3] = ColorBytes.Channel(c.A);
        }
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public bool PixelArt;
        public int LastUsed;
    }
}
