using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.PushPop;

/// <summary>
/// The pusher toy: a plate sweeping the table from side to side, and foods dropped wherever the
/// finger holds (every 0.05 s while the spawn button is held down).
/// </summary>
public sealed class PusherGameSceneManager : Component
{
    public const float PlateSpeed = 12f;
    public const float PlateLeftEnd = -14f, PlateRightEnd = 7f;
    public const float PauseSeconds = 1f;
    public const float SpawnEvery = 0.05f;
    /// <summary>Foods appear this high over the table, under the finger.</summary>
    public const float DropHeight = 6f;

    public Template? apple, coin, buger, donut, banana, grape, kiwi;
    public Template?[] foods = Array.Empty<Template?>();
    public Rigidbody? pusherPlate;
    public bool isPush, isBack, isSpawn;
    public float pauseTime, spawnTime;

    protected override void Start()
    {
        foods = new[] { apple, coin, buger, donut, banana, grape, kiwi };
        isPush = true;
    }

    protected override void FixedUpdate()
    {
        MovePlate();
        if (isSpawn) SpawnUnderFinger();
    }

    private void MovePlate()
    {
        if (pusherPlate is null || !isPush) return;
        if (pauseTime < PauseSeconds)
        {
            pauseTime += Time.FixedDeltaTime;
            return;
        }
        var right = Transform.Right;
        var direction = isBack ? right : -right;
        var next = pusherPlate.Position + direction * PlateSpeed * Time.FixedDeltaTime;
        pusherPlate.MovePosition(next);
        if (!isBack && next.X < PlateLeftEnd || isBack && next.X > PlateRightEnd)
        {
            isBack = !isBack;
            pauseTime = 0f;
        }
    }

    private void SpawnUnderFinger()
    {
        spawnTime += Time.FixedDeltaTime;
        if (spawnTime < SpawnEvery - 1e-5f) return;
        // The remainder carries over: 0.05 s is not a whole number of 0.02 s steps.
        spawnTime -= SpawnEvery;
        var camera = Camera.Main(Host);
        if (camera is null || foods.Length == 0) return;
        var ray = camera.ScreenPointToRay(Input.PointerReference);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f) return;
        float distance = (DropHeight - ray.Origin.Y) / ray.Direction.Y;
        if (distance <= 0f) return;
        var food = foods[Random.Range(0, foods.Length)];
        if (food is not null) Host.Instantiate(food, ray.GetPoint(distance));
    }

    public void ItemSpawn()
    {
        isSpawn = true;
        spawnTime = SpawnEvery;
    }

    public void ItemStop() => isSpawn = false;
}
