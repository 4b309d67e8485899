using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.Crane;

/// <summary>
/// Swings the claw's two arms to the pose its animator's bools ask for, a little every fixed
/// step so that what lies between them is pushed rather than jumped through. Angles are how far
/// each arm stands out from hanging straight down, in degrees.
/// </summary>
public sealed class CraneArms : Component
{
    public const float OpenAngle = 30f;
    public const float ClosedAngle = 0f;
    public const float GripMiddleAngle = 12f;
    public const float LooseAngle = 18f;
    /// <summary>Degrees a second.</summary>
    public const float SwingSpeed = 45f;

    public Transform? armL, armR;
    public float angle;

    private Animator? animator;

    /// <summary>
    /// The pose the bools ask for: a loose grip over a middle grip over the release over the
    /// claw's opening, else closed. "CraneClose" is the small claw's release over the chute:
    /// it swings the arms open so what they hold drops out.
    /// </summary>
    public float TargetAngle
    {
        get
        {
            if (animator is null) return ClosedAngle;
            if (animator.GetBool("CraneMiddleLoose")) return LooseAngle;
            if (animator.GetBool("CraneCloseMiddle")) return GripMiddleAngle;
            if (animator.GetBool("CraneClose")) return OpenAngle;
            if (animator.GetBool("CraneOpen")) return OpenAngle;
            return ClosedAngle;
        }
    }

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start() => Apply();

    protected override void FixedUpdate()
    {
        float target = TargetAngle;
        if (angle == target) return;
        float step = SwingSpeed * Time.FixedDeltaTime;
        angle = MathF.Abs(target - angle) <= step ? target : angle + MathF.Sign(target - angle) * step;
        Apply();
    }

    private void Apply()
    {
        // The left arm swings out clockwise, the right one counter-clockwise.
        if (armL is not null) armL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathUtil.Deg2Rad);
        if (armR is not null) armR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathUtil.Deg2Rad);
    }
}
