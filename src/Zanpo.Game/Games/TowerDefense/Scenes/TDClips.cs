/*
 * Builds the keyframed moves of two bosses and of the mutant Zanpo as animation clips. Every
 * method makes a new clip on each call and shares no changing state with the others. Tracks find
 * their targets by path, such as "mokujinLook/armL", so renaming a scene object means changing its
 * path here too. The slam and the punch also carry a timed event that names the state method to
 * call.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.TowerDefense.Scenes;

/// <summary>The bosses' and the mutant Zanpo's moves: the Mokujin's swing, the Mutant Mokujin's slam, the mutant Zanpo's punch.</summary>
public static class TDClips
{
    private static readonly Vector3 Flat = Vector3.Zero;
    /// <summary>
    /// The half turn at which the Mokujin's armR rests. The attack swings it 40 degrees further, to
    /// 220, and brings it back here.
    /// </summary>
    private static readonly Vector3 Back = new(0, 0, 180);

    /// <summary>
    /// The first and last keys of each idle track are equal, because the loop would otherwise jump
    /// on every repeat.
    /// </summary>
    public static AnimationClip MokujinIdle() => new AnimationClip("MokujinIdle", 2f, loop: true)
        .LocalEulerAngles("mokujinLook", CurveMode.Smooth, (0f, new Vector3(0, 0, -1.5f)), (1f, new Vector3(0, 0, 1.5f)), (2f, new Vector3(0, 0, -1.5f)))
        .LocalEulerAngles("mokujinLook/armL", CurveMode.Smooth, (0f, new Vector3(0, 0, -8)), (1f, new Vector3(0, 0, 4)), (2f, new Vector3(0, 0, -8)))
        .LocalEulerAngles("mokujinLook/armR", CurveMode.Smooth, (0f, Back), (2f, Back));

    /// <summary>0.4 s: the front arm swings down across the field and the body leans into it.</summary>
    public static AnimationClip MokujinAttack() => new AnimationClip("MokujinAttack", 0.4f)
        .LocalEulerAngles("mokujinLook", CurveMode.Linear, (0f, Flat), (0.12f, new Vector3(0, 0, -10)), (0.4f, Flat))
        .LocalEulerAngles("mokujinLook/armL", CurveMode.Linear, (0f, new Vector3(0, 0, 60)), (0.12f, new Vector3(0, 0, -50)), (0.4f, new Vector3(0, 0, -8)))
        .LocalEulerAngles("mokujinLook/armR", CurveMode.Linear, (0f, Back), (0.12f, new Vector3(0, 0, 220)), (0.4f, Back));

    /// <summary>
    /// Arm_R mirrors Arm_L as 180 minus its angle: 10 pairs with 170 and -6 with 186. The slam
    /// keeps the pairing (80 with 100, -60 with 240) and begins and ends on this loop's first keys,
    /// so the two clips join evenly.
    /// </summary>
    public static AnimationClip MutantIdle() => new AnimationClip("MutantIdle", 1.4f, loop: true)
        .LocalScale("mutantBody", CurveMode.Smooth, (0f, new Vector3(0.9f, 0.9f, 1)), (0.7f, new Vector3(0.93f, 0.88f, 1)), (1.4f, new Vector3(0.9f, 0.9f, 1)))
        .LocalEulerAngles("Arm_L", CurveMode.Smooth, (0f, new Vector3(0, 0, 10)), (0.7f, new Vector3(0, 0, -6)), (1.4f, new Vector3(0, 0, 10)))
        .LocalEulerAngles("Arm_R", CurveMode.Smooth, (0f, new Vector3(0, 0, 170)), (0.7f, new Vector3(0, 0, 186)), (1.4f, new Vector3(0, 0, 170)));

    /// <summary>1 s: both claws rise, then slam the ground at 0.5 s (the blow-away frame).</summary>
    public static AnimationClip MutantSlam() => new AnimationClip("MutantSlam", 1f)
        .LocalEulerAngles("Arm_L", CurveMode.Smooth, (0f, new Vector3(0, 0, 10)), (0.4f, new Vector3(0, 0, 80)), (0.5f, new Vector3(0, 0, -60)), (1f, new Vector3(0, 0, 10)))
        .LocalEulerAngles("Arm_R", CurveMode.Smooth, (0f, new Vector3(0, 0, 170)), (0.4f, new Vector3(0, 0, 100)), (0.5f, new Vector3(0, 0, 240)), (1f, new Vector3(0, 0, 170)))
        .LocalScale("mutantBody", CurveMode.Linear, (0f, new Vector3(0.9f, 0.9f, 1)), (0.4f, new Vector3(0.86f, 0.96f, 1)), (0.5f, new Vector3(0.98f, 0.82f, 1)), (1f, new Vector3(0.9f, 0.9f, 1)))
        .AddEvent(0.5f, nameof(TDBossState.MutantAttack));

    /// <summary>
    /// ArmR has equal keys at both ends, which pins it in place; the punch holds it at the same
    /// spot. The punch's event at 0.1 s comes just after full reach at 0.08 s, when ArmL's x has
    /// moved back from -3.6 to about -3.32.
    /// </summary>
    public static AnimationClip MutantZanpoIdle() => new AnimationClip("MutantZanpoIdle", 0.8f, loop: true)
        .LocalPosition("ArmL", CurveMode.Smooth, (0f, new Vector3(-1.2f, 3.6f, -0.1f)), (0.4f, new Vector3(-1.1f, 3.75f, -0.1f)), (0.8f, new Vector3(-1.2f, 3.6f, -0.1f)))
        .LocalPosition("ArmR", CurveMode.Smooth, (0f, new Vector3(1.4f, 3.3f, 0.1f)), (0.8f, new Vector3(1.4f, 3.3f, 0.1f)));

    /// <summary>0.25 s: the front fist thrusts into the boss, landing at 0.1 s.</summary>
    public static AnimationClip MutantZanpoPunch() => new AnimationClip("MutantZanpoPunch", 0.25f)
        .LocalPosition("ArmL", CurveMode.Linear, (0f, new Vector3(-1.2f, 3.6f, -0.1f)), (0.08f, new Vector3(-3.6f, 3.9f, -0.1f)), (0.25f, new Vector3(-1.2f, 3.6f, -0.1f)))
        .LocalPosition("ArmR", CurveMode.Linear, (0f, new Vector3(1.4f, 3.3f, 0.1f)), (0.25f, new Vector3(1.4f, 3.3f, 0.1f)))
        .AddEvent(0.1f, nameof(TDMutantZanpoState.MutantZanpoAttack));
}
