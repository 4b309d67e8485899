/*
 * Exercises PlayerSettings, which sits between a settings panel and the three places a change must
 * reach: the audio system, the screen and the settings file. The tests load settings from a
 * temporary folder into the host, make a change through the service, then read the live value, the
 * file, or both. Loading the file a second time proves that the change was written and not merely
 * held in memory.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Settings;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.Tests.Storage;

namespace Zanpo.Engine.Tests.Settings;

/// <summary>A change from a settings panel takes effect at once and is in the file at once, the player's lines kept.</summary>
public sealed class PlayerSettingsTests
{
    private readonly GameHost host = Hosts.New();

    [Fact]
    public void Each_change_reaches_the_mixer_or_screen_and_the_file_keeping_the_players_lines()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, GameSettings.FileName);
        File.WriteAllText(path, "# turned down at night\nmaster_volume = 0.9\ncolour = red\n");
        host.Settings = GameSettings.Load(temp.Path, host.Log);
        var player = host.Service<PlayerSettings>();

        player.SetMasterVolume(0.35f);
        player.SetMusicVolume(0.5f);
        player.SetFullScreen(true);

        var audio = host.Service<AudioSystem>();
        Assert.Equal((0.35f, 0.5f, true), (audio.MasterVolume, audio.MusicVolume, host.Screen.FullScreen));
        Assert.StartsWith("# turned down at night\nmaster_volume = 0.35\ncolour = red\n", File.ReadAllText(path));
        var again = GameSettings.Load(temp.Path, host.Log);
        Assert.Equal((0.35f, 0.5f, WindowMode.Fullscreen), (again.MasterVolume, again.MusicVolume, again.Window));
        // No temporary file may be left beside the settings once the changes are written.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_volume_stepped_by_a_slider_is_written_as_the_player_would_write_it()
    {
        using var temp = new TempFolder();
        host.Settings = GameSettings.Load(temp.Path, host.Log);

        // Three float steps down from 1 land near 0.84999996, so the value must be rounded before
        // it is written as 0.85.
        host.Service<PlayerSettings>().SetMasterVolume(1f - 0.05f - 0.05f - 0.05f);

        Assert.Contains("master_volume = 0.85\n", File.ReadAllText(Path.Combine(temp.Path, GameSettings.FileName)));
    }

    [Fact]
    public void Full_screen_by_other_means_is_followed_into_the_file()
    {
        using var temp = new TempFolder();
        host.Settings = GameSettings.Load(temp.Path, host.Log);
        // This sets the screen directly and bypasses PlayerSettings, so the stored window mode is
        // out of date until FollowScreen copies it over.
        host.Screen.FullScreen = true;

        host.Service<PlayerSettings>().FollowScreen();

        Assert.Equal(WindowMode.Fullscreen, GameSettings.Load(temp.Path, host.Log).Window);
    }

    [Fact]
    public void Settings_of_no_folder_change_without_a_warning()
    {
        // No settings are loaded from a folder here, so there is no file to write. The change must
        // still reach the mixer, and quietly.
        host.Service<PlayerSettings>().SetMasterVolume(0.2f);

        Assert.Equal(0.2f, host.Service<AudioSystem>().MasterVolume);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("cannot be saved"));
    }
}
