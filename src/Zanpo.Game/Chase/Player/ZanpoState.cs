using System.Collections;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Chase.Player;

/// <summary>
/// The hero body's state, on each of the two bodies (the object tagged "Player"). A chaser's
/// touch catches the hero in a chase play unless it is invincible, riding the toilet or covered
/// by a decoy; an invincible or riding hero knocks the chaser away instead. The horror boss
/// catches on any touch but a decoy's. A caught hero spins off upwards, "Game Over" shows and the
/// retry screen follows 1.5 s later; a revive puts it back at the respawn point. Entering the
/// goal runs the clear check until the play is cleared.
/// </summary>
public sealed partial class ZanpoState : Component
{
    public const string GameOverTextName = "GameOverText";
    public const string GameOverText = "Game Over";
    public const string EnemyTag = "Enemy";
    public const string HorrorBossTag = "HorrorBoss";
    public const string SmallItemTag = "SmallItem";
    public const string GoalTag = "Goal";
    public const float RetryDelay = 1.5f;
    public const float CaughtLaunchSpeed = 30f;
    public const float CaughtSpinDegrees = 10f;
    public const float SmallItemSeconds = 10f;

    /// <summary>The body's place under its movement object, where a revive puts it back.</summary>
    public static readonly System.Numerics.Vector3 BodyOffset = new(0f, -1.1f, 0f);

    public Label? gameoverText;
    public Rigidbody? zanpoBody;
    public GameObject? retryButton;
    /// <summary>Where a revive puts the movement object: <see cref="HeroBuilder.BodyHeight"/> above the floor, as the hero floats.</summary>
    public GameObject? playerRespownPoint;
    public ParticleEmitter? goalEffect1;
    public ParticleEmitter? goalEffect2;
    public GoalCondition? goalCondition;
    public GameObject? mainCamera;
    public GameObject? playerMovement;
    public GameObject? itemUse;
    public GameObject? shopingCartButton;
    public GameObject? shoppingCartSpawn;
    public GameObject? injection;
    public GameObject? ps;

    public float remainMutekiTime;
    public bool isDeath;
    public bool isClear;
    public bool isShoppingCartField;

    private CapsuleCollider? capsule;
    private DestroyAudioPlay? effects;

    protected override void Start()
    {
        gameoverText ??= Find(GameOverTextName)?.GetComponent<Label>();
        zanpoBody = GetComponent<Rigidbody>() ?? zanpoBody;
        retryButton?.SetActive(false);
        goalCondition ??= Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();
        mainCamera ??= FindWithTag("MainCamera");
        capsule = GetComponent<CapsuleCollider>();
        effects = GetComponent<DestroyAudioPlay>();
    }

    protected override void FixedUpdate()
    {
        if (isDeath) Transform.Rotate(new System.Numerics.Vector3(0f, CaughtSpinDegrees, 0f), inWorldSpace: true);
        remainMutekiTime -= Time.DeltaTime;
        CountDownGrace(Time.DeltaTime);
        StopFallingOut();
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision, startedNow: true);

    /// <summary>A chaser that came during the revive's grace and is still touching when it ends catches then.</summary>
    protected override void OnCollisionStay(Collision collision) => Touched(collision, startedNow: false);

    protected override void OnCollisionExit(Collision collision) => touchedInGrace.Remove(collision.GameObject);

    private void Touched(Collision collision, bool startedNow)
    {
        if (DummyCloneState.isDummy || isDeath) return;
        var other = collision.GameObject;
        var carrier = collision.Rigidbody?.GameObject;
        bool chaser = Tagged(other, carrier, EnemyTag), boss = !chaser && Tagged(other, carrier, HorrorBossTag);
        if (!chaser && !boss) return;
        if (reviveGraceTime > 0f)
        {
            touchedInGrace.Add(other);
            return;
        }
        if (!startedNow && !touchedInGrace.Remove(other)) return;
        if (chaser)
        {
            if (remainMutekiTime > 0f || ToilletRideAble.isToillet)
            {
                (other.GetComponentInParent<EnemyState>())?.OnCollisioPlayer();
                effects?.MutekiHitPlay();
            }
            else if (Title.isOniGokko) Caught();
        }
        else Caught();
    }

