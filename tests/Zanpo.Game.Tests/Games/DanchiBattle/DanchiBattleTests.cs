/*
 * Plays hide and seek on a headless host from the first hiding to the board after the clear.
 * DanchiPlay loads the scene with 500 coins and a seed, sets Zanpo down at a chosen distance from
 * a minion, and presses buttons by name. Most checks bracket a moment in time or a distance, with
 * one assertion just before the limit and one just after. The tests of the clear and the board
 * start from AllFound, which finds the minions one by one and returns right after the last find,
 * so their waits count from there.
 */
using System.Numerics;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.DanchiBattle;

namespace Zanpo.Game.Tests.Games.DanchiBattle;

/// <summary>Hiding, looking, finding and its coins, walking and running, the clear and the board's ad buttons.</summary>
[Collection(FlagCollection.Name)]
public class DanchiBattleTests
{
    /// <summary>
    /// The seeds give different rounds. The total is read back from the manager instead of being
    /// fixed per seed, so only the range and the agreement between total, minions and label are
    /// pinned.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void Three_to_eight_minions_hide_each_at_its_own_spot_and_the_label_counts_from_zero(int seed)
    {
        var play = new DanchiPlay(seed);
        int total = play.Manager.maxSeekCount;
        Assert.InRange(total, 3, 8);
        var spots = play.Minions.Select(m => m.Transform.Position).ToArray();
        Assert.Equal(total, spots.Length);
        Assert.Equal(total, spots.Distinct().Count());
        Assert.Equal("0/" + total, play.Text("hideCountText"));
        // As many as eight minions may hide, so there must be at least eight children to serve as
        // separate spots.
        Assert.True(play.Host.FindIncludingInactive("HideMinionSpawnGenarator")!.Transform.ChildCount >= 8);
    }

    [Fact]
    public void The_find_button_takes_the_look_button_s_place_within_one_and_a_half_units()
    {
        var play = new DanchiPlay();
        var minion = play.Minions[0];
        // The distances 1.4 and 1.7 lie on either side of the 1.5 limit. Beside measures along the
        // ground, ignoring the minion's height.
        play.Beside(minion, 1.4f);
        Assert.True(play.Active("findButton"));
        Assert.False(play.Active("lookButton"));
        play.Beside(minion, 1.7f);
        Assert.False(play.Active("findButton"));
        Assert.True(play.Active("lookButton"));
    }

    /// <summary>A find pays 25 at once; for the 6.2 s it plays the buttons stay as they are, and the minion goes at its end.</summary>
    [Fact]
    public void A_find_pays_25_at_once_freezes_the_buttons_while_it_plays_and_blows_the_minion_away()
    {
        var play = new DanchiPlay();
        int total = play.Manager.maxSeekCount;
        var minion = play.FindOne();
        Assert.Equal(DanchiPlay.StartCoins + 25, play.Saved);
        Assert.Equal((DanchiPlay.StartCoins + 25).ToString(), play.Text("coinText"));
        // The coins were right immediately after the click, but the count label is read only after
        // a frame has passed.
        play.Host.StepFrames(1);
        Assert.Equal("1/" + total, play.Text("hideCountText"));
        Assert.False(play.Active("findButton"));
        Assert.False(play.Active("lookButton"));

        // Zanpo is moved away from the minion, which would normally bring the look button back. It
        // must stay hidden until the find has finished playing.
        play.PlaceHero(new Vector3(8, 0, -18));
        play.Seconds(0.3);
        Assert.True(play.Active("findImage"));
        // About 5.9 s have now passed since the find, still short of 6.2. The half second further
        // down carries the clock past the end, where the minion is destroyed and the look button
        // returns.
        play.Seconds(5.6);
        Assert.False(play.Active("lookButton"));
        Assert.False(minion.IsDestroyed);
        Assert.True(minion.Transform.Position.Y > 2f, "the found minion is blown up and away");
        play.Seconds(0.5);
        Assert.True(minion.IsDestroyed);
        Assert.True(play.Active("lookButton"));
        Assert.Equal(DanchiPlay.StartCoins + 25, play.Saved);
    }

