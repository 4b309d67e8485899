/*
 * Finds the animator once at start and sets its run flag again every frame, doing nothing when
 * there is none.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>Keeps the chaser's running animation on.</summary>
public sealed class AkaoniAnim : Component
{
    public const string RunParameter = "Run";

    private Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update() => animator?.SetBool(RunParameter, true);
}
