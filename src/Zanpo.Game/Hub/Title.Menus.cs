using Zanpo.Engine.Settings;

namespace Zanpo.Game.Hub;

/// <summary>
/// The shop and skin panels' openers, the enter sound their enter buttons play, the music
/// switch and the store-page link. The music buttons swap: <see cref="bgmButton"/> shows while
/// music is on (pressing it turns music off), <see cref="muteButton"/> while it is off.
/// </summary>
public sealed partial class Title
{
    public void OnShopClick()
    {
        Play(titleClip, 0.5f);
        Play(itemVoice1, 0.5f);
        Hide(selectButton);
        Hide(skinButton);
        Show(shopButton);
        HideMusicToggle();
    }

    public void OnSkinSlectClick()
    {
        Play(titleClip, 0.5f);
        Play(skinVoice1, 0.7f);
        Hide(selectButton);
        Hide(shopButton);
        Show(skinButton);
        HideMusicToggle();
    }

    public void EnterButtonClip() => Play(enterClip, 0.3f);

    public void AudioSoundNotPlay()
    {
        isBGM = false;
        Show(muteButton);
        Hide(bgmButton);
    }

    public void AudioSoundPlay()
    {
        isBGM = true;
        Hide(muteButton);
        Show(bgmButton);
    }

    /// <summary>Starts the desktop's opener for the store page; null starts it for real (tests record it).</summary>
    public IProcessStarter? storePageStarter;

    /// <summary>Opens the store page of the settings; an address that is not http or https is refused with a log line.</summary>
    public void UpDateClick() => new StorePageOpener(Log, storePageStarter).Open(Host.Settings.StoreUrl);

    /// <summary>Shows whichever music button matches <see cref="isBGM"/>; panels call it as they close.</summary>
    public static void ShowMusicToggle(Zanpo.Engine.GameObject? bgm, Zanpo.Engine.GameObject? mute)
    {
        if (isBGM) bgm?.SetActive(true);
        else mute?.SetActive(true);
    }
}
