/*
 * Holds the state of a sumo bout and chooses which phase runs at each fixed step. Start loads the
 * coins and the bought levels and sets the scenery for the tier; FixedUpdate then only pulses the
 * start picture until PlayStart sets isStart. From there flags decide the phase, and other
 * components write them too: SumouBattleZanpoState raises isFinalRound or isGameOver from the push
 * gauge, and SumouBattleFinalZanpoState counts rushCount down. This Start has to run before the
 * one in SumouBattleZanpoState, which reads speedLevel and isGod to set its walking speed.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;

using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Sumo;

/// <summary>
/// The sumo scene's rules: the start, the first phase with its fevers, the final tapping phase,
/// the clear with its coins, the loss with its two boxes, level purchases and the ad bonus. Its
/// statics are the tier flags: exactly one is set by a tier choice.
/// </summary>
public sealed partial class SumouBattleGameSceneManager : Component
{
    /// <summary>
    /// Static, so the flags outlive this component when a scene load replaces it.
    /// </summary>
    public static bool isNomalSumou;
    public static bool isHardSumou;
    public static bool isVeryHardSumou;
    public static bool isBossSumou;
    public static bool isLastBossSumou;
    public static bool isUraBoss;
    public static bool isLegendSumou;
    public static bool isGodSumou;

    /// <summary>
    /// Start reads the levels under these two keys and the purchases write them; with a changed key
    /// Start would fall back to the field's own value.
    /// </summary>
    public const string AttackLevelKey = "SumouAttackLevel";
    public const string SpeedLevelKey = "SumouSpeedLevel";
    public const int WinCoins = 200;
    public const float ResultDelay = 5f;
    /// <summary>
    /// Times both the swap to the second loss box and the opening of the shop.
    /// </summary>
    public const float GameOverDetailDelay = 3.5f;
    public const float RewardDelay = 0.5f;

    // Wallet and levels.
    public int coin;
    public int attackLevel;
    public int speedLevel;
    public Label? coinText, attackLevelText, speedLevelText;

    // Phase flags and one-shot guards.
    public bool isStart, isFever, isFinalRound, isClear, isGameOver;
    /// <summary>
    /// Set in Start from the tier's look; both stay false for any look other than Boss or God.
    /// </summary>
    public bool isBoss, isGod;
    public bool isMokujinFly, isResult, isReward, isGameOverTextOpen, isRushCount, isCameraMove;

    // Fever.
    public float feverStartTime = 10f;
    public float feverWaitTime;
    public float feverTime = 15f;
    /// <summary>
    /// RunNormal overwrites this with 15 on each of its steps, so a fever it starts never counts
    /// down from 30.
    /// </summary>
    public float feverEndTime = 30f;
    public float feverGaugeTime;
    public Image? feverGaugeImage, feverFullImage;
    public GameObject? feverGauge;
    public Color red = new(1f, 0.5f, 0.6f, 1f);
    public Color purple = new(0.85f, 0.5f, 1f, 1f);

    // Final phase.
    public int rushCount;
    /// <summary>
    /// A float, so that rushCount / maxRushCount is not an integer division: 40 taps left of 80
    /// fill the life bar to 0.5, where two ints would give 0.
    /// </summary>
    public float maxRushCount;
    public Label? rushCountText;
    public GameObject? finalMokujin;
    public Image? finalMokujinLifeImage;
    public GameObject? firstRoundBox, finalRoundBox, finalRoundUiBox, finalTapController;
    public GameObject? mainCamera, subCamera;
    /// <summary>
    /// Shared by the camera moves of the final round and the clear; RunClear zeroes it between
    /// them.
    /// </summary>
    public float cameraMoveTime;

    // Result and game over.
    public GameObject? resultBox;
    public float resultWaitTime;
    public GameObject? rewardButton;
    public GameObject? nomalReward, hardReward, veryHardReward, bossReward, lastBossReward, uraBossReward, legendRewardImage, godRewardImage;
    public GameObject? bombEffect, gameOverBox, gameOverBox1;
    public float gameOverTextTime;
    public Label? gameOverAttackText, gameOverSpeedText, gameOverCoinText;

    // Start and scenery.
    public GameObject? startImage;
    public float startTextFadeTime;
    public GameObject? backGround, bossBackGround, godBackGround, stageBGM, godStageBGM, hevenText;
    public GameObject? selectImage, announceImage, smallHomeButton, shopBox;
    public GameObject? feverVoice, finalRoundVoice, endVoice, gameOverVoice, gameOverSE, endSE;

    private AdsService Ads => Host.Service<AdsService>();

    /// <summary>
    /// Clears the eight flags together, leaving no tier chosen.
    /// </summary>
    internal static void ResetStatics()
    {
        isNomalSumou = isHardSumou = isVeryHardSumou = isBossSumou = false;
        isLastBossSumou = isUraBoss = isLegendSumou = isGodSumou = false;
    }

    protected override void Start()
    {
        coin = this.Wallet().Balance;
        // The field's value is the default when no level is stored.
        attackLevel = Store.GetInt(AttackLevelKey, attackLevel);
        speedLevel = Store.GetInt(SpeedLevelKey, speedLevel);
        ShowLevels();
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();

        var look = SumoTierTable.CurrentRule.Look;
        if (look == SumoLook.Boss)
        {
            isBoss = true;
            backGround?.SetActive(false);
            bossBackGround?.SetActive(true);
        }
        else if (look == SumoLook.God)
        {
            isGod = true;
            backGround?.SetActive(false);
            stageBGM?.SetActive(false);
            godBackGround?.SetActive(true);
            godStageBGM?.SetActive(true);
            hevenText?.SetActive(true);
        }
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        if (!isStart)
        {
            PulseStart(step);
            return;
        }
        startImage?.SetActive(false);
        hevenText?.SetActive(false);
        // Opens the shop once the win is paid, or 3.5 s into a loss. It is tested before
        // RunGameOver advances the clock, so it follows the second loss box by one step.
        shopBox?.SetActive(isResult || (isGameOver && gameOverTextTime >= GameOverDetailDelay));

        if (isGameOver && !isGameOverTextOpen) RunGameOver(step);

        // The order matters because earlier flags stay set: isFinalRound is still true during the
        // clear, and a final round reached in mid-fever leaves isFever true.
        if (isClear) RunClear(step);
        else if (isFinalRound) RunFinalRound(step);
        else if (isFever) RunFever(step);
        else RunNormal(step);
    }

    /// <summary>
    /// The labels do not follow the fields by themselves, so code that changes coin or a level
    /// calls this afterwards.
    /// </summary>
    private void ShowLevels()
    {
        if (coinText is not null) coinText.Text = coin.ToString();
        if (attackLevelText is not null) attackLevelText.Text = "こうげきりょくLv" + attackLevel;
        if (speedLevelText is not null) speedLevelText.Text = "スピードLv" + speedLevel;
    }
}
