namespace Zanpo.Engine.Navigation;

/// <summary>
/// The baked cells of the XZ plane: which are walkable, and the geometry between world points
/// and cells. Cells outside the grid count as blocked.
/// </summary>
internal sealed class WalkableGrid
{
    private readonly bool[] blocked;
    private int[] region = Array.Empty<int>();

    // The obstacles' own footprints (not grown by the agent radius) and, for each blocked cell,
    // which of them block it: the margin beside a wall is closed to routes but not to a last
    // short step toward a goal standing in it.
    private readonly List<(Vector2 Min, Vector2 Max)> footprints = new();
    private readonly Dictionary<int, List<int>> footprintsByCell = new();

    public WalkableGrid(float cellSize, Vector2 origin, int width, int depth, int version)
    {
        CellSize = cellSize;
        Origin = origin;
        Width = width;
        Depth = depth;
        Version = version;
        blocked = new bool[width * depth];
    }

    public float CellSize { get; }

    /// <summary>World (x, z) of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Version { get; }
    public int CellCount => blocked.Length;

    /// <summary>
    /// How far an agent may step off the walkable cells toward a goal in the margin beside an
    /// obstacle (the agent radius and two cells, enough to cross any margin the bake makes).
    /// </summary>
    public float MarginReach { get; init; }
    public int BlockedCount { get; private set; }

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsBlocked(int x, int z) => !InBounds(x, z) || blocked[z * Width + x];

    public bool IsBlocked(int index) => blocked[index];

    public bool IsWalkableAt(Vector2 p)
    {
        var (x, z) = CellOf(p);
        return !IsBlocked(x, z);
    }

    public void Block(int x, int z)
    {
        ref bool cell = ref blocked[z * Width + x];
        if (!cell) { cell = true; BlockedCount++; }
    }

    public int Index(int x, int z) => z * Width + x;

