/*
 * Plays the hero's battles to a win through BattlePlay and checks what the result screen pays,
 * shows and saves. Fight seeds the store, walks the hero into a battle and leaves the monster one
 * hit point; WinAndShow then wins and insists that the result box is open. From there the tests
 * read the same outcome in three places, which must agree: the battle manager's fields, the host's
 * store and the on-screen text. Later cases close the result with BattleEnd, follow the ad counter
 * over several battles, and ask for the double reward.
 */
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

[Collection(FlagCollection.Name)]
public class ResultTests
{
    private const int StartCoins = 500;

    /// <summary>
    /// The store is filled in the callback, so coins and experience are in place when the scene
    /// reads them. The monster's hit points can only be cut after WalkIntoBattle, because the test
    /// needs that battle's eState; at 1 the next hit wins.
    /// </summary>
    private static BattlePlay Fight(int seed, bool adsReady = true, float exp = 0f)
    {
        var play = new BattlePlay(seed, h =>
        {
            h.Store.SetInt("Coin", StartCoins);
            h.Store.SetFloat("RPGExp", exp);
        }, adsReady);
        play.WalkIntoBattle();
        play.Battle.eState!.enemyHp = 1;
        return play;
    }

    private static void WinAndShow(BattlePlay play)
    {
        play.WinBattle();
        Assert.True(play.Active("battleResultBox"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Victory_pays_30_to_74_coins_and_20_to_99_experience_counted_up_on_the_result(int seed)
    {
        var play = Fight(seed);
        WinAndShow(play);
        int won = play.Host.Store.GetInt("Coin") - StartCoins;
        Assert.InRange(won, 30, 74);
        Assert.Equal(won, play.Battle.battleCoin);
        Assert.Equal("+" + won + "コインゲット！", play.Text("coinGetText"));
        // With no saved experience and a draw of at most 99, the total stays below the 100 a level
        // costs. That is why the store, the stock and the label can all be compared with the same
        // number here.
        Assert.InRange(play.Battle.expStock, 20, 99);
        Assert.Equal(play.Battle.expStock, play.Host.Store.GetFloat("RPGExp"));
        Assert.Equal("けいけんち:" + play.Battle.expStock + "/100(+" + play.Battle.expStock + "かくとく)", play.Text("expCountText"));
        Assert.Equal((StartCoins + won).ToString(), play.Text("RPGBattleGameManager.coinText"));
        Assert.False(play.Battle.isBattle);
    }

    [Fact]
    public void A_hundred_experience_makes_a_level_with_each_stat_up_1_to_49_and_saved()
    {
        // Starting from 95, even the smallest draw of 20 reaches 115 and the largest of 99 only
        // 194, so exactly one level is gained whatever the seed draws. A draw of 30, for instance,
        // leaves 95 + 30 - 100 = 25.
        var play = Fight(5, exp: 95f);
        var hero = play.Hero;
        float hp = hero.hp, attack = hero.attack, speed = hero.speed;
        WinAndShow(play);
        Assert.Equal(2, hero.lv);
        Assert.Equal(2, play.Host.Store.GetInt("RPGLv"));
        Assert.Equal(95 + play.Battle.expStock - 100, play.Battle.exp_);
        Assert.Equal(play.Battle.exp_, play.Host.Store.GetFloat("RPGExp"));
        float[] gains = { hero.hp - hp, hero.attack - attack, hero.speed - speed };
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(gains[i], 1, 49);
            Assert.Equal(play.Battle.lvUpPlusList[i], gains[i]);
            Assert.Equal("+" + gains[i], play.Text("lvUpStateUpText" + i));
        }
        Assert.Equal(hero.hp, play.Host.Store.GetFloat("RPGHp"));
        Assert.Equal(hero.attack, play.Host.Store.GetFloat("RPGAttack"));
        Assert.Equal(hero.speed, play.Host.Store.GetFloat("RPGSpeed"));
        // No weapon is saved, so the effective attack must equal the raw stat once the level's
        // gain is added.
        Assert.Equal(hero.attack, hero.attackStrength);
        Assert.Equal("ざんぷ男:Lv2", play.Text("zanpoResultLevelText"));
        Assert.True(play.Active("lvUpStateImage"));
        Assert.False(play.Active("resultImage"));
        // The level-up panel stands in front of the ordinary result, which appears only after this
        // button is clicked.
        Assert.True(play.Click("LevelUpImageReturn"));
        Assert.True(play.Active("resultImage"));
    }

    [Fact]
    public void Two_victories_of_60_and_70_experience_make_one_level_and_leave_30()
    {
        var play = Fight(6);
        play.WinBattle();
        play.Battle.exp_ = 0; // as if the first had paid 60
        play.Battle.exp_ = 60;
        play.Battle.BattleEnd();
        play.WalkIntoBattle();
        play.Battle.eState!.enemyHp = 1;
        play.Battle.Attack();
        play.UntilCommand();
        // the second pays 70 in place of its draw
        play.Battle.exp_ = 130;
        // These two must fit the total set just above: 60 already counted plus 70 gained is 130.
        // One level takes 100, so both the total and the running counter end at 30.
        play.Battle.expCharge = 60;
        play.Battle.expStock = 70;
        play.UntilResultShown();
        Assert.Equal(2, play.Hero.lv);
        Assert.Equal(30, play.Battle.exp_);
        Assert.Equal(30, play.Battle.expCharge);
    }

    [Fact]
    public void Every_third_close_shows_an_ad_and_the_result_closes_back_to_the_field()
    {
        var play = Fight(7);
        for (int battle = 1; battle <= 4; battle++)
        {
            if (battle > 1) { play.WalkIntoBattle(); play.Battle.eState!.enemyHp = 1; }
            WinAndShow(play);
            int shown = play.Ads.ShownCount;
            play.Battle.BattleEnd();
            Assert.Equal(battle == 3 ? shown + 1 : shown, play.Ads.ShownCount);
            // Over the four closes the counter reads 1, 2, 0, 1: the third shows the ad and starts
            // the count again.
            Assert.Equal(battle == 3 ? 0 : battle % 3, play.Battle.adsCount);
            Assert.False(play.Active("battleResultBox"));
            Assert.True(play.Active("moveBox"));
            Assert.True(play.Active("Main Camera"));
            Assert.False(play.Active("battleCameraView"));
            Assert.InRange(play.Battle.encountTime, 3, 5);
            play.Host.Advance(0.5);
        }
    }

    [Fact]
    public void Without_a_ready_ad_the_third_close_still_closes_and_the_next_close_tries_again()
    {
        var play = Fight(8, adsReady: false);
        for (int battle = 1; battle <= 4; battle++)
        {
            if (battle > 1) { play.WalkIntoBattle(); play.Battle.eState!.enemyHp = 1; }
            WinAndShow(play);
            // Three closes have passed without an ad, and one becomes ready only now. The single
            // ad shown and the counter at 0 prove that the failed third close did not use up its
            // turn; had it reset the count, this close would show nothing.
            if (battle == 4) play.Ads.ForceReady(true);
            play.Battle.BattleEnd();
            Assert.False(play.Active("battleResultBox"));
            Assert.True(play.Active("moveBox"));
        }
        Assert.Equal(1, play.Ads.ShownCount);
        Assert.Equal(0, play.Battle.adsCount);
    }

    [Fact]
    public void The_result_closes_only_once_both_counters_caught_up()
    {
        var play = Fight(9);
        // Attack and UntilCommand are used instead of WinBattle so that the test arrives while the
        // coins and experience are still counting up. BattleEnd must then leave the box open.
        play.Battle.Attack();
        play.UntilCommand();
        Assert.True(play.Battle.isBattleEnd);
        play.Host.Advance(0.3);
        play.Battle.BattleEnd();
        Assert.True(play.Active("battleResultBox"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_reward_pays_the_battle_again_after_an_ad_and_only_then(bool ready)
    {
        var play = Fight(10, adsReady: ready);
        WinAndShow(play);
        int coins = play.Host.Store.GetInt("Coin");
        float exp = play.Battle.exp_;
        // A count other than zero makes the reset visible: a rewarded ad brings it to 0, while a
        // refused one leaves the 2.
        play.Battle.adsCount = 2;
        play.Battle.BattleReward();
        play.Host.Advance(1.2);
        play.UntilResultShown();
        if (ready)
        {
            Assert.Equal(coins + play.Battle.battleCoin, play.Host.Store.GetInt("Coin"));
            // Experience began at 0, so this expects twice the draw. It holds only while that sum
            // is under 100, so a different seed must also draw less than 50 or a level would be
            // taken off.
            Assert.Equal(exp + play.Battle.expStock, play.Host.Store.GetFloat("RPGExp"));
            Assert.Equal(0, play.Battle.adsCount);
            Assert.False(play.Active("BattleReward"));
            Assert.Equal(1, play.Ads.ShownCount);
        }
        else
        {
            Assert.Equal(coins, play.Host.Store.GetInt("Coin"));
            Assert.Equal(2, play.Battle.adsCount);
            Assert.True(play.Active("BattleReward"));
        }
    }
}
