using Zanpo.Engine.Automation;

namespace Zanpo.Game.Tests;

/// <summary>
/// Every automation script kept in tests/scripts runs headless, as <c>zanpo --headless --script</c>
/// runs it, and every expectation in it holds (screenshots are skipped without a window).
/// </summary>
[Collection(FlagCollection.Name)]
public class ScriptFileTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(ScriptFolder(), "*.zs").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_runs_and_every_expectation_holds(string name)
    {
        var host = GameHosts.New();
        var result = new ScriptRunner(host, new HeadlessFrameDriver(host), [typeof(GameSetup).Assembly])
            .Run(File.ReadAllText(Path.Combine(ScriptFolder(), name)), name);
        Assert.True(result.Success, result.Message);
    }

    private static string ScriptFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scripts");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"tests/scripts was not found above {AppContext.BaseDirectory}");
    }
}
