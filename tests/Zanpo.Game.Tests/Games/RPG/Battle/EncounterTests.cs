/*
 * Checks when a monster appears and how strong it is. The encounter tests walk the hero with
 * BattlePlay and time two stages: isBattle when the encounter begins, then isEncountWait when the
 * battle screen is ready. The strength tests skip the walk and call EnemyRandomSpawn or MaouSpawn
 * directly, after setting the area and difficulty step that the spawn reads from the world. Saved
 * values outside the valid range must still lead to a usable monster.
 */
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Battle.Content;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

[Collection(FlagCollection.Name)]
public class EncounterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Walking_in_the_field_meets_a_monster_within_three_to_five_seconds_and_the_overlay_takes_over(int seed)
    {
        var play = new BattlePlay(seed);
        double met = play.WalkUntilEncounter();
        Assert.InRange(met, 2.9, 5.1);
        Assert.False(play.Battle.isEncountWait);
        play.Host.Advance(0.8);
        // The set-up finishes between 0.8 and 0.95 s after the encounter begins, and only then has
        // the battle screen replaced the field.
        Assert.False(play.Battle.isEncountWait);
        play.Host.Advance(0.15);
        Assert.True(play.Battle.isEncountWait);
        Assert.True(play.Active("battleBox"));
        Assert.True(play.Active("battleCameraView"));
        Assert.False(play.Active("Main Camera"));
        Assert.False(play.Active("moveBox"));
        Assert.False(play.World.isMove);
        Assert.Equal(play.Battle.gState!.hpStrength, play.Battle.zanpoHp);
        Assert.Equal("HP" + play.Battle.zanpoHp, play.Text("hpText"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_battle_is_up_within_five_point_nine_seconds_of_walking(int seed)
    {
        var play = new BattlePlay(seed);
        // The walk of three to five seconds plus about 0.9 s of set-up gives 3.9 to 5.9.
        Assert.InRange(play.WalkIntoBattle(), 3.85, 5.9);
    }

    [Theory]
    [InlineData("standing")]
    [InlineData("town")]
    [InlineData("castle")]
    public void No_monster_comes_while_standing_or_in_the_town_or_castle(string where)
    {
        var play = new BattlePlay(5);
        if (where != "standing")
        {
            // In the town and castle cases the hero does walk, so only the cleared field flag can
            // hold the monsters back. In the standing case the field flag is left alone and he
            // never moves.
            play.World.isField = false;
            if (where == "town") play.World.isTown = true; else play.World.isCastle = true;
            play.World.mCon!.RightMove();
        }
        // Twelve seconds is well past the longest wait of five.
        play.Host.Advance(12);
        Assert.False(play.Battle.isBattle);
        Assert.False(play.Active("battleBox"));
    }

    [Fact]
    public void The_clock_only_runs_while_walking_and_is_drawn_again_after_each_battle()
    {
        var play = new BattlePlay(6);
        float start = play.Battle.encountTime;
        Assert.InRange(start, 3f, 5f);
        play.World.mCon!.RightMove();
        play.Host.Advance(1);
        play.World.mCon!.RightMoveCansel();
        float walked = play.Battle.encountTime;
        // One second of walking takes one second off the wait, within 0.05. Standing still
        // afterwards must leave it exactly unchanged.
        Assert.InRange(walked, start - 1.05f, start - 0.95f);
        play.Host.Advance(3);
        Assert.Equal(walked, play.Battle.encountTime);
    }

    [Theory]
    // area index, step, lowest and highest level
    [InlineData(0, 0, 1, 10)]
    [InlineData(0, 4, 61, 610)]
    [InlineData(1, 0, 20, 30)]
    [InlineData(2, 4, 1220, 2440)]
    [InlineData(3, 0, 30, 50)]
    [InlineData(4, 4, 3660, 4270)]
    [InlineData(5, 1, 480, 800)]
    [InlineData(6, 0, 80, 110)]
    [InlineData(6, 4, 4880, 6710)]
    public void A_monster_s_level_is_its_area_s_base_level_times_one_plus_fifteen_per_step(int area, int step, int low, int high)
    {
        var play = new BattlePlay(area * 10 + step);
        SetArea(play, area);
        play.World.enemyLevelNum = step;
        var e = play.Battle.eState!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            e.EnemyRandomSpawn();
            Assert.InRange(e.enemyLv, low, high);
            // The factor is 1 at step 0, 16 at step 1 and 61 at step 4, and a level is always a
            // multiple of it. Area 5 at step 1 runs from 30 × 16 = 480 to 50 × 16 = 800.
            Assert.Equal(0, e.enemyLv % (1 + 15 * step));
            float level = e.enemyLv;
            Assert.InRange(e.enemyHp, MathF.Floor(0.8f * (level + 25)), MathF.Ceiling(1.2f * (level + 25)));
            // Below level 15 the base is negative and 1.2 times it is the lower bound, hence the
            // Min and Max. Level 1 gives -14, so the attack lies between -16.8 and -11.2, rounded
            // up to -16 and -11.
            float a = level - 15, lo = MathF.Min(0.8f * a, 1.2f * a), hi = MathF.Max(0.8f * a, 1.2f * a);
            Assert.InRange(e.enemyAttack, MathF.Ceiling(lo), MathF.Ceiling(hi));
            Assert.InRange(e.enemySpeed, MathF.Ceiling(lo), MathF.Ceiling(hi));
            Assert.EndsWith("Lv" + e.enemyLv, play.Text("enemyNameLvLabel"));
            Assert.Contains(BattleEnemyTables.Areas[area].Select(x => x.Name), n => play.Text("enemyNameLvLabel").StartsWith(n));
            seen.Add(e.enemyLv);
        }
        // Both ends of the level range are inclusive, so each must turn up among the 200 draws.
        Assert.Contains(low, seen);
        Assert.Contains(high, seen);
    }

    [Fact]
    public void A_grassland_monster_at_the_first_step_has_a_negative_attack_that_heals()
    {
        var play = new BattlePlay(3);
        var e = play.Battle.eState!;
        for (int i = 0; i < 50; i++)
        {
            e.EnemyRandomSpawn();
            // Levels 1 to 10 give 0.8 × 26 = 20.8, rounded up to 21, through 1.2 × 35 = 42. Their
            // attack base runs from -14 to -5 and so stays below zero.
            Assert.InRange(e.enemyHp, 21, 42);
            Assert.True(e.enemyAttack < 0);
        }
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(9)]
    public void A_difficulty_step_outside_the_five_read_from_the_store_is_held_to_the_nearest(int saved)
    {
        var play = new BattlePlay(2);
        play.World.enemyLevelNum = saved;
        var e = play.Battle.eState!;
        e.EnemyRandomSpawn();
        // -3 is held to 0 and 9 to 4, for ordinary monsters and the demon king alike.
        int held = Math.Clamp(saved, 0, 4);
        Assert.Equal(0, e.enemyLv % (1 + 15 * held));
        e.MaouSpawn();
        Assert.Equal(RPGBattleEnemyState.MaouStats[held].Hp, e.enemyHp);
        Assert.StartsWith("魔王Lv:", play.Text("enemyNameLvLabel"));
    }

    /// <summary>
    /// Enters an area by its index through the world's own area methods. The array has to keep the
    /// order of BattleEnemyTables.Areas, as the level test uses the same index for both.
    /// </summary>
    internal static void SetArea(BattlePlay play, int area)
    {
        var w = play.World;
        Action[] ops = { w.GlassEncount, w.IslandEncount, w.ForestEncount, w.BridgeEncount, w.SnowEncount, w.DesertEncount, w.DevilEncount };
        ops[area]();
    }
}

/// <summary>
/// Covers a saved area code that matches no area. AreaIndex then answers -1, and the spawn must
/// still give a monster of level 1 to 10 with a sheet to draw and a name label.
/// </summary>
[Collection(FlagCollection.Name)]
public class AreaOutOfRangeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-4)]
    public void An_area_code_outside_the_seven_in_the_store_meets_a_visible_grassland_level_monster(int saved)
    {
        var play = new BattlePlay(3, h =>
        {
            h.Store.SetInt("RPGFieldFlag", saved);
        });
        // The fixture's own saved area is replaced by the store's.
        Assert.Equal(-1, RPGBattleEnemyState.AreaIndex(play.World));
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        Assert.InRange(e.enemyLv, 1, 10);
        Assert.NotNull(e.currentSheet);
        Assert.EndsWith("Lv" + e.enemyLv, play.Text("enemyNameLvLabel"));
    }
}
