namespace Zanpo.Engine.Navigation;

/// <summary>
/// A* over the 8 neighbours of each cell, never cutting a blocked corner, then string pulling
/// by line of sight. All working arrays are kept between searches, so a search allocates
/// nothing once they have grown to the grid.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    // An over-weighted heuristic: a route may come out up to 10% longer than the shortest
    // (string pulling takes most of that back) while a search expands two to three times fewer
    // cells among obstacles.
    private const float HeuristicWeight = 1.1f;

    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private int[] openStamp = Array.Empty<int>();
    private int[] closedStamp = Array.Empty<int>();
    private int stamp;
    private readonly NodeHeap open = new();
    private readonly List<int> cells = new();
    private readonly List<Vector2> points = new();

    /// <summary>Cells expanded by the last search (for benchmarks and tests).</summary>
    public int LastExpanded { get; private set; }

    public int SearchCount { get; private set; }

    /// <summary>
    /// Fills <paramref name="corners"/> with a walkable route from <paramref name="from"/> to
    /// <paramref name="to"/> (world x, z), start and end included. A blocked or outside start or
    /// goal is replaced by the nearest walkable cell; an unreachable goal by the reachable cell
    /// nearest to it; a goal that one short step from there reaches without crossing an
    /// obstacle's own footprint (see <see cref="WalkableGrid.CanStepOff"/>) is kept.
    /// </summary>
    public NavPathStatus FindPath(WalkableGrid grid, Vector2 from, Vector2 to, List<Vector2> corners)
    {
        // A goal in the margin beside a wall (where a body can stand, but the grid keeps agents
        // out) is walked up to by one short last step, so a chaser reaches a hero against a wall;
        // an agent already in the margin near its goal steps straight on.
        if (!grid.IsWalkableAt(from) && grid.CanStepOff(from, to))
        {
            corners.Clear();
            corners.Add(from);
            corners.Add(to);
            return NavPathStatus.Complete;
        }
        var status = FindWalkablePath(grid, from, to, corners);
        if (status == NavPathStatus.None || corners[^1] == to || !grid.CanStepOff(corners[^1], to)) return status;
        corners.Add(to);
        return NavPathStatus.Complete;
    }

    private NavPathStatus FindWalkablePath(WalkableGrid grid, Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        if (!grid.TryNearestWalkable(from, out int startCell)) return NavPathStatus.None;
        var (fx, fz) = grid.CellOf(from);
        bool startFree = !grid.IsBlocked(fx, fz);

        var goalPoint = to;
        var (gx, gz) = grid.CellOf(to);
        if (grid.IsBlocked(gx, gz))
        {
            grid.TryNearestWalkable(to, out int g);
            goalPoint = grid.Center(g);
            (gx, gz) = grid.Cell(g);
        }
        int goalCell = grid.Index(gx, gz);

        // A goal in an area the start cannot reach: head for the nearest spot of the start's area.
        int startRegion = grid.RegionOf(startCell);
        bool partial = grid.RegionOf(goalCell) != startRegion;
        if (partial)
        {
            grid.TryNearestWalkable(goalPoint, out goalCell, startRegion);
            goalPoint = grid.Center(goalCell);
        }

        corners.Add(from);
        if (!startFree) corners.Add(grid.Center(startCell));
        var anchor = corners[^1];
        if (startCell == goalCell || grid.LineOfSight(anchor, goalPoint))
        {
            corners.Add(goalPoint);
            return partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        }

        bool reached = Search(grid, startCell, goalCell, out int endCell);
        if (!reached) goalPoint = grid.Center(endCell);

        // Route points: the anchor, the centres of the cells between start and end cell, the goal.
        points.Clear();
        points.Add(anchor);
        for (int i = cells.Count - 2; i >= 1; i--) points.Add(grid.Center(cells[i]));
        points.Add(goalPoint);
        Compress(points);
        Pull(grid, points, corners);
        return reached && !partial ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>
    /// Runs A*; <see cref="cells"/> holds the route from end back to start. Without a route the
    /// end is the expanded cell nearest the goal.
    /// </summary>
    private bool Search(WalkableGrid grid, int start, int goal, out int end)
    {
        Grow(grid.CellCount);
        SearchCount++;
        if (++stamp == int.MaxValue) { Array.Clear(openStamp); Array.Clear(closedStamp); stamp = 1; }
        int w = grid.Width;
        var (goalX, goalZ) = grid.Cell(goal);
        open.Clear();
        cost[start] = 0f;
        parent[start] = -1;
        openStamp[start] = stamp;
        open.Push(start, Heuristic(start % w, start / w, goalX, goalZ));
        int nearest = start;
        float nearestH = float.PositiveInfinity;
        int expanded = 0;

        while (open.Count > 0)
        {
            int current = open.Pop();
            if (closedStamp[current] == stamp) continue;
            closedStamp[current] = stamp;
            expanded++;
            if (current == goal) { nearest = goal; break; }
            int cx = current % w, cz = current / w;
            float h = Heuristic(cx, cz, goalX, goalZ);
            if (h < nearestH) { nearestH = h; nearest = current; }
            float straight = cost[current] + 1f, diagonal = cost[current] + Diagonal;

            bool east = !grid.IsBlocked(cx + 1, cz), west = !grid.IsBlocked(cx - 1, cz);
            bool north = !grid.IsBlocked(cx, cz + 1), south = !grid.IsBlocked(cx, cz - 1);
            if (east) Relax(current, current + 1, cx + 1, cz, straight, goalX, goalZ);
            if (west) Relax(current, current - 1, cx - 1, cz, straight, goalX, goalZ);
            if (north) Relax(current, current + w, cx, cz + 1, straight, goalX, goalZ);
            if (south) Relax(current, current - w, cx, cz - 1, straight, goalX, goalZ);
            // Diagonal steps only past two free sides: never across a blocked corner.
            if (east && north && !grid.IsBlocked(cx + 1, cz + 1)) Relax(current, current + w + 1, cx + 1, cz + 1, diagonal, goalX, goalZ);
            if (west && north && !grid.IsBlocked(cx - 1, cz + 1)) Relax(current, current + w - 1, cx - 1, cz + 1, diagonal, goalX, goalZ);
            if (east && south && !grid.IsBlocked(cx + 1, cz - 1)) Relax(current, current - w + 1, cx + 1, cz - 1, diagonal, goalX, goalZ);
            if (west && south && !grid.IsBlocked(cx - 1, cz - 1)) Relax(current, current - w - 1, cx - 1, cz - 1, diagonal, goalX, goalZ);
        }

        LastExpanded = expanded;
        end = nearest;
        cells.Clear();
        for (int c = end; c != -1; c = parent[c]) cells.Add(c);
        return end == goal;
    }

    private void Relax(int from, int next, int nx, int nz, float nextCost, int goalX, int goalZ)
    {
        if (closedStamp[next] == stamp) return;
        if (openStamp[next] == stamp && cost[next] <= nextCost) return;
        openStamp[next] = stamp;
        cost[next] = nextCost;
        parent[next] = from;
        open.Push(next, nextCost + Heuristic(nx, nz, goalX, goalZ));
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi - lo + lo * Diagonal) * HeuristicWeight;
    }

    /// <summary>Keeps the ends, the points next to them and every point where the route turns.</summary>
    private static void Compress(List<Vector2> route)
    {
        if (route.Count <= 4) return;
        int write = 2;
        for (int i = 2; i < route.Count - 2; i++)
        {
            var inDir = route[i] - route[i - 1];
            var outDir = route[i + 1] - route[i];
            if (MathF.Abs(inDir.X * outDir.Y - inDir.Y * outDir.X) > 1e-6f || Vector2.Dot(inDir, outDir) < 0f)
                route[write++] = route[i];
        }
        route[write++] = route[^2];
        route[write++] = route[^1];
        route.RemoveRange(write, route.Count - write);
    }

    /// <summary>
    /// Greedy string pulling: from each corner, skip ahead to the last point still in sight.
    /// Neighbouring route points always see each other, so every kept segment is walkable.
    /// </summary>
    private static void Pull(WalkableGrid grid, List<Vector2> route, List<Vector2> corners)
    {
        var anchor = route[0];
        for (int k = 1; k < route.Count - 1; k++)
        {
            if (grid.LineOfSight(anchor, route[k + 1])) continue;
            anchor = route[k];
            corners.Add(anchor);
        }
        corners.Add(route[^1]);
    }

    private void Grow(int n)
    {
        if (cost.Length >= n) return;
        cost = new float[n];
        parent = new int[n];
        openStamp = new int[n];
        closedStamp = new int[n];
        stamp = 0;
    }
}

/// <summary>Whether a route reaches the asked goal.</summary>
public enum NavPathStatus
{
    /// <summary>No route: no destination, or nothing walkable.</summary>
    None,

    /// <summary>
    /// The route ends at the destination; a destination inside an obstacle, at the walkable spot
    /// nearest it.
    /// </summary>
    Complete,

    /// <summary>The destination cannot be reached; the route ends at the reachable spot nearest it.</summary>
    Partial,
}

/// <summary>A binary min-heap of cell indices keyed by their estimated total cost.</summary>
internal sealed class NodeHeap
{
    private int[] nodes = new int[256];
    private float[] keys = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            nodes[i] = nodes[up];
            keys[i] = keys[up];
            i = up;
        }
        nodes[i] = node;
        keys[i] = key;
    }

    public int Pop()
    {
        int top = nodes[0];
        int last = --Count;
        if (last == 0) return top;
        int node = nodes[last];
        float key = keys[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            nodes[i] = nodes[child];
            keys[i] = keys[child];
            i = child;
        }
        nodes[i] = node;
        keys[i] = key;
        return top;
    }
}
