namespace Zanpo.Engine.Navigation;

/// <summary>
/// The walkable grid of the scene's floor (the XZ plane at <see cref="FloorY"/>) and the agents
/// that walk it. Baking collects every <see cref="INavObstacleSource"/> on an active object and
/// the standing 3D colliders (see <see cref="BakeFromColliders"/>), and blocks every cell that
/// an obstacle's footprint, grown by <see cref="AgentRadius"/>, overlaps, when its top rises
/// more than <see cref="StepHeight"/> above the floor and its bottom is below
/// <see cref="AgentHeight"/>. The grid bakes on first use by an agent or query and again after
/// <see cref="RequestRebake"/> or a change of its settings; obstacles moved in between are not
/// seen until then. Settings are scene values: they return to their defaults when another scene
/// loads.
/// </summary>
public sealed class NavigationGrid : HostService
{
    public const float DefaultCellSize = 0.5f;

    /// <summary>A bake never makes more cells than this; a finer request gets coarser cells and a warning.</summary>
    public const int MaxCells = 4_000_000;

    private readonly List<NavAgent> agents = new();
    private readonly GridPathfinder pathfinder = new();
    private readonly List<Vector2> scratchCorners = new();
    private WalkableGrid? grid;
    private bool rebakeRequested = true;
    private int version;
    private float cellSize = DefaultCellSize;
    private float agentRadius = 0.4f;
    private float stepHeight = 0.3f;
    private float agentHeight = 2f;
    private float floorY;
    private bool bakeFromColliders = true;
    private (Vector2 min, Vector2 max)? area;
    private int searchesThisFrame;
    private int firstAgent;
    private int maxSearchesPerFrame = 4;

    /// <summary>Edge of a square cell in metres.</summary>
    public float CellSize
    {
        get => cellSize;
        set => cellSize = Checked(value, cellSize, "cell size", positive: true);
    }

    /// <summary>How far from an obstacle an agent's centre keeps.</summary>
    public float AgentRadius
    {
        get => agentRadius;
        set => agentRadius = Checked(value, agentRadius, "agent radius", positive: false);
    }

    /// <summary>Obstacles whose top is no higher than this over the floor are walked over.</summary>
    public float StepHeight
    {
        get => stepHeight;
        set => stepHeight = Checked(value, stepHeight, "step height", positive: false);
    }

    /// <summary>Obstacles whose bottom is this high over the floor or higher are walked under.</summary>
    public float AgentHeight
    {
        get => agentHeight;
        set => agentHeight = Checked(value, agentHeight, "agent height", positive: true);
    }

    /// <summary>
    /// Whether standing 3D colliders (solid, without a non-kinematic rigidbody, not an agent's)
    /// block cells as well as <see cref="INavObstacleSource"/> components. On by default.
    /// </summary>
    public bool BakeFromColliders
    {
        get => bakeFromColliders;
        set { if (bakeFromColliders != value) { bakeFromColliders = value; rebakeRequested = true; } }
    }

    public float FloorY
    {
        get => floorY;
        set { if (float.IsFinite(value) && value != floorY) { floorY = value; rebakeRequested = true; } }
    }

    /// <summary>
    /// How many agents may search a new route while walking in one frame; the others keep their
    /// old route for a frame or two. Bounds the cost of a crowd re-pathing at once.
    /// </summary>
    public int MaxSearchesPerFrame
    {
        get => maxSearchesPerFrame;
        set
        {
            if (value < 1) { Host.Log.Warn($"navigation searches per frame {value} ignored (must be at least 1)"); return; }
            maxSearchesPerFrame = value;
        }
    }

    public bool IsBaked => grid is not null && !rebakeRequested;

    /// <summary>Bumped by every bake; agents re-path when it moves on.</summary>
    public int Version => version;

    public int Width => Grid.Width;
    public int Depth => Grid.Depth;
    public int BlockedCellCount => Grid.BlockedCount;

    /// <summary>A* searches run so far (straight-line routes need none).</summary>
    public int SearchCount => pathfinder.SearchCount;

    internal IReadOnlyList<NavAgent> Agents => agents;

