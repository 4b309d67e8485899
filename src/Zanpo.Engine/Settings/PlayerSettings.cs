using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Settings;

/// <summary>
/// The settings the player changes while playing: the master and music volumes and the window
/// mode. Each change takes effect at once (on the mixer or the screen) and is written to the
/// host's settings file straight away, so the file and the panels never disagree. Settings that
/// belong to no folder (a test's) change without being written.
/// </summary>
public sealed class PlayerSettings : HostService
{
    private GameSettings File => Host.Settings;

    public float MasterVolume => File.MasterVolume;

    public float MusicVolume => File.MusicVolume;

    public bool FullScreen => File.Window == WindowMode.Fullscreen;

    public void SetMasterVolume(float volume)
    {
        File.MasterVolume = volume;
        Host.Service<AudioSystem>().MasterVolume = File.MasterVolume;
        Save();
    }

    public void SetMusicVolume(float volume)
    {
        File.MusicVolume = volume;
        Host.Service<AudioSystem>().MusicVolume = File.MusicVolume;
        Save();
    }

    public void SetFullScreen(bool fullScreen)
    {
        Host.Screen.FullScreen = fullScreen;
        var mode = fullScreen ? WindowMode.Fullscreen : WindowMode.Windowed;
        if (File.Window == mode) return;
        File.Window = mode;
        Save();
    }

    /// <summary>Keeps the file in step when the screen changed mode by other means (F11).</summary>
    public void FollowScreen()
    {
        if (Host.Screen.FullScreen != FullScreen) SetFullScreen(Host.Screen.FullScreen);
    }

    private void Save()
    {
        if (File.FilePath is not null) File.Save();
    }
}
