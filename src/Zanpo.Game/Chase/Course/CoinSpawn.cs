namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Scatters the course's coins when it starts, on spots drawn from its children without repeat.
/// How many is fixed by course and difficulty when it is created; with no course flag set the
/// scene's own count holds. After placing, every child is a spot again.
/// </summary>
public sealed class CoinSpawn : Component
{
    public Template? coinPrefab;
    public List<Transform> coinSpawn = new();
    public int coinCount;

    /// <summary>Coins per course (town, horror house, classroom) and difficulty (Training, Normal, Hard).</summary>
    public static int CountFor(CourseKind kind, CourseLevel level) => (kind, level) switch
    {
        (CourseKind.Town, CourseLevel.Training) => 50,
        (CourseKind.Town, _) => 100,
        (CourseKind.Horror, CourseLevel.Training) => 50,
        (CourseKind.Horror, _) => 150,
        (CourseKind.ClassRoom, _) => 105,
        _ => 0,
    };

    protected override void Awake()
    {
        if (ChaseCourse.AnySet) coinCount = CountFor(ChaseCourse.Kind, ChaseCourse.Level);
    }

    protected override void Start()
    {
        coinSpawn = SpawnSpots.ChildrenOf(GameObject);
        SpawnSpots.PlaceWithoutRepeat(this, coinPrefab, coinSpawn, coinCount);
        coinSpawn = SpawnSpots.ChildrenOf(GameObject);
    }
}
