/*
 * Keeps a tree of poses: each node stores local position, rotation and scale, and derives world
 * values by going up through its parents. Setters change only local fields, converting a world
 * value through the parent first, then MarkDirty flags the whole subtree and bumps its versions.
 * The world matrix is rebuilt on the next read of LocalToWorld, while world rotation and scale are
 * worked out on each read. SetParent changes both sides of the parent link together, and the
 * parent's list order is the sibling order.
 */
namespace Zanpo.Engine;

/// <summary>
/// Position, rotation and scale of one object relative to its parent, with world values through
/// the parents. World matrices are cached and recomputed only after a change above or here.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// The live list, not a copy: reparenting or reordering a child during a foreach over it
    /// throws.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Bumped on every change of this or a parent's pose; renderers and physics compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalised on the way in, so rounding errors from repeated products do not build up into a
    /// scale.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(localRotation); set => LocalRotation = MathUtil.Euler(value); }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Row vectors: the leftmost matrix applies first, so scale, then rotation, then
                // translation, then the parent. With scale 2 and position (1,0,0), unrotated, the
                // local point (1,0,0) becomes (2,0,0) and then (3,0,0).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn happens inside the parent's;
        // the setter undoes the parent's turn from the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.Euler(value); }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value);
    }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, falls back to the plain offset
    /// from this position, ignoring rotation and scale.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(worldPoint, inv) : worldPoint - Position;

    /// <summary>
    /// Uses rotation only, so scale does not change the length, unlike TransformPoint, which
    /// applies the full matrix.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The delta is in world units even along local axes: turned 90 degrees about Y, (0,0,1) moves
    /// the object one unit along world X, whatever its scale.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes (or world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        // Multiplying on the left turns after the present rotation, about world axes; on the right
        // it turns before it, about the object's own axes.
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target closer than about 1e-6 gives no usable direction, so the rotation is left as it
        // is.
        if (dir.LengthSquared() > 1e-12f) Rotation = MathUtil.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null for the root). With
    /// <paramref name="keepWorldPose"/> the world position, rotation and scale stay where they are.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too; a cycle would
        // make every walk up or down the tree endless.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant");
        // World values must be read before the links change, since they are computed through the
        // old parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            // Writes the fields rather than the properties, so the subtree is marked once, below,
            // and not three times.
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of scale 4 becomes a local 0.5. This rests on
            // LossyScale, so skew is not carried over.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        // Called last, when links, pose and dirty flags already agree.
        GameObject.OnParentChanged();
    }

    /// <summary>Sibling order decides drawing order on a canvas: the last child draws on top.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Host.RootIndexOf(GameObject);

    public void SetAsLastSibling()
    {
        if (Parent is null) { GameObject.Host.MoveRootToEnd(GameObject); return; }
        Parent.children.Remove(this);
        Parent.children.Add(this);
        // Order does not affect the pose, so nothing is marked dirty; only the interface's order
        // is.
        GameObject.Host.MarkUiOrderChanged();
    }

    public void SetAsFirstSibling()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
        GameObject.Host.MarkUiOrderChanged();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of names ("Panel/Button"), looking at inactive objects too.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first child of that name and does not go back: if its subtree lacks the
            // rest of the path, a later sibling with the same name is not tried.
            current = current.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>
    /// Cuts the links only: no OnParentChanged, no MarkDirty, so Version and an already cached
    /// world matrix stay as they were.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinities and NaN out of
    /// the local scale when a parent is flattened to zero.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        // Goes down even when this node is already dirty, because each change must bump every
        // descendant's Version; setting a pose therefore costs time in proportion to the subtree.
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }
}
