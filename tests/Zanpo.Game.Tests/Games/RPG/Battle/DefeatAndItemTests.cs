/*
 * Covers what follows a lost battle, revival by ad or giving up, and the healing items used inside
 * one. Beaten and WithItems seed the store through BattlePlay's prepare step, which runs before
 * the scene loads, and then bring the battle to the state under test. From there the tests press
 * buttons or call the manager directly, and compare the HP, the labels and the stored counts.
 */
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

[Collection(FlagCollection.Name)]
public class DefeatAndItemTests
{
    /// <summary>
    /// Brings the hero to a finished game over. The monster survives the attack with its 100000 HP
    /// and answers with 10000, which beats the hero in one blow. The button only appears some time
    /// after the box, hence the 3.2 s.
    /// </summary>
    private static BattlePlay Beaten(int seed, bool adsReady)
    {
        var play = new BattlePlay(seed, h => h.Store.SetInt("Coin", 700), adsReady);
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        e.enemyHp = 100000;
        e.enemyAttack = 10000;
        play.Battle.Attack();
        play.UntilCommand();
        Assert.True(play.Active("gameOverBox"));
        Assert.False(play.Active("commandBox"));
        play.Host.Advance(3.2);
        Assert.True(play.Active("gameOverButton"));
        return play;
    }

    [Fact]
    public void Defeat_shows_the_game_over_box_and_the_revive_brings_full_hp_after_an_ad()
    {
        var play = Beaten(1, adsReady: true);
        Assert.Equal("HP0", play.Text("hpText"));
        // Lowered before the revival, or the answer to the next attack would beat the hero again.
        play.Battle.eState!.enemyAttack = 1;
        Assert.True(play.Click("ResurrctionClick"));
        // The fixture's ads close by themselves, so the revival is already complete when the click
        // returns.
        Assert.Equal(1, play.Ads.ShownCount);
        Assert.Equal(play.Hero.hpStrength, play.Battle.zanpoHp);
        Assert.Equal("HP:" + play.Hero.hpStrength, play.Text("hpText"));
        Assert.False(play.Active("gameOverBox"));
        Assert.True(play.Active("commandBox"));
        // The battle goes on with the same monster.
        float left = play.Battle.eState.enemyHp;
        // The damage dealt before the defeat is kept, which shows that no new monster was spawned.
        Assert.True(left < 100000);
        play.Battle.Attack();
        play.UntilCommand();
        Assert.Equal(left - play.Battle.attackRange, play.Battle.eState.enemyHp);
    }

    [Fact]
    public void Without_a_ready_ad_the_revive_does_nothing_and_the_game_over_stays()
    {
        var play = Beaten(2, adsReady: false);
        // Beaten, the hero takes no command either.
        play.Battle.Attack();
        play.Battle.ToolBoxOpen();
        Assert.False(play.Battle.isWait);
        Assert.False(play.Active("RPGBattleGameManager.toolBox"));
        // The click's own result is not checked, only its lack of effect: box still up, HP at or
        // below zero, no ad shown.
        play.Click("ResurrctionClick");
        Assert.True(play.Active("gameOverBox"));
        Assert.True(play.Battle.zanpoHp <= 0);
        Assert.Equal(0, play.Ads.ShownCount);
    }

    [Fact]
    public void Giving_up_goes_back_to_the_respawn_point_with_the_coins_kept_and_nothing_paid()
    {
        var play = Beaten(3, adsReady: false);
        var hero = play.Host.Find("PixelZanpo")!;
        // Moved well away first, so that standing on the respawn point afterwards can only come
        // from giving up.
        hero.Transform.Position = new System.Numerics.Vector3(20, 5, 0);
        Assert.True(play.Click("GiveUpClick"));
        Assert.Equal(700, play.Host.Store.GetInt("Coin"));
        Assert.Equal(play.Host.Find("reSpawnPoint")!.Transform.Position, hero.Transform.Position);
        Assert.False(play.Active("battleBox"));
        Assert.False(play.Active("gameOverBox"));
        Assert.True(play.Active("moveBox"));
        Assert.True(play.Active("Main Camera"));
        Assert.False(play.Battle.isBattle);
        Assert.True(play.World.isField);
        Assert.True(play.World.isGlass);
        // The time to the next encounter has been drawn afresh, between three and five seconds.
        Assert.InRange(play.Battle.encountTime, 3, 5);
        // The next walk meets a monster again.
        play.WalkIntoBattle();
    }

