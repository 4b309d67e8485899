using System.Collections.Concurrent;
using System.Reflection;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Reads and writes a named public field of a named component type on an object. The course
/// shows and pays through states that other games and items own (the item timers, the park
/// battle's boss); reaching them by name keeps the course free of those games' code. Lookups
/// are cached per type and name, so a per-frame read costs no reflection search.
/// </summary>
public static class MemberProbe
{
    private static readonly ConcurrentDictionary<(Type, string), FieldInfo?> fields = new();

    public static Component? ComponentNamed(GameObject obj, string typeName)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    public static bool TryRead<T>(Component? component, string field, out T value)
    {
        value = default!;
        if (component is null || Field(component.GetType(), field) is not { } f || f.GetValue(component) is not T v) return false;
        value = v;
        return true;
    }

    public static bool TryWrite<T>(Component? component, string field, T value)
    {
        if (component is null || Field(component.GetType(), field) is not { } f || !f.FieldType.IsAssignableFrom(typeof(T))) return false;
        f.SetValue(component, value);
        return true;
    }

    private static FieldInfo? Field(Type type, string name) =>
        fields.GetOrAdd((type, name), static key => key.Item1.GetField(key.Item2, BindingFlags.Instance | BindingFlags.Public));
}
