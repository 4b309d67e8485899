/*
 * Checks that the music switch, the static flag Title.isBGM, governs both the hub's pair of music
 * buttons and the audio sources. The hub tests click the buttons and compare the flag, the button
 * shown and the state of the BGM object. The last test builds a bare host with one source, so the
 * rule is also checked away from the hub.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because Title.isBGM is
/// static and shared by every hub in the process.
/// </summary>
[Collection(FlagCollection.Name)]
public class MusicSwitchTests
{
    /// <summary>
    /// Looks the source up on each call, so a check made after Reload reads the scene as it is
    /// then.
    /// </summary>
    private static AudioSource Music(HubScene hub) => hub.Object("BGM").GetComponent<AudioSource>()!;

    [Fact]
    public void The_music_buttons_swap_and_the_title_music_follows_them()
    {
        var hub = HubScene.AtPlaySelect();
        Assert.True(Music(hub).IsPlaying);
        Assert.True(hub.IsShown("bgmButton"));
        Assert.False(hub.IsShown("muteButton"));

        hub.Click(nameof(Title.AudioSoundNotPlay));
        Assert.False(Title.isBGM);
        Assert.True(hub.IsShown("muteButton"));
        Assert.False(hub.IsShown("bgmButton"));
        Assert.False(Music(hub).Enabled);
        Assert.False(Music(hub).IsPlaying);

        hub.Click(nameof(Title.AudioSoundPlay));
        Assert.True(Title.isBGM);
        Assert.True(hub.IsShown("bgmButton"));
        Assert.True(Music(hub).IsPlaying);
    }

    [Fact]
    public void With_music_off_the_hub_opens_showing_the_off_button_and_stays_silent()
    {
        var hub = HubScene.AtPlaySelect();
        hub.Click(nameof(Title.AudioSoundNotPlay));
        hub.Reload();
        // Two frames give the music a chance to start, so the silence checked below is not just
        // that of a scene that has not run.
        hub.Host.StepFrames(2);
        Assert.True(hub.IsShown("muteButton"));
        Assert.False(hub.IsShown("bgmButton"));
        Assert.False(Music(hub).IsPlaying);
    }

    /// <summary>
    /// A row holds a label for failure messages, the handlers to click in order from play-select,
    /// and the handler that closes the panel.
    /// </summary>
    public static TheoryData<string, string[], string> PanelsThatHideTheMusicButton() => new()
    {
        { "skins", [nameof(TitlePlaySelectManager.OniGokkoPlayButton), nameof(Title.OnOniGokkoSelect), nameof(Title.OnSkinSlectClick)], nameof(SkinSelect.OnEnterButton) },
        { "shop", [nameof(TitlePlaySelectManager.OniGokkoPlayButton), nameof(Title.OnOniGokkoSelect), nameof(Title.OnShopClick)], nameof(ShopSelect.OnShopSelectClick) },
        { "oni-hunt weapons", [nameof(TitlePlaySelectManager.OniTaijiPlayButton), nameof(Title.OnOniTaijiSelect), nameof(Title.OnigashimaSelect)], nameof(OniTaijiSetting.OniTaijiHomeButton) },
    };

    [Theory]
    [MemberData(nameof(PanelsThatHideTheMusicButton))]
    public void Panels_that_hide_the_music_button_show_the_one_that_matches_the_switch_as_they_close(string panel, string[] open, string close)
    {
        foreach (bool musicOn in new[] { true, false })
        {
            var hub = HubScene.AtPlaySelect();
            if (!musicOn) hub.Click(nameof(Title.AudioSoundNotPlay));
            // The pass with music on clicks nothing, so it relies on a fresh hub starting with the
            // flag set; this confirms it.
            Assert.Equal(musicOn, Title.isBGM);
            string shown = musicOn ? "bgmButton" : "muteButton", hidden = musicOn ? "muteButton" : "bgmButton";
            foreach (var step in open) hub.Click(step);
            Assert.False(hub.IsShown(shown), panel);
            hub.Click(close);
            Assert.True(hub.IsShown(shown), panel);
            Assert.False(hub.IsShown(hidden), panel);
        }
    }

    [Fact]
    public void A_music_source_in_any_scene_stays_silent_while_the_switch_is_off()
    {
        var host = GameHosts.New();
        Title.isBGM = false;
        var source = new GameObject(host, "FieldBGM").AddComponent<AudioSource>();
        // The clip has samples and loops, so silence can only come from the switch and not from an
        // empty or finished tune.
        source.Clip = new AudioClip("tune", new float[44100]);
        source.Loop = true;
        source.PlayOnEnable = true;
        source.GameObject.AddComponent<AudioPlayContrroler>();
        host.StepFrames(2);
        Assert.False(source.IsPlaying);

        // The source starts within one frame of the flag changing, with no call made to it.
        Title.isBGM = true;
        host.StepFrames(1);
        Assert.True(source.IsPlaying);
    }
}
