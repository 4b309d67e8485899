using Zanpo.Engine.Input;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Hub;

/// <summary>
/// The shop's wallet, on the shop's coin label. It reads the balance and the ten owned counts
/// each time the shop opens (so coins taken from the bonus in the same visit show), and writes
/// each through at every purchase. Only the selected item can be bought; a purchase is refused
/// once the count is above <see cref="itemMaxCount"/> (so 99 may still buy and counts end at 100),
/// and without the price in coins. A refused purchase changes and shows nothing.
/// </summary>
public sealed partial class TitleCoinCounter
{
    /// <summary>The hidden debug control: adds 10000 coins while the shop is open.</summary>
    public const Key DebugCoinKey = Key.F9;

    public int coin;
    public GameObject? itemShopImage;

    public int itemPrice = 100;
    public int fastPrice = 20;
    public int bazookaPrice = 20;
    public int shoppingCartPrice = 500;
    public int homeRunBatPrice = 200;
    public int injectionPrise = 200;
    public int dummyPrice = 300;
    public int toilletPrice = 500;
    public int bobunMegaPrice = 500;
    public int itemMaxCount = 99;

    public int mutekiItem;
    public int smallItem;
    public int fastItem;
    public int bazookaItem;
    public int shoppingCartItem;
    public int homeRunBatItem;
    public int injectionItem;
    public int dummyItem;
    public int toilletItem;
    public int bobunMegaItem;

    public Label? mutekiCountText;
    public Label? smallCountText;
    public Label? fastItemText;
    public Label? bazookaItemText;
    public Label? shoppingCartItemText;
    public Label? homeRunBatItemText;
    public Label? injectionPriseText;
    public Label? dummyItemText;
    public Label? toilletItemText;
    public Label? bobunItemText;

    /// <summary>One row of the catalogue: the item's flag, saved key, price, count and label.</summary>
    private sealed record Entry(
        PlayItem Item,
        string Key,
        Func<bool> IsChosen,
        Action SetChosen,
        Func<TitleCoinCounter, int> Price,
        Func<TitleCoinCounter, int> GetCount,
        Action<TitleCoinCounter, int> SetCount,
        Func<TitleCoinCounter, Label?> CountLabel,
        bool RefreshOnSelect);

    private static readonly Entry[] Catalogue =
    {
        new(PlayItem.Muteki, "MutekiItem", () => isMutekiItem, () => isMutekiItem = true, c => c.itemPrice, c => c.mutekiItem, (c, v) => c.mutekiItem = v, c => c.mutekiCountText, true),
        new(PlayItem.Small, "SmallItem", () => isSmallItem, () => isSmallItem = true, c => c.fastPrice, c => c.smallItem, (c, v) => c.smallItem = v, c => c.smallCountText, true),
        new(PlayItem.Fast, "FastItem", () => isFastItem, () => isFastItem = true, c => c.fastPrice, c => c.fastItem, (c, v) => c.fastItem = v, c => c.fastItemText, true),
        new(PlayItem.Bazooka, "BazookaItem", () => isBazookaItem, () => isBazookaItem = true, c => c.bazookaPrice, c => c.bazookaItem, (c, v) => c.bazookaItem = v, c => c.bazookaItemText, true),
        new(PlayItem.ShoppingCart, "ShoppingCartItem", () => isShoppingCart, () => isShoppingCart = true, c => c.shoppingCartPrice, c => c.shoppingCartItem, (c, v) => c.shoppingCartItem = v, c => c.shoppingCartItemText, true),
        new(PlayItem.HomeRunBat, "HomeRunBatItem", () => isHomeRunBat, () => isHomeRunBat = true, c => c.homeRunBatPrice, c => c.homeRunBatItem, (c, v) => c.homeRunBatItem = v, c => c.homeRunBatItemText, true),
        new(PlayItem.Injection, "InjectionItem", () => isInjection, () => isInjection = true, c => c.injectionPrise, c => c.injectionItem, (c, v) => c.injectionItem = v, c => c.injectionPriseText, false),
        new(PlayItem.Dummy, "DummyItem", () => isDummyItem, () => isDummyItem = true, c => c.dummyPrice, c => c.dummyItem, (c, v) => c.dummyItem = v, c => c.dummyItemText, false),
        new(PlayItem.Toillet, "ToilletItem", () => isToillet, () => isToillet = true, c => c.toilletPrice, c => c.toilletItem, (c, v) => c.toilletItem = v, c => c.toilletItemText, false),
        new(PlayItem.BobunMega, "BobunMegaItem", () => isBobunMega, () => isBobunMega = true, c => c.bobunMegaPrice, c => c.bobunMegaItem, (c, v) => c.bobunMegaItem = v, c => c.bobunItemText, false),
    };

