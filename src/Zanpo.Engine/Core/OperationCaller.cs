using System.Reflection;

namespace Zanpo.Engine;

/// <summary>
/// Calls an operation of a component by its name, as animation events and delayed invocations do.
/// A name the component lacks is logged once and ignored.
/// </summary>
public static class OperationCaller
{
    public static bool Call(Component target, string operation, Log log, object? argument = null)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        var methods = target.GetType().GetMethods(flags).Where(m => m.Name == operation).ToArray();
        var method = methods.FirstOrDefault(m => m.GetParameters().Length == (argument is null ? 0 : 1))
                     ?? methods.FirstOrDefault(m => m.GetParameters().Length == 0);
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
        return true;
    }

    /// <summary>Calls the operation on the first component of the object that has it.</summary>
    public static bool CallOnObject(GameObject target, string operation, Log log, object? argument = null)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        foreach (var c in target.Components)
            if (!c.IsDestroyed && c.GetType().GetMethods(flags).Any(m => m.Name == operation))
                return Call(c, operation, log, argument);
        log.WarnOnce($"op:{target.Name}.{operation}", $"{target.Name}: no component has an operation '{operation}'");
        return false;
    }
}
