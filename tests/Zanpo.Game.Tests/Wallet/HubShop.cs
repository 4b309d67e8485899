using Zanpo.Engine;
using Zanpo.Engine.Storage;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Wallet;

/// <summary>The hub on a given store, ready for the player actions that spend or earn coins:
/// the bonus panel shown, or the shop open with the invincibility item selected.</summary>
internal static class HubShop
{
    public const int MutekiPrice = 100;

    public static GameHost Open(ISaveStore store, int coins, bool bonusTaken)
    {
        CrossSceneFlags.ResetAll();
        var host = new GameHost(store, seed: 1, log: new Log { Echo = null });
        GameSetup.Configure(host);
        if (!store.HasKey(CoinWallet.CoinKey)) store.SetInt(CoinWallet.CoinKey, coins);
        if (bonusTaken && !store.HasKey(Title.BonusKey)) store.SetInt(Title.BonusKey, 1);
        store.Save();
        host.LoadSceneNow(GameScenes.Title);
        host.StepFrames(1);
        return host;
    }

    /// <summary>Runs one action through the hub's own handlers: "purchase" buys one invincibility
    /// item, "bonus" takes the million coins, "debug coins" is the hidden coin control.</summary>
    public static void Act(GameHost host, string action)
    {
        if (action == "bonus")
        {
            Find<MillionCoinBonus>(host).MillionCoinUse();
            return;
        }

        var shop = Find<TitleCoinCounter>(host);
        // Opens the shop: showing its panels lets the counter take the balance and the counts.
        for (var shown = shop.GameObject; shown is not null; shown = shown.Parent) shown.SetActive(true);
        if (action == "debug coins")
        {
            shop.OnCoinDebugButton();
            return;
        }

        shop.MutekiItemSelect();
        shop.MutekiPriceBuySelect();
    }

    private static T Find<T>(GameHost host) where T : class =>
        host.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException("the hub has no " + typeof(T).Name);
}
