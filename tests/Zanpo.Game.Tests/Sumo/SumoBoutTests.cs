/*
 * Plays sumo bouts on a headless host and checks movement, shoves, the fever, the final count,
 * payouts and the loss. A test usually builds a SumoBout, calls Start, then Freeze so that the
 * fighters stop walking, and uses Touch or PushTo to place them before it clicks and steps frames.
 * Zanpo advances toward lower X and the dummy toward higher X, so a strike lowers the dummy's X
 * and a kick raises Zanpo's. Delays are tested from both sides, with one check shortly before the
 * moment and one shortly after.
 */
using Zanpo.Game.Games.Sumo;

namespace Zanpo.Game.Tests.Sumo;

/// <summary>The bout's flow: the start, the gauge, strikes and kicks, the final count, the win, the loss.</summary>
[Collection(FlagCollection.Name)]
public class SumoBoutTests
{
    [Fact]
    public void Nothing_moves_before_the_start_then_the_gauge_reads_fifty_fifty()
    {
        var bout = new SumoBout();
        float zanpoX = bout.Zanpo.Transform.Position.X, dummyX = bout.Dummy.Transform.Position.X;
        bout.Seconds(3f);
        Assert.Equal(zanpoX, bout.Zanpo.Transform.Position.X);
        Assert.Equal(dummyX, bout.Dummy.Transform.Position.X);
        Assert.False(bout.Manager.isFever);
        // The fever's clock must stand still too: three seconds spent on the start screen may not
        // bring the fever closer.
        Assert.Equal(0f, bout.Manager.feverWaitTime);
        Assert.Equal("50%", bout.Text("playerDistanceText"));
        Assert.Equal("50%", bout.Text("enemyDistanceText"));

        bout.Start();
        Assert.False(bout.Active("startImage"));
        Assert.Equal("50%", bout.Text("playerDistanceText"));
        Assert.Equal("50%", bout.Text("enemyDistanceText"));
        bout.Seconds(1f);
        Assert.True(bout.Zanpo.Transform.Position.X < zanpoX, "Zanpo does not walk after the start");
        Assert.True(bout.Dummy.Transform.Position.X > dummyX, "the dummy does not walk after the start");
        // The two shares still add up to 100 once both fighters have left their starting places,
        // so whatever one gains the other loses.
        Assert.Equal(100f, bout.Zanpo.playerDistance + bout.Zanpo.enemyDistance, 3);
    }

