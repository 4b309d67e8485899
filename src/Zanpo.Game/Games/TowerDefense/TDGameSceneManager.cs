/*
 * Drives a play on the fixed step. Awake loads the saved levels; after that FixedUpdate runs
 * ClearStep once isClear is set, and otherwise FeverStep, unless a menu, the bomb, the gun or a
 * walker attack holds it. Whether a fever is on is kept in spawnGena.isFever, which StartFever and
 * EndFever switch and FeverStep reads on the next step. The boss rush also uses the static
 * TDSpawnGenarator.isMutantFever, which the walkers and their waves read. HitBoss stands apart
 * from this cycle and writes the boss's hit points to the store.
 */
using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The rules of a tower-defense or boss-rush play: the saved upgrades and boss level read at the
/// start, the fever cycle (the opening fever, four seconds of cool time, the gauge filling, then
/// the rush), the upgrade menus and the boss-level panel, and the clear with its reward. The
/// mode is <see cref="Title.isTDMokujin"/>: true fights the Mokujin, false the Mutant Mokujin.
/// </summary>
public sealed partial class TDGameSceneManager : Component
{
    public const string AttackKey = "TDAttack";
    public const string AttackLevelKey = "TDAttackLevel";
    public const string FeverEndKey = "TDFeverEnd";
    public const string FeverLevelKey = "TDFeverLevel";
    public const string BombLevelKey = "TDBombLevel";
    public const string MokujinLevelKey = "TDMokujinLevel";
    public const string MutantLevelKey = "TDMutantLevel";
    public const string MutantMaxLevelKey = "TDMutantMaxLevel";
    public const string MokujinHpKey = "TDMokujinHP";
    public const string MutantHpKey = "TDMutantHP";

    public const string MokujinLevelCaption = "もくじんせんせいLv";
    public const string MutantLevelCaption = "ミュータントもくじんLv";

    /// <summary>The fever's cool time: the four seconds after a fever with no gauge and no waves.</summary>
    public const float CoolTime = 4f;
    /// <summary>How long the large fever text stands before the rush gauge starts to drain.</summary>
    public const float LargeTextLength = 1.2f;
    /// <summary>How far the fever picture's blend swings from its first colour.</summary>
    public const float FlashSwing = 0.4f;

    public float attack = 1f;
    public float attackLevel = 1f;
    /// <summary>
    /// Seconds of filling before a fever starts; feverEnd is the length of the rush in seconds and
    /// grows with the fever level.
    /// </summary>
    public float feverRush = 20f;
    public float feverEnd = 5f;
    public float feverLevel = 1f;
    /// <summary>
    /// One timer for two phases: it counts to feverRush between fevers and to feverEnd in one, and
    /// is held at 0 in the cool time and while the large text stands.
    /// </summary>
    public float feverTime;
    /// <summary>
    /// Seconds of cool time run so far: 0 in a fever, CoolTime or just over once the wait is done.
    /// The waves and MenuOpen test it.
    /// </summary>
    public float feverCoolTime;
    /// <summary>
    /// Starts above LargeTextLength, so a fever already on at the first step drains its gauge at
    /// once, without the large text.
    /// </summary>
    public float largeTextTime = 1.5f;
    public float bombLevel = 1f;
    public float mokujinLevel = 1f;
    public float mutantLevel = 1f;
    public float mutantMaxLevel;
    /// <summary>
    /// A copy of the wallet's balance for the labels. Prices are checked against the wallet, not
    /// against this.
    /// </summary>
    public int coin;

    public bool isClear;
    public bool isResultCoin;
    public bool isClearVoice;
    public float clearShakeTextTime;
    public bool isMenu;
    /// <summary>
    /// Lets the fever voice play once per fever: set in the fever and cleared between fevers.
    /// isCoolTimeVioce works the other way round.
    /// </summary>
    public bool isFeverVoice;
    public bool isCoolTimeVioce;

    /// <summary>
    /// TDGlowEdges doubles the alpha for the edge strips, so 0.4 here becomes 0.8 there.
    /// </summary>
    public Color yellow = new(1f, 0.92f, 0.016f, 0.4f);
    public Color green = new(0f, 1f, 0f, 0.4f);
    public Color purple = new(0.5f, 0f, 1f, 0.4f);
    public Color red = new(1f, 0f, 0f, 0.4f);

