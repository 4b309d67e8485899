namespace Zanpo.Game.Games.FlyRun;

/// <summary>One line of five items on the course, starting at one of four points; kinds drawn per item, or the line's bonus kind.</summary>
public sealed class ItemSpawnGenarator : Component
{
    public const int ItemsPerLine = 5;
    /// <summary>Distance between items of a line, along the course.</summary>
    public const float ItemSpacing = 2f;

    public List<Transform> spawnLineList = new();
    public int spawnIndex;
    /// <summary>Item templates by kind: 0 egg, 1 food, 2 speed item.</summary>
    public List<Template> itemList = new();
    public int itemRandomIndex;
    public Vector3 itemEndPos;
    public ZanpoFlyRunGameSceneManager? gMana;
    public int bonusItemNum;

    protected override void Start()
    {
        if (spawnLineList.Count == 0 || itemList.Count == 0) return;
        spawnIndex = Random.Range(0, spawnLineList.Count);
        itemRandomIndex = Random.Range(0, itemList.Count);
        bool bonus = gMana?.isBonus ?? false;
        var at = spawnLineList[spawnIndex].Position;
        for (int i = 0; i < ItemsPerLine; i++)
        {
            int kind = bonus ? bonusItemNum : i == 0 ? itemRandomIndex : Random.Range(0, itemList.Count);
            Instantiate(itemList[Math.Clamp(kind, 0, itemList.Count - 1)], at);
            itemEndPos = at;
            at += new Vector3(0, 0, ItemSpacing);
        }
    }
}
