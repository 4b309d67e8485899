/*
 * Holds the eater's state and turns each touch of food into a bite. OnCollisionEnter2D filters by
 * tag and calls Eat, which grows the scale, raises the counters and triggers the visible face. Eat
 * only counts: the fixed step reads those counters later and decides on faces, fever, growth and
 * the end. Other components read the flags here too, as the spawners follow isFever and falling
 * food disappears on isReverse or isEnd.
 */
using Zanpo.Game.Wallet;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>
/// The eater: every bite makes Zanpo fatter, counts towards the end at <see cref="EndBites"/>
/// and (outside a fever) fills the fullness meter and the combo. Its other halves run the
/// meter and the fever (<c>.Fullness</c>), the growth stages and the end (<c>.Stages</c>) and
/// the result with its speed shop (<c>.Result</c>).
/// </summary>
public sealed partial class FoodActionZanpoState : Component
{
    public const string FoodTag = "Food";
    public const string FeverFoodTag = "FeverFood";
    public const float GrowthPerBite = 0.05f;
    public const int EndBites = 260;

    /// <summary>
    /// The size he has eaten himself to, kept apart from the transform until BeginEnd copies it to
    /// the end Zanpo. From a scale of 1, 260 bites add 13 and give 14.
    /// </summary>
    public Vector2 zanpoScale;
    public Camera? mainCamera;
    /// <summary>
    /// Every bite of the play, fever included. It is a float, so dividing by the whole number
    /// EndBites keeps the fraction: 130 bites give 0.5.
    /// </summary>
    public float eatCount;
    /// <summary>
    /// One spawner and one catch area per stage. Grow switches a pair on and the other pairs off.
    /// </summary>
    public GameObject? spawnFac, colBox, spawnFac_Ssize, colBox_Ssize, spawnFac_Msize, colBox_Msize, spawnFac_Lsize, colBox_Lsize;

    public GameObject? face;
    public float FullCount = 30f;
    /// <summary>
    /// Bites since the last fever, not the total, which is eatCount.
    /// </summary>
    public float feverCount;
    public Image? fullCountGauge;
    public GameObject? emptyFace, harfFace, giveUpFace, reverseFace;
    public bool isReverse;
    public GameObject? feverGaugeImage;
    public GameObject? reverseFaceSprite;
    public GameObject? reverseInjection;
    public float alfa;
    public float alfaSpeed = 0.1f;
    public GameObject? giveUpFaseSprite;
    public bool isGiveUp;
    public bool isFever;

    public float feverWaitTime;
    /// <summary>
    /// Seconds left in the fever. EndFever refills it from feverMaxTime, so a new duration must be
    /// set in both.
    /// </summary>
    public float feverTime = 10f;
    public float feverMaxTime = 10f;
    public GameObject? feverText;
    public Image? feverSprite;
    public Color yellow = new(1f, 0.92f, 0.016f, 0.4f);
    public Color green = new(0f, 1f, 0f, 0.4f);
    public bool isFeverFlash;

    public GameObject? BackStage, BackStageEnd1, BackStageEnd2, backStageEnd3, backStageEnd4, endZanpo;
    public bool isEnd;
    public GameObject? leftBottn, rightButton, head, body, armL, armR;
    public bool isClear, isEndAnim;
    public float clearWaitTime;
    public GameObject? endFace;
    /// <summary>
    /// BeginEnd runs on every step after the end, and this lets it halve the speed only once.
    /// </summary>
    public bool isSpeedLock;
    public GameObject? gameClearText, endCountGauge;
    public Image? endGaugeImage;

    public Label? coinCointText;
    public GameObject? resultBox;
    /// <summary>
    /// A copy of the wallet's balance for the label, not the balance itself.
    /// </summary>
    public int coin;
    public bool isResult, isResultCoin;
    public float resultWaitTime;
    public Label? levelCoinText;
    public int runLevel = 1;
    public GameObject? levelMaxAnnounce, levelUpAnnounce;
    public bool isSpeedReturn;

    /// <summary>
    /// Bites in a row outside a fever. FoodItemState sets it to 0 when food lands on the ground.
    /// </summary>
    public int comboCount;
    public Label? comboCountText;
    public AudioSource? stageBGM, feverBGM;
    /// <summary>Plays the one-shot sounds and voices below.</summary>
    public AudioSource? voiceSource;
    public AudioClip? eatSE, endSE, firstSE, secondSE, reverseSE;
    public AudioClip? firstEatVoice, firstFaceVoice, secondFeceVoice, feverWaitVoice, feverVoice, endVoice, resultVoice;
    /// <summary>
    /// Each flag marks a sound as already played. Those of the meter and the fever are cleared
    /// every round, while the first bite, the end and the result sound once per play.
    /// </summary>
    public bool isFirstEatVoice, isFirstSE, isSecondSE, isReverseSE, isFeverVoice, isEndSE, isResultVoice;

    public TwoDCharaController? controller;

    protected override void Awake()
    {
        var s = Transform.LocalScale;
        // A scale mirrored to face the other way has a negative x. The absolute value keeps growth
        // adding to the width instead of shrinking it.
        zanpoScale = new Vector2(MathF.Abs(s.X), s.Y);
        controller ??= GetComponent<TwoDCharaController>();
    }

    protected override void Start()
    {
        coin = this.Wallet().Balance;
        // Without a saved level the field's own value, 1 by default, stays.
        runLevel = Store.GetInt(RunLevelKey, runLevel);
        ShowFaces(empty: true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var food = collision.GameObject;
        if (food.Tag != FoodTag && food.Tag != FeverFoodTag) return;
        Eat(food);
    }

    /// <summary>One bite of the given food (or of nothing, for a test or a button).</summary>
    public void Eat(GameObject? food)
    {
        // Freezes the size and the count once the end has begun.
        if (isEnd) return;
        PlayOnce(ref isFirstEatVoice, firstEatVoice, 0.5f);
        FoodFatScale();
        eatCount += 1f;
        Play(eatSE, 0.4f);
        // A fever bite still fattens him and counts towards the end, but leaves the combo and the
        // meter alone.
        if (!isFever)
        {
            comboCount++;
            feverCount += 1f;
        }
        if (food is not null) Destroy(food);

        // The animation goes to the face on show: UpdateFullness swaps the normal face for the
        // given-up one as it raises isGiveUp.
        if (isReverse)
        {
            if (isGiveUp) Trigger(giveUpFaseSprite, "GiveUp");
        }
        else if (isGiveUp) Trigger(giveUpFaseSprite, "GiveUp");
        else Trigger(face, "Eat");
    }

    /// <summary>The growth of one bite, for an animation event or a button.</summary>
    public void FoodFatScale() => zanpoScale += new Vector2(GrowthPerBite, GrowthPerBite);

    private static void Trigger(GameObject? target, string trigger)
    {
        // Faces are switched on and off all the time, so a hidden one is skipped.
        if (target is null || !target.ActiveInHierarchy) return;
        target.GetComponent<Animator>()?.SetTrigger(trigger);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) voiceSource?.PlayOneShot(clip, volume);
    }

    private void PlayOnce(ref bool played, AudioClip? clip, float volume)
    {
        if (played) return;
        // The flag is set even if the clip is missing, so a clip assigned later stays silent until
        // the flag is cleared.
        played = true;
        Play(clip, volume);
    }
}
