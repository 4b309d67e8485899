using Zanpo.Engine.Sprites;

namespace Zanpo.Game.Content;

/// <summary>
/// Paints a sprite sheet frame by frame with the shape painter: every frame gets a fresh painter
/// of the same size, so a character keeps one scale through all its poses, and the frames are
/// laid out row by row in one texture (one draw batch). Smooth art gets a clear gap between frames
/// so filtering never bleeds a neighbour in; pixel art is painted with hard edges and drawn nearest.
/// </summary>
public static class SheetPainter
{
    public static SpriteSheet Paint(string name, int frameWidth, int frameHeight, int columns, int frames,
        Action<ShapePainter, int> paintFrame, float pixelsPerUnit, Vector2 pivot, bool pixelArt)
    {
        if (columns <= 0 || frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), $"sheet \"{name}\" needs frames and columns");
        int gap = pixelArt ? 0 : 2;
        int rows = (frames + columns - 1) / columns;
        var texture = new Sprite(name, gap + columns * (frameWidth + gap), gap + rows * (frameHeight + gap))
        {
            PixelArt = pixelArt,
            PixelsPerUnit = pixelsPerUnit,
            Pivot = pivot,
        };
        for (int i = 0; i < frames; i++)
        {
            var painter = new ShapePainter(frameWidth, frameHeight) { Crisp = pixelArt };
            paintFrame(painter, i);
            painter.CopyInto(texture, gap + i % columns * (frameWidth + gap), gap + i / columns * (frameHeight + gap));
        }
        return SpriteSheet.Grid(texture, frameWidth, frameHeight, gap, pivot, pixelsPerUnit);
    }
}
