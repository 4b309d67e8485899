/*
 * Checks when trigger enter, stay and exit callbacks are raised in 3D, and which objects hear
 * them. Each test builds a scene, advances it by seconds or by exact fixed steps, and compares the
 * ContactLog entries of one or both sides. The cases cover falling, sliding, teleported, sleeping
 * and removed bodies, triggers switched on late, and objects with several colliders or with
 * colliders on a child. Many tests assert the whole event list, so a duplicate enter or a false
 * exit fails them as well as a missing one. A last class checks that a listener which throws does
 * not silence the others.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_ball_falling_through_a_zone_reaches_both_sides_with_the_other_collider()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        var ball = Scene3D.Ball(host, new Vector3(0f, 8f, 0f));

        // There is no ground, so the ball drops right through: it touches the zone at y = 6 and
        // leaves it at y = 4.
        host.Advance(2.0);

        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, ball.Log().Events);
        // Each side is handed the other's collider, not its own.
        Assert.Same(ball.GetComponent<SphereCollider>(), zone.Log().Others[0]);
        Assert.Same(zone.GetComponent<BoxCollider>(), ball.Log().Others[0]);
        Assert.True(zone.Log().TriggerStays > 0);
        Assert.Empty(zone.Log().Collisions);
    }

    [Theory]
    [InlineData(3.45f, 0f, true)]   // 1.45 from the turned centre at (2, 0, 0): inside 1 + 0.5
    [InlineData(3.6f, 0f, false)]   // 1.6 from it: outside
    [InlineData(0f, 2f, false)]     // where the centre would be if the body's turn were ignored
    [InlineData(2f, 1.2f, true)]
    public void A_sphere_trigger_off_its_body_s_centre_meets_a_ball_where_its_turned_centre_is(float x, float z, bool meets)
    {
        var host = Scene3D.NewHost();
        host.BeginBuild();
        var sensor = new GameObject(host, "Sensor");
        // A quarter turn about Y carries local +Z to world +X, so the sphere's centre offset (0,
        // 0, 2) ends up at (2, 0, 0). The ball has radius 0.5 and no gravity, so it meets the
        // sensor when its centre is within 1.5 of that point. In the last row the gap is 1.2.
        sensor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var body = sensor.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        sphere.Center = new Vector3(0f, 0f, 2f);
        sphere.IsTrigger = true;
        sensor.AddComponent<ContactLog>();
        host.EndBuild();
        Scene3D.Ball(host, new Vector3(x, 0f, z), gravity: false);

        host.FixedSteps(3);

        Assert.Equal(meets, sensor.Log().Events.Contains("TriggerEnter:Ball"));
    }

    public enum Mover { Kinematic, Dynamic }

    [Theory]
    [InlineData(Mover.Kinematic, false)]
    [InlineData(Mover.Kinematic, true)]
    [InlineData(Mover.Dynamic, false)]
    [InlineData(Mover.Dynamic, true)]
    public void A_body_passing_a_static_collider_raises_enter_and_exit_whichever_side_is_the_trigger(Mover kind, bool triggerOnMover)
    {
        var host = Scene3D.NewHost();
        var post = Scene3D.Zone(host, Vector3.Zero, Vector3.One, name: "Post");
        // Zone builds a trigger, so the flag is turned round here. One side of the pair is a
        // trigger and the other solid in each case, so nothing blocks the mover.
        post.GetComponent<BoxCollider>()!.IsTrigger = !triggerOnMover;
        GameObject mover;
        if (kind == Mover.Kinematic)
        {
            mover = Scene3D.Kinematic(host, new Vector3(-1.8f, 0f, 0f), trigger: triggerOnMover);
            mover.AddComponent<Slide>().Step = new Vector3(0.1f, 0f, 0f);
        }
        else
        {
            mover = Scene3D.Ball(host, new Vector3(-1.8f, 0f, 0f), gravity: false, name: "Mover");
            mover.GetComponent<SphereCollider>()!.IsTrigger = triggerOnMover;
            // 5 units a second over a 0.02 second step is 0.1, the same pace as Slide gives the
            // kinematic mover.
            mover.GetComponent<Rigidbody>()!.Velocity = new Vector3(5f, 0f, 0f);
        }

        // 0.1 per step: the boxes overlap from x = -1 to 1.
        host.FixedSteps(7);
        // Seven steps bring the mover from -1.8 to about -1.1, just short of contact at -1.
        // Thirteen more take it to about 0.2, well inside, and the last sixty to about 6.2, far
        // past the exit at 1.
        Assert.Empty(post.Log().Events);
        host.FixedSteps(13);
        Assert.Equal(new[] { "TriggerEnter:Mover" }, post.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Post" }, mover.Log().Events);

        host.FixedSteps(60);
        Assert.Equal(new[] { "TriggerEnter:Mover", "TriggerExit:Mover" }, post.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Post", "TriggerExit:Post" }, mover.Log().Events);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_static_trigger_by_MovePosition_raises_enter()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(3f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var mover = Scene3D.Kinematic(host, Vector3.Zero);
        host.Advance(2.0);
        // Makes sure the body really is asleep, otherwise the test would not show that
        // MovePosition takes effect on a sleeping one.
        Assert.True(mover.GetComponent<Rigidbody>()!.IsSleeping);

        mover.GetComponent<Rigidbody>()!.MovePosition(new Vector3(2.8f, 0f, 0f));
        host.FixedSteps(1);

        // The whole 2.8 is covered in a single step. The mover then spans x = 2.3 to 3.3 and
        // overlaps the zone, which starts at 2.5.
        Assert.Equal(2.8f, mover.Transform.Position.X, 3);
        Assert.Equal(new[] { "TriggerEnter:Mover" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, mover.Log().Events);
    }

    /// <summary>
    /// TurnedOnly leaves the position untouched, so a check for moved bodies that compared
    /// positions alone would miss it.
    /// </summary>
    public enum CodeMove { Moved, TurnedOnly }

    [Theory]
    [InlineData(CodeMove.Moved)]
    [InlineData(CodeMove.TurnedOnly)]
    public void A_kinematic_body_placed_by_code_is_seen_by_a_static_trigger_in_the_very_next_step(CodeMove how)
    {
        var host = Scene3D.NewHost();
        // A plank lying along Z: turned a quarter about Y it reaches x = 2 and so into the zone.
        var zone = Scene3D.Zone(host, new Vector3(1.5f, 0f, 0f), Vector3.One);
        var mover = Scene3D.Kinematic(host, how == CodeMove.Moved ? new Vector3(-3f, 0f, 0f) : Vector3.Zero);
        mover.GetComponent<BoxCollider>()!.Size = new Vector3(0.2f, 0.2f, 4f);
        // Lets the scene settle first, so the enter below can come from nothing but the change
        // made by Place.
        host.Advance(2.0);
        Assert.Empty(zone.Log().Events);

        // Writes the transform directly instead of calling MovePosition. The zone covers x = 1 to
        // 2: a moved plank jumps from -3 to its middle, a turned one swings its 2 unit half length
        // into it.
        void Place(bool inside)
        {
            if (how == CodeMove.Moved) mover.Transform.Position = new Vector3(inside ? 1.5f : -3f, 0f, 0f);
            else mover.Transform.Rotation = MathUtil.Euler(0f, inside ? 90f : 0f, 0f);
        }

        Place(inside: true);
        host.FixedSteps(1);
        Assert.Equal(new[] { "TriggerEnter:Mover" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, mover.Log().Events);

        // Put again where it already is, frame after frame: it stays without a false exit.
        for (int i = 0; i < 5; i++)
        {
            Place(inside: true);
            host.FixedSteps(1);
        }
        Assert.Equal(new[] { "TriggerEnter:Mover" }, zone.Log().Events);
        // One stay for each of the five steps; the step that raised the enter adds none.
        Assert.Equal(5, zone.Log().TriggerStays);

        Place(inside: false);
        host.FixedSteps(1);
        Assert.Equal(new[] { "TriggerEnter:Mover", "TriggerExit:Mover" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, mover.Log().Events);
    }

    [Fact]
    public void A_trigger_switched_on_while_overlapping_reports_an_enter_on_the_next_step()
    {
        var host = Scene3D.NewHost();
        var post = Scene3D.Zone(host, Vector3.Zero, Vector3.One, name: "Post");
        var box = post.GetComponent<BoxCollider>()!;
        box.IsTrigger = false;
        var mover = Scene3D.Kinematic(host, new Vector3(0.5f, 0f, 0f));
        host.Advance(2.0);
        // The boxes already overlap, since the mover covers x = 0 to 1 and the post -0.5 to 0.5.
        // While both are solid, this kinematic and static pair raises no event of any kind.
        Assert.Empty(post.Log().Events);

        // Nothing moves from here on, so the enter has to come from the changed flag alone.
        box.IsTrigger = true;
        host.FixedSteps(1);

        Assert.Equal(new[] { "TriggerEnter:Mover" }, post.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Post" }, mover.Log().Events);
    }

    [Fact]
    public void A_body_resting_in_a_trigger_falls_asleep_without_a_false_exit()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var zone = Scene3D.Zone(host, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var ball = Scene3D.Ball(host, new Vector3(0f, 1f, 0f));

        host.Advance(6.0);

        // The zone spans y = 0 to 2 and the ball rests at about 0.5, so it falls asleep inside.
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping);
        int stays = zone.Log().TriggerStays;
        host.Advance(1.0);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, zone.Log().Events);
        // Stays go on while the ball sleeps. One second holds about 50 steps of 0.02, and 49
        // leaves one step of slack.
        Assert.True(zone.Log().TriggerStays >= stays + 49);
    }

    /// <summary>
    /// Three ways for a collider to leave the world without moving out of the zone; each must still
    /// end the contact.
    /// </summary>
    public enum Removal { Destroy, Deactivate, DisableCollider }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    public void Taking_an_object_out_of_a_trigger_raises_an_exit_for_the_trigger(Removal removal)
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var zone = Scene3D.Zone(host, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var ball = Scene3D.Ball(host, new Vector3(0f, 1f, 0f));
        // Long enough for the ball to be known to the zone, which the next line confirms, so the
        // exit has an enter to answer.
        host.Advance(0.5);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, zone.Log().Events);

        switch (removal)
        {
            case Removal.Destroy: host.Destroy(ball); break;
            case Removal.Deactivate: ball.SetActive(false); break;
            case Removal.DisableCollider: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        host.Advance(0.1);

        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zone.Log().Events);
        // Here the ball stays active with its log attached, so its own side can be checked as
        // well. The filter drops the entries for its collision with the ground.
        if (removal == Removal.DisableCollider)
        {
            Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, ball.Log().Events.Where(e => e.StartsWith("Trigger")));
            // Enabling the collider again in the same place must start a new contact with a second
            // enter.
            ball.GetComponent<SphereCollider>()!.Enabled = true;
            host.Advance(0.1);
            Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball", "TriggerEnter:Ball" }, zone.Log().Events);
        }
    }

    [Fact]
    public void The_other_object_is_passed_live_so_a_tag_changed_at_run_time_is_seen_at_once()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        var ball = Scene3D.Ball(host, new Vector3(0f, 6f, 0f));
        ball.Tag = "Player";
        // After these steps the ball has entered the zone but not yet left it, so the tag changes
        // between the two callbacks. The enter must read the first tag and the exit the second.
        host.FixedSteps(15);
        ball.Tag = "Ghost";
        host.Advance(1.0);

        Assert.Equal(new[] { "Player", "Ghost" }, zone.Log().TagsSeen);
    }

    [Fact]
    public void Each_collider_of_an_object_keeps_its_own_trigger_flag()
    {
        var host = Scene3D.NewHost();
        Scene3D.Ground(host);
        var post = new GameObject(host, "Post");
        post.Transform.Position = new Vector3(1.5f, 0.5f, 0f);
        post.AddComponent<BoxCollider>();
        post.AddComponent<ContactLog>();
        var ball = Scene3D.Ball(host, new Vector3(0f, 0.5f, 0f));
        // The post's near face is at x = 1. The solid sphere reaches 0.5 and misses it, while this
        // one reaches 1.5 and overlaps both the post and the ground.
        var sense = ball.AddComponent<SphereCollider>();
        sense.Radius = 1.5f;
        sense.IsTrigger = true;

        host.Advance(1.0);

        // The wide trigger senses the post and the ground; the small solid sphere rests on the ground.
        Assert.Equal(new[] { "CollisionEnter:Ground", "TriggerEnter:Ground", "TriggerEnter:Post" }, ball.Log().Events.Order());
        // Single also proves that the solid sphere raised nothing on the post.
        Assert.Same(sense, post.Log().Others.Single());
        Assert.Equal(2, ball.GetComponent<Rigidbody>()!.Transform.GameObject.GetComponents<Collider>().Count());
        // The height shows that the solid sphere still carries the ball, and X that the overlap
        // with the post does not push it aside.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(ball.Transform.Position.X, -0.05f, 0.05f);
    }

    [Fact]
    public void A_collider_on_a_child_rides_its_parents_body_and_reports_to_the_child()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(2f, 5f, 0f), new Vector3(1f, 1f, 1f));
        host.BeginBuild();
        var parent = new GameObject(host, "Parent");
        parent.Transform.Position = new Vector3(0f, 8f, 0f);
        parent.AddComponent<Rigidbody>();
        parent.AddComponent<ContactLog>();
        var child = new GameObject(host, "Hand", parent);
        // The child falls along x = 2, through the zone at 1.5 to 2.5, while the parent falls
        // along x = 0 and passes it by.
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        child.AddComponent<ContactLog>();
        host.EndBuild();

        host.Advance(1.5);

        Assert.Same(parent.GetComponent<Rigidbody>(), child.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(new[] { "TriggerEnter:Hand", "TriggerExit:Hand" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, child.Log().Events);
        // The callback goes to the object that holds the collider; the parent hears nothing
        // although the body is its own.
        Assert.Empty(parent.Log().Events);
        Assert.Equal(2f, child.Transform.Position.X, 3);
    }

    [Fact]
    public void Two_static_colliders_never_pair()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, Vector3.Zero, Vector3.One);
        var post = new GameObject(host, "Post");
        post.AddComponent<BoxCollider>();
        host.Advance(0.5);
        // The two overlap from the start and still do after this move. Neither has a body, so even
        // a static collider moved by code raises no enter.
        post.Transform.Position = new Vector3(0.2f, 0f, 0f);
        host.Advance(0.5);
        Assert.Empty(zone.Log().Events);
    }

    /// <summary>
    /// Pushes its object along by a fixed amount each physics step. The target is taken from the
    /// body's current position, so the moves add up: 20 steps of 0.1 cover 2 units. It needs a
    /// Rigidbody on the same object.
    /// </summary>
    private sealed class Slide : Component
    {
        public Vector3 Step;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(body.Position + Step);
        }
    }
}

public class ContactCallbackFailureTests
{
    /// <summary>
    /// Throws on enter but leaves exit alone, so a pair can still run through to its end.
    /// </summary>
    private sealed class Grumpy : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("no entry");
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_listeners_still_hear()
    {
        var host = Scene3D.NewHost();
        var zone = Scene3D.Zone(host, new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        zone.AddComponent<Grumpy>();
        // Zone has already attached one log, so the throwing component has a listener added before
        // it and one added after it. Both must hear the full enter and exit.
        zone.AddComponent<ContactLog>();
        var ball = Scene3D.Ball(host, new Vector3(0f, 6f, 0f));

        host.Advance(1.0);

        Assert.All(zone.GetComponents<ContactLog>(), log => Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, log.Events));
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, ball.Log().Events);
        // The log line must name the object and the component as well as the message, so the
        // failing listener can be found.
        Assert.Contains(host.Log.Lines, l => l.Contains("Zone: Grumpy") && l.Contains("no entry"));
    }
}
