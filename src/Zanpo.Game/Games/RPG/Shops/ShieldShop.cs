/*
 * Runs the shield counter: turning the pages, asking about a shield and selling it. ShieldCoinLoad
 * has to run before a selection, since Select compares prices with the cached coin, which starts
 * at 0. Select keeps the index in shieldNum and opens the keeper's question; ShieldBuy then buys
 * that index, while ShieldBuyCansel returns to the list. The window switching and the wallet
 * purchase go through ShopCounter.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Games.RPG.Shops;

/// <summary>The shield shop's window: eight shields on two pages, sold as the weapons are.</summary>
public sealed class ShieldShop : Component
{
    /// <summary>
    /// Select puts the opening bracket and the price in front of Question, so a price of 300 reads
    /// 「300コインだけどかうかい？」.
    /// </summary>
    public const string Question = "コインだけどかうかい？」", NotEnough = "「コインがたりないよ！」", Bought = "「はい！そうびわすれずにね！」";

    public int coin;
    public Label? coinText;
    public GameObject? pixelZanpo;
    public int shieldNum;
    public GameObject? shield1Page, shield2Page;
    public GameObject? shieldShopPageNextButton, shieldShopPageBackButton;
    public Label? shieldPageText;
    /// <summary>
    /// The page on show, counted from 1, not the number of pages.
    /// </summary>
    public int shiledPageCount = 1;
    public GameObject? shieldShopMessageWindow, shieldShopWindow;
    public Label? shieldShopMessageText;
    public GameObject? buyReturnButton, buyButton, buyCanselButton;
    /// <summary>
    /// Matched by index with the hero's shieldList; an index without a price can't be selected or
    /// bought.
    /// </summary>
    public List<int> shieldPriceList = new();

    public void ShieldCoinLoad() => coin = ShopCounter.Load(this, coinText);

    public void ShieldNextPage()
    {
        if (shiledPageCount >= 2) return;
        shiledPageCount = 2;
        shield1Page?.SetActive(false);
        shieldShopPageNextButton?.SetActive(false);
        shield2Page?.SetActive(true);
        shieldShopPageBackButton?.SetActive(true);
        if (shieldPageText is not null) shieldPageText.Text = shiledPageCount + "/2";
    }

    public void ShieldBackPage()
    {
        if (shiledPageCount <= 1) return;
        shiledPageCount = 1;
        shield2Page?.SetActive(false);
        shieldShopPageBackButton?.SetActive(false);
        shield1Page?.SetActive(true);
        shieldShopPageNextButton?.SetActive(true);
        if (shieldPageText is not null) shieldPageText.Text = shiledPageCount + "/2";
    }

    public void Shield1BuySelect() => Select(0);
    public void Shield2BuySelect() => Select(1);
    public void Shield3BuySelect() => Select(2);
    public void Shield4BuySelect() => Select(3);
    public void Shield5BuySelect() => Select(4);
    public void Shield6BuySelect() => Select(5);
    public void Shield7BuySelect() => Select(6);
    public void Shield8BuySelect() => Select(7);

    private void Select(int index)
    {
        if (ShopCounter.Price(shieldPriceList, index) is not { } price) return;
        if (coin < price)
        {
            NotEnoughCoin();
            return;
        }
        // Set only after the price check, so a refusal leaves the earlier choice in place.
        shieldNum = index;
        ShopCounter.Speak(this, shieldShopMessageWindow, shieldShopWindow, shieldShopMessageText, "「" + price + Question, buyButton, buyCanselButton, buyReturnButton, asking: true);
    }

    public void ShieldBuy()
    {
        var items = ShopCounter.Items(pixelZanpo);
        // These checks come before the purchase, so no coins are taken for a shield that has no
        // place in the hero's list.
        if (items is null || shieldNum < 0 || shieldNum >= items.shieldList.Count || ShopCounter.Price(shieldPriceList, shieldNum) is not { } price) return;
        int owned = items.shieldList[shieldNum];
        if (!ShopCounter.Buy(this, price, RpgSaveKeys.Numbered(RPGItemUse.ShieldKey, shieldNum), owned))
        {
            // The wallet has the last word: coin may be out of date, so it is reloaded before the
            // keeper refuses.
            ShieldCoinLoad();
            NotEnoughCoin();
            return;
        }
        // The save already holds this count; the list in memory follows only after a successful
        // purchase.
        items.shieldList[shieldNum] = owned + 1;
        items.ShieldHave();
        ShieldCoinLoad();
        buyButton?.SetActive(false);
        buyCanselButton?.SetActive(false);
        if (shieldShopMessageText is not null) shieldShopMessageText.Text = Bought;
        buyReturnButton?.SetActive(true);
    }

    public void ShieldBuyCansel() => ShopCounter.Back(this, shieldShopMessageWindow, shieldShopWindow, buyReturnButton);

    public void NotEnoughCoin() =>
        ShopCounter.Speak(this, shieldShopMessageWindow, shieldShopWindow, shieldShopMessageText, NotEnough, buyButton, buyCanselButton, buyReturnButton, asking: false);
}
