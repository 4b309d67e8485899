using Zanpo.Engine.Storage;

namespace Zanpo.Game.Tests.Wallet;

/// <summary>The child of the wallet's kill test: opens the store in FOLDER, runs one player
/// action (see <see cref="HubShop.Act"/>) through the hub, and reports "done".</summary>
internal static class WalletKillChild
{
    public const string Role = "--zanpo-wallet-action-child";
    public const string Done = "done";

    public static int Run(string[] args)
    {
        if (args.Length != 2) return 2;
        var log = new Log { Echo = null };
        using var store = SqliteSaveStore.Open(args[0], log);
        if (!store.IsPersistent || log.Lines.Count > 0) return 3;
        var host = HubShop.Open(store, coins: 0, bonusTaken: true);
        HubShop.Act(host, args[1]);
        if (log.Lines.Count > 0) return 4; // a save failed: reporting success would be a lie
        Console.Out.WriteLine(Done);
        Console.Out.Flush();
        return 0;
    }
}
