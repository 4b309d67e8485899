using Zanpo.Engine.Navigation;

namespace Zanpo.Engine.Physics;

/// <summary>
/// While a navigation agent on the same object is on, the body is kinematic so the agent places
/// it; when the agent turns off the body gets back what it was (a thrown chaser flies).
/// </summary>
public sealed partial class Rigidbody : INavBodyControl
{
    private bool? kinematicBeforeAgent;

    void INavBodyControl.BeginAgentControl()
    {
        kinematicBeforeAgent ??= IsKinematic;
        IsKinematic = true;
    }

    void INavBodyControl.EndAgentControl()
    {
        if (kinematicBeforeAgent is bool was) IsKinematic = was;
        kinematicBeforeAgent = null;
    }
}
