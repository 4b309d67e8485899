/*
 * Builds the mini-game picker from one table of captions, handler names and Title methods, which a
 * loop turns into buttons. Grid place and face colour both follow from an entry's index, so the
 * table's order is the order on screen, and a new game needs only a new row. The layer goes to
 * Title as miniGameSelect and starts hidden.
 */
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class MiniGamesPanelBuilder
{
    /// <summary>The mini-game panel: every other game of the collection, four to a row, and the way back.</summary>
    internal static void Build(HubParts hub)
    {
        var t = hub.Title;
        var (layer, board) = Screen(hub.Canvas, "miniGameSelect", "ミニゲーム");
        (string Caption, string Handler, Action Run)[] games =
        {
            ("おにたいじ", nameof(Title.OnOniTaijiSelect), t.OnOniTaijiSelect),
            ("かくれんぼ", nameof(Title.HideAndSeeKPlay), t.HideAndSeeKPlay),
            ("ざんぽラッシュ", nameof(Title.ZanpoRushSelect), t.ZanpoRushSelect),
            ("ボスラッシュ", nameof(Title.BossRushClick), t.BossRushClick),
            ("クレーンゲーム", nameof(Title.CraneGameSelect), t.CraneGameSelect),
            ("フードアクション", nameof(Title.FoodAtctionClick), t.FoodAtctionClick),
            ("カードバトル", nameof(Title.CardBattleButtonClick), t.CardBattleButtonClick),
            ("カードボスバトル", nameof(Title.CardBossBattleButtonClick), t.CardBossBattleButtonClick),
            ("ざんぽクエスト", nameof(Title.RPGSelect), t.RPGSelect),
            ("コインボーナス", nameof(Title.CoinBonusSelect), t.CoinBonusSelect),
            ("タンクディフェンス", nameof(Title.TitanSelect), t.TitanSelect),
            ("フライラン", nameof(Title.FlyRunSelect), t.FlyRunSelect),
            ("プッシュポップ", nameof(Title.PushZanpoSelect), t.PushZanpoSelect),
        };
        // As many faces as columns, so each column has one colour.
        Sprite[] faces = { hub.BlueButton, hub.RedButton, hub.GreenButton, hub.OrangeButton };
        for (int i = 0; i < games.Length; i++)
        {
            var (caption, handler, run) = games[i];
            // Index 5 is column 1, row 1, at (-145, 64). The grid holds 16 entries: a fifth row
            // would be centred at y -248 and run into the back button, whose top is at -234.
            var position = new Vector2(-435 + (i % 4) * 290, 168 - (i / 4) * 104);
            Entry(board, "miniGameSelect." + handler, caption, faces[i % 4], position, new Vector2(272, 88), handler, run, fontSize: 34);
        }
        Entry(board, nameof(Title.MiniGameUnSelect), "もどる", hub.GreyButton, new Vector2(-470, -272), new Vector2(220, 76),
            nameof(Title.MiniGameUnSelect), t.MiniGameUnSelect);
        t.miniGameSelect = layer;
        layer.SetActive(false);
    }
}
