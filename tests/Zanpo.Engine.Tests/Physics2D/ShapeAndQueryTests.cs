/*
 * Checks collider shapes by letting bodies settle, and PhysicsWorld2D queries by calling them
 * directly. The shape tests change scale or size after the object is built and read the resting
 * height. The query tests take the world from the host as a service and call it without stepping
 * the host, so they also show that a query does not need a simulated frame first.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class ShapeAndQueryTests
{
    /// <summary>
    /// The resting height is radius times scale, as the ground's top is at 0: 0.5 at scale 2 rests
    /// at 1.0, the same as radius 1 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 1.0f)]
    [InlineData(1.0f, 1f, 1.0f)]
    public void A_ball_rests_at_its_scaled_radius(float radius, float scale, float restY)
    {
        var host = Scene2D.NewHost();
        Scene2D.Ground(host);
        var ball = Scene2D.Ball(host, "Ball", new Vector2(0, 3), radius);
        ball.Transform.LocalScale = new Vector3(scale, scale, 1);

        host.Advance(2.0);

        Assert.InRange(ball.Transform.Position.Y, restY - 0.01f, restY + 0.03f);
    }

    [Fact]
    public void Resizing_a_collider_at_run_time_lifts_what_rests_on_it_and_keeps_the_contact()
    {
        var host = Scene2D.NewHost();
        var ground = Scene2D.Ground(host);
        var crate = Scene2D.Box(host, "Crate", new Vector2(0, 0.6f));
        host.Advance(1.0);

        // The crate rests with its centre near 0.5, so doubling its height puts its bottom half a
        // unit inside the ground. The solver has to lift it until the centre is near 1.
        crate.GetComponent<BoxCollider2D>()!.Size = new Vector2(1f, 2f);
        host.Advance(1.0);

        Assert.InRange(crate.Transform.Position.Y, 0.99f, 1.03f);
        // One enter and no exit over both seconds show that the resize kept the existing contact
        // and did not drop and remake it.
        Assert.Equal(1, ground.Log().Count("collision-enter Crate"));
        Assert.Equal(0, ground.Log().Count("collision-exit Crate"));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_the_mask_lets_through()
    {
        var host = Scene2D.NewHost();
        var near = new GameObject(host, "Near") { Layer = 3 };
        near.Transform.Position = new Vector3(2, 0, 0);
        near.AddComponent<BoxCollider2D>();
        var far = new GameObject(host, "Far");
        far.Transform.Position = new Vector3(6, 0, 0);
        far.AddComponent<CircleCollider2D>().Radius = 1f;
        var world = host.Service<PhysicsWorld2D>();

        // The direction has length 3 on purpose: the distance must still come back as 1.5 world
        // units, not 0.5, so the caller need not normalise it.
        var hit = world.Raycast(Vector2.Zero, new Vector2(3, 0), 20f);
        Assert.NotNull(hit);
        Assert.Same(near, hit.Value.GameObject);
        Assert.Equal(new Vector2(1.5f, 0), hit.Value.Point, new Vector2Tolerance(0.02f));
        Assert.Equal(-Vector2.UnitX, hit.Value.Normal, new Vector2Tolerance(0.01f));
        Assert.Equal(1.5f, hit.Value.Distance, 1);

        // The mask has each bit set but bit 3, so the ray ignores Near and meets the circle at 6 -
        // 1 = 5.
        var masked = world.Raycast(Vector2.Zero, Vector2.UnitX, 20f, layerMask: ~(1 << 3));
        Assert.Same(far, masked!.Value.GameObject);
        Assert.Equal(5f, masked.Value.Distance, 1);

        // Three misses that give null: a range of 1 ends before the face at 1.5, the opposite
        // direction meets nothing, and a zero direction is accepted without throwing.
        Assert.Null(world.Raycast(Vector2.Zero, Vector2.UnitX, 1f));
        Assert.Null(world.Raycast(Vector2.Zero, -Vector2.UnitX, 20f));
        Assert.Null(world.Raycast(Vector2.Zero, Vector2.Zero, 20f));
    }

    [Fact]
    public void Queries_see_objects_moved_this_frame_and_can_skip_triggers()
    {
        var host = Scene2D.NewHost();
        var crate = Scene2D.Box(host, "Crate", Vector2.Zero, RigidbodyType2D.Kinematic);
        var zone = Scene2D.Zone(host, "Zone", new Vector2(-5, 0), new Vector2(2, 2));
        var world = host.Service<PhysicsWorld2D>();

        // No step follows the move, so the queries must pick up the new transform themselves.
        crate.Transform.Position = new Vector3(10, 0, 0);
        Assert.Null(world.OverlapPoint(Vector2.Zero));
        Assert.Same(crate, world.OverlapPoint(new Vector2(10.2f, 0.3f))!.GameObject);

        Assert.Same(zone, world.OverlapPoint(new Vector2(-5, 0))!.GameObject);
        // From x -10 the ray reaches the zone's edge at -6 long before the crate's at 9.5. With
        // triggers switched off below, the same ray passes through to the crate.
        Assert.Same(zone, world.Raycast(new Vector2(-10, 0), Vector2.UnitX, 30f)!.Value.GameObject);
        world.QueriesHitTriggers = false;
        Assert.Null(world.OverlapPoint(new Vector2(-5, 0)));
        Assert.Same(crate, world.Raycast(new Vector2(-10, 0), Vector2.UnitX, 30f)!.Value.GameObject);
    }
}