    public TDMokujinState? mokujin;
    public TDBossState? mutant;
    public TDSpawnGenarator? spawnGena;
    public TDEnemySpawnGenarator? enemySpawn;
    public Image? feverGauge, feverRushGauge;
    public GameObject? feverLargeText;
    public Image? feverSprite;
    public Animator? feverFrame;
    public Label? attackLevelText, feverLevelText, bombLevelText, coinText, bugCoinText, resultCoinText, mokujinLevelText, mutantLevelText, rendaText;
    public GameObject? attackLevelImage, attackLevelLockImage, feverLevelImage, feverLevelLockImage, bombPlusImage, bombLevelLockImage, builderLockImage;
    public GameObject? menuButton, itemButton, retryButton, bonusCoinButton;
    public GameObject? menuBord, menuBackImage, bagMenu, itemBox, skinBoard, mokujinLevelMenuImage, levelBackImage, clearShakeText, mokujinHpImage;
    public GameObject? mutantZanpo, feverBomb, mutantEnd;
    public AudioSource? audioSource;
    public AudioClip? feverVoice, mutantFeverVoice, coolTimeVoice1, coolTimeVoice2, bomSE, clearVoice;

    /// <summary>True in the tower defense (the Mokujin), false in the boss rush.</summary>
    public bool IsTowerDefense => Title.isTDMokujin;

    /// <summary>The boss's hit points, whichever boss this mode fights (0 when it is missing).</summary>
    public float BossHp => IsTowerDefense ? mokujin?.hp ?? 0f : mutant?.hp ?? 0f;

    private AdsService Ads => Host.Service<AdsService>();
    private float Step => Time.FixedDeltaTime;

