using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Retry;

/// <summary>
/// The older retry screen of "GameScene": retry and home count presses in
/// <see cref="count"/> and show an ad on every third; the two rewards are ad-gated; the revive
/// shows an ad when one is ready and revives in any case.
/// </summary>
public sealed partial class NormalRetray
{
    public const string Scene = "GameScene";

    public GameObject? player;
    public GameObject? retrayCoinButton;
    public GameObject? normalCoinButton;

    protected override void Start()
    {
        Host.Service<AdsService>().Initialize(Host.Settings.GameId);
        player ??= FindWithTag(HeroContact.PlayerTag);
    }

    public void OnRetrayClick() => AdPatterns.EveryThirdPress(this, ref count, () => Scenes.LoadScene(Scene));

    public void OnTitleClick() => AdPatterns.EveryThirdPress(this, ref count, () => Scenes.LoadScene(GameScenes.Title));

    public void RetrayCoin() => AdPatterns.AdGated(this, () =>
    {
        player?.GetComponent<CoinCounter>()?.RetrayCoinCounter();
        retrayCoinButton?.SetActive(false);
    });

    public void NoramalGoal() => AdPatterns.AdGated(this, () =>
    {
        player?.GetComponent<CoinCounter>()?.NormalGoalCoin();
        normalCoinButton?.SetActive(false);
    });

    public void ResurrectionClick()
    {
        var ads = Host.Service<AdsService>();
        if (ads.IsReady()) ads.Show();
        ActiveHeroBody.Revive(player);
    }
}
