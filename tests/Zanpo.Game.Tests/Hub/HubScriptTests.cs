/*
 * Runs the hub's automation script against a headless host and passes only if the script reports
 * success.
 */
using Zanpo.Engine.Automation;

namespace Zanpo.Game.Tests.Hub;

/// <summary>The hub's automation script, run headless as the command line would run it.</summary>
[Collection(FlagCollection.Name)]
public class HubScriptTests
{
    /// <summary>
    /// Climbs from the test's output folder until a parent holds tests/scripts with the named file,
    /// so the test doesn't depend on the working directory or build folder depth.
    /// </summary>
    private static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"tests/scripts/{name} was not found above {AppContext.BaseDirectory}");
    }

    [Fact]
    public void The_hub_script_runs_and_every_expectation_holds()
    {
        var host = GameHosts.New();
        var path = ScriptPath("hub.zs");
        var result = new ScriptRunner(host, new HeadlessFrameDriver(host), [typeof(GameSetup).Assembly]).Run(File.ReadAllText(path), "hub.zs");
        Assert.True(result.Success, result.Message);
    }
}
