namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// Puts the park's minions out: at the start <see cref="minionCount"/> of them at distinct spawn
/// points (the children of its object), and one more at any point whenever a minion is used.
/// </summary>
public sealed class MinionSpawnGenerator : Component
{
    public const string ObjectName = "minionSpawnGenerator";

    public Template? minionPrefab;
    public List<GameObject> minionSpawn = new();
    public int minionCount = 30;

    protected override void Start()
    {
        CollectSpots();
        for (int i = 0; i < minionCount && minionSpawn.Count > 0; i++)
        {
            int pick = Random.Range(0, minionSpawn.Count);
            Spawn(minionSpawn[pick]);
            minionSpawn.RemoveAt(pick);
        }
        CollectSpots();
    }

    /// <summary>One more wild minion at a random spawn point.</summary>
    public void MinionReSpawn()
    {
        if (minionSpawn.Count == 0) return;
        Spawn(minionSpawn[Random.Range(0, minionSpawn.Count)]);
    }

    private void CollectSpots()
    {
        minionSpawn.Clear();
        foreach (var child in Transform.Children) minionSpawn.Add(child.GameObject);
    }

    private void Spawn(GameObject spot)
    {
        if (minionPrefab is null) return;
        Instantiate(minionPrefab, spot.Transform.Position, Quaternion.Identity);
    }
}
