/*
 * Checks the rotation, hierarchy and lookup rules of transforms. Expected values follow from
 * forward being +Z at zero rotation and from a parent's scale, rotation and position being applied
 * in that order. Vectors are compared through AssertNear, because rotations leave small rounding
 * errors.
 */
using Zanpo.Engine;

namespace Zanpo.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        var again = MathUtil.Euler(back);
        // Compares rotations, not angles, since 350 and -10 degrees mean the same turn. A
        // quaternion and its negative are also the same rotation, so the dot product may be near 1
        // or -1.
        Assert.True(MathF.Abs(Quaternion.Dot(again, MathUtil.Euler(x, y, z))) > 0.9999f, $"{back}");
    }

    [Fact]
    public void A_positive_yaw_turns_forward_toward_plus_x()
    {
        var host = Hosts.New();
        var o = new GameObject(host, "O");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, o.Transform.Forward);
        o.Transform.LookAt(new Vector3(0, 0, -5));
        AssertNear(-Vector3.UnitZ, o.Transform.Forward);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_can_keep_the_world_pose()
    {
        var host = Hosts.New();
        var parent = new GameObject(host, "Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(host, "Child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0),
        // then moved by 10 along x.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);

        var other = new GameObject(host, "Other");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform, keepWorldPose: true);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        // The new parent has scale 1, so the child itself must now carry the factor 2.
        AssertNear(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Puts the child back under its first parent, which the loop check at the end depends on.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        AssertNear(new Vector3(12, 0, 0) + new Vector3(0, 0, 0), parent.Transform.TransformPoint(new Vector3(0, 0, 1)));
        // The child is below this parent, so the call would close a loop and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Finding_a_child_by_path_sees_inactive_children()
    {
        var host = Hosts.New();
        var root = new GameObject(host, "Root");
        var panel = new GameObject(host, "Panel", root);
        var button = new GameObject(host, "Button", panel);
        panel.SetActive(false);
        // The path starts below the root, so the root's own name isn't part of it.
        Assert.Same(button.Transform, root.Transform.Find("Panel/Button"));
        Assert.Null(root.Transform.Find("Panel/Missing"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