    /// <summary>The saved key of an item's owned count.</summary>
    public static string SaveKey(PlayItem item) => Catalogue[(int)item].Key;

    /// <summary>Clears the chosen item (the oni-hunt menu does: the hunt carries a weapon instead).</summary>
    public static void ClearChosenItem()
    {
        isMutekiItem = isSmallItem = isFastItem = isBazookaItem = isShoppingCart = false;
        isHomeRunBat = isInjection = isDummyItem = isToillet = isBobunMega = false;
    }

    public int PriceOf(PlayItem item) => Catalogue[(int)item].Price(this);

    public int CountOf(PlayItem item) => Catalogue[(int)item].GetCount(this);

    protected override void OnEnable()
    {
        coin = this.Wallet().Balance;
        foreach (var e in Catalogue) e.SetCount(this, Store.GetInt(e.Key, 0));
        ShowCoin();
        foreach (var e in Catalogue) ShowCount(e);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(DebugCoinKey)) OnCoinDebugButton();
    }

    public void MutekiItemSelect() => Select(PlayItem.Muteki);
    public void SmallItemSelect() => Select(PlayItem.Small);
    public void FastItemSelect() => Select(PlayItem.Fast);
    public void BazookaItemSelect() => Select(PlayItem.Bazooka);
    public void ShoppingCartItemSelect() => Select(PlayItem.ShoppingCart);
    public void HomeRunBatItemSelect() => Select(PlayItem.HomeRunBat);
    public void InjectionItemSelect() => Select(PlayItem.Injection);
    public void DummyItemSelect() => Select(PlayItem.Dummy);
    public void ToilletItemSelect() => Select(PlayItem.Toillet);
    public void BobunMegaItemSelect() => Select(PlayItem.BobunMega);

    public void MutekiPriceBuySelect() => Buy(PlayItem.Muteki);
    public void SmallPriceBuySelect() => Buy(PlayItem.Small);
    public void FastPriceBuySelect() => Buy(PlayItem.Fast);
    public void BazookaPriceBuySelect() => Buy(PlayItem.Bazooka);
    public void ShoppingCartBuySelect() => Buy(PlayItem.ShoppingCart);
    public void HomeRunBatBuySlect() => Buy(PlayItem.HomeRunBat);
    public void InjectionBuySelect() => Buy(PlayItem.Injection);
    public void DummyBuySelect() => Buy(PlayItem.Dummy);
    public void ToilletBuySelect() => Buy(PlayItem.Toillet);
    public void BobunMegaBuySelect() => Buy(PlayItem.BobunMega);

    public void OnCoinDebugButton()
    {
        coin = this.Wallet().Earn(10000);
        ShowCoin();
    }

    private void Select(PlayItem item)
    {
        var entry = Catalogue[(int)item];
        ClearChosenItem();
        entry.SetChosen();
        itemShopImage?.SetActive(false);
        if (entry.RefreshOnSelect) ShowCount(entry);
    }

    private void Buy(PlayItem item)
    {
        var entry = Catalogue[(int)item];
        int count = entry.GetCount(this);
        if (count > itemMaxCount) return;
        if (!entry.IsChosen()) return;
        int price = entry.Price(this);
        if (coin < price) return;

        // The coins and the item are one save: a crash between them must not take one without the other.
        if (!this.Wallet().TryBuy(price, entry.Key, count + 1)) return;
        coin = this.Wallet().Balance;
        ShowCoin();
        count++;
        entry.SetCount(this, count);
        ShowCount(entry);
    }

    private void ShowCoin()
    {
        if (GetComponent<Label>() is { } label) label.Text = coin.ToString();
    }

    private void ShowCount(Entry entry)
    {
        if (entry.CountLabel(this) is { } label) label.Text = "×" + entry.GetCount(this);
    }
}
