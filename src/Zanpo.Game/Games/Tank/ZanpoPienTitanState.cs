/*
 * Turns contacts with the titan into damage on the shared manager. Balls arrive as collisions,
 * while bombs, rockets and the beam arrive as triggers; the first three add their damage here, but
 * the beam only sets isLaserHit on the tank, whose own fixed step then counts it. Once the manager
 * reports isFinish, the next ball still scores and then runs KnockOut, which sets isLastHit and so
 * closes both entry callbacks for good.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Tank;

/// <summary>
/// The Pien Titan: counts the hits of balls, bombs, rockets and the beam, and after the finish
/// the next ball knocks it out and sends it flying off into the sky.
/// </summary>
public sealed class ZanpoPienTitanState : Component
{
    public const string TitanTag = "Titan";
    public const string BombTag = "TitanBomb";
    public const string RocketTag = "TitanRocket";
    public const int BallDamage = 10;
    public const int BombDamage = 300;
    public const int RocketDamage = 15;
    public const float FlyAwayTime = 40f;
    public static readonly Vector3 FlyAwayTarget = new(0, 7000, 15000);
    public static readonly Vector3 KnockedOutEuler = new(50, 50, 50);

    public Template? explosition;
    public AudioClip? explositionSE;
    public ZanpoOfTitanGameSceneManager? gMana;
    public ZanpoOfTitanTankState? tState;
    public GameObject? laserHitPar1, laserHitPar2;
    public bool isLastHit;
    public GameObject? lastExParticle, koSE, hyunSE;

    private AudioSource? audioSource;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var ball = collision.GameObject;
        if (!ball.CompareTag(TankBobunBallState.BallTag) || isLastHit || gMana is null) return;
        // The ball is spent by its first touch, so two contacts in one step count once.
        ball.Tag = TankBobunBallState.SpentTag;
        AddDamage(BallDamage);
        Explode(ball);
        // Checked after the damage is added, so the knockout ball counts towards the total as
        // well.
        if (gMana.isFinish) KnockOut();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (gMana is null || isLastHit) return;
        // Takes the object that owns the rigidbody, so a hit on a child collider still finds the
        // tag on its parent. The beam is tested further down on the collider's own object instead.
        var obj = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        // A bomb is not retagged as rockets are; its isExplosion flag is what keeps one that has
        // already gone off from scoring.
        if (obj.CompareTag(BombTag) && obj.GetComponent<ZanpoOfTitanBombState>() is { isExplosion: false } bomb)
        {
            bomb.Explode();
            AddDamage(BombDamage);
        }
        else if (obj.CompareTag(RocketTag))
        {
            obj.Tag = TankBobunBallState.SpentTag;
            AddDamage(RocketDamage);
            Explode(obj);
        }
        else if (other.GameObject.CompareTag(ZanpoOfTitanTankState.LaserTag))
        {
            Log.Info("HIT");
            if (tState is not null) tState.isLaserHit = true;
            Restart(laserHitPar1);
            Restart(laserHitPar2);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(ZanpoOfTitanTankState.LaserTag)) return;
        Log.Info("Exit");
        if (tState is not null) tState.isLaserHit = false;
        laserHitPar1?.SetActive(false);
        laserHitPar2?.SetActive(false);
    }

    private static void Restart(GameObject? effect)
    {
        if (effect is null) return;
        // Off and on again gives an effect that is already active a fresh activation.
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private void AddDamage(int amount)
    {
        // Both callbacks return early when gMana is null, which is what the null-forgiving mark
        // here and in KnockOut relies on.
        gMana!.damegeCount += amount;
        gMana.DamegeText();
    }

    private void Explode(GameObject hit)
    {
        audioSource?.Stop();
        audioSource?.PlayOneShot(explositionSE, 0.4f);
        if (explosition is not null) Instantiate(explosition, hit.Transform.Position, Quaternion.Identity);
        Destroy(hit);
    }

    private void KnockOut()
    {
        lastExParticle?.SetActive(true);
        koSE?.SetActive(true);
        hyunSE?.SetActive(true);
        isLastHit = true;
        gMana!.isLast = true;
        // Old tweens must go before the flight tween is started below, or they would pull against
        // it or the new one would be killed with them.
        GameObject.KillTweens();
        if (GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.None;
        // With its colliders off the titan meets nothing on its way out.
        foreach (var collider in GameObject.GetComponents<Collider>()) collider.Enabled = false;
        if (GetComponent<TitanWalk>() is { } walk) walk.Enabled = false;
        Transform.TweenMove(FlyAwayTarget, FlyAwayTime);
    }

    protected override void FixedUpdate()
    {
        // Sets the tilt anew on every step, so physics, now unconstrained, cannot turn the body
        // until the manager reports isSecond.
        if (isLastHit && !(gMana?.isSecond ?? false)) Transform.Rotation = Engine.MathUtil.Euler(KnockedOutEuler);
    }
}
