using System.Numerics;
using Zanpo.Engine.Navigation;

namespace Zanpo.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_to_its_goal_without_entering_the_walls_cells()
    {
        var (host, grid) = NavScene.New();
        NavScene.Box(host, 0f, 0f, 1f, 10f); // a wall from z = -5 to 5 between start and goal
        var agent = NavScene.Agent(host, new Vector3(-5, 0.7f, 0));
        agent.StoppingDistance = 0.2f;
        var goal = new Vector3(5, 0, 0);
        agent.Destination = goal;

        var firstRoute = agent.PathCorners;
        Assert.True(firstRoute.Count >= 3, "the route has to turn round the wall");
        Assert.True(NavScene.Length(firstRoute) > 10.5f);

        var wallCellsEntered = new List<Vector3>();
        NavScene.WalkUntilArrived(host, agent, 20f, () =>
        {
            var p = agent.Transform.Position;
            if (!grid.IsWalkable(p) || (MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Z) < 5.4f)) wallCellsEntered.Add(p);
            Assert.Equal(0.7f, p.Y);
        });

        Assert.Empty(wallCellsEntered);
        Assert.True(agent.HasArrived);
        Assert.InRange(NavScene.FlatDistance(agent.Transform.Position, goal), 0f, 0.2f + 1e-3f);
        host.StepFrames(2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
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
        host.Advance(1.0);

        Assert.Equal(stoppingDistance, NavScene.FlatDistance(agent.Transform.Position, goal), 2);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_walks_at_its_speed_and_turns_to_face_the_way()
    {
        var (host, _) = NavScene.New();
        var agent = NavScene.Agent(host, new Vector3(-6, 0, 0), speed: 3f);
        agent.AngularSpeed = 720f;
        agent.Destination = new Vector3(6, 0, 0);

        host.Advance(1.0);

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
        host.Advance(0.25);

        agent.Enabled = false;
        var heldAt = agent.Transform.Position;
        host.Advance(1.0);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Transform.Position = new Vector3(0.2f, 0, 0.1f); // pushed into the box while off
        agent.Enabled = true;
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
        var agent = NavScene.Agent(host, new Vector3(-5, 0, 0), speed: 1f);
        agent.Destination = new Vector3(5.1f, 0, 0.1f);
        host.StepFrames(1);
        int searches = grid.SearchCount;

        // Wandering half a metre over a second, across cell borders.
        for (int i = 0; i < 60; i++)
        {
            agent.Destination = new Vector3(5.1f + 0.005f * i, 0, 0.1f + 0.006f * i);
            host.Step(1.0 / 60.0);
        }
        Assert.Equal(searches, grid.SearchCount);
        Assert.Equal(new Vector3(5.1f + 0.005f * 59, 0, 0.1f + 0.006f * 59), agent.PathCorners[^1], new Vector3Tolerance(1e-4f));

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
        Assert.Equal(3, grid.SearchCount);
        host.StepFrames(2);
        Assert.Equal(9, grid.SearchCount);
        host.StepFrames(1);
        Assert.All(crowd, a => Assert.True(a.PathCorners.Count >= 3));
        Assert.Equal(9, grid.SearchCount);
    }

    [Fact]
    public void The_agent_yields_its_body_while_on_and_hands_it_back_when_off()
    {
        var (host, _) = NavScene.New();
        var o = new GameObject(host, "Walker");
        var body = o.AddComponent<FakeBody>();
        var agent = o.AddComponent<NavAgent>();
        Assert.Equal(new[] { "begin" }, body.Calls);

        agent.Enabled = false;
        agent.Enabled = true;
        host.Destroy(o);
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

        Assert.Equal(2f, agent.Speed);
        Assert.False(agent.HasDestinationSet);
        Assert.Equal(0.5f, grid.CellSize);
        Assert.Equal(3, host.Log.Lines.Count(l => l.Contains("ignored")));
    }
}

public sealed class FakeBody : Component, INavBodyControl
{
    public readonly List<string> Calls = new();

    public void BeginAgentControl() => Calls.Add("begin");

    public void EndAgentControl() => Calls.Add("end");
}

internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
