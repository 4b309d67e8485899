using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>The retry screen's objects, for the course builder to hand to the goal and the hero.</summary>
/// <remarks><see cref="Retry"/> is the chase screen's component; the older screens of "GameScene" and "HardScene" have none.</remarks>
internal sealed record RetryScreenParts(GameObject Screen, GameObject ReviveButton, GameObject RewardButton, Label? RewardText, RetryButton? Retry = null);

/// <summary>
/// The chase retry screen, hidden until the hero is caught or the play is cleared: retry and
/// home, the revive button (after a catch) and the reward button with its coin label (after a
/// clear). Buttons are named after the handlers they call, the two that the goal switches
/// after the goal's fields.
/// </summary>
internal static class RetryScreen
{
    public const string RetryCaption = "もういちど";
    public const string HomeCaption = "タイトルへ";
    public const string ReviveCaption = "どうがをみて ふっかつ";
    public const string RewardCaption = "どうがをみて ゲット！";
    public const string RewardTakenCaption = "コインを ゲットしたよ！";

    public static RetryScreenParts Build(GameObject canvas)
    {
        var screen = UiFactory.FullPanel(canvas, "retryButton", new Zanpo.Engine.Color(0, 0, 0, 0.35f));
        var retry = screen.AddComponent<RetryButton>();

        var board = Board(screen);
        UiFactory.Button(board.GameObject, "OnRetrayClick", RetryCaption, new Vector2(-185, -80), new Vector2(320, 100), Palette.ButtonOrange, retry.OnRetrayClick, fontSize: 40);
        UiFactory.Button(board.GameObject, "OnTitleClick", HomeCaption, new Vector2(185, -80), new Vector2(320, 100), Palette.ButtonBlue, retry.OnTitleClick, fontSize: 40);

        var revive = UiFactory.Button(board.GameObject, "retryCoinButton", ReviveCaption, new Vector2(0, 70), new Vector2(560, 100), Palette.ButtonGreen, retry.ResurrectionClick, handlerName: nameof(RetryButton.ResurrectionClick), fontSize: 38);

        var reward = UiFactory.Button(board.GameObject, "goalCoinButton", "", new Vector2(0, 70), new Vector2(560, 100), Palette.ButtonRed, retry.RetrayCoin, handlerName: nameof(RetryButton.RetrayCoin));
        var icon = UiFactory.Element(reward.GameObject, "goalCoinIcon", new Vector2(-220, 0), new Vector2(60, 60)).AddComponent<Image>();
        icon.Sprite = CoursePictures.Coin();
        var rewardText = UiFactory.Label(reward.GameObject, "goalCoinText", "300", new Vector2(-120, 0), new Vector2(140, 70), 44, Palette.Gold);
        rewardText.Outline = Palette.ZanpoHair;
        UiFactory.Label(reward.GameObject, "goalCoinCaption", RewardCaption, new Vector2(90, 0), new Vector2(300, 70), 36, Zanpo.Engine.Color.White);
        reward.GameObject.SetActive(false);
        retry.goalCoinButton = reward.GameObject;

        screen.SetActive(false);
        return new RetryScreenParts(screen, revive.GameObject, reward.GameObject, rewardText, retry);
    }

    /// <summary>
    /// The opaque card of a retry screen. Its upper row holds the revive or the reward button;
    /// behind them lies the line that shows once the reward is taken, so the row is never empty.
    /// </summary>
    public static Image Board(GameObject screen)
    {
        var board = UiFactory.Panel(screen, "retryBoard", new Vector2(0, -90), new Vector2(760, 330), Palette.Panel, 34);
        board.Outline = Palette.Wood;
        board.OutlineWidth = 6;
        var taken = UiFactory.Label(board.GameObject, "rewardTakenText", RewardTakenCaption, new Vector2(0, 70), new Vector2(540, 80), 40, Palette.ButtonRed);
        taken.Outline = Zanpo.Engine.Color.White;
        return board;
    }
}
