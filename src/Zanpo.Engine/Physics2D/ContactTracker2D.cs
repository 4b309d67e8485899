using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>One touching pair as seen after a step. Normal points from A to B.</summary>
internal readonly record struct ContactPair2D(
    Collider2D A, Collider2D B, bool IsTrigger, Vector2 Point, Vector2 Normal,
    Vector2 VelocityA, Vector2 VelocityB, GameObject? BodyObjectA, GameObject? BodyObjectB);

/// <summary>Two colliders' creation numbers, lower first.</summary>
internal readonly struct PairKey(long low, long high) : IEquatable<PairKey>
{
    private readonly long low = low;
    private readonly long high = high;

    public bool Equals(PairKey other) => low == other.low && high == other.high;

    public override bool Equals(object? obj) => obj is PairKey k && Equals(k);

    public override int GetHashCode() => unchecked((int)(low * 0x9E3779B1L) ^ (int)high);
}

/// <summary>
/// Turns the pairs touching after each step into enter, stay and exit callbacks by comparing
/// them with the pairs of the step before. A pair that vanished for any reason (separation, a
/// collider disabled, an object destroyed or deactivated) gets its exit on the next step.
/// </summary>
internal sealed class ContactTracker2D
{
    internal static readonly ContactHookProbe Hooks = new(typeof(Collider2D), typeof(Collision2D),
        nameof(Component.OnTriggerEnter2D), nameof(Component.OnTriggerStay2D), nameof(Component.OnTriggerExit2D),
        nameof(Component.OnCollisionEnter2D), nameof(Component.OnCollisionStay2D), nameof(Component.OnCollisionExit2D));

    private enum Phase { Enter, Stay, Exit }

    private Dictionary<PairKey, ContactPair2D> previous = new();
    private Dictionary<PairKey, ContactPair2D> current = new();
    private readonly List<(Phase phase, ContactPair2D pair)> events = new();
    private readonly List<Component> receivers = new();
    private readonly Dictionary<GameObject, ContactHooks> masks = new();
    private readonly Dictionary<Type, ContactHooks> typeHooks = new();

    public bool HasPairs => previous.Count > 0;

    public void BeginGather() => current.Clear();

    public void Add(in ContactPair2D pair)
    {
        long a = pair.A.Order, b = pair.B.Order;
        var key = a < b ? new PairKey(a, b) : new PairKey(b, a);
        current.TryAdd(key, pair);
    }

    public void Dispatch(GameHost host)
    {
        masks.Clear();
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
            var wanted = HookFor(phase, pair.IsTrigger);
            Deliver(host, wanted, pair, pair.A, pair.B, pair.BodyObjectA, -pair.Normal, pair.VelocityB - pair.VelocityA);
            Deliver(host, wanted, pair, pair.B, pair.A, pair.BodyObjectB, pair.Normal, pair.VelocityA - pair.VelocityB);
        }
        events.Clear();
    }

    /// <summary>
    /// Calls the callbacks on the collider's object and, when the collider is a child of its body,
    /// on the body's object too. Only enabled components of active objects hear them.
    /// </summary>
    private void Deliver(GameHost host, ContactHooks wanted, in ContactPair2D pair, Collider2D self, Collider2D other,
        GameObject? bodyObject, Vector2 normal, Vector2 relativeVelocity)
    {
        var obj = self.GameObject;
        if (bodyObject == obj) bodyObject = null;
        bool here = (MaskOf(obj) & wanted) != 0;
        bool atBody = bodyObject is not null && (MaskOf(bodyObject) & wanted) != 0;
        if (!here && !atBody) return;
        Collision2D? collision = pair.IsTrigger ? null : new Collision2D(other, pair.Point, normal, relativeVelocity);
        if (here) SendTo(host, obj, wanted, other, collision);
        if (atBody) SendTo(host, bodyObject!, wanted, other, collision);
    }

    /// <summary>The callbacks an object's components listen for, worked out once per step.</summary>
    private ContactHooks MaskOf(GameObject obj)
    {
        if (masks.TryGetValue(obj, out var mask)) return mask;
        mask = ContactHooks.None;
        if (!obj.IsDestroyed && obj.ActiveInHierarchy)
            foreach (var c in obj.Components) mask |= HooksOf(c);
        masks[obj] = mask;
        return mask;
    }

    private void SendTo(GameHost host, GameObject obj, ContactHooks wanted, Collider2D other, Collision2D? collision)
    {
        // A copy: a callback may add or remove components of this object.
        receivers.Clear();
        foreach (var c in obj.Components)
            if ((HooksOf(c) & wanted) != 0) receivers.Add(c);
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (wanted)
                {
                    case ContactHooks.TriggerEnter: c.OnTriggerEnter2D(other); break;
                    case ContactHooks.TriggerStay: c.OnTriggerStay2D(other); break;
                    case ContactHooks.TriggerExit: c.OnTriggerExit2D(other); break;
                    case ContactHooks.CollisionEnter: c.OnCollisionEnter2D(collision!); break;
                    case ContactHooks.CollisionStay: c.OnCollisionStay2D(collision!); break;
                    default: c.OnCollisionExit2D(collision!); break;
                }
            }
            catch (Exception e)
            {
                host.ReportException(c, $"On{wanted}2D", e);
            }
        }
        receivers.Clear();
    }

    private ContactHooks HooksOf(Component c)
    {
        var type = c.GetType();
        if (!typeHooks.TryGetValue(type, out var hooks)) typeHooks[type] = hooks = Hooks.For(type);
        return hooks;
    }

    private static ContactHooks HookFor(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, true) => ContactHooks.TriggerEnter,
        (Phase.Stay, true) => ContactHooks.TriggerStay,
        (Phase.Exit, true) => ContactHooks.TriggerExit,
        (Phase.Enter, false) => ContactHooks.CollisionEnter,
        (Phase.Stay, false) => ContactHooks.CollisionStay,
        _ => ContactHooks.CollisionExit,
    };
}
