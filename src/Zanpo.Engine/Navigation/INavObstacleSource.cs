namespace Zanpo.Engine.Navigation;

/// <summary>
/// Anything that blocks walking: the navigation grid asks every component implementing this
/// (on active objects) for its world-space box when it bakes. A source that should not block
/// (a moving body, a trigger) answers false.
/// </summary>
public interface INavObstacleSource
{
    bool TryGetBounds(out Vector3 min, out Vector3 max);
}

/// <summary>
/// A physics body that yields to a navigation agent: while the agent is on, the body lets the
/// agent place its transform (a 3D rigidbody turns kinematic); when the agent turns off, the
/// body gets back the state it had.
/// </summary>
public interface INavBodyControl
{
    void BeginAgentControl();

    void EndAgentControl();
}
