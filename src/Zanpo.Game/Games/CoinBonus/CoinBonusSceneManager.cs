using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.CoinBonus;

/// <summary>
/// The chest lottery. After an ad the player picks a chest; the prize is added to the saved
/// balance the first time it shows (so leaving during the count-up keeps it), then counted up
/// on screen one fixed step at a time. Another draw needs another ad, except after a skull.
/// </summary>
public sealed class CoinBonusSceneManager : Component
{
    /// <summary>Per outcome (egg, gold egg, skull): coins, count-up delay in seconds, count-up step per fixed step.</summary>
    public static readonly (int Coins, float Delay, float Step)[] Prizes = { (500, 2f, 6f), (1000, 2f, 13f), (10, 5f, 0.2f) };

    /// <summary>A prize board's size at rest; it pulses to <see cref="BoardPulse"/> while its prize counts up.</summary>
    internal static readonly Vector3 BoardRest = new(3.5f, 1.5f, 1f);
    private static readonly Vector3 BoardPulse = new(4f, 1.75f, 1f);

    public int coin;
    public float rewardCoin;
    public float defaultCoin;
    public float rewardTime;
    public float rewardTextWait;
    public bool isReward;
    public bool isSorry;

    public GameObject? mokujinSprite, waitBox, rewardBox, rewardChestObject, rewardAnnounce;
    public CoinBonusChestState? leftChestSprite, centerChestSprite, rightChestSprite;
    public Camera? mainCamera;
    public GameObject? eggRewardBoard, goldEggRewardBoard, skullRewardBoard;
    public WorldText? eggBoardText, goldEggBoardText, skullBoardText;
    public GameObject? eggFace, goldEggFace, skullFace;
    public Label? coinText, rewardCoinText;
    public Label? eggRewardText, goldEggRewardText, skullRewardText;
    public GameObject? scoreSE, retryBox;
    public GameObject? eggVoice, goldEggVoice, skullVoice, startVoice;

    private int pulsePhase = -1;

    private AdsService Ads => Host.Service<AdsService>();

    private IEnumerable<CoinBonusChestState> Chests =>
        new[] { leftChestSprite, centerChestSprite, rightChestSprite }.OfType<CoinBonusChestState>();

    protected override void Awake()
    {
        // A home tap on the frame the chest sets its flag leaves it set past the reset; a stale
        // flag would pay a prize on arrival without an ad or a chest.
        CoinBonusChestState.ResetStatics();
    }

