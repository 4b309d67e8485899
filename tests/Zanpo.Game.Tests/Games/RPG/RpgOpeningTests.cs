/*
 * Plays the opening scene on a store with no opening flag and checks its timing, its lines, the
 * state it leaves behind and what a restart makes of the save. The tests wait in game time and tap
 * prompts by handler name through RpgPlay, so a prompt can only be tapped once it shows.
 * PlayThrough runs the whole opening, and CopyStore carries a finished store into a second play to
 * act as the restart.
 */
using System.Numerics;
using Zanpo.Engine.Animation;
using Zanpo.Game.Games.RPG;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgOpeningTests
{
    /// <summary>Taps through the six prompts, each once it shows.</summary>
    internal static void PlayThrough(RpgPlay play)
    {
        // The spelling, "OpeninSix" included, has to match the handler names exactly, since Click
        // looks them up by text. The order matters too: entry i is the handler behind prompt
        // "opningTalkSkipList" + i.
        string[] steps = { "OpeningSecond", "OpeningThird", "OpeningFour", "OpeningFive", "OpeninSix", "OpeningEnd" };
        for (int i = 0; i < steps.Length; i++)
        {
            // Steps one frame at a time and stops as soon as the prompt shows, giving up after 720
            // frames. On giving up, Click finds no active button and returns false, so the assert
            // below names the step that hung.
            for (int f = 0; f < 60 * 12 && !play.Active("opningTalkSkipList" + i); f++) play.Host.StepFrames(1);
            Assert.True(play.Click(steps[i]), $"the prompt of {steps[i]} never showed");
        }
        play.Host.StepFrames(2);
    }

    [Fact]
    public void A_fresh_store_opens_in_the_castle_with_the_teacher_speaking_and_no_walking()
    {
        var play = new RpgPlay();
        Assert.False(play.Active("moveBox"));
        Assert.True(play.Active("openingBox"));
        Assert.False(play.Active("mainCamera"));
        Assert.True(play.Active("castleBGM"));
        Assert.False(play.Active("townBgm"));
        Assert.False(play.Active("fieldBGM"));
        play.Wait(0.9);
        Assert.False(play.Active("openingMessageWindow"));
        // The prompt is not up yet, so Click finds no active button and returns false; the opening
        // cannot be tapped ahead.
        Assert.False(play.Click("OpeningSecond"));
        play.Wait(2.2);
        Assert.True(play.Active("openingMessageWindow"));
        Assert.Equal(RPGGameSceneManager.TeacherName, play.Text("openingNameText"));
        Assert.Equal("「は～！たいへんや！たいへんや！」", play.Text("messageList0"));
        Assert.True(play.Active("opningTalkSkipList0"));
        Assert.True(play.Active("talkSkipAnnounce"));
    }

    [Fact]
    public void The_second_step_brings_zanpo_in_and_he_answers()
    {
        var play = new RpgPlay();
        play.Wait(3.2);
        Assert.True(play.Click("OpeningSecond"));
        play.Host.StepFrames(1);
        Assert.False(play.Active("opningTalkSkipList0"));
        Assert.False(play.Active("talkSkipAnnounce"));
        Assert.False(play.Active("openingMessageWindow"));
        // The window closed on the tap and has to come back by itself with the hero's name and
        // line, after he has reached his near position.
        play.Wait(4.7);
        Assert.Equal(RPGGameSceneManager.HeroName, play.Text("openingNameText"));
        Assert.Equal("「どないした～ん！！」", play.Text("messageList0"));
        Assert.Equal(RPGGameSceneManager.OpeningNearY, play.Obj("openingZanpo").Transform.LocalPosition.Y, 3);
        Assert.True(play.Active("opningTalkSkipList1"));
    }

    [Fact]
    public void The_end_walks_the_hero_into_the_castle_and_saves_the_flag_with_the_castle_as_his_stage()
    {
        var play = new RpgPlay(prepare: h =>
        {
            // An earlier journey saved in the field before the restart.
            h.Store.SetInt(RpgSaveKeys.BackStage, RpgStage.Field);
            h.Store.SetInt(RpgSaveKeys.FieldFlag, RpgArea.Snow);
        });
        PlayThrough(play);
        var m = play.Manager;
        Assert.Equal(1, play.Host.Store.GetInt(RpgSaveKeys.OpeningFlag));
        Assert.True(m.isCastle);
        // One assert covers three things: neither other stage flag is left on and no area is
        // entered.
        Assert.False(m.isField || m.isTown || m.AreaCode != RpgArea.None);
        Assert.True(play.Active("moveBox"));
        Assert.True(play.Active("mainCamera"));
        Assert.False(play.Active("openingBox"));
        Assert.Equal(new Vector3(0, 0, -7), play.Obj("mainCamera").Transform.LocalPosition);
        var spawn = play.At("openingSpawn");
        Assert.Equal(spawn.X, play.HeroObject.Transform.Position.X, 3);
        Assert.Equal(spawn.Y, play.HeroObject.Transform.Position.Y, 3);
        // The place is saved with the castle, so a start without a menu save puts him in the castle.
        Assert.Equal(RpgStage.Castle, play.Host.Store.GetInt(RpgSaveKeys.BackStage));
        // Only the stage is overwritten by the castle. The hero is in no area at this point, so
        // the area from the earlier journey has to survive the save.
        Assert.Equal(RpgArea.Snow, play.Host.Store.GetInt(RpgSaveKeys.FieldFlag));
        Assert.Equal(spawn.X, play.Host.Store.GetFloat(RpgSaveKeys.PosX), 3);

        // A second play on a copy of the store stands for closing and starting again: everything
        // it knows comes from the saved values.
        var next = new RpgPlay(prepare: h => CopyStore(play.Host, h));
        Assert.True(next.Manager.isCastle);
        Assert.False(next.Manager.isField);
        Assert.True(next.Active("castleBGM"));
        Assert.False(next.Active("openingBox"));
        Assert.Equal(spawn.X, next.HeroObject.Transform.Position.X, 3);
    }

    [Fact]
    public void The_restart_start_position_is_saved_with_the_castle_as_its_stage()
    {
        // Starts in the field and the desert so the asserts can tell the two apart: the stage must
        // change to the castle while the saved area stays.
        var play = RpgPlay.Seen(RpgStage.Field, new Vector2(231.5f, 90.5f), RpgArea.Desert);
        play.Mover.OpeningReSpawn();
        var store = play.Host.Store;
        Assert.Equal(RPGmoveController.StartPosX, store.GetFloat(RpgSaveKeys.PosX));
        Assert.Equal(RPGmoveController.StartPosY, store.GetFloat(RpgSaveKeys.PosY));
        Assert.Equal(RpgStage.Castle, store.GetInt(RpgSaveKeys.BackStage));
        Assert.Equal(RpgArea.Desert, store.GetInt(RpgSaveKeys.FieldFlag));
        // The start position is the castle's floor: nothing solid there.
        var start = new Vector2(RPGmoveController.StartPosX, RPGmoveController.StartPosY);
        // The shift turns the wall layer's number into a mask, so only colliders on that layer are
        // looked for, and null means none covers the point.
        Assert.Null(play.Host.Service<Zanpo.Engine.Physics2D.PhysicsWorld2D>().OverlapPoint(start, 1 << Zanpo.Game.Games.RPG.Scenes.RpgStageBuilder.WallLayer));
    }

    [Fact]
    public void The_first_castle_entry_turns_the_hero_up_once()
    {
        var play = RpgPlay.Seen(RpgStage.Castle, new Vector2(1, 1));
        var animator = play.HeroObject.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("UpMove"));
        // A press and release leaves him facing down, so a second turn up on re-entry would show
        // in the animator.
        play.Mover.DownMove();
        play.Mover.DownMoveCansel();
        // The old stage flag is cleared before the new one is set, so only one is up at a time.
        // The frames between let the scene see him leave the castle before he comes back.
        play.Manager.isCastle = false;
        play.Manager.isTown = true;
        play.Host.StepFrames(2);
        play.Manager.isTown = false;
        play.Manager.isCastle = true;
        play.Host.StepFrames(2);
        Assert.True(animator.GetBool("DownMove"));
        Assert.False(animator.GetBool("UpMove"));
    }

    /// <summary>
    /// Copies whole numbers and floats under their own keys and passes over values of other types.
    /// Keys already in the target are overwritten, those missing from the source stay.
    /// </summary>
    internal static void CopyStore(GameHost from, GameHost to)
    {
        foreach (var (key, value) in from.Store.Snapshot())
        {
            if (value is int i) to.Store.SetInt(key, i);
            else if (value is float f) to.Store.SetFloat(key, f);
        }
    }
}
