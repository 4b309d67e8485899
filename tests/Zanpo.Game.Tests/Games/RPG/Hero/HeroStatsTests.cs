/*
 * Checks how saved equipment, copies, job and difficulty turn into the hero's effective stats and
 * the menu's text. Each test seeds the store through BattlePlay, then equips, levels or opens a
 * menu page and reads back the hero's strengths, the store keys or the labels. The raw attack and
 * hp stay apart from attackStrength and hpStrength, which are worked out from them, so a change to
 * a raw stat needs a re-read to show. The second class covers the difficulty steps in the settings
 * page.
 */
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Tests.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Hero;

[Collection(FlagCollection.Name)]
public class HeroStatsTests
{
    private static BattlePlay Load(Action<GameHost> prepare) => new(1, prepare);

    [Fact]
    public void A_weapon_owned_three_times_adds_its_bonus_twice_before_its_multiplier()
    {
        var play = Load(h => h.Store.SetFloat("RPGAttack", 50));
        var s = play.Hero;
        // The factors are set by hand so the sum is plain: three copies give two extra, so (50 + 2
        // * 10) * 1.5 = 105. Multiplying before adding would give 95 instead.
        s.weaponStrengthList[4] = 1.5f;
        s.weaponCostomList[4] = 10;
        play.Items.weaponList[4] = 3;
        // Method names count from one while lists and store keys count from zero, so Weapon5Equip
        // works on index 4.
        s.Weapon5Equip();
        Assert.Equal(105, s.attackStrength);
        Assert.Equal(1, play.Host.Store.GetInt("RPGWeaponEquip4"));
    }

    /// <summary>
    /// An index of -1 saves no equipment, so the first row must return the raw stats. The second
    /// row has single copies, which add no bonus and show the multipliers alone; the later rows mix
    /// in extra copies.
    /// </summary>
    [Theory]
    // saved attack, hp, weapon index and copies, shield index and copies, attack and hp expected
    [InlineData(20f, 100f, -1, 0, -1, 0, 20f, 100f)]
    [InlineData(20f, 100f, 0, 1, 0, 1, 22f, 110f)]
    [InlineData(33f, 250f, 11, 2, 7, 4, 252f, 1184f)]
    [InlineData(41f, 77f, 6, 1, 3, 2, 78f, 146f)]
    public void The_effective_strengths_come_from_the_saved_equipment_and_copies(float attack, float hp, int weapon, int weapons, int shield, int shields, float attackStrength, float hpStrength)
    {
        var play = Load(h =>
        {
            h.Store.SetFloat("RPGAttack", attack);
            h.Store.SetFloat("RPGHp", hp);
            if (weapon >= 0) { h.Store.SetInt("RPGWeapon" + weapon, weapons); h.Store.SetInt("RPGWeaponEquip" + weapon, 1); }
            if (shield >= 0) { h.Store.SetInt("RPGShield" + shield, shields); h.Store.SetInt("RPGShieldEquip" + shield, 1); }
        });
        Assert.Equal(attackStrength, play.Hero.attackStrength);
        Assert.Equal(hpStrength, play.Hero.hpStrength);
        Assert.Equal(play.Hero.speed, play.Hero.speedStrength);
    }

    [Fact]
    public void Equipping_a_shield_sets_its_key_and_clears_the_other_seven()
    {
        // Index 5 is equipped beforehand so there is a key to clear. Shield3Equip must leave only
        // index 2 at 1.
        var play = Load(h => h.Store.SetInt("RPGShieldEquip5", 1));
        play.Hero.Shield3Equip();
        for (int i = 0; i < 8; i++) Assert.Equal(i == 2 ? 1 : 0, play.Host.Store.GetInt("RPGShieldEquip" + i));
        Assert.Equal(2, play.Hero.EquippedShield);
        Assert.Equal(MathF.Ceiling(100 * 1.4f), play.Hero.hpStrength);
    }

    [Fact]
    public void A_second_copy_of_the_equipped_weapon_strengthens_it_at_once_and_names_the_extra_copy()
    {
        var play = Load(_ => { });
        play.Hero.Weapon2Equip();
        Assert.Equal(MathF.Ceiling(20 * 1.2f), play.Hero.attackStrength);
        play.Items.weaponNameList = Enumerable.Range(0, 12).Select(i => "ぶき" + i).ToList();
        var label = new GameObject(play.Host, "label").AddComponent<Zanpo.Engine.UI.Label>();
        // Only index 1 gets a label, so WeaponHave also has to cope with empty entries in this
        // list.
        play.Items.weaponPulsText = Enumerable.Repeat<Zanpo.Engine.UI.Label?>(null, 12).ToList();
        play.Items.weaponPulsText[1] = label;
        // Only the count in memory changes here. WeaponHave must then save it, write the extra
        // copy into the label and renew the strength: (20 + 3) * 1.2 = 27.6, rounded up to 28.
        play.Items.weaponList[1] = 2;
        play.Items.WeaponHave();
        Assert.Equal(MathF.Ceiling((20 + 3) * 1.2f), play.Hero.attackStrength);
        Assert.Equal("ぶき1+1", label.Text);
        Assert.Equal(2, play.Host.Store.GetInt("RPGWeapon1"));
    }

