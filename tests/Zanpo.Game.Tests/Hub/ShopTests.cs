/*
 * Checks the item shop: choosing an item, paying for it, and keeping the screen in step with the
 * store. OpenShop saves starting values and walks through the chase menu to the shop. A purchase
 * takes two clicks in order, the item's icon and then its buy button, and the tests compare the
 * saved coins and counts with the texts shown.
 */
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Hub;

/// <summary>
/// The chosen item is kept in static flags such as TitleCoinCounter.isInjection, so these tests
/// must not run beside others that use them; one xUnit collection ensures that.
/// </summary>
[Collection(FlagCollection.Name)]
public class ShopTests
{
    /// <summary>The hub with the shop open, from play-select through the chase menu.</summary>
    private static (HubScene Hub, TitleCoinCounter Wallet) OpenShop(params (string Key, int Value)[] saved)
    {
        var hub = HubScene.AtPlaySelect(saved);
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        return (hub, hub.Component<TitleCoinCounter>());
    }

    /// <summary>
    /// The default of -1 tells a key that was never written from one saved as 0.
    /// </summary>
    private static int Saved(HubScene hub, string key) => hub.Host.Store.GetInt(key, -1);

    [Fact]
    public void The_shop_shows_the_saved_balance_and_counts_when_it_opens()
    {
        var (hub, _) = OpenShop((CoinWallet.CoinKey, 750), ("BazookaItem", 3));
        Assert.Equal("750", hub.TextOf("TitleCoinCounter"));
        Assert.Equal("×3", hub.TextOf("bazookaItemText"));
        // No MutekiItem was saved, and a missing count reads as zero on screen.
        Assert.Equal("×0", hub.TextOf("mutekiCountText"));
        Assert.False(hub.IsShown("bgmButton"));
    }

