/*
 * Builds two hidden screens of the hub: a map choice whose buttons call Title, and a weapon choice
 * whose buttons mostly call the OniTaijiSetting added to that panel. Build creates the controls
 * first, then hands the highlights, buttons and neighbouring screens to the setting and to Title.
 * PlaySelectPanelBuilder has to run earlier, because Title.playSelect is read here, and
 * MusicButtonsBuilder later, because it supplies the music buttons through a queued callback.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class OniHuntPanelBuilder
{
    /// <summary>
    /// The oni-hunt map (the demon island or the park battle) and the weapon panel, which carries
    /// <see cref="OniTaijiSetting"/>: four weapons with highlights, the camera choice, the start
    /// button that waits for a weapon, and home.
    /// </summary>
    internal static void Build(HubParts hub)
    {
        var t = hub.Title;
        var (map, mapBoard) = Screen(hub.Canvas, "onitaijiMapSelect", "おにたいじ どこへ いく？", Color.FromHex("#ffeede"));
        var island = MenuUi.PictureButton(mapBoard, nameof(Title.OnigashimaSelect), CourseArt.Horror(), new Vector2(-260, 20), new Vector2(440, 275));
        island.OnClick(nameof(Title.OnigashimaSelect), t.OnigashimaSelect);
        // The portrait is a child of the card, so its offset counts from the card's centre and it
        // moves with the card.
        MenuUi.Picture(island.GameObject, "oni", SkinPortraits.Paint(Skin.Akaoni, chaser: true), new Vector2(120, 40), new Vector2(140, 140));
        CardCaption(island.GameObject, "おにがしま", Palette.ButtonRed, -175);
        var park = MenuUi.PictureButton(mapBoard, nameof(Title.ParkBattleSelect), CourseArt.Town(), new Vector2(260, 20), new Vector2(440, 275));
        park.OnClick(nameof(Title.ParkBattleSelect), t.ParkBattleSelect);
        MenuUi.Picture(park.GameObject, "zanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(120, 40), new Vector2(140, 140));
        CardCaption(park.GameObject, "こうえんバトル", Palette.ButtonGreen, -175);
        Entry(mapBoard, nameof(Title.OniTaijiCansel), "もどる", hub.GreyButton, new Vector2(-470, -272), new Vector2(220, 76), nameof(Title.OniTaijiCansel), t.OniTaijiCansel);
        t.onitaijiMapSelect = map;
        map.SetActive(false);

        var (panel, board) = Screen(hub.Canvas, "oniTaijiSelect", "ぶきを えらんでね", Color.FromHex("#ffeede"));
        // The component has to exist before the table below, whose delegates are bound to this one
        // instance.
        var setting = panel.AddComponent<OniTaijiSetting>();
        (PlayItem Item, string Field, string Handler, Action Run)[] weapons =
        {
            (PlayItem.Bazooka, "bazookaButton", nameof(OniTaijiSetting.BazookaTaijiSelect), setting.BazookaTaijiSelect),
            (PlayItem.ShoppingCart, "shoppingCartButton", nameof(OniTaijiSetting.ShoppingCartTaijiSelect), setting.ShoppingCartTaijiSelect),
            (PlayItem.HomeRunBat, "homeRunBatButton", nameof(OniTaijiSetting.HomeRunBatTaijiSelect), setting.HomeRunBatTaijiSelect),
            (PlayItem.BobunMega, "bobunMegaButton", nameof(OniTaijiSetting.BobunMegaTaijiSelect), setting.BobunMegaTaijiSelect),
        };
        // Holds one highlight per weapon, in the order of the table; the assignments to the
        // setting further down pick them by index.
        var frames = new GameObject[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            var (item, field, handler, run) = weapons[i];
            // The four tiles stand 280 apart and centred on the board: x is -420, -140, 140 and
            // 420.
            var position = new Vector2(-420 + i * 280, 100);
            // The highlight is made before the tile so that the tile lies over its middle and only
            // a rim shows. It is 240 high and sits 12 lower than the tile, reaching 132 below the
            // tile's centre to take in the name as well.
            frames[i] = MenuUi.Highlight(board, field, position + new Vector2(0, -12), new Vector2(220, 240), ChosenFrame).GameObject;
            var tile = UiFactory.Panel(board, handler, position, new Vector2(190, 190), Color.White, 24);
            tile.Outline = Palette.Wood;
            tile.OutlineWidth = 5;
            MenuUi.Picture(tile.GameObject, "icon", ItemPictures.Paint(item), Vector2.Zero, new Vector2(160, 160));
            tile.GameObject.AddComponent<Button>().OnClick(handler, run);
            MenuUi.Text(board, handler + "Name", ItemPictures.DisplayName(item), position + new Vector2(0, -118), new Vector2(270, 36), 26);
            // No weapon is marked at first, which matches the disabled start button below.
            frames[i].SetActive(false);
        }

        MenuUi.Text(board, "oniTaijiCameraCaption", "カメラ", new Vector2(-480, -120), new Vector2(140, 50), 34);
        // Each camera highlight is 20 wider and higher than its button, leaving a rim of 10 on
        // every side. The near one starts lit and the far one dark, so one choice is marked from
        // the start.
        var near = MenuUi.Highlight(board, "cameraNeer", new Vector2(-300, -120), new Vector2(236, 96), ChosenFrame);
        Entry(board, nameof(OniTaijiSetting.OniTaijiCameraNeer), "ちかい", hub.BlueButton, new Vector2(-300, -120), new Vector2(216, 76), nameof(OniTaijiSetting.OniTaijiCameraNeer), setting.OniTaijiCameraNeer);
        var far = MenuUi.Highlight(board, "OniTaijiSetting.cameraDistant", new Vector2(-60, -120), new Vector2(236, 96), ChosenFrame);
        Entry(board, nameof(OniTaijiSetting.OniTaijiCameraDistant), "とおい", hub.BlueButton, new Vector2(-60, -120), new Vector2(216, 76), nameof(OniTaijiSetting.OniTaijiCameraDistant), setting.OniTaijiCameraDistant);
        near.GameObject.SetActive(true);
        far.GameObject.SetActive(false);

        // The grey button and the start button have the same place and size, so only one of them
        // should be active at a time. The grey one takes no presses and is the one shown at first.
        var wait = MenuUi.PictureButton(board, "playWaitButton", hub.GreyButton, new Vector2(380, -250), new Vector2(320, 100), "ぶきを えらんでね", 30);
        wait.Interactable = false;
        var play = Entry(board, "playButton", "スタート！", hub.RedButton, new Vector2(380, -250), new Vector2(320, 100), nameof(Title.OniTaijiPlay), t.OniTaijiPlay, fontSize: 44);
        play.GameObject.SetActive(false);
        Entry(board, nameof(OniTaijiSetting.OniTaijiHomeButton), "もどる", hub.GreyButton, new Vector2(-470, -272), new Vector2(220, 76),
            nameof(OniTaijiSetting.OniTaijiHomeButton), setting.OniTaijiHomeButton);

        // These indexes follow the order of the weapons table. Reordering the table without
        // changing them would light the wrong tile's frame.
        setting.bazookaButton = frames[0];
        setting.shoppingCartButton = frames[1];
        setting.homeRunBatButton = frames[2];
        setting.bobunMegaButton = frames[3];
        setting.cameraNeer = near.GameObject;
        setting.cameraDistant = far.GameObject;
        // This copies the reference held now; a play-select layer assigned to Title later would
        // not reach the setting.
        setting.homeButton = t.playSelect;
        setting.oniTaijiSetting = panel;
        setting.playWaitButton = wait.GameObject;
        setting.playButton = play.GameObject;
        // The music buttons do not exist yet, so the assignment is queued and runs when
        // MusicButtonsBuilder has made them.
        hub.MusicButtonUsers.Add((bgm, mute) => (setting.bgmButton, setting.muteButton) = (bgm, mute));
        // A delegate rather than a value, so the setting reads the switch as it is at the time of
        // asking.
        setting.isMusicOn = () => Title.isBGM;
        t.oniTaijiSelect = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Hangs the caption under the picture: a card is 275 high, so its lower edge is at -137.5, and
    /// a tag 70 high centred at -175 begins at -140, just below it.
    /// </summary>
    private static void CardCaption(GameObject card, string caption, Color color, float y)
    {
        // The caption looks like a button, so it catches the pointer for its card (a press on it reaches the card's button).
        var tag = UiFactory.Panel(card, "captionBack", new Vector2(0, y), new Vector2(320, 70), color, 24);
        var label = UiFactory.Label(tag.GameObject, "Text", caption, Vector2.Zero, new Vector2(310, 64), 38, Color.White);
        label.Outline = Palette.ZanpoHair;
        label.OutlineWidth = 3;
    }
}
