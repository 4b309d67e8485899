/*
 * Builds the game's whole screen on one canvas and returns the parts that the rest of the scene
 * has to reach. The buttons do nothing yet when they leave here; the scene builder binds them and
 * hands the labels and panels to the manager and the hero, which write the texts and switch the
 * parts on and off while playing. Parts that belong to a later moment start switched off. The
 * order of creation matters, because elements share places and the full-screen board must not
 * cover the balance and the count.
 */
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.ParkBattle.Content;
using Zanpo.Game.Hub.Scenes;

namespace Zanpo.Game.Games.DanchiBattle.Scenes;

/// <summary>
/// Many neighbouring parts have the same type, so swapping two in the constructor call still
/// compiles but binds the wrong button. RetryBoard is the full-screen clear board, RetryButton the
/// single button on it.
/// </summary>
internal sealed record DanchiHudParts(
    GameObject Canvas,
    Label CoinText,
    Label HideCountText,
    GameObject LookButton,
    GameObject FindButton,
    GameObject WalkButton,
    GameObject RunButton,
    GameObject FindImage,
    Label GameClearText,
    GameObject RetryBoard,
    GameObject RetryButton,
    GameObject HomeButton,
    GameObject CoinButton);

/// <summary>
/// Hide and seek's screen: the balance top right, "みつけた かず" with found/total top centre, the
/// look button (held) and in its place the find button beside the right stick, the walk and run
/// buttons, the big "みーつけた！" card of a find, and the clear board with retry, home and the
/// ad-backed coin bonus.
/// </summary>
internal static class DanchiHud
{
    public static DanchiHudParts Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(-20, -20), new Vector2(270, 72), Palette.PanelDark.WithAlpha(0.8f), 30, new Vector2(1, 1));
        // The pivot matches the top right anchor, so the offset of -20, -20 is the gap between the
        // panel's corner and the screen's.
        coinPanel.Rect.Pivot = new Vector2(1, 1);
        UiFactory.Element(coinPanel.GameObject, "coinIcon", new Vector2(-95, 0), new Vector2(54, 54)).AddComponent<Image>().Sprite = CoursePictures.Coin();
        // Reads 0 until the hero's Start writes the wallet's balance.
        var coinText = UiFactory.Label(coinPanel.GameObject, "coinText", "0", new Vector2(30, 0), new Vector2(180, 60), 40, Color.White, TextAlign.MiddleRight);

        var countPanel = UiFactory.Panel(canvas, "hideCountPanel", new Vector2(0, -16), new Vector2(420, 84), Palette.PanelDark.WithAlpha(0.82f), 30, new Vector2(0.5f, 1));
        countPanel.Rect.Pivot = new Vector2(0.5f, 1);
        UiFactory.Element(countPanel.GameObject, "minionIcon", new Vector2(-170, 0), new Vector2(60, 60)).AddComponent<Image>().Sprite = ParkPictures.MinionBadge();
        UiFactory.Label(countPanel.GameObject, "hideCountCaption", "みつけた かず", new Vector2(-30, 0), new Vector2(200, 60), 32, Color.White);
        // The manager rewrites this every frame, so "0/0" lasts only until its first update.
        var count = UiFactory.Label(countPanel.GameObject, "hideCountText", "0/0", new Vector2(140, 0), new Vector2(120, 64), 44, MinionFigure.Smock);
        count.Outline = Palette.ZanpoHair;

        // Kept active with an empty text: the manager shows the clear by setting the text and
        // never switches the object on.
        var clear = UiFactory.Label(canvas, "gameClearText", "", new Vector2(0, 150), new Vector2(1000, 160), 120, Palette.Gold);
        clear.Outline = Palette.ButtonRed;
        clear.OutlineWidth = 7;

        CourseHud.CaptionStickButtons(Sticks.Build(canvas, withJumpButton: true));
        var look = UiFactory.Button(canvas, "lookButton", "さがす", new Vector2(-640, 100), new Vector2(220, 100), Palette.ButtonBlue, fontSize: 40, anchor: new Vector2(1, 0));
        // Has the same place and size as the look button. The hero's update shows one and hides
        // the other, depending on whether a minion is within 1.5 units.
        var find = UiFactory.Button(canvas, "findButton", "みつけた！", new Vector2(-640, 100), new Vector2(220, 100), Palette.ButtonRed, fontSize: 38, anchor: new Vector2(1, 0));
        find.GameObject.SetActive(false);
        var walk = UiFactory.Button(canvas, "walkButton", "あるく", new Vector2(-880, 80), new Vector2(180, 80), Palette.ButtonGreen, fontSize: 34, anchor: new Vector2(1, 0));
        // Lies exactly over the walk button, which is never switched off: walking shows this one
        // on top, and running hides it again to uncover the walk button.
        var run = UiFactory.Button(canvas, "runButton", "はしる", new Vector2(-880, 80), new Vector2(180, 80), Palette.ButtonOrange, fontSize: 34, anchor: new Vector2(1, 0));
        run.GameObject.SetActive(false);

        var findImage = UiFactory.Panel(canvas, "findImage", new Vector2(0, 60), new Vector2(640, 220), Palette.Panel.WithAlpha(0.95f), 40);
        findImage.Outline = Palette.ButtonRed;
        findImage.OutlineWidth = 8;
        UiFactory.Element(findImage.GameObject, "findBadge", new Vector2(-220, 0), new Vector2(140, 140)).AddComponent<Image>().Sprite = ParkPictures.MinionBadge();
        var found = UiFactory.Label(findImage.GameObject, "findText", "みーつけた！", new Vector2(70, 0), new Vector2(440, 150), 84, Palette.ButtonRed);
        found.Outline = Color.White;
        found.OutlineWidth = 5;
        // The hero's find sequence shows the card 0.2 s after a find and hides it 2 s later.
        findImage.GameObject.SetActive(false);

        var board = UiFactory.FullPanel(canvas, "retryButton", new Color(0, 0, 0, 0.35f));
        var card = RetryScreen.Board(board);
        // The board must contain "rewardTakenText" with a label, or building the screen fails
        // here. Its text is replaced because the reward in this game is coins.
        card.GameObject.FindDescendant("rewardTakenText")!.GetComponent<Label>()!.Text = "コインを ゲットしたよ！";
        var retry = UiFactory.Button(card.GameObject, "RetryHideAndSeek", RetryScreen.RetryCaption, new Vector2(-185, -80), new Vector2(320, 100), Palette.ButtonOrange, fontSize: 40);
        var home = UiFactory.Button(card.GameObject, "HideAndSeekTransitionHome", RetryScreen.HomeCaption, new Vector2(185, -80), new Vector2(320, 100), Palette.ButtonBlue, fontSize: 40);
        // The caption is empty because the icon, the amount and the text are added as children.
        var coin = UiFactory.Button(card.GameObject, "coinButton", "", new Vector2(0, 70), new Vector2(560, 100), Palette.ButtonRed);
        UiFactory.Element(coin.GameObject, "coinIcon", new Vector2(-220, 0), new Vector2(60, 60)).AddComponent<Image>().Sprite = CoursePictures.Coin();
        // Written out by hand, so it has to be changed together with HideAndSeekState.BonusCoins,
        // the amount paid.
        var amount = UiFactory.Label(coin.GameObject, "coinAmount", "300", new Vector2(-120, 0), new Vector2(140, 70), 44, Palette.Gold);
        amount.Outline = Palette.ZanpoHair;
        UiFactory.Label(coin.GameObject, "coinCaption", RetryScreen.RewardCaption, new Vector2(90, 0), new Vector2(300, 70), 36, Color.White);
        // The manager shows the board 6.3 + 5 = 11.3 s after it notices that all are found.
        board.SetActive(false);

        // Moves the balance, the count and the clear text behind the board in child order, so its
        // dark panel does not cover them. The settings panel is built afterwards and so comes
        // after them.
        foreach (var shown in new[] { coinPanel.GameObject, countPanel.GameObject, clear.GameObject }) shown.Transform.SetAsLastSibling();
        SettingsPanelBuilder.Build(canvas);
        return new DanchiHudParts(canvas, coinText, count, look.GameObject, find.GameObject, walk.GameObject, run.GameObject, findImage.GameObject, clear, board, retry.GameObject, home.GameObject, coin.GameObject);
    }
}
