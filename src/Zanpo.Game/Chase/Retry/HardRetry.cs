using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Retry;

/// <summary>
/// The older retry screen of "HardScene": retry and home count presses in <see cref="count"/>
/// and show an ad on every third; the 900-coin reward is ad-gated; the revive shows an ad when
/// one is ready and revives in any case.
/// </summary>
public sealed partial class HardRetry
{
    public const string Scene = "HardScene";

    public GameObject? player;
    public GameObject? retrayCoinButton;
    public GameObject? hardCoinButton;

    protected override void Start()
    {
        Host.Service<AdsService>().Initialize(Host.Settings.GameId);
        player ??= FindWithTag(HeroContact.PlayerTag);
    }

    public void OnRetrayClick() => AdPatterns.EveryThirdPress(this, ref count, () => Scenes.LoadScene(Scene));

    public void OnTitleClick() => AdPatterns.EveryThirdPress(this, ref count, () => Scenes.LoadScene(GameScenes.Title));

    public void HardCoinButton() => AdPatterns.AdGated(this, () =>
    {
        player?.GetComponent<CoinCounter>()?.HardGoalCoin();
        hardCoinButton?.SetActive(false);
    });

    public void ResurrectionClick()
    {
        var ads = Host.Service<AdsService>();
        if (ads.IsReady()) ads.Show();
        ActiveHeroBody.Revive(player);
    }
}
