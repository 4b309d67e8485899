using Zanpo.Engine.Navigation;

namespace Zanpo.Engine.Tests.Navigation;

/// <summary>Builders for navigation scenes: a 20 m square floor, box obstacles and agents.</summary>
internal static class NavScene
{
    public static (GameHost host, NavigationGrid grid) New(float cellSize = 0.5f, float agentRadius = 0.4f)
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        var grid = host.Service<NavigationGrid>();
        grid.CellSize = cellSize;
        grid.AgentRadius = agentRadius;
        grid.SetArea(new Vector3(-10, 0, -10), new Vector3(10, 0, 10));
        return (host, grid);
    }

    /// <summary>A box standing on the floor with its footprint centred at (x, z).</summary>
    public static NavObstacle Box(GameHost host, float x, float z, float sizeX, float sizeZ, float height = 2f, float bottom = 0f)
    {
        var o = new GameObject(host, "Box");
        o.Transform.Position = new Vector3(x, bottom + height / 2f, z);
        var ob = o.AddComponent<NavObstacle>();
        ob.Size = new Vector3(sizeX, height, sizeZ);
        return ob;
    }

    public static NavAgent Agent(GameHost host, Vector3 at, float speed = 4f)
    {
        var o = new GameObject(host, "Walker");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>Steps frames until the agent arrives or the time runs out; calls the check every frame.</summary>
    public static void WalkUntilArrived(GameHost host, NavAgent agent, float maxSeconds, Action? everyFrame = null)
    {
        for (int i = 0; i < maxSeconds * 60 && !agent.HasArrived; i++)
        {
            host.Step(1.0 / 60.0);
            everyFrame?.Invoke();
        }
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }
}
