namespace Zanpo.Game.Chase.Course;

/// <summary>Destroys its own object 2 s after it is made (effects copied from templates).</summary>
public sealed class EffectDestroy : Component
{
    public const float Lifetime = 2f;

    protected override void Awake() => Destroy(GameObject, Lifetime);
}
