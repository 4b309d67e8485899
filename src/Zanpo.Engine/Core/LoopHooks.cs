/*
 * Probes a component type once for the parameterless frame callbacks it overrides and keeps the
 * combined flags per type, so later lookups skip the probing.
 */
using System.Collections.Concurrent;

namespace Zanpo.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the host skips empty ones.</summary>
[Flags]
internal enum LoopHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class LoopHookCache
{
    private static readonly ConcurrentDictionary<Type, LoopHooks> cache = new();

    /// <summary>
    /// Threads racing on a new type may each run this factory though one result is kept, so it must
    /// depend on the type alone.
    /// </summary>
    public static LoopHooks For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var hooks = LoopHooks.None;
        // Each hit adds its own bit: overriding Update and LateUpdate gives 2 | 4 = 6.
        if (OverrideProbe.Overrides(t, nameof(Component.FixedUpdate), Type.EmptyTypes)) hooks |= LoopHooks.FixedUpdate;
        if (OverrideProbe.Overrides(t, nameof(Component.Update), Type.EmptyTypes)) hooks |= LoopHooks.Update;
        if (OverrideProbe.Overrides(t, nameof(Component.LateUpdate), Type.EmptyTypes)) hooks |= LoopHooks.LateUpdate;
        return hooks;
    });
}
