using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.ParkBattle.Content;

/// <summary>
/// The hero's park-battle moves, added to the running animator of each hero body: "PullOut"
/// (both arms thrown up as a minion hops into line), "MinionUse" (arms out holding a minion; its
/// event <c>ZanpoFlySpawn</c> puts the minion in the hands) and "MinionShot" (an overarm throw;
/// its event <c>ZanpoFlyShot</c> lets go), each back to standing when done.
/// </summary>
public static class ParkHeroMoves
{
    public const string Arm1 = "model/arm1";
    public const string Arm2 = "model/arm2";
    public const float PullOutSeconds = 0.5f;
    public const float HoldSeconds = 0.3f;
    public const float SpawnAt = 0.15f;
    public const float ThrowSeconds = 0.4f;
    public const float ReleaseAt = 0.15f;

    private static readonly Vector3 Rest1 = new(0, 0, 25), Rest2 = new(0, 0, -25);

    public static void AddTo(Animator animator)
    {
        animator.AddTrigger(ZanpoParkBattleState.PullOutTrigger);
        animator.AddBool(ZanpoParkBattleState.MinionUseBool);
        animator.AddTrigger(ZanpoParkBattleState.MinionShotTrigger);

        var cheer = new AnimationClip("PullOut", PullOutSeconds)
            .LocalEulerAngles(Arm1, CurveMode.Ease, (0f, Rest1), (0.15f, new Vector3(0, 0, 150)), (0.35f, new Vector3(0, 0, 150)), (PullOutSeconds, Rest1))
            .LocalEulerAngles(Arm2, CurveMode.Ease, (0f, Rest2), (0.15f, new Vector3(0, 0, -150)), (0.35f, new Vector3(0, 0, -150)), (PullOutSeconds, Rest2));
        var hold = new AnimationClip("MinionUse", HoldSeconds)
            .LocalEulerAngles(Arm1, CurveMode.Ease, (0f, Rest1), (HoldSeconds, new Vector3(-80, 0, 10)))
            .LocalEulerAngles(Arm2, CurveMode.Ease, (0f, Rest2), (HoldSeconds, new Vector3(-80, 0, -10)))
            .AddEvent(SpawnAt, nameof(ZanpoParkBattleState.ZanpoFlySpawn));
        var toss = new AnimationClip("MinionShot", ThrowSeconds)
            .LocalEulerAngles(Arm1, CurveMode.Ease, (0f, new Vector3(-160, 0, 10)), (ReleaseAt, new Vector3(-60, 0, 10)), (ThrowSeconds, Rest1))
            .LocalEulerAngles(Arm2, CurveMode.Ease, (0f, new Vector3(-160, 0, -10)), (ReleaseAt, new Vector3(-60, 0, -10)), (ThrowSeconds, Rest2))
            .AddEvent(ReleaseAt, nameof(ZanpoParkBattleState.ZanpoFlyShot));

        animator.AddState("PullOut", cheer);
        animator.AddState("MinionUse", hold);
        animator.AddState("MinionShot", toss);
        animator.AddTransitionFromAny("PullOut").WhenTrigger(ZanpoParkBattleState.PullOutTrigger);
        animator.AddTransitionFromAny("MinionShot").WhenTrigger(ZanpoParkBattleState.MinionShotTrigger);
        animator.AddTransitionFromAny("MinionUse").WhenBool(ZanpoParkBattleState.MinionUseBool, true);
        animator.AddTransition("PullOut", "Idle").AfterExitTime(1f);
        animator.AddTransition("MinionShot", "Idle").AfterExitTime(1f);
    }
}