    protected override void Start()
    {
        coin = this.Wallet().Balance;
        ShowBalance(coin);
        defaultCoin = coin;
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void FixedUpdate()
    {
        if (CoinBonusChestState.isEgg) ShowPrize(CoinBonusChestState.EggIndex);
        else if (CoinBonusChestState.isGoldEgg) ShowPrize(CoinBonusChestState.GoldEggIndex);
        else if (CoinBonusChestState.isSkull) ShowPrize(CoinBonusChestState.SkullIndex);
    }

    public void WaitButtonClick()
    {
        if (!Ads.IsReady()) return;
        Ads.Show();
        startVoice?.SetActive(false);
        mokujinSprite?.SetActive(false);
        waitBox?.SetActive(false);
        rewardBox?.SetActive(true);
        rewardChestObject?.SetActive(true);
        rewardAnnounce?.SetActive(true);
        foreach (var board in Boards()) if (board is not null) board.Transform.LocalScale = BoardRest;
    }

    public void LeftOpen() => Open(leftChestSprite, "LeftOpen");
    public void CenterOpen() => Open(centerChestSprite, "CenterOpen");
    public void RightOpen() => Open(rightChestSprite, "RightOpen");

    public void RetrayClick()
    {
        if (!isSorry)
        {
            if (!Ads.IsReady()) return;
            Ads.Show();
        }
        ResetDraw();
    }

    /// <summary>Home only moves between scenes: it shows an ad when one is ready and leaves either way.</summary>
    public void HomeButtonClick() => AdPatterns.AdIfReady(this, () =>
    {
        foreach (var chest in Chests) chest.ResetChest();
        Scenes.LoadScene(GameScenes.Title);
    });

    private void Open(CoinBonusChestState? chest, string openBool)
    {
        chest?.Animator?.SetBool(openBool, true);
        rewardBox?.SetActive(false);
        // The prompt has done its work once a chest is chosen; the retry shows it again.
        rewardAnnounce?.SetActive(false);
    }

    private void ShowPrize(int outcome)
    {
        var (prize, delay, step) = Prizes[outcome];
        var board = Boards()[outcome];
        isSorry = outcome == CoinBonusChestState.SkullIndex;
        Voices()[outcome]?.SetActive(true);

        rewardTime += Time.DeltaTime;
        int phase = rewardTime < 1f ? 0 : rewardTime < 2f ? 1 : -1;
        if (phase < 0) rewardTime = 0f;
        // One tween per half of the pulse: restarting it every step would only creep toward its end.
        if (board is not null && phase >= 0 && phase != pulsePhase)
            board.Transform.TweenScale(phase == 0 ? BoardPulse : BoardRest, 1f).SetEase(Ease.InOutSine);
        pulsePhase = phase;
        var boardText = BoardTexts()[outcome];
        if (boardText is not null) boardText.Color = new Color(1, 1, 0, 1);
        Faces()[outcome]?.SetActive(true);

        if (!isReward)
        {
            isReward = true;
            rewardCoin = prize;
            coin = this.Wallet().Earn(prize);
        }

        rewardTextWait += Time.DeltaTime;
        if (rewardTextWait <= delay) return;
        var countText = CountTexts()[outcome];
        if (rewardCoin > 0f)
        {
            rewardCoin -= step;
            if (countText is not null)
            {
                countText.GameObject.SetActive(true);
                // The last step overshoots below zero; what is left to count is never negative.
                countText.Text = "+" + MathF.Max(rewardCoin, 0f).ToString("F0", CultureInfo.InvariantCulture);
            }
            defaultCoin += step;
            if (rewardCoinText is not null) rewardCoinText.Text = defaultCoin.ToString("F0", CultureInfo.InvariantCulture);
            scoreSE?.SetActive(true);
        }
        else
        {
            rewardCoin = 0f;
            countText?.GameObject.SetActive(false);
            scoreSE?.SetActive(false);
            retryBox?.SetActive(true);
            if (rewardCoinText is not null) rewardCoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ResetDraw()
    {
        foreach (var chest in Chests) chest.ResetChest();
        foreach (var board in Boards())
        {
            if (board is null) continue;
            // A pulse still running would otherwise keep growing the board after the reset.
            board.KillTweens();
            board.Transform.LocalScale = BoardRest;
        }
        rewardTime = 0f;
        rewardTextWait = 0f;
        pulsePhase = -1;
        defaultCoin = coin;
        retryBox?.SetActive(false);
        rewardBox?.SetActive(true);
        rewardChestObject?.SetActive(true);
        rewardAnnounce?.SetActive(true);
        foreach (var face in Faces()) face?.SetActive(false);
        foreach (var text in BoardTexts()) if (text is not null) text.Color = Color.White;
        isReward = false;
        foreach (var voice in Voices()) voice?.SetActive(false);
        ShowBalance(coin);
    }

    private void ShowBalance(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (coinText is not null) coinText.Text = text;
        if (rewardCoinText is not null) rewardCoinText.Text = text;
    }

    private GameObject?[] Boards() => new[] { eggRewardBoard, goldEggRewardBoard, skullRewardBoard };
    private WorldText?[] BoardTexts() => new[] { eggBoardText, goldEggBoardText, skullBoardText };
    private GameObject?[] Faces() => new[] { eggFace, goldEggFace, skullFace };
    private Label?[] CountTexts() => new[] { eggRewardText, goldEggRewardText, skullRewardText };
    private GameObject?[] Voices() => new[] { eggVoice, goldEggVoice, skullVoice };
}
