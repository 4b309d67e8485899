/*
 * Runs the town-training.zs play script from tests/scripts against a headless host and passes only
 * when the script runner reports success, showing the runner's own message on failure.
 */
using Zanpo.Engine.Automation;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>The Town Training play-through script, run headless as <c>zanpo --headless --script</c> runs it.</summary>
[Collection(FlagCollection.Name)]
public class TownScriptTests
{
    private static string ScriptPath(string name)
    {
        // Climbs from the test binaries' folder and takes the first match, so the depth of the
        // build output does not matter. Parent is null at the drive root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"tests/scripts/{name} was not found above {AppContext.BaseDirectory}");
    }

    [Fact]
    public void The_town_training_script_takes_every_key_clears_the_course_and_collects_the_reward()
    {
        var host = GameHosts.New();
        var result = new ScriptRunner(host, new HeadlessFrameDriver(host), [typeof(GameSetup).Assembly])
            .Run(File.ReadAllText(ScriptPath("town-training.zs")), "town-training.zs");
        Assert.True(result.Success, result.Message);
    }
}
