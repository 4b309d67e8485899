using Zanpo.Engine.Particles;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Items;

/// <summary>On every chaser: struck by the bat it bursts with <see cref="homeRun"/> and turns its forward axis along the hero's position taken as a direction.</summary>
public sealed class HomeRunEnemy : Component
{
    public ParticleEmitter? homeRun;
    public GameObject? target;

    protected override void Start() => target = FindWithTag(HeroBuilder.PlayerTag) ?? target;

    public void HomeRunEnemyEfect()
    {
        if (homeRun is not null && !homeRun.IsDestroyed && homeRun.IsActiveAndEnabled) homeRun.Play();
        target ??= FindWithTag(HeroBuilder.PlayerTag);
        if (target is null) return;
        var direction = target.Transform.Position;
        // A hero at the world's origin gives no direction; the chaser keeps its facing rather than a broken rotation.
        if (direction.LengthSquared() > 1e-6f) Transform.Forward = Vector3.Normalize(direction);
    }
}
