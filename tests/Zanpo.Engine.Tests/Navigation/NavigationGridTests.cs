/*
 * Checks path finding over a walkable grid baked from the obstacles in a scene. A test builds a
 * host and grid through NavScene, adds boxes or colliders, then asks for a route or for the state
 * of a spot and compares it with distances worked out from the box sizes. Boxes grow by the agent
 * radius and then fill cells, so expected limits lie a little outside the boxes themselves. The
 * first class uses NavScene boxes and the second uses physics colliders, where body kind, trigger
 * flag and height decide what blocks.
 */
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Navigation;

public sealed class NavigationGridTests
{
    [Fact]
    public void In_open_ground_the_route_is_one_straight_leg_found_without_a_search()
    {
        // The goal's height of 5 is ignored: the route ends at y 1, the height of its start.
        // SearchCount staying 0 shows that the straight line was accepted before any grid search.
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 6f, 2f, 2f); // off to the side
        var route = new List<Vector3>();

        var status = grid.CalculatePath(new Vector3(-7, 1, -3), new Vector3(8, 5, 2), route);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(new[] { new Vector3(-7, 1, -3), new Vector3(8, 1, 2) }, route);
        Assert.Equal(0, grid.SearchCount);
    }

    [Fact]
    public void A_smoothed_route_round_an_obstacle_keeps_few_corners_and_every_leg_walkable()
    {
        var (host, grid) = NavScene.New();
        // The wall spans z -7 to 5, so from z 0 the way round its positive end is shorter.
        NavScene.Box(host, 0f, -1f, 2f, 12f);
        var route = new List<Vector3>();

        grid.CalculatePath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), route);

        // Start and goal plus one or two corners; a route left unsmoothed would hold many more
        // points.
        Assert.InRange(route.Count, 3, 4);
        for (int i = 1; i < route.Count; i++) Assert.True(grid.LineOfSight(route[i - 1], route[i]), $"leg {i} crosses a blocked cell");
        // Round the near end of the wall, not the far one; its blocked cells reach x ±1.5, z 5.5,
        // so no route is shorter than going straight past those two corners.
        Assert.All(route, p => Assert.True(p.Z > -1f));
        // From x -4 to the blocked edge at -1.5 is 2.5 m across and 5.5 m up, about 6.04 m. Twice
        // that plus the 3 m between the corners gives about 15.08 m.
        float shortest = 2 * MathF.Sqrt(2.5f * 2.5f + 5.5f * 5.5f) + 3f;
        Assert.InRange(NavScene.Length(route), shortest, shortest + 1f);
    }

    /// <summary>
    /// The blocks fill x and z 0 to 1 and 1 to 2, so they share only the point (1, 1). The straight
    /// diagonal between the two free cells is about 1.41 m, so a length above 2.5 m proves a
    /// detour.
    /// </summary>
    [Fact]
    public void A_route_never_squeezes_between_two_diagonally_touching_blocks()
    {
        var (host, grid) = NavScene.New(cellSize: 1f, agentRadius: 0f);
        NavScene.Box(host, 0.5f, 0.5f, 1f, 1f);
        NavScene.Box(host, 1.5f, 1.5f, 1f, 1f);
        var route = new List<Vector3>();

        grid.CalculatePath(new Vector3(0.5f, 0, 1.5f), new Vector3(1.5f, 0, 0.5f), route);

        Assert.False(grid.LineOfSight(route[0], route[^1]));
        Assert.True(NavScene.Length(route) > 2.5f, $"route of {NavScene.Length(route)} m slipped through the corner");
    }

    /// <summary>
    /// The third case has its underside at 2.5 m, so the same 1 m height that blocks on the ground
    /// leaves room below.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, false)]  // a kerb to step over
    [InlineData(1.0f, 0f, true)]   // a crate
    [InlineData(1.0f, 2.5f, false)] // a bridge to walk under
    public void Only_obstacles_between_step_height_and_head_height_block(float height, float bottom, bool blocks)
    {
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 0f, 2f, 2f, height, bottom);

        Assert.Equal(!blocks, grid.IsWalkable(Vector3.Zero));
        Assert.Equal(blocks ? 36 : 0, grid.BlockedCellCount); // 2 m + 2 × 0.4 m radius → 6 × 6 cells of 0.5 m
    }

    [Fact]
    public void A_blocked_goal_leads_to_the_nearest_walkable_spot_and_an_enclosed_one_to_a_partial_route()
    {
        // A radius of 0 keeps the blocked area close to the boxes, so the distances below follow
        // from their edges.
        var (host, grid) = NavScene.New(agentRadius: 0f);
        NavScene.Box(host, 5f, 0f, 2f, 2f);
        // A closed pen round (-5, 0).
        NavScene.Box(host, -5f, 2f, 4.5f, 0.5f);
        // The side walls reach z ±2.25 and overlap the ends of these two, so no gap is left at the
        // corners of the pen.
        NavScene.Box(host, -5f, -2f, 4.5f, 0.5f);
        NavScene.Box(host, -7f, 0f, 0.5f, 4.5f);
        NavScene.Box(host, -3f, 0f, 0.5f, 4.5f);
        var route = new List<Vector3>();

        // The offset of 0.2 breaks the tie between the two sides: the free cell centre at z 1.25
        // is 1.05 m off in z, the one at -1.25 is 1.45 m off.
        Assert.Equal(NavPathStatus.Complete, grid.CalculatePath(new Vector3(0, 0, 0.2f), new Vector3(5, 0, 0.2f), route));
        // The box spans x 4..6, z -1..1: the nearest free cell centre is just past its top edge.
        Assert.InRange(NavScene.FlatDistance(route[^1], new Vector3(5, 0, 0.2f)), 1.0f, 1.1f);
        Assert.True(grid.IsWalkable(route[^1]));

        // The goal itself is walkable but cut off, so the route ends outside the pen. The walls'
        // outer faces lie 2.25 m from its middle, hence the range of 2 to 3.5 m.
        Assert.Equal(NavPathStatus.Partial, grid.CalculatePath(new Vector3(8, 0, 8), new Vector3(-5, 0, 0), route));
        Assert.True(grid.IsWalkable(route[^1]));
        Assert.InRange(NavScene.FlatDistance(route[^1], new Vector3(-5, 0, 0)), 2f, 3.5f);
    }

    [Fact]
    public void An_obstacle_added_after_the_bake_counts_once_a_rebake_is_asked_for()
    {
        var (host, grid) = NavScene.New();
        Assert.True(grid.IsWalkable(Vector3.Zero));
        // Read after the first query, so a bake made by that query is not counted in the
        // comparison below.
        int version = grid.Version;

        NavScene.Box(host, 0f, 0f, 1f, 1f);
        Assert.True(grid.IsWalkable(Vector3.Zero));

        // The request alone is enough: the next query already sees the box, and Version has gone
        // up by exactly one.
        grid.RequestRebake();
        Assert.False(grid.IsWalkable(Vector3.Zero));
        Assert.Equal(version + 1, grid.Version);
    }

    [Fact]
    public void Obstacles_rotate_and_scale_with_their_transform()
    {
        var (host, grid) = NavScene.New();
        // Doubling local z makes the wall 1 m thick, and the turn lays its 8 m along z, giving x
        // ±0.5 and z ±4.
        var wall = NavScene.Box(host, 0f, 0f, 8f, 0.5f); // long along x
        wall.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        wall.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f); // now long along z

        Assert.False(grid.IsWalkable(new Vector3(0, 0, 3.5f)));
        Assert.True(grid.IsWalkable(new Vector3(3.5f, 0, 0)));
        // The reach is 0.5 + 0.4 = 0.9 m. With the scale ignored it would be 0.25 + 0.4 = 0.65 m
        // and this spot would be free.
        Assert.False(grid.IsWalkable(new Vector3(0.8f, 0, 0))); // half width 0.5 plus radius
    }

    [Fact]
    public void Without_an_area_the_grid_fits_its_obstacles_and_agents_and_says_so()
    {
        // The host is made directly, without NavScene.New, so no area is set and the grid has to
        // find its own bounds.
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        NavScene.Box(host, 20f, 20f, 2f, 2f);
        var agent = NavScene.Agent(host, new Vector3(-30, 0, 0));
        agent.Destination = new Vector3(25, 0, 25);

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        var grid = host.Service<NavigationGrid>();
        Assert.False(grid.IsWalkable(new Vector3(20, 0, 20)));
        // From the agent at x -30 to the goal at x 25 is 55 m, and the grid must be wider than
        // that.
        Assert.True(grid.Width * grid.CellSize > 55f);
        Assert.True(host.Log.Contains("navigation grid fitted"));
    }
}

