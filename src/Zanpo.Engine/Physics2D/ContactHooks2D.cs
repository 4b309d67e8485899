/*
 * Maps a component type to the set of 2D contact callbacks it overrides, probing the type when it
 * is first asked for and answering later requests from a shared per-type cache.
 */
using System.Collections.Concurrent;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>Which 2D contact callbacks a component type overrides, so contacts skip the others.</summary>
[Flags]
internal enum ContactHooks2D
{
    None = 0,
    /// <summary>
    /// Each callback needs a bit of its own, because the values are combined with OR.
    /// </summary>
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}

internal static class ContactHookCache2D
{
    private static readonly ConcurrentDictionary<Type, ContactHooks2D> cache = new();

    /// <summary>
    /// Threads racing on a new type may each run this factory, though only one result is kept, so
    /// it must depend on the type alone.
    /// </summary>
    public static ContactHooks2D For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var hooks = ContactHooks2D.None;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))) hooks |= ContactHooks2D.TriggerEnter;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerStay2D), typeof(Collider2D))) hooks |= ContactHooks2D.TriggerStay;
        if (OverrideProbe.Overrides(t, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) hooks |= ContactHooks2D.TriggerExit;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))) hooks |= ContactHooks2D.CollisionEnter;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionStay2D), typeof(Collision2D))) hooks |= ContactHooks2D.CollisionStay;
        if (OverrideProbe.Overrides(t, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) hooks |= ContactHooks2D.CollisionExit;
        // Overriding just OnTriggerEnter2D and OnCollisionExit2D gives 1 | 32 = 33; a type
        // overriding none caches None.
        return hooks;
    });
}