    protected override void Awake()
    {
        attack = TDSave.Read(Store, AttackKey, attack);
        attackLevel = TDSave.Read(Store, AttackLevelKey, attack);
        feverEnd = TDSave.Read(Store, FeverEndKey, feverEnd);
        feverLevel = TDSave.Read(Store, FeverLevelKey, feverLevel);
        bombLevel = TDSave.Read(Store, BombLevelKey, bombLevel);
        // Only the level of the boss being fought is loaded; the other mode's fields keep their
        // starting values.
        if (IsTowerDefense)
        {
            mokujin ??= Find("Mokujin")?.GetComponent<TDMokujinState>();
            mokujinLevel = TDSave.Read(Store, MokujinLevelKey, mokujinLevel);
            if (mokujinLevelText is not null) mokujinLevelText.Text = MokujinLevelCaption + Num(mokujinLevel);
        }
        else
        {
            mutant ??= Find("MutantMokujin")?.GetComponent<TDBossState>();
            mutantLevel = TDSave.Read(Store, MutantLevelKey, mutantLevel);
            mutantMaxLevel = TDSave.Read(Store, MutantMaxLevelKey, mutantMaxLevel);
            if (mutantLevelText is not null) mutantLevelText.Text = MutantLevelCaption + Num(mutantLevel);
        }
        coin = this.Wallet().Balance;
        ShowCoins();
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void FixedUpdate()
    {
        if (isClear)
        {
            ClearStep();
            return;
        }
        // Stands before the holds below, so the locks are kept up to date in the menu too.
        ShowUpgradeLocks();
        // A hold skips the whole fever step, so timers and gauges stop together and later go on
        // from the same point. The cool time is held as well.
        if (isMenu || TDBombState.isBombMove || TDGunState.isGun || enemySpawn is { isZanpurou: true }) return;
        FeverStep();
    }

    protected override void Update()
    {
        if (isClear || feverSprite is null || !feverSprite.GameObject.ActiveSelf) return;
        feverSprite.Color = FlashColor(IsTowerDefense, Time.Time);
    }

    /// <summary>The fever picture's tint at a moment: yellow to green in the tower defense, purple to red in the boss rush.</summary>
    public Color FlashColor(bool towerDefense, float time)
    {
        // The blend runs from 0 to 0.4 and back every 0.8 s: at 0.5 s it is 0.3, three tenths of
        // the way to the second colour.
        float f = PingPong(time, FlashSwing);
        return towerDefense ? Color.Lerp(yellow, green, f) : Color.Lerp(purple, red, f);
    }

    private void FeverStep()
    {
        // Added first, then put back to 0 by the cool-time and large-text branches, so neither
        // counts toward the length of its phase.
        feverTime += Step;
        bool fever = spawnGena?.isFever ?? false;
        if (!fever)
        {
            isFeverVoice = false;
            if (feverCoolTime < CoolTime)
            {
                if (!isCoolTimeVioce)
                {
                    isCoolTimeVioce = true;
                    Play(bomSE, 0.4f);
                    Play(coolTimeVoice1, 0.7f);
                    StartSequence(SecondCoolTimeVoice());
                }
                feverCoolTime += Step;
                feverSprite?.GameObject.SetActive(true);
                feverTime = 0f;
            }
            else
            {
                // Timer and gauge move by the same step, so the gauge is full as feverTime reaches
                // feverRush. Changing one alone would part them.
                if (feverGauge is not null) feverGauge.FillAmount += Step / feverRush;
                feverSprite?.GameObject.SetActive(false);
            }
            if (feverFrame is not null)
            {
                // Stopped between fevers, and out of sight too: a still frame around the field only distracts.
                feverFrame.Speed = 0f;
                feverFrame.GameObject.SetActive(false);
            }
            feverGauge?.GameObject.SetActive(true);
            // Put to 0 between fevers, so the next one opens with the large text.
            largeTextTime = 0f;
            // A sum of many small steps can end just under the goal; the tolerance keeps that from
            // costing another step.
            if (feverTime >= feverRush - 1e-4f) StartFever();
        }
        else
        {
            isCoolTimeVioce = false;
            if (!isFeverVoice)
            {
                isFeverVoice = true;
                if (IsTowerDefense) Play(feverVoice, 0.7f);
                else Play(mutantFeverVoice, 0.8f);
            }
            // Held at 0 through the fever, so the full cool time follows its end.
            feverCoolTime = 0f;
            feverSprite?.GameObject.SetActive(true);
            if (feverFrame is not null)
            {
                feverFrame.GameObject.SetActive(true);
                feverFrame.Speed = 1f;
            }
            if (largeTextTime < LargeTextLength)
            {
                largeTextTime += Step;
                feverLargeText?.SetActive(true);
                // The rush starts to count only after the text: with feverEnd at 5 the fever lasts
                // about 6.2 s.
                feverTime = 0f;
            }
            else
            {
                feverLargeText?.SetActive(false);
                if (feverRushGauge is not null) feverRushGauge.FillAmount -= Step / feverEnd;
            }
            if (feverGauge is not null)
            {
                feverGauge.FillAmount = 0f;
                feverGauge.GameObject.SetActive(false);
            }
            // Shown before the end test, because EndFever hides this gauge; in the other order it
            // would be shown again and stay on after the fever.
            feverRushGauge?.GameObject.SetActive(true);
            if (feverTime >= feverEnd - 1e-4f) EndFever();
        }
    }

    /// <summary>
    /// Switches the shared flag, and FeverStep takes its fever branch from the next step. The boss
    /// rush also brings out its own objects and sets the static flag that makes walkers flee.
    /// </summary>
    private void StartFever()
    {
        if (spawnGena is not null) spawnGena.isFever = true;
        feverTime = 0f;
        if (IsTowerDefense) return;
        feverBomb?.SetActive(true);
        mutantZanpo?.SetActive(true);
        mutantEnd?.SetActive(false);
        TDSpawnGenarator.isMutantFever = true;
    }

    private void EndFever()
    {
        // Refilled and hidden here, so the next rush drains from full.
        if (feverRushGauge is not null)
        {
            feverRushGauge.FillAmount = 1f;
            feverRushGauge.GameObject.SetActive(false);
        }
        if (spawnGena is not null) spawnGena.isFever = false;
        feverTime = 0f;
        if (IsTowerDefense) return;
        // Reset before the object is hidden, so time waited in this fever does not carry into the
        // next.
        if (mutantZanpo?.GetComponent<TDMutantZanpoState>() is { } zanpo) zanpo.mutantSpawnWait = 0f;
        feverBomb?.SetActive(false);
        mutantZanpo?.SetActive(false);
        TDSpawnGenarator.isMutantFever = false;
        mutantEnd?.SetActive(true);
    }

    private System.Collections.IEnumerator SecondCoolTimeVoice()
    {
        yield return Engine.Wait.Seconds(1f);
        Play(coolTimeVoice2, 0.7f);
    }

    /// <summary>Takes <paramref name="damage"/> off this mode's boss and saves its hit points at once.</summary>
    public void HitBoss(float damage)
    {
        // With the boss missing, the last branch returns before the save. The hit points are not
        // clamped: 5 damage on 3 left stores -2.
        if (IsTowerDefense && mokujin is not null)
        {
            mokujin.hp -= damage;
            Store.SetFloat(MokujinHpKey, mokujin.hp);
        }
        else if (!IsTowerDefense && mutant is not null)
        {
            mutant.hp -= damage;
            Store.SetFloat(MutantHpKey, mutant.hp);
        }
        else return;
        Store.Save();
    }

    /// <summary>The boss object this mode fights.</summary>
    public GameObject? BossObject => IsTowerDefense ? mokujin?.GameObject : mutant?.GameObject;

    internal void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }

    private void ShowCoins()
    {
        string text = coin.ToString(CultureInfo.InvariantCulture);
        if (coinText is not null) coinText.Text = text;
        if (bugCoinText is not null) bugCoinText.Text = text;
    }

    /// <summary>A level or count as the labels show it: plain decimal, no trailing zeros.</summary>
    public static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static float PingPong(float t, float length)
    {
        // A length of 0 would make the remainder below NaN, so it gives 0 instead.
        if (length <= 0f) return 0f;
        float m = t % (length * 2f);
        return m <= length ? m : length * 2f - m;
    }
}