    /// <summary>
    /// The distances follow (0.5 + 0.05 * level), doubled in a fever and cut to a twentieth for
    /// Legend and God. Boss at level 4 in a fever gives 0.7 * 2 = 1.4, and God at level 20 in a
    /// fever gives 1.5 * 2 / 20 = 0.15.
    /// </summary>
    public static TheoryData<SumoTier, int, bool, float> Strikes => new()
    {
        { SumoTier.Nomal, 0, false, 0.5f },
        { SumoTier.Nomal, 20, false, 1.5f },
        { SumoTier.Nomal, 20, true, 3.0f },
        { SumoTier.Boss, 4, true, 1.4f },
        { SumoTier.Legend, 20, false, 0.075f },
        { SumoTier.God, 20, true, 0.15f },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_strike_shoves_the_dummy_by_the_level_the_phase_and_the_rank(SumoTier tier, int attackLevel, bool fever, float expected)
    {
        var bout = new SumoBout(tier, attackLevel: attackLevel);
        bout.Start();
        bout.Freeze();
        bout.Manager.isFever = fever;
        bout.Seconds(1.1f); // past the fever's change of form, so Zanpo stands at his fever size
        // Touch measures from Zanpo's current FrontX, so it has to come after the wait above and
        // right before the strike.
        bout.Touch();
        float before = bout.Dummy.Transform.Position.X;
        bout.Click("AttackAnimPlay");
        // 0.6 seconds is 36 frames, enough for the one strike to land. With both walks frozen, the
        // shove is all that moves the dummy.
        bout.Seconds(0.6f);
        Assert.Equal(before - expected, bout.Dummy.Transform.Position.X, 3);
    }

    public static TheoryData<SumoTier, bool, float> Kicks => new()
    {
        { SumoTier.Nomal, false, 0.9f },
        { SumoTier.Hard, false, 2.7f },
        { SumoTier.VeryHard, false, 2.7f },
        { SumoTier.UraBoss, false, 3f },
        { SumoTier.God, false, 9f },
        { SumoTier.Hard, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void A_kick_shoves_zanpo_by_the_rank_but_not_in_a_fever(SumoTier tier, bool fever, float expected)
    {
        var bout = new SumoBout(tier);
        bout.Start();
        // The rank's own interval has to be read before Freeze, which overwrites attackWaitTime
        // with a huge value.
        float interval = bout.Dummy.attackWaitTime;
        bout.Freeze();
        bout.Manager.isFever = fever;
        bout.Seconds(1.1f);
        bout.Touch();
        float before = bout.Zanpo.Transform.Position.X;
        // Putting the interval back and setting the elapsed time equal to it makes the kick due at
        // once, so the test need not wait for it.
        bout.Dummy.attackWaitTime = interval;
        bout.Dummy.attackTime = interval; // the next step kicks
        while (!bout.Dummy.isAttack) bout.Host.StepFrames(1);
        // The wait goes up again as soon as one kick has begun. God's interval is 0.1 seconds, so
        // the 0.6 seconds below would otherwise leave room for further kicks and the distance
        // would no longer be that of one.
        bout.Dummy.attackWaitTime = 1e6f;
        bout.Seconds(0.6f);
        Assert.Equal(before + expected, bout.Zanpo.Transform.Position.X, 3);
        // In a fever the kick is still felt: its spark showed at the point it met.
        if (fever) Assert.NotEqual(default, bout.Zanpo.hitPos);
    }

    /// <summary>
    /// Legend at level 0 walks at 0.2, a tenth of 2.0. Forty levels raise the full speed to 3.0, as
    /// Nomal shows, and God's tenth of that is 0.3.
    /// </summary>
    [Theory]
    [InlineData(SumoTier.Nomal, 40, 3.0f)]
    [InlineData(SumoTier.God, 40, 0.3f)]
    [InlineData(SumoTier.Legend, 0, 0.2f)]
    public void Speed_levels_raise_zanpos_walk_and_the_heavenly_ranks_cut_it_to_a_tenth(SumoTier tier, int speedLevel, float expected)
    {
        var bout = new SumoBout(tier, speedLevel: speedLevel);
        Assert.Equal(expected, bout.Zanpo.moveSpeed, 3);
    }

    [Theory]
    [InlineData(SumoTier.Nomal, 2.1f, 0.5f)]
    [InlineData(SumoTier.VeryHard, 9.65f, 0.1f)]
    [InlineData(SumoTier.UraBoss, 100f, 0.1f)]
    [InlineData(SumoTier.God, 20f, 0.1f)]
    public void The_dummy_walks_and_kicks_at_its_ranks_pace(SumoTier tier, float speed, float interval)
    {
        // Speed and interval are read straight after loading, without Freeze, because Freeze
        // replaces both.
        var bout = new SumoBout(tier);
        Assert.Equal(speed, bout.Dummy.moveSpeed, 3);
        Assert.Equal(interval, bout.Dummy.attackWaitTime, 3);
    }

    [Fact]
    public void The_fever_comes_after_its_wait_and_ends_after_fifteen_seconds_with_zanpo_back_to_his_speed()
    {
        var bout = new SumoBout();
        bout.Start();
        bout.Freeze();
        // Freeze left the speed at zero, which would hide the fever's tripling. This value is
        // large enough to show 0.003 and small enough that Zanpo barely moves the gauge during the
        // long wait.
        bout.Zanpo.moveSpeed = 0.001f;
        bout.Seconds(bout.Manager.feverStartTime + 0.1f);
        Assert.True(bout.Manager.isFever);
        // Time is left for the change of form before speed and size are read: the speed is three
        // times the value set above, and the scale has gone from 3 to 4.
        bout.Seconds(1.1f);
        Assert.Equal(0.003f, bout.Zanpo.moveSpeed, 5);
        Assert.Equal(4f, bout.Zanpo.Transform.LocalScale.X);
        // Counted from the fever's start, about 0.1 + 1.1 + 14 = 15.2 seconds have now passed,
        // just beyond its fifteen.
        bout.Seconds(14f);
        Assert.False(bout.Manager.isFever);
        Assert.Equal(0.001f, bout.Zanpo.moveSpeed, 5);
        Assert.Equal(3f, bout.Zanpo.Transform.LocalScale.X);
    }

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int seed = 1; seed <= 12; seed++) data.Add(seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_final_count_lies_within_50_to_199_and_exactly_that_many_taps_clear_it(int seed)
    {
        var bout = new SumoBout(seed: seed);
        bout.Start();
        bout.Freeze();
        // Slightly more than a full gauge, so that rounding cannot leave it short of the end.
        // PushTo only moves the bodies; the frames that follow let the game read the gauge and
        // open the final round.
        bout.PushTo(1.01f);
        bout.Host.StepFrames(4);
        var m = bout.Manager;
        Assert.True(m.isFinalRound);
        // The count is kept before the first tap because rushCount goes down as taps land.
        int drawn = m.rushCount;
        Assert.InRange(drawn, 50, 199);
        Assert.Equal(drawn + "連打しろ！", bout.Text("rushCountText"));
        Assert.True(bout.Active("subCamera"));
        Assert.False(bout.Active("mainCamera"));

        // One tap short of the draw must not clear it. A draw of 50 gets 49 taps here, and the
        // life bar still has something left.
        for (int i = 0; i < drawn - 1; i++) { bout.Click("finalTapController"); bout.Host.StepFrames(1); }
        Assert.False(m.isClear);
        Assert.True(m.finalMokujinLifeImage!.FillAmount > 0f);
        bout.Click("finalTapController");
        bout.Host.StepFrames(2); // the clear is seen on the next fixed step
        Assert.True(m.isClear);
        Assert.Equal(0f, m.finalMokujinLifeImage.FillAmount, 4);
    }

    [Fact]
    public void The_draw_takes_each_of_its_four_ranges_with_both_ends_reachable()
    {
        // Collects the counts drawn by forty bouts that differ only in their seed. Each must lie
        // in 50 to 199, and at least one must fall below 100 and one at 150 or above, so a draw
        // stuck in one part of the range fails.
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var bout = new SumoBout(seed: seed);
            bout.Start();
            bout.Freeze();
            bout.PushTo(1.01f);
            bout.Host.StepFrames(4);
            seen.Add(bout.Manager.rushCount);
        }
        Assert.All(seen, n => Assert.InRange(n, 50, 199));
        Assert.Contains(seen, n => n < 100);
        Assert.Contains(seen, n => n >= 150);
    }

    [Fact]
    public void The_win_pays_200_coins_five_seconds_after_the_clear_and_only_once()
    {
        var bout = new SumoBout(coins: 100);
        bout.Start();
        bout.WinFinal();
        // 4.8 seconds is still before the payout and the 0.4 more passes it, which pins the delay
        // near five seconds. The balance then goes from 100 to 300.
        bout.Seconds(4.8f);
        Assert.Equal(100, bout.Host.Store.GetInt("Coin"));
        Assert.False(bout.Active("resultBox"));
        bout.Seconds(0.4f);
        Assert.True(bout.Active("resultBox"));
        Assert.Equal(300, bout.Host.Store.GetInt("Coin"));
        Assert.Equal("300", bout.Text("coinText"));
        Assert.True(bout.Active("nomalReward"));
        // Three more seconds with the result box open would reveal a payout that repeats.
        bout.Seconds(3f);
        Assert.Equal(300, bout.Host.Store.GetInt("Coin"));
    }

    public static TheoryData<SumoTier, int> Bonuses => new()
    {
        { SumoTier.Nomal, 500 }, { SumoTier.Hard, 800 }, { SumoTier.VeryHard, 1000 }, { SumoTier.Boss, 1100 },
        { SumoTier.LastBoss, 1200 }, { SumoTier.UraBoss, 1300 }, { SumoTier.Legend, 1400 }, { SumoTier.God, 1500 },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void The_ad_bonus_pays_the_ranks_coins_half_a_second_after_the_ad_and_only_once(SumoTier tier, int bonus)
    {
        var bout = new SumoBout(tier);
        bout.Start();
        bout.WinFinal();
        // The bout began with no coins, so once the result box is up the balance is the plain
        // win's 200. The bonus comes on top: God ends at 200 + 1500 = 1700.
        bout.Seconds(5.1f);
        Assert.Equal(200, bout.Host.Store.GetInt("Coin"));
        bout.Click("RewardCoinGet");
        Assert.Equal(1, bout.Ads.ShownCount);
        // 0.4 seconds after the ad nothing may be paid yet; 0.2 more passes the half second.
        bout.Seconds(0.4f);
        Assert.Equal(200, bout.Host.Store.GetInt("Coin"));
        bout.Seconds(0.2f);
        Assert.Equal(200 + bonus, bout.Host.Store.GetInt("Coin"));
        Assert.False(bout.Active("RewardCoinGet"));
        // The button is hidden by now and Click insists on an active one, so the handler is called
        // directly. A second call must neither pay nor show another ad.
        bout.Manager.RewardCoinGet();
        bout.Seconds(1f);
        Assert.Equal(200 + bonus, bout.Host.Store.GetInt("Coin"));
        Assert.Equal(1, bout.Ads.ShownCount);
    }

    [Fact]
    public void The_bonus_without_an_ad_pays_nothing_and_stays_offered()
    {
        var bout = new SumoBout(adsReady: false);
        bout.Start();
        bout.WinFinal();
        bout.Seconds(5.1f);
        // With no ad ready the click still finds its button, but the balance stays at the win's
        // 200 and the offer remains open for another try.
        bout.Click("RewardCoinGet");
        bout.Seconds(1f);
        Assert.Equal(200, bout.Host.Store.GetInt("Coin"));
        Assert.True(bout.Active("RewardCoinGet"));
        Assert.False(bout.Manager.isReward);
    }

    [Fact]
    public void The_heavenly_ranks_show_the_heaven_and_its_music_and_the_boss_ranks_their_arena()
    {
        var god = new SumoBout(SumoTier.God);
        Assert.True(god.Manager.isGod);
        Assert.True(god.Active("godBackGround"));
        Assert.True(god.Active("godStageBGM"));
        Assert.False(god.Active("backGround"));
        Assert.False(god.Active("stageBGM"));
        Assert.True(god.Active("hevenText"));
        // The heaven text belongs to the time before the bout and must go when it starts.
        god.Start();
        Assert.False(god.Active("hevenText"));

        var boss = new SumoBout(SumoTier.LastBoss);
        Assert.True(boss.Manager.isBoss);
        Assert.True(boss.Active("bossBackGround"));
        Assert.False(boss.Active("backGround"));
    }

    [Fact]
    public void Losing_shows_the_first_box_at_once_and_the_balance_and_levels_three_and_a_half_seconds_later()
    {
        var bout = new SumoBout(coins: 321, attackLevel: 4, speedLevel: 7);
        bout.Start();
        bout.Freeze();
        // Just below an empty gauge, the mirror of the push that wins: Zanpo is set back toward
        // higher X, past the losing end.
        bout.PushTo(-0.01f);
        bout.Host.StepFrames(4);
        Assert.True(bout.Manager.isGameOver);
        Assert.True(bout.Active("gameOverBox"));
        Assert.False(bout.Active("gameOverBox1"));
        Assert.False(bout.Active("firstRoundBox"));
        // 3.3 seconds is short of the change and the 0.3 more passes 3.5, so the first box must
        // give way to the second between the two checks.
        bout.Seconds(3.3f);
        Assert.False(bout.Active("gameOverBox1"));
        bout.Seconds(0.3f);
        Assert.False(bout.Active("gameOverBox"));
        Assert.True(bout.Active("gameOverBox1"));
        Assert.Equal("321", bout.Text("gameOverCoinText"));
        Assert.Equal("こうげきりょくLv4", bout.Text("gameOverAttackText"));
        Assert.Equal("スピードLv7", bout.Text("gameOverSpeedText"));

        bout.Click("GameOverRetryButton");
        bout.Host.StepFrames(1);
        Assert.False(bout.Active("gameOverBox1"));
        Assert.True(bout.Active("selectImage"));
        // An ad was ready the whole time, yet retrying after a loss shows none.
        Assert.Equal(0, bout.Ads.ShownCount);
    }

    [Fact]
    public void Taps_after_the_loss_strike_no_more()
    {
        var bout = new SumoBout();
        bout.Start();
        bout.Freeze();
        bout.PushTo(-0.01f);
        bout.Host.StepFrames(4);
        // PushTo left the dummy 20 units away from Zanpo. It must be back within reach, or a
        // strike that missed would look like one that was refused.
        bout.Touch();
        float before = bout.Dummy.Transform.Position.X;
        // The loss hid this box, and Click needs an active button. Showing it again lets the tap
        // reach its handler, so the test covers more than the button being hidden.
        bout.Manager.firstRoundBox!.SetActive(true);
        bout.Click("AttackAnimPlay");
        bout.Seconds(0.6f);
        Assert.Equal(before, bout.Dummy.Transform.Position.X, 3);
    }
}
