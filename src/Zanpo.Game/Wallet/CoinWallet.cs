using Zanpo.Engine.Storage;

namespace Zanpo.Game.Wallet;

/// <summary>
/// The player's coin balance, the saved int under <see cref="CoinKey"/>. Every game reads, earns
/// and spends coins here, so the balance has one writer: additions stop at the largest 32-bit
/// value instead of wrapping to a negative balance, and each player action (an earning, a
/// purchase with its item count, the bonus with its once-only marker) is one <c>Save</c>, so a
/// crash keeps all of it or none of it. Components keep their own displayed counters, refreshed
/// from what these operations return.
/// </summary>
public readonly struct CoinWallet(ISaveStore store)
{
    public const string CoinKey = "Coin";

    /// <summary>The saved balance (0 before anything was ever earned).</summary>
    public int Balance => store.GetInt(CoinKey, 0);

    /// <summary>Adds <paramref name="amount"/> (saturating) and saves; returns the new balance.</summary>
    public int Earn(int amount) => Commit(Add(Balance, amount), null, 0);

    /// <summary>Adds <paramref name="amount"/> and writes <paramref name="key"/> in the same save,
    /// for an earning that must never be taken twice (the one-time bonus and its marker).</summary>
    public int Earn(int amount, string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Commit(Add(Balance, amount), key, value);
    }

    /// <summary>Takes <paramref name="price"/> when the balance covers it and saves; false (and
    /// nothing written) otherwise.</summary>
    public bool TrySpend(int price) => TryBuy(price, null, 0);

    /// <summary>Takes <paramref name="price"/> and writes the item's new count under
    /// <paramref name="itemKey"/> in one save, when the balance covers the price.</summary>
    public bool TryBuy(int price, string? itemKey, int newCount)
    {
        int balance = Balance;
        if (balance < price) return false;
        Commit(Add(balance, -price), itemKey, newCount);
        return true;
    }

    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held within the 32-bit range.</summary>
    public static int Add(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    private int Commit(int balance, string? key, int value)
    {
        store.SetInt(CoinKey, balance);
        if (key is not null) store.SetInt(key, value);
        store.Save();
        return balance;
    }
}

/// <summary>Reaches the wallet from any component, through its host's store.</summary>
public static class WalletAccess
{
    public static CoinWallet Wallet(this Component component) => new(component.Store);
}
