namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>
/// Hides the game's minions: as many as the manager drew, each at a different hiding spot (the
/// children of its object). <see cref="MinionReSpawn"/> hides one more anywhere; the game's own
/// flow never calls it.
/// </summary>
public sealed class HideMinionSpawnGenarator : Component
{
    public Template? minionPrefab;
    public List<GameObject> minionSpawn = new();
    public GameObject? gameSeanManager;
    public int minionCount;

    protected override void Start()
    {
        if (gameSeanManager?.GetComponent<HideAndSeekManager>() is { } manager) minionCount = manager.maxSeekCount;
        CollectSpots();
        for (int i = 0; i < minionCount && minionSpawn.Count > 0; i++)
        {
            int pick = Random.Range(0, minionSpawn.Count);
            Hide(minionSpawn[pick]);
            minionSpawn.RemoveAt(pick);
        }
        CollectSpots();
    }

    public void MinionReSpawn()
    {
        if (minionSpawn.Count > 0) Hide(minionSpawn[Random.Range(0, minionSpawn.Count)]);
    }

    private void CollectSpots()
    {
        minionSpawn.Clear();
        foreach (var child in Transform.Children) minionSpawn.Add(child.GameObject);
    }

    private void Hide(GameObject spot)
    {
        if (minionPrefab is not null) Instantiate(minionPrefab, spot.Transform.Position, spot.Transform.Rotation);
    }
}
