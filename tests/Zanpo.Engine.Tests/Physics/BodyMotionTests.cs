/*
 * Checks how rigid bodies move under gravity, forces, drag, friction, constraints and code, and
 * what happens when bodies, parents or values change at run time. Scene3D builds the host, ground
 * and shapes; a test then sets up a body, advances time and compares positions and speeds with
 * simple mechanics. The fixed step is 0.02 s, so Advance(1.0) covers about 50 steps. Ranges are
 * wider than the formulas because motion is added up step by step and contacts may sink in
 * slightly.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void A_capsule_dropped_on_a_box_settles_on_its_top_and_stays_there()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var capsule = Scene3D.Capsule(host, new Vector3(0f, 3f, 0f), radius: 0.4f, height: 1.8f);

        host.Advance(3.0);
        float settled = capsule.Transform.Position.Y;
        // Standing upright, a 1.8 m capsule has its centre at 0.9 m; lying on its side it would be
        // near 0.4 m.
        Assert.InRange(settled, 0.85f, 0.92f);

        // The extra five seconds catch slow drift or jitter, and by the end the body must have
        // gone to sleep.
        host.Advance(5.0);
        Assert.InRange(capsule.Transform.Position.Y, settled - 0.01f, settled + 0.01f);
        Assert.InRange(capsule.Transform.Position.X, -0.01f, 0.01f);
        Assert.True(capsule.GetComponent<Rigidbody>()!.IsSleeping);
    }

    /// <summary>
    /// Expected speeds for 2 kg over one step: Force gives 10 / 2 × 0.02 = 0.1, Acceleration 10 ×
    /// 0.02 = 0.2, Impulse 1 / 2 = 0.5, and VelocityChange is added as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]           // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]    // mass ignored
    [InlineData(ForceMode.Impulse, 1f, 0.5f)]          // 1 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void Forces_change_the_velocity_by_their_mode_in_the_next_step(ForceMode mode, float amount, float expectedSpeed)
    {
        var host = Scene3D.NewHost();
        var ball = Scene3D.Ball(host, Vector3.Zero, gravity: false);
        var body = ball.GetComponent<Rigidbody>()!;
        body.Mass = 2f;
        host.FixedSteps(1);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // AddForce only queues the change; Velocity still reads 0 until the next fixed step.
        Assert.Equal(0f, body.Velocity.X);
        host.FixedSteps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);

        // A second step with no new call must leave the speed alone, which shows that the force
        // was used up once.
        host.FixedSteps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void Without_drag_a_body_keeps_its_speed_and_with_drag_it_slows()
    {
        var host = Scene3D.NewHost();
        var free = Scene3D.Ball(host, Vector3.Zero, gravity: false, name: "Free").GetComponent<Rigidbody>()!;
        // Placed 10 m above the other ball, so the two cannot touch and slow each other.
        var dragged = Scene3D.Ball(host, new Vector3(0f, 10f, 0f), gravity: false, name: "Dragged").GetComponent<Rigidbody>()!;
        free.Velocity = new Vector3(3f, 0f, 0f);
        dragged.Velocity = new Vector3(3f, 0f, 0f);
        dragged.Drag = 2f;

        host.Advance(2.0);

        // 3 m/s for 2 s gives the 6 m checked below. The dragged ball keeps about 3 × 0.018 =
        // 0.055 m/s.
        Assert.Equal(3f, free.Velocity.X, 4);
        Assert.Equal(6f, free.Transform.Position.X, 1);
        // Drag 2 per second leaves about e^-4 of the speed after 2 s.
        Assert.InRange(dragged.Velocity.X, 0.03f, 0.09f);
    }

    /// <summary>
    /// Free axes must go on as usual: 3 m/s for one second gives x 3, and a free fall of about 5 m
    /// from y 10 ends below 6.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0f, true)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 3f, false)]
    [InlineData(RigidbodyConstraints.FreezePosition, 0f, false)]
    public void Frozen_position_axes_do_not_move(RigidbodyConstraints frozen, float expectedX, bool falls)
    {
        var host = Scene3D.NewHost();
        var ball = Scene3D.Ball(host, new Vector3(0f, 10f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Constraints = frozen;
        body.Velocity = new Vector3(3f, 0f, 0f);

        host.Advance(1.0);

        Assert.Equal(expectedX, ball.Transform.Position.X, 1);
        if (falls) Assert.True(ball.Transform.Position.Y < 6f);
        else Assert.Equal(10f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void Frozen_rotation_axes_do_not_turn_and_the_free_one_does()
    {
        var host = Scene3D.NewHost();
        var locked = Scene3D.Ball(host, Vector3.Zero, gravity: false, name: "Locked").GetComponent<Rigidbody>()!;
        var yOnly = Scene3D.Ball(host, new Vector3(5f, 0f, 0f), gravity: false, name: "YOnly").GetComponent<Rigidbody>()!;
        locked.Constraints = RigidbodyConstraints.FreezeRotation;
        yOnly.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // Without angular drag the free axis keeps exactly 2 rad/s, so the vector below can be
        // compared for equality.
        locked.AngularDrag = 0f;
        yOnly.AngularDrag = 0f;
        locked.AngularVelocity = new Vector3(2f, 2f, 2f);
        yOnly.AngularVelocity = new Vector3(2f, 2f, 2f);

        host.Advance(0.5);

        Assert.Equal(Quaternion.Identity, locked.Transform.Rotation);
        Assert.Equal(new Vector3(0f, 2f, 0f), yOnly.AngularVelocity);
        var turned = yOnly.Transform.Rotation;
        Assert.Equal(0f, turned.X, 4);
        Assert.Equal(0f, turned.Z, 4);
        // Half a second at 2 rad/s is a turn of 1 rad. The quaternion's Y is the sine of half
        // that, about 0.48.
        Assert.True(MathF.Abs(turned.Y) > 0.3f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void A_bouncy_ball_rises_again_after_landing(float bounciness, bool bounces)
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var ball = Scene3D.Ball(host, new Vector3(0f, 3f, 0f));
        ball.GetComponent<SphereCollider>()!.Bounciness = bounciness;
        while (ball.Log().Events.Count == 0) host.FixedSteps(1);

        // Starts from the first contact event. A fall of 2.5 m lands at about 7 m/s, and 0.8 of
        // that lifts the ball roughly 0.9 m in these 0.2 s, to near 1.4 m. Without bounce it stays
        // near 0.5 m.
        host.FixedSteps(10);

        Assert.Equal(bounces, ball.Transform.Position.Y > 1f);
    }

    /// <summary>
    /// Without friction the crate covers 4 m/s × 2 s = 8 m. With 0.6 it stops after about v² / (2 ×
    /// 0.6 × g) = 16 / 11.8, or 1.4 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.6f, 1f)]
    public void Friction_decides_how_far_a_pushed_box_slides(float friction, float atLeast)
    {
        var host = Scene3D.NewHost();
        var ground = Scene3D.Ground(host);
        // Ground and crate get the same friction, so taking the average, lower or higher of the
        // two would give the same result.
        ground.GetComponent<BoxCollider>()!.Friction = friction;
        host.BeginBuild();
        var crate = new GameObject(host, "Crate");
        crate.Transform.Position = new Vector3(-4f, 0.5f, 0f);
        crate.AddComponent<Rigidbody>().Velocity = new Vector3(4f, 0f, 0f);
        crate.AddComponent<BoxCollider>().Friction = friction;
        host.EndBuild();

        host.Advance(2.0);

        // The crate starts at x -4, so adding 4 gives the distance slid.
        float slid = crate.Transform.Position.X + 4f;
        Assert.InRange(slid, atLeast, friction == 0f ? 8.1f : 2f);
    }

    [Fact]
    public void Moving_a_transform_by_code_places_the_body_there()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var ball = Scene3D.Ball(host, new Vector3(0f, 0.5f, 0f));
        host.Advance(2.0);
        // The ball must be asleep here, so that the move below also has to wake it.
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping);

        ball.Transform.Position = new Vector3(4f, 3f, 0f);
        host.Advance(0.2);

        Assert.Equal(4f, ball.Transform.Position.X, 3);
        // In 0.2 s it falls about 0.2 m from y 3. The upper limit of 2.99 rules out a body that
        // was placed but left asleep.
        Assert.InRange(ball.Transform.Position.Y, 2.5f, 2.99f);
    }

    [Fact]
    public void A_kinematic_body_follows_MovePosition_and_pushes_a_dynamic_body()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var pusher = Scene3D.Kinematic(host, new Vector3(-3f, 0.5f, 0f));
        var box = Scene3D.Ball(host, new Vector3(0f, 0.5f, 0f), name: "Pushed");
        var body = pusher.GetComponent<Rigidbody>()!;
        var mover = pusher.AddComponent<MoveAlongX>();
        mover.Speed = 2f;

        host.Advance(2.0);

        // From -3, 2 m/s for 2 s ends at x 1. The ball must be ahead of that, having been pushed
        // and not passed through.
        Assert.Equal(1f, pusher.Transform.Position.X, 1);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        Assert.True(box.Transform.Position.X > 1.5f, $"pushed ball at {box.Transform.Position}");
        mover.Enabled = false;
        host.Advance(0.2);
        // With the mover off, nothing calls MovePosition any more and the body's velocity must
        // fall back to zero by itself.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// Asks for a new target each fixed step, measured from the body's current position: at speed 2
    /// that is 0.04 m per step.
    /// </summary>
    private sealed class MoveAlongX : Component
    {
        public float Speed;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(body.Position + new Vector3(Speed * Time.DeltaTime, 0f, 0f));
        }
    }
}

/// <summary>
/// Covers changes to a live body: its kind, the colliders that belong to it, and values it must
/// refuse.
/// </summary>
public class BodyChangeTests
{
    [Fact]
    public void A_body_switched_between_kinematic_and_dynamic_holds_still_then_falls()
    {
        var host = Scene3D.NewHost();
        var mover = Scene3D.Kinematic(host, new Vector3(0f, 5f, 0f));
        var body = mover.GetComponent<Rigidbody>()!;
        host.Advance(0.5);
        Assert.Equal(5f, mover.Transform.Position.Y);

        body.IsKinematic = false;
        host.Advance(0.5);
        // Half a second of falling is about 1.2 m, which takes it from 5 to below 4.
        Assert.True(mover.Transform.Position.Y < 4f);

        body.IsKinematic = true;
        float stoppedAt = mover.Transform.Position.Y;
        // The body was moving down at nearly 5 m/s when switched, so holding its height shows that
        // this speed no longer carries it.
        host.Advance(0.5);
        Assert.Equal(stoppedAt, mover.Transform.Position.Y, 3);
    }

    [Fact]
    public void Colliders_follow_the_body_they_belong_to_as_bodies_and_parents_change()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var crate = new GameObject(host, "Crate");
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        var box = crate.AddComponent<BoxCollider>();
        var hat = new GameObject(host, "Hat");
        hat.Transform.Position = new Vector3(5f, 3f, 0f);
        var hatShape = hat.AddComponent<SphereCollider>();
        // With no Rigidbody above them both colliders are static, so the crate hangs at y 3.
        host.Advance(0.5);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(3f, crate.Transform.Position.Y);

        // A body added at run time takes the static collider over and it falls.
        var body = crate.AddComponent<Rigidbody>();
        Assert.Same(body, box.AttachedRigidbody);
        host.Advance(2.0);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);

        // A static collider put under the body rides it.
        hat.Transform.SetParent(crate.Transform);
        // Set after SetParent, so it is measured from the crate and puts the hat 1 m above the
        // crate's centre.
        hat.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.Velocity = new Vector3(0f, 6f, 0f);
        // 6 m/s upward for 0.2 s lifts the crate about 1 m. The ray from above must then meet the
        // hat first, at its new place.
        host.FixedSteps(10);
        Assert.Same(body, hatShape.AttachedRigidbody);
        Assert.True(host.Physics().Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(hat, hit.GameObject);

        // Without its body the crate stands where it is, static again.
        host.Destroy(body);
        // The height is read after one more frame, once the removal has taken effect. The crate is
        // still in the air at this point, so a body that was still acting would let it drop during
        // the next second.
        host.StepFrames(1);
        float heldAt = crate.Transform.Position.Y;
        host.Advance(1.0);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(heldAt, crate.Transform.Position.Y);
        Assert.True(host.Physics().Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var stillThere));
        Assert.Same(hat, stillThere.GameObject);
    }

    [Fact]
    public void Bad_sizes_and_values_are_refused_with_a_warning_and_the_old_value_kept()
    {
        var host = Scene3D.NewHost();
        var ball = Scene3D.Ball(host, Vector3.Zero, gravity: false);
        var sphere = ball.GetComponent<SphereCollider>()!;
        var body = ball.GetComponent<Rigidbody>()!;

        sphere.Radius = -1f;
        body.Mass = 0f;
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f));
        ball.AddComponent<CapsuleCollider>().Height = float.NaN;
        // Stepping the simulation shows that no NaN or infinity reached the position.
        host.Advance(0.2);

        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(1f, body.Mass);
        Assert.Equal(Vector3.Zero, ball.Transform.Position);
        // Assert.Collection needs exactly one line per check, in this order, so each refusal warns
        // once and nothing else is logged.
        Assert.Collection(host.Log.Lines,
            l => Assert.Contains("sphere radius -1", l),
            l => Assert.Contains("mass 0", l),
            l => Assert.Contains("velocity", l),
            l => Assert.Contains("force", l),
            l => Assert.Contains("capsule height NaN", l));
    }
}
