using Zanpo.Engine.Settings;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Hub;

/// <summary>
/// The player's own settings on a panel: the master and music volumes and full screen. The
/// controls show the settings file's values whenever the panel shows, and each change goes
/// through <see cref="PlayerSettings"/>, which applies it and writes the file. On the hub the
/// component also opens and closes its own panel.
/// </summary>
public sealed class PlayerOptions : Component
{
    public Slider? MasterVolume;
    public Slider? MusicVolume;
    public Toggle? FullScreen;

    /// <summary>The hub's settings panel; the in-play board has none of its own.</summary>
    public GameObject? playerSettingsPanel;

    /// <summary>The hub screen the panel was opened from: hidden while the panel shows, as the hub's screens replace each other.</summary>
    public GameObject? openedFrom;

    protected override void OnEnable() => ShowCurrent();

    protected override void Start() => ShowCurrent();

    public void MasterVolumeSettings()
    {
        if (MasterVolume is not null) Player.SetMasterVolume(MasterVolume.Value);
    }

    public void MusicVolumeSettings()
    {
        if (MusicVolume is not null) Player.SetMusicVolume(MusicVolume.Value);
    }

    public void FullScreenSettings()
    {
        if (FullScreen is not null) Player.SetFullScreen(FullScreen.IsOn);
    }

    public void OpenPlayerSettings()
    {
        playerSettingsPanel?.SetActive(true);
        openedFrom?.SetActive(false);
        ShowCurrent();
    }

    public void ClosePlayerSettings()
    {
        playerSettingsPanel?.SetActive(false);
        openedFrom?.SetActive(true);
    }

    private PlayerSettings Player => Host.Service<PlayerSettings>();

    private void ShowCurrent()
    {
        // F11 may have changed the mode since the panel last showed.
        Player.FollowScreen();
        MasterVolume?.SetWithoutNotify(Player.MasterVolume);
        MusicVolume?.SetWithoutNotify(Player.MusicVolume);
        FullScreen?.SetWithoutNotify(Player.FullScreen);
    }
}
