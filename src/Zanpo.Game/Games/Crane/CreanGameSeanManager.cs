using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Crane;

/// <summary>
/// The crane game's rules: dolls won per set, the coins the chute pays, the completion bonus,
/// the flash over the chute, the cheer, and the retry box once the tries are used up or the set
/// is complete. More tries need an ad; a new game and the way home show one when it is ready and
/// go on either way.
/// </summary>
public sealed class CreanGameSeanManager : Component
{
    public const int SmallPay = 5;
    public const int MiddlePay = 100;
    public const int LargePay = 200;
    public const int CompleteBonus = 600;
    public const float CompleteWait = 3.5f;
    public const float FlashOffTime = 0.1f;
    public const float FlashCycle = 0.2f;
    public const string CountSuffix = "コ、";

    public int coin;
    public int getSmallDoll, getMiddleDoll, getLargeDoll, getMixDoll;
    public bool isGet, isYatta, isComp;
    public bool isCompCoin, isCompVoice, isCompSE, isEndVoice, isEndSE;
    public bool isExitFlash;
    public float exitFlashTime, endWaitTime;

    public GameObject? craneMachine, craneBox, retryBox, retryButton;
    public Label? coinCounter, dollCountText, endCoinText;
    public GameObject? exitFlash, doolGetText, completeText, stageBGM;
    public AudioClip? yatta, getStaffVoice, endVoice, endSE, getSmallSE, getMiddleSE, getLargeSE, compVoice, compSE;

    private AudioSource? source;
    private CraneController? crane;

    private AdsService Ads => Host.Service<AdsService>();

    private bool ClawLoose => Crane?.isLoose ?? false;

    private CraneController? Crane => crane ??= craneMachine?.GetComponentInChildren<CraneController>(includeInactive: true);

    /// <summary>Dolls won so far in the set in play.</summary>
    public int WonCount => DollSetRules.InPlay switch
    {
        DollSet.Small => getSmallDoll,
        DollSet.Middle => getMiddleDoll,
        DollSet.Large => getLargeDoll,
        DollSet.Mix => getMixDoll,
        _ => 0,
    };

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start()
    {
        coin = this.Wallet().Balance;
        ShowBalance();
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (CraneController.isEnd && !isComp) ShowOutOfTries();
        ShowBalance();
        if (isExitFlash) Flash(dt);
        if (isComp) ShowComplete(dt);
        if (isGet && !ClawLoose && !isYatta && !isComp)
        {
            source?.PlayOneShot(yatta, 0.75f);
            isYatta = true;
        }
    }

    private void ShowOutOfTries()
    {
        craneBox?.SetActive(false);
        doolGetText?.SetActive(true);
        completeText?.SetActive(false);
        retryBox?.SetActive(true);
        retryButton?.SetActive(true);
        if (!isEndVoice)
        {
            isEndVoice = true;
            if (!isGet) source?.PlayOneShot(endVoice, 0.9f);
        }
        if (!isEndSE)
        {
            isEndSE = true;
            source?.PlayOneShot(endSE, 0.2f);
        }
        stageBGM?.SetActive(false);
        if (dollCountText is not null)
        {
            dollCountText.GameObject.SetActive(true);
            dollCountText.Text = WonCount.ToString(CultureInfo.InvariantCulture) + CountSuffix;
        }
        // The box shows the balance under the count, as the completed set's box does.
        if (endCoinText is not null) endCoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    private void Flash(float dt)
    {
        exitFlashTime += dt;
        if (exitFlashTime >= FlashCycle) exitFlashTime = 0f;
        exitFlash?.SetActive(exitFlashTime < FlashOffTime);
    }

    private void ShowComplete(float dt)
    {
        craneBox?.SetActive(false);
        stageBGM?.SetActive(false);
        endWaitTime += dt;
        bool waited = endWaitTime > CompleteWait;
        if (waited)
        {
            retryBox?.SetActive(true);
            retryButton?.SetActive(false);
        }
        if (!isCompVoice && (!ClawLoose || waited))
        {
            isCompVoice = true;
            source?.PlayOneShot(compVoice);
        }
        if (!isCompSE)
        {
            isCompSE = true;
            source?.PlayOneShot(compSE, 0.3f);
        }
        dollCountText?.GameObject.SetActive(false);
        completeText?.SetActive(true);
        if (!isCompCoin)
        {
            isCompCoin = true;
            coin = this.Wallet().Earn(CompleteBonus);
        }
        if (endCoinText is not null) endCoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    // ---- called by the exit and the dolls ----

    public void SmallDollGetCoin() => Pay(getSmallSE, 0.15f, SmallPay);

    public void MiddleDollCoin() => Pay(getMiddleSE, 0.5f, MiddlePay);

    public void LargeDollCoin() => Pay(getLargeSE, 0.5f, LargePay);

    private void Pay(AudioClip? sound, float volume, int coins)
    {
        source?.PlayOneShot(sound, volume);
        isGet = true;
        coin = this.Wallet().Earn(coins);
        ShowBalance();
    }

    /// <summary>One more doll won in the set in play; the set completes at its number.</summary>
    public void DollGetCount()
    {
        switch (DollSetRules.InPlay)
        {
            case DollSet.Small: getSmallDoll++; break;
            case DollSet.Middle: getMiddleDoll++; break;
            case DollSet.Large: getLargeDoll++; break;
            case DollSet.Mix: getMixDoll++; break;
        }
        if (getSmallDoll >= DollSetRules.SmallCount || getMiddleDoll >= DollSetRules.MiddleCount
            || getLargeDoll >= DollSetRules.LargeCount || getMixDoll >= DollSetRules.MixCount)
            isComp = true;
    }

    public void GetVoice()
    {
        if (ClawLoose) source?.PlayOneShot(getStaffVoice);
    }

    public void StartExitFlash()
    {
        isExitFlash = true;
        exitFlashTime = 0f;
    }

    public void StopExitFlash()
    {
        isExitFlash = false;
        exitFlash?.SetActive(false);
    }

    // ---- the retry box ----

    /// <summary>Three more tries on the dolls still in the machine, paid for by an ad.</summary>
    public void RetryClick() => AdPatterns.AdGated(this, () =>
    {
        CraneController.craneCount = 3;
        CraneController.isEnd = false;
        craneBox?.SetActive(true);
        stageBGM?.SetActive(true);
        retryBox?.SetActive(false);
        doolGetText?.SetActive(false);
        completeText?.SetActive(false);
        isEndVoice = isEndSE = false;
        isCompCoin = isCompVoice = isCompSE = false;
        endWaitTime = 0f;
    });

    /// <summary>A fresh machine: only changes scene, so it goes on with or without an ad.</summary>
    public void NewGameClick() => AdPatterns.AdIfReady(this, () =>
    {
        CraneController.craneCount = 3;
        CraneController.isEnd = false;
        Scenes.LoadScene(CraneLaunch.CraneGameScene);
    });

    /// <summary>Back to the hub, with or without an ad.</summary>
    public void HomeClick() => AdPatterns.AdIfReady(this, () =>
    {
        CraneController.craneCount = 3;
        CraneController.isEnd = false;
        Scenes.LoadScene(GameScenes.Title);
    });

    private void ShowBalance()
    {
        if (coinCounter is not null) coinCounter.Text = coin.ToString(CultureInfo.InvariantCulture);
    }
}
