/*
 * Runs the boss battle as a set of phases chosen by flags, with FixedUpdate as the only driver.
 * Awake loads the saved levels, experience and balance, and Start shows them. Each tick first
 * handles holds and revival, then goes to the win or the defeat alone, or else through start,
 * lives, weak points, boss attack and final stage in that order. Other components steer it through
 * its public fields, as a struck weak point does with isLockOn and isRespawnWeak, and the cards
 * read its state through ICardBattleRules.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The card boss battle's rules on "GameSceneManager": the start, the weak-point markers, the
/// boss's ball attacks and the three lives, the final stage's target number, its cut-in and
/// final fever, the win with its payout, the defeat and the revival. While
/// <see cref="isCardMaouFirst"/> the next boss takes the saved boss level; otherwise its level
/// follows the attack level.
/// </summary>
public sealed partial class CardBossGameSceneManager : CardTableManager, ICardBattleRules
{
    /// <summary>
    /// Static, so the choice outlives this component until something sets it anew or ResetStatics
    /// clears it.
    /// </summary>
    public static bool isCardMaouFirst;

    public const string AttackLevelKey = CardGameSceneManager.AttackLevelKey;
    public const string ExpKey = CardGameSceneManager.ExpKey;
    public const string BossLevelKey = CardGameSceneManager1.BossLevelKey;
    public const float StartDelay = 2f;
    public const float WeakRespawnDelay = 1f;
    public const float WinTextDelay = 3.5f;
    public const float ResultDelay = 8.5f;
    public const float FinalFeverLength = 7f;
    public const int RewardCoins = 1000;
    public const float RevivalPanelDelay = 2f;
    public const float SecondRevivalVoiceDelay = 2.5f;

    public bool isStart;
    public float startWaitTime;
    public List<GameObject?> lockonList = new();
    public bool isLockOn;
    public int randomIndex;
    public AudioClip? weakSE;
    public float weakWaitTime;
    public bool isStartWeak, isRespawnWeak;
    public GameObject? roun1Announce;
    public Label? maouLevelText;
    public GameObject? weakPar1, weakPar2, weakPar3;
    public bool isFinalRound;
    public GameObject? round2Announce;
    public Label? finalRoundAnnounce;
    public GameObject? finalWaitSE;
    public bool isFinalFeverWait, isFinalFeverRandom;
    public int randomNum;
    public bool isFinalFeverStart;
    public GameObject? ruleButton;
    public bool isFeverWaitSE;
    public AudioClip? feverWaitSE;
    public float feverWaitTime;
    public GameObject? mainCamera, subCamera, glowSpot;
    public float glowSpotTime;
    public SpriteRenderer? zanpoCatImage;
    public AudioClip? freezeVoice;
    public bool isFinalFever, isFreezeVoice, isFinalRandomEnd;
    public float feverTime;
    public bool isFeverSE;
    public AudioClip? feverVoice;
    public bool isClear;
    public bool isBossAttack;
    public GameObject? bossAttackAnnounce, lifeDiffenceImage, lifeWaitImage, bossBallSE;
    public float clearWaitTime;
    public GameObject? clearWaitSE, clearText, clearVoice, stageBGM, clearBGM;
    public bool isClearEnd;
    public GameObject? maouEndVoice, clearPaticle, resultBox;
    public int bossLevel = 1;
    public int coin;
    public Label? coinText;
    public float coinFilld;
    public GameObject? feverWaitVoice, startVoice, bossAttackVoice;
    public bool isFeverWaitVoice;
    public float expCharge;
    public bool isExpCharge, isExpSound;
    public AudioClip? expSE;
    /// <summary>
    /// RunLives turns this into the three life icons and the defeat; Revive sets it back to 3.
    /// </summary>
    public int life = 3;
    public GameObject? life1, life2, life3;
    public bool isGameOver;
    public GameObject? gameOverSE, gameOverText, gameOverVoice, resurrectionBox;
    public float resurrectionOpenTime;
    public bool isResurrection;
    public GameObject? canvas, bossBallSpawner;
    public AudioClip? resurrectionVoice1, resurrectionVoice2;
    public float resurrectionVoiceTime;
    public bool isResurrectionVoice, isResurrectionFirstVoice;

    /// <summary>The final fever's banner over the field.</summary>
    public GameObject? feverText;

    /// <summary>
    /// The value of isBossAttack on the previous tick, kept so that RunBossAttack can notice the
    /// end of an attack.
    /// </summary>
    private bool wasBossAttack;
    /// <summary>
    /// Set by the first revival, which alone plays both voices.
    /// </summary>
    private bool hadRevival;

    internal static void ResetStatics() => isCardMaouFirst = false;

    protected override void Awake()
    {
        // Must be loaded before the boss level, which copies it when isCardMaouFirst is off: a
        // saved attack level of 12 then gives a level 12 boss. The fields' own values serve as
        // defaults when nothing is saved.
        attackLevel = Store.GetInt(AttackLevelKey, attackLevel);
        if (isCardMaouFirst)
        {
            Log.Info("Reset");
            bossLevel = Store.GetInt(BossLevelKey, bossLevel);
        }
        else bossLevel = attackLevel;
        expCount = Store.GetFloat(ExpKey, expCount);
        coin = this.Wallet().Balance;
        // The shown amount starts level with the balance, so a later reward is counted up from
        // here.
        coinFilld = coin;
    }

    protected override void Start()
    {
        canvas ??= Find("Canvas");
        ShowLabels();
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        // Comes before the early returns, so stray holds are also released during a win or a
        // defeat.
        FreeStrayHolds();
        // Has to come before the isGameOver test, which would otherwise send this tick to
        // RunDefeat.
        if (isResurrection) Revive();
        RunRevivalVoices(step);
        // A win is tested before a defeat, so it takes precedence if both flags are set. The fever
        // banner is hidden here because the return skips the line that normally keeps it in step.
        if (isClear)
        {
            feverText?.SetActive(false);
            RunWin(step);
            return;
        }
        if (isGameOver)
        {
            RunDefeat(step);
            return;
        }
        RunStart(step);
        RunLives();
        // RunLives may have just ended the battle; the rest of the tick is dropped and RunDefeat
        // starts on the next one.
        if (isGameOver) return;
        RunWeakPoints(step);
        RunBossAttack();
        // The final stage pauses while a boss attack runs. The three tests are separate rather
        // than an else chain, so a finished phase passes straight to the next within one tick.
        if (isFinalRound && !isBossAttack && !isFinalFeverStart && !isFinalFever) RunFinalStage();
        if (isFinalFeverStart) RunFinalCutIn(step);
        if (isFinalFever) RunFinalFever(step);
        if (feverText is not null && feverText.ActiveSelf != isFinalFever) feverText.SetActive(isFinalFever);
    }

    /// <summary>
    /// Acts once, on the first tick past 2 s. isStart also opens play for the cards through
    /// CardsLive, and isStartWeak guards the first marker separately.
    /// </summary>
    private void RunStart(float step)
    {
        startWaitTime += step;
        if (startWaitTime <= StartDelay || isStart) return;
        isStart = true;
        startVoice?.SetActive(true);
        if (isStartWeak) return;
        isStartWeak = true;
        ShowMarker(Random.Range(0, 3));
        roun1Announce?.SetActive(true);
        if (maouLevelText is not null)
        {
            maouLevelText.Text = "魔王Lv" + bossLevel;
            maouLevelText.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// With life at 2, the first two icons are on and the third is off. Zero or less sets
    /// isGameOver, which only Revive clears in this class.
    /// </summary>
    private void RunLives()
    {
        life1?.SetActive(life >= 1);
        life2?.SetActive(life >= 2);
        life3?.SetActive(life >= 3);
        if (life <= 0) isGameOver = true;
    }

    private void RunWeakPoints(float step)
    {
        // The wait is paused by a boss attack, not restarted: with 0.6 s already counted, the
        // marker needs about 0.4 s more once the attack is over.
        if (isBossAttack || !isRespawnWeak || isFinalRound) return;
        weakWaitTime += step;
        // While a marker is still up, isLockOn holds the new one back, and the request stays open.
        if (weakWaitTime <= WeakRespawnDelay || isLockOn) return;
        ruleButton?.SetActive(true);
        ShowMarker(Random.Range(0, 3));
        isRespawnWeak = false;
        weakWaitTime = 0f;
        weakPar1?.SetActive(false);
        weakPar2?.SetActive(false);
        weakPar3?.SetActive(false);
    }

    /// <summary>
    /// Lights the marker at index and turns the others off, so at most one shows. The callers draw
    /// with Random.Range(0, 3), so lockonList needs an entry for every index that can come up.
    /// </summary>
    private void ShowMarker(int index)
    {
        randomIndex = index;
        for (int i = 0; i < lockonList.Count; i++) lockonList[i]?.SetActive(i == index);
        isLockOn = true;
    }

    /// <summary>The manager's side of a boss attack: its announcement, warning and sound while it runs.</summary>
    private void RunBossAttack()
    {
        if (isBossAttack)
        {
            ruleButton?.SetActive(false);
            bossAttackVoice?.SetActive(true);
            // Moved to the end of its siblings only when it is switched on, although this branch
            // runs every tick of the attack.
            if (bossAttackAnnounce is not null && !bossAttackAnnounce.ActiveSelf)
            {
                bossAttackAnnounce.SetActive(true);
                bossAttackAnnounce.Transform.SetAsLastSibling();
            }
            lifeDiffenceImage?.SetActive(true);
            roun1Announce?.SetActive(false);
            bossBallSE?.SetActive(true);
        }
        else if (wasBossAttack)
        {
            ruleButton?.SetActive(true);
            bossAttackVoice?.SetActive(false);
            bossAttackAnnounce?.SetActive(false);
            lifeDiffenceImage?.SetActive(false);
            bossBallSE?.SetActive(false);
            if (!isFinalRound) roun1Announce?.SetActive(true);
        }
        // Must stay last: updated earlier, it would equal isBossAttack and the closing branch
        // would not run.
        wasBossAttack = isBossAttack;
    }

    /// <summary>Called by a weak point when a card strikes it.</summary>
    public void CardWeakHitSound() => audioSource?.PlayOneShot(weakSE, 0.3f);

    /// <summary>The reward: a thousand coins, saved at once; the result's count-up shows the new balance.</summary>
    public void CardBattleRewardCoin() => coin = this.Wallet().Earn(RewardCoins);

    /// <summary>The revival's deal: a fresh card in every lane.</summary>
    public void ResurrectionStart()
    {
        var dealer = canvas?.GetComponent<CardSpawnGenerator>();
        foreach (var lane in CardLanes.All) dealer?.ReSpawn(lane);
    }

    public void AttackLevelReset() => SetAttackLevel(1);

    public void Attack100Level() => SetAttackLevel(100);

    /// <summary>
    /// Stores the level at once and refreshes the labels. bossLevel is not touched, so the current
    /// battle keeps its boss level even when that was copied from the attack level.
    /// </summary>
    private void SetAttackLevel(int level)
    {
        attackLevel = level;
        Store.SetInt(AttackLevelKey, attackLevel);
        Store.Save();
        ShowLabels();
    }

    private void ShowLabels()
    {
        if (attackLevelText is not null) attackLevelText.Text = "こうげきりょくLv" + attackLevel;
        if (expCountText is not null) expCountText.Text = expCount.ToString("F0") + "/100";
        // Experience is measured against 100: 45 shows as 45/100 and fills 0.45 of the bar.
        if (expCountImage is not null) expCountImage.FillAmount = expCount / 100f;
        if (coinText is not null) coinText.Text = coinFilld.ToString("F0");
        if (maouLevelText is not null) maouLevelText.Text = "魔王Lv" + bossLevel;
    }

    /// <summary>
    /// Clears a lane's hold flag when no held card backs it up, so a card that went away while held
    /// cannot leave its lane marked as held.
    /// </summary>
    private void FreeStrayHolds()
    {
        foreach (var lane in CardLanes.All)
            if (IsHeld(lane) && !CardHolds.AnyHeldCard(Host, lane)) SetHeld(lane, false);
    }

    bool ICardBattleRules.IsBossBattle => true;
    bool ICardBattleRules.FeverRunning => isFinalFever;
    bool ICardBattleRules.IsOver => isClear;
    /// <summary>
    /// Turns false as soon as a revival is requested, even before Revive has cleared isGameOver.
    /// </summary>
    bool ICardBattleRules.IsLost => isGameOver && !isResurrection;
    bool ICardBattleRules.CardsLive => isStart;
    /// <summary>
    /// Uses the same limit as the result box, so cards expire from the moment it opens.
    /// </summary>
    bool ICardBattleRules.CardsExpire => clearWaitTime > ResultDelay;
    /// <summary>
    /// Reads false and ignores writes: in this battle the end of the fever leads straight to the
    /// win.
    /// </summary>
    bool ICardBattleRules.FeverEnded { get => false; set { } }
    int ICardBattleRules.AttackLevel => attackLevel;
    bool ICardBattleRules.PayoutRunning => isExpCharge;
}
