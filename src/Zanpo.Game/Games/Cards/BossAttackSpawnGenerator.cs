/*
 * Runs the boss's ball attack while the manager's isBossAttack flag is set. Each fixed step adds
 * to two timers: bossAttackEndTime picks the phase, and attackSpawnWaitTime spaces the balls that
 * MakeBall drops at random spawn points. When the attack ends, it clears the flag and both timers
 * and asks the manager for new weak points.
 */
namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The boss's ball attack: a ball at once on the play's first attack, then one every half second
/// for five seconds, every quarter second for five more, a three-second pause, and the end.
/// </summary>
public sealed class BossAttackSpawnGenerator : Component
{
    public const float SlowUntil = 5f, FastUntil = 10f, EndAfter = 13f;
    public const float SlowEvery = 0.5f, FastEvery = 0.25f;
    public static readonly Vector3 BallScale = new(4f, 4f, 0f);

    public List<GameObject?> attackSpawnList = new();
    public Template? ballPrefab;
    public GameObject? gameSceneManager;
    public float bossAttackEndTime, attackSpawnWaitTime;
    public bool isFastAttack;
    public GameObject? canvas;
    public GameObject? lockOn1, lockOn2, lockOn3;
    public CardMaouBossState? maou;

    public int BallsMade { get; private set; }

    private CardBossGameSceneManager? manager;

    protected override void Awake()
    {
        gameSceneManager ??= Find("GameSceneManager");
        manager = gameSceneManager?.GetComponent<CardBossGameSceneManager>();
        canvas ??= Find("Canvas");
    }

    protected override void FixedUpdate()
    {
        // Outside an attack, or once the game is over or cleared, the timers stand still rather
        // than reset.
        if (manager is null || !manager.isBossAttack || manager.isGameOver || manager.isClear) return;
        lockOn1?.SetActive(false);
        lockOn2?.SetActive(false);
        lockOn3?.SetActive(false);
        manager.isLockOn = false;
        // Nothing here sets the flag back, so later attacks wait the first half second for their
        // opening ball.
        if (!isFastAttack)
        {
            isFastAttack = true;
            MakeBall();
        }
        float step = Time.FixedDeltaTime;
        bossAttackEndTime += step;
        attackSpawnWaitTime += step;
        if (bossAttackEndTime < SlowUntil)
        {
            // The small tolerance matters because summed float steps can land just under 0.5,
            // which would delay the ball by a whole step.
            if (attackSpawnWaitTime >= SlowEvery - 1e-4f) { MakeBall(); attackSpawnWaitTime = 0f; }
        }
        else if (bossAttackEndTime < FastUntil)
        {
            if (attackSpawnWaitTime >= FastEvery - 1e-4f) { MakeBall(); attackSpawnWaitTime = 0f; }
        }
        if (bossAttackEndTime > EndAfter)
        {
            manager.isBossAttack = false;
            manager.isRespawnWeak = true;
            manager.isLockOn = false;
            manager.weakWaitTime = 0f;
            bossAttackEndTime = 0f;
            // The wait timer keeps growing through the pause; left uncleared, it would release a
            // ball on the next attack's first step.
            attackSpawnWaitTime = 0f;
        }
    }

    private void MakeBall()
    {
        if (ballPrefab is null || attackSpawnList.Count == 0) return;
        var point = attackSpawnList[Random.Range(0, attackSpawnList.Count)];
        // An empty slot in the list costs that ball its turn: nothing is made or counted, and the
        // caller still restarts the wait.
        if (point is null) return;
        var ball = Instantiate(ballPrefab, point.Transform.Position, null, canvas?.Transform);
        ball.Transform.LocalScale = BallScale;
        BallsMade++;
    }
}
