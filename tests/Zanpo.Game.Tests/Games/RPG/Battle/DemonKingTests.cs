/*
 * Follows the demon king's scene from the greeting to the restart of the world. Meet starts the
 * talk; MaouSecondMessage leads to the question, No leads out again, and Yes leads into the battle
 * and on to the ending. The lines appear over time, so after most clicks the host is advanced
 * before a text is read or the next button pressed. The difficulty flag, its step and the
 * first-visit flag live in the store.
 */
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

[Collection(FlagCollection.Name)]
public class DemonKingTests
{
    /// <summary>
    /// Writes the three saved values before the scene loads, enters the demon king's area and
    /// starts the talk. The 1.1 s let the first line appear, so callers can read it or go straight
    /// on to MaouSecondMessage.
    /// </summary>
    private static (BattlePlay Play, FieldMaouState Maou) Meet(int seed, int firstFlag = 0, int flag = 0, int step = 0)
    {
        var play = new BattlePlay(seed, h =>
        {
            h.Store.SetInt("RPGMaouFirstFlag", firstFlag);
            h.Store.SetInt("RPGEnemyLevelFlag", flag);
            h.Store.SetInt("RPGEnemyLevelNum", step);
        });
        var maou = play.Host.FindComponent<FieldMaouState>()!;
        play.World.DevilEncount();
        Assert.True(play.Click("MaouTalkStart"));
        play.Host.Advance(1.1);
        return (play, maou);
    }

    [Theory]
    [InlineData(0, "「よくきたな、こぞう。」")]
    [InlineData(1, "「またきたか、こぞう。」")]
    public void He_greets_a_first_visitor_and_one_who_came_back_differently(int firstFlag, string greeting)
    {
        var (play, _) = Meet(1, firstFlag);
        Assert.Equal(greeting, play.Text("maouMessageText0"));
        Assert.False(play.Active("moveBox"));
        Assert.True(play.Click("MaouSecondMessage"));
        play.Host.Advance(1.6);
        Assert.Equal("「まさかワガハイをたおしにきたのか？」", play.Text("maouMessageText0"));
        Assert.True(play.Active("YesMessage"));
        Assert.True(play.Active("NoMessage"));
    }

    [Fact]
    public void No_sends_the_hero_off_without_a_battle_and_keeps_the_first_greeting()
    {
        var (play, maou) = Meet(2);
        play.Click("MaouSecondMessage");
        play.Host.Advance(1.6);
        Assert.True(play.Click("NoMessage"));
        play.Host.Advance(1.1);
        Assert.Equal("「ほな、さいなら。」", play.Text("maouMessageText0"));
        Assert.True(play.Click("MaouExit"));
        Assert.False(play.Active("maouMessageWindow"));
        Assert.True(play.Active("moveBox"));
        Assert.False(play.Battle.isBattle);
        // Neither the store nor the field state records the visit after a No, so the next talk
        // opens with the first greeting again.
        Assert.Equal(0, play.Host.Store.GetInt("RPGMaouFirstFlag"));
        Assert.Equal(0, maou.talkFirstFlag);
    }

    [Theory]
    [InlineData(0, 3000f, 200f)]
    [InlineData(2, 26000f, 2000f)]
    [InlineData(4, 1000000f, 50000f)]
    public void Yes_starts_the_demon_king_s_battle_at_the_strength_of_the_step(int step, float hp, float attack)
    {
        // The flag is set to 4 so that even step 4 lies within what is unlocked.
        var (play, _) = Meet(3, flag: 4, step: step);
        play.Click("MaouSecondMessage");
        play.Host.Advance(1.6);
        Assert.True(play.Click("YesMessage"));
        play.Host.Advance(1.6);
        Assert.Equal("「いいどきょうだ。", play.Text("maouMessageText0"));
        play.Host.Advance(1.6);
        // Saying Yes is what marks the first visit as done; it is stored by the time the battle is
        // starting.
        Assert.Equal(1, play.Host.Store.GetInt("RPGMaouFirstFlag"));
        Assert.True(play.Battle.isMaou);
        Assert.False(play.World.isDevil);
        play.Host.Advance(1.2);
        Assert.True(play.Battle.isEncountWait);
        var e = play.Battle.eState!;
        Assert.Equal(hp, e.enemyHp);
        Assert.Equal(attack, e.enemyAttack);
        // His speed is the same figure as his attack at each of the tested steps.
        Assert.Equal(attack, e.enemySpeed);
        Assert.StartsWith("魔王Lv:", play.Text("enemyNameLvLabel"));
        Assert.Same(play.Battle.battleZanpoBackSprite[7], play.Battle.battleZanpoBack!.Sprite);
    }

    [Theory]
    // saved unlocked flag and chosen step before, and after the restart
    [InlineData(0, 0, 1, 1)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(3, 3, 4, 4)]
    [InlineData(4, 4, 4, 4)]
    [InlineData(4, 2, 4, 2)]
    public void Beating_him_plays_the_ending_and_restarts_the_world_one_step_harder(int flag, int step, int flagAfter, int stepAfter)
    {
        // Below 4 the flag and the step both rise by one: 2 and 1 become 3 and 2. At 4 neither
        // moves, so a player who chose step 2 stays on it.
        var (play, _) = Meet(4, flag: flag, step: step);
        // Set to 1 so that the 0 read after the restart proves it was cleared.
        play.Host.Store.SetInt("OpeningFlag", 1);
        play.Click("MaouSecondMessage");
        play.Host.Advance(1.6);
        play.Click("YesMessage");
        // Covers the two lines of 1.6 s each and the 1.2 s until the battle is set up.
        play.Host.Advance(4.5);
        Assert.True(play.Battle.isEncountWait);
        // With 1 HP left a single attack ends the battle.
        play.Battle.eState!.enemyHp = 1;
        play.Battle.Attack();
        play.Host.Advance(2.5);
        Assert.True(play.Active("maouEndText"));
        Assert.False(play.Active("battleEndText"));
        // The result counters have to catch up before BattleEnd is called, which here opens the
        // ending instead of returning to the field.
        play.UntilResultShown();
        play.Battle.BattleEnd();
        Assert.True(play.Active("endBox"));
        play.Host.Advance(1.6);
        Assert.Equal("こうしてせかいは、へいわになるとおもわれた…。", play.Text("endText"));
        Assert.True(play.Click("MaouEndThird"));
        play.Host.Advance(1.6);
        Assert.Equal("", play.Text("endText"));
        Assert.Equal("そしてつぎのひ…。", play.Text("endTextSecod"));
        Assert.True(play.Click("RPGReStart"));
        Assert.Equal(0, play.Host.Store.GetInt("OpeningFlag"));
        Assert.Equal(flagAfter, play.Host.Store.GetInt("RPGEnemyLevelFlag"));
        Assert.Equal(stepAfter, play.Host.Store.GetInt("RPGEnemyLevelNum"));
        // The saved position goes back to a fixed starting point, so the hero does not resume
        // where he met the demon king.
        Assert.Equal(1.0f, play.Host.Store.GetFloat("RPGPosX"));
        Assert.Equal(0.0f, play.Host.Store.GetFloat("RPGPosY"));
        // The new scene is checked after two more frames, not straight after the click.
        play.Host.StepFrames(2);
        Assert.Equal("RPGScene", play.Host.Scenes.ActiveSceneName);
    }
}
