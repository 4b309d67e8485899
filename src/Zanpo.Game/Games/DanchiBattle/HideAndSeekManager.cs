using System.Collections;
using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;

namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>
/// Hide and seek's rules. When the scene starts it draws how many minions hide (3 to 8) and
/// starts the ads service; every frame it shows found and total ("2/5"). When all are found the
/// clear follows: 6.3 s later "おめでとう！" and the fanfare, the music stops and the look and find
/// buttons go; 5 s after that the retry board shows. The coin bonus (+300) waits for an ad; retry
/// and home show an ad when one is ready and go on either way.
/// </summary>
public sealed class HideAndSeekManager : Component
{
    public const string ObjectName = "gameSceneManager";
    public const int MinHidden = 3;
    public const int MaxHiddenExclusive = 9;
    public const string ClearText = "おめでとう！";
    public const float ClearDelay = 6.3f;
    public const float RetryDelay = 5f;
    public const float ClearVolume = 0.3f;
    public const string ReadyLog = "準備OK";

    public int maxSeekCount;
    public int seekCount;
    public bool isClear;
    public bool isReady;
    public Label? hideCountText;
    public Label? gameClearText;
    public AudioSource? audioSource;
    public AudioClip? gameClearSE;
    public GameObject? bgm;
    public GameObject? retryButton;
    public GameObject? zanpo;
    public GameObject? coinButton;

    protected override void Awake()
    {
        // Drawn before any start, so the spawner reads the count whatever the order of starting.
        maxSeekCount = Random.Range(MinHidden, MaxHiddenExclusive);
        var ads = Host.Service<AdsService>();
        ads.Initialize(Host.Settings.GameId);
        if (ads.IsReady()) Log.Info(ReadyLog);
    }

    protected override void Start() => audioSource ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (hideCountText is not null)
            hideCountText.Text = seekCount.ToString(CultureInfo.InvariantCulture) + "/" + maxSeekCount.ToString(CultureInfo.InvariantCulture);
        if (seekCount >= maxSeekCount && !isClear) GameClear();
        if (!isReady)
        {
            isReady = true;
            if (Host.Service<AdsService>().IsReady()) Log.Info(ReadyLog);
        }
    }

    /// <summary>The coin-bonus button: after an ad, +300 a second later.</summary>
    public void RewardCoin() => AdPatterns.AdGated(this, () =>
    {
        coinButton?.SetActive(false);
        zanpo?.GetComponent<HideAndSeekState>()?.PayLater(HideAndSeekState.BonusCoins);
    });

    /// <summary>Plays again (an ad first when one is ready).</summary>
    public void RetryHideAndSeek() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(DanchiLaunch.DanchiBattleScene));

    /// <summary>Back to the hub (an ad first when one is ready).</summary>
    public void HideAndSeekTransitionHome() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    private void GameClear()
    {
        isClear = true;
        StartSequence(ClearSequence());
    }

    private IEnumerator ClearSequence()
    {
        yield return Wait.Seconds(ClearDelay);
        if (gameClearText is not null) gameClearText.Text = ClearText;
        if (gameClearSE is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(gameClearSE, ClearVolume);
        bgm?.SetActive(false);
        if (zanpo?.GetComponent<HideAndSeekState>() is { } hero)
        {
            hero.isFind = true;
            hero.lookButton?.SetActive(false);
            hero.findButton?.SetActive(false);
        }
        yield return Wait.Seconds(RetryDelay);
        retryButton?.SetActive(true);
    }
}
