using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Zanpo.Engine.Physics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// The 2D physics of one host, on Aether. Each fixed step it carries code-moved transforms and
/// changed colliders into the bodies, steps, writes body poses back to the transforms (x, y and
/// the rotation about Z; z is kept) and then reports contacts to the components of both objects.
/// Triggers report every pair of body kinds but two static ones, kinematic against static
/// included. Queries (<see cref="Raycast"/>, <see cref="OverlapPoint"/>) see the scene as it is
/// now, code moves included.
/// </summary>
public sealed class PhysicsWorld2D : HostService
{
    /// <summary>A ray given an infinite length stops here.</summary>
    public const float MaxRayDistance = 100_000f;

    /// <summary>The longest MovePosition carried out as a sweep; Aether moves a body at most 2 units a step.</summary>
    private const float MaxSweep = 1.9f;

    private readonly World world = new(AVector2.Zero);
    private readonly List<BodyLink2D> bodies = new();
    private readonly Dictionary<GameObject, BodyLink2D> scenery = new();
    private readonly List<ColliderLink2D> colliders = new();
    private readonly ContactTracker2D contacts = new();
    private readonly Dictionary<BodyLink2D, Vector2> velocitiesToRestore = new();
    private readonly QueryReportFixtureDelegate sensorQuery;
    private readonly QueryReportFixtureDelegate pointQuery;
    private readonly RayCastReportFixtureDelegate rayQuery;
    // Aether's defaults but one more position pass: a pile sleeps only once its overlaps are
    // solved within a step's position passes, and a deep pile in a pen needs a fourth to get there
    // (with three it never sleeps and costs every body every step). Solved piles stop early.
    private SolverIterations iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 4,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    private bool buildsPending;
    private Vector2 gravity = new(0f, -9.81f);

    // Scratch state of the query being run; queries never nest.
    private Fixture? querySensor;
    private AVector2 queryPoint;
    private int queryMask;
    private Collider2D? queryFound;
    private List<Collider2D>? queryAll;
    private RaycastHit2D? rayBest;
    private float rayDistance;

    public PhysicsWorld2D()
    {
        sensorQuery = ReportSensorOverlap;
        pointQuery = ReportPoint;
        rayQuery = ReportRay;
    }

