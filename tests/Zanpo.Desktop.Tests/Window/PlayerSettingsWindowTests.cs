/*
 * Follows settings from the file into a running game and back to the file. NewHost loads and
 * applies the settings in the test's own folder, so calling it again acts as a restart. The first
 * test drives the in-play panel with keys through the frame loop, while the second runs the
 * program itself on the same folder.
 */
using Zanpo.Engine;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Input;
using Zanpo.Engine.Settings;
using Zanpo.Engine.UI;
using Zanpo.Game;
using Zanpo.Game.Hub;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>The player's settings in the window: a volume set on the in-play panel, and the window's own size and place, outlive the run.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayerSettingsWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zanpo-player-settings-" + Guid.NewGuid().ToString("N"));

    public PlayerSettingsWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The scene flags are static and would otherwise carry over into the next test.
        CrossSceneFlags.ResetAll();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string SettingsFile => Path.Combine(folder, GameSettings.FileName);

    [Fact]
    public void A_volume_turned_down_on_the_in_play_panel_reaches_the_mixer_and_the_next_run()
    {
        File.WriteAllText(SettingsFile, "# quieter at night\nmaster_volume = 1\n");
        var host = NewHost();
        // Clears leftovers first, so that only the two flags set below shape the scene, and they
        // must be set before it loads.
        CrossSceneFlags.ResetAll();
        Title.isOniGokko = true;
        Title.isTraning = true;
        using var session = new WindowSession(host);
        host.LoadSceneNow("TownScene");
        Frames(session, 10);

        Press(session, Key.Escape);
        var focus = host.Service<UiSystem>().Focus;
        // Tabs until the volume control has the focus. The limit of 30 ends the loop if it is
        // never reached, and the next assertion then reports where the focus stopped.
        for (int i = 0; i < 30 && focus.Focused?.Name != nameof(PlayerOptions.MasterVolume); i++) Press(session, Key.Tab);
        Assert.Equal(nameof(PlayerOptions.MasterVolume), focus.Focused?.Name);
        Press(session, Key.Left);
        Press(session, Key.Left);

        var mixer = host.Service<AudioSystem>();
        Assert.Equal(0.9f, mixer.MasterVolume, 4);
        // The player's comment line must survive the save, with the value changed in place. Other
        // settings may follow.
        Assert.StartsWith("# quieter at night\nmaster_volume = 0.9\n", File.ReadAllText(SettingsFile));

        var restarted = NewHost();
        Assert.Equal(0.9f, restarted.Service<AudioSystem>().MasterVolume, 4);
    }

    [Fact]
    public void The_window_opens_at_the_size_it_closed_with_and_the_players_lines_stay()
    {
        WindowSession.AssertDisplay();
        File.WriteAllText(SettingsFile, "# my window\nwindow_size = 800x600\n");
        var shot = Path.Combine(folder, "shot.png");

        var (code, errors, _) = WindowedLauncherTests.RunProgram("--frames", "3", "--screenshot", shot, "--save-dir", folder);

        Assert.True(code == 0, $"zanpo exited {code}: {errors}");
        var picture = Picture.Load(shot);
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        var text = File.ReadAllText(SettingsFile);
        Assert.StartsWith("# my window\nwindow_size = 800x600\n", text);
        var saved = GameSettings.Load(folder, new Log { Echo = null });
        // The file began with a size only, so a position can only have come from this run saving
        // it.
        Assert.NotNull(saved.WindowPosition);
    }

    private GameHost NewHost()
    {
        // The settings are applied before the game is configured, in the same order for the first
        // run and the restart.
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        GameLauncher.ApplySettings(host, GameSettings.Load(folder, host.Log));
        GameSetup.Configure(host);
        return host;
    }

    private static void Frames(WindowSession session, int count)
    {
        for (int i = 0; i < count; i++) session.Window.RunFrame();
    }

    /// <summary>A key pressed for a frame and let go the next, through the window's frame loop.</summary>
    private static void Press(WindowSession session, Key key)
    {
        // The frame with the key up is needed: without it, two presses of Left in a row would look
        // like one key held down.
        session.Host.Input.SetKey(key, true);
        session.Window.RunFrame();
        session.Host.Input.SetKey(key, false);
        session.Window.RunFrame();
    }
}
