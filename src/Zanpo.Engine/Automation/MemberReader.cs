/*
 * Resolves a dotted path against a live object by reflection, which lets expect-value check state
 * that a component keeps private. The first part picks the starting object, and each later part is
 * looked up on the run-time type of the value reached so far. Results are not cached, and the
 * lookup changes nothing itself, though a property's getter runs and may have effects. A path that
 * cannot be followed ends in a ScriptFailure saying how far it got.
 */
using System.Reflection;

namespace Zanpo.Engine.Automation;

/// <summary>
/// Reads <c>Component.member[.member...]</c> on an object: the component by its type's simple
/// name (or a base type's, exact case first; <c>Transform</c> and <c>GameObject</c> name the object's own), then
/// fields or properties, public or not, the exact name first and then ignoring case.
/// </summary>
internal static class MemberReader
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static object? Read(GameObject obj, string path)
    {
        var parts = path.Split('.');
        object? current = Owner(obj, parts[0]);
        string reached = parts[0];
        for (int i = 1; i < parts.Length; i++)
        {
            // Checked before each step and not after the last, so a null in mid-path fails while a
            // null at the end is returned as the value: with a null target, Body.target.name fails
            // but Body.target gives null.
            if (current is null) throw new ScriptFailure($"{obj.Name}: {reached} is null, so it has no {parts[i]}");
            current = ReadMember(current, parts[i], $"{obj.Name}: {reached}");
            reached += "." + parts[i];
        }
        return current;
    }

    private static object Owner(GameObject obj, string typeName)
    {
        if (typeName.Equals("Transform", StringComparison.OrdinalIgnoreCase)) return obj.Transform;
        if (typeName.Equals("GameObject", StringComparison.OrdinalIgnoreCase)) return obj;
        // The exact-case pass covers the whole component list before the looser one starts, so a
        // later exact match beats an earlier one that differs in case.
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
            foreach (var c in obj.Components)
                if (!c.IsDestroyed && IsOfTypeNamed(c.GetType(), typeName, comparison)) return c;
        var names = obj.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name).Append("Transform").Append("GameObject");
        throw new ScriptFailure($"{obj.Name} has no component {typeName} ({NameSuggestions.Describe(typeName, names, "its components")})");
    }

    private static object? ReadMember(object target, string name, string where)
    {
        var member = Find(target.GetType(), name, StringComparison.Ordinal) ?? Find(target.GetType(), name, StringComparison.OrdinalIgnoreCase);
        try
        {
            switch (member)
            {
                case FieldInfo f: return f.GetValue(target);
                case PropertyInfo p: return p.GetValue(target);
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a getter throws, so the inner exception is the one worth
            // reporting.
            throw new ScriptFailure($"{where}.{name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
        var names = Members(target.GetType()).Select(m => m.Name).Where(n => !n.Contains('<'));
        throw new ScriptFailure($"{where} has no field or property {name} ({NameSuggestions.Describe(name, names, "its members")})");
    }

    private static MemberInfo? Find(Type type, string name, StringComparison comparison) =>
        Members(type).FirstOrDefault(m => string.Equals(m.Name, name, comparison));

    /// <summary>Fields and readable, unindexed properties, the most derived type's first.</summary>
    private static IEnumerable<MemberInfo> Members(Type type)
    {
        // Walks up type by type because reflection on a derived type leaves out the private
        // members of its bases.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Drops the backing fields of auto-properties; the properties themselves give those
            // values.
            foreach (var f in t.GetFields(Instance | BindingFlags.DeclaredOnly))
                if (!f.Name.Contains('<')) yield return f;
            foreach (var p in t.GetProperties(Instance | BindingFlags.DeclaredOnly))
                if (p.GetIndexParameters().Length == 0 && p.GetMethod is not null) yield return p;
        }
    }

    private static bool IsOfTypeNamed(Type type, string name, StringComparison comparison)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            if (string.Equals(t.Name, name, comparison)) return true;
        return false;
    }
}
