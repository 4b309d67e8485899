using System.Globalization;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG.Shops;

/// <summary>
/// What every shop window does the same way: the keeper's window over the list (a question with
/// buy and cancel, or a refusal with only the way back), the coin label, and the purchase itself,
/// which takes the price and writes the new count in one save.
/// </summary>
internal static class ShopCounter
{
    /// <summary>The balance as the wallet holds it, shown on the shop's label.</summary>
    public static int Load(Component shop, Label? coinText)
    {
        int coin = shop.Wallet().Balance;
        Show(coinText, coin);
        return coin;
    }

    public static void Show(Label? coinText, int coin)
    {
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The keeper speaks over the list: the list and the shop's own backdrop go, the window comes.</summary>
    public static void Speak(Component shop, GameObject? messageWindow, GameObject? listWindow, Label? messageText, string line,
        GameObject? buyButton, GameObject? cancelButton, GameObject? returnButton, bool asking)
    {
        messageWindow?.SetActive(true);
        listWindow?.SetActive(false);
        Backdrop(shop, false);
        if (messageText is not null) messageText.Text = line;
        buyButton?.SetActive(asking);
        cancelButton?.SetActive(asking);
        returnButton?.SetActive(!asking);
    }

    /// <summary>Back to the list from the keeper's window.</summary>
    public static void Back(Component shop, GameObject? messageWindow, GameObject? listWindow, GameObject? returnButton)
    {
        messageWindow?.SetActive(false);
        listWindow?.SetActive(true);
        Backdrop(shop, true);
        returnButton?.SetActive(false);
    }

    /// <summary>The shop's own backdrop: the image on the shop's object.</summary>
    private static void Backdrop(Component shop, bool on)
    {
        if (shop.GetComponent<Image>() is { } image) image.Enabled = on;
    }

    /// <summary>The price at <paramref name="index"/>, or null when the list has none (nothing is sold then).</summary>
    public static int? Price(List<int> prices, int index) => index >= 0 && index < prices.Count ? prices[index] : null;

    /// <summary>
    /// Takes <paramref name="price"/> and writes the count under <paramref name="key"/> one higher, in one
    /// save; false (nothing taken, nothing written) when the balance does not cover it.
    /// </summary>
    public static bool Buy(Component shop, int price, string key, int owned) => shop.Wallet().TryBuy(price, key, owned + 1);

    public static RPGItemUse? Items(GameObject? pixelZanpo) => pixelZanpo?.GetComponent<RPGItemUse>();
}
