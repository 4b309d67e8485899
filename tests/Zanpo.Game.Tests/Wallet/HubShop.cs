using Zanpo.Engine.Storage;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Wallet;

/// <summary>The hub on a given store, ready for the player actions that spend or earn coins:
/// the bonus panel shown, or the shop open with the invincibility item selected.</summary>
internal static class HubShop
{
    public const int MutekiPrice = 100;

    /// <summary>Hosts share the game's static flags: build and drive one at a time.</summary>
    public static readonly object HostLock = new();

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
        Show(shop.GameObject);
        if (action == "debug coins")
        {
            shop.OnCoinDebugButton();
            return;
        }

        shop.MutekiItemSelect();
        shop.MutekiPriceBuySelect();
    }

    /// <summary>Shows an object and every panel above it (opening the shop makes its counter take
    /// the balance and the counts).</summary>
    public static void Show(GameObject target)
    {
        for (var shown = target; shown is not null; shown = shown.Parent) shown.SetActive(true);
    }

    private static T Find<T>(GameHost host) where T : class =>
        host.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException("the hub has no " + typeof(T).Name);
}
