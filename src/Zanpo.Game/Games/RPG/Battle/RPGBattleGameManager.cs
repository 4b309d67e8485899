/*
 * Carries a walk in the field into a battle, one fixed step at a time, and holds the state the
 * battle works on. FixedUpdate runs encountTime down while the hero may move in the field, then
 * raises isBattle; from there SetUpStep holds the field still, plays the flash and hands over to
 * FinishSetUp, which fills the overlay and raises isEncountWait so that the set-up is not
 * repeated. Once isBattleEnd is up, the same loop drives CountResult. These three flags are public
 * and are also read outside this class, so their order matters to more than this loop. The helpers
 * at the end draw HP, pips and numbers.
 */
using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG.Battle;

/// <summary>
/// Runs the battles: the encounter clock of walking in the field, the flash into the battle
/// overlay and its own camera, the commands (attack with its chain, the special, the items), the
/// monster's answer, victory with its counted-up result, the level-ups, the ad-paced close and the
/// ad-paid double reward, defeat with the ad-paid revive and the give-up back to the field.
/// Every command is refused while an action runs (<see cref="isWait"/>).
/// </summary>
public sealed partial class RPGBattleGameManager : Component
{
    /// <summary>
    /// The name under which Start looks up the saved experience; with another name the stored value
    /// would not be found and the hero would begin from the field's default.
    /// </summary>
    public const string ExpKey = "RPGExp";
    /// <summary>
    /// The count at which specialFalseImage goes away: it shows at 3 filled pips and is hidden at
    /// 4.
    /// </summary>
    public const int SpecialPips = 4;
    public const float ExpPerLevel = 100f;
    public const float ExpCountPerSecond = 40f;
    public const float CoinCountPerSecond = 30f;
    public const int ResultClosesPerAd = 2;
    /// <summary>The encounter flash brightens for this long, then fades until the battle is set up.</summary>
    public const float FlashInTime = 0.5f, SetUpTime = 0.9f;

    // Encounter
    public float encountTime;
    public GameObject? pixelZanpo;
    public RPGGameSceneManager? gMana;
    public RPGmoveController? mCon;
    public FieldPixelZanpoState? fgState;
    /// <summary>
    /// While this is up, SetUpStep runs on every fixed step, not just during the flash, and the
    /// encounter clock stands still.
    /// </summary>
    public bool isBattle;
    public GameObject? battleCamera, zanpoCamera;
    public GameObject? moveBox;
    public Image? encountSprite;
    /// <summary>
    /// Seconds spent in the flash so far. FixedUpdate puts it back to zero whenever no battle is
    /// on, so the next flash starts from its beginning.
    /// </summary>
    public float encountWait;
    public GameObject? fieldBGM, encountSE, battleBGM;
    public GameObject? battleBox;
    public RPGBattleEnemyState? enemySpawn;
    /// <summary>
    /// Despite its name, true means the set-up is done and the battle is up. It must be down again
    /// before another encounter, or that one would skip both the flash and FinishSetUp.
    /// </summary>
    public bool isEncountWait;

    // Attack display
    public GameObject? attackHit;
    public Label? attackHitText;
    public RPGBattleZanpoState? gState;
    public GameObject? enemyNameLvText;
    public Image? battleZanpoImage;
    public bool isWait;
    public AudioSource? audioSource;
    public AudioClip? attackWaitSE, attackSE;
    public SpriteRenderer? enemySprite;
    public RPGBattleEnemyState? eState;
    public GameObject? attackParticle;
    public GameObject? damegeSprite;
    public AudioClip? damegeSE;
    public Label? damegeText;
    public GameObject? damegeImage;
    public float attackRange, damegeRange;
    public List<GameObject?> weaponEffectsList = new();

    // Hero HP
    public Label? hpText;
    public Image? hpGauge;
    /// <summary>
    /// The hero's HP in this battle, filled from hpStrength at set-up; the gauge shows it as a
    /// share of that same hpStrength.
    /// </summary>
    public float zanpoHp;

