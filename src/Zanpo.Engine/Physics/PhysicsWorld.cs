using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zanpo.Engine.Physics;

/// <summary>
/// The 3D physics of one host, on Jitter2. Each fixed step it first takes over what code did to
/// transforms since the last step (moved objects are placed, moved or reparented colliders are
/// rebuilt), applies forces, steps Jitter on one thread, writes the bodies' poses back to their
/// transforms and then raises the contact callbacks on the components of both objects of every
/// pair. Trigger pairs need at least one side with a <see cref="Rigidbody"/> (of any kind);
/// solid contacts need a dynamic body. Queries first take over transforms moved by code, so they
/// see objects where the game last put them.
/// </summary>
public sealed partial class PhysicsWorld : HostService
{
    private readonly World world = new();
    private readonly List<PhysicsBody> movingBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> pendingAttach = new();
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, Collider> shapeIds = new();
    private readonly List<Arbiter> arbiterScratch = new();
    private readonly ContactTracker tracker;
    private bool bodyOrderDirty;

    public PhysicsWorld() => tracker = new ContactTracker(this);

    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set
        {
            if (!JitterMath.IsFinite(value)) { Host.Log.Warn($"physics: gravity {value} is not a number; kept {Gravity}"); return; }
            world.Gravity = value.ToJitter();
            foreach (var pb in movingBodies) pb.Body.SetActivationState(true);
        }
    }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies of rigidbodies in the world.</summary>
    public int BodyCount => movingBodies.Count;

    /// <summary>Colliders in the world, static ones included.</summary>
    public int ColliderCount => colliders.Count + pendingAttach.Count(c => c.WantsWorld && c.Body is null);

    internal World Jitter => world;
    internal TriggerFilter Filter { get; } = new();
    internal IReadOnlyList<PhysicsBody> MovingBodies => movingBodies;

    protected internal override void Initialize()
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.BroadPhaseFilter = Filter;
        world.NarrowPhaseFilter = Filter;
    }

    protected internal override void FixedStep()
    {
        float dt = Host.Time.FixedDeltaTime;
        SyncFromCode();
        foreach (var pb in movingBodies)
        {
            if (pb.Owner!.ApplyPendingMotion(dt)) MarkFresh(pb);
            pb.VelocityBeforeStep = pb.Body.Velocity.ToNumerics();
        }
        Filter.Candidates.Clear();
        world.Step(dt, multiThread: false);
        foreach (var pb in movingBodies) pb.Owner!.FinishMove();
        WriteBackPoses();
        StepCount++;
        tracker.AfterStep();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is Collider c) RemoveCollider(c);
        else if (component is Rigidbody rb) RemoveRigidbody(rb);
    }

    internal bool TryGetCollider(RigidBodyShape shape, out Collider collider) => shapeOwners.TryGetValue(shape, out collider!);

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => shapeIds.TryGetValue(shapeId, out collider!);

    // ---- colliders entering and leaving ----

    internal void AddCollider(Collider c)
    {
        if (c.WantsWorld) return;
        c.WantsWorld = true;
        QueueAttach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.WantsWorld) return;
        c.WantsWorld = false;
        if (c.Body is not null) Detach(c, wake: true);
        tracker.Forget(c);
    }

    /// <summary>The collider's size, centre or kind changed: a new shape in place of the old one.</summary>
    internal void RebuildShape(Collider c)
    {
        var pb = c.Body;
        if (pb is null) return;
        WakeTouching(pb, c.Shape!);
        tracker.WakeTriggerPartners(c);
        ForgetShape(c.Shape!);
        pb.Body.RemoveShape(c.Shape!, MassInertiaUpdateMode.Preserve);
        var shape = BuildShape(c, pb);
        pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        RememberShape(c, shape);
        if (pb.Owner is not null)
        {
            pb.Body.SetMassInertia(pb.Owner.Mass);
            pb.Body.SetActivationState(true);
        }
        tracker.MarkFresh(c);
    }

    /// <summary>Brings the world up to date with what code did since the last step: new colliders and moved transforms.</summary>
    internal void SyncFromCode()
    {
        Flush();
        PushCodeMoves();
        Flush();
    }

    /// <summary>Attaches what was queued: new colliders, and those whose body came or went.</summary>
    private void Flush()
    {
        if (pendingAttach.Count == 0) return;
        for (int i = 0; i < pendingAttach.Count; i++)
        {
            var c = pendingAttach[i];
            c.AttachQueued = false;
            if (!c.WantsWorld || c.Body is not null || !c.IsActiveAndEnabled) continue;
            Attach(c, ResolveOwner(c));
        }
        pendingAttach.Clear();
    }

    /// <summary>The body a collider moves with: the nearest rigidbody in the world on its object or above.</summary>
    internal static PhysicsBody? ResolveOwner(Collider c)
    {
        for (var o = c.GameObject; o is not null; o = o.Parent)
        {
            var list = o.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody { Body: { IsRemoved: false } body }) return body;
        }
        return null;
    }

    private void QueueAttach(Collider c)
    {
        if (c.AttachQueued) return;
        c.AttachQueued = true;
        pendingAttach.Add(c);
    }

    private void Attach(Collider c, PhysicsBody? owner)
    {
        PhysicsBody pb;
        if (owner is null)
        {
            var body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = c.Transform.Position.ToJitter();
            body.Orientation = c.Transform.Rotation.ToJitter();
            pb = new PhysicsBody(body, c.Transform, null);
        }
        else
        {
            pb = owner;
        }
        var shape = BuildShape(c, pb);
        pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (pb.Owner is not null)
        {
            pb.Body.SetMassInertia(pb.Owner.Mass);
            pb.Body.SetActivationState(true);
        }
        c.Body = pb;
        pb.Colliders.Add(c);
        pb.UpdateMaterial();
        RememberShape(c, shape);
        c.SeenVersion = c.Transform.Version;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        tracker.MarkFresh(c);
    }

    private void Detach(Collider c, bool wake)
    {
        var pb = c.Body!;
        var shape = c.Shape!;
        if (wake) WakeTouching(pb, shape);
        ForgetShape(shape);
        if (pb.Owner is null)
        {
            world.Remove(pb.Body);
            pb.IsRemoved = true;
        }
        else
        {
            pb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            pb.Body.SetMassInertia(pb.Owner.Mass);
            pb.Body.SetActivationState(true);
        }
        pb.Colliders.Remove(c);
        pb.UpdateMaterial();
        c.Body = null;
        c.Shape = null;
        RemoveFromList(c);
    }

    private void RemoveFromList(Collider c)
    {
        int i = c.WorldIndex;
        if (i < 0 || i >= colliders.Count || colliders[i] != c) return;
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].WorldIndex = i;
        colliders.RemoveAt(last);
        c.WorldIndex = -1;
    }

    private void RememberShape(Collider c, RigidBodyShape shape)
    {
        c.Shape = shape;
        shapeOwners[shape] = c;
        shapeIds[shape.ShapeId] = c;
        if (c.IsTrigger) Filter.TriggerShapes.Add(shape);
    }

    private void ForgetShape(RigidBodyShape shape)
    {
        shapeOwners.Remove(shape);
        shapeIds.Remove(shape.ShapeId);
        Filter.TriggerShapes.Remove(shape);
    }

    /// <summary>
    /// The collider's shape in its body's frame: the centre and the collider's own rotation
    /// relative to the body, sizes grown by the collider's world scale.
    /// </summary>
    private static RigidBodyShape BuildShape(Collider c, PhysicsBody pb)
    {
        var t = c.Transform;
        var bodyRotation = pb.Transform.Rotation;
        var inverse = Quaternion.Inverse(bodyRotation);
        var scale = t.LossyScale;
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - pb.Transform.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * t.Rotation);
        c.ShapeOffset = offset;
        c.ShapeRotation = rotation;
        c.ShapeScale = scale;
        var core = c.BuildShape(scale);
        bool turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (offset.LengthSquared() < 1e-12f && !turned) return core;
        return new TransformedShape(core, offset.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
    }

    private static bool ShapePoseChanged(Collider c, PhysicsBody pb)
    {
        var t = c.Transform;
        var inverse = Quaternion.Inverse(pb.Transform.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - pb.Transform.Position, inverse);
        var rotation = inverse * t.Rotation;
        return Vector3.DistanceSquared(offset, c.ShapeOffset) > 1e-10f
            || MathF.Abs(Quaternion.Dot(rotation, c.ShapeRotation)) < 1f - 1e-6f
            || Vector3.DistanceSquared(t.LossyScale, c.ShapeScale) > 1e-10f;
    }

    /// <summary>Wakes the bodies touching a shape and drops their cached contacts with it, so nothing rests on a shape that changed.</summary>
    private void WakeTouching(PhysicsBody pb, RigidBodyShape shape)
    {
        arbiterScratch.Clear();
        foreach (var a in pb.Body.Contacts) arbiterScratch.Add(a);
        foreach (var a in arbiterScratch)
        {
            ref var data = ref a.Handle.Data;
            if (data.Key.Key1 != shape.ShapeId && data.Key.Key2 != shape.ShapeId) continue;
            var other = a.Body1 == pb.Body ? a.Body2 : a.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
            world.Remove(a);
        }
        arbiterScratch.Clear();
        if (pb.Owner is not null) pb.Body.SetActivationState(true);
    }

    internal void WakeBody(RigidBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    // ---- rigidbodies entering and leaving ----

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Body is not null) return;
        foreach (var other in rb.GameObject.Components)
        {
            if (other is Rigidbody { Body: not null } && other != rb)
            {
                Host.Log.Warn($"{rb}: the object already has a rigidbody; this one is ignored");
                return;
            }
        }
        var t = rb.Transform;
        var body = world.CreateRigidBody();
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        var pb = new PhysicsBody(body, t, rb) { SeenVersion = t.Version };
        rb.Configure(body);
        rb.Body = pb;
        movingBodies.Add(pb);
        bodyOrderDirty = true;

        // Colliders below that were static or rode a body further up now ride this one.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (!c.WantsWorld || ResolveOwner(c) != pb) continue;
            if (c.Body is not null) Detach(c, wake: true);
            QueueAttach(c);
        }
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var pb = rb.Body;
        if (pb is null) return;
        rb.KeepState(pb.Body);
        rb.Body = null;
        pb.IsRemoved = true;
        foreach (var a in pb.Body.Contacts)
        {
            var other = a.Body1 == pb.Body ? a.Body2 : a.Body1;
            WakeBody(other);
        }
        foreach (var c in pb.Colliders)
        {
            ForgetShape(c.Shape!);
            c.Body = null;
            c.Shape = null;
            RemoveFromList(c);
            if (c.WantsWorld) QueueAttach(c);
        }
        pb.Colliders.Clear();
        world.Remove(pb.Body);
        movingBodies.Remove(pb);
        bodyOrderDirty = true;
    }

    /// <summary>Places the body where code just put its transform.</summary>
    internal void PushPose(Rigidbody rb)
    {
        if (rb.Body is { } pb) Teleport(pb);
    }

    // ---- poses between transforms and bodies ----

    /// <summary>Takes over what code did to transforms since the last step.</summary>
    private void PushCodeMoves()
    {
        foreach (var pb in movingBodies)
            if (pb.Transform.Version != pb.SeenVersion) Teleport(pb);

        // Backwards, since a collider leaving the list takes the last one's place.
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (i >= colliders.Count) continue;
            var c = colliders[i];
            if (c.Transform.Version == c.SeenVersion) continue;
            c.SeenVersion = c.Transform.Version;
            var pb = c.Body!;
            var owner = ResolveOwner(c);
            if (owner != (pb.Owner is null ? null : pb))
            {
                Detach(c, wake: true);
                QueueAttach(c);
                continue;
            }
            if (ShapePoseChanged(c, pb)) RebuildShape(c);
            if (pb.Owner is null)
            {
                pb.Body.Position = c.Transform.Position.ToJitter();
                pb.Body.Orientation = c.Transform.Rotation.ToJitter();
                tracker.MarkFresh(c);
            }
        }
    }

    private void Teleport(PhysicsBody pb)
    {
        var t = pb.Transform;
        if (t.Parent != pb.ParentSeen) bodyOrderDirty = true;
        Place(pb.Body, t.Position.ToJitter(), t.Rotation.ToJitter());
        pb.SeenVersion = t.Version;
        MarkFresh(pb);
    }

    /// <summary>
    /// Puts a body at a pose with what setting Jitter's Position and Orientation does (cached
    /// contact points dropped, body woken), but refits its shapes in the broad-phase tree once
    /// rather than once for each setter (a refit is most of a teleport's cost), and not at all
    /// when the pose is the one it has.
    /// </summary>
    private static void Place(RigidBody body, JVector position, JQuaternion orientation)
    {
        ref var data = ref body.Data;
        if (data.Position == position && data.Orientation == orientation) body.ClearContactCache();
        else
        {
            data.Orientation = orientation;
            body.Position = position; // refits with the new orientation too
        }
        body.SetActivationState(true);
    }

    /// <summary>A jump Jitter's broad phase may only notice a step late: look for its trigger overlaps now.</summary>
    private void MarkFresh(PhysicsBody pb)
    {
        foreach (var c in pb.Colliders) tracker.MarkFresh(c);
    }

    private void WriteBackPoses()
    {
        if (bodyOrderDirty) SortBodies();
        foreach (var pb in movingBodies)
        {
            if (!pb.Body.IsActive && !pb.HasBodyAbove) continue;
            var t = pb.Transform;
            var position = pb.Body.Position.ToNumerics();
            var rotation = pb.Body.Orientation.ToNumerics();
            // A write marks the object and everything below it as moved, so what the step left
            // as it was (a kinematic body standing where code put it) is not written again.
            if (t.Position != position) t.Position = position;
            if (t.Rotation != rotation) t.Rotation = rotation;
        }
        foreach (var pb in movingBodies)
        {
            pb.SeenVersion = pb.Transform.Version;
            foreach (var c in pb.Colliders) c.SeenVersion = c.Transform.Version;
        }
    }

    /// <summary>Parents before children, so a child body's pose is written after its parent moved it.</summary>
    private void SortBodies()
    {
        bodyOrderDirty = false;
        foreach (var pb in movingBodies)
        {
            pb.ParentSeen = pb.Transform.Parent;
            pb.Depth = 0;
            pb.HasBodyAbove = false;
            for (var p = pb.Transform.Parent; p is not null; p = p.Parent)
            {
                pb.Depth++;
                if (p.GameObject.GetComponent<Rigidbody>() is { Body: not null }) pb.HasBodyAbove = true;
            }
        }
        movingBodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }
}
