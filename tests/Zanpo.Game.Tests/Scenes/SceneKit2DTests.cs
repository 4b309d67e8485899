/*
 * Builds tiny scenes from single SceneKit2D pieces and checks the components they leave behind.
 * Each test hands a build callback to Loaded, which registers and loads it, and then finds the
 * resulting camera or sound object by tag or name.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Rendering;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Tests.Scenes;

/// <summary>The 2D kit's pieces as a scene built from them behaves: its camera and its sound objects.</summary>
[Collection(FlagCollection.Name)]
public class SceneKit2DTests
{
    private const string KitScene = "KitScene";
    private const string Sound = "chirp-happy";

    private static GameHost Loaded(Action<GameHost> build)
    {
        var host = GameHosts.New();
        host.Scenes.Register(KitScene, build);
        host.LoadSceneNow(KitScene);
        // One frame runs before any test looks, so the checks see the scene after its first step
        // and not just after its build.
        host.StepFrames(1);
        return host;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(16f, true)]
    public void The_main_camera_is_the_scene_main_camera_and_draws_whole_pixels_only_for_pixel_art(float pixelsPerUnit, bool snapped)
    {
        var host = Loaded(h => SceneKit2D.MainCamera(h, 7.5f, Color.White, pixelsPerUnit));
        var camera = host.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        Assert.Equal("Main Camera", camera.GameObject.Name);
        Assert.True(camera.Orthographic);
        // A positive PixelZoom is the sign of whole-pixel drawing: 0 pixels per unit must not give
        // one, 16 must.
        Assert.Equal(snapped, camera.PixelZoom > 0);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_sound_object_plays_its_clip_from_the_bank_each_time_it_is_shown(bool shownAtStart, bool loop)
    {
        var host = Loaded(h => SceneKit2D.Sound(h, "voice", null, Sound, shownAtStart, loop));
        var voice = host.FindIncludingInactive("voice")!;
        var source = voice.GetComponent<AudioSource>()!;
        Assert.Same(host.Service<AudioSystem>().Sounds.Get(Sound), source.Clip);
        Assert.Equal(shownAtStart, source.IsPlaying);
        Assert.Equal(loop, source.Loop);

        // Hiding first makes the next line a real change from hidden to shown even for a sound
        // that was visible from the start. In the cases that begin hidden the source was silent
        // until here, so playing afterwards can come only from being shown.
        voice.SetActive(false);
        voice.SetActive(true);
        host.StepFrames(1);
        Assert.True(source.IsPlaying);
    }
}
