using Zanpo.Engine.Navigation;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>
/// One chaser's state. Knocked away (by an invincible hero or a bazooka) it stops chasing, its
/// body flies up and, in a chase play, it comes back 20 s later at a random spawn spot. A home-run
/// hit asks the spawner for a replacement and removes the chaser 5 s later. Once the play is
/// cleared every chaser removes itself.
/// </summary>
public sealed class EnemyState : Component
{
    public const float ReturnDelay = 20f;
    public const float KnockSpeed = 30f;
    public const float HomeRunRemoveDelay = 5f;
    public const string BazookaTag = "Bazooka";

    public float resetTime;
    public GoalCondition? goalCondition;
    public ParticleEmitter? bazookaShotParticle;
    public GameObject? enemyFactory;

    private EnemySpown? spawner;
    private CapsuleCollider? capsule;
    private NavAgent? agent;
    private Chase? chase;
    private Rigidbody? body;

    protected override void Start()
    {
        goalCondition ??= Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();
        enemyFactory ??= Find(EnemySpown.ObjectName);
        spawner = enemyFactory?.GetComponent<EnemySpown>();
        capsule = GetComponent<CapsuleCollider>();
        agent = GetComponent<NavAgent>();
        chase = GetComponent<Chase>();
        body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (Title.isOniGokko && resetTime > 0f)
        {
            resetTime -= Time.DeltaTime;
            if (resetTime <= 0f)
            {
                var spot = spawner?.GetRandomSpownPosition() ?? Transform.Position;
                if (body is not null) body.Position = spot;
                else Transform.Position = spot;
                SetEnabled(true);
            }
        }
        if (goalCondition is { isGameClear: true }) Destroy(GameObject);
    }

    /// <summary>Knocked away: chasing stops, the body flies straight up, and the return clock starts.</summary>
    public void OnCollisioPlayer()
    {
        SetEnabled(false);
        Burst();
        if (body is not null) body.Velocity = Transform.Up * KnockSpeed;
        resetTime = ReturnDelay;
    }

    /// <summary>
    /// Switches the capsule, the agent and the chase together. While chasing, the agent places the
    /// body (kinematic); stopped, the body is handed back to physics so a knocked chaser flies.
    /// </summary>
    public void SetEnabled(bool on)
    {
        capsule ??= GetComponent<CapsuleCollider>();
        agent ??= GetComponent<NavAgent>();
        chase ??= GetComponent<Chase>();
        body ??= GetComponent<Rigidbody>();
        if (on && body is not null) body.IsKinematic = true;
        if (capsule is not null) capsule.Enabled = on;
        if (agent is not null) agent.Enabled = on;
        if (chase is not null) chase.Enabled = on;
        if (!on && body is not null) body.IsKinematic = false;
    }

    /// <summary>Hit by the home-run bat: a replacement in 20 s (unless the oni hunt's weapon forbids), and this one goes in 5 s.</summary>
    public void HomeRunEnemy()
    {
        enemyFactory = Find(EnemySpown.ObjectName) ?? enemyFactory;
        if (!OniTaijiSetting.isBazookaTaiji && !OniTaijiSetting.isShoppingCartTaiji && !OniTaijiSetting.isHomeRunBatTaiji)
            enemyFactory?.GetComponent<EnemySpown>()?.EnemyReSpawn();
        Destroy(GameObject, HomeRunRemoveDelay);
    }

    public void ExplosionParticle() => Burst();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BazookaTag)) Burst();
    }

    private void Burst()
    {
        if (bazookaShotParticle is not null && !bazookaShotParticle.IsDestroyed && bazookaShotParticle.IsActiveAndEnabled) bazookaShotParticle.Play();
    }
}