    [Fact]
    public void At_99_one_more_can_be_bought_and_the_next_is_refused()
    {
        // The limit is tested before buying, so a count of 99 still allows one more and the total
        // can reach 100.
        var (hub, _) = OpenShop((CoinWallet.CoinKey, 1000), ("MutekiItem", 99));
        hub.Click(nameof(ItemButtonSelect.OnMutekiItemButtonClick));

        hub.Click(nameof(TitleCoinCounter.MutekiPriceBuySelect));
        Assert.Equal(100, Saved(hub, "MutekiItem"));
        Assert.Equal(900, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal("×100", hub.TextOf("mutekiCountText"));
        Assert.Equal("900", hub.TextOf("TitleCoinCounter"));

        // The 900 coins left would pay for another at 100 each, so it is the count that refuses
        // this purchase.
        hub.Click(nameof(TitleCoinCounter.MutekiPriceBuySelect));
        Assert.Equal(100, Saved(hub, "MutekiItem"));
        Assert.Equal(900, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal("×100", hub.TextOf("mutekiCountText"));
    }

    [Fact]
    public void Buying_an_item_that_is_not_selected_does_nothing()
    {
        var (hub, wallet) = OpenShop((CoinWallet.CoinKey, 1000));
        hub.Click(nameof(ItemButtonSelect.OnMutekiItemButtonClick));

        // These are called directly on the wallet while another item is chosen. The -1 results
        // below show that nothing was written, not even a zero.
        wallet.BazookaPriceBuySelect();
        wallet.ToilletBuySelect();

        Assert.Equal(1000, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal(-1, Saved(hub, "BazookaItem"));
        Assert.Equal(-1, Saved(hub, "ToilletItem"));
        Assert.Equal("×0", hub.TextOf("bazookaItemText"));
    }

    /// <summary>
    /// A row gives the icon's handler, the buy handler, the saved key and the price, which is also
    /// the starting balance.
    /// </summary>
    [Theory]
    [InlineData(nameof(ItemButtonSelect.OnShoppingCartItemButtonClick), nameof(TitleCoinCounter.ShoppingCartBuySelect), "ShoppingCartItem", 500)]
    [InlineData(nameof(ItemButtonSelect.DammyItemButtonClick), nameof(TitleCoinCounter.DummyBuySelect), "DummyItem", 300)]
    [InlineData(nameof(ItemButtonSelect.BobunMegaItemButtonClick), nameof(TitleCoinCounter.BobunMegaBuySelect), "BobunMegaItem", 500)]
    public void With_exactly_the_price_the_purchase_succeeds_and_leaves_nothing(string icon, string buy, string key, int price)
    {
        var (hub, _) = OpenShop((CoinWallet.CoinKey, price));
        hub.Click(icon);
        hub.Click(buy);
        Assert.Equal(0, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal(1, Saved(hub, key));
        Assert.Equal("0", hub.TextOf("TitleCoinCounter"));

        // With 0 coins left, the second press must leave the count at 1.
        hub.Click(buy);
        Assert.Equal(1, Saved(hub, key));
    }

    [Fact]
    public void One_coin_short_of_the_price_buys_nothing()
    {
        // The bat costs 200, so 199 is the largest balance that must be refused.
        var (hub, _) = OpenShop((CoinWallet.CoinKey, 199));
        hub.Click(nameof(ItemButtonSelect.OnHomeRunBatItemButtonClick));
        hub.Click(nameof(TitleCoinCounter.HomeRunBatBuySlect));
        Assert.Equal(199, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal(-1, Saved(hub, "HomeRunBatItem"));
    }

    [Fact]
    public void Shrink_and_speed_share_one_price()
    {
        var (hub, wallet) = OpenShop((CoinWallet.CoinKey, 100));
        Assert.Equal(wallet.PriceOf(PlayItem.Small), wallet.PriceOf(PlayItem.Fast));
        // Changing fastPrice must move both prices. From 100 coins, two purchases at 35 leave 30;
        // had the shrink item kept a price of its own, the remainder would differ.
        wallet.fastPrice = 35;

        hub.Click(nameof(ItemButtonSelect.OnSmallItemButtonCleck));
        hub.Click(nameof(TitleCoinCounter.SmallPriceBuySelect));
        hub.Click(nameof(ItemButtonSelect.OnFastItemButtonClick));
        hub.Click(nameof(TitleCoinCounter.FastPriceBuySelect));

        Assert.Equal(30, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal(1, Saved(hub, "SmallItem"));
        Assert.Equal(1, Saved(hub, "FastItem"));
        Assert.True(hub.IsShown("fastSmallPraice"));
    }

    [Fact]
    public void Pressing_an_icon_shows_only_that_item_and_makes_it_the_chosen_one()
    {
        var (hub, _) = OpenShop();
        Assert.True(hub.IsShown("itemShopImage"));
        Assert.True(hub.IsShown("itemAnnounce"));

        // Another item is chosen first, so that the checks below can show its flag, button and
        // picture being turned off again.
        hub.Click(nameof(ItemButtonSelect.ToilletItemButtonClick));
        hub.Click(nameof(ItemButtonSelect.OnInjectionItemButtonClick));

        Assert.True(TitleCoinCounter.isInjection);
        Assert.False(TitleCoinCounter.isToillet);
        Assert.False(hub.IsShown("itemShopImage"));
        Assert.False(hub.IsShown("itemAnnounce"));
        Assert.True(hub.IsShown("injectionItemButton"));
        Assert.True(hub.IsShown("injectionPrice"));
        Assert.False(hub.IsShown("toilletItemButton"));
        Assert.False(hub.IsShown("toilletImage"));
        Assert.Equal(ChosenItemCaption.Prefix + "ちゅうしゃ", hub.TextOf("shopChosenItemText"));
    }

    [Fact]
    public void Every_buy_button_rings_the_till_whatever_the_purchase()
    {
        var (hub, _) = OpenShop();
        // Both endings are needed because HomeRunBatBuySlect is spelled differently from the other
        // buy handlers.
        var buyButtons = hub.AllButtons.Where(b => b.HandlerNames.Any(h => h.EndsWith("BuySelect") || h.EndsWith("BuySlect"))).ToList();
        // The exact count catches a buy button that the name filter missed; it has to change when
        // a button is added or removed.
        Assert.Equal(10, buyButtons.Count);
        // Looks at the handlers wired to the buttons and clicks none, so the outcome of a purchase
        // plays no part.
        Assert.All(buyButtons, b => Assert.Contains(nameof(Zanpo.Game.Hub.Audio.ShopCashSound.CashSound), b.HandlerNames));
    }

    [Fact]
    public void Coins_taken_from_the_bonus_show_when_the_shop_is_opened_in_the_same_visit()
    {
        var hub = HubScene.Open((CoinWallet.CoinKey, 40));
        hub.Tap();
        hub.Click(nameof(MillionCoinBonus.MillionCoinUse));
        // The bonus panel ignores its close button until the count-up ends, so time must pass
        // before the next click.
        hub.Host.Advance(3);
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        // The hub is not reloaded in between: 40 plus 1000000 shows only if the shop reads the new
        // balance.
        Assert.Equal("1000040", hub.TextOf("TitleCoinCounter"));
    }

    [Fact]
    public void The_shop_reads_the_balance_again_each_time_it_opens()
    {
        var (hub, _) = OpenShop((CoinWallet.CoinKey, 10));
        hub.Click(nameof(ShopSelect.OnShopSelectClick));
        Assert.True(hub.IsShown("bgmButton"));
        Assert.True(hub.IsShown("selectButton"));
        // Written straight to the store while the shop is closed, so nothing in the shop is told;
        // 2500 can appear only through a fresh read on opening.
        hub.Host.Store.SetInt(CoinWallet.CoinKey, 2500);

        hub.Click(nameof(Title.OnShopClick));
        Assert.Equal("2500", hub.TextOf("TitleCoinCounter"));
    }

    [Fact]
    public void The_hidden_debug_key_adds_ten_thousand_coins_only_while_the_shop_is_open()
    {
        var hub = HubScene.AtPlaySelect((CoinWallet.CoinKey, 5));
        // The same key is pressed before and after the shop is opened: the balance stays at 5 the
        // first time and becomes 10005 the second.
        PressKey(hub);
        Assert.Equal(5, Saved(hub, CoinWallet.CoinKey));

        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        PressKey(hub);
        Assert.Equal(10005, Saved(hub, CoinWallet.CoinKey));
        Assert.Equal("10005", hub.TextOf("TitleCoinCounter"));
        // No button carries the debug handler, so a player cannot reach it by clicking.
        Assert.DoesNotContain(hub.AllButtons, b => b.HandlerNames.Contains(nameof(TitleCoinCounter.OnCoinDebugButton)));
    }

    /// <summary>
    /// One frame down and one frame up make a complete press, leaving the key released for the next
    /// call.
    /// </summary>
    private static void PressKey(HubScene hub)
    {
        hub.Host.Input.SetKey(TitleCoinCounter.DebugCoinKey, true);
        hub.Host.StepFrames(1);
        hub.Host.Input.SetKey(TitleCoinCounter.DebugCoinKey, false);
        hub.Host.StepFrames(1);
    }
}
