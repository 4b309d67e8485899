using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Sprites;

/// <summary>
/// A texture cut into a grid of equal frames, numbered row by row from the top left. A gap
/// between frames (and around them) keeps smooth filtering from bleeding one frame into the next.
/// </summary>
public sealed class SpriteSheet
{
    private readonly SpriteFrame[] frames;

    private SpriteSheet(Sprite texture, int columns, int rows, SpriteFrame[] frames)
    {
        Texture = texture;
        Columns = columns;
        Rows = rows;
        this.frames = frames;
    }

    public Sprite Texture { get; }
    public int Columns { get; }
    public int Rows { get; }
    public IReadOnlyList<SpriteFrame> Frames => frames;
    public int Count => frames.Length;

    public SpriteFrame this[int index] => frames[index];

    public SpriteFrame this[int column, int row] => frames[row * Columns + column];

    /// <summary>The frames of one row, left to right.</summary>
    public SpriteFrame[] Row(int row)
    {
        if (row < 0 || row >= Rows) throw new ArgumentOutOfRangeException(nameof(row), row, $"the sheet \"{Texture.Name}\" has {Rows} rows");
        return frames.AsSpan(row * Columns, Columns).ToArray();
    }

    /// <summary>
    /// Cuts <paramref name="texture"/> into frames of <paramref name="frameWidth"/> by
    /// <paramref name="frameHeight"/> pixels with <paramref name="gap"/> pixels between and around them.
    /// </summary>
    public static SpriteSheet Grid(Sprite texture, int frameWidth, int frameHeight, int gap = 0, Vector2? pivot = null, float? pixelsPerUnit = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (frameWidth <= 0 || frameHeight <= 0 || gap < 0)
            throw new ArgumentOutOfRangeException(nameof(frameWidth), $"frames of {frameWidth}x{frameHeight} with a gap of {gap} cannot be cut");
        int columns = (texture.Width - gap) / (frameWidth + gap);
        int rows = (texture.Height - gap) / (frameHeight + gap);
        if (columns == 0 || rows == 0)
            throw new ArgumentException($"\"{texture.Name}\" ({texture.Width}x{texture.Height}) is smaller than one {frameWidth}x{frameHeight} frame", nameof(texture));
        var cut = new SpriteFrame[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                cut[r * columns + c] = new SpriteFrame(texture, gap + c * (frameWidth + gap), gap + r * (frameHeight + gap),
                    frameWidth, frameHeight, pivot, pixelsPerUnit);
        return new SpriteSheet(texture, columns, rows, cut);
    }
}
