/*
 * Checks the contact callbacks that bodies and colliders receive, through the ContactLog on each
 * object. Events hold enter and exit entries as text in the order they came, while stays are only
 * counted. A test lets bodies land or slide, changes a body or the floor, then compares the logs
 * of one or both sides. Several tests first wait until the bodies sleep, because a change to the
 * floor must wake them before they can fall.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_landing_ball_tells_both_sides_where_and_how_hard_and_lifting_it_ends_the_contact()
    {
        var host = Scene3D.NewHost();
        var ground = Scene3D.Ground(host);
        var ball = Scene3D.Ball(host, new Vector3(1f, 2.5f, 0f));

        host.Advance(1.5);

        Assert.Equal(new[] { "CollisionEnter:Ground" }, ball.Log().Events);
        Assert.Equal(new[] { "CollisionEnter:Ball" }, ground.Log().Events);
        var seenByBall = ball.Log().Collisions.Single();
        var seenByGround = ground.Log().Collisions.Single();
        Assert.Same(ground, seenByBall.GameObject);
        // The ground has no Rigidbody, so the ball's side gets null while the ground's side gets
        // the ball's body.
        Assert.Null(seenByBall.Rigidbody);
        Assert.Same(ball.GetComponent<Rigidbody>(), seenByGround.Rigidbody);
        // The normal points toward the object that receives the callback: up for the ball and down
        // for the ground.
        Assert.True(Vector3.Dot(seenByBall.Normal, Vector3.UnitY) > 0.99f, $"ball normal {seenByBall.Normal}");
        Assert.True(Vector3.Dot(seenByGround.Normal, -Vector3.UnitY) > 0.99f, $"ground normal {seenByGround.Normal}");
        Assert.Equal(1f, seenByBall.Point.X, 1);
        Assert.Equal(0f, seenByBall.Point.Y, 1);
        // Falling 2 m gives about 6.3 m/s; the ground comes up toward the ball.
        Assert.InRange(seenByBall.RelativeVelocity.Y, 5.5f, 7f);
        // The fall takes about 0.64 s, leaving some 43 fixed steps of contact out of the 1.5 s.
        Assert.True(ball.Log().CollisionStays > 30);

        // At 8 m/s the ball is still rising after 0.3 s, so it cannot land again and add a second
        // enter.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 8f, 0f);
        host.Advance(0.3);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionExit:Ground" }, ball.Log().Events);
        Assert.Equal(new[] { "CollisionEnter:Ball", "CollisionExit:Ball" }, ground.Log().Events);
    }

    /// <summary>
    /// Speed 0 covers a box at rest, which must go on reporting stays just like a moving one.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void A_box_sliding_along_the_floor_touches_it_the_whole_way(float speed)
    {
        var host = Scene3D.NewHost();
        var floor = Scene3D.Ground(host, width: 60f, name: "Floor");
        host.BeginBuild();
        var box = new GameObject(host, "Box");
        // Half of the 1.2 m height, so the box starts with its underside on the floor. At 12 m/s
        // the 100 steps carry it at most 24 m, to z 4, well inside the 60 m floor.
        box.Transform.Position = new Vector3(0f, 0.6f, -20f);
        var body = box.AddComponent<Rigidbody>();
        // Keeps the box from tipping, which would change the contact for reasons this test is not
        // about.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        box.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.2f, 1.9f);
        box.AddComponent<ContactLog>();
        host.EndBuild();
        host.FixedSteps(5);
        body.Velocity = new Vector3(0f, 0f, speed);

        host.FixedSteps(100);

        Assert.Equal(new[] { "CollisionEnter:Floor" }, box.Log().Events);
        // The 5 settling steps and 100 sliding ones allow about 105 stays, and a single enter
        // event shows that contact never broke.
        Assert.True(box.Log().CollisionStays > 90, $"{box.Log().CollisionStays} stays");
        Assert.Equal(new[] { "CollisionEnter:Box" }, floor.Log().Events);
    }

    [Fact]
    public void Switching_the_floor_to_a_trigger_lets_a_resting_body_fall_through()
    {
        var host = Scene3D.NewHost();
        var floor = Scene3D.Ground(host, width: 4f, name: "Floor");
        var ball = Scene3D.Ball(host, new Vector3(0f, 0.5f, 0f));
        host.Advance(3.0);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping);

        // The switch ends the solid contact first and then begins a trigger overlap, which itself
        // ends once the ball has dropped out below.
        floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.Advance(1.0);

        Assert.True(ball.Transform.Position.Y < -2f, $"ball at {ball.Transform.Position}");
        Assert.Equal(new[] { "CollisionEnter:Ball", "CollisionExit:Ball", "TriggerEnter:Ball", "TriggerExit:Ball" }, floor.Log().Events);
    }

    /// <summary>
    /// Four ways to take support away: three remove the collider from play, while ShrinkFloor
    /// leaves it working but too small.
    /// </summary>
    public enum Removal { DisableCollider, DestroyFloor, DeactivateFloor, ShrinkFloor }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DestroyFloor)]
    [InlineData(Removal.DeactivateFloor)]
    [InlineData(Removal.ShrinkFloor)]
    public void Taking_the_floor_from_under_sleeping_bodies_wakes_them(Removal removal)
    {
        var host = Scene3D.NewHost();
        var floor = Scene3D.Ground(host, width: 6f, name: "Floor");
        var left = Scene3D.Ball(host, new Vector3(-2f, 0.5f, 0f), name: "Left");
        var right = Scene3D.Capsule(host, new Vector3(2f, 1f, 0f), name: "Right");
        host.Advance(3.0);
        Assert.True(left.GetComponent<Rigidbody>()!.IsSleeping);
        // Both must be asleep, or the test would not show that the removal wakes them.
        Assert.True(right.GetComponent<Rigidbody>()!.IsSleeping);

        var box = floor.GetComponent<BoxCollider>()!;
        switch (removal)
        {
            case Removal.DisableCollider: box.Enabled = false; break;
            case Removal.DestroyFloor: host.Destroy(floor); break;
            case Removal.DeactivateFloor: floor.SetActive(false); break;
            // A 1 m floor reaches only x ±0.5, so the bodies at -2 and 2 are left with nothing
            // under them.
            case Removal.ShrinkFloor: box.Size = new Vector3(1f, 1f, 1f); break;
        }
        host.Advance(1.0);

        Assert.True(left.Transform.Position.Y < -2f, $"left at {left.Transform.Position}");
        Assert.True(right.Transform.Position.Y < -2f, $"right at {right.Transform.Position}");
        // The exit must arrive with the floor's name even when the floor was destroyed.
        Assert.Equal(new[] { "CollisionEnter:Floor", "CollisionExit:Floor" }, left.Log().Events);
    }

    [Fact]
    public void Contacts_between_a_body_and_its_own_colliders_never_happen()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        host.BeginBuild();
        var cart = new GameObject(host, "Cart");
        cart.Transform.Position = new Vector3(0f, 1f, 0f);
        cart.AddComponent<Rigidbody>();
        cart.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 1f);
        var wheel = new GameObject(host, "Wheel", cart);
        // The wheel spans y -0.6 to 0 in the cart's space and the box reaches down to -0.25, so
        // the two overlap from the start and would report a contact if pairs within one body were
        // not left out.
        wheel.Transform.LocalPosition = new Vector3(0.8f, -0.3f, 0f);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;
        cart.AddComponent<ContactLog>();
        wheel.AddComponent<ContactLog>();
        host.EndBuild();

        host.Advance(2.0);

        Assert.DoesNotContain(cart.Log().Events, e => e.EndsWith(":Wheel"));
        // The wheel has no body of its own, yet its object still hears about the ground its
        // collider touches.
        Assert.Contains("CollisionEnter:Ground", wheel.Log().Events);
    }
}
