/*
 * Works the player's settings with the pad and checks that a change reaches the running services
 * as well as the settings. One test uses the hub's panel and a real file in a temporary folder;
 * the other opens the panel during play with Start and parses its settings from text. Both move
 * the focus with FocusOn before they press a control.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Input;
using Zanpo.Engine.Settings;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>The player's volumes and full screen, on the hub's settings panel and the in-play one, worked with the pad.</summary>
[Collection(FlagCollection.Name)]
public sealed class PlayerSettingsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, and Dispose removes
    /// it with whatever was written there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zanpo-player-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_hubs_panel_turns_the_master_volume_down_and_writes_it()
    {
        var hub = HubScene.AtPlaySelect();
        var host = hub.Host;
        // The file must exist before Load reads it. Its "# mine" line is there to prove that
        // writing the volume back keeps the player's own text.
        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), "# mine\nmaster_volume = 1\n");
        host.Settings = GameSettings.Load(folder, host.Log);
        hub.Click(nameof(PlayerOptions.OpenPlayerSettings));
        host.Input.Pad.SetConnected(true);

        FocusOn(host, nameof(PlayerOptions.MasterVolume));
        // Each press takes off 0.05: 1 becomes 0.95, then 0.9.
        Pad(host, PadButton.DpadLeft);
        Pad(host, PadButton.DpadLeft);

        Assert.Equal(0.9f, host.Service<AudioSystem>().MasterVolume, 4);
        Assert.StartsWith("# mine\nmaster_volume = 0.9", File.ReadAllText(Path.Combine(folder, GameSettings.FileName)));
        Pad(host, PadButton.Back);
        Assert.False(hub.IsShown(Zanpo.Game.Hub.Scenes.PlayerSettingsPanelBuilder.PanelName));
    }

    [Fact]
    public void The_in_play_panel_opened_by_start_shows_the_files_values_and_sets_music_and_full_screen()
    {
        var host = GameHosts.New();
        host.Settings = GameSettings.Parse("music_volume = 0.4\n", host.Log);
        // The game flag and the course are set before the load, because SceneName is read from
        // ChaseCourse after Select.
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Training);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.Advance(0.3);
        host.Input.Pad.SetConnected(true);

        Pad(host, PadButton.Start);
        var music = Named<Slider>(host, nameof(PlayerOptions.MusicVolume));
        // A value of 0.4 shows that the slider was filled from the parsed settings; one press to
        // the right then makes it 0.45.
        Assert.Equal(0.4f, music.Value, 4);
        FocusOn(host, nameof(PlayerOptions.MusicVolume));
        Pad(host, PadButton.DpadRight);
        FocusOn(host, nameof(PlayerOptions.FullScreen));
        Pad(host, PadButton.South);

        Assert.Equal(0.45f, host.Service<AudioSystem>().MusicVolume, 4);
        Assert.True(host.Screen.FullScreen);
        Assert.Equal(WindowMode.Fullscreen, host.Settings.Window);
    }

    /// <summary>
    /// Single throws when no component or more than one has the name, so an ambiguous lookup fails
    /// at once.
    /// </summary>
    private static T Named<T>(GameHost host, string name) where T : Component =>
        host.FindComponents<T>().Single(c => c.Name == name);

    /// <summary>Steps the focus with the right shoulder until it is on the named control.</summary>
    private static void FocusOn(GameHost host, string name)
    {
        var focus = host.Service<UiSystem>().Focus;
        // Stops after 30 presses, so a control that cannot be focused fails the assertion below
        // and does not loop for ever.
        for (int i = 0; i < 30 && focus.Focused?.Name != name; i++) Pad(host, PadButton.RightShoulder);
        Assert.Equal(name, focus.Focused?.Name);
    }

    private static void Pad(GameHost host, PadButton button)
    {
        host.Input.Pad.SetButton(button, true);
        host.StepFrames(1);
        host.Input.Pad.SetButton(button, false);
        host.StepFrames(1);
    }
}
