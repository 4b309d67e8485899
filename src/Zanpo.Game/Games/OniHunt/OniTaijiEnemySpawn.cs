namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// Brings the oni: a few at the start, then one more every <see cref="reSpawnTime"/> seconds
/// while the clock runs and fewer than <see cref="maxEnemyCount"/> are about, each at a spot
/// drawn at random from <see cref="enemySpown"/> and told the escape spots it may run to.
/// </summary>
public sealed class OniTaijiEnemySpawn : Component
{
    public Template? enemyPrefab;
    public List<Transform> enemySpown = new();
    public Transform[] eccapePoint = Array.Empty<Transform>();
    public int startEnemyCount = 8;
    public float reSpawnTime = 1.5f;
    public int maxEnemyCount = 16;
    public OniTaijiLimitTime? limitTime;

    public float spawnWait;

    private readonly List<GameObject> made = new();

    /// <summary>The oni of this spawner still in the scene.</summary>
    public int EnemyCount
    {
        get
        {
            made.RemoveAll(e => e.IsDestroyed);
            return made.Count;
        }
    }

    protected override void Start()
    {
        for (int i = 0; i < startEnemyCount; i++) OniTaijiEnemyReSpawn();
    }

    protected override void Update()
    {
        if (limitTime is null || !limitTime.IsActiveAndEnabled) return;
        spawnWait += Time.DeltaTime;
        if (spawnWait < reSpawnTime) return;
        spawnWait -= reSpawnTime;
        if (EnemyCount < maxEnemyCount) OniTaijiEnemyReSpawn();
    }

    /// <summary>One oni at a spot drawn at random from the spawn spots.</summary>
    public void OniTaijiEnemyReSpawn()
    {
        if (enemyPrefab is null || enemySpown.Count == 0) return;
        var spot = enemySpown[Random.Range(0, enemySpown.Count)];
        var enemy = Instantiate(enemyPrefab, spot.Position, spot.Rotation);
        if (enemy.GetComponent<OniTaijiChase>() is { } run && run.eccapePoint.Length == 0) run.eccapePoint = eccapePoint;
        made.Add(enemy);
    }
}
