using System.Collections.Concurrent;

namespace Zanpo.Engine.Physics;

/// <summary>
/// Finds which contact callbacks a component type overrides, so contacts skip the rest. The 3D
/// and the 2D world each keep one probe with their own six callbacks; a type is probed once.
/// </summary>
internal sealed class ContactHookProbe
{
    private readonly ConcurrentDictionary<Type, ContactHooks> cache = new();
    private readonly (ContactHooks Hook, string Method, Type Argument)[] callbacks;

    /// <param name="collider">What the trigger callbacks receive.</param>
    /// <param name="collision">What the collision callbacks receive.</param>
    public ContactHookProbe(Type collider, Type collision,
        string triggerEnter, string triggerStay, string triggerExit,
        string collisionEnter, string collisionStay, string collisionExit)
    {
        callbacks = new[]
        {
            (ContactHooks.TriggerEnter, triggerEnter, collider),
            (ContactHooks.TriggerStay, triggerStay, collider),
            (ContactHooks.TriggerExit, triggerExit, collider),
            (ContactHooks.CollisionEnter, collisionEnter, collision),
            (ContactHooks.CollisionStay, collisionStay, collision),
            (ContactHooks.CollisionExit, collisionExit, collision),
        };
    }

    /// <remarks>Asked for every component of both objects of every contact each step, so the
    /// cached answer is read without building the factory delegate.</remarks>
    public ContactHooks For(Type type) => cache.TryGetValue(type, out var known) ? known : cache.GetOrAdd(type, Probe(type));

    private ContactHooks Probe(Type type)
    {
        var hooks = ContactHooks.None;
        foreach (var (hook, method, argument) in callbacks)
            if (OverrideProbe.Overrides(type, method, argument)) hooks |= hook;
        return hooks;
    }
}
