/*
 * Builds the in-game menu and the saved-game notice as two separate layers on one canvas and
 * returns handles to the parts that other code fills or switches. Tabs and item buttons call the
 * scene manager, the settings buttons call a component created here, and saving and closing the
 * notice go to the hero's mover. Pages are built first and switched off afterwards, which leaves
 * the status page, the weapon sub-page and the difficulty panel as the ones switched on inside
 * their hidden parents. The private helpers give pages, sub-pages and settings panels one fixed
 * rectangle each, so siblings of a kind overlap and are told apart by their active flag.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// The in-game menu "menuBox": a shade that keeps taps from the field, a board with the coin
/// balance, three tabs (status, items, settings) and a close button. The status page and the item
/// sub-pages are left empty here for the hero's stats and belongings to fill; the settings page
/// holds the difficulty, the way home, the credits and the save command.
/// </summary>
public static class RpgMenuBuilder
{
    public static readonly Color Board = Color.FromHex("#1c2152").WithAlpha(0.96f);
    /// <summary>
    /// The index is the difficulty step. Build pairs this array with DifficultyHandlers and its own
    /// list of actions by that index, so all three must keep one order and hold at least
    /// RPGMenuSettingCountroller.Steps entries, or the loop runs past an end.
    /// </summary>
    public static readonly string[] DifficultyNames = { "ふつう", "むずかしい", "すごくむずかしい", "めっちゃむずかしい", "おにむずかしい" };
    /// <summary>
    /// These become the names of the difficulty buttons and are spelled exactly like the settings
    /// methods they stand beside, so renaming a method means changing its string too.
    /// </summary>
    public static readonly string[] DifficultyHandlers = { "NomalSelect", "HardSelect", "VelyHardSelect", "StrongHardSelect", "OniHardSelect" };

    /// <summary>
    /// SaveAnnounce hangs from the canvas and not from MenuBox, so hiding the menu does not hide
    /// it. The other objects lie at or below MenuBox.
    /// </summary>
    public sealed record Pages(GameObject MenuBox, GameObject StateBox, GameObject ItemBox, GameObject SettingBox,
        GameObject WeaponBox, GameObject ShieldBox, GameObject ToolBox, Label CoinText, GameObject SaveAnnounce, RPGMenuSettingCountroller Settings);

    /// <summary>
    /// Both the manager and the mover must exist before the call, because the button handlers are
    /// bound to these very instances while the buttons are made.
    /// </summary>
    public static Pages Build(GameObject canvas, RPGGameSceneManager manager, RPGmoveController mover)
    {
        var menuBox = MenuUi.Layer(canvas, "menuBox");
        MenuUi.Shade(menuBox, "MenuShade", 0.5f);
        var board = UiFactory.Panel(menuBox, "MenuBoard", Vector2.Zero, new Vector2(1100, 620), Board, 20);
        board.Outline = RpgCanvasBuilder.WindowRim;
        board.OutlineWidth = 6;
        var b = board.GameObject;
        // The 40 + 150 reads as a left margin plus half of the label's width of 300, measured from
        // the board's upper left corner.
        UiFactory.Label(b, "MenuTitle", "メニュー", new Vector2(40 + 150, -40), new Vector2(300, 50), 40, Palette.Gold, TextAlign.MiddleLeft, new Vector2(0, 1));
        var coinIcon = UiFactory.Panel(b, "CoinIcon", new Vector2(-365, -40), new Vector2(36, 36), Palette.Gold, 18, new Vector2(1, 1));
        coinIcon.Outline = Color.FromHex("#c99a1a");
        var coinText = UiFactory.Label(b, "coinText", "0", new Vector2(-250, -40), new Vector2(180, 50), 36, Color.White, TextAlign.MiddleLeft, new Vector2(1, 1));
        Button(b, "MenuClose", "とじる", new Vector2(-80, -40), new Vector2(130, 56), Palette.ButtonRed, manager.MenuClose, new Vector2(1, 1)).GameObject.AddComponent<BackButton>();

        // The three tabs stand 240 apart and are 220 wide, which leaves a gap of 20 between
        // neighbours. A fourth at the same spacing would be at x 870.
        Button(b, "StateOpen", "つよさ", new Vector2(150, -110), new Vector2(220, 60), Palette.ButtonBlue, manager.StateOpen, new Vector2(0, 1));
        Button(b, "ItemOpen", "もちもの", new Vector2(390, -110), new Vector2(220, 60), Palette.ButtonGreen, manager.ItemOpen, new Vector2(0, 1));
        Button(b, "SettingOpen", "せってい", new Vector2(630, -110), new Vector2(220, 60), Palette.ButtonOrange, manager.SettingOpen, new Vector2(0, 1));

        var stateBox = Page(b, "stateBox");
        HeroPortrait(stateBox);
        var itemBox = Page(b, "itemBox");
        Button(itemBox, "WeaponTrue", "ぶき", new Vector2(-260, 170), new Vector2(200, 54), Palette.ButtonRed, manager.WeaponTrue);
        Button(itemBox, "ShieldTrue", "たて", new Vector2(-40, 170), new Vector2(200, 54), Palette.ButtonBlue, manager.ShieldTrue);
        Button(itemBox, "ToolTrue", "どうぐ", new Vector2(180, 170), new Vector2(200, 54), Palette.ButtonGreen, manager.ToolTrue);
        // The three sub-pages fill the same rectangle. Shields and tools are switched off below,
        // so weapons is the one showing when the item page is first switched on.
        var weaponBox = SubPage(itemBox, "weaponBox", "ぶき");
        var shieldBox = SubPage(itemBox, "shieldBox", "たて");
        var toolBox = SubPage(itemBox, "toolBox", "どうぐ");
        shieldBox.SetActive(false);
        toolBox.SetActive(false);
        itemBox.SetActive(false);

        var settingBox = Page(b, "settingBox");
        // The component sits on the settings page itself. Its references and lists are filled in
        // the rest of this section, so its handlers depend on this wiring being complete before
        // the first tap.
        var settings = settingBox.AddComponent<RPGMenuSettingCountroller>();
        settings.gMana = manager;
        settings.enemyLevelMessageList.AddRange(DifficultyNames);
        Button(settingBox, "EnemyLevelClick", "てきのつよさ", new Vector2(-370, 150), new Vector2(240, 58), Palette.ButtonRed, settings.EnemyLevelClick);
        Button(settingBox, "TitleAnnounce", "タイトルへ", new Vector2(-370, 70), new Vector2(240, 58), Palette.ButtonBlue, settings.TitleAnnounce);
        Button(settingBox, "CregitClick", "クレジット", new Vector2(-370, -10), new Vector2(240, 58), Palette.ButtonGreen, settings.CregitClick);
        // Unlike the three buttons above it, this one bypasses the settings component and calls
        // the mover directly.
        Button(settingBox, "PositionSave", "セーブする", new Vector2(-370, -110), new Vector2(240, 70), Palette.ButtonOrange, mover.PositionSave);

        var level = Panel(settingBox, "enemyLevelButton");
        settings.enemyLevelAnnounceText = UiFactory.Label(level, "enemyLevelAnnounceText", "てきのつよさ:", new Vector2(0, 150), new Vector2(560, 50), 32, Palette.Gold);
        // The order must match DifficultyNames: index 2, for example, joins "すごくむずかしい" to
        // VelyHardSelect. A swap here would make a button choose a different level from the one it
        // shows.
        Action[] choose = { settings.NomalSelect, settings.HardSelect, settings.VelyHardSelect, settings.StrongHardSelect, settings.OniHardSelect };
        for (int i = 0; i < RPGMenuSettingCountroller.Steps; i++)
        {
            // Rows go down by 62 with buttons 54 high, leaving 8 between them. Five rows sit at
            // 85, 23, -39, -101 and -163; the last ends at -190, inside the panel's lower edge at
            // -210, so a sixth would not fit.
            var pos = new Vector2(0, 85 - i * 62);
            var button = Button(level, DifficultyHandlers[i], DifficultyNames[i], pos, new Vector2(420, 54), Color.FromHex("#3a4080"), choose[i]);
            // The star is a child of its button and starts hidden. It joins the list in loop
            // order, so its list index equals the difficulty step.
            var mark = UiFactory.Label(button.GameObject, "enemyLevelTrueList" + i, "★", new Vector2(-185, 0), new Vector2(40, 40), 32, Palette.Gold);
            mark.GameObject.SetActive(false);
            settings.enemyLevelTrueList.Add(mark.GameObject);
            // The dark cover has the button's full size and, unlike the star, stays switched on
            // here, so a step looks locked until its entry in enemyLevelLockList is switched off.
            var lockImage = UiFactory.Panel(button.GameObject, "enemyLevelLockList" + i, Vector2.Zero, new Vector2(420, 54), Color.Black.WithAlpha(0.72f), 12);
            UiFactory.Label(lockImage.GameObject, "LockText", "ロック", new Vector2(168, 0), new Vector2(80, 40), 22, Palette.Gold);
            settings.enemyLevelLockList.Add(lockImage.GameObject);
        }
        var title = Panel(settingBox, "titleButton");
        UiFactory.Label(title, "TitleQuestion", "タイトルにもどる？", new Vector2(0, 90), new Vector2(560, 60), 38, Color.White);
        UiFactory.Label(title, "TitleNote", "セーブしていないところは、のこらないよ。", new Vector2(0, 30), new Vector2(620, 44), 26, Color.FromHex("#c9c2b0"));
        Button(title, "HomeButtonClick", "もどる", new Vector2(0, -60), new Vector2(260, 70), Palette.ButtonRed, settings.HomeButtonClick);
        var credits = Panel(settingBox, "cregitButton");
        UiFactory.Label(credits, "Credits", "ざんぽクエスト\n\nえ・おと・プログラム：ざんぽチーム\nあそんでくれて、ありがとう！", new Vector2(0, 40), new Vector2(600, 260), 30, Color.White);
        // The component gets the three panels only once they are complete. They share one
        // rectangle, so the title and credits panels are switched off next and the difficulty
        // panel remains the visible one.
        settings.enemyLevelButton = level;
        settings.titleButton = title;
        settings.cregitButton = credits;
        title.SetActive(false);
        credits.SetActive(false);
        settingBox.SetActive(false);

        // The notice has its own layer beside the menu, with its own shade, so it can be shown
        // whether or not the menu is open. Its OK button goes to the mover, the same object that
        // handles the save.
        var notice = MenuUi.Layer(canvas, "saveAnnounce");
        MenuUi.Shade(notice, "SaveShade", 0.5f);
        var noticeBoard = UiFactory.Panel(notice, "SaveBoard", Vector2.Zero, new Vector2(560, 280), Board, 20);
        noticeBoard.Outline = RpgCanvasBuilder.WindowRim;
        noticeBoard.OutlineWidth = 6;
        UiFactory.Label(noticeBoard.GameObject, "SaveText", "セーブしました！", new Vector2(0, 50), new Vector2(500, 60), 40, Color.White);
        Button(noticeBoard.GameObject, "SaveAnnounceClose", "OK", new Vector2(0, -60), new Vector2(200, 64), Palette.ButtonGreen, mover.SaveAnnounceClose).GameObject.AddComponent<BackButton>();
        notice.SetActive(false);

        // Hiding the root comes last and leaves the pages' own flags as set above, so switching
        // the root on again shows the status page unless other code has changed the tabs.
        menuBox.SetActive(false);
        return new Pages(menuBox, stateBox, itemBox, settingBox, weaponBox, shieldBox, toolBox, coinText, notice, settings);
    }

    /// <summary>
    /// The frame is 200 square and the picture 160, which leaves a border of 20 on each side.
    /// </summary>
    private static void HeroPortrait(GameObject stateBox)
    {
        var frame = UiFactory.Panel(stateBox, "StatePortraitFrame", new Vector2(-330, 0), new Vector2(200, 200), Color.FromHex("#2d3470"), 16);
        frame.Outline = RpgCanvasBuilder.WindowRim;
        var sheet = RpgFigures.Hero();
        var portrait = UiFactory.Element(frame.GameObject, "StatePortrait", Vector2.Zero, new Vector2(160, 160)).AddComponent<Image>();
        portrait.Sprite = PortraitSprite(sheet);
        UiFactory.Label(stateBox, "StateName", "ざんぽ", new Vector2(-330, -140), new Vector2(240, 50), 34, Palette.Gold);
    }

    /// <summary>
    /// The key is fixed and does not depend on the sheet, so a portrait from another sheet would
    /// need a key of its own. The first frame is copied because the UI image takes a sprite.
    /// </summary>
    private static Sprite PortraitSprite(Engine.Sprites.SpriteSheet sheet) => SpriteCache.Get("RpgPortrait", () =>
    {
        var f = sheet[0];
        var s = new Sprite("RpgPortrait", f.Width, f.Height) { PixelArt = true };
        // Pixels are stored row by row. In a frame 16 wide, the pixel at x 3, y 2 goes to index 2
        // * 16 + 3 = 35.
        for (int y = 0; y < f.Height; y++)
            for (int x = 0; x < f.Width; x++)
                s.Pixels[y * f.Width + x] = f[x, y];
        return s;
    });

    /// <summary>
    /// The name is passed to the factory twice, as the object's name and again after the handler,
    /// so callers give the handler's name for both. The button is returned so that a caller can add
    /// further components to it.
    /// </summary>
    private static Button Button(GameObject parent, string name, string caption, Vector2 at, Vector2 size, Color color, Action handler, Vector2? anchor = null)
    {
        var b = UiFactory.Button(parent, name, caption, at, size, color, handler, name, 30, anchor: anchor);
        b.GetComponent<Image>()!.Outline = RpgCanvasBuilder.WindowRim.WithAlpha(0.7f);
        return b;
    }

    /// <summary>
    /// On a board 620 high the page runs from 180 above the centre to 280 below it. It has no image
    /// of its own, so the board shows through.
    /// </summary>
    private static GameObject Page(GameObject board, string name)
    {
        var page = UiFactory.Element(board, name, new Vector2(0, -50), new Vector2(1040, 460));
        return page;
    }

    private static GameObject SubPage(GameObject itemBox, string name, string title)
    {
        // The top edge lies at -40 + 180 = 140, just under the item buttons, whose lower edge is
        // at 170 - 27 = 143. A taller sub-page would slide under them.
        var page = UiFactory.Element(itemBox, name, new Vector2(0, -40), new Vector2(980, 360));
        var img = page.AddComponent<Image>();
        img.Color = Color.FromHex("#2d3470");
        img.CornerRadius = 14;
        // The backdrop is only decoration, so it is kept from catching taps.
        img.RaycastTarget = false;
        UiFactory.Label(page, name + "Title", title, new Vector2(0, 150), new Vector2(400, 44), 30, Palette.Gold);
        return page;
    }

    private static GameObject Panel(GameObject settingBox, string name)
    {
        // The panel spans x -150 to 490, while the buttons in the left column end at -250, so an
        // open panel never covers that column.
        var p = UiFactory.Element(settingBox, name, new Vector2(170, 0), new Vector2(640, 420));
        var img = p.AddComponent<Image>();
        img.Color = Color.FromHex("#2d3470");
        img.CornerRadius = 14;
        img.RaycastTarget = false;
        return p;
    }
}
