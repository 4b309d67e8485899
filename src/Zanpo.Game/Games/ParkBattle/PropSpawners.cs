namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// Pours tiny balls out for an animated scene: a copy of <see cref="ballPrefab"/> at its own
/// place, scaled to 0.05, on every physics step. Each copy is taken away after
/// <see cref="lifetime"/> seconds, so a scene left running does not fill up without end.
/// </summary>
public sealed class AnimeBallSpawn : Component
{
    public const float BallScale = 0.05f;

    public Template? ballPrefab;
    public float lifetime = 5f;

    protected override void FixedUpdate()
    {
        if (ballPrefab is null) return;
        var ball = Instantiate(ballPrefab, Transform.Position, Quaternion.Identity);
        ball.Transform.LocalScale = new Vector3(BallScale);
        Destroy(ball, lifetime);
    }
}

/// <summary>
/// A chest that, once <see cref="ChestZanpoShot"/> has been called, shoots a copy of
/// <see cref="zanpoPrefab"/> out at <see cref="spawnPoint"/> each time more than 0.1 s has gathered
/// over its physics steps (the count then starts again from 0), for as long as it runs. Each copy
/// is taken away after <see cref="lifetime"/> seconds.
/// </summary>
public sealed class AnimeChestState : Component
{
    public const float Interval = 0.1f;

    public Template? zanpoPrefab;
    public GameObject? spawnPoint;
    public bool isShot;
    public float shotTime;
    public float lifetime = 5f;

    public void ChestZanpoShot() => isShot = true;

    protected override void FixedUpdate()
    {
        if (!isShot) return;
        shotTime += Time.DeltaTime;
        if (shotTime <= Interval) return;
        shotTime = 0f;
        if (zanpoPrefab is null) return;
        var at = spawnPoint?.Transform ?? Transform;
        Destroy(Instantiate(zanpoPrefab, at.Position, at.Rotation), lifetime);
    }
}
