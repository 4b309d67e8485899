namespace Zanpo.Engine.Navigation;

/// <summary>
/// Walks its object over the <see cref="NavigationGrid"/> toward <see cref="Destination"/> on
/// the XZ plane, keeping the object's height, turning it to face the way. While the agent is on
/// it drives the object's transform after every Update; a body implementing
/// <see cref="INavBodyControl"/> on the object is told to yield for that time. Turning the agent
/// off stops it where it is; turning it on again puts it back on the nearest walkable cell.
/// Setting the destination every frame is cheap: while the goal stays near where the last
/// search aimed and in sight of the route's last leg, only the route's end moves; searches
/// beyond the grid's per-frame budget wait a frame or two while the old route is walked.
/// Reading the route (<see cref="HasPath"/>, <see cref="RemainingDistance"/>...) brings it up to
/// date at once. Agents do not avoid one another.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;

    private readonly List<Vector2> corners = new();
    private NavigationGrid? grid;
    private INavBodyControl? body;
    private Vector3 destination;
    private bool hasDestination;
    private bool pathDirty;
    private bool snapPending;
    private bool routeReachesGoal;
    private int nextCorner;
    private int pathGoalCell = -1;
    private int pathVersion = -1;
    private Vector2 pathDestination;
    private Vector2 placedAt;
    private Vector2 searchedGoal;
    private NavPathStatus status;
    private float speed = 3.5f;
    private float angularSpeed = 360f;
    private float stoppingDistance;

    /// <summary>Where the agent is going. Setting it asks for a route toward it.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Z))
            {
                Log.Warn($"{Name}: NavAgent destination {value} ignored (not a number)");
                return;
            }
            destination = value;
            if (!hasDestination) pathDirty = true;
            hasDestination = true;
        }
    }

    public void SetDestination(Vector3 target) => Destination = target;

    /// <summary>Metres per second along the route.</summary>
    public float Speed
    {
        get => speed;
        set => speed = Checked(value, speed, "speed");
    }

    /// <summary>Degrees per second the agent turns to face its way; 0 leaves its rotation alone.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = Checked(value, angularSpeed, "angular speed");
    }

    /// <summary>The agent stops once its route left is this short.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set => stoppingDistance = Checked(value, stoppingDistance, "stopping distance");
    }

    /// <summary>Holds the agent where it is, keeping its route.</summary>
    public bool IsStopped { get; set; }

    /// <summary>World velocity of the last move (zero when it did not move).</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasDestinationSet => hasDestination;

    /// <summary>True while the agent holds a route to its destination, arrived or not.</summary>
    public bool HasPath
    {
        get
        {
            EnsurePath();
            return status != NavPathStatus.None;
        }
    }

    public NavPathStatus PathStatus
    {
        get
        {
            EnsurePath();
            return status;
        }
    }

    /// <summary>Length of the route still to walk; 0 without a route.</summary>
    public float RemainingDistance
    {
        get
        {
            EnsurePath();
            return RouteLeft();
        }
    }

    /// <summary>At its destination: the route left is within the stopping distance.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= stoppingDistance + ArrivalTolerance;

    /// <summary>The route's corners still ahead, from where the agent stands, at its height.</summary>
    public IReadOnlyList<Vector3> PathCorners
    {
        get
        {
            EnsurePath();
            var result = new List<Vector3>();
            if (status == NavPathStatus.None) return result;
            float y = Transform.Position.Y;
            result.Add(Transform.Position);
            for (int i = nextCorner; i < corners.Count; i++) result.Add(new Vector3(corners[i].X, y, corners[i].Y));
            return result;
        }
    }

    /// <summary>Forgets the destination and the route; the agent stands still.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        corners.Clear();
        status = NavPathStatus.None;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once; its route is searched again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        pathDirty = true;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnEnable()
    {
        grid = Host.Service<NavigationGrid>();
        grid.Register(this);
        snapPending = true;
        pathDirty = true;
        body = GetComponent<INavBodyControl>();
        body?.BeginAgentControl();
    }

    protected internal override void OnDisable()
    {
        grid?.Unregister(this);
        Velocity = Vector3.Zero;
        body?.EndAgentControl();
        body = null;
    }

    internal void Tick(float dt)
    {
        if (snapPending) SnapOntoGrid();
        Velocity = Vector3.Zero;
        if (!hasDestination || IsStopped || dt <= 0f) return;
        EnsurePath(mayDefer: true);
        if (status == NavPathStatus.None) return;

        var start = Transform.Position;
        var at = Plane(start);
        float left = RouteLeft() - stoppingDistance;
        if (left <= ArrivalTolerance) return;
        float budget = MathF.Min(speed * dt, left);
        var heading = Vector2.Zero;
        while (budget > 0f && nextCorner < corners.Count)
        {
            var toCorner = corners[nextCorner] - at;
            float d = toCorner.Length();
            if (d > 1e-6f) heading = toCorner / d;
            if (d <= budget)
            {
                at = corners[nextCorner++];
                budget -= d;
            }
            else
            {
                at += toCorner / d * budget;
                budget = 0f;
            }
        }
        var moved = new Vector3(at.X, start.Y, at.Y);
        Transform.Position = moved;
        placedAt = at;
        Velocity = (moved - start) / dt;
        if (heading != Vector2.Zero) Face(heading, dt);
    }

    private void Face(Vector2 heading, float dt)
    {
        if (angularSpeed <= 0f) return;
        float want = MathF.Atan2(heading.X, heading.Y) * MathUtil.Rad2Deg;
        float have = Transform.EulerAngles.Y;
        float turn = MathUtil.DeltaAngle(have, want);
        float step = angularSpeed * dt;
        float yaw = MathF.Abs(turn) <= step ? want : have + MathF.Sign(turn) * step;
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
    }

    /// <summary>Moves the agent out of blocked cells onto the nearest walkable one.</summary>
    private void SnapOntoGrid()
    {
        snapPending = false;
        if (grid is null) return;
        var p = Transform.Position;
        if (grid.IsWalkable(p)) return;
        if (grid.TryFindNearestWalkable(p, out var nearest))
        {
            Transform.Position = nearest;
            pathDirty = true;
        }
    }

    /// <summary>
    /// Keeps the route fitting the destination and the grid. A goal that moves a little is
    /// reached by moving the route's end when the last leg still sees it; a search is needed
    /// only when the goal strays further than <see cref="StretchLimit"/> from where the last
    /// search aimed, the end is out of sight, the grid was re-baked or the agent was moved.
    /// With <paramref name="mayDefer"/> a search waits for the frame's budget, the old route
    /// being walked meanwhile.
    /// </summary>
    private void EnsurePath(bool mayDefer = false)
    {
        if (!hasDestination || grid is null) { status = NavPathStatus.None; return; }
        var g = grid.Grid;
        var goal = Plane(destination);
        // Moved by something else since the last step: the route may no longer start here.
        if (Vector2.DistanceSquared(Plane(Transform.Position), placedAt) > 1e-6f) pathDirty = true;
        if (!pathDirty && pathVersion == g.Version && status != NavPathStatus.None)
        {
            if (goal == pathDestination) return;
            int goalCell = CellIndex(g, goal);
            // A blocked or unreachable goal ends at a spot chosen by cell, which has not changed.
            if (goalCell == pathGoalCell && (status == NavPathStatus.Partial || g.IsBlocked(goalCell)))
            {
                if (TryStepToGoal(g, goal)) return;
                if (!routeReachesGoal)
                {
                    pathDestination = goal;
                    return;
                }
                // The last step toward the goal no longer clears the obstacles: search again.
            }
            if (status == NavPathStatus.Complete && !g.IsBlocked(goalCell) &&
                Vector2.Distance(goal, searchedGoal) <= StretchLimit(g, goal) && TryMoveEnd(g, goal, goalCell)) return;
        }
        if (mayDefer && !grid.TryTakeSearch())
        {
            pathDirty = true; // walk the old route until this agent's turn
            return;
        }
        Repath(g, goal);
    }

    /// <summary>
    /// How far the goal may drift from the last search's aim before the route is searched
    /// again: a quarter of the way still to go, at least a metre (or two cells). A far goal's
    /// small drift changes little of a long route.
    /// </summary>
    private float StretchLimit(WalkableGrid g, Vector2 goal) =>
        MathF.Max(MathF.Max(1f, 2f * g.CellSize), 0.25f * Vector2.Distance(Plane(Transform.Position), goal));

    /// <summary>Moves the route's end to the goal if the last leg still sees it.</summary>
    private bool TryMoveEnd(WalkableGrid g, Vector2 goal, int goalCell)
    {
        var from = nextCorner >= corners.Count - 1 ? Plane(Transform.Position) : corners[^2];
        if (!g.LineOfSight(from, goal)) return false;
        corners[^1] = goal;
        if (nextCorner >= corners.Count) nextCorner = corners.Count - 1;
        pathDestination = goal;
        pathGoalCell = goalCell;
        routeReachesGoal = true;
        return true;
    }

    /// <summary>
    /// Keeps a goal in the margin beside an obstacle reached by one short last step: moves the
    /// step's end to the goal, or adds the step to a route that ended on the nearest cell.
    /// </summary>
    private bool TryStepToGoal(WalkableGrid g, Vector2 goal)
    {
        if (corners.Count == 0) return false;
        var from = !routeReachesGoal ? corners[^1]
            : nextCorner >= corners.Count - 1 ? Plane(Transform.Position) : corners[^2];
        if (!g.CanStepOff(from, goal)) return false;
        if (routeReachesGoal) corners[^1] = goal;
        else corners.Add(goal);
        routeReachesGoal = true;
        if (nextCorner >= corners.Count) nextCorner = corners.Count - 1;
        pathDestination = goal;
        status = NavPathStatus.Complete;
        return true;
    }

    private void Repath(WalkableGrid g, Vector2 goal)
    {
        pathDirty = false;
        pathVersion = g.Version;
        pathGoalCell = CellIndex(g, goal);
        pathDestination = goal;
        searchedGoal = goal;
        placedAt = Plane(Transform.Position);
        status = grid!.FindCorners(placedAt, goal, corners);
        nextCorner = corners.Count > 1 ? 1 : corners.Count;
        routeReachesGoal = corners.Count > 0 && corners[^1] == goal;
    }

    private float RouteLeft()
    {
        if (status == NavPathStatus.None) return 0f;
        var at = Plane(Transform.Position);
        float total = 0f;
        for (int i = nextCorner; i < corners.Count; i++)
        {
            total += Vector2.Distance(at, corners[i]);
            at = corners[i];
        }
        return total;
    }

    private static int CellIndex(WalkableGrid g, Vector2 p)
    {
        var (x, z) = g.CellOf(g.ClampInside(p));
        return g.Index(x, z);
    }

    private static Vector2 Plane(Vector3 p) => new(p.X, p.Z);

    private float Checked(float value, float current, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warn($"{Name}: NavAgent {what} {value} ignored (must be a number of at least 0)");
        return current;
    }
}
