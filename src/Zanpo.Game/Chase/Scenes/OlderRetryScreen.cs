/*
 * Builds the retry screens that OlderTownScenes passes to CoursePlay.Build. Both entry methods
 * take the same path: Frame makes the hidden panel, its card and an empty reward row, the scene's
 * own retry component goes on the panel, Common wires the shared buttons to it, and Reward fills
 * the row. The component has to be added before the buttons, since their actions are its methods.
 * The reward row starts hidden and overlaps the revive button, so only one of them should show at
 * a time.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// The older retry screens of "GameScene" (<see cref="NormalRetray"/>: rewards of 300 and 600)
/// and "HardScene" (<see cref="HardRetry"/>: a reward of 900), laid out like the chase screen:
/// retry and home, the revive button after a catch, the reward buttons in "goalCoinButton" after
/// a clear.
/// </summary>
internal static class OlderRetryScreen
{
    public static RetryScreenParts Normal(GameObject canvas)
    {
        var (screen, board, rewards) = Frame(canvas);
        var retry = screen.AddComponent<NormalRetray>();
        Common(board, retry.OnRetrayClick, retry.OnTitleClick, retry.ResurrectionClick, out var revive);
        // Each button is 270 wide, so centres at -145 and 145 span -280 to -10 and 10 to 280,
        // leaving a gap of 20.
        retry.retrayCoinButton = Reward(rewards, "retrayCoinButton", nameof(NormalRetray.RetrayCoin), "300", new Vector2(-145, 0), retry.RetrayCoin);
        retry.normalCoinButton = Reward(rewards, "normalCoinButton", nameof(NormalRetray.NoramalGoal), "600", new Vector2(145, 0), retry.NoramalGoal);
        // The whole row is handed out as the reward button, so switching it shows or hides both
        // amounts. RewardText and Retry are null here, which users of the parts have to allow for.
        return new RetryScreenParts(screen, revive, rewards, null);
    }

    public static RetryScreenParts Hard(GameObject canvas)
    {
        var (screen, board, rewards) = Frame(canvas);
        var retry = screen.AddComponent<HardRetry>();
        Common(board, retry.OnRetrayClick, retry.OnTitleClick, retry.ResurrectionClick, out var revive);
        retry.hardCoinButton = Reward(rewards, "hardCoinButton", nameof(HardRetry.HardCoinButton), "900", Vector2.Zero, retry.HardCoinButton);
        return new RetryScreenParts(screen, revive, rewards, null);
    }

    private static (GameObject Screen, GameObject Board, GameObject Rewards) Frame(GameObject canvas)
    {
        var screen = UiFactory.FullPanel(canvas, "retryButton", new Color(0, 0, 0, 0.35f));
        var board = RetryScreen.Board(screen);
        var rewards = UiFactory.Element(board.GameObject, "goalCoinButton", new Vector2(0, 70), new Vector2(700, 100));
        rewards.SetActive(false);
        screen.SetActive(false);
        return (screen, board.GameObject, rewards);
    }

    /// <summary>
    /// Takes the handlers as delegates, so it need not know which retry component is on the screen.
    /// </summary>
    private static void Common(GameObject board, Action retry, Action home, Action revive, out GameObject reviveButton)
    {
        UiFactory.Button(board, "OnRetrayClick", RetryScreen.RetryCaption, new Vector2(-185, -80), new Vector2(320, 100), Palette.ButtonOrange, retry, fontSize: 40);
        UiFactory.Button(board, "OnTitleClick", RetryScreen.HomeCaption, new Vector2(185, -80), new Vector2(320, 100), Palette.ButtonBlue, home, fontSize: 40);
        reviveButton = UiFactory.Button(board, "retryCoinButton", RetryScreen.ReviveCaption, new Vector2(0, 70), new Vector2(560, 100), Palette.ButtonGreen, revive,
            handlerName: "ResurrectionClick", fontSize: 38).GameObject;
    }

    /// <summary>
    /// The coins text is only what the button shows; what a press does rests with the pay handler,
    /// so change both together.
    /// </summary>
    private static GameObject Reward(GameObject rewards, string name, string handler, string coins, Vector2 at, Action pay)
    {
        var button = UiFactory.Button(rewards, name, "", at, new Vector2(270, 96), Palette.ButtonRed, pay, handlerName: handler);
        UiFactory.Element(button.GameObject, "coinIcon", new Vector2(-85, 0), new Vector2(54, 54)).AddComponent<Image>().Sprite = CoursePictures.Coin();
        var label = UiFactory.Label(button.GameObject, "coinText", coins, new Vector2(30, 0), new Vector2(150, 70), 44, Palette.Gold);
        label.Outline = Palette.ZanpoHair;
        return button.GameObject;
    }
}
