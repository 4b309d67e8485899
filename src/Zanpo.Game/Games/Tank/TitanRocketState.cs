namespace Zanpo.Game.Games.Tank;

/// <summary>A rocket of the salvo ("TitanRocket"): flies straight until the giant counts it, or is gone after <see cref="Life"/> seconds.</summary>
public sealed class TitanRocketState : Component
{
    public const float Life = 6f;

    protected override void Start() => Destroy(GameObject, Life);
}
