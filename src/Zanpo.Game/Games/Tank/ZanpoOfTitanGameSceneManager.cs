/*
 * Holds the state of one play and the actions its buttons and hits call. Start loads the balance,
 * high score and defence level, puts the friendly tanks on the field, and sets off the opening
 * voice and the giant's walk. From then on FixedUpdate advances the timeline through the public
 * flags and timers, which balloons and explosions also read or write. TankLevelUp spends coins
 * during the play, while the damage count turns into coins only at the result.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Tank;

/// <summary>
/// The tank defence's rules: the two-minute timeline (balloons, small explosions, the second
/// phase, the finish), the damage count, the knock-out and its result with coins and the high
/// score, and the defence army purchases.
/// </summary>
public sealed partial class ZanpoOfTitanGameSceneManager : Component
{
    /// <summary>
    /// Balloons and explosions look the manager up by this name, so the scene object must carry it.
    /// </summary>
    public const string ObjectName = "GameSceneManager";
    public const string HighScoreKey = "TitanHighScore";
    public const string DeffenceLevelKey = "TitanDeffenceLevel";
    public const string LevelCaption = "ぼうえいぐんLv";
    public const string LevelMaxCaption = "ぼうえいぐんLvMAX";
    public const string CoinGetCaption = "コインゲット！";
    public const int MaxDeffenceLevel = 75;
    public const int LevelPrice = 1000;
    public const int DamagePerCoin = 10;
    public const float FirstBallonTime = 18f;
    public const float SmallExplosionTime = 60f;
    public const float SecondPhaseTime = 80f;
    public const float FinishTime = 120f;
    public const int BallonDrawMin = 5;
    /// <summary>Exclusive upper bound of the draw, so thresholds run from 5 to 19.</summary>
    public const int BallonDrawMax = 20;
    /// <summary>
    /// Counted from the moment isLast is set, whereas ResultDelay counts from the end text.
    /// </summary>
    public const float EndTextDelay = 3f;
    public const float ResultDelay = 5f;
    public const float OpVoiceDelay = 0.5f;
    /// <summary>
    /// Equal to SecondPhaseTime, so the walk is due to end as the second phase sends the giant to
    /// its next target; change the two together.
    /// </summary>
    public const float WalkTime = 80f;
    public const float SecondPhaseTweenTime = 10f;
    public static readonly Vector3 WalkTarget = new(0, -60, 34);
    public static readonly Vector3 SecondPhaseTarget = new(0, -60, 80);

    public Template? ballonPrefab;
    public GameObject? ballonSpawnPos;
    public float gameTime, ballonTime, ballonSpawnTime;
    public int damegeCount;
    public Label? damegeText;
    public GameObject? dText;
    public ZanpoOfTitanTankState? tState;
    /// <summary>
    /// Set when a balloon spawns and cleared by one that drifts out; while true, no further balloon
    /// is spawned.
    /// </summary>
    public bool isBallon;
    public GameObject? firstBGM, secondBGM;
    /// <summary>
    /// isSecond holds only from 80 s until the finish at 120 s. isLast, not isFinish, is what
    /// starts the end sequence.
    /// </summary>
    public bool isSecond, isExSmall, isFinish, isEnd, isResult, isLast;
    public List<GameObject> resultList = new(), endTank = new();
    public GameObject? endSE, endVoice;
    public float endTime, resultTime;
    public GameObject? endText, endCam;
    public int coin;
    public Label? coinText;
    public int coinDefault;
    public int highScore;
    public Label? highText, coinGetText;
    public int deffenceLevel;
    /// <summary>
    /// Order matters, since Start compares each index with the defence level.
    /// </summary>
    public List<GameObject> deffenceList = new();
    public Label? deffenceLevelText;
    public GameObject? levelUpSE;
    public List<GameObject> buttonList = new();
    public GameObject? opVoice, secondVoice;
    public bool isSecondVoice;
    public GameObject? levelLockButton, levelUpButton, itemAnnounce;
    public bool isItemAnnounce;
    public GameObject? cameraAnnounce;
    public bool isFirstBallon;
    public GameObject? damegeAnnounce;
    public GameObject? titan;

    private AdsService Ads => Host.Service<AdsService>();

    protected override void Start()
    {
        coin = this.Wallet().Balance;
        coinDefault = coin;
        highScore = Store.GetInt(HighScoreKey, highScore);
        deffenceLevel = Store.GetInt(DeffenceLevelKey, deffenceLevel);
        if (coinText is not null) coinText.Text = coin.ToString();
        if (highText is not null) highText.Text = highScore.ToString();
        // The first tank is on at any level. Level 3 turns on indices 0 to 3, four tanks; a level
        // beyond the list simply turns on all of them.
        for (int i = 0; i < deffenceList.Count; i++) deffenceList[i].SetActive(i == 0 || i <= deffenceLevel);
        ShowLevel();
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
        StartSequence(OpeningVoice());
        titan?.Transform.TweenMove(WalkTarget, WalkTime);
    }

    private System.Collections.IEnumerator OpeningVoice()
    {
        yield return Wait.Seconds(OpVoiceDelay);
        PlayOnce(opVoice, 0.8f);
    }

    private void ShowLevel()
    {
        // Just one of the two buttons shows: level 74 still offers the upgrade, level 75 shows the
        // lock.
        bool max = deffenceLevel >= MaxDeffenceLevel;
        if (deffenceLevelText is not null) deffenceLevelText.Text = max ? LevelMaxCaption : LevelCaption + deffenceLevel;
        levelUpButton?.SetActive(!max);
        levelLockButton?.SetActive(max);
    }

    /// <summary>Buys one defence army level; the new friendly tank joins at the next start.</summary>
    public void TankLevelUp()
    {
        // This check uses the coin count held here, but TryBuy below has the last word.
        if (deffenceLevel >= MaxDeffenceLevel || coin < LevelPrice) return;
        // The price and the new level go to the wallet in one call, and the field is raised only
        // after it succeeds, so a refused purchase changes nothing here.
        if (!this.Wallet().TryBuy(LevelPrice, DeffenceLevelKey, deffenceLevel + 1)) return;
        deffenceLevel++;
        // Read back from the wallet rather than subtracted, so the label shows the real balance.
        coin = this.Wallet().Balance;
        if (coinText is not null) coinText.Text = coin.ToString();
        ShowLevel();
        PlayOnce(levelUpSE, 0.5f);
    }

    /// <summary>Home and retry only change scene: an ad shows when one is ready, and the player goes on either way.</summary>
    public void HomeClick() => AdPatterns.AdIfReady(Host, () => Scenes.LoadScene(GameScenes.Title));

    public void RetryClick() => AdPatterns.AdIfReady(Host, () => Scenes.LoadScene(TankLaunch.TitanScene));

    public void CameraAnnounceFalse() => cameraAnnounce?.SetActive(false);

    /// <summary>Shows the damage count with a short replay of its text effect.</summary>
    public void DamegeText()
    {
        var effect = dText?.GetComponent<TextRepeatEffect>();
        if (effect is not null) effect.isRepeat = true;
        // The count is shown as it stands, so damage must be added before this method is called.
        if (damegeText is not null) damegeText.Text = damegeCount.ToString();
        StartSequence(StopRepeat(effect));
    }

    private System.Collections.IEnumerator StopRepeat(TextRepeatEffect? effect)
    {
        // The 0.2 s wait leaves room for about two swells of 0.1 s; clearing the flag then returns
        // the label to its normal scale.
        yield return Wait.Seconds(TextRepeatEffect.RepeatTime);
        if (effect is not null) effect.isRepeat = false;
    }

    /// <summary>
    /// Plays the clip assigned to the object's own AudioSource, so each sound object needs one with
    /// its clip set. A missing object or source is silently skipped.
    /// </summary>
    internal static void PlayOnce(GameObject? sound, float volume)
    {
        var source = sound?.GetComponent<AudioSource>();
        if (source is null) return;
        source.PlayOneShot(source.Clip, volume);
    }
}
