using System.Collections;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG.Shops;

/// <summary>
/// The coin chest in the castle's treasury: after an ad the chest comes out, and opening it pays
/// a drawn prize from 500 to a million coins. Without a ready ad the button does nothing.
/// </summary>
public sealed class RPGCoinShopState : Component
{
    /// <summary>How long the lid takes to fly open before the prize shows.</summary>
    public const float LidSeconds = 0.8f;

    public int coin;
    public Label? coinText;
    public GameObject? waitButton;
    public GameObject? rewardButton;
    /// <summary>An ad was watched and the chest waits to be opened.</summary>
    public bool isOpen;
    public float openTime;
    public List<GameObject?> rewardCoinImageList = new();
    public AudioSource? audioSource;
    public AudioClip? openSE, zoomSE;
    public Animator? chestImage;
    public RPGChestState? chest;
    /// <summary>The prize won last, as a label under its picture.</summary>
    public Label? rewardText;

    /// <summary>The prizes by picture index: 500, 1000, 10000, 100000 and 1000000 coins.</summary>
    public static readonly int[] Prizes = { 500, 1000, 10000, 100000, 1000000 };

    /// <summary>The prize picture of a draw r from 0 to 9999: one in ten thousand wins the million.</summary>
    public static int PrizeIndex(int r) => r switch
    {
        0 => 4,
        <= 10 => 3,
        <= 111 => 2,
        <= 5112 => 1,
        _ => 0,
    };

    protected override void Start()
    {
        var ads = Host.Service<AdsService>();
        ads.Initialize(Host.Settings.GameId);
        if (ads.IsReady()) Log.Info("準備OK");
    }

    /// <summary>Reads the balance (the keeper's conversation calls this as it ends).</summary>
    public void CoinShopLoad()
    {
        coin = this.Wallet().Balance;
        ShopCounter.Show(coinText, coin);
    }

    /// <summary>The ad button: with an ad ready, shows it and brings the chest out.</summary>
    public void CoinReardAds()
    {
        chestImage?.SetBool("Open", false);
        foreach (var picture in rewardCoinImageList) picture?.SetActive(false);
        rewardText?.GameObject.SetActive(false);
        AdPatterns.AdGated(this, () =>
        {
            isOpen = true;
            waitButton?.SetActive(false);
            rewardButton?.SetActive(true);
        });
    }

    /// <summary>A tap on the chest: the lid flies up, then the prize.</summary>
    public void ChestOpenAnim()
    {
        if (!isOpen || chestImage is { } a && a.GetBool("Open")) return;
        if (zoomSE is not null) audioSource?.PlayOneShot(zoomSE, 0.6f);
        chestImage?.SetBool("Open", true);
        StartSequence(Lid());
    }

    private IEnumerator Lid()
    {
        yield return Wait.Seconds(LidSeconds);
        if (chest is not null) chest.CoinRewardClick();
        else ChestOpen();
    }

    /// <summary>Draws the prize, pays it and shows it; only once per ad watched.</summary>
    public void ChestOpen()
    {
        if (!isOpen) return;
        isOpen = false;
        int picture = PrizeIndex(Random.Range(0, 10000));
        coin = this.Wallet().Earn(Prizes[picture]);
        for (int i = 0; i < rewardCoinImageList.Count; i++) rewardCoinImageList[i]?.SetActive(i == picture);
        if (rewardText is not null)
        {
            rewardText.Text = Prizes[picture] + "コイン ゲット！";
            rewardText.GameObject.SetActive(true);
        }
        ShopCounter.Show(coinText, coin);
        waitButton?.SetActive(true);
        rewardButton?.SetActive(false);
        if (openSE is not null) audioSource?.PlayOneShot(openSE, 0.5f);
    }

    /// <summary>Leaving the treasury: the prize and the chest put away.</summary>
    public void AllCansel()
    {
        foreach (var picture in rewardCoinImageList) picture?.SetActive(false);
        rewardText?.GameObject.SetActive(false);
        chestImage?.SetBool("Open", false);
        rewardButton?.SetActive(isOpen);
        waitButton?.SetActive(!isOpen);
    }
}

/// <summary>The chest itself: its opening calls the coin shop's draw.</summary>
public sealed class RPGChestState : Component
{
    public RPGCoinShopState? cState;

    public void CoinRewardClick() => cState?.ChestOpen();
}