    [Fact]
    public void A_found_minion_cannot_be_found_again_and_a_press_with_nobody_in_reach_pays_nothing()
    {
        var play = new DanchiPlay();
        // Nobody has been approached yet, so calling the action directly, without its button, must
        // change neither coins nor count.
        play.State.FindAction();
        Assert.Equal(DanchiPlay.StartCoins, play.Saved);
        Assert.Equal(0, play.Manager.seekCount);

        var minion = play.FindOne();
        play.Seconds(6.1);
        // The find has ended and the minion is still there a moment: Zanpo stands right by it.
        play.State.isFind = false;
        play.Beside(minion, 0.8f);
        play.State.FindAction();
        Assert.Equal(1, play.Manager.seekCount);
        Assert.Equal(DanchiPlay.StartCoins + 25, play.Saved);
    }

    [Fact]
    public void Holding_look_turns_Zanpo_to_the_nearest_minion_and_shows_the_line_to_it()
    {
        var play = new DanchiPlay();
        var minion = play.Minions[0];
        // Six units is outside the find range, so the look button is the one showing. The default
        // seed fixes the hiding spots, and the test relies on no other minion being closer than
        // this.
        play.Beside(minion, 6f);
        var look = play.Host.Find("lookButton")!.GetComponent<Button>()!;
        // Press without Release keeps the button held. The line and the turn last only as long as
        // the hold, as the checks after Release show.
        look.Press();
        play.Host.StepFrames(1);
        Assert.True(play.Active("loockLine"));
        var to = minion.Transform.Position - play.Hero.Transform.Position;
        // Height is dropped from both vectors, so only the heading is compared. A dot product
        // above 0.99 allows about 8 degrees of error.
        to.Y = 0;
        var facing = play.Hero.Transform.Forward with { Y = 0 };
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(to)) > 0.99f, $"faces {facing}, minion at {to}");
        var line = play.Host.Find("loockLine")!.Transform;
        // The line is stretched along Z to its length, from 1.1 above Zanpo's position to 0.5
        // above the minion's.
        Assert.Equal(Vector3.Distance(play.Hero.Transform.Position + new Vector3(0, 1.1f, 0), minion.Transform.Position + new Vector3(0, 0.5f, 0)), line.LocalScale.Z, 2);

        look.Release();
        play.Host.StepFrames(1);
        Assert.False(play.Active("loockLine"));
        Assert.Equal(Quaternion.Identity, play.Hero.Transform.LocalRotation);
    }

    [Fact]
    public void Walking_halves_the_pace_and_running_puts_it_back()
    {
        var play = new DanchiPlay();
        // Measures the ground covered in half a second of full forward stick, from the same spot
        // each time. The stick value is static and must be put back to 0, or Zanpo would keep
        // walking into the next measurement.
        float Stroll()
        {
            play.PlaceHero(new Vector3(8, 0, -16));
            var start = play.Hero.Transform.Position;
            StickValues.LeftPositionY = 1f;
            play.Seconds(0.5);
            StickValues.LeftPositionY = 0f;
            play.Host.StepFrames(1);
            return Vector3.Distance(start with { Y = 0 }, play.Hero.Transform.Position with { Y = 0 });
        }
        float run = Stroll();
        Assert.True(play.Click("walkButton"));
        // A larger moveSpeed means a slower pace here: 28 while walking against 14 while running.
        // That is why the distance is measured as well as the field.
        Assert.Equal(28f, play.Controller.moveSpeed);
        Assert.True(play.Active("runButton"));
        float walk = Stroll();
        Assert.Equal(0.5f, walk / run, 1);
        Assert.True(play.Click("runButton"));
        Assert.Equal(14f, play.Controller.moveSpeed);
        Assert.False(play.Active("runButton"));
        Assert.Equal(run, Stroll(), 1);
    }

    /// <summary>
    /// Finds the whole group and returns 0.1 s after the last find. A find plays for 6.2 s, so 6.4
    /// s are left between finds to let the buttons come back, while the last wait is kept short for
    /// callers that time the clear.
    /// </summary>
    private static DanchiPlay AllFound(bool? adReady)
    {
        var play = new DanchiPlay(adReady: adReady);
        int total = play.Manager.maxSeekCount;
        for (int i = 0; i < total; i++)
        {
            play.FindOne();
            play.Seconds(i == total - 1 ? 0.1 : 6.4);
        }
        Assert.Equal(total, play.Manager.seekCount);
        return play;
    }

    [Fact]
    public void Finding_all_clears_the_game_6_3_seconds_after_the_last_find_and_the_board_follows_5_seconds_later()
    {
        var play = AllFound(adReady: true);
        Assert.True(play.Manager.isClear);
        // Counted from the last find, the checks fall at 6.1 and 6.4 s around the clear at 6.3,
        // then at 11.2 and 11.5 s around the board at 11.3.
        play.Seconds(6.0);
        Assert.Equal("", play.Text("gameClearText"));
        play.Seconds(0.3);
        Assert.Equal("おめでとう！", play.Text("gameClearText"));
        Assert.False(play.Active("bgm"));
        Assert.False(play.Active("lookButton"));
        Assert.False(play.Active("findButton"));
        play.Seconds(4.8);
        Assert.False(play.Active("retryButton"));
        play.Seconds(0.3);
        Assert.True(play.Active("retryButton"));
        Assert.True(play.Active("coinButton"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_bonus_pays_300_only_after_an_ad(bool adReady)
    {
        var play = AllFound(adReady);
        // With the 0.1 s from AllFound this makes 11.6 s, just past the moment the board's buttons
        // appear.
        play.Seconds(11.5);
        int before = play.Saved;
        Assert.True(play.Click("coinButton"));
        // The payment comes between 0.9 and 1.1 s after the click. Without an ad the balance stays
        // the same and the button remains for another press.
        play.Seconds(0.9);
        Assert.Equal(before, play.Saved);
        play.Seconds(0.2);
        Assert.Equal(adReady ? before + 300 : before, play.Saved);
        Assert.Equal(!adReady, play.Active("coinButton"));
        Assert.Equal(adReady ? 1 : 0, play.Ads.ShownCount);
    }

    [Theory]
    [InlineData("RetryHideAndSeek", true, "DanchiBattle")]
    [InlineData("RetryHideAndSeek", false, "DanchiBattle")]
    [InlineData("HideAndSeekTransitionHome", true, "Title Scene")]
    [InlineData("HideAndSeekTransitionHome", false, "Title Scene")]
    public void Retry_and_home_go_on_with_or_without_an_ad(string button, bool adReady, string scene)
    {
        var play = AllFound(adReady);
        play.Seconds(11.5);
        // Retry loads the scene that is already active, so its name alone would prove nothing. The
        // load count has to rise by exactly one.
        int loads = play.Host.Scenes.LoadCount;
        Assert.True(play.Click(button));
        play.Host.StepFrames(2);
        Assert.Equal(scene, play.Host.Scenes.ActiveSceneName);
        Assert.Equal(loads + 1, play.Host.Scenes.LoadCount);
        Assert.Equal(adReady ? 1 : 0, play.Ads.ShownCount);
    }

    /// <summary>The +300 that needs no ad is not reachable: no button of the scene calls it.</summary>
    [Fact]
    public void No_button_calls_the_bonus_that_pays_without_an_ad()
    {
        var play = new DanchiPlay();
        // Inactive buttons are included because the board is still hidden at the start. The check
        // for RewardCoin shows that the list really covers the board, so the absence of the other
        // handler means something.
        var handlers = play.Host.FindComponents<Button>(includeInactive: true).SelectMany(b => b.HandlerNames).ToList();
        Assert.Contains(nameof(HideAndSeekManager.RewardCoin), handlers);
        Assert.DoesNotContain(nameof(HideAndSeekState.RewardCoinPreparation), handlers);
    }
}
