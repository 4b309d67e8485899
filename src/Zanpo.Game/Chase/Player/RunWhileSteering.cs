using Zanpo.Engine.Sticks;

namespace Zanpo.Game.Chase.Player;

/// <summary>Runs the hero's animation while the movement stick is pushed, through <see cref="TpsAnim"/>, as the scene's stick binding does.</summary>
public sealed class RunWhileSteering : Component
{
    private TpsAnim? anim;
    private bool running;

    protected override void Start() => anim = GetComponent<TpsAnim>();

    protected override void Update()
    {
        bool steering = StickValues.LeftPositionX != 0f || StickValues.LeftPositionY != 0f;
        if (anim is null || steering == running) return;
        running = steering;
        if (running) anim.RunAnimTrue();
        else anim.RunAnimFalse();
    }
}
