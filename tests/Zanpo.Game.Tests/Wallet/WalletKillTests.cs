/*
 * Runs a wallet action in a child process under strace, once for each write number from 1 to
 * MostWrites, with a kill injected at that write. The test method saves one seed store, and
 * RunKilledAtWrite gives each run its own copy. Reopen then reads back what the run left and
 * starts the hub on it. The test finally compares the outcomes in write order: killed runs must
 * come first, finished ones after.
 */
using Zanpo.Engine.Storage;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Wallet;

/// <summary>
/// A player action killed by SIGKILL at each of its writes to the store (strace's fault injection
/// places the kill on the N-th write to the write-ahead log, before the write happens) leaves
/// all it saves or none of it, and the hub starts on what is left.
/// </summary>
[Collection(FlagCollection.Name)]
public class WalletKillTests
{
    private const int StartCoins = 500;
    /// <summary>
    /// Must exceed the number of log writes an action makes, so that at least the last run
    /// finishes.
    /// </summary>
    private const int MostWrites = 12;
    /// <summary>
    /// A process ended by signal 9 is reported as exit code 137.
    /// </summary>
    private const int KilledBySigkill = 128 + 9;

    public static TheoryData<string, string, int, int, int> Actions => new()
    {
        // action, the other key it saves, its value before and after, the coins after
        { "purchase", "MutekiItem", 0, 1, StartCoins - HubShop.MutekiPrice },
        { "bonus", Title.BonusKey, 0, 1, StartCoins + MillionCoinBonus.Bonus },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public async Task Killed_at_every_write_the_action_keeps_both_values_or_neither(
        string action, string otherKey, int otherBefore, int otherAfter, int coinsAfter)
    {
        using var temp = new WalletTempFolder();
        string seed = temp.Combine("seed");
        using (var store = SqliteSaveStore.Open(seed, new Log { Echo = null }))
        {
            store.SetInt(CoinWallet.CoinKey, StartCoins);
            store.SetInt(otherKey, otherBefore);
            // Both keys exist before the child starts, so HubShop.Open, which fills in only
            // missing keys, leaves these values alone.
            store.SetInt(Title.BonusKey, action == "bonus" ? 0 : 1);
            store.Save();
        }

        // ToArray starts all the runs at once; the seed store is already closed, so its files can
        // be copied.
        var runs = Enumerable.Range(1, MostWrites).Select(n => RunKilledAtWrite(seed, temp.Combine("kill-at-" + n), action, n)).ToArray();
        var outcomes = await Task.WhenAll(runs);

        // If the action made 3 writes, runs 1 to 3 would be killed and 4 to 12 would finish,
        // giving 3 here.
        int killed = outcomes.TakeWhile(o => o.Killed).Count();
        Assert.True(killed >= 2, $"the action should write to the log at least twice, it was killed {killed} times");
        Assert.True(killed < MostWrites, "the action never finished: raise the number of writes tried");
        Assert.All(outcomes.Skip(killed), o => Assert.False(o.Killed, "a run was killed after one had finished"));

        for (int n = 1; n <= MostWrites; n++)
        {
            var o = outcomes[n - 1];
            var after = (o.Coins, o.Other);
            // For a purchase only (500, 0) and (400, 1) pass; (400, 0) would be coins spent with
            // no item.
            Assert.True(after == (StartCoins, otherBefore) || after == (coinsAfter, otherAfter),
                $"killed at write {n}: coins {o.Coins} with {otherKey} {o.Other} is half an action");
            if (!o.Killed) Assert.Equal((coinsAfter, otherAfter), after);
            Assert.Equal(o.Coins.ToString(), o.ShownInShop);
        }
    }

    private sealed record Outcome(bool Killed, int Coins, int Other, string ShownInShop);

    private static async Task<Outcome> RunKilledAtWrite(string seed, string folder, string action, int write)
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(seed)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        string wal = Path.Combine(folder, SqliteSaveStore.FileName + "-wal");
        // The -P filter limits the injection to calls on the log file, so writes to other files do
        // not advance the count.
        string[] strace =
        [
            "strace", "-f", "-o", "/dev/null", "-P", wal,
            "-e", "trace=pwrite64", "-e", $"inject=pwrite64:signal=KILL:when={write}",
        ];
        var (exit, output, errors) = await ChildProcess.RunAsync(
            ChildProcess.StartInfo(WalletKillChild.Role, [folder, action], strace), TimeSpan.FromSeconds(60));
        bool killed = exit == KilledBySigkill;
        // The child's own failure codes 2, 3 and 4 end the test here instead of passing as kills.
        Assert.True(killed || (exit == 0 && output.Contains(WalletKillChild.Done)), $"write {write}: exit {exit} with output \"{output}\": {errors}");

        return await Task.Run(() => Reopen(folder, killed, action));
    }

    /// <summary>What the next start finds: the store opens with no complaint and the shop shows its balance.</summary>
    private static Outcome Reopen(string folder, bool killed, string action)
    {
        var log = new Log { Echo = null };
        using var store = SqliteSaveStore.Open(folder, log);
        Assert.True(store.IsPersistent && log.Lines.Count == 0, string.Join("; ", log.Lines));
        // Read before the hub opens, which would fill in missing keys; a lost key gives -1,
        // matching neither allowed pair.
        int coins = store.GetInt(CoinWallet.CoinKey, -1);
        int other = store.GetInt(action == "bonus" ? Title.BonusKey : "MutekiItem", -1);
        // Runs reach this point concurrently, so hosts must take turns.
        lock (HubShop.HostLock)
        {
            var host = HubShop.Open(store, coins: 0, bonusTaken: true);
            var shop = host.FindComponent<TitleCoinCounter>(includeInactive: true)!;
            HubShop.Show(shop.GameObject);
            return new Outcome(killed, coins, other, shop.coin.ToString());
        }
    }
}
