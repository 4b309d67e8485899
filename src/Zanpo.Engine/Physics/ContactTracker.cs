using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zanpo.Engine.Physics;

/// <summary>
/// Finds after each step which collider pairs overlap (triggers) or touch (solid), compares them
/// with the step before and raises enter, stay and exit on both objects. Trigger overlaps are
/// tested exactly each step for every candidate: pairs Jitter's broad phase offered, pairs that
/// overlapped last step (so sleeping bodies keep theirs) and colliders code just placed or
/// changed. Solid pairs come from Jitter's contacts. A collider leaving the world hands its pairs
/// to the next step as exits; everything is measured before any callback runs, so callbacks may
/// change the world freely.
/// </summary>
internal sealed class ContactTracker
{
    internal static readonly ContactHookProbe Hooks = new(typeof(Collider), typeof(Collision),
        nameof(Component.OnTriggerEnter), nameof(Component.OnTriggerStay), nameof(Component.OnTriggerExit),
        nameof(Component.OnCollisionEnter), nameof(Component.OnCollisionStay), nameof(Component.OnCollisionExit));

    private readonly PhysicsWorld physics;
    private HashSet<ColliderPair> triggers = new();
    private HashSet<ColliderPair> nextTriggers = new();
    private Dictionary<ColliderPair, ContactPoint> touches = new();
    private Dictionary<ColliderPair, ContactPoint> nextTouches = new();
    private readonly List<ColliderPair> lostTriggers = new();
    private readonly List<KeyValuePair<ColliderPair, ContactPoint>> lostTouches = new();
    private readonly List<Collider> fresh = new();
    private readonly List<ContactEvent> events = new();
    private readonly List<IDynamicTreeProxy> hits = new();
    private readonly List<ColliderPair> scratch = new();

    public ContactTracker(PhysicsWorld physics) => this.physics = physics;

    /// <summary>The collider was just placed or changed: look for its trigger overlaps after the next step.</summary>
    public void MarkFresh(Collider c) => fresh.Add(c);

    /// <summary>The collider left the world: its pairs end, and the partners hear it after the next step.</summary>
    public void Forget(Collider c)
    {
        scratch.Clear();
        foreach (var p in triggers) if (p.Contains(c)) scratch.Add(p);
        foreach (var p in scratch) { triggers.Remove(p); lostTriggers.Add(p); }
        scratch.Clear();
        foreach (var kv in touches) if (kv.Key.Contains(c)) scratch.Add(kv.Key);
        foreach (var p in scratch)
        {
            lostTouches.Add(new(p, touches[p]));
            touches.Remove(p);
        }
        scratch.Clear();
    }

    /// <summary>Wakes the bodies overlapping a trigger that is about to change, so they feel it at once.</summary>
    public void WakeTriggerPartners(Collider c)
    {
        foreach (var p in triggers)
        {
            if (!p.Contains(c)) continue;
            var other = ReferenceEquals(p.A, c) ? p.B : p.A;
            if (other.Body is { } pb) physics.WakeBody(pb.Body);
        }
    }

