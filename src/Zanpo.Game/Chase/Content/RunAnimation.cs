using Zanpo.Engine.Animation;

namespace Zanpo.Game.Chase.Content;

/// <summary>
/// The figures' two-state animator: "Idle" stands still and "Run" swings the legs (and, for
/// figures whose arms hang, the arms) while the bool "Run" is on.
/// </summary>
public static class RunAnimation
{
    public const string Parameter = "Run";
    public const float StrideSeconds = 0.4f;

    /// <summary>Adds the animator; <paramref name="legPaths"/> come in pairs (left, right) and so do <paramref name="armPaths"/>.</summary>
    public static Animator AddTo(GameObject obj, IReadOnlyList<string> legPaths, IReadOnlyList<string> armPaths)
    {
        var run = new AnimationClip("Run", StrideSeconds, loop: true);
        for (int i = 0; i + 1 < legPaths.Count; i += 2)
        {
            Swing(run, legPaths[i], 35f, 0f);
            Swing(run, legPaths[i + 1], -35f, 0f);
        }
        for (int i = 0; i + 1 < armPaths.Count; i += 2)
        {
            Swing(run, armPaths[i], -40f, 25f);
            Swing(run, armPaths[i + 1], 40f, -25f);
        }
        var animator = obj.AddComponent<Animator>();
        animator.AddBool(Parameter);
        animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        animator.AddState("Run", run);
        animator.DefaultState = "Idle";
        animator.AddTransition("Idle", "Run").WhenBool(Parameter, true);
        animator.AddTransition("Run", "Idle").WhenBool(Parameter, false);
        return animator;
    }

    private static void Swing(AnimationClip clip, string path, float degrees, float roll) =>
        clip.LocalEulerAngles(path, CurveMode.Linear,
            (0f, new Vector3(degrees, 0f, roll)),
            (StrideSeconds * 0.5f, new Vector3(-degrees, 0f, roll)),
            (StrideSeconds, new Vector3(degrees, 0f, roll)));
}