    /// <summary>
    /// The controller and the movement body stop where they are and the capsule goes off, so the
    /// body thrown up drags nothing with it; the game-over step follows.
    /// </summary>
    private void Caught()
    {
        isDeath = true;
        touchedInGrace.Clear();
        var movementBody = playerMovement?.GetComponent<Rigidbody>();
        playerMovement?.GetComponent<PlayerMovement>()?.EndJump();
        if (movementBody is not null)
        {
            movementBody.Velocity = System.Numerics.Vector3.Zero;
            movementBody.Constraints = RigidbodyConstraints.FreezeAll;
        }
        if (capsule is not null) capsule.Enabled = false;
        CaughtStep();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag(SmallItemTag))
        {
            effects?.SmallClipPlay();
            StartShrink();
            Destroy(obj);
        }
        if (obj.CompareTag(GoalTag) && !isClear && goalCondition is not null)
        {
            goalCondition.GemeClearingConditions();
            isClear = goalCondition.isGameClear;
        }
        if (goalCondition is { isGameClear: true })
        {
            Burst(goalEffect1);
            Burst(goalEffect2);
            effects?.GoalClipPlay();
        }
        if (obj.CompareTag(ShoppingCartFieldTag)) RideCart(obj);
    }

    /// <summary>
    /// Revives a caught hero at the respawn point (the revive buttons call it): the thrown body is
    /// taken away first, the movement body stands at the point with no motion left and no jump
    /// running, the view faces the course as at the start, and for
    /// <see cref="ReviveGraceSeconds"/> the hero blinks and cannot be caught.
    /// </summary>
    public void PlayerResurrection()
    {
        isDeath = false;
        RideMovementBody();
        Transform.LocalPosition = BodyOffset;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var controller = playerMovement?.GetComponent<PlayerMovement>();
        controller?.EndJump();
        var movementBody = playerMovement?.GetComponent<Rigidbody>();
        if (movementBody is not null)
        {
            movementBody.Constraints = RigidbodyConstraints.FreezeRotation;
            movementBody.UseGravity = false;
            movementBody.Velocity = System.Numerics.Vector3.Zero;
            movementBody.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        if (playerMovement is not null && playerRespownPoint is not null)
        {
            var point = playerRespownPoint.Transform.Position;
            if (movementBody is not null) movementBody.Position = point;
            else playerMovement.Transform.Position = point;
        }
        retryButton?.SetActive(false);
        if (capsule is not null) capsule.Enabled = true;
        if (gameoverText is not null) gameoverText.Text = "";
        if (controller is not null)
        {
            controller.Enabled = true;
            controller.FaceCourse();
        }
        StartGrace();
    }

    /// <summary>The controller stops, the body flies off upwards, the game-over effects play and the retry screen follows.</summary>
    private void CaughtStep()
    {
        var controller = playerMovement?.GetComponent<PlayerMovement>();
        if (controller is not null) controller.Enabled = false;
        FlyOff();
        effects?.GameOverClipPlay();
        if (gameoverText is not null) gameoverText.Text = GameOverText;
        StartSequence(ShowRetryLater());
    }

    private IEnumerator ShowRetryLater()
    {
        yield return Wait.Seconds(RetryDelay);
        retryButton?.SetActive(true);
    }

    /// <summary>
    /// While the hero plays, its body has no physics of its own: its capsule rides the movement
    /// object's body (a body nested in a moving body would be left behind, and a standing one
    /// would be baked into the walkable grid as a wall). Caught, it gets a free body of its own
    /// and is thrown up; a revive takes that body away again.
    /// </summary>
    private void FlyOff()
    {
        zanpoBody ??= AddComponent<Rigidbody>();
        zanpoBody.IsKinematic = false;
        zanpoBody.UseGravity = true;
        zanpoBody.Enabled = true;
        zanpoBody.Velocity = Transform.Up * CaughtLaunchSpeed;
    }

    private void RideMovementBody()
    {
        if (zanpoBody is null) return;
        zanpoBody.Enabled = false;
        Destroy(zanpoBody);
        zanpoBody = null;
    }

    private static bool Tagged(GameObject other, GameObject? carrier, string tag) =>
        other.CompareTag(tag) || (carrier is not null && carrier.CompareTag(tag));

    private static void Burst(ParticleEmitter? effect)
    {
        if (effect is not null && !effect.IsDestroyed && effect.IsActiveAndEnabled) effect.Play();
    }
}
