using System.Collections;
using Zanpo.Engine.Settings;
using Zanpo.Engine.UI;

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

    public const string StoreNotSetNotice = "ストアの ページは まだ ありません";
    public const string StoreFailedNotice = "ストアの ページを ひらけませんでした";
    public const float StoreNoticeSeconds = 2.5f;

    /// <summary>A short notice by the store button, shown for a few seconds when no page opens.</summary>
    public GameObject? storeNotice;
    private Sequence? storeNoticeHide;

    /// <summary>
    /// Opens the store page of the settings; an address that is not http or https is refused with
    /// a log line. When nothing opens the player is told so, rather than the press doing nothing.
    /// </summary>
    public void UpDateClick()
    {
        var address = Host.Settings.StoreUrl;
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Info("no store page address is set; nothing was opened");
            ShowStoreNotice(StoreNotSetNotice);
        }
        else if (!new StorePageOpener(Log, storePageStarter).Open(address))
            ShowStoreNotice(StoreFailedNotice);
    }

    private void ShowStoreNotice(string text)
    {
        if (storeNotice is null) return;
        if (storeNotice.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = text;
        storeNotice.SetActive(true);
        StopSequence(storeNoticeHide);
        storeNoticeHide = StartSequence(HideStoreNotice());
    }

    private IEnumerator HideStoreNotice()
    {
        yield return Wait.Seconds(StoreNoticeSeconds);
        storeNotice?.SetActive(false);
    }

    /// <summary>Shows whichever music button matches <see cref="isBGM"/>; panels call it as they close.</summary>
    public static void ShowMusicToggle(GameObject? bgm, GameObject? mute)
    {
        if (isBGM) bgm?.SetActive(true);
        else mute?.SetActive(true);
    }
}
