using System.Reflection;

namespace Zanpo.Engine;

/// <summary>Tells whether a component type overrides one of the base class's callbacks, so hot loops skip empty ones.</summary>
internal static class OverrideProbe
{
    public static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
