using System.Numerics;

namespace Zanpo.Engine.Automation;

/// <summary>
/// A component that moves its object itself (a rigid body). A script's <c>place</c> hands the new
/// position to it, so the body lands there at rest instead of fighting the move.
/// </summary>
public interface ITeleportable
{
    /// <summary>Puts the component's object at <paramref name="position"/> (world), motion stopped.</summary>
    void Teleport(Vector3 position);
}