    internal WalkableGrid Grid
    {
        get
        {
            if (grid is null || rebakeRequested) Bake();
            return grid!;
        }
    }

    /// <summary>Sets the cell size and area (its x and z; y is ignored) and bakes now.</summary>
    public void Bake(float cellSize, Vector3 min, Vector3 max)
    {
        CellSize = cellSize;
        SetArea(min, max);
        Bake();
    }

    /// <summary>Limits the grid to this box's x and z. Without an area the bake fits the obstacles and agents.</summary>
    public void SetArea(Vector3 min, Vector3 max)
    {
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Z) || !float.IsFinite(max.X) || !float.IsFinite(max.Z))
        {
            Host.Log.Warn($"navigation area {min}..{max} ignored (not a number)");
            return;
        }
        var lo = new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Z, max.Z));
        var hi = new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Z, max.Z));
        area = (lo, hi);
        rebakeRequested = true;
    }

    /// <summary>The grid bakes again before its next use (obstacles were added, moved or removed).</summary>
    public void RequestRebake() => rebakeRequested = true;

    /// <summary>Bakes now with the current settings.</summary>
    public void Bake()
    {
        rebakeRequested = false;
        var obstacles = CollectObstacles();
        var (lo, hi) = area ?? FitArea(obstacles);
        float size = cellSize;
        int width = Math.Max(1, (int)MathF.Ceiling((hi.X - lo.X) / size));
        int depth = Math.Max(1, (int)MathF.Ceiling((hi.Y - lo.Y) / size));
        if ((long)width * depth > MaxCells)
        {
            float coarser = size * MathF.Sqrt((float)((double)width * depth / MaxCells)) * 1.01f;
            Host.Log.Warn($"navigation cell size {size} gives {(long)width * depth} cells; using {coarser:0.###} to stay under {MaxCells}");
            size = coarser;
            width = Math.Max(1, (int)MathF.Ceiling((hi.X - lo.X) / size));
            depth = Math.Max(1, (int)MathF.Ceiling((hi.Y - lo.Y) / size));
        }

        var baked = new WalkableGrid(size, lo, width, depth, ++version) { MarginReach = agentRadius + 2f * size };
        foreach (var (min, max) in obstacles) BlockFootprint(baked, min, max);
        baked.LabelRegions();
        grid = baked;
    }

    public bool IsWalkable(Vector3 point)
    {
        var g = Grid;
        var (x, z) = g.CellOf(new Vector2(point.X, point.Z));
        return !g.IsBlocked(x, z);
    }

    /// <summary>True when a straight walk between the points on the floor crosses only walkable cells.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to) => Grid.LineOfSight(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));

    /// <summary>The centre of the walkable cell nearest <paramref name="point"/>, at the point's height.</summary>
    public bool TryFindNearestWalkable(Vector3 point, out Vector3 nearest)
    {
        nearest = point;
        var g = Grid;
        if (!g.TryNearestWalkable(new Vector2(point.X, point.Z), out int cell)) return false;
        var (x, z) = g.CellOf(new Vector2(point.X, point.Z));
        if (g.Index(Math.Clamp(x, 0, g.Width - 1), Math.Clamp(z, 0, g.Depth - 1)) == cell && !g.IsBlocked(x, z)) return true;
        var c = g.Center(cell);
        nearest = new Vector3(c.X, point.Y, c.Y);
        return true;
    }

    /// <summary>
    /// The smoothed route between two points into <paramref name="corners"/> (at the start's
    /// height), start and end included.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var status = FindCorners(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), scratchCorners);
        foreach (var c in scratchCorners) corners.Add(new Vector3(c.X, from.Y, c.Y));
        return status;
    }

    internal NavPathStatus FindCorners(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y))
        {
            corners.Clear();
            return NavPathStatus.None;
        }
        return pathfinder.FindPath(Grid, from, to, corners);
    }

    internal bool TryTakeSearch()
    {
        if (searchesThisFrame >= maxSearchesPerFrame) return false;
        searchesThisFrame++;
        return true;
    }

    internal void Register(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => agents.Remove(agent);

    protected internal override void AfterUpdate()
    {
        if (agents.Count == 0) return;
        float dt = Host.Time.DeltaTime;
        searchesThisFrame = 0;
        // Start with a different agent each frame so waiting for the search budget is shared fairly.
        int count = agents.Count;
        firstAgent = (firstAgent + 1) % count;
        for (int n = 0; n < count && n < agents.Count; n++)
        {
            var agent = agents[(firstAgent + n) % agents.Count];
            try
            {
                agent.Tick(dt);
            }
            catch (Exception e)
            {
                Host.ReportException(agent, "navigation", e);
            }
        }
    }

    protected internal override void SceneChanging(string newScene)
    {
        cellSize = DefaultCellSize;
        agentRadius = 0.4f;
        stepHeight = 0.3f;
        agentHeight = 2f;
        floorY = 0f;
        bakeFromColliders = true;
        area = null;
        grid = null;
        rebakeRequested = true;
    }

    private List<(Vector3 min, Vector3 max)> CollectObstacles()
    {
        var found = new List<(Vector3, Vector3)>();
        if (BakeFromColliders) ColliderObstacles.Collect(Host, found);
        foreach (var source in Host.FindComponents<INavObstacleSource>())
        {
            if (source is Component { Enabled: false }) continue;
            try
            {
                if (source.TryGetBounds(out var min, out var max)) found.Add((Vector3.Min(min, max), Vector3.Max(min, max)));
            }
            catch (Exception e)
            {
                Host.Log.Error($"navigation obstacle {source} failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return found;
    }

    private bool Blocks(Vector3 min, Vector3 max) => max.Y > floorY + stepHeight && min.Y < floorY + agentHeight;

    /// <summary>Fits the obstacles and the agents and their destinations, with a margin of a few cells.</summary>
    private (Vector2, Vector2) FitArea(List<(Vector3 min, Vector3 max)> obstacles)
    {
        var lo = new Vector2(float.PositiveInfinity);
        var hi = new Vector2(float.NegativeInfinity);
        void Include(Vector3 p)
        {
            lo = Vector2.Min(lo, new Vector2(p.X, p.Z));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Z));
        }
        foreach (var (min, max) in obstacles)
            if (Blocks(min, max)) { Include(min); Include(max); }
        foreach (var a in agents)
        {
            Include(a.Transform.Position);
            if (a.HasDestinationSet) Include(a.Destination);
        }
        if (!float.IsFinite(lo.X)) { lo = new Vector2(-10f); hi = new Vector2(10f); }
        float margin = MathF.Max(4f * cellSize, 2f + agentRadius);
        lo -= new Vector2(margin);
        hi += new Vector2(margin);
        Host.Log.Info($"navigation grid fitted to ({lo.X:0.##}, {lo.Y:0.##})..({hi.X:0.##}, {hi.Y:0.##}); set an area to choose it");
        return (lo, hi);
    }

    private void BlockFootprint(WalkableGrid g, Vector3 min, Vector3 max)
    {
        if (!Blocks(min, max)) return;
        float r = agentRadius;
        // Every cell the grown footprint overlaps, so a wall thinner than a cell still blocks.
        int x0 = (int)MathF.Floor((min.X - r - g.Origin.X) / g.CellSize);
        int x1 = (int)MathF.Ceiling((max.X + r - g.Origin.X) / g.CellSize) - 1;
        int z0 = (int)MathF.Floor((min.Z - r - g.Origin.Y) / g.CellSize);
        int z1 = (int)MathF.Ceiling((max.Z + r - g.Origin.Y) / g.CellSize) - 1;
        x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, g.Width - 1); z1 = Math.Min(z1, g.Depth - 1);
        if (x0 > x1 || z0 > z1) return;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                g.Block(x, z);
        g.AddFootprint(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), x0, z0, x1, z1);
    }

    private float Checked(float value, float current, string what, bool positive)
    {
        if (float.IsFinite(value) && (positive ? value > 0f : value >= 0f))
        {
            if (value != current) rebakeRequested = true;
            return value;
        }
        Host.Log.Warn($"navigation {what} {value} ignored (must be {(positive ? "above" : "at least")} 0); keeping {current}");
        return current;
    }
}
