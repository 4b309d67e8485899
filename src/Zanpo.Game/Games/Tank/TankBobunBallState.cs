namespace Zanpo.Game.Games.Tank;

/// <summary>A tank's Bobun ball: flies until it hits something that counts it, and is gone after <see cref="Life"/> seconds.</summary>
public sealed class TankBobunBallState : Component
{
    public const string BallTag = "BobunBall";
    /// <summary>A ball or rocket already counted by a hit, waiting for its removal at the end of the frame.</summary>
    public const string SpentTag = "Untagged";
    public const float Life = 10f;

    protected override void Start() => Destroy(GameObject, Life);
}
