/*
 * Builds the chase game's menu and the screens that open from it. BuildChaseMenu makes the root
 * layer and the mode buttons, then has the rule board, shop, skin panel and course screens added
 * to the same root. Buttons call methods of Title or RuleBoard, and each builder stores the
 * objects it made in the fields of those two, so the fields must be kept in step with what is
 * built. The root, the rule board, the backdrops and the course screens are left inactive.
 * Building order matters throughout, because later objects draw over earlier ones.
 */
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

public static partial class TitleSceneBuilder
{
    /// <summary>
    /// Wide enough for three level buttons of 270 set 300 apart: they span -435 to 435 inside a
    /// half-width of 470.
    /// </summary>
    private static readonly Vector2 DifficultyBoardSize = new(940, 520);

    /// <summary>
    /// The chase game's menu, "ruleSelect": the mode-select buttons (play, rules, shop, skins,
    /// back), and over them the rule board, the shop, the skin panel, the two course backdrops,
    /// the course map and the three difficulty panels.
    /// </summary>
    private static void BuildChaseMenu(Hub hub)
    {
        var t = hub.Title;
        var (layer, board) = Screen(hub.Canvas, "ruleSelect", "おにごっこ");
        layer.AddComponent<AudioSource>();
        var rules = layer.AddComponent<RuleBoard>();
        rules.clickClip = HubSounds.Get(hub.Host, HubSounds.Tap);
        // Either side of the centred heading.
        MenuUi.Picture(board, "ruleSelectZanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(-470, 262), new Vector2(110, 110));
        MenuUi.Picture(board, "ruleSelectOni", SkinPortraits.Paint(Skin.Akaoni, chaser: true), new Vector2(470, 262), new Vector2(110, 110));

        // The mode buttons have a layer of their own because the other screens are children of the
        // same root. Hiding the root would take those screens with it, whereas this layer can be
        // hidden alone; it is handed to the rule board, shop and skin builders.
        var modes = MenuUi.Layer(layer, "selectButton");
        Entry(modes, nameof(Title.OnPlayClick), "あそぶ！", hub.GreenButton, new Vector2(-290, 60), new Vector2(460, 160), nameof(Title.OnPlayClick), t.OnPlayClick, fontSize: 64);
        Entry(modes, nameof(RuleBoard.RuleSelect), "ルール", hub.BlueButton, new Vector2(-290, -110), new Vector2(460, 110), nameof(RuleBoard.RuleSelect), rules.RuleSelect, fontSize: 42);
        Entry(modes, nameof(Title.OnShopClick), "アイテムショップ", hub.OrangeButton, new Vector2(260, 60), new Vector2(460, 160), nameof(Title.OnShopClick), t.OnShopClick, fontSize: 46);
        Entry(modes, nameof(Title.OnSkinSlectClick), "スキン・カメラ", hub.RedButton, new Vector2(260, -110), new Vector2(460, 110), nameof(Title.OnSkinSlectClick), t.OnSkinSlectClick, fontSize: 42);
        // The caption starts out saying that no item is chosen. The ChosenItemCaption component
        // attached next sits on the same object as the text.
        var chosen = MenuUi.Text(modes, "chosenItemText", ChosenItemCaption.Prefix + ChosenItemCaption.None, new Vector2(260, -225), new Vector2(460, 50), 28);
        chosen.GameObject.AddComponent<ChosenItemCaption>();
        Entry(modes, nameof(Title.OniGokkoCansel), "もどる", hub.GreyButton, new Vector2(-470, -294), new Vector2(220, 76), nameof(Title.OniGokkoCansel), t.OniGokkoCansel);

        // These come after the mode buttons so that they draw over them. BuildCourses takes no
        // modes argument, since its screens are reached through Title.
        BuildRuleBoard(hub, layer, rules, modes);
        BuildShop(hub, layer, modes);
        BuildSkins(hub, layer, modes);
        BuildCourses(hub, layer);

        t.ruleSelect = layer;
        t.selectButton = modes;
        layer.SetActive(false);
    }

    /// <summary>Three pages of rules over the menu: page 1 underneath, pages 2 and 3 laid over it.</summary>
    private static void BuildRuleBoard(Hub hub, GameObject menu, RuleBoard rules, GameObject modes)
    {
        var ruleBoard = MenuUi.Layer(menu, "ruleBoard");
        // The three pages share one position and size, so whichever active page was made last
        // covers the others.
        var page1 = RulePage(ruleBoard, "ruleImage1", "ルール 1/3", "おにに つかまらないように にげながら\nコースの どこかにある カギを\nぜんぶ あつめよう！",
            CourseArt.Key(), SkinPortraits.Paint(Skin.Zanpo));
        var page2 = RulePage(ruleBoard, "ruleImage2", "ルール 2/3", "カギが そろったら ゴールへ いそげ！\nおにに さわられたら ゲームオーバー。\nじかんせいげんは ないよ。",
            SkinPortraits.Paint(Skin.Akaoni, chaser: true), SkinPortraits.Paint(Skin.ZanpoPien));
        // The rewards quoted here, 300, 600 and 900, are plain text and are written out again in
        // the captions in Difficulty. Change both together.
        var page3 = RulePage(ruleBoard, "ruleImage3", "ルール 3/3", "コインを ひろうと 10コイン！\nショップで アイテムを かって もっていこう。\nクリアほうびは れんしゅう300・ふつう600・むずかしい900",
            hub.Coin, ItemPictures.Paint(PlayItem.Muteki));
        // Page 1 is never switched off here and RuleBoard gets no field for it: hiding pages 2 and
        // 3 is enough to bring it back into view.
        page2.SetActive(false);
        page3.SetActive(false);
        _ = page1;

        // The three buttons are made after the pages and belong to the board rather than to a
        // page, so they stay on top and serve all pages.
        var back = Entry(ruleBoard, "backButton", "◀ まえ", hub.BlueButton, new Vector2(-380, -294), new Vector2(240, 80), nameof(RuleBoard.BackButton), rules.BackButton);
        var next = Entry(ruleBoard, "nextButton", "つぎ ▶", hub.BlueButton, new Vector2(380, -294), new Vector2(240, 80), nameof(RuleBoard.NextButton), rules.NextButton);
        var close = Entry(ruleBoard, "returnButton", "とじる", hub.GreyButton, new Vector2(0, -294), new Vector2(240, 80), nameof(RuleBoard.ReturnButton), rules.ReturnButton);

        rules.modeSelect = modes;
        rules.ruleBoard = ruleBoard;
        rules.backButton = back.GameObject;
        rules.nextButton = next.GameObject;
        rules.returnButton = close.GameObject;
        rules.ruleImage2 = page2;
        rules.ruleImage3 = page3;
        ruleBoard.SetActive(false);
    }

    /// <summary>
    /// Makes one page with a picture on each side of the text. The pictures' inner edges are at
    /// -335 and 335 and the text box reaches 320 either way, leaving 15 between them. The page's
    /// name prefixes its children's names, which keeps them distinct between pages.
    /// </summary>
    private static GameObject RulePage(GameObject parent, string name, string heading, string text, Sprite left, Sprite right)
    {
        var page = MenuUi.Board(parent, name, BoardPosition, BoardSize, Color.FromHex("#fffbee"));
        var go = page.GameObject;
        MenuUi.Heading(go, name + "Heading", heading, new Vector2(0, 262), new Vector2(600, 70), 50);
        MenuUi.Picture(go, name + "Left", left, new Vector2(-430, 40), new Vector2(190, 190));
        MenuUi.Picture(go, name + "Right", right, new Vector2(430, 40), new Vector2(190, 190));
        MenuUi.Text(go, name + "Text", text, new Vector2(0, 40), new Vector2(640, 300), 34);
        return go;
    }

    /// <summary>The course map, the horror and classroom backdrops, and the three difficulty panels.</summary>
    private static void BuildCourses(Hub hub, GameObject menu)
    {
        var t = hub.Title;

        // The backdrops are made before the map and the difficulty panels so that they lie behind
        // them.
        var horrorBack = UiFactory.Panel(menu, "horrorBackImage", BoardPosition, BoardSize, Color.FromHex("#2a1f45"), 28);
        horrorBack.Outline = Color.FromHex("#6b4a8e");
        horrorBack.OutlineWidth = 6;
        // At 0.55 opacity the art lets the panel's dark colour through, which mutes it behind the
        // difficulty panel. It measures 1180 by 600 against that panel's 940 by 520, so its edges
        // remain visible around it.
        MenuUi.Picture(horrorBack.GameObject, "horrorArt", CourseArt.Horror(), new Vector2(0, 0), new Vector2(1180, 600)).Color = Color.White.WithAlpha(0.55f);
        var classBack = UiFactory.Panel(menu, "classRoomBackImage", BoardPosition, BoardSize, Color.FromHex("#f3dcae"), 28);
        classBack.Outline = Palette.Wood;
        classBack.OutlineWidth = 6;
        MenuUi.Picture(classBack.GameObject, "classRoomArt", CourseArt.ClassRoom(), new Vector2(0, 0), new Vector2(1180, 600)).Color = Color.White.WithAlpha(0.55f);

        var (map, mapBoard) = Screen(menu, "mapButton", "コースを えらんでね", Color.FromHex("#eaf7ff"));
        // Cards are 360 wide and 390 apart, which leaves 30 between neighbours.
        CourseCard(hub, mapBoard, nameof(Title.TownCourseButton), "まち", CourseArt.Town(), new Vector2(-390, 30), t.TownCourseButton);
        CourseCard(hub, mapBoard, nameof(Title.HorrorCouseButton), "おばけやしき", CourseArt.Horror(), new Vector2(0, 30), t.HorrorCouseButton);
        CourseCard(hub, mapBoard, nameof(Title.ClassRoomCouseButton), "きょうしつ", CourseArt.ClassRoom(), new Vector2(390, 30), t.ClassRoomCouseButton);
        BackToMenu(hub, mapBoard, "mapButton");

        // The handler pairs are passed in the fixed order training, normal, hard. They all have
        // the same type, so a swapped pair would compile and start the wrong level.
        var town = Difficulty(hub, menu, "courseButton", "まち", Color.FromHex("#eaf7ff"),
            (nameof(Title.OnTrainingClick), t.OnTrainingClick), (nameof(Title.OnNormalClick), t.OnNormalClick), (nameof(Title.OnHardClick), t.OnHardClick));
        // Only the town panel has this extra button. It spans y from -80 to -150, between the
        // reward captions, which end at -50, and the back button, which starts at -177.
        Entry(town, nameof(Title.TraningAnnounce), "はじめてなら れんしゅうから！", hub.OrangeButton, new Vector2(0, -115), new Vector2(520, 70),
            nameof(Title.TraningAnnounce), t.TraningAnnounce, fontSize: 28);
        var horror = Difficulty(hub, menu, "horrorCourseButton", "おばけやしき", Color.FromHex("#d8c8f0"),
            (nameof(Title.HorrorTrainingStart), t.HorrorTrainingStart), (nameof(Title.HorrorNormalStart), t.HorrorNormalStart), (nameof(Title.HorroHardStart), t.HorroHardStart));
        var classRoom = Difficulty(hub, menu, "classRoomCourseButton", "きょうしつ", Color.FromHex("#d8f0d0"),
            (nameof(Title.TrainingClassRoomStart), t.TrainingClassRoomStart), (nameof(Title.NomalClassRoomStart), t.NomalClassRoomStart), (nameof(Title.HardClassRoomStart), t.HardClassRoomStart));

        t.horrorBackImage = horrorBack.GameObject;
        t.classRoomBackImage = classBack.GameObject;
        t.mapButton = map;
        t.courseButton = town;
        t.horrorCourseButton = horror;
        t.classRoomCourseButton = classRoom;
        // All six start off, so opening the menu shows the mode buttons and not a course screen. A
        // panel added above needs both a Title field and a place in this list.
        foreach (var panel in new[] { horrorBack.GameObject, classBack.GameObject, map, town, horror, classRoom }) panel.SetActive(false);
    }

    /// <summary>
    /// Makes a picture button for one course with a caption plate below. Nothing is returned,
    /// because Title only switches the map as a whole.
    /// </summary>
    private static void CourseCard(Hub hub, GameObject board, string handler, string caption, Sprite art, Vector2 position, Action run)
    {
        var button = MenuUi.PictureButton(board, handler, art, position, new Vector2(360, 225));
        button.OnClick(handler, run);
        // The caption looks like a button, so it catches the pointer for its card (a press on it reaches the card's button).
        var tag = UiFactory.Panel(button.GameObject, "captionBack", new Vector2(0, -150), new Vector2(300, 70), Palette.ButtonBlue, 24);
        // The caption is a child of the plate, and the plate a child of the button, so the whole
        // card follows the button's position. The plate's top edge is at -115, just under the
        // picture's bottom edge at -112.5.
        var label = UiFactory.Label(tag.GameObject, "Text", caption, Vector2.Zero, new Vector2(290, 64), 38, Color.White);
        label.Outline = Palette.ZanpoHair;
        label.OutlineWidth = 3;
    }

    /// <summary>One course's difficulty panel: training, normal and hard with their rewards, and back to the menu.</summary>
    private static GameObject Difficulty(Hub hub, GameObject menu, string name, string course, Color color,
        (string Handler, Action Run) training, (string Handler, Action Run) normal, (string Handler, Action Run) hard)
    {
        // The board sits 20 higher than the full-size boards; the positions below are relative to
        // its own centre.
        var board = MenuUi.Board(menu, name, BoardPosition + new Vector2(0, 20), DifficultyBoardSize, color);
        var go = board.GameObject;
        MenuUi.Heading(go, name + "Heading", course + " の むずかしさ", new Vector2(0, 205), new Vector2(700, 70), 46);
        (string Caption, string Reward, Sprite Face, (string Handler, Action Run) Start)[] levels =
        {
            ("れんしゅう", "クリアで 300コイン", hub.BlueButton, training),
            ("ふつう", "クリアで 600コイン", hub.GreenButton, normal),
            ("むずかしい", "クリアで 900コイン", hub.RedButton, hard),
        };
        for (int i = 0; i < levels.Length; i++)
        {
            var (caption, reward, face, start) = levels[i];
            // Gives x = -300, 0 and 300 for training, normal and hard; the reward caption uses the
            // same x to stay under its button.
            var x = -300 + i * 300;
            Entry(go, start.Handler, caption, face, new Vector2(x, 60), new Vector2(270, 130), start.Handler, start.Run, fontSize: 40);
            MenuUi.Text(go, start.Handler + "Reward", reward, new Vector2(x, -30), new Vector2(280, 40), 26);
        }
        // The usual back position will not do here: x = -470 is the very edge of this narrower
        // board, so half the button would hang outside. At -340 its left edge is at -450.
        BackToMenu(hub, go, name, new Vector2(-340, -215));
        return go;
    }

    /// <summary>
    /// The map and all three difficulty panels use the same handler, so the object name is prefixed
    /// with the panel, as in "mapButton.CanselCourseSelect", to tell the buttons apart. The handler
    /// name itself is passed without the prefix. A null position means the lower left corner of a
    /// full-size board.
    /// </summary>
    private static void BackToMenu(Hub hub, GameObject board, string panel, Vector2? position = null) =>
        Entry(board, panel + "." + nameof(Title.CanselCourseSelect), "もどる", hub.GreyButton, position ?? new Vector2(-470, -272), new Vector2(220, 76),
            nameof(Title.CanselCourseSelect), hub.Title.CanselCourseSelect);
}
