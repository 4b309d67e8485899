/*
 * Checks how CollisionGroup decides which 2D colliders may meet. Crowd builds three overlapping
 * sensor balls for the theory, which reads the result from their contact logs, while the other
 * test uses solid boxes and judges by the height they rest at. Groups are set after the objects
 * are built, and in the second test only after the boxes have had time to stack.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

public sealed class CollisionGroupTests
{
    /// <summary>Two sensor balls overlapping, and a third in another group overlapping both.</summary>
    private static (GameHost Host, GameObject A, GameObject B, GameObject C) Crowd(short groupA, short groupB, short groupC)
    {
        // Centres lie 0.3 (A to B) and about 0.34 (C to either) apart, well under the summed radii
        // of 1, so each pair overlaps. Zero gravity and trigger colliders keep them there.
        var host = Scene2D.NewHost();
        var a = Scene2D.Ball(host, "A", Vector2.Zero, gravityScale: 0f);
        var b = Scene2D.Ball(host, "B", new Vector2(0.3f, 0), gravityScale: 0f);
        var c = Scene2D.Ball(host, "C", new Vector2(0.15f, 0.3f), gravityScale: 0f);
        foreach (var (o, g) in new[] { (a, groupA), (b, groupB), (c, groupC) })
        {
            var col = o.GetComponent<Collider2D>()!;
            col.IsTrigger = true;
            col.CollisionGroup = g;
        }
        return (host, a, b, c);
    }

    /// <summary>
    /// Only an equal negative pair is kept apart: -1 with -1 gives no enter, while 0 with 0, 2 with
    /// 2 and -1 with -2 give one on each side.
    /// </summary>
    [Theory]
    [InlineData((short)0, (short)0, true)]
    [InlineData((short)-1, (short)-1, false)]
    [InlineData((short)-1, (short)-2, true)]
    [InlineData((short)2, (short)2, true)]
    public void Sensors_sharing_a_negative_group_skip_each_other_and_still_meet_the_rest(short groupA, short groupB, bool meet)
    {
        var (host, a, b, c) = Crowd(groupA, groupB, 0);
        host.StepFrames(3);
        Assert.Equal(meet ? 1 : 0, a.Log().Count("trigger-enter B"));
        Assert.Equal(meet ? 1 : 0, b.Log().Count("trigger-enter A"));
        Assert.Equal(1, c.Log().Count("trigger-enter A"));
        Assert.Equal(1, c.Log().Count("trigger-enter B"));
    }

    [Fact]
    public void Putting_two_solid_bodies_in_one_negative_group_lets_one_fall_through_the_other()
    {
        var host = Scene2D.NewHost();
        Scene2D.Ground(host, topY: 0f);
        var low = Scene2D.Box(host, "Low", new Vector2(0, 0.5f));
        var high = Scene2D.Box(host, "High", new Vector2(0, 3f));
        host.Advance(1.5);
        // Stacked on the low box, whose top is at 1, the high one has its centre near 1.5; on the
        // ground it would be near 0.5.
        Assert.True(high.Transform.Position.Y > 1.3f);
        low.GetComponent<Collider2D>()!.CollisionGroup = -3;
        high.GetComponent<Collider2D>()!.CollisionGroup = -3;
        high.Transform.Position = new Vector3(0, 3f, 0);
        host.Advance(1.5);
        // It passes through the low box and rests on the ground beside it.
        Assert.InRange(high.Transform.Position.Y, 0.4f, 0.6f);
        Assert.InRange(low.Transform.Position.Y, 0.4f, 0.6f);
    }
}
