/*
 * Runs the weapon counter on three pieces of state: the cached coin, the page number and the
 * weapon asked about. The page handlers change weaponPageCount and leave the redrawing to
 * ShowPage. Select compares prices with the cached coin, so WeponCoinLoad has to run first; it
 * then stores weaponNum for WeaponBuy. A purchase goes through the wallet before the hero's list
 * in memory changes, and the balance is read again afterwards.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Games.RPG.Shops;

/// <summary>
/// The weapon shop's window: twelve weapons on three pages, the keeper's question with the
/// price, and the purchase, which adds one to the weapon's count and takes the coins in one save.
/// </summary>
public sealed class WeaponShop : Component
{
    /// <summary>
    /// Has to match the number of objects in weaponShopPageList, because paging stops by this
    /// number and not by the list's length.
    /// </summary>
    public const int Pages = 3;
    public const string Question = "コインだけどかうか？」", NotEnough = "「コインがたりないぞ！」", Bought = "「まいどあり！そうびわすれるなよ！」";

    public int coin;
    public Label? coinText;
    public int weaponNum;
    public List<GameObject?> weaponShopPageList = new();
    /// <summary>
    /// Counted from 0, unlike the shield shop's page, which starts at 1.
    /// </summary>
    public int weaponPageCount;
    public GameObject? weaponShopPageNextButton, weaponShopPageBackButton;
    public Label? weaponPageText;
    public GameObject? weaponShopMessageWindow;
    public Label? weaponShopMessageText;
    public GameObject? buyButton, buyCanselButton, buyReturnButton;
    public int weapon1Price = 100;
    public GameObject? shopWindow;
    public GameObject? pixelZanpo;
    public List<int> weaponPrice = new();

    /// <summary>Reads the balance (the weapon keeper's conversation calls this as it starts).</summary>
    public void WeponCoinLoad() => coin = ShopCounter.Load(this, coinText);

    public void WeaponListNextPage()
    {
        if (weaponPageCount >= Pages - 1) return;
        weaponPageCount += 1;
        ShowPage();
    }

    public void WeaponListBackPage()
    {
        if (weaponPageCount <= 0) return;
        weaponPageCount -= 1;
        ShowPage();
    }

    /// <summary>
    /// Sets the pages, both arrows and the text from weaponPageCount alone, so the handlers must
    /// change the number first. At 1 the middle page shows, both arrows are on and the text reads
    /// 2/3.
    /// </summary>
    private void ShowPage()
    {
        for (int i = 0; i < weaponShopPageList.Count; i++) weaponShopPageList[i]?.SetActive(i == weaponPageCount);
        weaponShopPageNextButton?.SetActive(weaponPageCount < Pages - 1);
        weaponShopPageBackButton?.SetActive(weaponPageCount > 0);
        if (weaponPageText is not null) weaponPageText.Text = (weaponPageCount + 1) + "/" + Pages;
    }

    public void Weapon1BuySelect() => Select(0);
    public void Weapon2BuySelect() => Select(1);
    public void Weapon3BuySelect() => Select(2);
    public void Weapon4BuySelect() => Select(3);
    public void Weapon5BuySelect() => Select(4);
    public void Weapon6BuySelect() => Select(5);
    public void Weapon7BuySelect() => Select(6);
    public void Weapon8BuySelect() => Select(7);
    public void Weapon9BuySelect() => Select(8);
    public void Weapon10BuySelect() => Select(9);
    public void Weapon11BuySelect() => Select(10);
    public void Weapon12BuySelect() => Select(11);

    private void Select(int index)
    {
        if (ShopCounter.Price(weaponPrice, index) is not { } price) return;
        // An early refusal from the cached balance; the wallet checks again in WeaponBuy.
        if (coin < price)
        {
            NotEnoughCoin();
            return;
        }
        weaponNum = index;
        ShopCounter.Speak(this, weaponShopMessageWindow, shopWindow, weaponShopMessageText, "「" + price + Question, buyButton, buyCanselButton, buyReturnButton, asking: true);
    }

    /// <summary>Buys the weapon asked about: one more of it, its price taken, both in one save.</summary>
    public void WeaponBuy()
    {
        var items = ShopCounter.Items(pixelZanpo);
        // Leaves silently, before any coins are taken, when the hero's belongings, the weapon's
        // count or its price is missing.
        if (items is null || weaponNum < 0 || weaponNum >= items.weaponList.Count || ShopCounter.Price(weaponPrice, weaponNum) is not { } price) return;
        int owned = items.weaponList[weaponNum];
        if (!ShopCounter.Buy(this, price, RpgSaveKeys.Numbered(RPGItemUse.WeaponKey, weaponNum), owned))
        {
            // Refreshes the label and the cache, so the next Select judges by the wallet's
            // balance.
            WeponCoinLoad();
            NotEnoughCoin();
            return;
        }
        items.weaponList[weaponNum] = owned + 1;
        items.WeaponHave();
        // Read back from the wallet instead of subtracting the price here, so the label shows what
        // the wallet holds.
        WeponCoinLoad();
        buyButton?.SetActive(false);
        buyCanselButton?.SetActive(false);
        if (weaponShopMessageText is not null) weaponShopMessageText.Text = Bought;
        buyReturnButton?.SetActive(true);
    }

    /// <summary>Cancel or return: back to the list.</summary>
    public void WeaponBuyCansel() => ShopCounter.Back(this, weaponShopMessageWindow, shopWindow, buyReturnButton);

    /// <summary>
    /// Reached from the list and from an open question alike: Speak sets both windows and the three
    /// buttons anew, so either way only the return button is left.
    /// </summary>
    public void NotEnoughCoin() =>
        ShopCounter.Speak(this, weaponShopMessageWindow, shopWindow, weaponShopMessageText, NotEnough, buyButton, buyCanselButton, buyReturnButton, asking: false);
}
