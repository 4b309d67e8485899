/*
 * Supplies the shared pieces of the 2D physics tests: a component that turns contact callbacks
 * into text lines, and builders that attach it to the objects they make. A test builds a host and
 * objects through Scene2D, steps the host, then reads the lines back through Log. The lines are
 * compared as exact strings, so their wording is a contract with the tests.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

/// <summary>Writes every 2D contact callback as "phase other" lines and keeps the collisions.</summary>
public sealed class ContactLog2D : Component
{
    /// <summary>
    /// Lines stay in callback order, which lets a test check that stays lie between an enter and
    /// its exit.
    /// </summary>
    public readonly List<string> Lines = new();
    public readonly List<Collision2D> Collisions = new();

    /// <summary>
    /// Matches the whole line, so "trigger-enter B" does not count "trigger-enter Ball".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add($"trigger-enter {other.Name}");
    protected internal override void OnTriggerStay2D(Collider2D other) => Lines.Add($"trigger-stay {other.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add($"trigger-exit {other.Name}");

    /// <summary>
    /// Only the enter keeps its Collision2D; stays and exits leave just a line, so Collisions holds
    /// one entry per enter.
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D c) { Lines.Add($"collision-enter {c.Collider.Name}"); Collisions.Add(c); }
    protected internal override void OnCollisionStay2D(Collision2D c) => Lines.Add($"collision-stay {c.Collider.Name}");
    protected internal override void OnCollisionExit2D(Collision2D c) => Lines.Add($"collision-exit {c.Collider.Name}");
}

/// <summary>Small builders for 2D scenes: a host, static ground, boxes, balls and zones.</summary>
internal static class Scene2D
{
    /// <summary>
    /// The fixed seed makes runs repeatable, and a null Echo is set on the log.
    /// </summary>
    public static GameHost NewHost() => new(seed: 1, log: new Log { Echo = null });

    public static GameObject Ground(GameHost host, float topY = 0f, float width = 20f)
    {
        var g = new GameObject(host, "Ground");
        // The box is 1 high, so its centre goes half a unit below the wanted surface: topY 0 gives
        // a centre at -0.5. Without a rigidbody it is static.
        g.Transform.Position = new Vector3(0, topY - 0.5f, 0);
        g.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        g.AddComponent<ContactLog2D>();
        return g;
    }

    public static GameObject Box(GameHost host, string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1f)
    {
        // Position, body type, gravity scale, collider and log are all set between BeginBuild and
        // EndBuild, before any step can run. The collider keeps its default size, which the tests
        // rely on being 1 by 1.
        host.BeginBuild();
        var o = new GameObject(host, name);
        o.Transform.Position = new Vector3(at, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        o.AddComponent<BoxCollider2D>();
        o.AddComponent<ContactLog2D>();
        host.EndBuild();
        return o;
    }

    public static GameObject Ball(GameHost host, string name, Vector2 at, float radius = 0.5f, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1f)
    {
        host.BeginBuild();
        var o = new GameObject(host, name);
        o.Transform.Position = new Vector3(at, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        o.AddComponent<CircleCollider2D>().Radius = radius;
        o.AddComponent<ContactLog2D>();
        host.EndBuild();
        return o;
    }

    /// <summary>A trigger box with no rigidbody: static scenery that only reports.</summary>
    public static GameObject Zone(GameHost host, string name, Vector2 at, Vector2 size)
    {
        var o = new GameObject(host, name);
        o.Transform.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        // Size is the full width and height: (2, 2) at x 5 covers x from 4 to 6.
        box.Size = size;
        box.IsTrigger = true;
        o.AddComponent<ContactLog2D>();
        return o;
    }

    public static ContactLog2D Log(this GameObject o) => o.GetComponent<ContactLog2D>()!;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time. Objects from Ground and Zone have no
    /// rigidbody, so this gives null for them.
    /// </summary>
    public static Rigidbody2D Body(this GameObject o) => o.GetComponent<Rigidbody2D>()!;

    public static Vector2 Plane(this GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);
}
