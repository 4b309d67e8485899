using System.Collections.Concurrent;
using System.Reflection;

namespace Zanpo.Engine;

/// <summary>
/// Calls an operation of a component by its name, as animation events and delayed invocations do.
/// Lookups are cached per type and name, so events firing every frame cost no reflection.
/// A name the component lacks is logged once and ignored.
/// </summary>
public static class OperationCaller
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> cache = new();

    public static bool Call(Component target, string operation, Log log, object? argument = null)
    {
        var method = Find(target.GetType(), operation, argument is not null);
        if (method is null)
        {
            log.WarnOnce($"op:{target.GetType().Name}.{operation}", $"{target.GameObject.Name}: {target.GetType().Name} has no operation '{operation}'");
            return false;
        }
        try
        {
            method.Invoke(target, method.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            log.Error($"{target.GameObject.Name}: {target.GetType().Name}.{operation} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
        catch (ArgumentException e)
        {
            log.WarnOnce($"oparg:{target.GetType().Name}.{operation}", $"{target.GameObject.Name}: {target.GetType().Name}.{operation} cannot take that argument: {e.Message}");
        }
        return true;
    }

    /// <summary>Calls the operation on the first component of the object that has it.</summary>
    public static bool CallOnObject(GameObject target, string operation, Log log, object? argument = null)
    {
        foreach (var c in target.Components)
            if (!c.IsDestroyed && Find(c.GetType(), operation, argument is not null) is not null)
                return Call(c, operation, log, argument);
        log.WarnOnce($"op:{target.Name}.{operation}", $"{target.Name}: no component has an operation '{operation}'");
        return false;
    }

    private static MethodInfo? Find(Type type, string operation, bool withArgument) =>
        cache.GetOrAdd((type, operation, withArgument), static key =>
        {
            var (t, name, withArg) = key;
            var methods = t.GetMethods(Flags).Where(m => m.Name == name).ToArray();
            return methods.FirstOrDefault(m => m.GetParameters().Length == (withArg ? 1 : 0))
                   ?? methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        });
}
