/*
 * Follows trigger contacts through their life: entering, staying, leaving, being switched at run
 * time and meeting a callback that throws. Each test builds a scene with Scene2D, steps the host
 * and counts lines in the contact logs, often on both sides of the pair. Counts are exact where an
 * event must come once, so a repeated enter or exit fails as surely as a missing one.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class TriggerTests
{
    [Fact]
    public void A_ball_passing_through_a_zone_reports_enter_stay_and_exit_to_both_sides()
    {
        var host = Scene2D.NewHost();
        var zone = Scene2D.Zone(host, "Zone", new Vector2(5, 0), new Vector2(2, 2));
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero, radius: 0.25f, gravityScale: 0f);
        // At 5 units a second with radius 0.25, the ball touches the zone (x 4 to 6) at x 3.75
        // after 0.75 s and leaves it at 6.25 after 1.25 s. The check at 1 s therefore falls
        // inside, the one at 2 s well past.
        ball.Body().Velocity = new Vector2(5f, 0f);

        host.Advance(1.0);
        // Stays are filtered out because their number depends on the steps taken; what remains
        // must be the single enter, with no exit yet.
        Assert.Equal(new[] { "trigger-enter Zone" }, ball.Log().Lines.Where(l => l.EndsWith("Zone") && !l.Contains("stay")).ToArray());
        Assert.Equal(1, zone.Log().Count("trigger-enter Ball"));
        Assert.Equal(0, zone.Log().Count("trigger-exit Ball"));

        host.Advance(1.0);
        Assert.Equal(1, ball.Log().Count("trigger-exit Zone"));
        Assert.Equal(1, zone.Log().Count("trigger-exit Ball"));
        Assert.True(zone.Log().Count("trigger-stay Ball") > 5);
        Assert.DoesNotContain(ball.Log().Lines, l => l.StartsWith("collision"));
        // The zone never pushed the ball.
        Assert.Equal(5f, ball.Body().Velocity.X, 3);
    }

    public static TheoryData<string> KinematicMoves => new() { "move-position", "transform", "velocity" };

    [Theory]
    [MemberData(nameof(KinematicMoves))]
    public void A_kinematic_body_moved_into_a_static_zone_is_reported_in_and_out(string how)
    {
        var host = Scene2D.NewHost();
        // The zone covers x 1 to 2 and the mover starts with its right side at 0.5, so nothing may
        // be logged before the first move.
        var zone = Scene2D.Zone(host, "Zone", new Vector2(1.5f, 0), new Vector2(1, 1));
        var mover = Scene2D.Box(host, "Mover", Vector2.Zero, RigidbodyType2D.Kinematic);
        host.StepFrames(3);
        Assert.Empty(zone.Log().Lines);

        MoveTo(mover, new Vector2(1.5f, 0), how);
        host.StepFrames(3);
        Assert.Equal(1, zone.Log().Count("trigger-enter Mover"));
        Assert.Equal(1, mover.Log().Count("trigger-enter Zone"));

        // At 3.2 the mover's left side is at 2.7, clear of the zone's edge at 2.
        MoveTo(mover, new Vector2(3.2f, 0), how);
        host.StepFrames(3);
        Assert.Equal(1, zone.Log().Count("trigger-exit Mover"));
        Assert.Equal(1, mover.Log().Count("trigger-exit Zone"));
    }

    /// <summary>
    /// The first two ways only set the target and leave the stepping to the caller. The velocity
    /// way steps the host once itself, so its contact may be logged before this method returns.
    /// </summary>
    private static void MoveTo(GameObject mover, Vector2 target, string how)
    {
        switch (how)
        {
            case "move-position": mover.Body().MovePosition(target); break;
            case "transform": mover.Transform.Position = new Vector3(target, 0); break;
            default:
                // One fixed step at this speed covers the distance; stop it after that step.
                mover.Body().Velocity = (target - mover.Plane()) / GameTime.FixedStep;
                mover.Host.Step(GameTime.FixedStep);
                mover.Body().Velocity = Vector2.Zero;
                break;
        }
    }

    [Fact]
    public void Kinematic_sensors_report_kinematic_and_static_solids_but_two_plain_colliders_stay_silent()
    {
        var host = Scene2D.NewHost();
        // All four objects overlap around the origin. The probe is the only sensor with a body: it
        // must report the kinematic platform and the static wall, and both must hear it.
        var probe = Scene2D.Box(host, "Probe", Vector2.Zero, RigidbodyType2D.Kinematic);
        probe.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var platform = Scene2D.Box(host, "Platform", new Vector2(0.5f, 0), RigidbodyType2D.Kinematic);
        var wall = new GameObject(host, "Wall");
        wall.AddComponent<BoxCollider2D>();
        wall.AddComponent<ContactLog2D>();
        Scene2D.Zone(host, "Zone", Vector2.Zero, Vector2.One);

        host.StepFrames(3);

        Assert.Equal(1, probe.Log().Count("trigger-enter Platform"));
        Assert.Equal(1, probe.Log().Count("trigger-enter Wall"));
        Assert.Equal(1, platform.Log().Count("trigger-enter Probe"));
        Assert.Equal(1, wall.Log().Count("trigger-enter Probe"));
        // Wall and Zone overlap too, but neither has a rigidbody, so that pair gives no event even
        // though one of them is a trigger.
        Assert.DoesNotContain("trigger-enter Zone", wall.Log().Lines);
    }

    /// <summary>
    /// Names of the ways to end a contact, each matched by a case in the switch below;
    /// "not-simulated" is handled by the default case.
    /// </summary>
    public static TheoryData<string> Leavings => new() { "destroy", "deactivate", "disable-collider", "not-simulated" };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_ball_that_leaves_a_zone_without_moving_still_gives_the_zone_its_exit(string how)
    {
        var host = Scene2D.NewHost();
        var zone = Scene2D.Zone(host, "Zone", Vector2.Zero, new Vector2(4, 4));
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero, gravityScale: 0f);
        host.StepFrames(3);
        Assert.Equal(1, zone.Log().Count("trigger-enter Ball"));

        switch (how)
        {
            // The log builds its line from the other collider's name, so even for a destroyed ball
            // the exit must still deliver a collider whose name reads "Ball".
            case "destroy": host.Destroy(ball); break;
            case "deactivate": ball.SetActive(false); break;
            case "disable-collider": ball.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            default: ball.Body().Simulated = false; break;
        }
        host.StepFrames(3);

        Assert.Equal(1, zone.Log().Count("trigger-exit Ball"));
        // Taken after the exit, so three more frames without a new stay or a second exit prove the
        // pair is gone.
        int staysBefore = zone.Log().Count("trigger-stay Ball");
        host.StepFrames(3);
        Assert.Equal(staysBefore, zone.Log().Count("trigger-stay Ball"));
        Assert.Equal(1, zone.Log().Count("trigger-exit Ball"));
    }

    [Fact]
    public void Turning_ground_into_a_trigger_at_run_time_drops_what_stood_on_it()
    {
        var host = Scene2D.NewHost();
        var ground = Scene2D.Ground(host);
        var crate = Scene2D.Box(host, "Crate", new Vector2(0, 0.6f));
        host.Advance(1.0);
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.53f);

        ground.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // A short run catches the change while the crate still overlaps the ground: the solid
        // contact must end and a trigger contact begin.
        host.Advance(0.1);

        Assert.Equal(1, crate.Log().Count("collision-exit Ground"));
        Assert.Equal(1, crate.Log().Count("trigger-enter Ground"));
        host.Advance(1.0);
        // The ground reaches down to -1, so a crate centred below -2 has left it completely and
        // the trigger exit is due.
        Assert.True(crate.Transform.Position.Y < -2f);
        Assert.Equal(1, crate.Log().Count("trigger-exit Ground"));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_side_still_hears()
    {
        var host = Scene2D.NewHost();
        var zone = Scene2D.Zone(host, "Zone", Vector2.Zero, new Vector2(4, 4));
        var ball = Scene2D.Ball(host, "Ball", Vector2.Zero, gravityScale: 0f);
        // Added after the ball's own log, so the ball carries one listener that records and one
        // that throws. The exception must not escape StepFrames or cost either log its line.
        ball.AddComponent<ThrowsOnTrigger>();

        host.StepFrames(3);

        Assert.True(host.Log.Contains("ThrowsOnTrigger.OnTriggerEnter2D threw"));
        Assert.Equal(1, zone.Log().Count("trigger-enter Ball"));
        Assert.Equal(1, ball.Log().Count("trigger-enter Zone"));
    }
}

/// <summary>
/// Throws on each trigger enter, to show that the engine catches and logs a failing callback.
/// </summary>
public sealed class ThrowsOnTrigger : Component
{
    protected internal override void OnTriggerEnter2D(Zanpo.Engine.Physics.Collider2D other) => throw new InvalidOperationException("boom");
}
