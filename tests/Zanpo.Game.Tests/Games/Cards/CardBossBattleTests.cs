/*
 * Covers the boss battle from its start through ball attacks, lost lives and revival to the final
 * fever, the payout and the retry. Most tests begin with Started, which runs the scene until the
 * boss reports that it has begun, so later waits count from about that moment. Some states are
 * reached by writing life or hit points directly, or by instantiating a ball in a lane, and the
 * scene then reacts over the following steps. Waits are set just before and after an expected
 * change, so altering one shifts the later checks in that test.
 */
using Zanpo.Game.Games.Cards;

namespace Zanpo.Game.Tests.Games.Cards;

[Collection(FlagCollection.Name)]
public sealed class CardBossBattleTests
{
    /// <summary>
    /// The wait of 2.1 seconds carries the scene past its opening. The assertion stops a test here
    /// if the start comes later, before its own timing is measured from the wrong point.
    /// </summary>
    private static CardTable Started(int attackLevel = 1, bool adsReady = true, int seed = 1, bool maouFirst = false, int? bossLevel = null, int coins = 0)
    {
        var t = new CardTable(boss: true, attackLevel: attackLevel, adsReady: adsReady, seed: seed, maouFirst: maouFirst, bossLevel: bossLevel, coins: coins);
        t.Seconds(2.1f);
        Assert.True(t.Boss.isStart);
        return t;
    }

    /// <summary>
    /// The hit points follow 2500 + 125 per level: level 10 gives 3750 and level 38 gives 7250.
    /// Without the flag a saved level of 5 is ignored in favour of attack level 37; with it, a
    /// saved 1 wins over attack level 20.
    /// </summary>
    [Theory]
    [InlineData(1, false, null, 1, 2625f)]
    [InlineData(10, false, null, 10, 3750f)]
    [InlineData(37, false, 5, 37, 7125f)]
    [InlineData(37, true, 38, 38, 7250f)]
    [InlineData(20, true, 1, 1, 2625f)]
    public void The_boss_takes_its_level_from_the_attack_level_or_while_flagged_from_the_saved_boss_level(int attackLevel, bool maouFirst, int? saved, int level, float hp)
    {
        var t = new CardTable(boss: true, attackLevel: attackLevel, maouFirst: maouFirst, bossLevel: saved);
        Assert.Equal(level, t.Boss.bossLevel);
        Assert.Equal(hp, t.Maou.maxHp);
        Assert.Equal(hp, t.Maou.hp);
        t.Seconds(2.1f);
        Assert.Equal("魔王Lv" + level, t.Text("maouLevelText"));
    }

    [Fact]
    public void A_ten_at_attack_level_twenty_deals_twenty_to_the_body_and_two_hundred_to_a_weak_point()
    {
        var t = Started(attackLevel: 20);
        int marked = t.Boss.randomIndex;
        var markedLane = CardLanes.All[marked];
        // The modulo wraps to the next lane, so a mark on index 2 gives lane 0 and the plain lane
        // is never the marked one.
        var plainLane = CardLanes.All[(marked + 1) % 3];
        t.Deal((markedLane, 10), (plainLane, 10));
        float hp = t.Maou.hp;
        t.Tap(plainLane);
        t.Seconds(0.4f);
        Assert.Equal(hp - 20f, t.Maou.hp, 3);
        t.Tap(markedLane);
        t.Seconds(0.4f);
        // The losses add up: 20 from the body hit and 200 from the weak point make 220 below the
        // starting value.
        Assert.Equal(hp - 220f, t.Maou.hp, 3);
        Assert.False(t.Boss.isLockOn);
        Assert.False(t.Active("lockonList" + marked));
        // A new marker shows a second later.
        t.Seconds(1.1f);
        Assert.True(t.Boss.isLockOn);
        // randomIndex is read again because the new marker may stand on another lane.
        Assert.True(t.Active("lockonList" + t.Boss.randomIndex));
    }

    /// <summary>
    /// Two elevens make 22 and give the special 12, 9 + 5 = 14 is cut to 11, and 6 + 4 = 10 stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(11, 11, 12)]
    [InlineData(6, 4, 10)]
    [InlineData(9, 5, 11)]
    public void Fusing_in_the_boss_battle_caps_at_eleven_below_twenty_two_and_makes_twelve_above(int held, int touched, int fused)
    {
        var t = Started();
        t.Deal((CardLane.Right, held), (CardLane.Center, touched));
        t.Drag(CardLane.Right, CardLane.Center);
        t.Steps(2);
        Assert.Equal(fused, t.Card(CardLane.Center).cardNum);
    }

