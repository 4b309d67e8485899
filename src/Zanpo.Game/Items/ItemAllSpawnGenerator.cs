namespace Zanpo.Game.Items;

/// <summary>
/// Puts one of the first three item templates, chosen at random, on every spawn point. It places
/// them on the course's first frame, once every spawner of the course has placed its own.
/// </summary>
public sealed class ItemAllSpawnGenerator : Component
{
    public List<Transform> spawns = new();
    public List<Template> items = new();

    private bool placed;

    protected override void Update()
    {
        if (placed) return;
        placed = true;
        int choices = Math.Min(3, items.Count);
        if (choices == 0) return;
        foreach (var spawn in spawns) Instantiate(items[Random.Range(0, choices)], spawn.Position);
    }
}
