using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.Sumo.Scenes;

/// <summary>The fighters' moves: Zanpo's palm strike thrusts the front arm and leans the body; the dummy's kick swings its front leg up.</summary>
public static class SumoClips
{
    private static readonly Vector3 ArmRest = new(-0.25f, 0.8f, -0.01f);
    private static readonly Vector3 ArmOut = new(-0.62f, 0.78f, -0.01f);

    public static AnimationClip ZanpoIdle() => new AnimationClip("ZanpoIdle", 1.2f, loop: true)
        .LocalScale("giantZanpoBody", CurveMode.Smooth, (0f, Vector3.One), (0.6f, new Vector3(1.02f, 0.98f, 1)), (1.2f, Vector3.One))
        .LocalPosition("arm_L", CurveMode.Smooth, (0f, ArmRest), (1.2f, ArmRest));

    /// <summary>0.2 s: out in 0.06 s (the reach opens at its peak), back by the end.</summary>
    public static AnimationClip ZanpoStrike(bool withEvent = true)
    {
        var clip = new AnimationClip("ZanpoStrike", 0.2f)
            .LocalPosition("arm_L", CurveMode.Linear, (0f, ArmRest), (0.06f, ArmOut), (0.12f, ArmOut), (0.2f, ArmRest))
            .LocalEulerAngles("giantZanpoBody", CurveMode.Smooth, (0f, Vector3.Zero), (0.06f, new Vector3(0, 0, 4)), (0.2f, Vector3.Zero));
        if (withEvent) clip.AddEvent(0.05f, nameof(SumouBattleZanpoState.AttackColTrue));
        return clip;
    }

    public static AnimationClip DummyIdle() => new AnimationClip("DummyIdle", 0.8f, loop: true)
        .LocalEulerAngles("defaultBody", CurveMode.Smooth, (0f, new Vector3(0, 0, -2)), (0.4f, new Vector3(0, 0, 2)), (0.8f, new Vector3(0, 0, -2)))
        .LocalEulerAngles("defaultLeg1", CurveMode.Smooth, (0f, Vector3.Zero), (0.8f, Vector3.Zero));

    /// <summary>0.1 s, so even the fastest rhythm (a kick every 0.1 s) shows each kick: the leg snaps up and the reach opens at its top.</summary>
    public static AnimationClip DummyKick() => new AnimationClip("DummyKick", 0.1f)
        .LocalEulerAngles("defaultLeg1", CurveMode.Linear, (0f, Vector3.Zero), (0.04f, new Vector3(0, 0, 75)), (0.1f, Vector3.Zero))
        .LocalEulerAngles("defaultBody", CurveMode.Linear, (0f, Vector3.Zero), (0.04f, new Vector3(0, 0, -8)), (0.1f, Vector3.Zero))
        .AddEvent(0.03f, nameof(SumouBattleEnemyState.LegColTrue));
}
