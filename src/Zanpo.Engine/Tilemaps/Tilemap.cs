using Zanpo.Engine.Sprites;

namespace Zanpo.Engine.Tilemaps;

/// <summary>
/// One layer of tiles: a grid of cells, each empty (-1) or an index into <see cref="Tiles"/> (the
/// frames of one tile sheet), each with its own colour so tiles can fade out and in. Cell (0, 0)
/// is at the object's position, x right and y up, each <see cref="CellSize"/> world units (times
/// the transform's scale); the layer is axis aligned (the rotation is ignored). Layers sort with
/// sprites by layer and order and draw in one batch each.
/// </summary>
public sealed class Tilemap : Component, ISortedRenderer2D
{
    public const int Empty = -1;

    private int[] cells = Array.Empty<int>();
    private Color[] colors = Array.Empty<Color>();

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The pictures the cells index; all from one texture so the layer draws in one batch.</summary>
    public IReadOnlyList<SpriteFrame> Tiles { get; set; } = Array.Empty<SpriteFrame>();

    public Vector2 CellSize { get; set; } = Vector2.One;

    /// <summary>Multiplies every tile's own colour (a whole layer fading).</summary>
    public Color Color { get; set; } = Color.White;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Vector3 SortPosition => Transform.Position;

    /// <summary>Bumped whenever a cell changes, so colliders know to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Makes the grid <paramref name="width"/> by <paramref name="height"/>, every cell empty and white.</summary>
    public void Resize(int width, int height)
    {
        if (width < 0 || height < 0 || (long)width * height > 16_000_000)
            throw new ArgumentOutOfRangeException(nameof(width), $"a tile map of {width}x{height} cells cannot be made");
        Width = width;
        Height = height;
        cells = new int[width * height];
        Array.Fill(cells, Empty);
        colors = new Color[width * height];
        Array.Fill(colors, Color.White);
        Version++;
    }

    public bool InBounds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The tile index at a cell, or <see cref="Empty"/> (also outside the grid).</summary>
    public int GetTile(int x, int y) => InBounds(x, y) ? cells[y * Width + x] : Empty;

    public void SetTile(int x, int y, int tile)
    {
        if (!InBounds(x, y)) throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {y}) is outside the {Width}x{Height} tile map \"{Name}\"");
        int value = tile < 0 ? Empty : tile;
        if (cells[y * Width + x] == value) return;
        cells[y * Width + x] = value;
        Version++;
    }

    public Color GetColor(int x, int y) => InBounds(x, y) ? colors[y * Width + x] : Color.White;

    public void SetColor(int x, int y, Color color)
    {
        if (!InBounds(x, y)) throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {y}) is outside the {Width}x{Height} tile map \"{Name}\"");
        colors[y * Width + x] = color;
    }

    /// <summary>The frame a cell shows, or null when it is empty or its index has no tile.</summary>
    public SpriteFrame? FrameAt(int x, int y)
    {
        int t = GetTile(x, y);
        return t >= 0 && t < Tiles.Count ? Tiles[t] : null;
    }

    /// <summary>A cell's size in world units, the transform's scale included.</summary>
    public Vector2 WorldCellSize
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(CellSize.X * s.X, CellSize.Y * s.Y);
        }
    }

    /// <summary>The world point at the lower left corner of a cell.</summary>
    public Vector2 CellToWorld(int x, int y)
    {
        var p = Transform.Position;
        var c = WorldCellSize;
        return new Vector2(p.X + x * c.X, p.Y + y * c.Y);
    }

    /// <summary>The world point at a cell's centre.</summary>
    public Vector2 CellCenter(int x, int y) => CellToWorld(x, y) + WorldCellSize * 0.5f;

    /// <summary>The cell under a world point (it may lie outside the grid).</summary>
    public (int X, int Y) WorldToCell(Vector2 world)
    {
        var p = Transform.Position;
        var c = WorldCellSize;
        return ((int)MathF.Floor((world.X - p.X) / c.X), (int)MathF.Floor((world.Y - p.Y) / c.Y));
    }

    /// <summary>The cells that overlap a world rectangle, clamped to the grid: (x0, y0, x1, y1) inclusive, empty when x1 &lt; x0.</summary>
    public (int X0, int Y0, int X1, int Y1) CellsIn(Vector2 min, Vector2 max)
    {
        var (x0, y0) = WorldToCell(min);
        var (x1, y1) = WorldToCell(max);
        return (Math.Max(0, x0), Math.Max(0, y0), Math.Min(Width - 1, x1), Math.Min(Height - 1, y1));
    }
}
