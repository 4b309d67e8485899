namespace Zanpo.Game.Items;

/// <summary>Puts one of the first three item templates, chosen at random, on every spawn point.</summary>
public sealed class ItemAllSpawnGenerator : Component
{
    public List<Transform> spawns = new();
    public List<Template> items = new();

    protected override void Start()
    {
        int choices = Math.Min(3, items.Count);
        if (choices == 0) return;
        foreach (var spawn in spawns) Instantiate(items[Random.Range(0, choices)], spawn.Position);
    }
}
