using System.Collections.Concurrent;

namespace Zanpo.Engine.Physics;

/// <summary>Which 3D contact callbacks a component type overrides, so contacts skip the rest.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}

internal static class ContactHookCache
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> cache = new();

    public static ContactHooks For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var hooks = ContactHooks.None;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider))) hooks |= ContactHooks.TriggerEnter;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider))) hooks |= ContactHooks.TriggerStay;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider))) hooks |= ContactHooks.TriggerExit;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision))) hooks |= ContactHooks.CollisionEnter;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionStay), typeof(Collision))) hooks |= ContactHooks.CollisionStay;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision))) hooks |= ContactHooks.CollisionExit;
        return hooks;
    });
}
