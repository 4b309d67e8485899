using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Hub;

/// <summary>
/// The one-time million-coin bonus on the hub's bonus panel. Using it adds 1,000,000 coins and
/// counts "MillinBonus1" up at once (both saved), then the label counts up by 10,000 a physics
/// step, 100 steps in all, ending exactly on the new balance. The close button works only once
/// the count-up has finished.
/// </summary>
public sealed class MillionCoinBonus : Component
{
    public const int Bonus = 1000000;
    public const int CountStep = 10000;

    public int coin;
    public Label? coinText;

    /// <summary>The number shown while counting up.</summary>
    public int coinDefault;

    /// <summary>Counting up.</summary>
    public bool isEffect;

    /// <summary>The count-up has finished.</summary>
    public bool isWait;

    public GameObject? playSelect;
    public Title? title;
    public GameObject? useButton;
    public AudioSource? audioSource;
    public AudioClip? coinSE;

    protected override void Awake()
    {
        coin = this.Wallet().Balance;
        ShowNumber(coin);
        coinDefault = coin;
        audioSource = GetComponent<AudioSource>();
    }

    public void MillionCoinUse()
    {
        if (coinSE is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(coinSE, 0.2f);
        // The coins and the once-only marker are one save, so a crash cannot offer the bonus again.
        if (title is not null)
        {
            title.bonusNum++;
            coin = this.Wallet().Earn(Bonus, Title.BonusKey, title.bonusNum);
        }
        else
        {
            coin = this.Wallet().Earn(Bonus);
        }
        isEffect = true;
        useButton?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (!isEffect) return;
        if (coinDefault < coin)
        {
            // Near the top of the range the balance stops short of a whole step; so does the count.
            coinDefault = Math.Min(coin, CoinWallet.Add(coinDefault, CountStep));
            ShowNumber(coinDefault);
        }
        else
        {
            isWait = true;
        }
    }

    public void RetrunTitle()
    {
        if (!isWait) return;
        playSelect?.SetActive(true);
        GameObject.SetActive(false);
    }

    private void ShowNumber(int value)
    {
        if (coinText is not null) coinText.Text = value.ToString();
    }
}