    [Fact]
    public void A_level_up_s_hp_gain_is_turned_by_the_shield_at_the_next_re_read()
    {
        var play = Load(h => { h.Store.SetInt("RPGShield0", 1); h.Store.SetInt("RPGShieldEquip0", 1); });
        Assert.Equal(110, play.Hero.hpStrength);
        // Raising hp alone changes the raw stat; StrengthReRead applies the shield to the new
        // value, taking 110 to 121, just as it took 100 to 110 at loading.
        play.Hero.hp += 10;
        play.Hero.StrengthReRead();
        Assert.Equal(121, play.Hero.hpStrength);
    }

    [Fact]
    public void The_status_page_shows_the_level_and_the_effective_stats()
    {
        var play = Load(h => { h.Store.SetInt("RPGLv", 7); h.Store.SetInt("RPGWeapon3", 1); h.Store.SetInt("RPGWeaponEquip3", 1); });
        play.World.MenuOpen();
        play.World.StateOpen();
        Assert.Equal("7", play.Text("RPGMenuState.lvText"));
        Assert.Equal("100", play.Text("RPGMenuState.hpText"));
        Assert.Equal("28", play.Text("RPGMenuState.attackText"));
        Assert.Equal("20", play.Text("RPGMenuState.speedText"));
        // The equip method is called directly, with no copy of this weapon saved. The status page
        // is then opened again before its text is read.
        play.Hero.Weapon12Equip();
        play.World.StateOpen();
        Assert.Equal("80", play.Text("RPGMenuState.attackText"));
    }

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(7, 3)]
    [InlineData(2, 2)]
    public void A_job_number_outside_the_four_read_from_the_store_is_held_to_the_nearest(int saved, int held)
    {
        // The number picks an entry in jobList, so -2 must become 0 and 7 must become 3. Opening
        // the status page afterwards shows that the portrait also works with the held number.
        var play = Load(h => h.Store.SetInt("RPGJobNum", saved));
        var hero = play.Host.FindComponent<FieldPixelZanpoState>()!;
        Assert.Equal(held, hero.jobNum);
        Assert.True(hero.jobList[held]);
        play.World.MenuOpen();
        play.World.StateOpen();
        Assert.True(play.Active("StatePortraitFrame"));
    }
}

/// <summary>
/// Covers the five difficulty steps, numbered 0 to 4. RPGEnemyLevelFlag holds the highest open
/// step, so with a flag of 2 the locks on 3 and 4 are shown and those on 0 to 2 are not.
/// </summary>
[Collection(FlagCollection.Name)]
public class DifficultyChoiceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_step_up_to_the_unlocked_one_is_open_and_the_ones_above_locked(int flag)
    {
        var play = new BattlePlay(1, h => h.Store.SetInt("RPGEnemyLevelFlag", flag));
        play.World.MenuOpen();
        play.World.SettingOpen();
        play.Host.StepFrames(2);
        for (int i = 0; i < 5; i++) Assert.Equal(i > flag, play.Active("enemyLevelLockList" + i));
    }

    [Fact]
    public void With_two_steps_unlocked_the_fourth_is_refused_and_the_third_saved_and_used_by_the_next_monster()
    {
        var play = new BattlePlay(2, h => h.Store.SetInt("RPGEnemyLevelFlag", 2));
        play.World.MenuOpen();
        play.World.SettingOpen();
        play.Host.StepFrames(2);
        var settings = play.Host.FindComponent<RPGMenuSettingCountroller>()!;
        // This asks for step 3 while 2 is the highest open, so the chosen step must stay at 0.
        // VelyHardSelect asks for step 2 itself, which is allowed and saved.
        settings.StrongHardSelect();
        Assert.Equal(0, play.World.enemyLevelNum);
        settings.VelyHardSelect();
        Assert.Equal(2, play.Host.Store.GetInt("RPGEnemyLevelNum"));
        Assert.EndsWith(Zanpo.Game.Games.RPG.Scenes.RpgMenuBuilder.DifficultyNames[2], play.Text("enemyLevelAnnounceText"));
        play.World.MenuClose();
        play.WalkIntoBattle();
        // On this step the monster's level must be a multiple of 31; a level from 1 to 30 that
        // ignored the chosen step would leave a remainder.
        Assert.Equal(0, play.Battle.eState!.enemyLv % 31);
    }
}
