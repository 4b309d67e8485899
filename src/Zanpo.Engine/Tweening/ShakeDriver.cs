namespace Zanpo.Engine.Tweening;

/// <summary>
/// Shakes a transform's local position about wherever it is (an offset on top of other motion,
/// see <see cref="OffsetDriver"/>), ending where the shake found it.
/// The offset runs through <c>points</c> random turning points whose size falls from the full
/// strength to nothing; each point heads back roughly opposite the last, turned by up to
/// <c>randomness</c> degrees. Axes of zero strength are never moved.
/// </summary>
internal sealed class ShakeDriver : OffsetDriver
{
    private readonly Transform transform;
    private readonly Vector3 strength;
    private readonly Vector3 mask;
    private readonly int points;
    private readonly float randomness;
    private readonly GameRandom random;
    private Vector3 from, to, lastDirection;
    private int segment;

    public ShakeDriver(Transform transform, Vector3 strength, int points, float randomness, GameRandom random)
    {
        this.transform = transform;
        this.strength = strength;
        this.points = Math.Max(2, points);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.random = random;
        mask = new Vector3(strength.X != 0 ? 1 : 0, strength.Y != 0 ? 1 : 0, strength.Z != 0 ? 1 : 0);
    }

    protected override Vector3 Value { get => transform.LocalPosition; set => transform.LocalPosition = value; }

    public override void Begin()
    {
        base.Begin();
        lastDirection = RandomDirection();
        Restart();
    }

    public override void Apply(float p)
    {
        float x = Math.Clamp(p, 0f, 1f) * points;
        int k = Math.Min((int)x, points - 1);
        if (k < segment) Restart(); // a restarting loop
        while (segment < k)
        {
            segment++;
            from = to;
            to = Point(segment + 1);
        }
        SetOffset(Vector3.Lerp(from, to, x - k));
    }

    private void Restart()
    {
        segment = 0;
        from = Vector3.Zero;
        to = Point(1);
    }

    private Vector3 Point(int index)
    {
        if (index >= points) return Vector3.Zero;
        float size = 1f - index / (float)points;
        return NextDirection() * strength * size;
    }

    private Vector3 NextDirection()
    {
        var back = -lastDirection;
        var axis = Vector3.Cross(back, RandomDirection());
        var d = back;
        if (axis.LengthSquared() > 1e-8f)
            d = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), random.Range(0f, randomness) * MathUtil.Deg2Rad));
        d *= mask;
        lastDirection = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : RandomDirection();
        return lastDirection;
    }

    private Vector3 RandomDirection()
    {
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * mask;
            if (v.LengthSquared() > 1e-4f) return Vector3.Normalize(v);
        }
        return mask.LengthSquared() > 0 ? Vector3.Normalize(mask) : Vector3.UnitX;
    }
}
