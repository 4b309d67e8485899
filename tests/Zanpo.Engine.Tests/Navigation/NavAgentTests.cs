/*
 * Checks how agents walk the navigation grid: routes round walls, arrival, stopping, following a
 * moving goal, and sharing the search budget. Each test gets a host and grid from NavScene, adds
 * boxes and agents, sets a Destination and steps frames. Positions are checked during the walk as
 * well as at its end, because an agent that cut through a wall could still finish in the right
 * place. Grid.SearchCount shows when a route was really searched for and when it was only
 * adjusted.
 */
using Zanpo.Engine.Navigation;

namespace Zanpo.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_to_its_goal_without_entering_the_walls_cells()
    {
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 0f, 1f, 10f); // a wall from z = -5 to 5 between start and goal
        // Starts at height 0.7 while the goal is at 0; the walk must leave that height unchanged.
        var agent = NavScene.Agent(host, new Vector3(-5, 0.7f, 0));
        agent.StoppingDistance = 0.2f;
        var goal = new Vector3(5, 0, 0);
        agent.Destination = goal;

        // Read before any frame has run, so setting Destination must already have produced the
        // route.
        var firstRoute = agent.PathCorners;
        Assert.True(firstRoute.Count >= 3, "the route has to turn round the wall");
        // Start and goal are 10 m apart on the floor, so a length above 10.5 means a real detour.
        Assert.True(NavScene.Length(firstRoute) > 10.5f);

        var wallCellsEntered = new List<Vector3>();
        NavScene.WalkUntilArrived(host, agent, 20f, () =>
        {
            var p = agent.Transform.Position;
            // The limits are the wall's half sizes plus the 0.4 agent radius: 0.5 + 0.4 = 0.9 and
            // 5 + 0.4 = 5.4.
            if (!grid.IsWalkable(p) || (MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Z) < 5.4f)) wallCellsEntered.Add(p);
            Assert.Equal(0.7f, p.Y);
        });

        Assert.Empty(wallCellsEntered);
        Assert.True(agent.HasArrived);
        Assert.InRange(NavScene.FlatDistance(agent.Transform.Position, goal), 0f, 0.2f + 1e-3f);
        host.StepFrames(2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Each goal is farther from the wall than the 0.4 agent radius, yet in a cell that isn't
    /// walkable. For example, x = 1.55 is 0.45 from the face at x = 2.
    /// </summary>
    public static TheoryData<float, float, float> GoalsBesideAWall() => new()
    {
        // cell size, goal x beside the wall face at x = 2 (west side) or x = 3 (east side), goal z
        { 0.5f, 1.55f, 0.3f },
        { 1f, 1.55f, 0.3f },
        { 1f, 3.45f, -1.7f },
        { 1f, 1.6f, 2.45f }, // in the corner beside the wall's north end
    };

    [Theory]
    [MemberData(nameof(GoalsBesideAWall))]
    public void A_goal_standing_in_the_margin_beside_a_wall_is_reached_by_a_last_short_step(float cellSize, float goalX, float goalZ)
    {
        var (host, grid) = NavScene.New(cellSize);
        NavScene.Box(host, 2.5f, 0f, 1f, 4f); // x 2..3, z -2..2
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 6));
        var goal = new Vector3(goalX, 0, goalZ);
        Assert.False(grid.IsWalkable(goal)); // where a body can stand but the grid keeps agents out
        agent.Destination = goal;

        var insideWall = new List<Vector3>();
        NavScene.WalkUntilArrived(host, agent, 10f, () =>
        {
            var p = agent.Transform.Position;
            // Tests the bare box without the agent's margin, since the last step to the goal is
            // meant to enter that margin.
            if (p.X > 2f && p.X < 3f && p.Z > -2f && p.Z < 2f) insideWall.Add(p);
        });

        Assert.Empty(insideWall);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(NavScene.FlatDistance(agent.Transform.Position, goal), 0f, 1e-3f);
    }

    [Fact]
    public void A_goal_sliding_along_a_wall_is_followed_and_one_behind_the_wall_is_not_reached_through_it()
    {
        var (host, _) = NavScene.New(cellSize: 1f);
        NavScene.Box(host, 0f, 0f, 0.3f, 8f); // a thin wall x -0.15..0.15, z -4..4
        var agent = NavScene.Agent(host, new Vector3(-0.6f, 0, -1f));
        agent.Destination = new Vector3(-0.6f, 0, -1f);
        host.StepFrames(2);
        // The goal slides north along the west face; the agent keeps up beside the wall.
        for (int i = 0; i < 120; i++)
        {
            // Moves 0.02 m a frame, or 1.2 m/s, well below the agent's speed of 4, so the agent
            // can keep up.
            agent.Destination = new Vector3(-0.6f, 0, -1f + i * 0.02f);
            host.Step(1.0 / 60.0);
        }
        host.StepFrames(30);
        // The last pass has i = 119, which puts the goal at z = -1 + 2.38 = 1.38.
        Assert.InRange(NavScene.FlatDistance(agent.Transform.Position, new Vector3(-0.6f, 0, 1.38f)), 0f, 1e-2f);

        // Just behind the wall: the route goes round its end, never through it.
        agent.Destination = new Vector3(0.6f, 0, 1.4f);
        var crossed = false;
        // Needs the new Destination to have cleared HasArrived, or the loop would end before its
        // first step. It allows 600 frames, which is 10 seconds.
        for (int i = 0; i < 600 && !agent.HasArrived; i++)
        {
            host.Step(1.0 / 60.0);
            var p = agent.Transform.Position;
            if (MathF.Abs(p.X) < 0.15f && MathF.Abs(p.Z) < 4f) crossed = true;
        }
        Assert.False(crossed);
        Assert.InRange(NavScene.FlatDistance(agent.Transform.Position, new Vector3(0.6f, 0, 1.4f)), 0f, 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_stops_its_stopping_distance_short_of_the_goal(float stoppingDistance)
    {
        var (host, _) = NavScene.New();
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 2));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(4, 0, 2);
        agent.Destination = goal;

        NavScene.WalkUntilArrived(host, agent, 10f);
        var stoppedAt = agent.Transform.Position;
        // One more second shows that the agent doesn't creep on or jitter after it has arrived.
        host.Advance(1.0);

        Assert.Equal(stoppingDistance, NavScene.FlatDistance(agent.Transform.Position, goal), 2);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        // RemainingDistance is measured to the goal itself, so it reads 1.5, not 0, when the agent
        // stops 1.5 short.
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_walks_at_its_speed_and_turns_to_face_the_way()
    {
        var (host, _) = NavScene.New();
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 0), speed: 3f);
        // At 720 degrees a second a quarter turn takes about 0.125 s, so the turn is over well
        // before the check.
        agent.AngularSpeed = 720f;
        agent.Destination = new Vector3(6, 0, 0);

        host.Advance(1.0);

        // One second at 3 m/s from x = -6 ends at -3. Yaw 90 below means facing +x, the way it
        // walks.
        Assert.Equal(-3f, agent.Transform.Position.X, 1);
        Assert.Equal(new Vector3(3, 0, 0), agent.Velocity, new Vector3Tolerance(1e-3f));
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_disabled_agent_stays_put_and_on_again_it_steps_out_of_a_wall_and_carries_on()
    {
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 0f, 2f, 2f);
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 0));
        agent.Destination = new Vector3(6, 0, 4);
        // A quarter second at 4 m/s covers about 1 m, so the agent is switched off in mid route.
        host.Advance(0.25);

        agent.Enabled = false;
        var heldAt = agent.Transform.Position;
        host.Advance(1.0);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Transform.Position = new Vector3(0.2f, 0, 0.1f); // pushed into the box while off
        agent.Enabled = true;
        // A single frame has to bring it out. The box with its 0.4 margin ends at x = 1.4, only
        // 1.2 m from the agent, so a short way out exists within the 2 m allowed below.
        host.StepFrames(1);
        Assert.True(grid.IsWalkable(agent.Transform.Position));
        Assert.True(NavScene.FlatDistance(agent.Transform.Position, new Vector3(0.2f, 0, 0.1f)) < 2f);

        NavScene.WalkUntilArrived(host, agent, 10f, () => Assert.True(grid.IsWalkable(agent.Transform.Position)));
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void A_stopped_agent_holds_its_route_and_resumes()
    {
        var (host, _) = NavScene.New();
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 0));
        agent.Destination = new Vector3(6, 0, 0);
        host.Advance(0.5);
        agent.IsStopped = true;
        var heldAt = agent.Transform.Position;
        host.Advance(0.5);
        Assert.Equal(heldAt, agent.Transform.Position);
        // Unlike a new Destination, stopping leaves the route in place, so walking on needs no new
        // goal.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        NavScene.WalkUntilArrived(host, agent, 10f);
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void Chasing_a_moving_goal_moves_the_routes_end_and_searches_again_only_once_it_strays()
    {
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 0f, 1f, 10f);
        // At 1 m/s the agent covers only about 1 m during the chase, so the wall stays between it
        // and the goal throughout.
        var agent = NavScene.Agent(host, new Vector3(-5, 0, 0), speed: 1f);
        agent.Destination = new Vector3(5.1f, 0, 0.1f);
        host.StepFrames(1);
        // Taken after the first frame, so the search for the initial route is not counted below.
        int searches = grid.SearchCount;

        // Wandering half a metre over a second, across cell borders.
        for (int i = 0; i < 60; i++)
        {
            agent.Destination = new Vector3(5.1f + 0.005f * i, 0, 0.1f + 0.006f * i);
            host.Step(1.0 / 60.0);
        }
        Assert.Equal(searches, grid.SearchCount);
        // The goal ends about 0.46 m from where it began. The last corner must match it exactly
        // even though no search was made.
        Assert.Equal(new Vector3(5.1f + 0.005f * 59, 0, 0.1f + 0.006f * 59), agent.PathCorners[^1], new Vector3Tolerance(1e-4f));

        // A jump of about 4 m is too far to just move the end of the route, and costs one search.
        agent.Destination = new Vector3(5.1f, 0, 4.5f);
        host.Step(1.0 / 60.0);
        Assert.Equal(searches + 1, grid.SearchCount);
    }

    [Fact]
    public void A_crowd_needing_new_routes_at_once_shares_the_search_budget_over_a_few_frames()
    {
        var (host, grid) = NavScene.New();
        grid.MaxSearchesPerFrame = 3;
        NavScene.Box(host, 0f, 0f, 1f, 10f);
        var crowd = Enumerable.Range(0, 9).Select(i => NavScene.Agent(host, new Vector3(-5, 0, i - 4f))).ToList();
        foreach (var a in crowd) a.Destination = new Vector3(5, 0, 0);

        host.StepFrames(1);
        // Setting nine destinations and running the first frame together spend no more than the
        // budget of 3. The next two frames bring the total to 6 and then 9.
        Assert.Equal(3, grid.SearchCount);
        host.StepFrames(2);
        Assert.Equal(9, grid.SearchCount);
        host.StepFrames(1);
        Assert.All(crowd, a => Assert.True(a.PathCorners.Count >= 3));
        // The additional frame adds nothing: an agent that has its route doesn't search again.
        Assert.Equal(9, grid.SearchCount);
    }

    [Fact]
    public void The_agent_yields_its_body_while_on_and_hands_it_back_when_off()
    {
        var (host, _) = NavScene.New();
        var o = new GameObject(host, "Walker");
        // Added before the agent, so it is already there when the agent wakes and takes control
        // inside AddComponent.
        var body = o.AddComponent<FakeBody>();
        var agent = o.AddComponent<NavAgent>();
        Assert.Equal(new[] { "begin" }, body.Calls);

        agent.Enabled = false;
        agent.Enabled = true;
        host.Destroy(o);
        // Destruction happens at the end of a frame, so the last "end" is written only once this
        // one has run.
        host.StepFrames(1);

        Assert.Equal(new[] { "begin", "end", "begin", "end" }, body.Calls);
    }

    [Fact]
    public void Bad_values_are_refused_with_a_message()
    {
        var (host, grid) = NavScene.New();
        var agent = NavScene.Agent(host, Vector3.Zero, speed: 2f);
        agent.Speed = float.NaN;
        agent.Destination = new Vector3(float.PositiveInfinity, 0, 0);
        grid.CellSize = -1f;

        // A refused value leaves the old one standing: speed 2 from the builder, no destination,
        // and the 0.5 cell size NavScene.New set. Each refusal logs one line, three in all.
        Assert.Equal(2f, agent.Speed);
        Assert.False(agent.HasDestinationSet);
        Assert.Equal(0.5f, grid.CellSize);
        Assert.Equal(3, host.Log.Lines.Count(l => l.Contains("ignored")));
    }
}

/// <summary>
/// Stands in for a body that an agent drives, and logs each handover in order, so a missing or
/// doubled call shows up in the list.
/// </summary>
public sealed class FakeBody : Component, INavBodyControl
{
    public readonly List<string> Calls = new();

    public void BeginAgentControl() => Calls.Add("begin");

    public void EndAgentControl() => Calls.Add("end");
}

/// <summary>
/// Lets Assert.Equal accept vectors no farther apart than the given distance, for positions that
/// carry rounding errors.
/// </summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
