/*
 * Plays the park battle through its buttons and collisions and checks the state, labels and saved
 * coins that result. A test builds a ParkBattlePlay, which loads the scene, and usually calls
 * HoldBoss so that a chasing boss cannot disturb the steps. Calls must then follow the game's
 * order: Gather, TakeInHand, Throw, LandOnBoss, each needing what the one before left behind. The
 * scene is entered through a static flag, so the class sits in a shared xUnit collection, whose
 * tests run one after another.
 */
using System.Numerics;
using Zanpo.Engine.Particles;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.ParkBattle;

namespace Zanpo.Game.Tests.Games.ParkBattle;

/// <summary>The boss's level and hits, gathering, taking in hand and throwing, and the clear.</summary>
[Collection(FlagCollection.Name)]
public class ParkBattleRulesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_boss_draws_a_level_from_1_to_29_shows_it_and_one_hit_takes_its_share(int seed)
    {
        var play = new ParkBattlePlay(seed);
        int level = play.Boss.bossMokujinHp;
        Assert.InRange(level, 1, 29);
        Assert.Equal("ボス:もくじんせんせいLv" + level, play.Text("levelText"));
        // The share is the reciprocal of the level, so a boss of level 4 would lose 0.25 of its
        // gauge per hit and be empty after four.
        Assert.Equal(1f / level, play.State.attack, 6);
        Assert.Equal(30, play.Count(ZanpoParkBattleState.MinionTag));
        Assert.Equal("0/30", play.Text("minionCountText"));
    }

    [Fact]
    public void A_bump_gathers_a_minion_0_to_1_and_holds_Zanpo_still_for_half_a_second()
    {
        var play = new ParkBattlePlay().HoldBoss();
        Assert.False(play.Active("pauseButton"));
        Assert.False(play.Active("shotButton"));
        Assert.True(play.Gather());
        Assert.Equal("1/30", play.Text("minionCountText"));
        Assert.Equal(1, play.Count(ZanpoParkBattleState.FormationTag));
        Assert.True(play.Active("pauseButton"));
        Assert.True(play.Active("shotButton"));
        // Gather steps only six frames, so this check still falls inside the half-second hold; the
        // wait below then carries the play past its end.
        Assert.False(play.Controller.Enabled);
        play.Seconds(0.5);
        Assert.True(play.Controller.Enabled);
        Assert.Equal(Zanpo.Engine.Physics.RigidbodyConstraints.FreezeRotation, play.MoverBody.Constraints);
    }

    [Fact]
    public void Taking_one_in_hand_uses_a_gathered_minion_puts_a_wild_one_back_and_a_minion_bumped_then_is_not_gathered()
    {
        var play = new ParkBattlePlay().HoldBoss();
        Assert.True(play.Gather());
        // Waits out the half-second hold of the first bump before the second minion is brought up.
        play.Seconds(0.6);
        Assert.True(play.Gather());
        Assert.Equal(28, play.Count(ZanpoParkBattleState.MinionTag));
        var held = play.TakeInHand();
        Assert.True(play.State.isMinionHave);
        // Two gathered leave 30 - 2 = 28 wild. Taking one in hand drops the formation from 2 to 1
        // and raises the wild from 28 to 29, while the minion in hand carries a different tag and
        // is in neither count.
        Assert.Equal(1, play.Count(ZanpoParkBattleState.FormationTag));
        Assert.Equal(29, play.Count(ZanpoParkBattleState.MinionTag));
        Assert.Same(play.Hero, held.Parent);
        Assert.True(play.Active("lookButton"));
        Assert.False(play.Active("pauseButton"));

        play.Seconds(0.6);
        // With a minion in hand the bump must leave minionFormationCount alone, so Gather reports
        // false. The label still reads 2 with one minion left in formation, because the number
        // goes down at the throw and not at the taking.
        Assert.False(play.Gather());
        Assert.Equal("2/30", play.Text("minionCountText"));
    }

    [Fact]
    public void A_throw_leaves_the_hands_flies_along_Zanpo_s_facing_and_is_gone_two_seconds_later()
    {
        var play = new ParkBattlePlay().HoldBoss();
        Assert.True(play.Gather());
        play.TakeInHand();
        // Taken before the throw, since Throw itself lets 0.3 seconds pass and the minion is
        // already under way when it returns.
        var start = play.Hero.Transform.Position;
        var facing = play.Mover.Transform.Forward;
        var thrown = play.Throw();
        Assert.NotNull(thrown);
        Assert.Null(thrown!.Parent);
        Assert.Equal("0/30", play.Text("minionCountText"));
        Assert.False(play.State.isMinionHave);
        Assert.False(play.Active("lookButton"));
        Assert.False(play.Active("shotButton"));
        play.Seconds(0.5);
        var flown = thrown.Transform.Position - start;
        Assert.True(Vector3.Dot(flown, facing) > 4f, $"flew {flown} along {facing}");
        // Together with the 0.3 seconds in Throw and the 0.5 above, this makes 2.4 seconds since
        // the click, past the two-second life of a thrown minion.
        play.Seconds(1.6);
        Assert.True(thrown.IsDestroyed);
    }

    [Fact]
    public void A_throw_with_nothing_in_hand_changes_nothing()
    {
        var play = new ParkBattlePlay().HoldBoss();
        Assert.True(play.Gather());
        play.Seconds(0.6);
        Assert.True(play.Gather());
        play.TakeInHand();
        play.Throw();
        // Outlasts the thrown minion, so the tag counts at the end can only be raised by the
        // second click.
        play.Seconds(2.5);
        Assert.Equal("1/30", play.Text("minionCountText"));
        Assert.True(play.Active("shotButton"));

        // One gathered minion keeps the button active, so the click goes through; what stops the
        // throw is that nothing was taken in hand first.
        Assert.True(play.Click("shotButton"));
        play.Seconds(0.5);
        Assert.Equal(1, play.State.minionFormationCount);
        Assert.Equal("1/30", play.Text("minionCountText"));
        Assert.Equal(0, play.Count(ZanpoParkBattleState.ShotTag) + play.Count(ZanpoParkBattleState.FlyTag));
    }

    /// <summary>
    /// At level 3 one hit takes 1/3 of a full gauge, leaving 2/3 and two points, so the boss
    /// stands. At level 1 the single hit takes the whole gauge and the last point, which is the
    /// only row where it is beaten.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(3, 2f / 3f, false)]
    [InlineData(29, 28f / 29f, false)]
    public void A_landed_throw_pays_10_takes_one_point_and_its_share_of_the_gauge(int level, float gaugeAfter, bool beaten)
    {
        // Level replaces the drawn level and the matching share together; changing only one would
        // let the gauge and the points disagree.
        var play = new ParkBattlePlay().HoldBoss().Level(level);
        Assert.True(play.Gather());
        play.TakeInHand();
        var thrown = play.Throw()!;
        play.LandOnBoss(thrown);
        Assert.True(thrown.IsDestroyed);
        Assert.Equal(level - 1, play.Boss.bossMokujinHp);
        Assert.Equal(ParkBattlePlay.StartCoins + 10, play.Saved);
        Assert.Equal((ParkBattlePlay.StartCoins + 10).ToString(), play.Text("CoinText"));
        Assert.Equal(gaugeAfter, play.Host.Find(ParkActionZanpoFlyShot.GaugeName)!.GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(beaten, play.Boss.isDefeated);
    }

    [Fact]
    public void A_minion_still_held_does_not_hit_the_boss()
    {
        var play = new ParkBattlePlay().HoldBoss().Level(2);
        Assert.True(play.Gather());
        var held = play.TakeInHand();
        // Moves the boss onto the minion rather than the reverse, since the minion is parented to
        // Zanpo. Body and transform are both set so that they agree on the place, and three frames
        // give a touch the same time to register as in LandOnBoss.
        play.Boss.GetComponent<Zanpo.Engine.Physics.Rigidbody>()!.Position = held.Transform.Position with { Y = 0 };
        play.Boss.Transform.Position = held.Transform.Position with { Y = 0 };
        play.Host.StepFrames(3);
        Assert.Equal(2, play.Boss.bossMokujinHp);
    }

    /// <summary>Beaten on its last point: it floats off, and three seconds later the clear screen shows, once.</summary>
    [Fact]
    public void The_clear_screen_shows_three_seconds_after_the_last_hit_and_the_clear_runs_once()
    {
        var play = new ParkBattlePlay().HoldBoss().Level(1);
        Assert.True(play.Gather());
        play.TakeInHand();
        play.LandOnBoss(play.Throw()!);
        float height = play.Boss.Transform.Position.Y;
        Assert.True(play.Active("mokujinCamera"));
        // The two waits straddle the three-second mark: nothing may show at 2.8 seconds, and
        // everything must at 3.1.
        play.Seconds(2.8);
        Assert.Equal("", play.Text("gameClearText"));
        Assert.False(play.Active("retryButton"));
        Assert.True(play.Boss.Transform.Position.Y > height + 1f);

        play.Seconds(0.3);
        Assert.Equal("もくじんせんせいをたおした！", play.Text("gameClearText"));
        Assert.True(play.Boss.isGameClear);
        Assert.True(play.Active("retryButton"));
        Assert.True(play.Active("goalCoinButton"));
        Assert.False(play.Active("retryCoinButton"));
        Assert.False(play.Active(Zanpo.Game.Games.ParkBattle.Scenes.ParkBattleSceneBuilder.MapBgmName));
        Assert.True(play.Active(Zanpo.Game.Games.ParkBattle.Scenes.ParkBattleSceneBuilder.ClearSeName));
        Assert.Equal("600", play.Text("goalCoinText"));

        // A clear that ran again on later frames would keep starting sequences and confetti. The
        // number of running sequences therefore may not grow over a second, and the living
        // particles may not exceed one burst.
        int running = play.Host.Sequences.Count;
        play.Seconds(1);
        Assert.True(play.Host.Sequences.Count <= running, $"{play.Host.Sequences.Count} sequences now, {running} a second ago");
        var burst = play.Boss.endParticle!;
        Assert.True(burst.AliveCount <= burst.Count, $"{burst.AliveCount} confetti alive of one burst of {burst.Count}");
    }
}