    /// <summary>Acceleration of every dynamic body, times its gravity scale.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Host.Log.Warn($"2D gravity {value} ignored"); return; }
            gravity = value;
            foreach (var link in bodies) link.Body.Awake = true;
        }
    }

    /// <summary>Whether ray casts and point tests see trigger colliders (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => world.BodyList.Count;

    internal World AetherWorld => world;

    // Colliders are what the world pointer presses: it routes from the moment there is a 2D world.
    protected internal override void Initialize() => Host.Service<Pointer2D.WorldPointer2D>();

    private readonly List<Joint2D> joints = new();

    internal void Register(Joint2D joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void Unregister(Joint2D joint)
    {
        joints.Remove(joint);
        joint.Detach(world);
    }

    // ---- registration (from the components' OnEnable / OnDisable) ----

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Link is not null) return;
        var t = rb.Transform;
        var pos = t.Position;
        float angle = AetherConvert.PlaneAngle(t);
        var body = world.CreateBody(new AVector2(pos.X, pos.Y), angle, AetherBodyType.Dynamic);
        var link = new BodyLink2D(body, rb.GameObject, rb)
        {
            SeenVersion = t.Version,
            WrittenPosition = new Vector2(pos.X, pos.Y),
            WrittenAngle = angle,
            MassDirty = true,
        };
        rb.ApplyTo(body);
        rb.Link = link;
        bodies.Add(link);
        Reattach(rb.GameObject);
    }

    /// <summary>
    /// A body appeared on or left <paramref name="root"/>: only the colliders at and under it can
    /// change the body they belong on, so only those are looked at again (a scene of thousands of colliders pays nothing for
    /// a small body spawned into it).
    /// </summary>
    private void Reattach(GameObject root)
    {
        foreach (var shape in root.GetComponentsInChildren<IColliderShape2D>(includeInactive: true))
        {
            var c = shape.Link;
            if (!colliders.Contains(c)) continue;
            c.NeedsBuild = true;
            buildsPending = true;
        }
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb.Link is not { } link) return;
        rb.KeepStateOf(link.Body);
        foreach (var c in link.Colliders.ToArray())
        {
            DetachFixture(c);
            c.NeedsBuild = true;
        }
        buildsPending = true;
        world.Remove(link.Body);
        bodies.Remove(link);
        velocitiesToRestore.Remove(link);
        rb.Link = null;
        Reattach(rb.GameObject);
    }

    internal void Register(ColliderLink2D c)
    {
        if (colliders.Contains(c)) return;
        colliders.Add(c);
        c.NeedsBuild = true;
        buildsPending = true;
    }

    internal void Unregister(ColliderLink2D c)
    {
        DetachFixture(c);
        colliders.Remove(c);
    }

    internal void MarkShapeChanged(ColliderLink2D c)
    {
        c.NeedsBuild = true;
        buildsPending = true;
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        // A disabled rigidbody leaves without OnDisable; its colliders must find a new body.
        if (component is Rigidbody2D) Reattach(component.GameObject);
    }

    // ---- the step ----

    protected internal override void FixedStep()
    {
        if (colliders.Count == 0 && bodies.Count == 0 && !contacts.HasPairs) return;
        PrepareForQuery();
        foreach (var joint in joints) joint.Attach(world);
        const float dt = GameTime.FixedStep;

        foreach (var link in bodies)
        {
            var b = link.Body;
            var rb = link.Rigidbody!;
            link.PreStepVelocity = b.LinearVelocity.ToNumerics();
            bool moving = rb.PendingMove.HasValue;
            if (rb.PendingMove is { } target)
            {
                rb.PendingMove = null;
                var step = target - b.Position.ToNumerics();
                // Aether caps a step's travel; a longer move is a jump, not a sweep.
                if (b.BodyType == AetherBodyType.Static || step.LengthSquared() > MaxSweep * MaxSweep)
                {
                    b.SetTransform(target.ToAether(), b.Rotation);
                    b.Awake = b.BodyType != AetherBodyType.Static;
                }
                else
                {
                    velocitiesToRestore[link] = link.PreStepVelocity;
                    b.LinearVelocity = (step / dt).ToAether();
                    b.Awake = true;
                }
            }
            // Aether 2.2 has no per-body gravity scale: the world has none and each body gets its own pull.
            if (!moving && b.BodyType == AetherBodyType.Dynamic && b.Awake && b.Enabled && rb.GravityScale != 0f)
                b.ApplyForce((gravity * (b.Mass * rb.GravityScale)).ToAether());
        }

        world.Step(dt, ref iterations);

        foreach (var (link, v) in velocitiesToRestore) link.Body.LinearVelocity = v.ToAether();
        velocitiesToRestore.Clear();
        foreach (var link in bodies) WriteBack(link);

        GatherContacts();
        contacts.Dispatch(Host);
    }

    /// <summary>Builds pending shapes and carries code-moved transforms into their bodies.</summary>
    private void PrepareForQuery()
    {
        Refresh();
        foreach (var link in bodies) PushIfMoved(link);
        foreach (var link in scenery.Values) PushIfMoved(link);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var t = c.Collider.Transform;
            if (t.Version == c.SeenVersion) continue;
            c.SeenVersion = t.Version;
            // Scaled, re-parented or moved inside its body: the shape must be remade.
            var owner = ResolveExisting(c);
            if (owner != c.Body || (owner is not null && !ComputePlacement(c, owner).NearlyEquals(c.Placement))) Build(c);
        }
        foreach (var link in bodies) if (link.MassDirty) link.ApplyMass();
    }

    /// <summary>Builds what is pending so bodies have their fixtures and mass now.</summary>
    internal void Settle()
    {
        Refresh();
        foreach (var link in bodies) if (link.MassDirty) link.ApplyMass();
    }

    private void Refresh()
    {
        if (buildsPending)
        {
            buildsPending = false;
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].NeedsBuild) Build(colliders[i]);
        }
    }

    private void Build(ColliderLink2D c)
    {
        c.NeedsBuild = false;
        DetachFixture(c);
        if (!c.Collider.IsActiveAndEnabled) return;
        var link = ResolveOrCreate(c);
        if (link is null) return; // its rigidbody is off: the collider waits for it
        var placement = ComputePlacement(c, link);
        var fixture = link.Body.CreateFixture(c.Shape.CreateShape(placement, 1f));
        fixture.IsSensor = c.Collider.IsTrigger;
        fixture.CollisionGroup = c.Collider.CollisionGroup;
        fixture.Tag = c.Collider;
        c.Fixture = fixture;
        c.Body = link;
        c.Placement = placement;
        c.SeenVersion = c.Collider.Transform.Version;
        link.Colliders.Add(c);
        link.MassDirty = true;
        if (link.Body.BodyType != AetherBodyType.Static) link.Body.Awake = true;
    }

    private void DetachFixture(ColliderLink2D c)
    {
        if (c.Body is { } link && c.Fixture is { } fixture)
        {
            link.Body.Remove(fixture);
            link.Colliders.Remove(c);
            link.MassDirty = true;
            if (link.Rigidbody is null && link.Colliders.Count == 0)
            {
                world.Remove(link.Body);
                scenery.Remove(link.Owner);
            }
        }
        c.Fixture = null;
        c.Body = null;
    }

    /// <summary>The body a collider belongs on now, without making one.</summary>
    private BodyLink2D? ResolveExisting(ColliderLink2D c)
    {
        var obj = c.Collider.GameObject;
        var rb = obj.GetComponentInParent<Rigidbody2D>();
        if (rb is not null) return rb.Link;
        return scenery.GetValueOrDefault(obj);
    }

    private BodyLink2D? ResolveOrCreate(ColliderLink2D c)
    {
        var obj = c.Collider.GameObject;
        var rb = obj.GetComponentInParent<Rigidbody2D>();
        if (rb is not null) return rb.Link;
        if (scenery.TryGetValue(obj, out var existing)) return existing;
        var t = obj.Transform;
        var pos = t.Position;
        float angle = AetherConvert.PlaneAngle(t);
        var body = world.CreateBody(new AVector2(pos.X, pos.Y), angle, AetherBodyType.Static);
        var link = new BodyLink2D(body, obj, null)
        {
            SeenVersion = t.Version,
            WrittenPosition = new Vector2(pos.X, pos.Y),
            WrittenAngle = angle,
        };
        scenery[obj] = link;
        return link;
    }

    private static ShapePlacement2D ComputePlacement(ColliderLink2D c, BodyLink2D link)
    {
        var t = c.Collider.Transform;
        var lossy = t.LossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        if (t == link.Owner.Transform) return new ShapePlacement2D(scale, Vector2.Zero, 0f);
        var owner = link.Owner.Transform;
        float ownerAngle = AetherConvert.PlaneAngle(owner);
        var delta = t.Position - owner.Position;
        var local = AetherConvert.Rotate(new Vector2(delta.X, delta.Y), -ownerAngle);
        return new ShapePlacement2D(scale, local, AetherConvert.PlaneAngle(t) - ownerAngle);
    }

    private static void PushIfMoved(BodyLink2D link)
    {
        var t = link.Owner.Transform;
        if (t.Version == link.SeenVersion) return;
        link.SeenVersion = t.Version;
        var pos = t.Position;
        var plane = new Vector2(pos.X, pos.Y);
        float angle = AetherConvert.PlaneAngle(t);
        if (plane == link.WrittenPosition && angle == link.WrittenAngle) return;
        link.WrittenPosition = plane;
        link.WrittenAngle = angle;
        var body = link.Body;
        body.SetTransform(plane.ToAether(), angle);
        if (body.BodyType != AetherBodyType.Static) body.Awake = true;
        // Bodies resting against a moved one must notice it.
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType != AetherBodyType.Static) edge.Other.Awake = true;
    }

    private static void WriteBack(BodyLink2D link)
    {
        var body = link.Body;
        if (body.BodyType == AetherBodyType.Static) return;
        var plane = body.Position.ToNumerics();
        float angle = body.Rotation;
        bool moved = plane != link.WrittenPosition;
        bool turned = angle != link.WrittenAngle;
        if (!moved && !turned) return;
        var t = link.Owner.Transform;
        if (moved)
        {
            if (t.Parent is null) t.LocalPosition = new Vector3(plane.X, plane.Y, t.LocalPosition.Z);
            else t.Position = new Vector3(plane.X, plane.Y, t.Position.Z);
        }
        if (turned) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        link.WrittenPosition = plane;
        link.WrittenAngle = angle;
        link.SeenVersion = t.Version;
        foreach (var c in link.Colliders) c.SeenVersion = c.Collider.Transform.Version;
    }

    // ---- contacts ----

    private void GatherContacts()
    {
        contacts.BeginGather();
        var head = world.ContactList;
        for (var contact = head.Next; contact is not null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            bool trigger = fa.IsSensor || fb.IsSensor;
            Vector2 point = default, normal = default;
            if (!trigger)
            {
                contact.GetWorldManifold(out var n, out var points);
                normal = n.ToNumerics();
                int count = contact.Manifold.PointCount;
                point = count >= 2 ? (points[0].ToNumerics() + points[1].ToNumerics()) * 0.5f
                    : count == 1 ? points[0].ToNumerics()
                    : (fa.Body.Position.ToNumerics() + fb.Body.Position.ToNumerics()) * 0.5f;
            }
            AddPair(ca, fa, cb, fb, trigger, point, normal);
        }
        GatherUnreportedSensorPairs();
    }

    /// <summary>
    /// Aether makes no contact unless one body is dynamic; sensors still owe their reports for
    /// kinematic–static and kinematic–kinematic pairs, so those are tested here.
    /// </summary>
    private void GatherUnreportedSensorPairs()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var f = colliders[i].Fixture;
            if (f is null || !f.IsSensor || f.Body.BodyType == AetherBodyType.Dynamic || !f.Body.Enabled) continue;
            querySensor = f;
            // The fixture's own proxy box is the one it was made with (Aether keeps the moved one in
            // the tree only), so a sensor moved since would search where it used to be: the box is
            // worked out from where its body is now.
            f.Body.GetTransform(out AetherTransform xf);
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            world.QueryAABB(sensorQuery, ref box);
        }
        querySensor = null;
    }

    private bool ReportSensorOverlap(Fixture other)
    {
        var sensor = querySensor!;
        var a = sensor.Body;
        var b = other.Body;
        if (a == b || b.BodyType == AetherBodyType.Dynamic || !b.Enabled) return true;
        if (a.BodyType == AetherBodyType.Static && b.BodyType == AetherBodyType.Static) return true;
        if (sensor.Tag is not Collider2D ca || other.Tag is not Collider2D cb) return true;
        a.GetTransform(out AetherTransform xa);
        b.GetTransform(out AetherTransform xb);
        if (AetherCollision.TestOverlap(sensor.Shape, 0, other.Shape, 0, ref xa, ref xb))
            AddPair(ca, sensor, cb, other, trigger: true, default, default);
        return true;
    }

    private void AddPair(Collider2D ca, Fixture fa, Collider2D cb, Fixture fb, bool trigger, Vector2 point, Vector2 normal)
    {
        var la = (BodyLink2D)fa.Body.Tag;
        var lb = (BodyLink2D)fb.Body.Tag;
        contacts.Add(new ContactPair2D(ca, cb, trigger, point, normal, la.PreStepVelocity, lb.PreStepVelocity,
            la.Rigidbody?.GameObject, lb.Rigidbody?.GameObject));
    }

    // ---- queries ----

    /// <summary>
    /// The nearest collider along the ray from <paramref name="origin"/>, or null. A ray that
    /// starts inside a shape does not hit that shape. Only colliders whose object's layer is in
    /// <paramref name="layerMask"/> count.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        if (!ColliderLink2D.IsFinite(origin) || !ColliderLink2D.IsFinite(direction) || float.IsNaN(distance) || distance <= 0f) return null;
        float length = direction.Length();
        if (length < 1e-9f) return null;
        distance = MathF.Min(distance, MaxRayDistance);
        PrepareForQuery();
        var to = origin + direction / length * distance;
        rayBest = null;
        rayDistance = distance;
        queryMask = layerMask;
        world.RayCast(rayQuery, origin.ToAether(), to.ToAether());
        return rayBest;
    }

    /// <summary>A collider containing <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        if (!ColliderLink2D.IsFinite(point)) return null;
        PrepareForQuery();
        queryPoint = point.ToAether();
        queryMask = layerMask;
        queryFound = null;
        var box = new AABB(queryPoint - new AVector2(1e-4f), queryPoint + new AVector2(1e-4f));
        world.QueryAABB(pointQuery, ref box);
        return queryFound;
    }

    private float ReportRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c, queryMask)) return -1f;
        if (rayBest is { } best && best.Distance <= fraction * rayDistance) return fraction;
        rayBest = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayDistance);
        return fraction;
    }

    /// <summary>Every collider containing <paramref name="point"/>, added to <paramref name="found"/> (cleared first).</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> found, int layerMask = ~0)
    {
        found.Clear();
        if (!ColliderLink2D.IsFinite(point)) return;
        PrepareForQuery();
        queryPoint = point.ToAether();
        queryMask = layerMask;
        queryFound = null;
        queryAll = found;
        var box = new AABB(queryPoint - new AVector2(1e-4f), queryPoint + new AVector2(1e-4f));
        try { world.QueryAABB(pointQuery, ref box); }
        finally { queryAll = null; }
    }

    private bool ReportPoint(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c, queryMask) || !fixture.TestPoint(ref queryPoint)) return true;
        queryFound = c;
        if (queryAll is null) return false;
        if (!queryAll.Contains(c)) queryAll.Add(c);
        return true;
    }

    private bool Accepts(Collider2D c, int layerMask) =>
        ((1 << (c.GameObject.Layer & 31)) & layerMask) != 0 && (QueriesHitTriggers || !c.IsTrigger);
}
