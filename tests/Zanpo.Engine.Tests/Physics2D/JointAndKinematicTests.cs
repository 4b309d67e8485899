/*
 * Runs kinematic bodies and the rope, fixed and hinge joints through whole simulations and checks
 * where the bodies end up. Bodies moved by code get one MovePosition before each fixed step, so a
 * target is consumed by the step that follows it. The joint tests start from a known anchor
 * geometry, let the host run, then compare positions with the distance the joint should keep.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class JointAndKinematicTests
{
    [Fact]
    public void A_kinematic_body_moved_by_code_enters_stays_in_and_leaves_a_static_zone()
    {
        var host = Scene2D.NewHost();
        var zone = new GameObject(host, "Zone");
        zone.Transform.Position = new Vector3(0, 0, 0);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(2, 2);
        trigger.IsTrigger = true;
        var claw = Scene2D.Box(host, "Claw", new Vector2(-4, 0), RigidbodyType2D.Kinematic);
        var rb = claw.GetComponent<Rigidbody2D>()!;
        var log = claw.GetComponent<ContactLog2D>()!;

        // The claw goes from x -4 to 4 in steps of 0.1. With half widths of 1 and 0.5 it overlaps
        // the zone while x is between -1.5 and 1.5, about 30 steps, well over the 10 asked for
        // below.
        for (int i = 0; i <= 80; i++)
        {
            rb.MovePosition(new Vector2(-4 + i * 0.1f, 0));
            host.Step(GameTime.FixedStep);
        }

        Assert.Equal(1, log.Count("trigger-enter Zone"));
        Assert.Equal(1, log.Count("trigger-exit Zone"));
        int enter = log.Lines.IndexOf("trigger-enter Zone"), exit = log.Lines.IndexOf("trigger-exit Zone");
        Assert.True(exit - enter > 10, "the body stayed inside for some steps");
        // Everything logged between the enter and the exit must be a stay, so a contact that
        // flickered or touched something else would fail here.
        Assert.All(log.Lines.Skip(enter + 1).Take(exit - enter - 1), l => Assert.Equal("trigger-stay Zone", l));
    }

    [Fact]
    public void A_rope_holds_a_hanging_box_at_its_length_and_lets_go_when_switched_off()
    {
        var host = Scene2D.NewHost();
        var box = Scene2D.Box(host, "Doll", new Vector2(0, 3));
        var rope = box.AddComponent<RopeJoint2D>();
        rope.ConnectedAnchor = new Vector2(0, 5);
        // The box starts 2 below the anchor, beyond the rope's length, so the joint has to pull it
        // up to 5 - 1.5 = 3.5 and not merely stop a fall.
        rope.MaxDistance = 1.5f;

        host.StepFrames(120);
        float hanging = box.Transform.Position.Y;
        rope.Enabled = false;
        host.StepFrames(60);

        Assert.True(rope.Enabled == false && !rope.IsHolding);
        Assert.InRange(hanging, 3.4f, 3.6f);
        Assert.True(box.Transform.Position.Y < 2f, $"the box did not fall once let go (y {box.Transform.Position.Y})");
    }

    [Fact]
    public void A_fixed_joint_carries_the_held_body_with_a_claw_moved_by_code()
    {
        var host = Scene2D.NewHost();
        var claw = Scene2D.Box(host, "Claw", new Vector2(0, 4), RigidbodyType2D.Kinematic);
        var doll = Scene2D.Box(host, "Doll", new Vector2(0, 3));
        var grip = doll.AddComponent<FixedJoint2D>();
        grip.ConnectedBody = claw.GetComponent<Rigidbody2D>();
        // The anchor is relative to the claw: one unit below it, which is where the doll already
        // stands (3 against 4), so the joint starts without a jerk.
        grip.ConnectedAnchor = new Vector2(0, -1);

        for (int i = 0; i < 100; i++)
        {
            claw.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(i * 0.03f, 4 + i * 0.01f));
            host.Step(GameTime.FixedStep);
        }

        // The last target is (2.97, 4.99), so the doll should be near (2.97, 3.99). Comparing the
        // offset keeps the check independent of the path.
        var offset = doll.Transform.Position - claw.Transform.Position;
        Assert.True(grip.IsHolding);
        Assert.InRange(offset.X, -0.1f, 0.1f);
        Assert.InRange(offset.Y, -1.1f, -0.9f);
    }

    [Fact]
    public void A_hinge_keeps_a_swinging_arm_pinned_at_its_anchor()
    {
        var host = Scene2D.NewHost();
        var arm = Scene2D.Box(host, "Arm", new Vector2(1, 5));
        var hinge = arm.AddComponent<HingeJoint2D>();
        // Local (-1, 0) on an arm centred at (1, 5) is the world point (0, 5), the same as the
        // connected anchor. The arm's centre must therefore stay 1 away from the pin while it
        // swings.
        hinge.Anchor = new Vector2(-1, 0);
        hinge.ConnectedAnchor = new Vector2(0, 5);

        host.StepFrames(90);

        var pos = arm.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(pos.X, pos.Y), new Vector2(0, 5)), 0.9f, 1.1f);
        Assert.True(pos.Y < 4.8f, "the arm did not swing down");
    }
}
