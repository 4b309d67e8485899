using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// A gathered minion's pull-out jump: its figure rises to height 2 over half a second, stays a
/// second, comes back down, and half a second later the minion runs along with the hero again
/// (body dynamic, animation on, navigation, chasing and its sphere switched back on).
/// </summary>
public sealed class MinionState : Component
{
    public const float JumpHeight = 2f;
    public const float RiseSeconds = 0.5f;
    public const float HoldSeconds = 1f;
    public const float LandPause = 0.5f;

    /// <summary>The part that jumps (the figure); the minion's own object when none is set.</summary>
    public GameObject? model;

    /// <summary>The solid sphere the hero bumps into, off while the minion is up in the air.</summary>
    public SphereCollider? solidSphere;

    public bool isPulling;

    public void PullOut()
    {
        if (isPulling || !IsActiveAndEnabled) return;
        isPulling = true;
        if (GetComponent<MinionChase>() is { } chase)
        {
            chase.isChase = false;
            chase.Enabled = false;
        }
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        if (solidSphere is not null) solidSphere.Enabled = false;
        StartSequence(Jump());
    }

    private IEnumerator Jump()
    {
        var t = (model ?? GameObject).Transform;
        t.TweenLocalMoveY(JumpHeight, RiseSeconds);
        yield return Wait.Seconds(RiseSeconds + HoldSeconds);
        t.TweenLocalMoveY(0f, RiseSeconds);
        yield return Wait.Seconds(RiseSeconds + LandPause);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.SetBool(MinionChase.RunParameter, true);
        }
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = true;
        if (GetComponent<MinionChase>() is { } chase)
        {
            chase.Enabled = true;
            chase.isChase = true;
        }
        if (solidSphere is not null) solidSphere.Enabled = true;
        isPulling = false;
    }
}
