using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Tilemaps;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class PileSleepTests
{
    /// <summary>
    /// A deep pile of balls in a tile-map pen squeezes its bottom row against the walls; it must
    /// still come to rest and fall asleep, or every ball costs a full solve every step forever.
    /// </summary>
    [Theory]
    [InlineData(12, 200)]
    [InlineData(13, 200)]
    [InlineData(8, 120)]
    public void A_settled_pile_in_a_tile_map_pen_falls_asleep(int penWidth, int balls)
    {
        var host = Scene2D.NewHost();
        var walls = new GameObject(host, "Walls");
        var map = walls.AddComponent<Tilemap>();
        map.Resize(penWidth + 2, 12);
        for (int x = 0; x < penWidth + 2; x++) map.SetTile(x, 0, 0);
        for (int y = 0; y < 12; y++) { map.SetTile(0, y, 0); map.SetTile(penWidth + 1, y, 0); }
        walls.AddComponent<TilemapCollider2D>();

        var random = new GameRandom(7);
        var pile = new GameObject(host, "Pile");
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < balls; i++)
        {
            var ball = new GameObject(host, "Ball" + i, pile);
            ball.Transform.Position = new Vector3(random.Range(1.5f, penWidth + 0.5f), 2f + i * 0.06f + random.Range(0f, 0.5f), 0);
            var body = ball.AddComponent<Rigidbody2D>();
            body.AngularDamping = 3f;
            body.LinearDamping = 0.3f;
            ball.AddComponent<CircleCollider2D>().Radius = 0.29f;
            bodies.Add(body);
        }

        host.Advance(12.0);

        Assert.All(bodies, b => Assert.True(b.Transform.Position.Y > 1f, $"{b.Name} fell out of the pen"));
        int awake = bodies.Count(b => !b.IsSleeping);
        Assert.True(awake == 0, $"{awake} of {balls} balls still awake, fastest at {bodies.Max(b => b.Velocity.Length())} m/s");
    }
}
