using System.Numerics;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>One touching pair as seen after a step. Normal points from A to B.</summary>
internal readonly record struct ContactPair2D(
    Collider2D A, Collider2D B, bool IsTrigger, Vector2 Point, Vector2 Normal,
    Vector2 VelocityA, Vector2 VelocityB, GameObject? BodyObjectA, GameObject? BodyObjectB);

/// <summary>
/// Turns the pairs touching after each step into enter, stay and exit callbacks by comparing
/// them with the pairs of the step before. A pair that vanished for any reason (separation, a
/// collider disabled, an object destroyed or deactivated) gets its exit on the next step.
/// </summary>
internal sealed class ContactTracker2D
{
    private enum Phase { Enter, Stay, Exit }

    private Dictionary<(long, long), ContactPair2D> previous = new();
    private Dictionary<(long, long), ContactPair2D> current = new();
    private readonly List<(Phase phase, ContactPair2D pair)> events = new();
    private readonly List<Component> receivers = new();

    public bool HasPairs => previous.Count > 0;

    public void BeginGather() => current.Clear();

    public void Add(in ContactPair2D pair)
    {
        long a = pair.A.Order, b = pair.B.Order;
        var key = a < b ? (a, b) : (b, a);
        current.TryAdd(key, pair);
    }

    public void Dispatch(GameHost host)
    {
        events.Clear();
        foreach (var (key, old) in previous)
        {
            if (!current.TryGetValue(key, out var now) || now.IsTrigger != old.IsTrigger) events.Add((Phase.Exit, old));
        }
        foreach (var (key, now) in current)
        {
            bool continues = previous.TryGetValue(key, out var old) && old.IsTrigger == now.IsTrigger;
            events.Add((continues ? Phase.Stay : Phase.Enter, now));
        }
        (previous, current) = (current, previous);
        current.Clear();

        foreach (var (phase, pair) in events)
        {
            Deliver(host, phase, pair, pair.A, pair.B, pair.BodyObjectA, -pair.Normal, pair.VelocityB - pair.VelocityA);
            Deliver(host, phase, pair, pair.B, pair.A, pair.BodyObjectB, pair.Normal, pair.VelocityA - pair.VelocityB);
        }
        events.Clear();
    }

    /// <summary>
    /// Calls the callbacks on the collider's object and, when the collider is a child of its body,
    /// on the body's object too. Only enabled components of active objects hear them.
    /// </summary>
    private void Deliver(GameHost host, Phase phase, in ContactPair2D pair, Collider2D self, Collider2D other,
        GameObject? bodyObject, Vector2 normal, Vector2 relativeVelocity)
    {
        Collision2D? collision = pair.IsTrigger ? null : new Collision2D(other, pair.Point, normal, relativeVelocity);
        SendTo(host, self.GameObject, phase, pair.IsTrigger, other, collision);
        if (bodyObject is not null && bodyObject != self.GameObject) SendTo(host, bodyObject, phase, pair.IsTrigger, other, collision);
    }

    private void SendTo(GameHost host, GameObject obj, Phase phase, bool trigger, Collider2D other, Collision2D? collision)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var wanted = HookFor(phase, trigger);
        receivers.Clear();
        foreach (var c in obj.Components)
            if ((ContactHookCache2D.For(c.GetType()) & wanted) != 0) receivers.Add(c);
        if (receivers.Count == 0) return;
        var targets = receivers.ToArray();
        foreach (var c in targets)
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (wanted)
                {
                    case ContactHooks2D.TriggerEnter: c.OnTriggerEnter2D(other); break;
                    case ContactHooks2D.TriggerStay: c.OnTriggerStay2D(other); break;
                    case ContactHooks2D.TriggerExit: c.OnTriggerExit2D(other); break;
                    case ContactHooks2D.CollisionEnter: c.OnCollisionEnter2D(collision!); break;
                    case ContactHooks2D.CollisionStay: c.OnCollisionStay2D(collision!); break;
                    default: c.OnCollisionExit2D(collision!); break;
                }
            }
            catch (Exception e)
            {
                host.ReportException(c, $"On{wanted}2D", e);
            }
        }
    }

    private static ContactHooks2D HookFor(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, true) => ContactHooks2D.TriggerEnter,
        (Phase.Stay, true) => ContactHooks2D.TriggerStay,
        (Phase.Exit, true) => ContactHooks2D.TriggerExit,
        (Phase.Enter, false) => ContactHooks2D.CollisionEnter,
        (Phase.Stay, false) => ContactHooks2D.CollisionStay,
        _ => ContactHooks2D.CollisionExit,
    };
}
