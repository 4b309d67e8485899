using System.Collections;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>
/// The chaser spawner, on "EnemyFactory". Its children are the spawn spots. When it is created
/// the course sets how many chasers there are (5, 10 or 15, 30 by difficulty); at start it places
/// them on different spots in the chosen chaser skin, the main-character chaser when none is
/// chosen. Afterwards every spot serves again for random positions and 20 s respawns.
/// </summary>
public sealed class EnemySpown : Component
{
    public const string ObjectName = "EnemyFactory";
    public const float RespawnDelay = 20f;

    public Template? enemyPrefab;
    public Template? enemyAkaoniPrefab;
    public Template? enemyZombiePrefab;
    public Template? enemyCatPrefab;
    public Template? enemyBabyPrefab;
    public Template? enemyZanpoPienPrefab;
    public List<Transform> enemySpown = new();
    public int enemyCount = 3;
    public bool isUnSelect;

    /// <summary>How many chasers a course places at each difficulty (Training, Normal, Hard).</summary>
    public static int CountFor(CourseKind course, CourseLevel level) => (course, level) switch
    {
        (CourseKind.None, _) or (_, CourseLevel.None) => -1,
        (_, CourseLevel.Training) => 5,
        (CourseKind.Horror, CourseLevel.Normal) => 15,
        (_, CourseLevel.Normal) => 10,
        _ => 30,
    };

    protected override void Awake()
    {
        int count = CountFor(ChaseCourse.Kind, ChaseCourse.Level);
        if (count >= 0) enemyCount = count;
    }

    protected override void Start()
    {
        CollectSpots();
        for (int i = 0; i < enemyCount && enemySpown.Count > 0; i++)
        {
            int pick = Random.Range(0, enemySpown.Count);
            var template = ChooseTemplate(withPien: true);
            if (template is not null) Instantiate(template, enemySpown[pick].Position, enemySpown[pick].Rotation);
            enemySpown.RemoveAt(pick);
        }
        CollectSpots();
    }

    /// <summary>The position of a spot chosen at random among all spots (the spawner's own place when it has none).</summary>
    public Vector3 GetRandomSpownPosition()
    {
        if (enemySpown.Count == 0) return Transform.Position;
        return enemySpown[Random.Range(0, enemySpown.Count)].Position;
    }

    /// <summary>One more chaser at a random spot, 20 s from now.</summary>
    public void EnemyReSpawn()
    {
        if (IsActiveAndEnabled) StartSequence(RespawnLater());
    }

    private IEnumerator RespawnLater()
    {
        yield return Wait.Seconds(RespawnDelay);
        var template = ChooseTemplate(withPien: false);
        if (template is not null) Instantiate(template, GetRandomSpownPosition());
    }

    /// <summary>The chaser template the skin flags choose, in their fixed order; a respawn knows no crying Zanpo.</summary>
    private Template? ChooseTemplate(bool withPien)
    {
        if (EnemySkinList.isEnemyZanpo) return enemyPrefab;
        if (EnemySkinList.isEnemyAkaoni) return enemyAkaoniPrefab;
        if (EnemySkinList.isEnemyZombie) return enemyZombiePrefab;
        if (EnemySkinList.isEnemyCat) return enemyCatPrefab;
        if (EnemySkinList.isEnemyBaby) return enemyBabyPrefab;
        if (EnemySkinList.isEnemyZanpoPien) return withPien ? enemyZanpoPienPrefab : enemyPrefab;
        isUnSelect = true;
        return enemyPrefab;
    }

    private void CollectSpots()
    {
        enemySpown.Clear();
        foreach (var child in Transform.Children) enemySpown.Add(child);
    }
}
