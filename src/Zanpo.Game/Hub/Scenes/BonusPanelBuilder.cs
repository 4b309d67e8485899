/*
 * Builds the million-coin bonus panel in one pass and wires it by hand: the layer carries an
 * AudioSource and the MillionCoinBonus component, both buttons call that component's handlers, and
 * the component is then given the label, panels and sound it works with. The finished layer goes
 * to Title as bonusImage and is left hidden. Build copies t.playSelect as it stands at that
 * moment, so the play-select panel has to be on Title before this runs.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Audio;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class BonusPanelBuilder
{
    /// <summary>The million-coin bonus panel, "bonusImage": the gift, the counting balance, take and close.</summary>
    internal static void Build(HubParts hub)
    {
        var t = hub.Title;
        var layer = MenuUi.Shade(hub.Canvas, "bonusImage", 0.55f);
        layer.AddComponent<AudioSource>();
        var bonus = layer.AddComponent<MillionCoinBonus>();
        var board = MenuUi.Board(layer, "bonusBoard", new Vector2(0, -10), new Vector2(900, 580), Color.FromHex("#fff8d8"));
        var go = board.GameObject;
        MenuUi.Picture(go, "bonusSunburst", HubSprites.Sunburst(), new Vector2(0, 40), new Vector2(420, 420));
        MenuUi.Heading(go, "bonusHeading", "ミリオンコインボーナス！", new Vector2(0, 228), new Vector2(820, 80), 58);
        MenuUi.Text(go, "bonusText", "はじめて あそぶ きみに\n1,000,000コインを プレゼント！", new Vector2(0, 120), new Vector2(800, 100), 34);
        MenuUi.Picture(go, "bonusZanpo", SkinPortraits.Paint(Skin.Zanpo), new Vector2(-320, -10), new Vector2(170, 170));
        var purse = UiFactory.Panel(go, "bonusPurse", new Vector2(40, 0), new Vector2(440, 90), Palette.PanelDark, 45);
        purse.RaycastTarget = false;
        MenuUi.Picture(purse.GameObject, "coinIcon", hub.Coin, new Vector2(-170, 0), new Vector2(66, 66));
        // Right-aligned in a fixed 340-wide box, so the last digit stays put and a longer number
        // grows to the left, towards the coin.
        var coinText = UiFactory.Label(purse.GameObject, "coinText", "0", new Vector2(20, 0), new Vector2(340, 80), 54, Palette.Gold, Zanpo.Engine.Rendering.TextAlign.MiddleRight);

        var use = Entry(go, "useButton", "うけとる！", hub.GreenButton, new Vector2(0, -150), new Vector2(380, 100), nameof(MillionCoinBonus.MillionCoinUse), bonus.MillionCoinUse, fontSize: 46);
        // The caption とじる makes Entry add a BackButton, so Esc closes the panel; the take button's
        // caption does not match, so Esc never takes the coins.
        Entry(go, nameof(MillionCoinBonus.RetrunTitle), "とじる", hub.GreyButton, new Vector2(0, -235), new Vector2(240, 70), nameof(MillionCoinBonus.RetrunTitle), bonus.RetrunTitle);

        bonus.coinText = coinText;
        bonus.playSelect = t.playSelect;
        bonus.title = t;
        bonus.useButton = use.GameObject;
        bonus.coinSE = HubSounds.Get(hub.Host, HubSounds.MillionCoins);
        t.bonusImage = layer;
        layer.SetActive(false);
    }
}
