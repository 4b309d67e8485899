/*
 * Builds the chase game's menu as one layer with panels stacked on it: the board, the mode
 * buttons, the rule board, then what the shop, skin and course map builders add. Most buttons call
 * Title, while the rule buttons call the RuleBoard component that sits on the layer itself. Build
 * stores the layer and the group of mode buttons on Title and leaves the layer inactive, so
 * nothing here shows until the menu is opened.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Audio;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class ChaseMenuPanelBuilder
{
    /// <summary>
    /// The chase game's menu, "ruleSelect": the mode-select buttons (play, rules, shop, skins,
    /// back), and over them the rule board, the shop, the skin panel, the two course backdrops,
    /// the course map and the three difficulty panels.
    /// </summary>
    internal static void Build(HubParts hub)
    {
        var t = hub.Title;
        var (layer, board) = Screen(hub.Canvas, "ruleSelect", "おにごっこ");
        // RuleBoard looks for its AudioSource on its own object in Awake and plays no click
        // without one, so the source goes on this same layer, ahead of the component.
        layer.AddComponent<AudioSource>();
        var rules = layer.AddComponent<RuleBoard>();
        rules.clickClip = HubSounds.Get(hub.Host, HubSounds.Tap);
        // Either side of the centred heading.
        MenuUi.Picture(board, "ruleSelectZanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(-470, 262), new Vector2(110, 110));
        MenuUi.Picture(board, "ruleSelectOni", SkinPortraits.Paint(Skin.Akaoni, chaser: true), new Vector2(470, 262), new Vector2(110, 110));

        // The mode buttons get a layer of their own so that RuleBoard can hide and show them all
        // with one switch, while the heading and the two portraits stay on the board.
        var modes = MenuUi.Layer(layer, "selectButton");
        Entry(modes, nameof(Title.OnPlayClick), "あそぶ！", hub.GreenButton, new Vector2(-290, 60), new Vector2(460, 160), nameof(Title.OnPlayClick), t.OnPlayClick, fontSize: 64);
        Entry(modes, nameof(RuleBoard.RuleSelect), "ルール", hub.BlueButton, new Vector2(-290, -110), new Vector2(460, 110), nameof(RuleBoard.RuleSelect), rules.RuleSelect, fontSize: 42);
        Entry(modes, nameof(Title.OnShopClick), "アイテムショップ", hub.OrangeButton, new Vector2(260, 60), new Vector2(460, 160), nameof(Title.OnShopClick), t.OnShopClick, fontSize: 46);
        Entry(modes, nameof(Title.OnSkinSlectClick), "スキン・カメラ", hub.RedButton, new Vector2(260, -110), new Vector2(460, 110), nameof(Title.OnSkinSlectClick), t.OnSkinSlectClick, fontSize: 42);
        // The starting text is put together from ChosenItemCaption's own constants, so a change of
        // wording there carries over to here.
        var chosen = MenuUi.Text(modes, "chosenItemText", ChosenItemCaption.Prefix + ChosenItemCaption.None, new Vector2(260, -225), new Vector2(460, 50), 28);
        chosen.GameObject.AddComponent<ChosenItemCaption>();
        Entry(modes, nameof(Title.OniGokkoCansel), "もどる", hub.GreyButton, new Vector2(-470, -294), new Vector2(220, 76), nameof(Title.OniGokkoCansel), t.OniGokkoCansel);

        // These panels join the layer after the mode buttons and so lie over them; the order of
        // the calls decides which one covers another.
        BuildRuleBoard(hub, layer, rules, modes);
        ShopPanelBuilder.Build(hub, layer, modes);
        SkinsPanelBuilder.Build(hub, layer, modes);
        CourseMapPanelBuilder.Build(hub, layer);

        t.ruleSelect = layer;
        t.selectButton = modes;
        layer.SetActive(false);
    }

    /// <summary>Three pages of rules over the menu: page 1 underneath, pages 2 and 3 laid over it.</summary>
    private static void BuildRuleBoard(HubParts hub, GameObject menu, RuleBoard rules, GameObject modes)
    {
        // Pages and page buttons all hang under this one object. Closing the board switches off
        // only this parent, so each page keeps its own state and the board reopens where it was
        // left.
        var ruleBoard = MenuUi.Layer(menu, "ruleBoard");
        var page1 = RulePage(ruleBoard, "ruleImage1", "ルール 1/3", "おにに つかまらないように にげながら\nコースの どこかにある カギを\nぜんぶ あつめよう！",
            CourseArt.Key(), SkinPortraits.Paint(Skin.Zanpo));
        var page2 = RulePage(ruleBoard, "ruleImage2", "ルール 2/3", "カギが そろったら ゴールへ いそげ！\nおにに さわられたら ゲームオーバー。\nじかんせいげんは ないよ。",
            SkinPortraits.Paint(Skin.Akaoni, chaser: true), SkinPortraits.Paint(Skin.ZanpoPien));
        var page3 = RulePage(ruleBoard, "ruleImage3", "ルール 3/3", "コインを ひろうと 10コイン！\nショップで アイテムを かって もっていこう。\nクリアほうびは れんしゅう300・ふつう600・むずかしい900",
            hub.Coin, ItemPictures.Paint(PlayItem.Muteki));
        // Matches RuleBoard's starting flags, where page 1 is current. Turning forward lays a page
        // on top without hiding the one below: on page 3 all three are active, and going back
        // hides page 3 to uncover page 2.
        page2.SetActive(false);
        page3.SetActive(false);
        // Page 1 is never switched on or off by itself, so RuleBoard needs no reference to it.
        _ = page1;

        // Made after the pages because they share the same ground: a page reaches down to y -342
        // and these buttons span -334 to -254, so a page added later would cover them.
        var back = Entry(ruleBoard, "backButton", "◀ まえ", hub.BlueButton, new Vector2(-380, -294), new Vector2(240, 80), nameof(RuleBoard.BackButton), rules.BackButton);
        var next = Entry(ruleBoard, "nextButton", "つぎ ▶", hub.BlueButton, new Vector2(380, -294), new Vector2(240, 80), nameof(RuleBoard.NextButton), rules.NextButton);
        // Only this caption is one that Entry binds to Esc, so Esc closes the whole board and does
        // not turn back a page.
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
    /// Each page has the same position and size, which is what lets a later page cover an earlier
    /// one completely. The pictures' inner edges lie at x ±335 and the text box ends at ±320, so
    /// there are just 15 units to spare on each side.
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
}