    // Specials
    public GameObject? specialHit;
    public Label? specialAttackText;
    public GameObject? zanpoSpecial;
    public Label? hpHealText;
    public float hpHeal;
    public GameObject? enemy;
    public GameObject? commandAnnounceText, playerTurnText, enemyTurnText;
    public bool isKnightGuard;
    public int kightGuardCount;
    public GameObject? kightGuardCountImage;
    public Label? kightGuardCountText;
    public List<AudioClip?> specialVoice = new();

    // Result
    public GameObject? enemyLostParticle;
    public AudioClip? enemyLostSE, winSE, resultStartSE, expChargeSE, lvUpSE, winVoice;
    public GameObject? battleResultBox, battleEndText, battleResultParticle;
    public bool isBattleEnd;
    public Image? expGauge;
    public Label? expCountText, jobLevelText;
    public float expCharge;
    public int battleCoin;
    public float battleCoinEmp;
    public float exp_;
    public Label? expGetText, coinGetText;
    public int expStock;
    public float expDefault;
    public int coin;
    public Label? coinText;
    public float coinEmp;
    public bool isExpComp, isCoinComp;
    public GameObject? rewardButton;

    // Special gauge and pacing
    public List<GameObject?> specialGaugeList = new();
    /// <summary>
    /// Filled pips of the special. FinishSetUp displays it but does not reset it, so pips carry
    /// over into the next battle unless they are spent elsewhere.
    /// </summary>
    public int specialCount;
    public int adsCount;
    public int chainCount;
    public GameObject? chainText;

    // Items
    public GameObject? toolBox, commandBox;
    public List<GameObject?> battleToolAnnounceList = new();
    public int battleToolNum;
    public float heal;
    public AudioClip? healSE;
    public GameObject? healingParticle;
    public List<GameObject?> toolBoxSpecialGaugeList = new();
    public GameObject? specialFalseImage;
    public List<GameObject?> toolBoxLockImage = new();
    public List<Label?> toolCountTextList = new();
    public RPGItemUse? itemUse;

    // Defeat
    public bool isGameOver;
    public AudioClip? gameoverVoice, tin, boyoyon;
    public Sprite? energyZanpo, gameOverZanpo;
    public GameObject? gameOverBox, gameOverButton;
    public GameObject? reSpawnPoint;

    // Level-up
    public Label? zanpoResultLevelText;
    public GameObject? lvUpStateImage;
    public List<Label?> lvUpStateUpText = new();
    public List<int> lvUpPlusList = new() { 0, 0, 0 };
    public GameObject? resultImage;

    // Backdrops
    public List<Sprite> battleZanpoBackSprite = new();
    public SpriteRenderer? battleZanpoBack;

    // Demon king
    public bool isMaou;
    public GameObject? maouAttack;
    public AudioClip? maouAttackSE, maouDethVoice;
    public GameObject? maouGameOverButton, maouBGM, maouEndText;

    // Others
    public GameObject? findButton, castleBGM, townBGM;
    /// <summary>The battle camera's animator, which shakes on the trigger "Damege".</summary>
    public Animator? cameraAnimator;
    /// <summary>The monster's animator: triggers "AttackWait", "Attack", "Idel" and the bool "ZanpoSpecial".</summary>
    public Animator? enemyAnimator;

    /// <summary>Where the hero's battle figure rests, in canvas units over its frame.</summary>
    public const float HeroRestY = -25f, HeroHopY = 5f;

    private AdsService Ads => Host.Service<AdsService>();

    protected override void Start()
    {
        Ads.Initialize(Host.Settings.GameId);
        if (Ads.IsReady()) Log.Info("準備OK");
        encountTime = Random.Range(3, 6);
        // The field's present value is the fallback when nothing has been saved yet.
        exp_ = Store.GetFloat(ExpKey, exp_);
        coin = this.Wallet().Balance;
    }

    /// <summary>
    /// Works in fixed steps because the flash changes its alpha by a set amount per step while its
    /// length is measured in seconds.
    /// </summary>
    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        // The clock needs the field and free movement together. Otherwise it pauses and keeps what
        // is left: with 2 s remaining, a visit to the town leaves 2 s for the way back.
        if (gMana is { isField: true, isMove: true } && !isBattle)
        {
            // The second test follows in the same step, so the battle starts as soon as the clock
            // runs out, and a clock that is already at zero starts one on the next step that
            // counts.
            if (encountTime > 0f) encountTime -= dt;
            if (encountTime <= 0f) isBattle = true;
        }

