/*
 * Checks the rules of a battle turn: damage, the monster's answer, the chained second hit and the
 * special gauge. The tests walk into a battle with BattlePlay, overwrite the monster's stats to
 * isolate one rule, give a command and usually wait with UntilCommand until the next can be taken.
 * attackRange and damegeRange hold the damage of the latest hits, so HP is compared against them
 * and not against a fixed number.
 */
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

[Collection(FlagCollection.Name)]
public class BattleTurnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_attack_deals_four_fifths_to_six_fifths_of_the_attack_and_the_monster_answers(int seed)
    {
        var play = new BattlePlay(seed);
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        // The HP outlasts all twelve attacks, and a speed far above the hero's rules out a second
        // hit, which would make the HP fall by more than the one attackRange compared below.
        e.enemyHp = 100000;
        e.enemyAttack = 5;
        e.enemySpeed = 999;
        var seen = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            float hpBefore = e.enemyHp, heroBefore = play.Battle.zanpoHp;
            play.Battle.Attack();
            play.UntilCommand();
            // With an attack of 20 the range is 0.8 × 20 = 16 to 1.2 × 20 = 24; the monster's 5
            // gives 4 to 6 in the same way.
            Assert.InRange(play.Battle.attackRange, 16f, 24f);
            Assert.Equal(hpBefore - play.Battle.attackRange, e.enemyHp);
            Assert.InRange(play.Battle.damegeRange, 4f, 6f);
            Assert.Equal(heroBefore - play.Battle.damegeRange, play.Battle.zanpoHp);
            Assert.Equal("HP" + play.Battle.zanpoHp, play.Text("hpText"));
            seen.Add(play.Battle.attackRange);
        }
        Assert.True(seen.Count > 3, "the damage never varied");
    }

    [Fact]
    public void A_second_command_while_an_action_runs_does_nothing()
    {
        var play = new BattlePlay(4);
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        e.enemyHp = 100000;
        e.enemySpeed = 999;
        play.Battle.Attack();
        Assert.Equal(1, play.Battle.specialCount);
        // At 0.3 s the first hit has not landed yet, so hp is still the value from before it.
        play.Host.Advance(0.3);
        float hp = e.enemyHp;
        play.Battle.Attack();
        play.Battle.ToolBoxOpen();
        // The gauge is filled so that only the running action can be the reason for refusing the
        // special; the 4 pips must still be there afterwards.
        play.Battle.specialCount = 4;
        play.Battle.SpecialAttack();
        Assert.Equal(4, play.Battle.specialCount);
        Assert.False(play.Active("RPGBattleGameManager.toolBox"));
        play.UntilCommand();
        // One hit only: the refused commands added none.
        Assert.Equal(hp - play.Battle.attackRange, e.enemyHp);
        Assert.False(play.Battle.isWait);
    }

    [Theory]
    // hero speed, enemy speed, chance of a second hit in 100
    [InlineData(25f, 20f, 10)]
    [InlineData(65f, 20f, 30)]
    [InlineData(40f, 20f, 20)]
    [InlineData(20f, 20f, 0)]
    public void A_faster_hero_chains_a_second_hit_by_the_speed_difference_held_to_ten_to_thirty(float hero, float enemy, int chance)
    {
        int chains = 0, turns = 400;
        var play = new BattlePlay(9);
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        play.Hero.speed = hero;
        for (int i = 0; i < turns; i++)
        {
            // The stats are set again for each turn: the monster must not fall, its speed has to
            // stay at the tested value, and an attack of 0 keeps the hero alive through 400 turns.
            e.enemyHp = 1000000;
            e.enemySpeed = enemy;
            e.enemyAttack = 0;
            play.Battle.Attack();
            play.UntilCommand();
            chains += play.Battle.chainCount;
        }
        // The tolerance is 400 / 14 = 28 turns. A chance of 20 expects 80 chains and accepts 51 to
        // 108. With no speed advantage the next check asks for exactly none.
        Assert.InRange(chains, turns * chance / 100 - turns / 14 - (chance == 0 ? 0 : 1), turns * chance / 100 + turns / 14);
        if (chance == 0) Assert.Equal(0, chains);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_hero_s_special_deals_eight_to_twelve_fifths_of_his_attack_and_empties_the_gauge(int seed)
    {
        var play = new BattlePlay(seed);
        play.WalkIntoBattle();
        var e = play.Battle.eState!;
        e.enemyHp = 100000;
        e.enemyAttack = 0;
        // Three pips are refused, which shows in isWait staying false. Four are accepted, and the
        // gauge is emptied at once, before the hit lands.
        play.Battle.specialCount = 3;
        play.Battle.SpecialAttack();
        Assert.False(play.Battle.isWait);
        play.Battle.specialCount = 4;
        play.Battle.SpecialAttack();
        Assert.True(play.Battle.isWait);
        Assert.Equal(0, play.Battle.specialCount);
        play.Host.Advance(1.0);
        Assert.True(play.Active("zanpoSpecial"));
        play.UntilCommand();
        // Twice the range of a plain attack: 1.6 × 20 = 32 to 2.4 × 20 = 48.
        Assert.InRange(play.Battle.attackRange, 32f, 48f);
        Assert.Equal(100000 - play.Battle.attackRange, e.enemyHp);
        Assert.False(play.Active("zanpoSpecial"));
    }

    [Fact]
    public void A_monster_beaten_by_the_special_falls_at_the_start_of_the_turn_after_it()
    {
        var play = new BattlePlay(2);
        play.WalkIntoBattle();
        // 10 HP is below the weakest special, so the monster is sure to fall. The hero's unchanged
        // HP then shows that it gave no answer.
        play.Battle.eState!.enemyHp = 10;
        play.Battle.specialCount = 4;
        float hp = play.Battle.zanpoHp;
        play.Battle.SpecialAttack();
        play.UntilCommand();
        Assert.True(play.Battle.isBattleEnd);
        Assert.Equal(hp, play.Battle.zanpoHp);
    }

    [Fact]
    public void The_special_gauge_fills_one_pip_an_attack_and_carries_to_the_next_battle()
    {
        var play = new BattlePlay(3);
        play.WalkIntoBattle();
        play.Battle.eState!.enemyHp = 100000;
        play.Battle.eState.enemyAttack = 0;
        play.Battle.eState.enemySpeed = 999;
        for (int i = 0; i < 3; i++) { play.Battle.Attack(); play.UntilCommand(); }
        Assert.Equal(3, play.Battle.specialCount);
        Assert.True(play.Active("specialFalseImage"));
        // The pips are numbered from 0, so three attacks light specialGauge2 and leave
        // specialGauge3 dark.
        Assert.True(play.Active("specialGauge2"));
        Assert.False(play.Active("specialGauge3"));
        play.Battle.Attack();
        play.UntilCommand();
        Assert.Equal(4, play.Battle.specialCount);
        play.Battle.Attack();
        play.UntilCommand();
        // The fifth attack adds nothing, as the gauge stops at 4.
        Assert.Equal(4, play.Battle.specialCount);
        play.Host.Advance(0.1);
        Assert.False(play.Active("specialFalseImage"));
    }
}
