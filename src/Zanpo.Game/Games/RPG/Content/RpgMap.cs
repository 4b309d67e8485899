namespace Zanpo.Game.Games.RPG.Content;

/// <summary>
/// One stage's map before it becomes tile layers: a ground tile and a standing tile (or none) per
/// cell, with the map's lower left corner in the world and its cell size. Cell (0, 0) is the
/// lower left; x right, y up.
/// </summary>
public sealed class RpgMap
{
    public const int None = -1;

    public RpgMap(int width, int height, Vector2 origin, float cell)
    {
        Width = width;
        Height = height;
        Origin = origin;
        Cell = cell;
        Ground = new int[width * height];
        Standing = new int[width * height];
        Array.Fill(Standing, None);
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Origin { get; }
    public float Cell { get; }
    public int[] Ground { get; }
    public int[] Standing { get; }

    public bool In(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public int GroundAt(int x, int y) => In(x, y) ? Ground[y * Width + x] : None;
    public int StandingAt(int x, int y) => In(x, y) ? Standing[y * Width + x] : None;

    public void SetGround(int x, int y, int tile) { if (In(x, y)) Ground[y * Width + x] = tile; }
    public void SetStanding(int x, int y, int tile) { if (In(x, y)) Standing[y * Width + x] = tile; }

    public void FillGround(int x0, int y0, int x1, int y1, int tile)
    {
        for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) SetGround(x, y, tile);
    }

    public void FillStanding(int x0, int y0, int x1, int y1, int tile)
    {
        for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) SetStanding(x, y, tile);
    }

    /// <summary>The world point at a cell position (fractions allowed: 2.5 is the middle of cell 2).</summary>
    public Vector3 World(float x, float y) => new(Origin.X + x * Cell, Origin.Y + y * Cell, 0);

    /// <summary>The world rectangle's centre and size of cells x0..x1, y0..y1 inclusive.</summary>
    public (Vector3 Centre, Vector2 Size) Box(int x0, int y0, int x1, int y1) =>
        (World((x0 + x1 + 1) * 0.5f, (y0 + y1 + 1) * 0.5f), new Vector2((x1 - x0 + 1) * Cell, (y1 - y0 + 1) * Cell));
}