    public void AfterStep()
    {
        events.Clear();
        foreach (var p in lostTriggers) events.Add(new ContactEvent(ContactHooks.TriggerExit, p, default));
        foreach (var kv in lostTouches) events.Add(new ContactEvent(ContactHooks.CollisionExit, kv.Key, kv.Value));
        lostTriggers.Clear();
        lostTouches.Clear();

        FindTriggerOverlaps();
        FindTouches();

        foreach (var p in triggers)
            if (!nextTriggers.Contains(p)) events.Add(new ContactEvent(ContactHooks.TriggerExit, p, default));
        foreach (var kv in touches)
            if (!nextTouches.ContainsKey(kv.Key)) events.Add(new ContactEvent(ContactHooks.CollisionExit, kv.Key, kv.Value));
        foreach (var p in nextTriggers)
            events.Add(new ContactEvent(triggers.Contains(p) ? ContactHooks.TriggerStay : ContactHooks.TriggerEnter, p, default));
        foreach (var kv in nextTouches)
            events.Add(new ContactEvent(touches.ContainsKey(kv.Key) ? ContactHooks.CollisionStay : ContactHooks.CollisionEnter, kv.Key, kv.Value));

        (triggers, nextTriggers) = (nextTriggers, triggers);
        (touches, nextTouches) = (nextTouches, touches);
        nextTriggers.Clear();
        nextTouches.Clear();

        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Deliver(e.Pair.A, e.Pair.B, e, sideA: true);
            Deliver(e.Pair.B, e.Pair.A, e, sideA: false);
        }
        events.Clear();
    }

    private void FindTriggerOverlaps()
    {
        var filter = physics.Filter;
        if (filter.TriggerShapes.Count == 0)
        {
            filter.Candidates.Clear();
            fresh.Clear();
            return;
        }
        foreach (var (a, b) in filter.Candidates)
            if (physics.TryGetCollider(a, out var ca) && physics.TryGetCollider(b, out var cb)) Consider(ca, cb);
        filter.Candidates.Clear();

        foreach (var p in triggers) Consider(p.A, p.B);

        var tree = physics.Jitter.DynamicTree;
        foreach (var c in fresh)
        {
            if (c.Shape is not { } shape) continue;
            hits.Clear();
            tree.Query(hits, shape.WorldBoundingBox);
            foreach (var h in hits)
                if (h is RigidBodyShape s && physics.TryGetCollider(s, out var other)) Consider(c, other);
        }
        hits.Clear();
        fresh.Clear();
    }

    private void Consider(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b) || (!a.IsTrigger && !b.IsTrigger)) return;
        if (a.Body is not { } ba || b.Body is not { } bb || ba == bb) return;
        if (ba.Owner is null && bb.Owner is null) return;
        var pair = new ColliderPair(a, b);
        if (nextTriggers.Contains(pair)) return;
        bool overlap = TrySphereCentre(a, out var ca, out float ra) && TrySphereCentre(b, out var cb, out float rb)
            ? (ca - cb).LengthSquared() <= (ra + rb) * (ra + rb)
            : Overlaps(a.Shape!, b.Shape!);
        if (overlap) nextTriggers.Add(pair);
    }

    /// <summary>
    /// A sphere's world centre and radius. Crowds of characters carry sphere triggers, and the
    /// distance of two centres answers their overlap far cheaper than the general test.
    /// </summary>
    private static bool TrySphereCentre(Collider c, out JVector centre, out float radius)
    {
        var shape = c.Shape!;
        var core = shape is TransformedShape moved ? moved.OriginalShape : shape;
        if (core is not SphereShape sphere)
        {
            centre = default;
            radius = 0f;
            return false;
        }
        var body = shape.RigidBody;
        centre = body.Position + JVector.Transform(c.ShapeOffset.ToJitter(), body.Orientation);
        radius = sphere.Radius;
        return true;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var boxA = a.WorldBoundingBox;
        var boxB = b.WorldBoundingBox;
        if (JBoundingBox.Disjoint(boxA, boxB)) return false;
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ra.Orientation, rb.Orientation, ra.Position, rb.Position);
    }

    private void FindTouches()
    {
        foreach (var pb in physics.MovingBodies)
        {
            foreach (var arbiter in pb.Body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                // Bits 0-3 are the slots still valid after the step, bits 4-7 those the step
                // solved with: a body sliding fast along the floor has its contacts dropped
                // after the solve and found again the next step, and it still touches the floor.
                uint valid = (data.UsageMask | (data.UsageMask >> 4)) & 0xFu;
                if (valid == 0) continue;
                if (!physics.TryGetCollider(data.Key.Key1, out var c1) || !physics.TryGetCollider(data.Key.Key2, out var c2)) continue;
                var pair = new ColliderPair(c1, c2);
                if (nextTouches.ContainsKey(pair)) continue;
                nextTouches[pair] = Measure(pair, arbiter, ref data, valid);
            }
        }
    }

    /// <summary>The mean contact point, the normal pointing toward pair.A and both bodies' approach velocities.</summary>
    private static ContactPoint Measure(ColliderPair pair, Arbiter arbiter, ref ContactData data, uint valid)
    {
        var sum = Vector3.Zero;
        var normal = Vector3.Zero;
        int count = 0;
        var origin = arbiter.Body1.Position.ToNumerics();
        for (int i = 0; i < 4; i++)
        {
            if ((valid & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            sum += origin + contact.RelativePosition1.ToNumerics();
            if (count == 0) normal = contact.Normal.ToNumerics();
            count++;
        }
        // Jitter's normal points from Body1 toward Body2.
        bool aIsFirst = pair.A.Shape?.RigidBody == arbiter.Body1;
        return new ContactPoint(
            sum / count,
            aIsFirst ? -normal : normal,
            pair.A.Body?.VelocityBeforeStep ?? Vector3.Zero,
            pair.B.Body?.VelocityBeforeStep ?? Vector3.Zero);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private void Deliver(Collider self, Collider other, in ContactEvent e, bool sideA)
    {
        var obj = self.GameObject;
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        Collision? collision = null;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Awoken || !c.IsActiveAndEnabled) continue;
            if ((Hooks.For(c.GetType()) & e.Kind) == 0) continue;
            try
            {
                switch (e.Kind)
                {
                    case ContactHooks.TriggerEnter: c.OnTriggerEnter(other); break;
                    case ContactHooks.TriggerStay: c.OnTriggerStay(other); break;
                    case ContactHooks.TriggerExit: c.OnTriggerExit(other); break;
                    case ContactHooks.CollisionEnter: c.OnCollisionEnter(collision ??= MakeCollision(other, e.Point, sideA)); break;
                    case ContactHooks.CollisionStay: c.OnCollisionStay(collision ??= MakeCollision(other, e.Point, sideA)); break;
                    case ContactHooks.CollisionExit: c.OnCollisionExit(collision ??= MakeCollision(other, e.Point, sideA)); break;
                }
            }
            catch (Exception ex)
            {
                physics.Host.ReportException(c, e.Kind.ToString(), ex);
            }
        }
    }

    private static Collision MakeCollision(Collider other, in ContactPoint p, bool sideA) => sideA
        ? new Collision(other, p.Point, p.NormalTowardA, p.VelocityB - p.VelocityA)
        : new Collision(other, p.Point, -p.NormalTowardA, p.VelocityA - p.VelocityB);

    private readonly record struct ContactEvent(ContactHooks Kind, ColliderPair Pair, ContactPoint Point);
}

/// <summary>Where two solid colliders touch, seen from the first of their pair.</summary>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 NormalTowardA, Vector3 VelocityA, Vector3 VelocityB);
