using Zanpo.Engine.Animation;

namespace Zanpo.Game.Chase.Player;

/// <summary>Switches the running animation of its object's animator on and off (bound to the movement stick in a scene).</summary>
public sealed class TpsAnim : Component
{
    public const string RunParameter = "Run";

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    public void RunAnimTrue() => (animator ??= GetComponent<Animator>())?.SetBool(RunParameter, true);

    public void RunAnimFalse() => (animator ??= GetComponent<Animator>())?.SetBool(RunParameter, false);
}