/// <summary>
/// Covers which physics colliders the bake takes as obstacles, with one collider per spot along x
/// so that each rule is read off its own position.
/// </summary>
public sealed class ColliderObstacleTests
{
    [Fact]
    public void Standing_colliders_block_but_moving_bodies_triggers_floors_and_agents_do_not()
    {
        var (host, grid) = NavScene.New();
        Collider3D<BoxCollider>(host, new Vector3(-6, 1, 0), c => c.Size = new Vector3(1, 2, 1));
        // A kinematic body still counts as standing and blocks; the dynamic one on the next line
        // does not.
        Collider3D<CapsuleCollider>(host, new Vector3(-3, 1, 0), body: "kinematic");
        Collider3D<SphereCollider>(host, new Vector3(0, 1, 0), body: "dynamic");
        Collider3D<BoxCollider>(host, new Vector3(3, 1, 0), c => c.IsTrigger = true);
        // The slab's top is at y 0, level with the agents' feet, so it is ground to walk on. The
        // query at (8, 8) tests it away from the other colliders.
        Collider3D<BoxCollider>(host, new Vector3(0, -0.5f, 0), c => c.Size = new Vector3(20, 1, 20)); // the floor
        var agent = NavScene.Agent(host, new Vector3(6, 0, 0));
        agent.AddComponent<CapsuleCollider>();

        Assert.False(grid.IsWalkable(new Vector3(-6, 0, 0)));
        Assert.False(grid.IsWalkable(new Vector3(-3, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(0, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(3, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(6, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(8, 0, 8)));

        // Changing the setting takes effect on the next query, with no call to RequestRebake.
        grid.BakeFromColliders = false;
        Assert.True(grid.IsWalkable(new Vector3(-6, 0, 0)));
    }

    /// <summary>
    /// Builds one object inside a build bracket, so its settings are in place before EndBuild. With
    /// body "none" no Rigidbody is added; "kinematic" sets the flag, and other text gives a dynamic
    /// body.
    /// </summary>
    private static void Collider3D<T>(GameHost host, Vector3 at, Action<T>? set = null, string body = "none") where T : Collider, new()
    {
        host.BeginBuild();
        var o = new GameObject(host, typeof(T).Name);
        o.Transform.Position = at;
        var collider = o.AddComponent<T>();
        set?.Invoke(collider);
        if (body != "none") o.AddComponent<Rigidbody>().IsKinematic = body == "kinematic";
        host.EndBuild();
    }
}