    [Fact]
    public void Ten_seconds_after_the_start_the_boss_attacks_with_balls_for_thirteen_seconds()
    {
        var t = Started();
        var spawner = t.Host.FindComponent<BossAttackSpawnGenerator>()!;
        // Balls that get through cost lives, and about thirty are made here, so the usual three
        // lives could end the battle before the attack does.
        t.Boss.life = 1000;
        t.Seconds(9.8f);
        Assert.False(t.Boss.isBossAttack);
        t.Seconds(0.3f);
        Assert.True(t.Boss.isBossAttack);
        Assert.True(t.Active("bossAttackAnnounce"));
        Assert.False(t.Active("ruleButton"));
        Assert.InRange(spawner.BallsMade, 1, 2);
        Assert.All(t.Boss.lockonList, m => Assert.False(m!.ActiveSelf));
        float hp = t.Maou.hp;
        t.Seconds(5f);
        // About ten balls in the first five seconds and twenty in the next five: the rate doubles
        // halfway through.
        Assert.InRange(spawner.BallsMade, 10, 12);
        t.Seconds(5f);
        Assert.InRange(spawner.BallsMade, 30, 32);
        int made = spawner.BallsMade;
        t.Seconds(2.9f);
        // No ball is made in the last three seconds or so, although the attack is only over at the
        // end of them.
        Assert.Equal(made, spawner.BallsMade);
        Assert.False(t.Boss.isBossAttack);
        Assert.False(t.Active("bossAttackAnnounce"));
        t.Seconds(1.1f);
        Assert.True(t.Boss.isLockOn);
        Assert.Equal(hp, t.Maou.hp);
    }

    [Fact]
    public void A_resting_card_stops_a_ball_and_leaves_its_lane_empty()
    {
        var t = Started();
        t.ToughEnemies();
        var ball = t.Host.Instantiate(t.Host.FindComponent<BossAttackSpawnGenerator>()!.ballPrefab!, new System.Numerics.Vector3(CardLaneX(CardLane.Left), 0f, 0f), null, t.Host.Find("Canvas")!.Transform);
        t.Seconds(2.5f);
        Assert.True(ball.IsDestroyed);
        // A card lost to a ball is not replaced, unlike a fired one, so the lane stays open to the
        // next ball.
        Assert.Empty(t.Resting(CardLane.Left));
        Assert.Equal(3, t.Boss.life);
    }

    [Fact]
    public void A_held_card_lets_a_ball_pass_and_the_life_zone_takes_a_life()
    {
        var t = Started();
        // Start and target are the same lane, so the pointer presses without travelling and the
        // card is held in place.
        t.Drag(CardLane.Left, CardLane.Left, release: false, frames: 2);
        var held = t.Host.FindAllWithTag("CardLeft").Select(o => o.GetComponent<CardBattleState>()!).Single(c => c.IsHeld);
        t.Host.Instantiate(t.Host.FindComponent<BossAttackSpawnGenerator>()!.ballPrefab!, new System.Numerics.Vector3(CardLaneX(CardLane.Left), 0f, 0f), null, t.Host.Find("Canvas")!.Transform);
        t.Seconds(2.5f);
        Assert.False(held.GameObject.IsDestroyed);
        Assert.Equal(2, t.Boss.life);
    }

    private static float CardLaneX(CardLane lane) => Zanpo.Game.Games.Cards.Scenes.CardSceneParts.LaneX(lane);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Balls_past_the_cards_cost_lives_and_at_none_the_battle_is_lost_until_an_ad_revives_it(bool adReady)
    {
        var t = Started(adsReady: adReady);
        var prefab = t.Host.FindComponent<BossAttackSpawnGenerator>()!.ballPrefab!;
        var canvas = t.Host.Find("Canvas")!.Transform;
        // With the resting cards gone nothing stops the balls. Resting returns a new list, so
        // destroying cards inside the loop does not disturb it.
        foreach (var lane in CardLanes.All) foreach (var c in t.Resting(lane)) t.Host.Destroy(c.GameObject);
        for (int i = 0; i < 3; i++)
        {
            t.Host.Instantiate(prefab, new System.Numerics.Vector3(CardLaneX(CardLanes.All[i]), 0f, 0f), null, canvas);
            // Three waits of 2.5 seconds end before the boss's own attack, due ten seconds after
            // the start, so only these balls take lives: 3 to 2, 1 and 0.
            t.Seconds(2.5f);
            Assert.Equal(2 - i, t.Boss.life);
        }
        t.Steps(2);
        Assert.True(t.Boss.isGameOver);
        Assert.True(t.Active("gameOverText"));
        Assert.False(t.Active("life1"));
        t.Seconds(2.1f);
        Assert.True(t.Active("resurrectionBox"));
        t.Click("ResurrectionButtonClick");
        t.Seconds(1.2f);
        if (adReady)
        {
            Assert.False(t.Boss.isGameOver);
            Assert.Equal(3, t.Boss.life);
            Assert.False(t.Active("resurrectionBox"));
            Assert.All(CardLanes.All, lane => Assert.Single(t.Resting(lane)));
            Assert.True(t.Active("life3"));
        }
        else
        {
            Assert.True(t.Boss.isGameOver);
            Assert.True(t.Active("resurrectionBox"));
            // Without an ad the click changes nothing: the box stays open and the emptied lanes
            // get no cards.
            Assert.All(CardLanes.All, lane => Assert.Empty(t.Resting(lane)));
        }
    }

