/*
 * Builds the two sumo screens on the hub canvas: one with a button for each tier, the other
 * explaining how to play. Each button runs a method of Title, and the finished screens are stored
 * in Title.sumouSelectImage and Title.sumouAnnounceImage. Both are left inactive, so nothing of
 * the sumo game shows until one of them is activated.
 */
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class SumoPanelBuilder
{
    /// <summary>The sumo tier panel (eight tiers, the explanation, back) and the explanation panel.</summary>
    internal static void Build(HubParts hub)
    {
        var t = hub.Title;
        var (tiers, board) = Screen(hub.Canvas, "sumouSelectImage", "すもうバトル ランクを えらんでね", Color.FromHex("#fff1d6"));
        (string Caption, string Handler, Action Run)[] ranks =
        {
            ("ふつう", nameof(Title.SumouNomalSelect), t.SumouNomalSelect),
            ("むずかしい", nameof(Title.SumouHardSelect), t.SumouHardSelect),
            ("とてもむずかしい", nameof(Title.SumouVeryHardSelect), t.SumouVeryHardSelect),
            ("ボス", nameof(Title.SumouBossSelect), t.SumouBossSelect),
            ("ラスボス", nameof(Title.SumouLastBossSelect), t.SumouLastBossSelect),
            ("うらボス", nameof(Title.SumouUraBossSelect), t.SumouUraBossSelect),
            ("レジェンド", nameof(Title.SumouLegendBossSelect), t.SumouLegendBossSelect),
            ("かみ", nameof(Title.SumouGodBossSelect), t.SumouGodBossSelect),
        };
        // The order of ranks decides the number in the caption, the colour and the place in the
        // grid, so moving a row changes all three. The handler travels with its row.
        for (int i = 0; i < ranks.Length; i++)
        {
            var (caption, handler, run) = ranks[i];
            // Colour marks the level: indexes 0 to 2 are blue, 3 to 5 red, 6 and 7 orange.
            var face = i < 3 ? hub.BlueButton : i < 6 ? hub.RedButton : hub.OrangeButton;
            // Four columns by two rows. Index 5 is column 1, row 1, which gives x = -435 + 290 =
            // -145 and y = 120 - 130 = -10. Buttons of 272 by 100 leave gaps of 18 across and 30
            // down.
            var position = new Vector2(-435 + (i % 4) * 290, 120 - (i / 4) * 130);
            Entry(board, handler, $"{i + 1}. {caption}", face, position, new Vector2(272, 100), handler, run, fontSize: 30);
        }
        MenuUi.Picture(board, "sumouZanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(330, 262), new Vector2(110, 110));
        Entry(board, nameof(Title.SumouBattleAnnounce), "あそびかた", hub.GreenButton, new Vector2(175, -272), new Vector2(300, 78),
            nameof(Title.SumouBattleAnnounce), t.SumouBattleAnnounce);
        Entry(board, nameof(Title.SumouBattleCansel), "もどる", hub.GreyButton, new Vector2(-470, -272), new Vector2(220, 76),
            nameof(Title.SumouBattleCansel), t.SumouBattleCansel);
        t.sumouSelectImage = tiers;
        tiers.SetActive(false);

        // This is a sibling of the tier screen, not its child, so either can show without the
        // other. Being built later, it draws on top if both are active.
        var (announce, note) = Screen(hub.Canvas, "sumouAnnounceImage", "すもうバトルの あそびかた", Color.FromHex("#fff1d6"));
        MenuUi.Text(note, "sumouRules",
            "がめんを れんだして もくじんを おしかえそう！\nどひょうの そとまで おしだせば かち。\n\nとちゅうで フィーバー！ さいごは れんだ しょうぶ。\nコインで こうげきりょくと スピードを あげられるよ。",
            new Vector2(-80, 40), new Vector2(900, 360), 32, align: Zanpo.Engine.Rendering.TextAlign.MiddleLeft);
        MenuUi.Picture(note, "sumouAnnounceZanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(440, 60), new Vector2(180, 180));
        Entry(note, nameof(Title.SumouBattleButtonClick), "あそぶ！", hub.GreenButton, new Vector2(175, -272), new Vector2(300, 78),
            nameof(Title.SumouBattleButtonClick), t.SumouBattleButtonClick, fontSize: 36);
        Entry(note, nameof(Title.SumouBattleAnnounceCansel), "もどる", hub.GreyButton, new Vector2(-470, -272), new Vector2(220, 76),
            nameof(Title.SumouBattleAnnounceCansel), t.SumouBattleAnnounceCansel);
        t.sumouAnnounceImage = announce;
        announce.SetActive(false);
    }
}
