/*
 * Reaches public static fields and properties by reflection, from a text path. Read and Write both
 * go through Resolve, which finds the class in a name table and then the member on it; Write also
 * converts the text to the member's type. The table is built by Types on first use and shared by
 * later calls on the same instance. Problems with the name, the text or the member's own code come
 * out as ScriptFailure, with the path or class in the message.
 */
using System.Globalization;
using System.Reflection;

namespace Zanpo.Engine.Automation;

/// <summary>
/// The cross-scene statics a script reads and writes as <c>Class.member</c>: a public static
/// field or property of a class found by its simple name in the given assemblies. Writing takes
/// bool, int and float members only.
/// </summary>
internal sealed class StaticMembers
{
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    private readonly IReadOnlyList<Assembly>? given;
    /// <summary>
    /// Null until the first lookup. The table is not rebuilt afterwards, so an assembly loaded
    /// later is not searched.
    /// </summary>
    private Dictionary<string, List<Type>>? types;

    public StaticMembers(IReadOnlyList<Assembly>? assemblies) => given = assemblies;

    public object? Read(string path)
    {
        var member = Resolve(path);
        try
        {
            return member is FieldInfo f ? f.GetValue(null) : ((PropertyInfo)member).GetValue(null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a getter throws; the inner exception is the one that tells the
            // script's writer what went wrong.
            throw new ScriptFailure($"reading {path} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    public void Write(string path, string text)
    {
        var member = Resolve(path);
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        // Conversion comes before the checks for a writable member, so text that does not fit the
        // type is reported first, even for a read-only member.
        object value = Convert(path, type, text);
        try
        {
            switch (member)
            {
                // Covers const and readonly fields, refused here with a plain reason instead of
                // being left to reflection.
                case FieldInfo field when field.IsLiteral || field.IsInitOnly:
                    throw new ScriptFailure($"{path} is read-only");
                case FieldInfo field:
                    field.SetValue(null, value);
                    break;
                // The pattern fails both for a property with no setter and for one whose setter is
                // not public, so both reach the default case.
                case PropertyInfo { SetMethod.IsPublic: true } property:
                    property.SetValue(null, value);
                    break;
                default:
                    throw new ScriptFailure($"{path} has no public setter");
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new ScriptFailure($"writing {path} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    /// <summary>
    /// Types are compared exactly, so a long, an enum or a nullable int is refused by the last
    /// throw.
    /// </summary>
    private static object Convert(string path, Type type, string text)
    {
        if (type == typeof(bool))
        {
            if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
            if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
            throw new ScriptFailure($"{path} is a bool; \"{text}\" is not true or false");
        }
        if (type == typeof(int))
        {
            // Only a leading sign is allowed besides digits: "-5" passes, while "5.0", "1,000" and
            // a value outside the int range fail.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return i;
            throw new ScriptFailure($"{path} is an int; \"{text}\" is not a whole number");
        }
        if (type == typeof(float))
        {
            if (ScriptArgs.TryNumber(text, out float f)) return f;
            throw new ScriptFailure($"{path} is a float; \"{text}\" is not a number");
        }
        throw new ScriptFailure($"{path} is a {type.Name}; set-flag writes bool, int or float members");
    }

    private MemberInfo Resolve(string path)
    {
        // The last dot parts the member from the class, so "Outer.Inner.score" looks for score on
        // the class "Outer.Inner".
        int dot = path.LastIndexOf('.');
        string className = path[..dot], memberName = path[(dot + 1)..];
        var candidates = Types().GetValueOrDefault(className) ?? [];
        if (candidates.Count == 0)
            throw new ScriptFailure($"there is no class {className} ({NameSuggestions.Describe(className, Types().Keys, "classes")})");
        // Classes in different namespaces may share a simple name. The first one that has the
        // member wins, in the order the types were added, and a field is tried before a property.
        // Statics inherited from a base class are not found, as the flags do not ask for them.
        foreach (var type in candidates)
        {
            var member = (MemberInfo?)type.GetField(memberName, PublicStatic) ?? type.GetProperty(memberName, PublicStatic);
            if (member is not null) return member;
        }
        var names = candidates.SelectMany(t => t.GetFields(PublicStatic).Select(m => m.Name).Concat(t.GetProperties(PublicStatic).Select(m => m.Name)));
        throw new ScriptFailure($"class {className} has no public static {memberName} ({NameSuggestions.Describe(memberName, names, "its public statics")})");
    }

    /// <summary>Classes by simple name (nested ones too); dotted names ("Outer.Inner") also work.</summary>
    private Dictionary<string, List<Type>> Types()
    {
        if (types is not null) return types;
        var assemblies = given ?? AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Zanpo", StringComparison.Ordinal) == true).ToList();
        types = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                // Structs, enums and interfaces are left out. An open generic class has no single
                // set of statics to read, and a name holding '<' cannot be written in C# source.
                if (!type.IsClass || type.IsGenericTypeDefinition || type.Name.Contains('<')) continue;
                Add(type.Name, type);
                // Only the directly enclosing class is prefixed: C inside B inside A is listed as
                // "C" and "B.C", not "A.B.C".
                if (type.DeclaringType is not null) Add($"{type.DeclaringType.Name}.{type.Name}", type);
            }
        }
        return types;
    }

    private void Add(string name, Type type)
    {
        if (!types!.TryGetValue(name, out var list)) types[name] = list = new List<Type>();
        list.Add(type);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        // When some types cannot be loaded, the exception still carries those that could, with
        // null in place of the others.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
