using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>The food game's result buttons: home and retry (with an ad when one is ready) and the advertised bonus.</summary>
public sealed class FoodAtctionGameSceneManager : Component
{
    public const int RewardCoins = 600;
    public const float RewardDelaySeconds = 0.1f;

    public FoodActionZanpoState? player;
    public GameObject? rewordCoinButton;

    private bool wasReady;

    private AdsService Ads => Host.Service<AdsService>();

    protected override void Awake()
    {
        Ads.Initialize(Host.Settings.GameId);
        wasReady = Ads.CheckReadyAndLog();
    }

    /// <summary>Logs the ready line when an ad becomes ready, not on every frame it stays so.</summary>
    protected override void Update() => wasReady = wasReady ? Ads.IsReady() : Ads.CheckReadyAndLog();

    public void TitleButtonClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    public void RetryButtonClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(FoodActionLaunch.FoodPusherScene));

    /// <summary>The bonus waits for an ad; the button goes at once so a second press cannot pay twice.</summary>
    public void RewordCoinClick() => AdPatterns.AdGated(this, () =>
    {
        rewordCoinButton?.SetActive(false);
        StartSequence(PayReward());
    });

    private IEnumerator<Wait> PayReward()
    {
        yield return Wait.Seconds(RewardDelaySeconds);
        int balance = this.Wallet().Earn(RewardCoins);
        if (player is null) yield break;
        player.coin = balance;
        player.ShowResult();
    }
}
