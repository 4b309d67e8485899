/*
 * Builds small 3D physics scenes and records the contacts they produce, so that a test can compare
 * callbacks with plain strings. A test makes a host with NewHost, adds objects through the Scene3D
 * builders, advances time, then reads the object's ContactLog through Log. The builders attach a
 * ContactLog themselves, so both sides of a contact can be checked. Enters and exits are stored
 * one by one in order of arrival, while stays are merely counted.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Tests.Physics;

/// <summary>Writes every 3D contact callback it gets as "Kind:OtherName", and counts the stays.</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled by collision enters alone, so an index here need not match the same index in Events.
    /// </summary>
    public readonly List<Collision> Collisions = new();
    public readonly List<Collider> Others = new();
    public readonly List<string> TagsSeen = new();
    public int TriggerStays;
    public int CollisionStays;

    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
    protected internal override void OnTriggerStay(Collider other) => TriggerStays++;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Note("CollisionEnter", collision.Collider);
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Collider);
    protected internal override void OnCollisionStay(Collision collision) => CollisionStays++;

    /// <summary>
    /// Adds one entry to each of three lists, so index i in Events, Others and TagsSeen means the
    /// same callback. Others holds the collider itself, whose tag may change later; TagsSeen holds
    /// the tag as it read during the callback.
    /// </summary>
    private void Note(string kind, Collider other)
    {
        Events.Add($"{kind}:{other.Name}");
        Others.Add(other);
        TagsSeen.Add(other.Tag);
    }
}

/// <summary>Small scenes: a ground box, falling bodies and trigger zones.</summary>
public static class Scene3D
{
    public static GameHost NewHost() => new(seed: 1, log: new Log { Echo = null });

    public static PhysicsWorld Physics(this GameHost host) => host.Service<PhysicsWorld>();

    /// <summary>A static box whose top face is at y = 0.</summary>
    public static GameObject Ground(GameHost host, float width = 20f, string name = "Ground")
    {
        var ground = new GameObject(host, name);
        // The box is 1 high, so a centre at -0.5 puts its top at -0.5 + 0.5 = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, width);
        ground.AddComponent<ContactLog>();
        return ground;
    }

    public static GameObject Ball(GameHost host, Vector3 position, float radius = 0.5f, string name = "Ball", bool gravity = true)
    {
        // Position, gravity and radius are all set before EndBuild; new setup for the ball belongs
        // inside this pair too.
        host.BeginBuild();
        var ball = new GameObject(host, name);
        ball.Transform.Position = position;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        ball.AddComponent<SphereCollider>().Radius = radius;
        ball.AddComponent<ContactLog>();
        host.EndBuild();
        return ball;
    }

    public static GameObject Capsule(GameHost host, Vector3 position, float radius = 0.4f, float height = 1.8f, string name = "Capsule")
    {
        host.BeginBuild();
        var capsule = new GameObject(host, name);
        capsule.Transform.Position = position;
        // Keeps the capsule upright; with free rotation it could topple over on its round end.
        capsule.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var shape = capsule.AddComponent<CapsuleCollider>();
        shape.Radius = radius;
        shape.Height = height;
        capsule.AddComponent<ContactLog>();
        host.EndBuild();
        return capsule;
    }

    /// <summary>A trigger box without a body (static).</summary>
    public static GameObject Zone(GameHost host, Vector3 position, Vector3 size, string name = "Zone")
    {
        host.BeginBuild();
        var zone = new GameObject(host, name);
        zone.Transform.Position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        zone.AddComponent<ContactLog>();
        host.EndBuild();
        return zone;
    }

    public static GameObject Kinematic(GameHost host, Vector3 position, string name = "Mover", bool trigger = false)
    {
        host.BeginBuild();
        var mover = new GameObject(host, name);
        mover.Transform.Position = position;
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        // Size is left at its default. The trigger tests count on that being a unit cube, half a
        // unit to each side.
        mover.AddComponent<BoxCollider>().IsTrigger = trigger;
        mover.AddComponent<ContactLog>();
        host.EndBuild();
        return mover;
    }

    /// <summary>
    /// The null-forgiving mark hides a missing log from the compiler, so call this on objects that
    /// carry a ContactLog.
    /// </summary>
    public static ContactLog Log(this GameObject obj) => obj.GetComponent<ContactLog>()!;

    /// <summary>Runs exactly <paramref name="steps"/> physics steps (frames of one fixed step each).</summary>
    public static void FixedSteps(this GameHost host, int steps)
    {
        for (int i = 0; i < steps; i++) host.Step(GameTime.FixedStep);
    }
}
