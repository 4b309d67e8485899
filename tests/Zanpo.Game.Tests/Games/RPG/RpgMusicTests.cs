/*
 * Checks that a stage's music is a looping music source, and that the hub's static Title.isBGM
 * switch decides whether it is enabled and playing, in the castle and again after the exit to the
 * town.
 */
using System.Numerics;
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgMusicTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_tune_plays_with_its_object_and_follows_the_hubs_music_switch(bool musicOn)
    {
        var play = RpgPlay.Seen(RpgStage.Castle, new Vector2(1, 1));
        // Set after the scene has loaded, so the next two frames give the running scene time to
        // follow the switch.
        Title.isBGM = musicOn;
        play.Host.StepFrames(2);
        var castle = play.Obj("castleBGM").GetComponent<AudioSource>()!;
        Assert.True(castle.MusicSource);
        Assert.True(castle.Loop);
        Assert.Equal(musicOn, castle.Enabled);
        Assert.Equal(musicOn, castle.IsPlaying);
        play.Place(play.At("CastleExit"));
        Assert.False(castle.IsPlaying);
        var town = play.Obj("townBgm").GetComponent<AudioSource>()!;
        Assert.Equal(musicOn, town.IsPlaying);
    }
}
