using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// The megaphone in hand, on "PlayerBox": the shot button turns the hero to face the nearest
/// chaser head on and fires one Bobun ball from the muzzle of the body in use. Firing spends nothing.
/// </summary>
public sealed class BobunMegaPhoneState : Component
{
    public const float FireForce = 2000f;

    public GameObject? bobunSpawnPoint, bobunSpawnPointSmall;
    public Template? bobunBallPrefab;
    public GameObject? player, playerSmall, enemy;
    public float targetDist;
    public AudioClip? BobunSpawnSE;

    private AudioSource? audioSource;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    private bool Small => GetComponent<PlayerOpen>() is { isSmallSize: true };

    public void EnemyLook()
    {
        GameObject? hero = Title.isOniGokko ? (Small ? playerSmall : player) : Title.isOniTaiji ? player : null;
        if (hero is null) return;
        var chasers = FindAllWithTag(ZanpoState.EnemyTag);
        if (chasers.Length == 0) return;
        enemy = chasers[0];
        targetDist = float.MaxValue;
        foreach (var c in chasers)
        {
            float d = Vector3.Distance(c.Transform.Position, hero.Transform.Position);
            if (d < targetDist)
            {
                targetDist = d;
                enemy = c;
            }
        }
        // A chaser runs at the hero, so facing against its own facing meets it head on; the hunted
        // oni run away, and that rule would aim behind the hero, so there the hero faces the oni itself.
        var facing = Title.isOniTaiji ? enemy.Transform.Position - hero.Transform.Position : -enemy.Transform.Forward;
        facing.Y = 0f;
        if (facing.LengthSquared() > 1e-6f) hero.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(facing));
    }

    public void BobunSpawn()
    {
        audioSource?.PlayOneShot(BobunSpawnSE, 0.7f);
        var muzzle = Small ? bobunSpawnPointSmall : bobunSpawnPoint;
        if (muzzle is null || bobunBallPrefab is null) return;
        var f = muzzle.Transform.Forward;
        var ball = Instantiate(bobunBallPrefab, muzzle.Transform.Position, muzzle.Transform.Rotation);
        ball.GetComponent<Rigidbody>()?.AddForce(new Vector3(f.X, f.Y + 0.1f, f.Z) * FireForce);
    }
}
