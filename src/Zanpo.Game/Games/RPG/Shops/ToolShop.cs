/*
 * Sells four tools from a single list, with no pages to turn. Select checks the price against the
 * loaded coin, keeps the index in toolNum and opens the keeper's question, and TooldBuy buys that
 * index. ToolCoinLoad must come first, or coin is still 0 and any price above it is refused.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Games.RPG.Shops;

/// <summary>The item shop's window: the egg, the soft cream, the burger and the return wing.</summary>
public sealed class ToolShop : Component
{
    public const string Question = "コインだけどかう？」", NotEnough = "「コインがたりないね…」";
    public const string BoughtFood = "「おまたせ！バトル中にたべてね！」", BoughtWing = "「まいごになったらつかってね！」";

    public int coin;
    public Label? coinText;
    public GameObject? pixelZanpo;
    public int toolNum;
    public GameObject? toolShopMessageWindow, toolShopWindow;
    public Label? toolShopMessageText;
    public GameObject? buyReturnButton, buyButton, buyCanselButton;
    public List<int> toolPriceList = new();

    public void ToolCoinLoad() => coin = ShopCounter.Load(this, coinText);

    public void Tool1BuySelect() => Select(0);
    public void Tool2BuySelect() => Select(1);
    public void Tool3BuySelect() => Select(2);
    public void Tool4BuySelect() => Select(3);

    private void Select(int index)
    {
        // An index without a price does nothing: the list stays open and the keeper stays silent.
        if (ShopCounter.Price(toolPriceList, index) is not { } price) return;
        if (coin < price)
        {
            NotEnoughCoin();
            return;
        }
        toolNum = index;
        ShopCounter.Speak(this, toolShopMessageWindow, toolShopWindow, toolShopMessageText, "「" + price + Question, buyButton, buyCanselButton, buyReturnButton, asking: true);
    }

    public void TooldBuy()
    {
        var items = ShopCounter.Items(pixelZanpo);
        if (items is null || toolNum < 0 || toolNum >= items.toolList.Count || ShopCounter.Price(toolPriceList, toolNum) is not { } price) return;
        int owned = items.toolList[toolNum];
        // Stores owned + 1 under the tool's numbered key, so 2 owned is saved as 3; on false,
        // neither coins nor count have changed.
        if (!ShopCounter.Buy(this, price, RpgSaveKeys.Numbered(RPGItemUse.ItemKey, toolNum), owned))
        {
            ToolCoinLoad();
            NotEnoughCoin();
            return;
        }
        items.toolList[toolNum] = owned + 1;
        items.ToolHave();
        ToolCoinLoad();
        // With the buy button gone, another tap can't buy the tool again; only the way back is
        // left.
        buyButton?.SetActive(false);
        buyCanselButton?.SetActive(false);
        // The wing has its own line, and any other index is answered as food.
        if (toolShopMessageText is not null) toolShopMessageText.Text = toolNum == RPGItemUse.WarpIndex ? BoughtWing : BoughtFood;
        buyReturnButton?.SetActive(true);
    }

    public void ToolBuyCansel() => ShopCounter.Back(this, toolShopMessageWindow, toolShopWindow, buyReturnButton);

    public void NotEnoughCoin() =>
        ShopCounter.Speak(this, toolShopMessageWindow, toolShopWindow, toolShopMessageText, NotEnough, buyButton, buyCanselButton, buyReturnButton, asking: false);
}
