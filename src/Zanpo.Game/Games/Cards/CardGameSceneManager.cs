/*
 * Runs one timed card battle. A fixed step first frees stray holds, then either goes to RunTimeUp
 * once isClear is set, or counts the timer down and works through the fever phases. Those phases
 * are flags handed on in order: three equal lane numbers set isFeverWait, RunCutIn turns that into
 * isFever, and RunFever ends by setting isFeverEnd. Awake loads the saved progress that ShowLabels
 * then writes to the screen, and the dealer reads the battle through ICardBattleRules.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The card battle's rules on "GameSceneManager": the 60-second timer, the fever's cut-in and
/// fever, time-up, the experience payout with its level-ups, the high score and the enemy level.
/// </summary>
public sealed partial class CardGameSceneManager : CardTableManager, ICardBattleRules
{
    public const string ExpKey = "CardGameExp";
    public const string AttackLevelKey = "CardGameAttackLevel";
    public const string HighScoreKey = "CardGameHighScore";
    public const string EnemyLevelKey = "CardGameEnemyLevel";
    public const string EnemyMaxLevelKey = "CardGameEnemyMaxLevel";
    public const float PlayTime = 60f;
    /// <summary>
    /// Seconds counted from the start of the cut-in: the glow shows up to 1.5, the cat and the
    /// voice come after 0.5, and the fever starts after 3.5.
    /// </summary>
    public const float CutInTime = 3.5f;
    public const float CutInFadeFrom = 0.5f;
    public const float GlowTime = 1.5f;
    public const float FeverLength = 7f;
    public const float ResultDelay = 5f;
    public const float PayoutPerSecond = 40f;
    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public GameObject? canvas;
    public float limitTimeCount = PlayTime;
    public Label? limitTimeCountText;
    public Image? limitTimeCountBox;
    public bool isFever, isFeverEnd;
    public float feverTime;
    public Label? killCountText;
    public int enemyKillCount;
    public AudioClip? feverSE;
    public bool isFeverSE;
    public bool isClear;
    public GameObject? clearBGM, stageBGM;
    public GameObject? mainCamera, subCamera;
    public bool isFeverWait;
    public float feverWaitTime;
    public AudioClip? feverWaitSE;
    public bool isFeverWaitSE;
    public float glowSpotTime;
    public GameObject? glowSpot;
    public bool isVoiceSelect;
    public int randomVoice;
    public AudioClip? freezeVoice1, feverVoice1, freezeVoice2, feverVoice2;
    public SpriteRenderer? zanpoCatImage;
    public Label? endText;
    public float endTextTime;
    public GameObject? resultBox;
    public float expCharge;
    public bool isExpCharge;
    public AudioClip? expSE;
    public bool isExpSound;
    public GameObject? clearVoice;
    public float clearVoiceWait;
    public int highScore;
    public Label? highScoreText;
    public Label? enemyLevelText;
    public int enemyLevel = 1, enemyMaxLevel = 1;
    public bool isEnemyLevelUp;
    public GameObject? ruleButton;

    /// <summary>The fever's banner over the field, shown while the fever runs.</summary>
    public GameObject? feverText;

    /// <summary>
    /// Passes the field's present value as the fallback, so a key that was never saved leaves the
    /// field as it was, such as level 1 on a first run.
    /// </summary>
    protected override void Awake()
    {
        expCount = Store.GetFloat(ExpKey, expCount);
        attackLevel = Store.GetInt(AttackLevelKey, attackLevel);
        highScore = Store.GetInt(HighScoreKey, highScore);
        enemyLevel = Store.GetInt(EnemyLevelKey, enemyLevel);
        enemyMaxLevel = Store.GetInt(EnemyMaxLevelKey, enemyMaxLevel);
    }

    protected override void Start()
    {
        canvas ??= Find("Canvas");
        ShowLabels();
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        // Runs ahead of both time-up exits, so a stuck hold is freed after the end as well.
        FreeStrayHolds();
        if (isClear)
        {
            RunTimeUp(step);
            return;
        }
        RunTimer(step);
        // RunTimer may have set isClear in this very step. Testing it again starts the time-up at
        // once and keeps a late match from opening a cut-in.
        if (isClear)
        {
            RunTimeUp(step);
            return;
        }
        // Three equal numbers, say 7, 7 and 7, ask for a cut-in. The flag is also set during a
        // fever, but RunFever clears it in the same step, so only a match still standing
        // afterwards starts another.
        if (centerNum == leftNum && leftNum == rightNum) isFeverWait = true;
        if (isFeverWait && !isFever) RunCutIn(step);
        // Sits between the two phases: the banner appears in the step that ends the cut-in and
        // goes in the step after the fever ends. The ActiveSelf test limits SetActive to real
        // changes.
        if (feverText is not null && feverText.ActiveSelf != isFever) feverText.SetActive(isFever);
        if (isFever) RunFever(step);
        else
        {
            isFeverSE = false;
            feverTime = 0f;
            // Held back during a cut-in, because Stop would cut off its sounds and clearing
            // isFeverWaitSE would start its sound again in the next step.
            if (!isFeverWait)
            {
                audioSource?.Stop();
                isVoiceSelect = false;
                isFeverWaitSE = false;
                ruleButton?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Writes the label before subtracting, so it shows the time at the start of the step. Exactly
    /// 0 is not yet the end: one more step takes the count below zero, and it is then put back to 0
    /// and isClear is set. An open rules panel stops the count; a cut-in or fever does not.
    /// </summary>
    private void RunTimer(float step)
    {
        if (limitTimeCountText is not null) limitTimeCountText.Text = limitTimeCount.ToString("F2");
        if (limitTimeCount >= 0f)
        {
            if (!isRule) limitTimeCount -= step;
        }
        if (limitTimeCount < 0f)
        {
            limitTimeCount = 0f;
            isClear = true;
        }
        PaintTimeBox();
        if (killCountText is not null) killCountText.Text = enemyKillCount + "体";
    }

    /// <summary>Yellow from 30 down to 10 (both included), red below 10 and at time-up; above 30 left alone.</summary>
    private void PaintTimeBox()
    {
        if (limitTimeCountBox is null) return;
        if (isClear || limitTimeCount < 10f) limitTimeCountBox.Color = Red;
        else if (limitTimeCount <= 30f) limitTimeCountBox.Color = Yellow;
    }

    private void RunCutIn(float step)
    {
        ruleButton?.SetActive(false);
        if (!isFeverWaitSE)
        {
            isFeverWaitSE = true;
            audioSource?.PlayOneShot(feverWaitSE, 0.3f);
        }
        feverWaitTime += step;
        mainCamera?.SetActive(false);
        subCamera?.SetActive(true);
        glowSpotTime += step;
        if (glowSpot is not null)
        {
            glowSpot.SetActive(glowSpotTime <= GlowTime);
            // The scale keeps growing after the glow is hidden. It is zeroed when the cut-in ends,
            // so the next glow grows from nothing.
            glowSpot.Transform.LocalScale += new Vector3(0.2f, 0.2f, 0f);
        }
        if (feverWaitTime > CutInFadeFrom)
        {
            // Adds 0.008 per step, not per second: from alpha 0 the cat is fully opaque after 125
            // steps, and Min holds it there.
            if (zanpoCatImage is not null) zanpoCatImage.Color = zanpoCatImage.Color.WithAlpha(Math.Min(1f, zanpoCatImage.Color.A + 0.008f));
            if (!isVoiceSelect)
            {
                isVoiceSelect = true;
                // Rolled once per cut-in, from 0 to 9: 6 to 9 pick the first voice pair and 0 to 5
                // the second. The number is kept so that RunFever plays the matching fever voice.
                randomVoice = Random.Range(0, 10);
                audioSource?.PlayOneShot(randomVoice >= 6 ? freezeVoice1 : freezeVoice2, 0.7f);
            }
        }
        if (feverWaitTime > CutInTime)
        {
            mainCamera?.SetActive(true);
            subCamera?.SetActive(false);
            isFeverWait = false;
            isFever = true;
            if (glowSpot is not null) glowSpot.Transform.LocalScale = Vector3.Zero;
            if (zanpoCatImage is not null) zanpoCatImage.Color = new Color(1f, 1f, 1f, 0f);
        }
    }

    private void RunFever(float step)
    {
        isFeverWait = false;
        feverTime += step;
        if (!isFeverSE)
        {
            isFeverSE = true;
            audioSource?.PlayOneShot(feverSE, 0.5f);
            audioSource?.PlayOneShot(randomVoice >= 6 ? feverVoice1 : feverVoice2, 0.7f);
        }
        // The cut-in's two clocks are reset here so that the next one runs its full length.
        // feverTime is left to the idle branch of FixedUpdate, and isFeverEnd stays set until it
        // is cleared through FeverEnded.
        if (feverTime > FeverLength)
        {
            isFever = false;
            isFeverEnd = true;
            glowSpotTime = 0f;
            feverWaitTime = 0f;
        }
    }


    private void ShowLabels()
    {
        if (enemyLevelText is not null) enemyLevelText.Text = "魔王軍Lv" + enemyLevel;
        if (attackLevelText is not null) attackLevelText.Text = "こうげきりょくLv" + attackLevel;
        if (expCountText is not null) expCountText.Text = expCount.ToString("F0") + "/100";
        if (expCountImage is not null) expCountImage.FillAmount = expCount / 100f;
        if (highScoreText is not null) highScoreText.Text = highScore + "体";
        if (killCountText is not null) killCountText.Text = enemyKillCount + "体";
        if (limitTimeCountText is not null) limitTimeCountText.Text = limitTimeCount.ToString("F2");
    }

    /// <summary>
    /// A lane held with no held card in it (the card was destroyed, or its release never came) is
    /// let go, so the next press works.
    /// </summary>
    private void FreeStrayHolds()
    {
        foreach (var lane in CardLanes.All)
            if (IsHeld(lane) && !CardHolds.AnyHeldCard(Host, lane)) SetHeld(lane, false);
    }

    /// <summary>
    /// Explicit members, reached only through the interface; the lane methods it also asks for come
    /// from CardTableManager. FeverRunning is false during the cut-in, so the dealer hands out
    /// fever cards only once the fever itself has begun.
    /// </summary>
    bool ICardBattleRules.IsBossBattle => false;
    bool ICardBattleRules.FeverRunning => isFever;
    bool ICardBattleRules.IsOver => isClear;
    bool ICardBattleRules.IsLost => false;
    bool ICardBattleRules.CardsLive => true;
    bool ICardBattleRules.CardsExpire => endTextTime > ResultDelay;
    bool ICardBattleRules.FeverEnded { get => isFeverEnd; set => isFeverEnd = value; }
    int ICardBattleRules.AttackLevel => attackLevel;
    bool ICardBattleRules.PayoutRunning => isExpCharge;
}

/// <summary>Whether a lane's hold still has a card behind it.</summary>
internal static class CardHolds
{
    /// <summary>
    /// An object that carries the lane's tag but no CardBattleState fails the pattern and is passed
    /// over, as is a card already marked destroyed.
    /// </summary>
    public static bool AnyHeldCard(GameHost host, CardLane lane)
    {
        foreach (var o in host.FindAllWithTag(CardLanes.CardTag(lane)))
            if (o.GetComponent<CardBattleState>() is { IsHeld: true, IsDestroyed: false }) return true;
        return false;
    }
}
