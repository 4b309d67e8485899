namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Places coins in batches of 15: one batch when it starts and one more on each
/// <see cref="SpawnClick"/>. Before each batch every child is added to the spots again, on top
/// of the spots the last batch left over, so a spot can come up twice across batches.
/// </summary>
public sealed class CoinSpawnController : Component
{
    public const int BatchSize = 15;

    public Template? coinPrefab;
    public List<Transform> coinSpawn = new();

    protected override void Start() => SpawnClick();

    public void SpawnClick()
    {
        coinSpawn.AddRange(SpawnSpots.ChildrenOf(GameObject));
        SpawnSpots.PlaceWithoutRepeat(this, coinPrefab, coinSpawn, BatchSize);
    }
}
