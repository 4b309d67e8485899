namespace Zanpo.Game.Games.FoodAction;

/// <summary>
/// One stage size's spawner: drops one of the seven foods at one of its child points, one a
/// second (and one at once when a play or a fever's end begins), one every 0.04 s in a fever.
/// </summary>
public sealed class FoodItemSpawnGanerator : Component
{
    public const float SpawnSeconds = 1f;
    public const float FeverSpawnSeconds = 0.04f;

    public Template? apple, coin, buger, donut, banana, grape, kiwi;
    public float itemSpawnWaitTime;
    public bool fastSpawn;
    public List<Transform> itemSpown = new();
    public FoodActionZanpoState? player;
    public bool isFever;
    /// <summary>How much larger this size's food is drawn, so it reads at the same size on screen as the view zooms out.</summary>
    public float foodScale = 1f;

    private Template?[] foods = Array.Empty<Template?>();

    protected override void Start()
    {
        foods = new[] { apple, coin, buger, donut, banana, grape, kiwi };
        itemSpown = Transform.Children.ToList();
        player ??= FindWithTag("Player")?.GetComponent<FoodActionZanpoState>();
    }

    protected override void FixedUpdate()
    {
        if (player is null || player.isEnd) return;
        itemSpawnWaitTime += Time.FixedDeltaTime;
        isFever = player.isFever;
        if (isFever)
        {
            fastSpawn = false;
            if (itemSpawnWaitTime < FeverSpawnSeconds) return;
        }
        else if (!fastSpawn)
        {
            fastSpawn = true;
        }
        else if (itemSpawnWaitTime < SpawnSeconds) return;
        itemSpawnWaitTime = 0f;
        Spawn();
    }

    private void Spawn()
    {
        if (itemSpown.Count == 0) return;
        var food = foods[Random.Range(0, foods.Length)];
        if (food is null) return;
        var point = itemSpown[Random.Range(0, itemSpown.Count)];
        var made = Instantiate(food, point.Position);
        made.Transform.LocalScale *= foodScale;
    }
}
