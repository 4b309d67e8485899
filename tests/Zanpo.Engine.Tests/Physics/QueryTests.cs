/*
 * Checks what rays, segments and overlap spheres report about colliders in a 3D world. Several
 * tests share one corridor along +Z, with a trigger zone in front of a solid wall, and vary the
 * layer mask, the trigger choice or the length. The others build their own scene to check scaled
 * and rotated shapes, and a body that has been moved by simulation. Apart from that last test,
 * queries run without any step being taken first.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>A trigger zone at z = 3 in front of a solid wall at z = 6 on layer 2.</summary>
    private static (GameHost host, GameObject zone, GameObject wall) Corridor()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f));
        // Layer 2 is matched by the mask bit 1 << 2. The zone stays on its default layer, which
        // lets a mask tell the two apart. With a depth of 1, the zone's near face is at z = 2.5
        // and the wall's at 5.5.
        var wall = new GameObject(host, "Wall") { Layer = 2 };
        wall.Transform.Position = new Vector3(0f, 0f, 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        return (host, zone, wall);
    }

    [Theory]
    [InlineData(true, "Zone", 2.5f)]
    [InlineData(false, "Wall", 5.5f)]
    public void A_ray_hits_triggers_unless_told_to_ignore_them(bool hitTriggers, string expected, float distance)
    {
        var (host, _, _) = Corridor();

        // The direction has length 5 on purpose: the distances expected are still 2.5 and 5.5
        // world units, so its length must not scale the result.
        Assert.True(host.Physics().Raycast(Vector3.Zero, Vector3.UnitZ * 5f, 100f, out var hit, hitTriggers: hitTriggers));

        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.999f);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void Layer_masks_distance_limits_and_segment_ends_stop_a_ray()
    {
        var (host, _, wall) = Corridor();
        var physics = host.Physics();

        // The mask drops the wall and hitTriggers drops the zone, so nothing is left to hit.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out _, layerMask: ~(1 << 2), hitTriggers: false));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var onLayer, layerMask: 1 << 2));
        Assert.Same(wall, onLayer.GameObject);
        // The nearest face is at 2.5, beyond the limit of 2.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 2f, out _));
        // This segment ends at z = 5, short of the wall's face at 5.5; the next one ends at 6,
        // inside the wall, and hits.
        Assert.False(physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5f), out _, hitTriggers: false));
        Assert.True(physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 6f), out var lineHit, hitTriggers: false));
        Assert.Equal(5.5f, lineHit.Distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        var (host, _, wall) = Corridor();
        // The origin is the middle of the zone. Triggers are not excluded here, so reaching the
        // wall shows that the collider around the origin is skipped.
        Assert.True(host.Physics().Raycast(new Vector3(0f, 0f, 3f), Vector3.UnitZ, 100f, out var hit));
        Assert.Same(wall, hit.GameObject);
    }

    /// <summary>
    /// The first call pairs a zero direction with a bad length, the second keeps the bad length but
    /// has a good direction, and the third is a segment of no length.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, float.NaN)]
    [InlineData(0f, 0f, 0f)]
    public void Bad_rays_miss_without_failing(float dirX, float dirZ, float maxDistance)
    {
        var (host, _, _) = Corridor();
        Assert.False(host.Physics().Raycast(Vector3.Zero, new Vector3(dirX, 0f, dirZ), maxDistance, out _));
        Assert.False(host.Physics().Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance, out _));
        Assert.False(host.Physics().Linecast(Vector3.One, Vector3.One, out _));
    }

    [Fact]
    public void OverlapSphere_finds_what_touches_it_by_layer_and_trigger_choice()
    {
        var (host, zone, wall) = Corridor();
        var ball = Scene3D.Ball(host, new Vector3(0f, 0f, 4.6f), radius: 0.5f, gravity: false);
        var physics = host.Physics();

        // The sphere spans z = 3.4 to 5.6, so it reaches 0.1 into both the zone, which ends at
        // 3.5, and the wall, which starts at 5.5. Names are sorted before comparing, so the order
        // of results does not matter.
        var near = physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.1f);
        Assert.Equal(new[] { "Ball", "Wall", "Zone" }, near.Select(c => c.Name).Order());
        Assert.Equal(new[] { "Ball", "Wall" }, physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.1f, hitTriggers: false).Select(c => c.Name).Order());
        Assert.Equal(new[] { "Wall" }, physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.1f, layerMask: 1 << 2).Select(c => c.Name));
        Assert.Empty(physics.OverlapSphere(new Vector3(0f, 10f, 0f), 1f));
        Assert.Same(ball.GetComponent<Rigidbody>(), near.Single(c => c.Name == "Ball").AttachedRigidbody);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scale_offset_and_rotation_of_a_collider_shape_its_hits(bool rootHasBody)
    {
        var host = Scene3D.NewHost();
        var root = new GameObject(host, "Root");
        // The root's scale reaches the child's size, position and centre offset: 4 becomes 8, 1
        // becomes 2 and 0.5 becomes 1. The results must be the same with or without a body on the
        // root.
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        if (rootHasBody) root.AddComponent<Rigidbody>().IsKinematic = true;
        var plank = new GameObject(host, "Plank", root);
        plank.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        plank.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        var box = plank.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 0.5f, 0.5f);
        box.Center = new Vector3(0.5f, 0f, 0f);
        var physics = host.Physics();

        // In the world the plank is 8 long along Z (turned by the Y angle), 1 thick and its middle
        // sits at x = 2, z = -1 (the centre offset turns with it: local +X points to world -Z).
        Assert.True(physics.Raycast(new Vector3(2f, 5f, -4.9f), -Vector3.UnitY, 10f, out var hit));
        // The plank's top is at y = 0.5, so a ray from y = 5 travels 4.5. Along Z it spans -5 to
        // 3, hence the hit at -4.9 and the miss at 3.1.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.False(physics.Raycast(new Vector3(2f, 5f, 3.1f), -Vector3.UnitY, 10f, out _));
        Assert.False(physics.Raycast(new Vector3(2.6f, 5f, 0f), -Vector3.UnitY, 10f, out _));

        // Local Z now lies along world X, so the thickness there grows from 1 to 2. The plank
        // covers x = 1 to 3, and a ray at 2.9 hits where 2.6 missed before.
        box.Size = new Vector3(4f, 0.5f, 1f);
        Assert.True(physics.Raycast(new Vector3(2.9f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.Equal(rootHasBody ? root.GetComponent<Rigidbody>() : null, box.AttachedRigidbody);

        // Queries see transforms moved by code at once, without waiting for a step.
        root.Transform.LocalScale = Vector3.One;
        // At scale 1 the middle is at x = 1, z = -0.5 and the length is 4, so z = -2.4 is just
        // inside the end at -2.5. The top drops to 0.25, giving 5 - 0.25 = 4.75.
        Assert.True(physics.Raycast(new Vector3(1f, 5f, -2.4f), -Vector3.UnitY, 10f, out var scaledDown));
        Assert.Equal(4.75f, scaledDown.Distance, 3);
    }

    [Fact]
    public void A_ray_finds_a_body_where_physics_left_it()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var ball = Scene3D.Ball(host, new Vector3(0f, 3f, 0f));
        host.Advance(2.0);

        Assert.True(host.Physics().Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(ball, hit.GameObject);
        Assert.Same(ball.GetComponent<Rigidbody>(), hit.Rigidbody);
        // The ball rests with its centre near 0.5, so its top is near 1. One decimal leaves room
        // for the small error of a resting contact.
        Assert.Equal(1f, hit.Point.Y, 1);
    }
}
