/*
 * Loads the demonstration scene, presses its buttons by object name and compares what the
 * AudioManager plays with what the board shows. The button test is one long sequence, so each step
 * starts from the sounds and fades the previous step left behind. The second test looks at the
 * loop windows of the two tunes without playing them.
 */
using Morivan.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio.Library.Scenes;

namespace Zanpo.Game.Tests.AudioLibrary;

/// <summary>The demonstration scene driven through its six buttons.</summary>
[Collection(FlagCollection.Name)]
public class AudioLibraryDemoTests
{
    [Fact]
    public void The_buttons_play_cross_and_cross_fade_the_two_tunes_and_the_board_lists_what_plays()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(AudioLibraryDemoScene.Name);
        host.StepFrames(1);
        var manager = AudioManager.Instance(host)!;
        // PlayingNames holds source names, not tune ids, so each is mapped back through its entry.
        List<string> Playing() => manager.PlayingNames.Select(n => manager.AudioOf(n)!.audioId).ToList();
        void Click(string button) => Assert.True(host.FindIncludingInactive(button)!.GetComponent<Button>()!.Click(), button);

        Click("PlaySample1");
        host.StepFrames(1);
        Assert.Equal(new[] { SampleTracks.Sample1 }, Playing());
        Assert.True(host.FindIncludingInactive("playingRow0")!.ActiveSelf);
        Assert.Equal(SampleTracks.Sample1, host.FindIncludingInactive("audioId0")!.GetComponent<Label>()!.Text);

        Click("CrossFadeSample2");
        // At 1.5 s both tunes still sound and the first row reads as fading out; 2 s later the old
        // tune is gone.
        host.Advance(1.5);
        Assert.Equal(new[] { SampleTracks.Sample1, SampleTracks.Sample2 }, Playing());
        Assert.Equal("フェードアウト", host.FindIncludingInactive("stateText0")!.GetComponent<Label>()!.Text);
        host.Advance(2);
        Assert.Equal(new[] { SampleTracks.Sample2 }, Playing());

        Click("CrossSample1");
        Assert.Equal(new[] { SampleTracks.Sample1 }, Playing());
        Click("PlaySample2");
        Click("PlaySample2");
        Assert.Equal(new[] { SampleTracks.Sample2 }, Playing());
        Click("CrossFadeSample1");
        // Crossing right after a cross-fade has begun must end both the incoming tune and the fade
        // on Sample2, or the list would differ once those fades had run out.
        Click("CrossSample2");
        host.Advance(3.5);
        Assert.Equal(new[] { SampleTracks.Sample2 }, Playing());
    }

    [Fact]
    public void Each_tune_loops_inside_its_body_and_keeps_its_whole_window()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(AudioLibraryDemoScene.Name);
        foreach (var track in new[] { SampleTracks.Bright, SampleTracks.Gentle })
        {
            var audio = SampleTracks.Entry(host.Service<Zanpo.Engine.Audio.AudioSystem>().Sounds, track);
            // LoopEnd moves the end back when too little clip follows it, so equality shows that
            // neither window was shortened.
            Assert.Equal(audio.loopStart + audio.loopLength, audio.LoopEnd(audio.clip!.SampleCount, audio.clip.SampleRate));
            Assert.True(audio.clip.Peak() > 0.2f, track.Id + " is nearly silent");
        }
    }
}
