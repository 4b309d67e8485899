/*
 * Runs whole scripts against the fixture's game and checks the outcome, the line reached and the
 * wording of failures. Most tests pass lines to Run and then read the result, with the host's
 * store, log and ad service as further evidence that commands did or did not take effect. Cases
 * that need earlier state change the host first, since it outlives a single run. A driver that
 * cannot take pictures and a class of statics support the screenshot and flag tests.
 */
using Zanpo.Engine.Automation;
using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Automation;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// Built anew for each test case by xUnit, but shared by the several runs inside one test.
    /// </summary>
    private readonly ScriptFixture f = new();

    [Fact]
    public void A_script_that_plays_through_the_title_succeeds()
    {
        // Saved coins are set before the scene loads, so the button's 100 takes them from 500 to
        // 600. Placing the player by the tag Key then moves it to the Goal object's position,
        // 0,12,-15.
        var result = f.Run(
            "seed 7",
            "set-save Coin 500",
            $"scene \"{ScriptFixture.Title}\"",
            $"expect-scene \"{ScriptFixture.Title}\"",
            "expect-text Score \"0\"",
            "expect-text \"Hidden Panel\" \"secret\"",
            "expect-active \"Hidden Panel\" false",
            "expect-active PlayButton true",
            "expect-save Coin 500",
            "click \"Coin Button\"",
            "expect-save Coin 600",
            "tap-at PlayButton",
            "expect-scene Game",
            "expect-count Enemy 3",
            "expect-value Player PlayerMover.moveSpeed 7",
            "expect-value Player PlayerMover.IsCalm true",
            "expect-value Player playermover.MOOD \"calm\"",
            "expect-value Goal Transform.Position 0,12,-15",
            "place Player Key",
            "expect-value Player Transform.Position 0,12,-15",
            "expect-log \"scene \\\"Game\\\" loaded\"",
            "screenshot shots/game.png");

        Assert.True(result.Success, result.Message);
        Assert.Equal(22, result.Line);
        Assert.Equal(1, f.Plays);
        // Without a window a screenshot is skipped with a log line and the run still succeeds, so
        // the same script can run headless.
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("screenshot shots/game.png skipped: screenshots need a window"));
    }

    /// <summary>
    /// Misspelt names must produce suggestions, and found values are quoted as they are. The enemy
    /// count is 0 because only the game scene creates enemies, and 31.99 against 32 shows that a
    /// near miss in a fraction still fails.
    /// </summary>
    [Theory]
    [InlineData("expect-text Score \"5\"", "expected the text of \"Score\" to be \"5\" but it is \"0\"")]
    [InlineData("expect-save Coin 10", "expected the saved Coin to be 10 but it is not saved")]
    [InlineData("expect-active \"Hidden Panel\" true", "expected \"Hidden Panel\" to be active but it is inactive")]
    [InlineData("expect-scene Game", "expected the scene \"Game\" but the active scene is \"Title Scene\"")]
    [InlineData("expect-count Enemy 30", "expected 30 active objects tagged \"Enemy\" but there are 0")]
    [InlineData("expect-log \"準備OK\"", "expected a log line containing \"準備OK\" but there is none")]
    [InlineData("expect-ads 1", "expected 1 interstitials shown in this run but 0 were")]
    [InlineData("expect-value Score Label.Text \"7\"", "expected Score Label.Text to be \"7\" but it is \"0\"")]
    [InlineData("expect-value Score Label.FontSize 31.99", "expected Score Label.FontSize to be 31.99 but it is 32")]
    [InlineData("expect-value Score Label.Colour 1,1,1", "Score: Label has no field or property Colour (close names: \"Color\"")]
    [InlineData("expect-value Score Lable.Text \"0\"", "Score has no component Lable (close names: \"Label\"")]
    [InlineData("expect-text Scor \"0\"", "there is no object named \"Scor\" (close names: \"Score\"")]
    [InlineData("scene Titel", "there is no scene named \"Titel\" (scenes: \"Title Scene\", \"Game\")")]
    [InlineData("click Play", "no active button is named \"Play\" or has a handler \"Play\" (close names: \"OnPlay\", \"PlayButton\"")]
    [InlineData("click \"Home Button\"", "(close names: \"Home Button \"")]
    [InlineData("expect-save-change Coin 1", "expect-save-change needs a mark earlier in the script")]
    [InlineData("tap-ad-close", "tap-ad-close: no ad card is showing")]
    public void The_first_failed_expectation_stops_the_run_with_its_line_and_what_was_found(string failing, string reason)
    {
        var result = f.Run($"scene \"{ScriptFixture.Title}\"", "frames 1", failing, "click AddCoin");

        Assert.False(result.Success);
        Assert.Equal(3, result.Line);
        Assert.StartsWith("test.zs:3: ", result.Message);
        Assert.Contains(reason, result.Message);
        Assert.False(f.Host.Store.HasKey("Coin"));
        // The failure must also reach the log, not only the returned result.
        Assert.Contains(f.Host.Log.Lines, l => l.Contains(result.Message));
    }

    [Fact]
    public void Buttons_are_found_by_a_quoted_name_with_its_trailing_space_or_by_handler_name()
    {
        var result = f.Run(
            $"scene \"{ScriptFixture.Title}\"",
            "click \"Home Button \"",
            "click AddCoin",
            "click AddCoin",
            "expect-save Homes 1",
            "expect-save Coin 200");

        Assert.True(result.Success, result.Message);
    }

    [Fact]
    public void A_button_that_is_hidden_or_not_interactable_is_not_clicked_and_the_reason_says_so()
    {
        Assert.True(f.Run($"scene \"{ScriptFixture.Title}\"").Success);
        // Changed directly on the objects between runs; the scene stays loaded, so the next
        // scripts see these states.
        f.Host.Find("Coin Button")!.GetComponent<Button>()!.Interactable = false;
        f.Host.Find("PlayButton")!.SetActive(false);

        var disabled = f.Run("click AddCoin");
        var hidden = f.Run("click OnPlay");

        // The message names both the button found and the word the script used, because the lookup
        // here went through the handler name.
        Assert.Contains("the button \"Coin Button\" for \"AddCoin\" is not interactable", disabled.Message);
        Assert.Contains("the button \"PlayButton\" for \"OnPlay\" is not active", hidden.Message);
        Assert.False(f.Host.Store.HasKey("Coin"));
        Assert.Equal(0, f.Plays);
    }

    [Fact]
    public void Mark_and_expect_save_change_compare_with_the_values_at_the_mark()
    {
        var script = new[]
        {
            "set-save Coin 500",
            $"scene \"{ScriptFixture.Title}\"",
            "mark",
            "click AddCoin",
            "click AddCoin",
            "click AddCoin",
            "expect-save-change Coin 300",
            "expect-save-change Homes 0",
            "expect-save-change Coin 200",
        };

        var result = f.Run(script);

        Assert.Equal(9, result.Line);
        Assert.Contains("expected the saved Coin to change by 200 since the mark but it changed by 300 (from 500 to 800)", result.Message);
    }

    [Fact]
    public void Set_flag_writes_and_expect_flag_reads_a_public_static_found_by_class_name()
    {
        // The last line fails on purpose, so that the message shows the value read back.
        var result = f.Run(
            "set-flag FlagHolder.IsHard true",
            "set-flag FlagHolder.Level 3",
            "set-flag FlagHolder.Speed 2.5",
            "expect-flag FlagHolder.IsHard true",
            "expect-flag FlagHolder.Level 3",
            "expect-flag FlagHolder.Speed 2.5",
            "expect-flag FlagHolder.Speed 9");

        Assert.Equal(7, result.Line);
        Assert.Contains("expected FlagHolder.Speed to be 9 but it is 2.5", result.Message);
        // Read straight from the class, so a script that merely agreed with itself would not pass.
        Assert.True(FlagHolder.IsHard);
        Assert.Equal(3, FlagHolder.Level);
    }

    /// <summary>
    /// Values that do not fit are refused, not converted: 2.5 is not cut down to 2 for an int
    /// member.
    /// </summary>
    [Theory]
    [InlineData("expect-flag FlagHoldr.IsHard true", "there is no class FlagHoldr (close names: \"FlagHolder\"")]
    [InlineData("expect-flag FlagHolder.IsHrad true", "class FlagHolder has no public static IsHrad (close names: \"IsHard\"")]
    [InlineData("set-flag FlagHolder.Name 1", "FlagHolder.Name is a String; set-flag writes bool, int or float members")]
    [InlineData("set-flag FlagHolder.Level 2.5", "FlagHolder.Level is an int; \"2.5\" is not a whole number")]
    [InlineData("set-flag FlagHolder.Fixed true", "FlagHolder.Fixed is read-only")]
    public void A_missing_or_unwritable_flag_is_a_failure_naming_it(string line, string reason)
    {
        var result = f.Run(line);

        Assert.False(result.Success);
        Assert.Contains(reason, result.Message);
    }

    /// <summary>
    /// 16777217 has no exact float form and would round to 16777216, so a comparison in floats
    /// would wrongly pass the first case. With fractions, 7.0004 against 7 holds while 2.51 against
    /// 2.5 does not. In the last case Coin is unsaved at the mark and counts from 0.
    /// </summary>
    public static TheoryData<string[], bool> SavedNumberComparisons => new()
    {
        // Whole saved values compare exactly, far past where a float loses whole numbers.
        { ["set-save Coin 16777216", "expect-save Coin 16777217"], false },
        { ["set-save Coin 324619000", "expect-save Coin 324619000"], true },
        { ["set-save Coin 2147483647", "expect-save Coin 2147483646"], false },
        { ["set-save Coin 7", "expect-save Coin 7.0004"], true },
        { ["set-save-float Speed 2.5", "expect-save Speed 2.5"], true },
        { ["set-save-float Speed 2.5", "expect-save Speed 2.51"], false },
        { ["set-save Coin 16777216", "mark", "set-save Coin 16777217", "expect-save-change Coin 0"], false },
        { ["set-save Coin 300000000", "mark", "set-save Coin 300000001", "expect-save-change Coin 1"], true },
        { ["mark", "set-save Coin -5", "expect-save-change Coin -5"], true },
    };

    [Theory]
    [MemberData(nameof(SavedNumberComparisons))]
    public void Saved_whole_numbers_compare_exactly_and_fractions_within_the_tolerance(string[] script, bool holds)
    {
        var result = f.Run(script);

        // Comparing inside Assert.True lets the runner's message appear when a case goes the wrong
        // way.
        Assert.True(holds == result.Success, result.Message);
    }

    [Fact]
    public void A_failing_click_with_a_huge_name_writes_a_short_message()
    {
        // 1 << 20 is 1048576, the length that the message must report in place of the full name.
        string huge = new('x', 1 << 20);

        var result = f.Run($"scene \"{ScriptFixture.Title}\"", $"click {huge}");

        Assert.False(result.Success);
        Assert.InRange(result.Message.Length, 1, 600);
        Assert.Contains("(1048576 characters)", result.Message);
        Assert.All(f.Host.Log.Lines, l => Assert.True(l.Length < 5000));
    }

    [Fact]
    public void Ads_none_keeps_an_ad_gated_action_from_running_and_ads_ready_lets_it_run()
    {
        // With no ad ready the handler returns before it writes Homes, so "expect-save Homes 0"
        // passes on a value that was never saved. Once ads are ready, the same click shows one and
        // the count rises to 1.
        var result = f.Run(
            $"scene \"{ScriptFixture.Title}\"",
            "ads none",
            "click GoHome",
            "expect-ads 0",
            "expect-save Homes 0",
            "ads ready",
            "click GoHome",
            "expect-ads 1",
            "expect-log \"ads: ready\"",
            "expect-save Homes 1",
            "click AddCoin",
            "expect-save Coin 100");

        Assert.True(result.Success, result.Message);
        // No ad may be left showing at the end, although the script has no tap-ad-close.
        Assert.False(f.Ads.IsShowing);
        Assert.Equal(1, f.Ads.ShownCount);
    }

    [Fact]
    public void Expect_ads_counts_only_this_runs_interstitials()
    {
        // This ad raises the service's own total before the run begins. The script still expects 0
        // and then 1, so the runner has to count from where the total stood at its start.
        f.Ads.Show();
        f.Ads.Current!.Finish();

        var result = f.Run($"scene \"{ScriptFixture.Title}\"", "expect-ads 0", "click GoHome", "expect-ads 1");

        Assert.True(result.Success, result.Message);
    }

    [Theory]
    [InlineData("Rider", "Cart", "Rigidbody.Velocity 0,0,0")]
    [InlineData("Sled Rider", "Sled", "Rigidbody2D.Velocity 0,0")]
    public void Place_moves_the_body_that_carries_the_object_and_stops_it(string rider, string body, string atRest)
    {
        // Three frames first let the body drift 0.15 units at speed 3, so it is really moving when
        // place is called. The rider sits 1 unit above its body, so the body ends at height 11,
        // with its velocity cleared.
        var result = f.Run(
            $"scene {ScriptFixture.Game}",
            "frames 3",
            $"place \"{rider}\" Key",
            $"expect-value \"{rider}\" Transform.Position 0,12,-15",
            $"expect-value {body} Transform.Position 0,11,-15",
            $"expect-value {body} {atRest}");

        Assert.True(result.Success, result.Message);
    }

    [Fact]
    public void A_screenshot_a_windowed_driver_cannot_take_is_a_failure()
    {
        // The same host is driven through a driver that reports a failed picture. Unlike the
        // headless skip, this must fail the run, with the driver's own error text at the end of
        // the message.
        var runner = new ScriptRunner(f.Host, new NoPictures(f.Host));
        var result = runner.Run("frames 1\nscreenshot title.png", "shots.zs");

        Assert.Equal(2, result.Line);
        Assert.Equal("shots.zs:2: the screenshot title.png could not be taken: the disk is full", result.Message);
    }

    [Fact]
    public void Sticks_hold_until_changed_and_zero_releases_them()
    {
        var sticks = f.Host.Service<StickOverrides>();

        Assert.True(f.Run("stick left 0 1", "stick right -0.5 0").Success);
        Assert.Equal(new System.Numerics.Vector2(0, 1), sticks.Left);
        Assert.Equal(new System.Numerics.Vector2(-0.5f, 0), sticks.Right);

        // A second run shows that the sticks outlast the script that set them. Zero on both axes
        // clears the override to null instead of storing a zero vector, and the other stick is
        // untouched.
        Assert.True(f.Run("wait 1", "stick left 0 0").Success);
        Assert.Null(sticks.Left);
        Assert.NotNull(sticks.Right);
    }

    private sealed class NoPictures(GameHost host) : IFrameDriver
    {
        /// <summary>
        /// Steps by the same sixtieth of a second that the scripts count in.
        /// </summary>
        public void RunFrame() => host.Step(1.0 / 60);

        public bool TakeScreenshot(string path, out string error)
        {
            error = "the disk is full";
            return false;
        }
    }
}

/// <summary>Cross-scene statics as a game keeps them; only the flag test touches them.</summary>
public static class FlagHolder
{
    public static bool IsHard;
    /// <summary>
    /// A property among fields, so the flag commands have to handle both kinds of member.
    /// </summary>
    public static int Level { get; set; }
    public static float Speed;
    /// <summary>
    /// A string is present so that set-flag has a type to refuse.
    /// </summary>
    public static string Name = "";
    /// <summary>
    /// Read-only, so set-flag must report it and leave it alone.
    /// </summary>
    public static readonly bool Fixed = false;
}
