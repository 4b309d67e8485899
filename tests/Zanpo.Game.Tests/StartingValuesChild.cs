using System.Globalization;
using System.Reflection;

namespace Zanpo.Game.Tests;

/// <summary>The child of the starting-values test: a fresh program that prints every mutable
/// static of the game as <c>Type.field=value</c>, one a line, before anything has changed one.</summary>
internal static class StartingValuesChild
{
    public const string Role = "--zanpo-print-starting-values";

    /// <summary>The game's cross-scene statics: every public static bool, int or float field that can change.</summary>
    public static IEnumerable<FieldInfo> GameStatics() =>
        typeof(GameSetup).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && (f.FieldType == typeof(bool) || f.FieldType == typeof(int) || f.FieldType == typeof(float)));

    public static string Line(FieldInfo field) =>
        $"{field.DeclaringType!.FullName}.{field.Name}={Convert.ToString(field.GetValue(null), CultureInfo.InvariantCulture)}";

    public static int Run(string[] args)
    {
        foreach (var field in GameStatics()) Console.Out.WriteLine(Line(field));
        Console.Out.Flush();
        return 0;
    }
}
