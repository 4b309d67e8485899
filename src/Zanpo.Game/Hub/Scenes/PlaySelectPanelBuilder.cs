/*
 * Lays out the game choice from one table, PlayEntries. For each row Build makes a list button
 * that runs a TitlePlaySelectManager method and, through Preview, a hidden card whose start button
 * runs a Title method. The manager receives the button images in two lists by colour and the cards
 * in one list in table order. The finished layer is stored in Title.playSelect, which
 * OniHuntPanelBuilder copies, so this builder comes before that one.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class PlaySelectPanelBuilder
{
    /// <summary>One entry of play-select: its button's caption, its preview and the hub entry its start button runs.</summary>
    private sealed record PlayEntry(string Caption, string Highlighter, Func<TitlePlaySelectManager, Action> Highlight, string Blurb, Color Backdrop, Func<HubParts, Sprite[]> Pictures, string Start, Func<Title, Action> StartAction);

    /// <summary>
    /// The order of the rows is meaningful: an even index goes to the blue column, an odd one to
    /// the red, and the index is also the card's place in playImageList. Inserting a row shifts the
    /// colour and index of those after it. The table is static and exists before any hub, so
    /// handlers and pictures are functions that Build and Preview call with the manager, title or
    /// hub at hand.
    /// </summary>
    private static readonly PlayEntry[] PlayEntries =
    {
        new("おにごっこ", nameof(TitlePlaySelectManager.OniGokkoPlayButton), m => m.OniGokkoPlayButton, "おにから にげながら カギを ぜんぶ あつめて ゴールへ！\nまち・おばけやしき・きょうしつの 3コース", Color.FromHex("#bfe8a8"),
            h => new[] { SkinPortraits.Paint(Skin.Zanpo), SkinPortraits.Paint(Skin.Akaoni, chaser: true) }, nameof(Title.OnOniGokkoSelect), t => t.OnOniGokkoSelect),
        new("おにたいじ", nameof(TitlePlaySelectManager.OniTaijiPlayButton), m => m.OniTaijiPlayButton, "ぶきを もって にげる おにを やっつけろ！\nせいげんじかんは 120びょう", Color.FromHex("#ffd0c4"),
            h => new[] { ItemPictures.Paint(PlayItem.Bazooka), SkinPortraits.Paint(Skin.Akaoni, chaser: true) }, nameof(Title.OnOniTaijiSelect), t => t.OnOniTaijiSelect),
        new("ざんぽラッシュ", nameof(TitlePlaySelectManager.ZanpoRushPlayButton), m => m.ZanpoRushPlayButton, "タップで ざんぽたちを おくりこみ\nおおきな もくじんを たおせ！", Color.FromHex("#ffe7b0"),
            h => new[] { SkinPortraits.Paint(Skin.Zanpo), SkinPortraits.Paint(Skin.Cat), SkinPortraits.Paint(Skin.Baby) }, nameof(Title.ZanpoRushSelect), t => t.ZanpoRushSelect),
        new("ボスラッシュ", nameof(TitlePlaySelectManager.BossRushPlayButton), m => m.BossRushPlayButton, "つぎつぎ あらわれる ボスに\nなかまの ざんぽで いどめ！", Color.FromHex("#e0c8ff"),
            h => new[] { SkinPortraits.Paint(Skin.Zombie, chaser: true), SkinPortraits.Paint(Skin.Zanpo) }, nameof(Title.BossRushClick), t => t.BossRushClick),
        new("クレーンゲーム", nameof(TitlePlaySelectManager.CreanGamePlayButton), m => m.CreanGamePlayButton, "アームで ざんぽにんぎょうを つかまえよう！\n3かい チャレンジ", Color.FromHex("#c8f0ff"),
            h => new[] { SkinPortraits.Paint(Skin.Baby), h.Coin }, nameof(Title.CraneGameSelect), t => t.CraneGameSelect),
        new("フードアクション", nameof(TitlePlaySelectManager.FoodActionPlayButton), m => m.FoodActionPlayButton, "おちてくる たべものを キャッチして\nおなかいっぱいに しよう！", Color.FromHex("#fff0c0"),
            h => new[] { SkinPortraits.Paint(Skin.Zanpo), ItemPictures.Paint(PlayItem.Small) }, nameof(Title.FoodAtctionClick), t => t.FoodAtctionClick),
        new("カードバトル", nameof(TitlePlaySelectManager.CardBattlePlayButton), m => m.CardBattlePlayButton, "すうじの カードを うったり あわせたり\n60びょうで てきを たおせ！", Color.FromHex("#d0e0ff"),
            h => new[] { SkinPortraits.Paint(Skin.Zanpo), h.Coin }, nameof(Title.CardBattleButtonClick), t => t.CardBattleButtonClick),
        new("カードボスバトル", nameof(TitlePlaySelectManager.CardBossBattlePlayButton), m => m.CardBossBattlePlayButton, "まおうの じゃくてんを カードで ねらえ！\nライフは 3つ", Color.FromHex("#f0c8d8"),
            h => new[] { SkinPortraits.Paint(Skin.Akaoni, chaser: true), SkinPortraits.Paint(Skin.ZanpoPien) }, nameof(Title.CardBossBattleButtonClick), t => t.CardBossBattleButtonClick),
        new("すもうバトル", nameof(TitlePlaySelectManager.SumouBattlePlayButton), m => m.SumouBattlePlayButton, "れんだで もくじんを どひょうから おしだせ！\n8つの ランクに ちょうせん", Color.FromHex("#f5deb3"),
            h => new[] { SkinPortraits.Paint(Skin.Zanpo), ItemPictures.Paint(PlayItem.Muteki) }, nameof(Title.SumouBattleSelect), t => t.SumouBattleSelect),
        new("かくれんぼ", nameof(TitlePlaySelectManager.HideAndSeekPlayButton), m => m.HideAndSeekPlayButton, "だんちに かくれた なかまを みつけだせ！\nみつけるたびに コインが もらえる", Color.FromHex("#c8f5d8"),
            h => new[] { SkinPortraits.Paint(Skin.Cat), SkinPortraits.Paint(Skin.Baby) }, nameof(Title.HideAndSeeKPlay), t => t.HideAndSeeKPlay),
    };

    /// <summary>
    /// Play-select: the blue column (entries 0, 2, 4, 6, 8) and the red column (1, 3, 5, 7, 9) on
    /// the left, the chosen entry's preview with its start button on the right, and the way to the
    /// other mini-games and to the store page at the bottom.
    /// </summary>
    internal static void Build(HubParts hub)
    {
        var (layer, board) = Screen(hub.Canvas, "playSelect", "あそぶゲームを えらんでね");
        // The manager is created before the loop because the entries bind their handlers to it and
        // the loop fills its lists.
        var manager = layer.AddComponent<TitlePlaySelectManager>();
        // The manager gets the same blue and red sprites the list buttons start with, plus the
        // green one.
        manager.playBlueButton = hub.BlueButton;
        manager.playRedButton = hub.RedButton;
        manager.playGreenButton = hub.GreenButton;

        var previewArea = MenuUi.Board(board, "previewArea", new Vector2(305, 12), new Vector2(560, 470), Color.White.WithAlpha(0.9f));
        // The prompt is made before the cards and lies beneath them. It shows while every card is
        // hidden, and an active card, 540 by 450 in the 560 by 470 area, covers it.
        MenuUi.Picture(previewArea.GameObject, "previewPrompt", SkinPortraits.Paint(Skin.Zanpo), new Vector2(0, 50), new Vector2(200, 200));
        MenuUi.Text(previewArea.GameObject, "previewPromptText", "ひだりの ボタンで ゲームを えらんでね", new Vector2(0, -110), new Vector2(520, 60), 30);

        for (int i = 0; i < PlayEntries.Length; i++)
        {
            var entry = PlayEntries[i];
            bool blue = i % 2 == 0;
            // Two neighbouring entries share a row. Index 7, for example, is red and in row 3, so
            // it is named playButtonRedList3 and stands at x -165, y 178 - 3 * 96 = -110.
            int row = i / 2;
            var list = blue ? manager.playButtonBlueList : manager.playButtonRedList;
            var name = (blue ? "playButtonBlueList" : "playButtonRedList") + row;
            var position = new Vector2(blue ? -455 : -165, 178 - row * 96);
            var button = Entry(board, name, entry.Caption, blue ? hub.BlueButton : hub.RedButton, position, new Vector2(276, 84),
                entry.Highlighter, entry.Highlight(manager), fontSize: 36);
            // The list keeps the button's Image, not the button, so the manager can change its
            // picture. Position in the list equals the row.
            list.Add(button.GetComponent<Image>()!);
            // Cards are added for both colours in turn, so entry i is at index i here but at i / 2
            // in its colour's list.
            manager.playImageList.Add(Preview(hub, previewArea.GameObject, i, entry));
        }

        Entry(board, nameof(Title.MiniGameSelect), "ほかのミニゲーム", hub.OrangeButton, new Vector2(175, -272), new Vector2(300, 78),
            nameof(Title.MiniGameSelect), hub.Title.MiniGameSelect, fontSize: 30);
        Entry(board, nameof(Title.UpDateClick), "ストアへ", hub.GreyButton, new Vector2(470, -272), new Vector2(220, 78),
            nameof(Title.UpDateClick), hub.Title.UpDateClick, fontSize: 30);
        // The notice fits right under the list: row 4 is centred at -206 and ends at -248, and the
        // notice begins at -249. A sixth row would run into it. It ignores the pointer and stays
        // hidden until something activates it through Title.storeNotice.
        var notice = UiFactory.Panel(board, "storeNotice", new Vector2(-310, -275), new Vector2(520, 52), Palette.PanelDark, 28);
        notice.RaycastTarget = false;
        UiFactory.Label(notice.GameObject, "storeNoticeText", Title.StoreNotSetNotice, Vector2.Zero, new Vector2(500, 48), 26, Color.White);
        notice.GameObject.SetActive(false);
        hub.Title.storeNotice = notice.GameObject;

        // Adds the settings opener to this board; the settings panel remembers the board's parent
        // as the screen it was opened from.
        PlayerSettingsPanelBuilder.Build(board);
        hub.Title.playSelect = layer;
        layer.SetActive(false);
    }

    /// <summary>One preview: a coloured card with pictures of the game, its name, a blurb and a start button.</summary>
    private static GameObject Preview(HubParts hub, GameObject area, int index, PlayEntry entry)
    {
        // Cards are all stacked at the centre of the area, so no more than one should be active at
        // a time.
        var card = UiFactory.Panel(area, "playImageList" + index, Vector2.Zero, new Vector2(540, 450), entry.Backdrop, 22);
        var go = card.GameObject;
        MenuUi.Heading(go, "previewName", entry.Caption, new Vector2(0, 180), new Vector2(500, 70), 50);
        var pictures = entry.Pictures(hub);
        float spacing = 170;
        // Centres the row of pictures on the card: two pictures stand at -85 and 85, three at
        // -170, 0 and 170.
        float first = -(pictures.Length - 1) * spacing / 2;
        for (int p = 0; p < pictures.Length; p++)
            MenuUi.Picture(go, "previewPicture" + p, pictures[p], new Vector2(first + p * spacing, 50), new Vector2(160, 160));
        MenuUi.Text(go, "previewText", entry.Blurb, new Vector2(0, -85), new Vector2(520, 100), 28);
        // The start button's object name and its handler name are the same string, while the
        // action itself is bound to the hub's Title here.
        Entry(go, entry.Start, "あそぶ！", hub.GreenButton, new Vector2(0, -178), new Vector2(300, 84), entry.Start, entry.StartAction(hub.Title), fontSize: 40);
        go.SetActive(false);
        return go;
    }
}
