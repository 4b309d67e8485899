/*
 * Builds the shop panel under the menu and wires it to the components that run it. An icon press
 * calls both ItemButtonSelect, which gets the detail pictures, prices and buy buttons, and
 * TitleCoinCounter, which gets the count labels and makes the purchases. ShopSelect closes the
 * shop and ShopCashSound rings the till. Several arrays are matched by the number of a PlayItem,
 * so their order must follow that enum. The music buttons arrive later, through a callback that
 * MusicButtonsBuilder runs.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Audio;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class ShopPanelBuilder
{
    /// <summary>
    /// The item shop, "shopButton": the balance at the top right, ten item icons (each shows its
    /// item and selects it), the count board of owned items, and on the right the chosen item's
    /// picture, price and buy button (which rings the till). The enter button returns to the menu.
    /// </summary>
    internal static void Build(HubParts hub, GameObject menu, GameObject modes)
    {
        var t = hub.Title;
        // The panel hangs under the menu object, not directly under the canvas as the other hub
        // screens do.
        var (shop, board) = Screen(menu, "shopButton", "アイテムショップ", Color.FromHex("#fff3dc"));
        shop.AddComponent<AudioSource>();
        var till = shop.AddComponent<ShopCashSound>();
        till.cashSE = HubSounds.Get(hub.Host, HubSounds.Till);
        // These components are made before any control because the tables below bind delegates to
        // their methods.
        var items = shop.AddComponent<ItemButtonSelect>();
        var close = shop.AddComponent<ShopSelect>();
        var highlight = shop.AddComponent<ChosenItemHighlight>();

        // The balance, always in view while the shop is open.
        var purse = UiFactory.Panel(board, "coinPurse", new Vector2(420, 268), new Vector2(320, 70), Palette.PanelDark, 35);
        // The purse only displays, so it lets the pointer through.
        purse.RaycastTarget = false;
        MenuUi.Picture(purse.GameObject, "coinIcon", hub.Coin, new Vector2(-120, 0), new Vector2(54, 54));
        var coinLabel = UiFactory.Label(purse.GameObject, "TitleCoinCounter", "0", new Vector2(30, 0), new Vector2(230, 60), 40, Palette.Gold, Zanpo.Engine.Rendering.TextAlign.MiddleRight);
        // The wallet component sits on the balance label itself. It must exist before the icon
        // table and the buy table, which bind to its methods, and before prices are asked of it.
        var wallet = coinLabel.GameObject.AddComponent<TitleCoinCounter>();

        // Icons: pressing one shows the item on the right and makes it the chosen item.
        var pictures = Enum.GetValues<PlayItem>().ToDictionary(i => i, ItemPictures.Paint);
        (PlayItem Item, string Show, Action ShowRun, string Select, Action SelectRun)[] icons =
        {
            (PlayItem.Muteki, nameof(ItemButtonSelect.OnMutekiItemButtonClick), items.OnMutekiItemButtonClick, nameof(TitleCoinCounter.MutekiItemSelect), wallet.MutekiItemSelect),
            (PlayItem.Small, nameof(ItemButtonSelect.OnSmallItemButtonCleck), items.OnSmallItemButtonCleck, nameof(TitleCoinCounter.SmallItemSelect), wallet.SmallItemSelect),
            (PlayItem.Fast, nameof(ItemButtonSelect.OnFastItemButtonClick), items.OnFastItemButtonClick, nameof(TitleCoinCounter.FastItemSelect), wallet.FastItemSelect),
            (PlayItem.Bazooka, nameof(ItemButtonSelect.OnBazookaItemButtonClick), items.OnBazookaItemButtonClick, nameof(TitleCoinCounter.BazookaItemSelect), wallet.BazookaItemSelect),
            (PlayItem.ShoppingCart, nameof(ItemButtonSelect.OnShoppingCartItemButtonClick), items.OnShoppingCartItemButtonClick, nameof(TitleCoinCounter.ShoppingCartItemSelect), wallet.ShoppingCartItemSelect),
            (PlayItem.HomeRunBat, nameof(ItemButtonSelect.OnHomeRunBatItemButtonClick), items.OnHomeRunBatItemButtonClick, nameof(TitleCoinCounter.HomeRunBatItemSelect), wallet.HomeRunBatItemSelect),
            (PlayItem.Injection, nameof(ItemButtonSelect.OnInjectionItemButtonClick), items.OnInjectionItemButtonClick, nameof(TitleCoinCounter.InjectionItemSelect), wallet.InjectionItemSelect),
            (PlayItem.Dummy, nameof(ItemButtonSelect.DammyItemButtonClick), items.DammyItemButtonClick, nameof(TitleCoinCounter.DummyItemSelect), wallet.DummyItemSelect),
            (PlayItem.Toillet, nameof(ItemButtonSelect.ToilletItemButtonClick), items.ToilletItemButtonClick, nameof(TitleCoinCounter.ToilletItemSelect), wallet.ToilletItemSelect),
            (PlayItem.BobunMega, nameof(ItemButtonSelect.BobunMegaItemButtonClick), items.BobunMegaItemButtonClick, nameof(TitleCoinCounter.BobunMegaItemSelect), wallet.BobunMegaItemSelect),
        };
        // Each pass makes a frame, a tile with its picture and button, and a name, all placed from
        // the same position.
        foreach (var (item, show, showRun, select, selectRun) in icons)
        {
            int i = (int)item;
            // The grid has five columns and its cell comes from the enum number, not from the
            // order of the table. Number 7 is column 2, row 1, which gives x -530 + 248 = -282 and
            // y 162 - 150 = 12.
            var position = new Vector2(-530 + (i % 5) * 124, 162 - (i / 5) * 150);
            // Made before the tile so that it lies behind it. Its width equals the column step of
            // 124, so the frames of neighbours touch without overlapping, and the shift of 12
            // downwards lets it reach the name.
            var frame = MenuUi.Highlight(board, "tileFrames" + i, position + new Vector2(0, -12), new Vector2(124, 146), ChosenFrame).GameObject;
            frame.SetActive(false);
            // The list fills in table order while the frame's name uses the enum number. The two
            // agree as long as the table is listed in enum order.
            highlight.tileFrames.Add(frame);
            var tile = UiFactory.Panel(board, show, position, new Vector2(112, 112), Color.White, 18);
            tile.Outline = Palette.Wood;
            tile.OutlineWidth = 4;
            MenuUi.Picture(tile.GameObject, "icon", pictures[item], Vector2.Zero, new Vector2(96, 96));
            var button = tile.GameObject.AddComponent<Button>();
            // One press runs both handlers: the first shows the item's details, the second makes
            // it the wallet's chosen item.
            button.OnClick(show, showRun);
            button.OnClick(select, selectRun);
            MenuUi.Text(board, show + "Name", ItemPictures.DisplayName(item), position + new Vector2(0, -72), new Vector2(124, 30), 20);
        }

        // The count board: how many of each item are owned.
        var counts = MenuUi.Board(board, "itemCountBoard", new Vector2(-282, -208), new Vector2(630, 170), Color.White.WithAlpha(0.9f));
        MenuUi.Text(counts.GameObject, "itemCountHeading", "もっている かず", new Vector2(-215, 62), new Vector2(200, 36), 24);
        // Name i belongs to the PlayItem numbered i, since the loop below casts the index to pick
        // the picture. An index with no such item would fail in the dictionary lookup.
        string[] countNames = { "mutekiCountText", "smallCountText", "fastItemText", "bazookaItemText", "shoppingCartItemText", "homeRunBatItemText", "injectionPriseText", "dummyItemText", "toilletItemText", "bobunItemText" };
        var countLabels = new Label[countNames.Length];
        for (int i = 0; i < countNames.Length; i++)
        {
            // Five to a row again, on a tighter grid: index 7 gives x -250 + 2 * 122 = -6 and y 18
            // - 58 = -40, with the icon 30 to the left and the number 30 to the right.
            var at = new Vector2(-250 + (i % 5) * 122, 18 - (i / 5) * 58);
            MenuUi.Picture(counts.GameObject, countNames[i] + "Icon", pictures[(PlayItem)i], at + new Vector2(-30, 0), new Vector2(46, 46));
            // Left-aligned, so that a longer number grows away from its icon.
            countLabels[i] = MenuUi.Text(counts.GameObject, countNames[i], "×0", at + new Vector2(30, 0), new Vector2(70, 40), 26, align: Zanpo.Engine.Rendering.TextAlign.MiddleLeft);
        }
        // The labels are handed over by position, so this block has to change together with
        // countNames.
        wallet.mutekiCountText = countLabels[0];
        wallet.smallCountText = countLabels[1];
        wallet.fastItemText = countLabels[2];
        wallet.bazookaItemText = countLabels[3];
        wallet.shoppingCartItemText = countLabels[4];
        wallet.homeRunBatItemText = countLabels[5];
        wallet.injectionPriseText = countLabels[6];
        wallet.dummyItemText = countLabels[7];
        wallet.toilletItemText = countLabels[8];
        wallet.bobunItemText = countLabels[9];

        // The chosen item's side: welcome picture and announcement until an icon is pressed.
        var side = MenuUi.Board(board, "itemDetail", new Vector2(370, 4), new Vector2(440, 440), Color.White);
        // The welcome layer goes to the wallet, while the announcement and the count board go to
        // ItemButtonSelect, so two components share control of what is seen here.
        var welcome = MenuUi.Layer(side.GameObject, "itemShopImage");
        MenuUi.Picture(welcome, "shopKeeper", SkinPortraits.Paint(Skin.Zanpo), new Vector2(0, 60), new Vector2(200, 200));
        MenuUi.Text(welcome, "welcomeText", "いらっしゃい！", new Vector2(0, -80), new Vector2(400, 50), 40);
        // The announcement occupies the same strip as the buy buttons, around y -150, so it has to
        // be hidden when one of them appears.
        var announce = MenuUi.Text(side.GameObject, "itemAnnounce", "ひだりの アイテムを タップしてね", new Vector2(0, -150), new Vector2(420, 50), 28);
        wallet.itemShopImage = welcome;
        items.itemAnnounce = announce.GameObject;
        items.itemCountBoard = counts.GameObject;

        (PlayItem Item, string Image, string Button, string Buy, Action BuyRun)[] groups =
        {
            (PlayItem.Muteki, "mutekiItemImage", "mutekiItemButton", nameof(TitleCoinCounter.MutekiPriceBuySelect), wallet.MutekiPriceBuySelect),
            (PlayItem.Small, "smallItemImage", "smallItemButton", nameof(TitleCoinCounter.SmallPriceBuySelect), wallet.SmallPriceBuySelect),
            (PlayItem.Fast, "fastItemImage", "fastItemButton", nameof(TitleCoinCounter.FastPriceBuySelect), wallet.FastPriceBuySelect),
            (PlayItem.Bazooka, "bazookaItemImage", "bazookaItemButton", nameof(TitleCoinCounter.BazookaPriceBuySelect), wallet.BazookaPriceBuySelect),
            (PlayItem.ShoppingCart, "shoppingCartItemImage", "shoppingCartItemButton", nameof(TitleCoinCounter.ShoppingCartBuySelect), wallet.ShoppingCartBuySelect),
            (PlayItem.HomeRunBat, "homeRunBatItemImage", "homeRunBatItemButton", nameof(TitleCoinCounter.HomeRunBatBuySlect), wallet.HomeRunBatBuySlect),
            (PlayItem.Injection, "injectionItemImage", "injectionItemButton", nameof(TitleCoinCounter.InjectionBuySelect), wallet.InjectionBuySelect),
            (PlayItem.Dummy, "dummyItemImage", "dummyItemButton", nameof(TitleCoinCounter.DummyBuySelect), wallet.DummyBuySelect),
            (PlayItem.Toillet, "toilletImage", "toilletItemButton", nameof(TitleCoinCounter.ToilletBuySelect), wallet.ToilletBuySelect),
            (PlayItem.BobunMega, "bobunMegaImage", "bobunMegaItemButton", nameof(TitleCoinCounter.BobunMegaBuySelect), wallet.BobunMegaBuySelect),
        };
        // Indexed by the enum number. Small and Fast have the same name on purpose of the lookup
        // below, so ten items share nine price tags.
        string[] priceNames = { "mutekiPrice", "fastSmallPraice", "fastSmallPraice", "bazookaPrice", "shoppingCartPrice", "homeRunBatPrice", "injectionPrice", "dummyPrice", "toilletPrice", "bobunMegaPrice" };
        var prices = new Dictionary<string, GameObject>();
        // Everything made here for the items is stacked in the same places and starts hidden;
        // ItemButtonSelect receives the references it needs to show one set.
        foreach (var (item, imageName, buttonName, buy, buyRun) in groups)
        {
            var picture = MenuUi.Layer(side.GameObject, imageName);
            MenuUi.Picture(picture, "picture", pictures[item], new Vector2(0, 92), new Vector2(160, 160));
            MenuUi.Text(picture, "name", ItemPictures.DisplayName(item), new Vector2(0, -8), new Vector2(420, 48), 36);
            MenuUi.Text(picture, "description", ItemPictures.Description(item), new Vector2(0, -46), new Vector2(420, 40), 24);
            picture.SetActive(false);

            var priceName = priceNames[(int)item];
            // The first item with a given name creates the tag and later ones reuse it. Small
            // comes before Fast in the table, so the shared tag carries the text made from Small's
            // price.
            if (!prices.ContainsKey(priceName))
            {
                var price = UiFactory.Panel(side.GameObject, priceName, new Vector2(0, -96), new Vector2(240, 52), Palette.PanelDark, 26);
                price.RaycastTarget = false;
                MenuUi.Picture(price.GameObject, "coinIcon", hub.Coin, new Vector2(-90, 0), new Vector2(40, 40));
                // The text is formed once, while the shop is being built, from the price the
                // wallet reports at that moment.
                UiFactory.Label(price.GameObject, "Text", $"{wallet.PriceOf(item)} コイン", new Vector2(20, 0), new Vector2(180, 46), 30, Palette.Gold);
                price.GameObject.SetActive(false);
                prices[priceName] = price.GameObject;
            }

            // The button's action is the wallet's buy method for this item; the till is added to
            // the same press as a second handler.
            var button = Entry(side.GameObject, buttonName, "かう！", hub.GreenButton, new Vector2(0, -166), new Vector2(260, 76), buy, buyRun, fontSize: 40);
            button.OnClick(nameof(ShopCashSound.CashSound), till.CashSound);
            button.GameObject.SetActive(false);
            // The tag is looked up by name rather than taken from the block above, because for a
            // reused tag that block did not run.
            Assign(items, item, button.GameObject, picture, prices[priceName]);
        }

        // Starts with the caption for no chosen item, built from the same constants as the
        // component added to it.
        var chosen = MenuUi.Text(side.GameObject, "shopChosenItemText", ChosenItemCaption.Prefix + ChosenItemCaption.None, new Vector2(0, 196), new Vector2(420, 36), 24);
        chosen.GameObject.AddComponent<ChosenItemCaption>();
        Entry(board, nameof(ShopSelect.OnShopSelectClick), "けってい", hub.OrangeButton, new Vector2(470, -272), new Vector2(220, 76),
            nameof(ShopSelect.OnShopSelectClick), close.OnShopSelectClick);

        // ShopSelect needs the mode screen, the shop itself and the canvas before its handler can
        // be used.
        close.modeSelect = modes;
        close.shopSelect = shop;
        close.titleCanvas = hub.Canvas;
        // Despite the field's name, it holds the whole shop panel, not a button.
        t.shopButton = shop;
        // Queued, since the music buttons are made after this panel; the callback fills both
        // fields of ShopSelect at once.
        hub.MusicButtonUsers.Add((bgm, mute) => (close.bgmButton, close.muteButton) = (bgm, mute));
        shop.SetActive(false);
    }

    /// <summary>
    /// Stores one item's button, picture and price tag in the separately named fields of
    /// ItemButtonSelect. A new PlayItem needs its own case here as well as rows in the tables and a
    /// price name.
    /// </summary>
    private static void Assign(ItemButtonSelect items, PlayItem item, GameObject button, GameObject image, GameObject price)
    {
        switch (item)
        {
            case PlayItem.Muteki: (items.mutekiItemButton, items.mutekiItemImage, items.mutekiPrice) = (button, image, price); break;
            case PlayItem.Small: (items.smallItemButton, items.smallItemImage, items.fastSmallPraice) = (button, image, price); break;
            // Writes the same price field as Small, with the same object, because the two share
            // one tag.
            case PlayItem.Fast: (items.fastItemButton, items.fastItemImage, items.fastSmallPraice) = (button, image, price); break;
            case PlayItem.Bazooka: (items.bazookaItemButton, items.bazookaItemImage, items.bazookaPrice) = (button, image, price); break;
            case PlayItem.ShoppingCart: (items.shoppingCartItemButton, items.shoppingCartItemImage, items.shoppingCartPrice) = (button, image, price); break;
            case PlayItem.HomeRunBat: (items.homeRunBatItemButton, items.homeRunBatItemImage, items.homeRunBatPrice) = (button, image, price); break;
            case PlayItem.Injection: (items.injectionItemButton, items.injectionItemImage, items.injectionPrice) = (button, image, price); break;
            case PlayItem.Dummy: (items.dummyItemButton, items.dummyItemImage, items.dummyPrice) = (button, image, price); break;
            case PlayItem.Toillet: (items.toilletItemButton, items.toilletImage, items.toilletPrice) = (button, image, price); break;
            // Stands for BobunMega, but would also take an item without a case of its own and
            // overwrite BobunMega's three fields.
            default: (items.bobunMegaItemButton, items.bobunMegaImage, items.bobunMegaPrice) = (button, image, price); break;
        }
    }
}
