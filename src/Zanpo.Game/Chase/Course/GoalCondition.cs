using System.Collections;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The goal, on the object "Goal". Its clear check does nothing until every key is held; then
/// the play is cleared: the chaser spawner and the course music are hidden, "GameClear" reads
/// "おめでとう!!", and 4.5 s later the retry screen shows with the reward button in place of
/// the revive button. A cleared play stays cleared.
/// </summary>
public sealed class GoalCondition : Component
{
    public const string ObjectName = "Goal";
    public const string GoalTag = "Goal";
    public const string ClearText = "おめでとう!!";
    public const float RetryDelay = 4.5f;

    public Label? gameClearText;
    public GameSceneManager? gameSceneManager;
    public GameObject? retryButton;
    public GameObject? retryCoinButton;
    public GameObject? goalCoinButton;
    public GameObject? normalCoinButton;
    public GameObject? hardCoinButton;
    public GameObject? enemySpown;
    public GameObject? stageBGM;
    public bool isGameClear;

    protected override void Start()
    {
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();
        gameClearText ??= Find("GameClear")?.GetComponent<Label>();
    }

    /// <summary>The clear check the hero runs when it enters the goal.</summary>
    public void GemeClearingConditions()
    {
        if (gameSceneManager is null || gameSceneManager.keyCount < gameSceneManager.maxKeyCount) return;
        if (isGameClear) return;
        isGameClear = true;
        enemySpown?.SetActive(false);
        stageBGM?.SetActive(false);
        if (gameClearText is not null) gameClearText.Text = ClearText;
        StartSequence(ShowRetryLater());
    }

    private IEnumerator ShowRetryLater()
    {
        yield return Wait.Seconds(RetryDelay);
        retryButton?.SetActive(true);
        retryCoinButton?.SetActive(false);
        goalCoinButton?.SetActive(true);
    }
}
