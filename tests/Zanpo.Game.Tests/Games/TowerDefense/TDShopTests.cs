/*
 * Checks the tower defense upgrade shop, the menus around it and the reading of saved numbers.
 * Each shop test builds a TDPlay with chosen coins or saved keys, acts by calling the manager or
 * clicking a button by its handler name, then reads back fields, label texts, visibility and the
 * store. A play that is clicked goes through PastOpening and Calm first, because the menu refuses
 * to open straight after the start.
 */
using Zanpo.Game.Games.TowerDefense;

namespace Zanpo.Game.Tests.Games.TowerDefense;

/// <summary>
/// Tests of one xUnit collection run one after another, which matters because the bomb's charge is
/// read from static state, TDBombState.bombChargeMax, that a test running alongside could change.
/// </summary>
[Collection(FlagCollection.Name)]
public class TDShopTests
{
    private const string Attack = nameof(TDGameSceneManager.AttackLevelUp);
    private const string Fever = nameof(TDGameSceneManager.FeverLevelUp);
    private const string Bomb = nameof(TDGameSceneManager.BombLevelUp);

    /// <summary>
    /// Each upgrade has three rows: the exact price, one coin short, and 5000 coins at the limit,
    /// where only the limit can cause the refusal. The last float is the effect expected
    /// afterwards: a purchase moves attack from 1 to 1.6, the fever from 5 to 6 and the bomb from
    /// 150 to 148, while a refusal leaves the starting value.
    /// </summary>
    public static TheoryData<string, int, string, float, float, bool> Purchases() => new()
    {
        // handler, coins, saved key set before, its value, the Mokujin's level, bought
        { Attack, 400, TDGameSceneManager.MokujinLevelKey, 2f, 1.6f, true },
        { Attack, 399, TDGameSceneManager.MokujinLevelKey, 2f, 1f, false },
        // A first play: attack level 1 is not below the Mokujin's level 1.
        { Attack, 5000, TDGameSceneManager.MokujinLevelKey, 1f, 1f, false },
        { Fever, 400, TDGameSceneManager.FeverLevelKey, 1f, 6f, true },
        { Fever, 399, TDGameSceneManager.FeverLevelKey, 1f, 5f, false },
        { Fever, 5000, TDGameSceneManager.FeverLevelKey, 15f, 5f, false },
        { Bomb, 400, TDGameSceneManager.BombLevelKey, 1f, 148f, true },
        { Bomb, 399, TDGameSceneManager.BombLevelKey, 1f, 150f, false },
        { Bomb, 5000, TDGameSceneManager.BombLevelKey, 50f, 150f, false },
    };

