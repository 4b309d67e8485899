/*
 * Lays out a shop window in one static pass and hands back its parts, leaving the behaviour to the
 * shop component. Build stacks the inside picture, the shop's holder, the paged list, the leave
 * button and the keeper's box, in that order. Selecting, buying, cancelling and paging arrive as
 * pairs of handler name and action, and the returned Window holds the objects a shop's fields
 * refer to. From then on the shop turns pages and swaps the list for the keeper's box by switching
 * those objects on and off. Root is returned hidden, so the window appears only once something
 * activates it.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Scenes;
using Zanpo.Game.Games.RPG.Shops.Content;

namespace Zanpo.Game.Games.RPG.Shops.Scenes;

/// <summary>
/// The shop windows over the field: the shop's inside filling the screen, the goods' list on a
/// navy board (icons, names, prices, pages) with the coin balance, and the keeper's window at
/// the bottom with buy, cancel and back.
/// </summary>
public static class RpgShopWindows
{
    public static readonly Color Navy = RpgCanvasBuilder.WindowNavy;
    public static readonly Color Rim = RpgCanvasBuilder.WindowRim;
    /// <summary>
    /// WeaponShop.Pages and the shield shop's last page, 2, are fixed numbers that fit twelve and
    /// eight goods at four a page, so a change here needs both shops changed as well.
    /// </summary>
    public const int PerPage = 4;

    /// <summary>The parts of one shop window a shop component is wired to.</summary>
    /// <summary>The names of a window's parts: the shop's fields that refer to them.</summary>
    public sealed record Names(string ListWindow, string MessageWindow, string MessageText, string PageText, string Page);

    /// <summary>
    /// Pages holds one object per page in page order and is empty when there are no goods. Next and
    /// Back exist even in a shop with one page, only hidden.
    /// </summary>
    public sealed record Window(GameObject Root, GameObject List, List<GameObject> Pages, Label PageText, GameObject Next, GameObject Back,
        GameObject Message, Label MessageText, GameObject Buy, GameObject Cancel, GameObject Return, Label CoinText);

    /// <summary>
    /// Builds a shop window named <paramref name="name"/> around the shop component's <paramref name="holder"/>: <paramref name="goods"/> as buttons calling
    /// <paramref name="select"/>, <see cref="PerPage"/> a page.
    /// </summary>
    public static Window Build(GameObject canvas, GameObject holder, string name, string component, Names names, ShopArt.Kind kind, string title,
        IReadOnlyList<(string Name, Sprite Icon, int Price, string Note)> goods, IReadOnlyList<(string Handler, Action Act)> select,
        (string Handler, Action Act) buy, (string Handler, Action Act) cancel, (string Handler, Action Act)? next, (string Handler, Action Act)? back, Action leave)
    {
        var root = MenuUi.Layer(canvas, name);
        var inside = UiFactory.FullPanel(root, "ShopInside", Color.White).GetComponent<Image>()!;
        inside.Sprite = ShopArt.Inside(kind);
        // Takes the taps that miss the buttons, so they don't reach what lies behind the window.
        inside.RaycastTarget = true;
        // The shop's component with its own backdrop: a light shade over the inside, off while the keeper talks.
        holder.Transform.SetParent(root.Transform, false);
        holder.AddComponent<RectTransform>().Stretch();
        // ShopCounter finds this image through GetComponent on the shop, so it has to sit on the
        // holder itself, and the holder has to be the object that carries the shop component.
        var shade = holder.AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(0.18f);
        shade.RaycastTarget = false;

        var list = UiFactory.Panel(root, names.ListWindow, new Vector2(-340, 20), new Vector2(540, 600), Navy, 18).GameObject;
        var frame = list.GetComponent<Image>()!;
        frame.Outline = Rim;
        frame.OutlineWidth = 5;
        UiFactory.Label(list, "ShopTitle", title, new Vector2(-90, 260), new Vector2(320, 56), 40, Palette.Gold);
        var coinIcon = UiFactory.Panel(list, "ShopCoinIcon", new Vector2(110, 260), new Vector2(30, 30), Palette.Gold, 15);
        coinIcon.Outline = Color.FromHex("#c99a1a");
        // The "0" stands only until the shop's coin load writes the wallet's balance here.
        var coinText = UiFactory.Label(list, component + ".coinText", "0", new Vector2(210, 260), new Vector2(150, 44), 32, Color.White, TextAlign.MiddleLeft);

        var pages = new List<GameObject>();
        // Rounds up: 12 goods give 15 / 4 = 3 pages, 5 give 8 / 4 = 2, and none gives 3 / 4 = 0.
        int pageCount = (goods.Count + PerPage - 1) / PerPage;
        for (int page = 0; page < pageCount; page++)
        {
            var p = UiFactory.Element(list, names.Page + page, new Vector2(0, 10), new Vector2(520, 460));
            // The second test ends a short last page: with 5 goods, page 1 holds only the good at
            // index 4.
            for (int k = 0; k < PerPage && page * PerPage + k < goods.Count; k++)
            {
                int i = page * PerPage + k;
                var (goodName, icon, price, note) = goods[i];
                // The good's index across all pages picks its action too, so select needs an entry
                // for each good in the same order; a shorter list throws here. Rows sit at 165,
                // 55, -55 and -165, which leaves 10 between buttons 100 high.
                var b = UiFactory.Button(p, select[i].Handler, "", new Vector2(0, 165 - k * 110), new Vector2(500, 100), Color.FromHex("#2d3470"), select[i].Act, select[i].Handler);
                b.GetComponent<Image>()!.Outline = Rim.WithAlpha(0.6f);
                var pic = MenuUi.Picture(b.GameObject, "icon", icon, new Vector2(-195, 0), new Vector2(80, 80));
                pic.RaycastTarget = false;
                UiFactory.Label(b.GameObject, "goodName", goodName, new Vector2(-10, 18), new Vector2(280, 44), 32, Color.White, TextAlign.MiddleLeft);
                UiFactory.Label(b.GameObject, "goodNote", note, new Vector2(-10, -22), new Vector2(280, 32), 22, Color.FromHex("#c9c2e0"), TextAlign.MiddleLeft);
                // The price is only drawn here. The shop charges from its own price list, so the
                // two have to agree.
                UiFactory.Label(b.GameObject, "goodPrice", price + "コイン", new Vector2(150, 0), new Vector2(170, 44), 28, Palette.Gold, TextAlign.MiddleRight);
            }
            // Opening on the first page agrees with the shops' starting page numbers, 0 for
            // weapons and 1 for shields.
            p.SetActive(page == 0);
            pages.Add(p);
        }
        // Max makes an empty shop read 1/1 instead of 1/0.
        var pageText = UiFactory.Label(list, names.PageText, "1/" + Math.Max(1, pageCount), new Vector2(0, -262), new Vector2(120, 44), 32, Color.White);
        // A shop with one page can pass null for next and back: the buttons are still built, under
        // fallback names and without an action, so Window has no missing parts.
        var nextButton = Small(list, next?.Handler ?? "ShopNextPage", "つぎ ▶", new Vector2(170, -262), next?.Act);
        var backButton = Small(list, back?.Handler ?? "ShopBackPage", "◀ まえ", new Vector2(-170, -262), back?.Act);
        nextButton.SetActive(pageCount > 1);
        backButton.SetActive(false);
        pageText.GameObject.SetActive(pageCount > 1);

        // Leaving puts the keeper's window away too, so the next visit opens on the list.
        var leaveButton = UiFactory.Button(root, "ShopReturn", "みせをでる", new Vector2(-130, -60), new Vector2(220, 70), Palette.ButtonRed, () => { cancel.Act(); leave(); }, "ShopReturn", 30, anchor: new Vector2(1, 1));
        leaveButton.GetComponent<Image>()!.Outline = Rim;

        var message = UiFactory.Panel(root, names.MessageWindow, new Vector2(0, 130), new Vector2(1180, 220), Navy, 18, new Vector2(0.5f, 0)).GameObject;
        var mframe = message.GetComponent<Image>()!;
        mframe.Outline = Rim;
        mframe.OutlineWidth = 6;
        var messageText = UiFactory.Label(message, names.MessageText, "", new Vector2(-120, 30), new Vector2(860, 80), 40, Color.White, TextAlign.MiddleLeft);
        var buyButton = UiFactory.Button(message, buy.Handler, "かう", new Vector2(-160, -55), new Vector2(220, 70), Palette.ButtonGreen, buy.Act, buy.Handler, 34).GameObject;
        var cancelButton = UiFactory.Button(message, cancel.Handler, "やめる", new Vector2(120, -55), new Vector2(220, 70), Palette.ButtonBlue, cancel.Act, cancel.Handler, 34).GameObject;
        // Runs the same action as cancel, since both lead back to the list; only the object's name
        // differs, and ShopCounter shows one or the other.
        var returnButton = UiFactory.Button(message, component + ".buyReturnButton", "もどる", new Vector2(400, -55), new Vector2(220, 70), Palette.ButtonOrange, cancel.Act, cancel.Handler, 34).GameObject;
        // Hidden separately from the root, so that showing the root brings up the list without the
        // keeper's box.
        message.SetActive(false);
        root.SetActive(false);
        return new Window(root, list, pages, pageText, nextButton, backButton, message, messageText, buyButton, cancelButton, returnButton, coinText);
    }

    /// <summary>
    /// Builds a page arrow whose object and handler share one name; a null act gives a button that
    /// does nothing.
    /// </summary>
    private static GameObject Small(GameObject parent, string handler, string caption, Vector2 at, Action? act)
    {
        var b = UiFactory.Button(parent, handler, caption, at, new Vector2(150, 52), Palette.ButtonOrange, act, handler, 26);
        b.GetComponent<Image>()!.Outline = Rim.WithAlpha(0.7f);
        return b.GameObject;
    }
}
