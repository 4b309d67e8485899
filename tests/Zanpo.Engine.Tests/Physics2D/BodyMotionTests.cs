/*
 * Checks how 2D bodies move and collide: gravity, impulses, spin, continuous collision, body types
 * and moves made by code. Each test builds a scene with the Scene2D helpers, advances it, and
 * compares positions, velocities or contact lines with values worked out by hand. Where the result
 * depends on the number of steps, the expected value is computed from the host's own step count.
 * Vector2Tolerance, at the end, lets vectors be compared within a given distance.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class BodyMotionTests
{
    [Fact]
    public void A_box_falls_onto_static_ground_rests_on_it_and_both_hear_the_landing()
    {
        var host = Scene2D.NewHost();
        var ground = Scene2D.Ground(host, topY: 0f);
        var box = Scene2D.Box(host, "Crate", new Vector2(0.3f, 4f));

        host.Advance(3.0);

        // Half the box's height is 0.5, so that is where its centre rests; the range leaves room
        // for small contact errors.
        Assert.InRange(box.Transform.Position.Y, 0.49f, 0.53f);
        Assert.InRange(box.Transform.Position.X, 0.29f, 0.31f);
        Assert.True(box.Body().Velocity.Length() < 0.01f);
        Assert.Equal(1, box.Log().Count("collision-enter Ground"));
        Assert.Equal(1, ground.Log().Count("collision-enter Crate"));
        Assert.Contains("collision-stay Ground", box.Log().Lines);

        var landing = box.Log().Collisions[0];
        // The normal points from the other collider towards the listener: up for the box, down for
        // the ground.
        Assert.Equal(Vector2.UnitY, landing.Normal, new Vector2Tolerance(0.01f));
        // Seen from the box the value is the other's velocity minus its own. The box comes down,
        // so Y is positive; a fall of 3.5 units gives roughly 8, well above the bound of 3.
        Assert.True(landing.RelativeVelocity.Y > 3f, $"approach speed {landing.RelativeVelocity}");
        Assert.Equal(-Vector2.UnitY, ground.Log().Collisions[0].Normal, new Vector2Tolerance(0.01f));
        Assert.InRange(landing.Point.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_fast_ball_is_stopped_by_a_thin_wall_unless_the_wall_s_continuous_collision_is_off(bool continuous, bool passes)
    {
        var host = Scene2D.NewHost();
        var wall = Scene2D.Box(host, "Wall", new Vector2(5, 0), RigidbodyType2D.Static);
        // Scales the box to 0.1 wide, so the wall covers x = 4.95 to 5.05.
        wall.Transform.LocalScale = new Vector3(0.1f, 4f, 1f);
        wall.Body().ContinuousCollision = continuous;
        var ball = Scene2D.Ball(host, "Ball", new Vector2(0, 0), radius: 0.1f, gravityScale: 0f);
        // 1.8 units a step: from one step to the next the ball is on either side of the wall.
        ball.Body().Velocity = new Vector2(90f, 0);

        host.Advance(0.2);

        Assert.Equal(continuous, wall.Body().ContinuousCollision);
        // The comparison binds tighter than the equality, so this reads as passes == (x > 5.5). In
        // 0.2 seconds a free ball covers about 18 units, far beyond the wall.
        Assert.True(passes == ball.Transform.Position.X > 5.5f, $"at {ball.Transform.Position.X}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var host = Scene2D.NewHost();
        var ball = Scene2D.Ball(host, "Ball", new Vector2(0, 100f), gravityScale: scale);

        host.Advance(1.0);

        // Takes the steps really run instead of assuming 50. With 50 steps of 0.02 and scale 1,
        // the fall is 9.81 · 0.0004 · 1275, about 5.0, and the speed 9.81. Scale 0 expects no
        // movement at all.
        int steps = (int)host.Time.FixedStepCount;
        float dt = GameTime.FixedStep;
        // Semi-implicit Euler: after n steps the body has fallen g·dt²·n(n+1)/2.
        float expected = 9.81f * scale * dt * dt * steps * (steps + 1) / 2f;
        float fallen = 100f - ball.Transform.Position.Y;
        Assert.InRange(fallen, expected - 0.02f, expected + 0.02f);
        Assert.InRange(ball.Body().Velocity.Y, -9.81f * scale * steps * dt - 0.01f, -9.81f * scale * steps * dt + 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass(float mass)
    {
        var host = Scene2D.NewHost();
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero, gravityScale: 0f);
        ball.Body().Mass = mass;
        host.StepFrames(1);

        ball.Body().AddForce(new Vector2(8f, 0f), ForceMode2D.Impulse);
        host.StepFrames(1);

        // An impulse of 8 gives a speed of 8 at mass 1 and 2 at mass 4, with no factor for the
        // step length.
        Assert.Equal(8f / mass, ball.Body().Velocity.X, 3);
    }

    [Fact]
    public void A_bad_mass_is_refused_with_a_message_and_the_old_one_kept()
    {
        var host = Scene2D.NewHost();
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero);
        // A negative mass does not throw: the setter keeps the default of 1 and writes a message.
        ball.Body().Mass = -3f;
        Assert.Equal(1f, ball.Body().Mass);
        Assert.True(host.Log.Contains("mass -3 ignored"));
    }

    [Fact]
    public void Spin_shows_as_rotation_about_z_and_freezing_rotation_stops_it()
    {
        var host = Scene2D.NewHost();
        var spinner = Scene2D.Box(host, "Spinner", Vector2.Zero, gravityScale: 0f);
        var frozen = Scene2D.Box(host, "Frozen", new Vector2(5, 0), gravityScale: 0f);
        spinner.Body().AngularVelocity = 90f;
        frozen.Body().FreezeRotation = true;
        // Set after the freeze and to the same speed as the spinner, so freezing is the one
        // difference between the two boxes.
        frozen.Body().AngularVelocity = 90f;

        host.Advance(1.0);

        // Angular velocity is in degrees a second: 50 steps of 0.02 at 90 give a quarter turn.
        float turned = (float)host.Time.FixedStepCount * GameTime.FixedStep * 90f;
        Assert.Equal(turned, spinner.Transform.EulerAngles.Z, 1);
        Assert.Equal(0f, frozen.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_transform_moved_by_code_carries_the_body_with_it()
    {
        var host = Scene2D.NewHost();
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero, gravityScale: 0f);
        ball.Body().Velocity = new Vector2(1f, 0f);
        host.StepFrames(6);

        ball.Transform.Position = new Vector3(10f, 5f, 3f);
        host.Step(GameTime.FixedStep);

        // The body goes on from its new place with its old velocity, 1 · 0.02 further along X. Z
        // is not part of the 2D simulation and must keep the 3 it was given.
        Assert.Equal(10f + GameTime.FixedStep, ball.Transform.Position.X, 3);
        Assert.Equal(5f, ball.Transform.Position.Y, 3);
        Assert.Equal(3f, ball.Transform.Position.Z);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(20f, -30f)]
    public void Move_position_takes_a_kinematic_body_there_in_one_step_and_leaves_its_velocity_alone(float x, float y)
    {
        var host = Scene2D.NewHost();
        var lift = Scene2D.Box(host, "Lift", Vector2.Zero, RigidbodyType2D.Kinematic);
        host.StepFrames(1);

        lift.Body().MovePosition(new Vector2(x, y));
        host.Step(GameTime.FixedStep);

        Assert.Equal(new Vector2(x, y), lift.Plane(), new Vector2Tolerance(1e-3f));
        // The jump must not be left behind as speed, or the body would go on drifting after it
        // arrived.
        Assert.Equal(Vector2.Zero, lift.Body().Velocity);
    }

    [Fact]
    public void A_static_body_stays_put_and_a_body_that_is_not_simulated_neither_falls_nor_collides()
    {
        var host = Scene2D.NewHost();
        var pillar = Scene2D.Box(host, "Pillar", new Vector2(0, 5), RigidbodyType2D.Static);
        var ghost = Scene2D.Box(host, "Ghost", new Vector2(0, 7));
        ghost.Body().Simulated = false;

        host.Advance(1.0);

        Assert.Equal(new Vector2(0, 5), pillar.Plane());
        Assert.Equal(new Vector2(0, 7), ghost.Plane());

        // Simulation resumes from where the ghost was left. It falls from 7 onto the pillar, whose
        // top is at 5.5, and rests with its centre at 6.
        ghost.Body().Simulated = true;
        host.Advance(1.0);
        Assert.InRange(ghost.Transform.Position.Y, 5.99f, 6.03f);
        Assert.Contains("collision-enter Pillar", ghost.Log().Lines);
    }

    [Fact]
    public void Scenery_given_a_rigidbody_at_run_time_falls_and_stops_when_made_static()
    {
        var host = Scene2D.NewHost();
        var crate = new GameObject(host, "Crate");
        crate.Transform.Position = new Vector3(0, 10, 0);
        crate.AddComponent<BoxCollider2D>();
        host.Advance(0.5);
        // A collider without a body is static, so the height must be exactly unchanged.
        Assert.Equal(10f, crate.Transform.Position.Y);

        var body = crate.AddComponent<Rigidbody2D>();
        host.Advance(0.5);
        float fallen = 10f - crate.Transform.Position.Y;
        // 25 steps of 0.02 give a fall of about 1.28.
        Assert.InRange(fallen, 1f, 1.5f);

        body.BodyType = RigidbodyType2D.Static;
        // Read straight after the switch and compared exactly, so any leftover falling speed would
        // show.
        var heldAt = crate.Transform.Position;
        host.Advance(0.5);
        Assert.Equal(heldAt, crate.Transform.Position);
        Assert.Equal(1, host.Service<PhysicsWorld2D>().BodyCount);
    }

    [Fact]
    public void Colliders_on_children_belong_to_the_parents_body_and_report_to_both_objects()
    {
        var host = Scene2D.NewHost();
        Scene2D.Ground(host);
        host.BeginBuild();
        var cart = new GameObject(host, "Cart");
        cart.Transform.Position = new Vector3(0, 5, 0);
        // The wheel is off centre, so without this the cart could tip over and the height below
        // would not hold.
        cart.AddComponent<Rigidbody2D>().FreezeRotation = true;
        cart.AddComponent<ContactLog2D>();
        var wheel = new GameObject(host, "Wheel", cart);
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.25f;
        wheel.AddComponent<ContactLog2D>();
        host.EndBuild();

        host.Advance(3.0);

        // The wheel's centre is 1 below the cart and its radius is 0.25, so the cart rests at
        // 1.25.
        Assert.InRange(cart.Transform.Position.Y, 1.24f, 1.28f);
        Assert.Equal(1, wheel.Log().Count("collision-enter Ground"));
        // In 2D the contact is reported both to the child with the collider and to the parent with
        // the body, once each.
        Assert.Equal(1, cart.Log().Count("collision-enter Ground"));
    }
}

/// <summary>
/// Treats two vectors as equal when they lie no further apart than the tolerance, for use in
/// Assert.Equal.
/// </summary>
internal sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code. Nearby values cannot be hashed apart
    /// without breaking that, so one constant serves them all.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