        if (isBattle) SetUpStep(dt);
        else encountWait = 0f;

        // Tested apart from isBattle, so the result goes on counting whether or not that flag is
        // still up.
        if (isBattleEnd) CountResult(dt);
    }

    /// <summary>
    /// One step of the encounter. The flash part runs only until isEncountWait is up; the holds
    /// before and after it are repeated for as long as isBattle lasts.
    /// </summary>
    private void SetUpStep(float dt)
    {
        // Set again on every step, so if anything else frees the hero during a battle, the next
        // step stops him again.
        if (gMana is not null) gMana.isMove = false;
        if (mCon is not null) mCon.Enabled = false;
        if (!isEncountWait)
        {
            findButton?.SetActive(false);
            if (encountWait < FlashInTime)
            {
                if (encountSprite is not null)
                {
                    encountSprite.GameObject.SetActive(true);
                    // Adds to the alpha already there, so a clear image is fully opaque after ten
                    // steps and then stays at 1 until FlashInTime is over.
                    encountSprite.Color = encountSprite.Color.WithAlpha(MathF.Min(1f, encountSprite.Color.A + 0.1f));
                }
                encountWait += dt;
            }
            else if (encountWait < SetUpTime)
            {
                // Fades a little slower than it brightened: from 1 down to 0 takes fourteen steps,
                // with the last one clamped.
                if (encountSprite is not null) encountSprite.Color = encountSprite.Color.WithAlpha(MathF.Max(0f, encountSprite.Color.A - 0.075f));
                // The cameras change places as the fade begins, while the flash still covers the
                // screen, so the switch itself is hidden.
                battleCamera?.SetActive(true);
                zanpoCamera?.SetActive(false);
                encountWait += dt;
                // The battle is up in the very step the flash ends: a clock landing on the end's
                // edge never stalls, and the whole flash takes its 0.9 s, not a step more.
                if (encountWait >= SetUpTime - 1e-4f) FinishSetUp();
            }
            else FinishSetUp();
        }
        moveBox?.SetActive(false);
        fieldBGM?.GetComponent<AudioSource>()?.Pause();
        encountSE?.SetActive(true);
        // Refreshed on every step of the battle, so the image follows specialCount as pips are
        // gained or spent without a call from the commands.
        specialFalseImage?.SetActive(specialCount < SpecialPips);
    }

    /// <summary>
    /// Prepares everything the first command relies on, while the flash is at its end. It runs once
    /// per encounter, because its last line closes the branch that calls it.
    /// </summary>
    private void FinishSetUp()
    {
        // The demon king brings his own backdrop and skips both the random monster and the
        // ordinary battle music.
        if (isMaou)
        {
            if (battleZanpoBack is not null && battleZanpoBackSprite.Count > Content.BattleStageArt.MaouBackIndex)
                battleZanpoBack.Sprite = battleZanpoBackSprite[Content.BattleStageArt.MaouBackIndex];
        }
        else
        {
            enemySpawn?.EnemyRandomSpawn();
            battleBGM?.SetActive(true);
        }
        if (encountSprite is not null)
        {
            // Cleared to alpha 0 as well as hidden, since the next flash brightens from whatever
            // alpha is left here.
            encountSprite.Color = new Color(0, 0, 0, 0);
            encountSprite.GameObject.SetActive(false);
        }
        int area = RPGBattleEnemyState.AreaIndex(gMana);
        // An area index below zero or past the end of the list leaves the backdrop as it is.
        if (area >= 0 && battleZanpoBack is not null && area < battleZanpoBackSprite.Count) battleZanpoBack.Sprite = battleZanpoBackSprite[area];
        castleBGM?.SetActive(false);
        townBGM?.SetActive(false);
        gameOverButton?.SetActive(false);
        battleEndText?.SetActive(false);
        maouEndText?.SetActive(false);
        chainText?.SetActive(false);
        battleBox?.SetActive(true);
        enemyNameLvText?.SetActive(true);
        commandAnnounceText?.SetActive(true);
        playerTurnText?.SetActive(false);
        enemyTurnText?.SetActive(false);
        // Must come before hpStrength is read, so that the HP and the gauge start from freshly
        // read stats. Each battle therefore begins with full HP, or with 0 if no stats are
        // attached.
        gState?.StrengthReRead();
        zanpoHp = gState?.hpStrength ?? 0f;
        ShowHp("HP", zanpoHp);
        SetGauge();
        rewardButton?.SetActive(true);
        ShowPips(specialGaugeList, specialCount);
        // Raised last, when the whole overlay is ready; raising it stops the flash branch of
        // SetUpStep.
        isEncountWait = true;
    }

    private void ShowHp(string caption, float value)
    {
        if (hpText is not null) hpText.Text = caption + Whole(value);
    }

    /// <summary>
    /// Redraws the gauge from zanpoHp, so call it after each change of that value. With 45 of 100
    /// HP the fill is 0.45 and the colour yellow.
    /// </summary>
    private void SetGauge()
    {
        var s = gState?.hpStrength ?? 0f;
        if (hpGauge is null) return;
        // A maximum of zero gives an empty gauge instead of a division by zero.
        hpGauge.FillAmount = s > 0f ? zanpoHp / s : 0f;
        hpGauge.Color = GaugeColor(hpGauge.FillAmount);
    }

    /// <summary>The HP gauge's colour: green while healthy, yellow under half, red under a fifth.</summary>
    public static Color GaugeColor(float fill) =>
        fill > 0.5f ? Color.FromHex("#40e070") : fill > 0.2f ? Color.FromHex("#ffd23f") : Color.FromHex("#ff4a4a");

    /// <summary>
    /// Lights the first count pips and darkens the rest: a count of 2 lights indices 0 and 1. A
    /// count below zero or beyond the list is harmless.
    /// </summary>
    private static void ShowPips(List<GameObject?> pips, int count)
    {
        for (int i = 0; i < pips.Count; i++) pips[i]?.SetActive(i < count);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>
    /// Rounds halves to the even neighbour, so 2.5 becomes "2" and 3.5 becomes "4"; the invariant
    /// culture keeps the text the same in every locale.
    /// </summary>
    internal static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>A damage number's size and place: by <paramref name="value"/>, larger numbers smaller type.</summary>
    public static (float FontSize, Vector2 Position) NumberLook(float value) => value switch
    {
        < 10000f => (140f, new Vector2(1, 28)),
        < 100000f => (130f, new Vector2(1, 28)),
        < 1000000f => (110f, new Vector2(1, 22)),
        _ => (90f, new Vector2(1, 18)),
    };

    /// <summary>
    /// Sets only size and place, not the text, so pass the same value that the label shows. For
    /// 12345 it picks size 130 at (1, 28).
    /// </summary>
    private static void SizeNumber(Label? label, float value)
    {
        if (label is null) return;
        var (size, position) = NumberLook(value);
        label.FontSize = size;
        label.Rect.AnchoredPosition = position;
    }

    /// <summary>The hero's battle figure hops up and back down twice: the wind-up of every command.</summary>
    private IEnumerator<object?> WindUp()
    {
        Play(attackWaitSE, 0.6f);
        // Each wait is as long as the tween it follows, so one move ends before the next begins.
        // With the closing pause the wind-up takes 4 × 0.05 + 0.35 = 0.55 s.
        foreach (float y in new[] { HeroHopY, HeroRestY, HeroHopY, HeroRestY })
        {
            MoveHero(y, 0.05f);
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.35f);
    }

    private void MoveHero(float y, float duration)
    {
        if (battleZanpoImage is null) return;
        var rect = battleZanpoImage.Rect;
        // Tweens only the height. X is read afresh at each write, so a sideways change made
        // meanwhile is kept.
        Host.Tweens().Float(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, duration);
    }

    private void TintEnemy(Color color)
    {
        if (enemySprite is not null) enemySprite.Color = color;
    }

    /// <summary>
    /// Gives 0 when there are no belongings or the list is too short for the index; the index
    /// itself must not be negative.
    /// </summary>
    private int ToolCount(int index) => itemUse is not null && index < itemUse.toolList.Count ? itemUse.toolList[index] : 0;
}
