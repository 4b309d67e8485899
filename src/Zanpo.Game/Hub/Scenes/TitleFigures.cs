namespace Zanpo.Game.Hub.Scenes;

/// <summary>Sways the title figure from side to side and hops, so the title feels alive.</summary>
public sealed class TitleSpin : Component
{
    private float baseYaw;

    protected override void Start() => baseYaw = Transform.EulerAngles.Y;

    protected override void Update()
    {
        float t = Time.Time;
        Transform.Rotation = MathUtil.Euler(0, baseYaw + MathF.Sin(t * 0.8f) * 25f, 0);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, MathF.Abs(MathF.Sin(t * 2.4f)) * 0.15f, p.Z);
    }
}

/// <summary>Bobs a figure up and down quickly, leaning forward, as if running on the spot.</summary>
public sealed class TitleRunner : Component
{
    public float phase;
    private Vector3 home;
    private float baseYaw;

    protected override void Start()
    {
        home = Transform.Position;
        baseYaw = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        float t = Time.Time * 7f + phase;
        Transform.Position = home + new Vector3(0, MathF.Abs(MathF.Sin(t)) * 0.22f, 0);
        Transform.Rotation = MathUtil.Euler(8, baseYaw + MathF.Sin(t * 0.5f) * 6f, MathF.Sin(t) * 4f);
    }
}
