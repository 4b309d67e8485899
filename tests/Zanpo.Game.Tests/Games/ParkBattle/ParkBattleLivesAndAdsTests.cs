/*
 * Checks how a park battle is lost, revived, cleared and left, and what each ad button does with
 * and without an ad. ParkBattlePlay loads the battle and HoldBoss is called before the staged
 * touches and throws. Beaten and Cleared bring a battle to its two endings, and the tests go on
 * from there by clicking buttons and advancing time. Results are read from the hero's state, the
 * boss's state, the saved coins and the ad count.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Games.ParkBattle;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Games.ParkBattle;

/// <summary>The boss's touches and the three lives, the game over and the revive, and every ad button of the battle.</summary>
[Collection(FlagCollection.Name)]
public class ParkBattleLivesAndAdsTests
{
    /// <summary>
    /// Takes all three lives and returns about 1.2 seconds after the last touch. The wait after
    /// each touch lets the knock-back end so that the next one counts. The retry buttons come later
    /// than the game over, so callers that click them wait another 1.5 seconds first.
    /// </summary>
    private static ParkBattlePlay Beaten(bool? adReady = true)
    {
        var play = new ParkBattlePlay(adReady: adReady).HoldBoss();
        for (int i = 0; i < 3; i++)
        {
            play.BossBumps();
            play.Seconds(1.2);
        }
        Assert.True(play.State.isGameOver);
        return play;
    }

    [Fact]
    public void Each_touch_of_the_boss_costs_a_life_and_its_icon_and_the_third_is_game_over()
    {
        var play = new ParkBattlePlay().HoldBoss();
        play.BossBumps();
        Assert.Equal(2, play.State.zanpoHP);
        Assert.False(play.Active("zanpoLife3"));
        Assert.True(play.Active("zanpoLife2"));
        Assert.True(play.State.isKnockBack);
        Assert.False(play.Controller.Enabled);
        play.Seconds(1.2);
        Assert.True(play.Controller.Enabled);
        // The knock-back is over: the controller is back and the body may move again but not tip
        // over.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, play.MoverBody.Constraints);

        play.BossBumps();
        Assert.Equal(1, play.State.zanpoHP);
        Assert.False(play.Active("zanpoLife2"));
        Assert.True(play.Active("zanpoLife1"));
        Assert.False(play.State.isGameOver);
        play.Seconds(1.2);

        play.BossBumps();
        Assert.True(play.State.isGameOver);
        // The last touch ends the game without lowering zanpoHP to 0, so the game over has to be
        // read from isGameOver and not from the count.
        Assert.Equal(1, play.State.zanpoHP);
        Assert.False(play.Active("zanpoLife1"));
        Assert.Equal("Game Over", play.Text("GameOverText"));
        Assert.False(play.Controller.Enabled);
        Assert.False(play.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(play.Active("retryButton"));
        play.Seconds(1.5);
        Assert.True(play.Active("retryButton"));
        Assert.True(play.Active("retryCoinButton"));
        Assert.False(play.Active("goalCoinButton"));
    }

    [Fact]
    public void A_revive_without_an_ad_is_refused()
    {
        var play = Beaten(adReady: false);
        play.Seconds(1.5);
        // The button accepts the click even without an ad; the refusal shows only in what stays
        // the same afterwards.
        Assert.True(play.Click("retryCoinButton"));
        play.Seconds(0.5);
        Assert.True(play.State.isGameOver);
        Assert.Equal(0, play.Ads.ShownCount);
        Assert.True(play.Active("retryButton"));
    }

    /// <summary>After the ad: three lives, the icons, and a hero that moves, can be touched and stands upright again.</summary>
    [Fact]
    public void A_revive_with_an_ad_gives_back_the_lives_the_movement_the_collider_and_the_upright_freeze()
    {
        var play = Beaten();
        play.Seconds(1.5);
        Assert.True(play.Click("retryCoinButton"));
        play.Host.StepFrames(2);
        Assert.Equal(1, play.Ads.ShownCount);
        Assert.False(play.State.isGameOver);
        Assert.Equal(3, play.State.zanpoHP);
        foreach (var life in new[] { "zanpoLife1", "zanpoLife2", "zanpoLife3" }) Assert.True(play.Active(life), life);
        // (A minion waiting at the revive point may be gathered at once, which holds Zanpo for half a second.)
        play.Seconds(0.6);
        Assert.True(play.Controller.Enabled);
        Assert.True(play.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, play.MoverBody.Constraints);
        Assert.False(play.MoverBody.UseGravity);
        Assert.Equal("", play.Text("GameOverText"));
        Assert.False(play.Active("retryButton"));

        // Past the revive's grace a touch costs a life again.
        play.Seconds(3.2);
        // By now 0.6 + 3.2 = 3.8 seconds have passed since the revive was checked.
        play.BossBumps();
        Assert.Equal(2, play.State.zanpoHP);
    }

    /// <summary>The battle's own revive stands Zanpo up again by itself, whatever ran before it.</summary>
    [Fact]
    public void The_battle_s_revive_alone_gives_back_movement_collider_and_the_rotation_only_freeze()
    {
        var play = Beaten();
        // Makes sure that the freeze really was lifted by the game over, so that finding it again
        // below proves the revive's work.
        Assert.Equal(RigidbodyConstraints.None, play.MoverBody.Constraints);
        play.State.ParkBattleResurrection();
        Assert.True(play.Controller.Enabled);
        Assert.True(play.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, play.MoverBody.Constraints);
        Assert.False(play.MoverBody.UseGravity);
        Assert.Equal(3, play.State.zanpoHP);
        // Two seconds are longer than the 1.5 within which a game over brings up its buttons, so a
        // late retry button would be caught here.
        play.Seconds(2);
        Assert.False(play.Active("retryButton"));
    }

    [Theory]
    [InlineData("OnRetrayClick", true, "ParkBattle")]
    [InlineData("OnRetrayClick", false, "ParkBattle")]
    [InlineData("OnTitleClick", true, "Title Scene")]
    [InlineData("OnTitleClick", false, "Title Scene")]
    public void Retry_and_home_go_on_with_or_without_an_ad(string button, bool adReady, string scene)
    {
        var play = Beaten(adReady);
        play.Seconds(1.5);
        Assert.True(play.Click(button));
        play.Host.StepFrames(2);
        Assert.Equal(scene, play.Host.Scenes.ActiveSceneName);
        // The ad changes only the count; the scene reached is the same either way.
        Assert.Equal(adReady ? 1 : 0, play.Ads.ShownCount);
    }

    /// <summary>
    /// Wins the battle with a real throw: at level 1 one gathered minion is taken in hand and
    /// landed on the boss. The clear screen needs about three seconds to come, and the last check
    /// makes sure that the coin button is up before a test relies on it.
    /// </summary>
    private static ParkBattlePlay Cleared(bool? adReady)
    {
        var play = new ParkBattlePlay(adReady: adReady).HoldBoss().Level(1);
        Assert.True(play.Gather());
        play.TakeInHand();
        play.LandOnBoss(play.Throw()!);
        play.Seconds(3.2);
        Assert.True(play.Active("goalCoinButton"));
        return play;
    }

    [Fact]
    public void The_coin_bonus_pays_600_a_second_after_its_ad_and_is_not_offered_again()
    {
        var play = Cleared(adReady: true);
        int before = play.Saved;
        Assert.True(play.Click("goalCoinButton"));
        Assert.Equal(1, play.Ads.ShownCount);
        // The checks lie on both sides of the one-second delay: nothing is paid at 0.9 seconds,
        // and 600 at 1.1.
        play.Seconds(0.9);
        Assert.Equal(before, play.Saved);
        play.Seconds(0.2);
        Assert.Equal(before + 600, play.Saved);
        Assert.True(play.Boss.isGetCoin);
        Assert.False(play.Active("goalCoinButton"));
        // Waits on to show that the button does not return and the bonus is not paid a second
        // time.
        play.Seconds(2);
        Assert.False(play.Active("goalCoinButton"));
        Assert.Equal(before + 600, play.Saved);
    }

    [Fact]
    public void A_bonus_taken_before_the_clear_screen_is_not_offered_at_it()
    {
        var play = new ParkBattlePlay().HoldBoss();
        play.Boss.bossMokujinHp = 0;
        play.Seconds(1);
        // The boss is down for one second here and the clear screen comes at about three, so the
        // flag is set in between. At 1 + 2.3 = 3.3 seconds the screen is up with its retry button
        // but without the bonus.
        play.Boss.isGetCoin = true;
        play.Seconds(2.3);
        Assert.True(play.Boss.isGameClear);
        Assert.True(play.Active("retryButton"));
        Assert.False(play.Active("goalCoinButton"));
    }

    [Fact]
    public void The_coin_bonus_without_an_ad_pays_nothing()
    {
        var play = Cleared(adReady: false);
        int before = play.Saved;
        // The button stays up after each refused click, so several clicks are tried before the
        // wait.
        for (int i = 0; i < 3; i++) play.Click("goalCoinButton");
        play.Seconds(1.5);
        Assert.Equal(before, play.Saved);
        Assert.False(play.Boss.isGetCoin);
        Assert.True(play.Active("goalCoinButton"));
    }

    /// <summary>
    /// Entered after a chase play on Town Hard and an oni hunt left their flags set: the battle
    /// plays in its own mode, so its retry reloads the park and its bonus is the park's 600.
    /// </summary>
    [Fact]
    public void The_hub_s_entry_clears_the_other_modes_so_retry_and_bonus_are_the_park_s()
    {
        var play = new ParkBattlePlay(before: () => { });
        var host = play.Host;
        host.LoadSceneNow("Title Scene");
        host.StepFrames(1);
        // The flags are set with the title already loaded and right before the battle is chosen,
        // so if they are cleared below, entering the battle did it.
        Title.isOniGokko = Title.isOniTaiji = true;
        Title.isHard = true;
        host.FindComponent<Title>()!.ParkBattleSelect();
        host.StepFrames(2);
        Assert.Equal("ParkBattle", host.Scenes.ActiveSceneName);
        Assert.True(Title.isParkBattle);
        Assert.False(Title.isOniGokko);
        Assert.False(Title.isOniTaiji);
        Assert.False(Title.isHard);

        var park = new ParkBattleRun(host);
        park.Boss.bossMokujinHp = 0;
        host.Advance(3.2);
        // Read after the win but before the bonus, so the difference is the bonus alone. It must
        // be 600 although the hard flag was set on the way in.
        int before = host.Store.GetInt("Coin", 0);
        Assert.True(park.Click("goalCoinButton"));
        host.Advance(1.1);
        Assert.Equal(before + 600, host.Store.GetInt("Coin", 0));
        Assert.True(park.Boss.isGetCoin);
        Assert.True(park.Click("OnRetrayClick"));
        host.StepFrames(2);
        // The retry must come back to the park, although the chase and hunt flags were set before
        // the entry.
        Assert.Equal("ParkBattle", host.Scenes.ActiveSceneName);
    }

    /// <summary>The objects of a park battle already running in a host.</summary>
    private sealed class ParkBattleRun(GameHost host)
    {
        /// <summary>
        /// Looked up again at each use, so it belongs to the scene that is running at that moment.
        /// </summary>
        public BossMokujinState Boss => host.Find(BossMokujinState.ObjectName)!.GetComponent<BossMokujinState>()!;
        /// <summary>
        /// A missing object or one without a button gives false instead of throwing, so the
        /// caller's assertion reports it.
        /// </summary>
        public bool Click(string name) => host.Find(name)?.GetComponent<Zanpo.Engine.UI.Button>()?.Click() ?? false;
    }
}
