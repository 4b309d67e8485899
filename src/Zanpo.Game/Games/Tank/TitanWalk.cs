namespace Zanpo.Game.Games.Tank;

/// <summary>The giant's heavy gait: legs and arms swing, the body sways and dips with each stride, and each landing foot kicks up dust.</summary>
public sealed class TitanWalk : Component
{
    public const float StridesPerSecond = 0.55f;
    public const float LegSwing = 22f;
    public const float ArmSwing = 28f;
    public const float Dip = 1.2f;

    public const int DustPerStep = 40;

    public GameObject? legL, legR, armL, armR, body;
    /// <summary>The dust kicked up under each foot as it lands.</summary>
    public Zanpo.Engine.Particles.ParticleEmitter? dustL, dustR;
    private float phase;
    private float lastSwing;

    protected override void Update()
    {
        phase += Time.DeltaTime * StridesPerSecond * MathF.Tau;
        float s = MathF.Sin(phase);
        // A foot lands when the swing passes its far end.
        if (lastSwing > 0 && s <= 0) dustR?.Emit(DustPerStep);
        if (lastSwing < 0 && s >= 0) dustL?.Emit(DustPerStep);
        lastSwing = s;
        Swing(legL, s * LegSwing);
        Swing(legR, -s * LegSwing);
        Swing(armL, -s * ArmSwing);
        Swing(armR, s * ArmSwing);
        if (body is not null)
        {
            var p = body.Transform.LocalPosition;
            body.Transform.LocalPosition = new Vector3(p.X, BodyRest - Dip * MathF.Abs(s), p.Z);
            body.Transform.LocalRotation = Engine.MathUtil.Euler(0, 0, s * 4f);
        }
    }

    public float BodyRest;

    private static void Swing(GameObject? limb, float degrees)
    {
        if (limb is not null) limb.Transform.LocalRotation = Engine.MathUtil.Euler(degrees, 0, 0);
    }
}