    /// <summary>What each purchase changes: the attack, the fever's length or the bomb's charge.</summary>
    private static float Effect(string handler, TDPlay play) => handler switch
    {
        Attack => play.Manager.attack,
        Fever => play.Manager.feverEnd,
        _ => TDBombState.bombChargeMax,
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Each_upgrade_costs_400_and_is_refused_without_the_coins_or_at_its_limit(string handler, int coins, string key, float value, float effect, bool bought)
    {
        var play = new TDPlay(coins: coins, saved: new Dictionary<string, float> { [key] = value });
        var m = play.Manager;
        m.BagMenuOpen();
        // Reflection calls the handler without its button, so a refusal must come from the method
        // itself and not from a hidden button.
        typeof(TDGameSceneManager).GetMethod(handler)!.Invoke(m, null);
        Assert.Equal(effect, Effect(handler, play), 3);
        int paid = bought ? TDGameSceneManager.UpgradePrice : 0;
        // The store, the manager and the label each hold the balance and must agree: 400 coins
        // become 0 when bought, 399 stay 399 when refused.
        Assert.Equal(coins - paid, play.Host.Store.GetInt("Coin"));
        Assert.Equal(coins - paid, m.coin);
        Assert.Equal((coins - paid).ToString(), play.Text("coinText"));
        if (!bought) return;
        var (levelKey, valueKey, level) = handler switch
        {
            Attack => (TDGameSceneManager.AttackLevelKey, TDGameSceneManager.AttackKey, m.attackLevel),
            Fever => (TDGameSceneManager.FeverLevelKey, TDGameSceneManager.FeverEndKey, m.feverLevel),
            _ => (TDGameSceneManager.BombLevelKey, TDBombState.BombChargeMaxKey, m.bombLevel),
        };
        // The bought rows all start at level 1, the attack row because it saves only the Mokujin's
        // level, so one purchase gives level 2.
        Assert.Equal(2f, level);
        Assert.Equal(2f, play.Host.Store.GetFloat(levelKey));
        Assert.Equal(effect, play.Host.Store.GetFloat(valueKey), 3);
    }

    [Fact]
    public void Fourteen_fever_purchases_reach_level_15_with_a_nineteen_second_fever_and_the_menu_shows_the_maximum()
    {
        // Fourteen purchases use 5600 of the 5700 coins and add one second each to the fever, from
        // 5 to 19.
        var play = new TDPlay(coins: 14 * 400 + 100).PastOpening().Calm();
        Assert.True(play.Click(nameof(TDGameSceneManager.MenuOpen)));
        Assert.Equal("レベル1", play.Text("feverLevelText"));
        for (int i = 0; i < 14; i++) Assert.True(play.Click(Fever));
        Assert.Equal(15f, play.Manager.feverLevel);
        Assert.Equal(19f, play.Manager.feverEnd);
        Assert.Equal("レベルMAX", play.Text("feverLevelText"));
        Assert.False(play.Active(Fever));
        Assert.True(play.Active("feverLevelLockImage"));
        Assert.Equal(100, play.Host.Store.GetInt("Coin"));
        Assert.Equal(19f, play.Host.Store.GetFloat(TDGameSceneManager.FeverEndKey));
    }

    [Fact]
    public void The_attack_button_is_locked_at_the_Mokujins_level_and_in_the_boss_rush_opens_up_to_ten_times_the_best_mutant_level()
    {
        // Mokujin level 2 against an unsaved attack level of 1 leaves room for exactly one
        // purchase.
        var td = new TDPlay(coins: 2000, saved: new Dictionary<string, float> { [TDGameSceneManager.MokujinLevelKey] = 2f }).PastOpening().Calm();
        td.Click(nameof(TDGameSceneManager.MenuOpen));
        Assert.True(td.Active(Attack));
        Assert.True(td.Click(Attack));
        Assert.Equal("レベル2", td.Text("attackLevelText"));
        td.Host.StepFrames(2);
        Assert.False(td.Active(Attack));
        Assert.True(td.Active("attackLevelLockImage"));

        // Attack 5.8 at level 9 is 1 plus eight steps of 0.6. With a best mutant level of 1, a
        // purchase is still accepted at level 10, so the level ends at 11. The third call is
        // refused with 1200 coins left, so the price is not the reason.
        var rush = new TDPlay(towerDefense: false, coins: 2000,
            saved: new Dictionary<string, float> { [TDGameSceneManager.AttackLevelKey] = 9f, [TDGameSceneManager.AttackKey] = 5.8f, [TDGameSceneManager.MutantMaxLevelKey] = 1f });
        rush.Manager.AttackLevelUp();
        Assert.Equal(10f, rush.Manager.attackLevel);
        Assert.Equal(6.4f, rush.Manager.attack, 3);
        rush.Manager.AttackLevelUp();
        Assert.Equal(11f, rush.Manager.attackLevel);
        rush.Manager.AttackLevelUp();
        Assert.Equal(11f, rush.Manager.attackLevel);
    }

    [Fact]
    public void The_menu_opens_only_after_the_fevers_cool_time_and_its_panels_close_back_to_the_field()
    {
        var play = new TDPlay(coins: 900);
        play.Manager.MenuOpen();
        Assert.False(play.Manager.isMenu);
        play.PastOpening().Calm();
        Assert.True(play.Click(nameof(TDGameSceneManager.MenuOpen)));
        Assert.True(play.Manager.isMenu);
        Assert.False(play.Active("rendaText"));
        Assert.False(play.Active("BagMenuOpen"));
        // In a menu taps drop nothing and the fever gauge stands still.
        play.Manager.spawnGena!.RightSpawn();
        Assert.Empty(play.Units);
        float gauge = play.Manager.feverGauge!.FillAmount;
        play.Seconds(1);
        Assert.Equal(gauge, play.Manager.feverGauge.FillAmount);

        Assert.True(play.Click(nameof(TDGameSceneManager.SkinBoardOpen)));
        Assert.True(play.Active("builderLockImage"));
        // The click itself succeeds while the skin is locked; the handler has to leave isBuilder
        // false.
        Assert.True(play.Click(nameof(TDSpawnGenarator.BuilderSkinSelect)));
        Assert.False(play.Spawner.isBuilder);
        Assert.True(play.Click(nameof(TDGameSceneManager.SkinBoradClose)));
        Assert.False(play.Manager.isMenu);
        Assert.False(play.Active("menuBackImage"));
        Assert.True(play.Active("rendaText"));
        // The bomb button comes back with the counter.
        Assert.True(play.Active("BagMenuOpen"));

        Assert.True(play.Click(nameof(TDGameSceneManager.BagMenuOpen)));
        Assert.True(play.Manager.isMenu);
        Assert.Equal("900", play.Text("bugCoinText"));
        Assert.Equal("レベル1", play.Text("bombLevelText"));
        Assert.False(play.Active("MenuOpen"));
        Assert.True(play.Click(nameof(TDGameSceneManager.BagMenuClose)));
        Assert.False(play.Manager.isMenu);
        Assert.True(play.Active("MenuOpen"));
    }

    [Fact]
    public void The_builder_skin_opens_at_attack_level_30_and_a_quarter_of_its_taps_drop_a_builder_size_unit()
    {
        // The fixed seed makes the random unit sizes repeatable from run to run.
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.AttackLevelKey] = 30f }, seed: 4).PastOpening().Calm();
        play.Click(nameof(TDGameSceneManager.MenuOpen));
        play.Click(nameof(TDGameSceneManager.SkinBoardOpen));
        Assert.False(play.Active("builderLockImage"));
        Assert.True(play.Click(nameof(TDSpawnGenarator.BuilderSkinSelect)));
        Assert.True(play.Spawner.isBuilder);
        Assert.True(play.Active("builderCheck"));
        Assert.False(play.Active("zanpoCheck"));
        // The board must be closed before the taps, since taps in a menu drop nothing.
        play.Click(nameof(TDGameSceneManager.SkinBoradClose));
        for (int i = 0; i < 200; i++) play.Spawner.RightSpawn();
        int big = play.Units.Count(u => u.IsBuilderSize);
        // A quarter of 200 taps is 50, and the range allows 20 either way.
        Assert.InRange(big, 30, 70);
        Assert.All(play.Units, u => Assert.True(u.builderSkin!.ActiveSelf));
    }
}

[Collection(FlagCollection.Name)]
public class TDSavedNumberTests
{
    /// <summary>
    /// The defaults passed in differ from the saved numbers, 600 against 7 and 1 against 2.2, so
    /// falling back to a default by mistake would show.
    /// </summary>
    [Fact]
    public void A_whole_number_saved_as_an_int_reads_as_that_number_and_a_missing_key_as_the_default()
    {
        var host = GameHosts.New();
        host.Store.SetInt("TDMokujinHP", 7);
        host.Store.SetFloat("TDAttack", 2.2f);
        Assert.Equal(7f, TDSave.Read(host.Store, "TDMokujinHP", 600f));
        Assert.Equal(2.2f, TDSave.Read(host.Store, "TDAttack", 1f));
        Assert.Equal(5f, TDSave.Read(host.Store, "TDFeverEnd", 5f));
    }
}
