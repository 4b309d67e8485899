/*
 * Follows the ordinary battle past its time limit to the result box, the experience payout, the
 * high score, the reward and the level select, and also checks the timer's colours and its pause.
 * PlayToResult does the shared part: it sets the kill count, lets the sixty seconds run out and
 * waits for the box. The payout then takes time in proportion to the score, so tests wait for it
 * before reading levels or pressing result buttons. Saved values are read from the host's store,
 * which belongs to one table.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Cards;

namespace Zanpo.Game.Tests.Games.Cards;

[Collection(FlagCollection.Name)]
public sealed class CardResultTests
{
    /// <summary>
    /// Returns just as the result box is up, when a payout may still be running. No card is fired
    /// on the way, so the score stays exactly at the given number of kills.
    /// </summary>
    private static CardTable PlayToResult(int kills, int seed = 1, bool adsReady = true, float exp = 0f, int? enemyLevel = null, int attackLevel = 1)
    {
        var t = new CardTable(seed: seed, adsReady: adsReady, exp: exp, enemyLevel: enemyLevel, attackLevel: attackLevel);
        t.ToughEnemies();
        // No fever gets in the way of a result test.
        t.Deal((CardLane.Center, 1), (CardLane.Left, 2), (CardLane.Right, 3));
        t.Battle.enemyKillCount = kills;
        // Together with the next second this brackets the limit: not over at 59.5 seconds, over at
        // 60.5.
        t.Seconds(59.5f);
        Assert.False(t.Battle.isClear);
        t.Seconds(1f);
        Assert.True(t.Battle.isClear);
        Assert.Equal("0.00", t.Text("limitTimeCountText"));
        Assert.True(t.Active("endText"));
        Assert.False(t.Active("resultBox"));
        t.Seconds(5f);
        Assert.True(t.Active("resultBox"));
        return t;
    }

    [Fact]
    public void Time_is_up_at_sixty_seconds_and_the_result_shows_five_seconds_later_with_the_field_cleared()
    {
        var t = PlayToResult(kills: 3);
        Assert.False(t.Active("endText"));
        Assert.Empty(t.Enemies);
        Assert.All(CardLanes.All, lane => Assert.Empty(t.Resting(lane)));
        Assert.True(t.Active("clearBGM"));
        Assert.False(t.Active("stageBGM"));
    }

    [Fact]
    public void With_no_enemy_defeated_the_payout_stays_still_but_the_enemy_level_rises()
    {
        var t = PlayToResult(kills: 0, enemyLevel: 4);
        t.Seconds(1f);
        Assert.False(t.Battle.isExpCharge);
        Assert.False(t.Battle.isExpSound);
        // CardTable stored 0 at the start, so the fallback of -1 would show up only if the key
        // were missing.
        Assert.Equal(0f, t.Host.Store.GetFloat(CardGameSceneManager.ExpKey, -1f));
        Assert.Equal(5, t.Host.Store.GetInt(CardGameSceneManager.EnemyLevelKey));
        Assert.Equal(5, t.Host.Store.GetInt(CardGameSceneManager.EnemyMaxLevelKey));
        t.Seconds(2f);
        // Read again two seconds later to show that the level rises once per result, not on every
        // frame the box is open.
        Assert.Equal(5, t.Host.Store.GetInt(CardGameSceneManager.EnemyLevelKey));
    }

    /// <summary>
    /// Start experience and kills add up: 90 + 30 = 120 gives one level and about 20 left over, and
    /// 250 gives two levels and about 50.
    /// </summary>
    [Theory]
    [InlineData(60, 0f, 1, 60f)]
    [InlineData(250, 0f, 3, 49f)]
    [InlineData(30, 90f, 2, 19.2f)]
    public void The_score_is_paid_out_as_experience_and_every_hundred_raise_the_attack_level(int kills, float startExp, int level, float leftExp)
    {
        var t = PlayToResult(kills, exp: startExp);
        // The wait grows with the score at 40 points a second plus one spare second: 60 kills wait
        // 2.5 seconds, 250 wait 7.25.
        t.Seconds(kills / 40f + 1f);
        Assert.False(t.Battle.isExpCharge);
        Assert.Equal(level, t.Battle.attackLevel);
        Assert.Equal(level, t.Host.Store.GetInt(CardGameSceneManager.AttackLevelKey));
        // The remainder is checked as a band, not an exact figure: an expected 49 accepts 46.5 to
        // 50.7.
        Assert.InRange(t.Battle.expCount, leftExp - 2.5f, leftExp + 1.7f);
        Assert.Equal(t.Battle.expCount, t.Host.Store.GetFloat(CardGameSceneManager.ExpKey), 3);
        Assert.Equal("こうげきりょくLv" + level, t.Text("attackLevelText"));
        Assert.Equal(t.Battle.expCount.ToString("F0") + "/100", t.Text("expCountText"));
    }

    [Fact]
    public void A_better_score_becomes_the_high_score_and_a_worse_one_leaves_it()
    {
        var t = PlayToResult(kills: 7);
        t.Seconds(1f);
        Assert.Equal(7, t.Host.Store.GetInt(CardGameSceneManager.HighScoreKey));
        Assert.Equal("7体", t.Text("highScoreText"));
        t.Host.Store.SetInt(CardGameSceneManager.HighScoreKey, 12);
        var u = PlayToResult(kills: 5);
        u.Host.Store.SetInt(CardGameSceneManager.HighScoreKey, 12);
        var v = new CardTable();
        v.Host.Store.SetInt(CardGameSceneManager.HighScoreKey, 12);
        // The scene is loaded again after the store is written, so this battle begins with the
        // high score of 12 in place. Enemies and cards must then be set up anew, since the reload
        // replaced them.
        v.Host.LoadSceneNow(CardsLaunch.CardBattleScene);
        v.Host.StepFrames(1);
        v.ToughEnemies();
        v.Deal((CardLane.Center, 1), (CardLane.Left, 2), (CardLane.Right, 3));
        v.Battle.enemyKillCount = 5;
        // Covers the sixty seconds, the five before the result and a short payout.
        v.Seconds(67f);
        Assert.Equal(12, v.Host.Store.GetInt(CardGameSceneManager.HighScoreKey));
        Assert.Equal("12体", v.Text("highScoreText"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_pays_the_score_once_more_only_after_an_ad(bool adReady)
    {
        var t = PlayToResult(kills: 60, adsReady: adReady);
        t.Seconds(3f);
        Assert.False(t.Battle.isExpCharge);
        // Taken just before the click, so ads shown earlier in the battle do not count.
        int adsBefore = t.Ads.ShownCount;
        t.Click("RewardButtonClick");
        t.Seconds(4f);
        if (adReady)
        {
            Assert.Equal(adsBefore + 1, t.Ads.ShownCount);
            Assert.Equal(2, t.Battle.attackLevel);
            // The score of 60 is paid twice: 120 is one level and about 20 left. Without an ad the
            // total stays at 60 on level 1.
            Assert.InRange(t.Battle.expCount, 17f, 23f);
            Assert.False(t.Active("rewardButton"));
            Assert.True(t.Active("rewardButtonEmp"));
        }
        else
        {
            Assert.Equal(adsBefore, t.Ads.ShownCount);
            Assert.Equal(1, t.Battle.attackLevel);
            Assert.InRange(t.Battle.expCount, 59f, 61f);
            Assert.True(t.Active("rewardButton"));
        }
    }

    [Fact]
    public void Result_buttons_wait_for_the_payout_and_the_level_select_restarts_at_one_or_at_the_highest_level()
    {
        var t = PlayToResult(kills: 80, enemyLevel: 6);
        // A tenth of a second in, a score of 80 is still being paid out, so the buttons must not
        // respond yet.
        t.Steps(5);
        Assert.True(t.Battle.isExpCharge);
        // Click fails when no active button is found, so this shows that the button is there but
        // its panel stays shut.
        t.Click("LevelSelectCilck");
        Assert.False(t.Active("levelSelectImage"));
        t.Seconds(3f);
        t.Click("LevelSelectCilck");
        Assert.True(t.Active("levelSelectImage"));
        t.Click("LevelMaximumSelect");
        t.Host.StepFrames(2);
        Assert.Equal("CardBattle", t.Host.Scenes.ActiveSceneName);
        // The battle was played at level 6 and its result raised the highest level to 7, which is
        // where the restart begins.
        Assert.Equal("魔王軍Lv7", t.Text("enemyLevelText"));
        Assert.Equal(7, t.Host.Store.GetInt(CardGameSceneManager.EnemyLevelKey));

        var u = PlayToResult(kills: 0, enemyLevel: 6, adsReady: false);
        u.Seconds(1f);
        u.Click("LevelSelectCilck");
        u.Click("LevelMinimumSelect");
        u.Host.StepFrames(2);
        Assert.Equal("魔王軍Lv1", u.Text("enemyLevelText"));
    }

    [Fact]
    public void The_time_box_turns_yellow_from_thirty_and_red_below_ten()
    {
        var t = new CardTable();
        var box = t.Host.Find("limitTimeCountBox")!.GetComponent<Image>()!;
        var white = box.Color;
        // The values sit close to the borders. One step of 0.02 takes 30.019 to 29.999 and 10.009
        // to 9.989, while 10.021 only reaches 10.001 and stays yellow.
        foreach (var (left, expected) in new[] { (30.05f, white), (30.019f, CardGameSceneManager.Yellow), (10.021f, CardGameSceneManager.Yellow), (10.009f, CardGameSceneManager.Red) })
        {
            // Reset each time, or the yellow left by one case would let the next yellow case pass
            // without the box being coloured.
            box.Color = white;
            t.Battle.limitTimeCount = left;
            // A frame of 1/60 second is shorter than a fixed step of 0.02, so some frames run no
            // step; the loop goes on until exactly one has run.
            long n = t.Host.Time.FixedStepCount;
            while (t.Host.Time.FixedStepCount == n) t.Host.StepFrames(1);
            Assert.True(expected == box.Color, $"{left} left: {box.Color}");
        }
    }

    [Fact]
    public void The_rules_panel_pauses_the_timer()
    {
        var t = new CardTable();
        t.Click("RuleButtonClick");
        float left = t.Battle.limitTimeCount;
        t.Seconds(2f);
        // Exact equality is meant: not even one step may be taken off while the panel is open.
        Assert.Equal(left, t.Battle.limitTimeCount);
        Assert.True(t.Active("announceImage"));
        t.Click("RuleCansel");
        t.Seconds(1f);
        // A full second should have gone by; 0.9 leaves a margin for the frame in which the timer
        // resumes.
        Assert.True(t.Battle.limitTimeCount < left - 0.9f);
    }
}
