/*
 * Drifts a balloon against its own right axis in physics steps until it is popped or its X falls
 * to -300. Collisions and triggers both lead to Hit, which accepts only a tagged ball while the
 * tank has no item in use. The first accepted hit sets isHit, which stops the drift, and grants a
 * weapon.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.Tank;

/// <summary>A balloon drifting across the field; a ball that pops it grants one of the three special weapons.</summary>
public sealed class ZanpoOfTitanBallonState : Component
{
    public const float Speed = 20f;
    public const float LeaveX = -300f;
    public const float PoppedLife = 2f;
    public const int WeaponCount = 3;

    public AudioClip? hitSE;
    public GameObject? mesh, hitEffect;
    public bool isHit;
    public ZanpoOfTitanGameSceneManager? gMana;

    protected override void Start() => gMana ??= Find(ZanpoOfTitanGameSceneManager.ObjectName)?.GetComponent<ZanpoOfTitanGameSceneManager>();

    protected override void FixedUpdate()
    {
        if (isHit) return;
        Transform.Position += -Transform.Right * Speed * Time.FixedDeltaTime;
        if (Transform.Position.X <= LeaveX)
        {
            // Clearing the flag lets the manager's wait for the next balloon start counting again.
            if (gMana is not null) gMana.isBallon = false;
            Destroy(GameObject);
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.GameObject);

    /// <summary>
    /// A collider with a rigidbody is resolved to the body's object, whose tag Hit checks.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => Hit(other.AttachedRigidbody?.GameObject ?? other.GameObject);

    private void Hit(GameObject ball)
    {
        var tank = gMana?.tState;
        if (!ball.CompareTag(TankBobunBallState.BallTag) || tank is null || tank.isItemUse) return;
        if (!isHit)
        {
            isHit = true;
            GetComponent<AudioSource>()?.PlayOneShot(hitSE, 0.5f);
            // The upper bound is exclusive, so the draw is 0, 1 or 2.
            tank.Grant(Random.Range(0, WeaponCount));
        }
        gMana!.itemAnnounce?.SetActive(false);
        mesh?.SetActive(false);
        hitEffect?.SetActive(true);
        Destroy(GameObject, PoppedLife);
    }
}
