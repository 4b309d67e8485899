/*
 * Checks that CrossSceneFlags.ResetAll and a newly started program agree on the game's static
 * fields. ValuesAtProgramStart has StartingValuesChild print the fields in a separate process and
 * parses its lines. One test compares a few of them with fixed values, another compares the whole
 * set with the fields after a reset. The last stays in this process: it changes each field, resets
 * again and names those that did not come back.
 */
using System.Reflection;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Games.Crane;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests;

[Collection(FlagCollection.Name)]
public class CrossSceneFlagTests
{
    private static IEnumerable<FieldInfo> GameStatics() => StartingValuesChild.GameStatics();

    /// <summary>Every static as a fresh program has it: read in a child process, where no test
    /// and no reset has run.</summary>
    private static async Task<Dictionary<string, string>> ValuesAtProgramStart()
    {
        // A child still running after 30 seconds is cancelled and killed by RunAsync, which fails
        // the test with an exception.
        var (exit, output, errors) = await ChildProcess.RunAsync(
            ChildProcess.StartInfo(StartingValuesChild.Role, []), TimeSpan.FromSeconds(30));
        Assert.True(exit == 0, $"the child failed (exit {exit}): {errors}");
        // Splits at the first equals sign only, so a value may contain one itself; a name printed
        // twice makes ToDictionary throw.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
    }

    [Fact]
    public async Task The_program_starts_with_the_documented_values()
    {
        var start = await ValuesAtProgramStart();
        string Of(Type owner, string field) => start[$"{owner.FullName}.{field}"];

        Assert.Equal("True", Of(typeof(Title), nameof(Title.isBGM)));
        Assert.Equal("True", Of(typeof(PlayerSkinList), nameof(PlayerSkinList.isPlayerZanpo)));
        Assert.Equal("True", Of(typeof(OniTaijiSetting), nameof(OniTaijiSetting.isOniTaijiCameraNeer)));
        Assert.Equal("3", Of(typeof(CraneController), nameof(CraneController.craneCount)));
        Assert.Equal("False", Of(typeof(Title), nameof(Title.isOniGokko)));
        Assert.Equal("False", Of(typeof(TitleCamera), nameof(TitleCamera.isDistant)));
        Assert.Equal("0", Of(typeof(RetryButton), nameof(RetryButton.count)));
    }

    /// <summary>Tests run from the reset, so the reset must give exactly what a fresh program has.</summary>
    [Fact]
    public async Task The_reset_gives_every_static_its_value_at_program_start()
    {
        var start = await ValuesAtProgramStart();
        CrossSceneFlags.ResetAll();
        var afterReset = GameStatics().Select(StartingValuesChild.Line).ToList();

        Assert.NotEmpty(afterReset);
        // Both sides are sorted because the order of the fields is not part of the promise; a
        // field missing on either side still fails.
        Assert.Equal(start.Select(p => $"{p.Key}={p.Value}").Order(), afterReset.Order());
    }

    [Fact]
    public void The_reset_restores_every_mutable_static_of_the_game()
    {
        CrossSceneFlags.ResetAll();
        // GetValue boxes a copy of each value, so the changes made below leave this snapshot as it
        // was.
        var initial = GameStatics().ToDictionary(f => f, f => f.GetValue(null));
        Assert.NotEmpty(initial);
        foreach (var f in initial.Keys)
        {
            // Each value must really change, or a forgotten field would pass: false becomes true,
            // 3 becomes 10. A field of another type, or one holding null, throws here, so it needs
            // a case of its own.
            object changed = initial[f] switch
            {
                bool b => !b,
                int i => i + 7,
                float x => x + 7f,
                _ => throw new InvalidOperationException(f.Name),
            };
            f.SetValue(null, changed);
        }
        CrossSceneFlags.ResetAll();
        var missed = initial.Keys.Where(f => !Equals(f.GetValue(null), initial[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
        Assert.Empty(missed);
    }
}