    /// <summary>
    /// Starts a battle with the given stock and opens the tool box through its button. Slot 0 holds
    /// eggs, 1 soft creams and 2 burgers, the same indexes that the labels and lock images use.
    /// </summary>
    private static BattlePlay WithItems(int seed, int eggs, int creams, int burgers)
    {
        var play = new BattlePlay(seed, h =>
        {
            h.Store.SetInt("RPGItem0", eggs);
            h.Store.SetInt("RPGItem1", creams);
            h.Store.SetInt("RPGItem2", burgers);
        });
        play.WalkIntoBattle();
        Assert.True(play.Click("ToolBoxOpen"));
        return play;
    }

    [Fact]
    public void The_egg_gives_back_half_the_full_hp_never_past_it_and_costs_no_turn()
    {
        var play = WithItems(4, eggs: 2, creams: 0, burgers: 0);
        Assert.Equal("×2", play.Text("toolCountText0"));
        Assert.False(play.Active("toolBoxLockImage0"));
        Assert.True(play.Active("toolBoxLockImage1"));
        // Half of 100 is 50, and 90 + 50 is held to 100. The heal label still reads HP+50: it
        // shows what the egg is worth, not the 10 really gained.
        play.Battle.zanpoHp = 90;
        Assert.True(play.Click("EggChoice"));
        Assert.True(play.Click("BattleEggUse"));
        Assert.Equal(100, play.Battle.zanpoHp);
        Assert.Equal("HP+50", play.Text("hpHealText"));
        Assert.Equal("HP:100", play.Text("hpText"));
        Assert.Equal("×1", play.Text("toolCountText0"));
        Assert.Equal(1, play.Host.Store.GetInt("RPGItem0"));
        Assert.False(play.Battle.isWait);
        // At full HP the egg does nothing.
        play.Battle.BattleEggUse();
        // The refused egg is not used up; the count stays at 1.
        Assert.Equal(1, play.Items.toolList[0]);
        // With room for the whole heal, 10 + 50 gives 60. This was the last egg, so the stored
        // count drops to 0 and the lock image returns.
        play.Battle.zanpoHp = 10;
        play.Battle.BattleEggUse();
        Assert.Equal(60, play.Battle.zanpoHp);
        Assert.Equal(0, play.Host.Store.GetInt("RPGItem0"));
        Assert.True(play.Active("toolBoxLockImage0"));
        // With no eggs left the call changes nothing, even though the HP is low.
        play.Battle.zanpoHp = 10;
        play.Battle.BattleEggUse();
        Assert.Equal(10, play.Battle.zanpoHp);
        play.Host.Advance(2.6);
        Assert.False(play.Active("hpHealText"));
    }

    [Fact]
    public void The_burger_fills_the_hp_and_the_soft_cream_adds_a_pip()
    {
        var play = WithItems(5, eggs: 0, creams: 1, burgers: 1);
        play.Battle.zanpoHp = 3;
        play.Battle.BattleBurgerUse();
        Assert.Equal(play.Hero.hpStrength, play.Battle.zanpoHp);
        // The label shows the full HP, not just the part that was missing.
        Assert.Equal("HP+" + play.Hero.hpStrength, play.Text("hpHealText"));
        Assert.Equal(0, play.Host.Store.GetInt("RPGItem2"));
        // The only burger is gone, so a second call must leave the HP at 3.
        play.Battle.zanpoHp = 3;
        play.Battle.BattleBurgerUse();
        Assert.Equal(3, play.Battle.zanpoHp);

        play.Battle.specialCount = 3;
        play.Battle.BattleSoftCreamUse();
        Assert.Equal(4, play.Battle.specialCount);
        Assert.Equal(0, play.Host.Store.GetInt("RPGItem1"));
        // The new pip is looked for after closing the tool box, when the command box is back.
        play.Click("ToolBoxClose");
        Assert.True(play.Active("commandBox"));
        Assert.True(play.Active("specialGauge3"));
    }

    [Fact]
    public void Hp_at_the_battle_start_is_the_base_hp_turned_by_the_shield_and_its_copies()
    {
        var play = new BattlePlay(6, h =>
        {
            // Both shield keys have to be in the store before the scene loads, since the battle HP
            // is worked out from them.
            h.Store.SetInt("RPGShield2", 3);
            h.Store.SetInt("RPGShieldEquip2", 1);
        });
        play.WalkIntoBattle();
        // (100 + 10 × 2) × 1.4
        Assert.Equal(168, play.Hero.hpStrength);
        Assert.Equal("HP168", play.Text("hpText"));
        Assert.Equal(168, play.Battle.zanpoHp);
    }
}