    /// <summary>
    /// Remembers an obstacle's own footprint as blocking cells x0..x1, z0..z1 (the cells its
    /// grown footprint covers, already inside the grid).
    /// </summary>
    public void AddFootprint(Vector2 min, Vector2 max, int x0, int z0, int x1, int z1)
    {
        int id = footprints.Count;
        footprints.Add((min, max));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = Index(x, z);
                if (!footprintsByCell.TryGetValue(cell, out var list)) footprintsByCell[cell] = list = new List<int>(2);
                list.Add(id);
            }
    }

    /// <summary>
    /// True when a straight step from <paramref name="from"/> to <paramref name="to"/> is no
    /// longer than <see cref="MarginReach"/>, stays inside the grid and crosses no obstacle's own
    /// footprint: a goal standing in the margin beside a wall can be walked up to.
    /// </summary>
    public bool CanStepOff(Vector2 from, Vector2 to)
    {
        if (Vector2.Distance(from, to) > MarginReach) return false;
        var (ax, az) = CellOf(from);
        var (bx, bz) = CellOf(to);
        if (!InBounds(ax, az) || !InBounds(bx, bz)) return false;
        for (int z = Math.Min(az, bz); z <= Math.Max(az, bz); z++)
            for (int x = Math.Min(ax, bx); x <= Math.Max(ax, bx); x++)
            {
                if (!footprintsByCell.TryGetValue(Index(x, z), out var list)) continue;
                foreach (int id in list)
                    if (SegmentCrosses(from, to, footprints[id].Min, footprints[id].Max)) return false;
            }
        return true;
    }

    /// <summary>Whether the segment enters the rectangle's inside (grazing its edge does not count).</summary>
    private static bool SegmentCrosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        const float graze = 1e-3f;
        min += new Vector2(graze);
        max -= new Vector2(graze);
        if (min.X >= max.X || min.Y >= max.Y) return false;
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        return Clip(-d.X, a.X - min.X) && Clip(d.X, max.X - a.X) && Clip(-d.Y, a.Y - min.Y) && Clip(d.Y, max.Y - a.Y) && t0 < t1;

        bool Clip(float p, float q)
        {
            if (MathF.Abs(p) < 1e-9f) return q > 0f;
            float t = q / p;
            if (p < 0f) { if (t > t1) return false; if (t > t0) t0 = t; }
            else { if (t < t0) return false; if (t < t1) t1 = t; }
            return true;
        }
    }

    /// <summary>Which connected walkable area a walkable cell belongs to (-1 for blocked cells).</summary>
    public int RegionOf(int index) => region[index];

    /// <summary>
    /// Labels the connected walkable areas, so a search never floods a whole area looking for a
    /// goal it cannot reach. Without corner cutting, cells connect only through their sides.
    /// </summary>
    public void LabelRegions()
    {
        region = new int[blocked.Length];
        Array.Fill(region, -1);
        var queue = new int[blocked.Length];
        int next = 0;
        for (int seed = 0; seed < blocked.Length; seed++)
        {
            if (blocked[seed] || region[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            region[seed] = next;
            while (head < tail)
            {
                int c = queue[head++];
                int x = c % Width, z = c / Width;
                if (x + 1 < Width) Visit(c + 1);
                if (x > 0) Visit(c - 1);
                if (z + 1 < Depth) Visit(c + Width);
                if (z > 0) Visit(c - Width);
            }
            next++;

            void Visit(int n)
            {
                if (blocked[n] || region[n] >= 0) return;
                region[n] = next;
                queue[tail++] = n;
            }
        }
        RegionCount = next;
    }

    public int RegionCount { get; private set; }

    public (int x, int z) Cell(int index) => (index % Width, index / Width);

    public (int x, int z) CellOf(Vector2 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Y - Origin.Y) / CellSize));

    public Vector2 Center(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    public Vector2 Center(int index) => Center(index % Width, index / Width);

    /// <summary>The point moved inside the grid's area by at most what it was outside.</summary>
    public Vector2 ClampInside(Vector2 p)
    {
        float eps = CellSize * 1e-3f;
        return new Vector2(
            Math.Clamp(p.X, Origin.X + eps, Origin.X + Width * CellSize - eps),
            Math.Clamp(p.Y, Origin.Y + eps, Origin.Y + Depth * CellSize - eps));
    }

    /// <summary>
    /// The walkable cell whose centre is nearest to <paramref name="p"/>, searched in growing
    /// square rings around its cell; with <paramref name="inRegion"/> only cells of that region
    /// count. False only when there is no such cell.
    /// </summary>
    public bool TryNearestWalkable(Vector2 p, out int found, int inRegion = -1)
    {
        var (cx, cz) = CellOf(ClampInside(p));
        found = -1;
        if (Accepts(cx, cz, inRegion)) { found = Index(cx, cz); return true; }
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth);
        int foundRing = -1;
        for (int r = 1; r <= maxRing; r++)
        {
            // A ring further out can still hold a nearer centre by Euclidean distance: look one more.
            if (foundRing >= 0 && r > foundRing + 1) break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int x = cx + dx, z = cz + dz;
                    if (!Accepts(x, z, inRegion)) continue;
                    float d = Vector2.DistanceSquared(Center(x, z), p);
                    if (d < best) { best = d; found = Index(x, z); if (foundRing < 0) foundRing = r; }
                }
            }
        }
        return found >= 0;
    }

    private bool Accepts(int x, int z, int inRegion) =>
        !IsBlocked(x, z) && (inRegion < 0 || region[Index(x, z)] == inRegion);

    /// <summary>
    /// True when the segment touches only walkable cells. Passing exactly through a cell corner
    /// needs both cells beside the corner free, so a line never slips between two blocked cells.
    /// </summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        float ax = (a.X - Origin.X) / CellSize, az = (a.Y - Origin.Y) / CellSize;
        float bx = (b.X - Origin.X) / CellSize, bz = (b.Y - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (IsBlocked(x, z) || IsBlocked(ex, ez)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) / dx : stepX < 0 ? (ax - x) / -dx : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) / dz : stepZ < 0 ? (az - z) / -dz : float.PositiveInfinity;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                if (IsBlocked(x + stepX, z) || IsBlocked(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (IsBlocked(x, z)) return false;
        }
        return true;
    }
}
