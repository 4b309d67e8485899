using System.Collections.Concurrent;
using System.Reflection;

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

    public static LoopHooks For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var hooks = LoopHooks.None;
        if (Overrides(t, nameof(Component.FixedUpdate))) hooks |= LoopHooks.FixedUpdate;
        if (Overrides(t, nameof(Component.Update))) hooks |= LoopHooks.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) hooks |= LoopHooks.LateUpdate;
        return hooks;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
