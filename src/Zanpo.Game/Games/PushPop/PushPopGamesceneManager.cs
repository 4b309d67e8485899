/*
 * Drives one play by polling its state in Update. PopPlayStart sets isStart, after which
 * PushPopController passes its pops to ScorePop, and that lowers remainCount and raises the score
 * and the fever charge. Each Update then moves the clock, refreshes the fever, starts a flip if
 * the board is empty and ends the play if the time is gone. isTurn and isClear also stop the
 * controller from popping, and scene changes go through the ad helpers.
 */
using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.PushPop;

/// <summary>
/// The push-pop game's rules: the 45-second clock (stopped in a fever), scores and combos, the
/// fever gauge, the board flips, the end and the result. <see cref="isPopBonus"/> makes the next
/// play a bonus play, whose first board is cubes that all score as combo pops.
/// </summary>
public sealed partial class PushPopGamesceneManager : Component
{
    /// <summary>
    /// Static so that it survives the scene load between BonusPlay and the new scene's board, which
    /// reads it in Start.
    /// </summary>
    public static bool isPopBonus;

    internal static void ResetStatics() => isPopBonus = false;

    public const int BoardSize = 36;
    public const float PlayTime = 45f;
    public const float FeverFull = 35f;
    /// <summary>
    /// A full gauge of 35 drains in 10 seconds at this rate.
    /// </summary>
    public const float FeverDrainPerSecond = 3.5f;
    public const int ComboScore = 20;
    public const int ChangeScore = 5;
    public const int PointsPerCoin = 5;
    /// <summary>How long the clear text stays before the result shows.</summary>
    public const float ResultDelay = 5f;
    private const float StartTextFlipSeconds = 2f;

    public int colorIndex;
    public int remainCount = BoardSize;
    public int comboCount;
    /// <summary>
    /// Index in colorTagList of the last matched colour, which the next pop is compared with. It
    /// starts at 0, so a first pop of colour 0 already counts as a combo.
    /// </summary>
    public int comboNum;
    public List<string> colorTagList = new();
    public List<bool> comboList = new();
    /// <summary>
    /// Bubbles left per colour: PopState adds one as a bubble starts and ScorePop takes one off. It
    /// shares its indexes with colorTagList and comboList, so the three must be equally long.
    /// </summary>
    public List<int> remainBobunList = new();
    public Label? comboText;
    public bool isTurn;
    public GameObject? popFront, popBack;
    public PopSpawnGenarator? popSpawnGene;
    public bool isStart, isStartText;
    public GameObject? startText;
    public float startTextTime;
    public GameObject? startUI, gameUI;
    public Label? scoreText;
    public int score;
    public Image? feverGaugeImage;
    public float feverCharge;
    public List<Sprite> feverGaugeList = new();
    public bool isFever, isFeverWait, isCharge;
    public Label? timeText;
    public float remainTime = PlayTime;
    public AudioSource? gameBGM, feverBGM;
    public Image? feverSprite;
    public Color yellow = new(1f, 0.92f, 0.016f, 0.4f);
    public Color green = new(0f, 1f, 0f, 0.4f);
    public Color yellowGreen = new(0.45f, 1f, 0f, 1f);
    public GameObject? feverText;
    public AudioSource? feverVoice;
    public bool isFeverEffect;
    public GameObject? popObj;
    public GameObject? winSE;
    public bool isClear;
    public GameObject? clearUI;
    public int pushCount;
    public Label? pushCountText;
    public int highScore;
    public Label? highScoreText;
    public GameObject? resultUI;
    public float resultTime;
    public GameObject? pushCountObj;
    public GameObject? danceZanpo;
    public GameObject? ruleUI;
    public int coin;
    public Label? coinText;
    public GameObject? coinBoard;
    public Label? coinGetText;
    public bool isCoin;

    /// <summary>Where the dancing Zanpo stands on the result, and how big.</summary>
    public static readonly Vector3 DancePosition = new(0f, -3.5f, 3f);
    public const float DanceScale = 2.5f;

    private AdsService Ads => Host.Service<AdsService>();

