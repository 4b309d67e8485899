/*
 * Checks the coin balance from the arithmetic up to the hub. CoinWallet is first tested alone over
 * an in-memory store, for saturation and refused purchases, and then through hub actions.
 * RecordingStore stands between the wallet and the memory store and notes which keys each Save
 * carried, so a test can tell one combined save from several partial ones.
 */
using Zanpo.Engine.Storage;
using Zanpo.Game.Hub;
using Zanpo.Game.Tests.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Wallet;

[Collection(FlagCollection.Name)]
public class CoinWalletTests
{
    /// <summary>
    /// 2,147,000,000 plus 1,000,000 is 2,148,000,000, above the top of 2,147,483,647, so the result
    /// stops there instead of wrapping to a negative number. Results below zero are allowed: 5 and
    /// -10 give -5, and only the lower end of the range stops them.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(2_147_000_000, 1_000_000, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, -10, -5)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    public void Additions_stop_at_the_ends_of_the_32_bit_range(int balance, int amount, int expected)
    {
        Assert.Equal(expected, CoinWallet.Add(balance, amount));
    }

    [Fact]
    public void The_bonus_on_a_balance_near_the_top_saturates_and_its_count_up_ends_on_the_balance()
    {
        var hub = HubScene.Open((CoinWallet.CoinKey, 2_147_000_000));
        hub.Tap();
        var bonus = hub.Component<MillionCoinBonus>();

        hub.Click(nameof(MillionCoinBonus.MillionCoinUse));
        // The full balance is in the store right after the click, while the label is still to
        // count up to it.
        Assert.Equal(int.MaxValue, hub.Host.Store.GetInt(CoinWallet.CoinKey));

        hub.Host.Advance(3);
        Assert.True(bonus.isWait);
        Assert.Equal(int.MaxValue.ToString(), hub.TextOf("coinText"));
    }

    [Fact]
    public void A_saturated_balance_still_buys()
    {
        var store = new MemorySaveStore();
        store.SetInt(CoinWallet.CoinKey, int.MaxValue - 3);
        var wallet = new CoinWallet(store);
        Assert.Equal(int.MaxValue, wallet.Earn(100));

        // The price comes off the capped balance, so the coins lost to the cap do not return.
        Assert.True(wallet.TryBuy(100, "MutekiItem", 1));
        Assert.Equal(int.MaxValue - 100, wallet.Balance);
        Assert.Equal(1, store.GetInt("MutekiItem"));
    }

    [Fact]
    public void A_purchase_the_balance_cannot_cover_writes_nothing()
    {
        var store = new RecordingStore();
        store.SetInt(CoinWallet.CoinKey, 99);
        // Saving the starting balance empties the store's pending keys, so this one save is the
        // only one the test may find at the end.
        store.Save();
        var wallet = new CoinWallet(store);

        Assert.False(wallet.TryBuy(100, "MutekiItem", 1));
        Assert.False(wallet.TrySpend(100));

        Assert.Single(store.Saves);
        Assert.False(store.HasKey("MutekiItem"));
        Assert.Equal(99, wallet.Balance);
    }

    public static TheoryData<string, string[]> PlayerActions => new()
    {
        { "purchase", new[] { CoinWallet.CoinKey, "MutekiItem" } },
        { "bonus", new[] { CoinWallet.CoinKey, Title.BonusKey } },
        { "debug coins", new[] { CoinWallet.CoinKey } },
    };

    /// <summary>Each action reaches the disk as a single save holding all it changed.</summary>
    [Theory]
    [MemberData(nameof(PlayerActions))]
    public void Each_player_action_in_the_hub_is_one_save(string action, string[] keys)
    {
        var store = new RecordingStore();
        var hub = HubShop.Open(store, coins: 500, bonusTaken: action != "bonus");
        // Opening the hub may have saved its own setup; only saves made by the action should
        // count.
        store.Saves.Clear();

        HubShop.Act(hub, action);

        var save = Assert.Single(store.Saves);
        // Both sides are sorted because the keys come from a hash set, which promises no order.
        Assert.Equal(keys.Order(), save.Order());
    }

    /// <summary>An in-memory store that remembers which keys each Save carried.</summary>
    internal sealed class RecordingStore : ISaveStore
    {
        private readonly MemorySaveStore inner = new();
        /// <summary>
        /// Keys written since the last Save. As a set it lists a key once however often it was
        /// written.
        /// </summary>
        private readonly HashSet<string> pending = new();

        public List<string[]> Saves { get; } = new();

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public void SetInt(string key, int value) { pending.Add(key); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { pending.Add(key); inner.SetFloat(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public IReadOnlyDictionary<string, object> Snapshot() => inner.Snapshot();

        public void Save()
        {
            // A Save with nothing written since the last one is passed on but not recorded.
            if (pending.Count > 0) Saves.Add(pending.ToArray());
            pending.Clear();
            inner.Save();
        }
    }
}
