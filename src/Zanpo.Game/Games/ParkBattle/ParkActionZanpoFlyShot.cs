using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// The minion Zanpo holds and throws. Held ("Minion(Fly)"), it rides in Zanpo's hands with its
/// aiming marker; thrown ("Minion(Shot)"), it flies off along Zanpo's facing for at most two
/// seconds. A thrown minion that reaches the boss pays 10 coins, takes one point off the boss's
/// health and its share off the gauge, and is gone.
/// </summary>
public sealed class ParkActionZanpoFlyShot : Component
{
    public const string GaugeName = "Boss hpGauge";
    public const string PlayerTag = "Player";
    public const float ThrowForce = 1200f;
    public const float ThrowLift = 0.2f;
    public const float FlightSeconds = 2f;
    public const float SolidRadius = 0.3f;
    public const float ReachRadius = 0.75f;

    public Image? bossHpGauge;
    public GameObject? boss;
    public GameObject? player;
    public ParticleEmitter? shotParticle;
    public GameObject? pointer;

    public bool isShot;

    protected override void Awake()
    {
        bossHpGauge ??= Find(GaugeName)?.GetComponent<Image>();
        boss ??= Find(BossMokujinState.ObjectName);
        player ??= FindWithTag(PlayerTag);
    }

    /// <summary>Out of Zanpo's hands: free in the world, pushed along its facing with a little lift.</summary>
    public void Launch()
    {
        if (isShot) return;
        isShot = true;
        GameObject.Tag = ZanpoParkBattleState.ShotTag;
        var facing = Transform.Forward;
        Transform.SetParent(null, keepWorldPose: true);
        // Held, it was only a figure in the hands; thrown, it is a body of its own.
        var solid = AddComponent<SphereCollider>();
        solid.Radius = SolidRadius;
        var reach = AddComponent<SphereCollider>();
        reach.Radius = ReachRadius;
        reach.IsTrigger = true;
        var body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.AddForce(new Vector3(facing.X, ThrowLift, facing.Z) * ThrowForce);
        pointer?.SetActive(false);
        if (shotParticle is not null && shotParticle.IsActiveAndEnabled) shotParticle.Play();
        Destroy(GameObject, FlightSeconds);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isShot || IsDestroyed) return;
        var hit = other.GameObject.CompareTag(BossMokujinState.BossTag) ? other.GameObject
            : other.AttachedRigidbody?.GameObject is { } carrier && carrier.CompareTag(BossMokujinState.BossTag) ? carrier : null;
        if (hit is null) return;
        var hero = player is { IsDestroyed: false, ActiveInHierarchy: true } ? player : FindWithTag(PlayerTag);
        hero?.GetComponent<CoinCounter>()?.ParkBattleGetCoin();
        hero?.GetComponent<DestroyAudioPlay>()?.ParkBattleMokujinHit();
        (hit.GetComponent<BossMokujinState>() ?? boss?.GetComponent<BossMokujinState>())?.Hit();
        var state = hero?.GetComponent<ZanpoParkBattleState>();
        if (bossHpGauge is not null && state is not null) bossHpGauge.FillAmount -= state.attack;
        isShot = false;
        Destroy(GameObject);
    }
}