    protected override void Start()
    {
        // PopState draws its colour index below this number in its own Start, so it has to be set
        // before the first bubble starts.
        colorIndex = Random.Range(3, 6);
        highScore = Host.Store.GetInt("PopHighScore", highScore);
        coin = this.Wallet().Balance;
        if (highScoreText is not null) highScoreText.Text = highScore.ToString(CultureInfo.InvariantCulture);
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void Update()
    {
        PulseStartText();
        if (isStart && !isFever && !isClear)
        {
            // Held at zero so the clock never goes negative; a fever skips this block, so its
            // seconds cost no play time.
            remainTime = MathF.Max(remainTime - Time.DeltaTime, 0f);
            if (timeText is not null) timeText.Text = ClockText(remainTime);
            danceZanpo?.SetActive(false);
        }
        if (comboText is not null) comboText.Text = comboCount.ToString(CultureInfo.InvariantCulture);
        if (scoreText is not null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        // Must come before the flip check: if the board's last pop fills the gauge, isCharge is
        // set here and that same flip starts the fever.
        UpdateFever();
        if (isStart && !isClear && remainCount <= 0 && !isTurn) BeginFlip();
        if (isStart && !isClear && remainTime <= 0f) EndPlay();
        if (isClear) UpdateResult();
    }

    /// <summary>
    /// The clock: "0:" and whole seconds from 10 up, "0:0" and the digit below. The choice is made
    /// on the rounded value, so 9.5 to 10 s reads "0:10" and never "0:010".
    /// </summary>
    public static string ClockText(float seconds)
    {
        // Halves round up, so 10.5 shows as 11, where the default rounding to even would give 10.
        int whole = (int)MathF.Round(MathF.Max(seconds, 0f), MidpointRounding.AwayFromZero);
        return (whole >= 10 ? "0:" : "0:0") + whole.ToString(CultureInfo.InvariantCulture);
    }

    private void PulseStartText()
    {
        // The timer stands still while the text is hidden. When shown, the target size swaps every
        // 2 s and the tween takes the first second of each swap.
        if (startText is null || !startText.ActiveInHierarchy) return;
        startTextTime += Time.DeltaTime;
        if (startTextTime < StartTextFlipSeconds) return;
        startTextTime = 0f;
        isStartText = !isStartText;
        startText.Transform.TweenScale(isStartText ? 1.25f : 0.5f, 1f).SetEase(Ease.InOutSine);
    }

    /// <summary>A pop of the colour at <paramref name="tag"/>: counts, scores, combo and gauge.</summary>
    public void ScorePop(string tag, ref bool isCombo)
    {
        remainCount--;
        pushCount++;
        // Compared before the loop below moves comboNum on to this pop's colour.
        bool sameColour = comboNum < colorTagList.Count && tag == colorTagList[comboNum];
        // isCombo is kept by the caller between pops. It is true when the previous pop took the
        // last bubble of its colour, so the player may change colour without losing the combo.
        if (sameColour || isCombo)
        {
            comboCount++;
            score += ComboScore;
            if (!isFever) feverCharge += 1f;
        }
        else if (isPopBonus)
        {
            // A bonus pop scores 20 like a combo but adds nothing to the fever charge.
            comboCount++;
            score += ComboScore;
        }
        else
        {
            comboCount = 0;
            score += ChangeScore;
        }
        for (int i = 0; i < colorTagList.Count; i++)
        {
            if (tag == colorTagList[i])
            {
                comboList[i] = true;
                comboNum = i;
                remainBobunList[i]--;
                // With two bubbles of a colour left, the first pop leaves 1 and gives false; the
                // second leaves 0 and lets the next pop of another colour score 20 instead of 5.
                isCombo = remainBobunList[i] == 0;
            }
            else comboList[i] = false;
        }
    }

    private void UpdateFever()
    {
        // Runs every frame until a flip takes the charge, so combos made while waiting cannot push
        // the gauge past 35.
        if (!isFever && feverCharge >= FeverFull)
        {
            isCharge = true;
            feverCharge = FeverFull;
        }
        // Reaching zero does not end the fever by itself; BeginFlip does that once the board is
        // empty.
        if (isFever) feverCharge = MathF.Max(feverCharge - FeverDrainPerSecond * Time.DeltaTime, 0f);
        if (feverGaugeImage is not null)
        {
            feverGaugeImage.FillAmount = feverCharge / FeverFull;
            // Charges of 12, 13 and 24 pick pictures 0, 1 and 2.
            int picture = feverCharge < 13f ? 0 : feverCharge < 24f ? 1 : 2;
            if (picture < feverGaugeList.Count) feverGaugeImage.Sprite = feverGaugeList[picture];
        }
        if (isFever)
        {
            if (timeText is not null) timeText.Color = yellow.WithAlpha(1f);
            if (feverSprite is not null)
            {
                feverSprite.GameObject.SetActive(true);
                // Swings between 0 and 0.4 and back every 0.4 s, so the flash goes at most 40% of
                // the way from yellow to green.
                float t = PingPong((float)Time.Time * 2f, 0.4f);
                feverSprite.Color = Color.Lerp(yellow, green, t);
            }
        }
        else
        {
            if (timeText is not null) timeText.Color = yellowGreen;
            feverSprite?.GameObject.SetActive(false);
            // Called every frame, which also starts the music once play begins. The isClear test
            // keeps it from restarting what EndPlay stopped.
            if (isStart && !isClear) SwitchMusic(fever: false);
        }
    }

    /// <summary>
    /// For a length of 0.4, t = 0.1 gives 0.1 and t = 0.6 gives 0.2; t must not be negative.
    /// </summary>
    private static float PingPong(float t, float length) => length - MathF.Abs(t % (2f * length) - length);

    /// <summary>
    /// Sources already in the wanted state are left alone, so repeated calls do not restart the
    /// track.
    /// </summary>
    private void SwitchMusic(bool fever)
    {
        var on = fever ? feverBGM : gameBGM;
        var off = fever ? gameBGM : feverBGM;
        if (off is not null && off.IsPlaying) off.Stop();
        if (on is not null && !on.IsPlaying) on.Play();
    }

    public void PopPlayStart()
    {
        isStart = true;
        startUI?.SetActive(false);
        ruleUI?.SetActive(false);
        gameUI?.SetActive(true);
    }

    public void RuleOpen()
    {
        startUI?.SetActive(false);
        ruleUI?.SetActive(true);
    }

    public void RuleClose()
    {
        ruleUI?.SetActive(false);
        startUI?.SetActive(true);
    }

    /// <summary>Retry only moves between scenes: an ad when one is ready, the new play either way.</summary>
    public void Retry() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(PushPopLaunch.PushZanpoScene));

    /// <summary>The bonus play is what the ad pays for: without one nothing happens.</summary>
    public void BonusPlay() => AdPatterns.AdGated(this, () =>
    {
        // Set before the load, because the new scene's spawner chooses between cubes and bubbles
        // from it.
        isPopBonus = true;
        Scenes.LoadScene(PushPopLaunch.PushZanpoScene);
    });

    public void HomeClick() => AdPatterns.AdIfReady(this, () =>
    {
        // The flag outlives the scene, so leaving before the first flip would otherwise make the
        // next play a bonus.
        isPopBonus = false;
        Scenes.LoadScene(GameScenes.Title);
    });
}
