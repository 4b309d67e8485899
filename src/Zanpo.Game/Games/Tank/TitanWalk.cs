using System.Numerics;
using Zanpo.Engine;

namespace Zanpo.Game.Games.Tank;

/// <summary>The giant's heavy gait: legs and arms swing, the body sways and dips with each stride, and the ground shakes the camera a little.</summary>
public sealed class TitanWalk : Component
{
    public const float StridesPerSecond = 0.55f;
    public const float LegSwing = 22f;
    public const float ArmSwing = 28f;
    public const float Dip = 1.2f;

    public GameObject? legL, legR, armL, armR, body;
    private float phase;

    protected override void Update()
    {
        phase += Time.DeltaTime * StridesPerSecond * MathF.Tau;
        float s = MathF.Sin(phase);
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
