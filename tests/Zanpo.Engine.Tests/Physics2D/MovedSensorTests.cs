/*
 * Moves a kinematic trigger by writing its transform, not through its body, and expects it to
 * report the static solid it lands on. The walker starts either far away or already on the wall,
 * and two frames run before the move.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

/// <summary>A sensor on a kinematic body moved by its transform, searching for what it now overlaps.</summary>
public sealed class MovedSensorTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_sensor_moved_by_its_transform_onto_a_static_solid_reports_it(bool moveFirst)
    {
        var host = Scene2D.NewHost();
        host.BeginBuild();
        var wall = new GameObject(host, "Wall");
        wall.Transform.Position = new Vector3(10, 20, 0);
        wall.AddComponent<BoxCollider2D>();
        var walker = new GameObject(host, "Walker");
        walker.Transform.Position = moveFirst ? new Vector3(-5, 0, 0) : new Vector3(10, 20, 0);
        walker.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        walker.AddComponent<BoxCollider2D>().IsTrigger = true;
        walker.AddComponent<ContactLog2D>();
        host.EndBuild();
        host.StepFrames(2);
        // Shifted by 0.2 on both axes, the unit boxes still overlap by 0.8 each way.
        walker.Transform.Position = new Vector3(10.2f, 20.2f, 0);
        host.StepFrames(3);
        // The whole log is searched, so when the walker starts on the wall an enter from the first
        // two frames counts as well.
        Assert.Contains("trigger-enter Wall", walker.GetComponent<ContactLog2D>()!.Lines);
    }
}