    [Fact]
    public void At_zero_hit_points_three_cards_of_the_drawn_number_call_the_final_fever_and_then_the_win_pays_experience()
    {
        var t = Started(coins: 500);
        // Setting the hit points to zero skips the fight; the scene notices this within the next
        // steps and draws the target number.
        t.Maou.hp = 0f;
        t.Steps(3);
        Assert.True(t.Boss.isFinalRound);
        Assert.InRange(t.Boss.randomNum, 1, 10);
        int n = t.Boss.randomNum;
        Assert.Equal("【" + n + "】を３つそろえろ！", t.Text("finalRoundAnnounce"));
        Assert.All(t.Boss.lockonList, m => Assert.False(m!.ActiveSelf));
        // The target is random, so the set is dealt from the number just read and not from a fixed
        // one.
        t.Deal((CardLane.Center, n), (CardLane.Left, n), (CardLane.Right, n));
        t.Steps(2);
        Assert.True(t.Boss.isFinalFeverStart);
        Assert.True(t.Active("subCamera"));
        t.Seconds(3.6f);
        Assert.True(t.Boss.isFinalFever);
        t.Seconds(0.2f);
        // The final fever fills the lanes with twelves, where the ordinary fever uses elevens.
        foreach (var lane in CardLanes.All)
            Assert.All(t.Host.FindAllWithTag(CardLanes.CardTag(lane)).Select(o => o.GetComponent<CardBattleState>()!), c => Assert.Equal(12, c.cardNum));
        t.Seconds(7f);
        Assert.True(t.Boss.isClear);
        t.Seconds(8.6f);
        Assert.True(t.Active("resultBox"));
        t.Seconds(4f);
        Assert.False(t.Boss.isExpCharge);
        Assert.Equal(2, t.Boss.attackLevel);
        Assert.Equal(2, t.Host.Store.GetInt(CardGameSceneManager.AttackLevelKey));
        // Winning alone leaves the 500 coins as they were; the reward button adds 1000, giving
        // 1500 in both store and text.
        Assert.Equal("500", t.Text("coinText"));
        t.Click("RewardButtonClick");
        t.Seconds(3f);
        Assert.Equal(1500, t.Host.Store.GetInt("Coin"));
        Assert.Equal("1500", t.Text("coinText"));
        Assert.True(t.Active("rewardButtonEmp"));
        t.Click("RetryButtonClick");
        t.Host.StepFrames(2);
        // Retry sets the static flag, so the reloaded scene takes its level from the saved boss
        // level. t.Boss looks the manager up afresh and therefore reads the new scene.
        Assert.True(CardBossGameSceneManager.isCardMaouFirst);
        Assert.Equal(t.Boss.bossLevel, t.Host.Store.GetInt(CardGameSceneManager1.BossLevelKey));
        Assert.Equal(2, t.Boss.bossLevel);
    }

    [Fact]
    public void In_the_final_stage_a_lane_a_ball_emptied_is_dealt_a_card_again()
    {
        var t = Started();
        t.Maou.hp = 0f;
        t.Steps(3);
        // Destroying the card stands in for a ball's hit. Before the final stage the lane would
        // stay empty, and then three equal cards could not be collected.
        foreach (var c in t.Resting(CardLane.Right)) t.Host.Destroy(c.GameObject);
        t.Steps(3);
        Assert.Single(t.Resting(CardLane.Right));
    }

    [Fact]
    public void An_attack_running_when_the_boss_falls_finishes_before_the_target_is_drawn_and_none_follows()
    {
        var t = Started();
        t.Boss.life = 1000;
        t.Seconds(10.2f);
        Assert.True(t.Boss.isBossAttack);
        t.Maou.hp = 0f;
        t.Seconds(1f);
        Assert.True(t.Boss.isFinalRound);
        Assert.False(t.Boss.isFinalFeverWait);
        t.Seconds(12.5f);
        Assert.False(t.Boss.isBossAttack);
        Assert.True(t.Boss.isFinalFeverWait);
        // Eleven seconds is longer than the ten before the first attack, so another one on that
        // timing would show here.
        t.Seconds(11f);
        Assert.False(t.Boss.isBossAttack);
    }
}
