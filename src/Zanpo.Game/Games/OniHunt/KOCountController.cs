using System.Globalization;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Items;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// The knock-out count, on "KO CountText". Every oni a weapon knocks out (reported through
/// <see cref="ItemKnockOuts"/>) counts one and pays 20 coins into the balance at once with the
/// coin sound; the megaphone's balls pay their 20 themselves, so a ball's knock-out only counts.
/// At the results the count and the best from before this hunt are shown, and a better count
/// is saved as the new best.
/// </summary>
public sealed class KOCountController : Component
{
    public const string ObjectName = "KO CountText";
    public const string HighScoreKey = "OniTaijiHighScore";
    public const int KnockOutCoins = 20;

    public int koCount;
    public int highScore;
    public Label? koCountText;
    public GameObject? koHighScoreObj;
    public Label? koEndCountText;

    /// <summary>Whether the last results beat the best from before the hunt.</summary>
    public bool isNewRecord;

    private ItemKnockOuts? knockOuts;

    protected override void Start()
    {
        koCountText ??= GetComponent<Label>();
        highScore = Store.GetInt(HighScoreKey, 0);
        knockOuts = Host.Service<ItemKnockOuts>();
        knockOuts.KnockedOut += KnockedOut;
    }

    protected override void OnDestroy()
    {
        if (knockOuts is not null) knockOuts.KnockedOut -= KnockedOut;
    }

    protected override void Update()
    {
        if (koCountText is not null) koCountText.Text = koCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One more knock-out: +1, and 20 coins unless the megaphone's ball paid them already.</summary>
    public void KnockedOut(GameObject chaser)
    {
        koCount++;
        if (OniTaijiSetting.isBobunMegaTaiji) return;
        int balance = this.Wallet().Earn(KnockOutCoins);
        var hero = FindWithTag(HeroBuilder.PlayerTag);
        if (hero?.GetComponent<CoinCounter>() is { } counter)
        {
            counter.coin = balance;
            if (counter.coinText is not null) counter.coinText.Text = balance.ToString(CultureInfo.InvariantCulture);
        }
        hero?.GetComponent<DestroyAudioPlay>()?.CoinClipPlay();
    }

    public void HighScoreUpDate()
    {
        if (koEndCountText is not null) koEndCountText.Text = koCount.ToString(CultureInfo.InvariantCulture);
        if (koHighScoreObj?.GetComponent<Label>() is { } best) best.Text = highScore.ToString(CultureInfo.InvariantCulture);
        isNewRecord = koCount > highScore;
        if (!isNewRecord) return;
        Store.SetInt(HighScoreKey, koCount);
        Store.Save();
    }
}
