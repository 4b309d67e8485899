using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>
/// The horror house's extra rule: once every key is held the guide arrows to the goal appear and
/// the sleeping horror boss starts to chase.
/// </summary>
public sealed class HorrorGameSceneManager : Component
{
    public GameObject? direction_Arrows;
    public GameObject? horrorBoss;
    public GameSceneManager? gameSceneManager;

    private Chase? bossChase;

    protected override void Start()
    {
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();
        bossChase = horrorBoss?.GetComponent<Chase>();
    }

    protected override void Update()
    {
        if (gameSceneManager is null || ChaseCourse.Kind != CourseKind.Horror) return;
        if (gameSceneManager.keyCount != gameSceneManager.maxKeyCount) return;
        if (direction_Arrows is not null && !direction_Arrows.ActiveSelf) direction_Arrows.SetActive(true);
        bossChase ??= horrorBoss?.GetComponent<Chase>();
        if (bossChase is not null && !bossChase.IsDestroyed && !bossChase.Enabled) bossChase.Enabled = true;
    }
}
