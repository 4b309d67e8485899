using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Items;

/// <summary>
/// On every chaser: once stung it turns into a small neutral runner heading for the nearest
/// chaser, rams it, and both are carried off (each bringing a replacement from "EnemyFactory").
/// A target that is gone (flushed, batted, cleared) is replaced by the nearest one left.
/// </summary>
public sealed class InjectionEnemyState : Component
{
    public const float RunSpeed = 4f;
    public const float RamForce = 2000f;
    public const float RemoveAfterRam = 8f;
    public const float RamReach = 0.9f;

    public GameObject? targetObj;
    public float targetDist = float.MaxValue;
    public NavAgent? agent;
    public bool isNeutral;
    public ParticleEmitter? explosionEffect;
    public ParticleEmitter? injectionParticle;
    public int lifTime = 3;
    public GameObject? enemySpawn;

    private SphereCollider? ramZone;

    protected override void Start()
    {
        agent ??= GetComponent<NavAgent>();
        enemySpawn ??= Find(EnemySpown.ObjectName);
    }

    public void InjectionEfect() => StartSequence(InjectionWait());

    public IEnumerator InjectionWait()
    {
        yield return Wait.Seconds(1f);
        Transform.TweenScale(0.5f, 0.5f);
        if (GetComponent<Animator>() is { } anim) anim.Enabled = true;
        isNeutral = true;
        if (agent is not null) agent.Enabled = true;
        // Chasers are bodies the navigation places, and two such bodies meeting raise no contact
        // of their own: the runner feels the chaser it runs into through a trigger round it.
        if (ramZone is null)
        {
            ramZone = GameObject.AddComponent<SphereCollider>();
            ramZone.IsTrigger = true;
            ramZone.Radius = RamReach;
            ramZone.Center = new Vector3(0f, 1f, 0f);
        }
        ramZone.Enabled = true;
    }

    public void InjectionParticlePlay()
    {
        if (injectionParticle is not null && injectionParticle.IsActiveAndEnabled) injectionParticle.Play();
    }

    public void InjectionParticleStop() => injectionParticle?.Stop();

    protected override void Update()
    {
        if (!isNeutral) return;
        if (targetObj is null || targetObj.IsDestroyed || !targetObj.ActiveInHierarchy || !targetObj.CompareTag(ZanpoState.EnemyTag))
        {
            // The old target is gone: measure afresh rather than keep a distance no one can beat.
            targetObj = null;
            targetDist = float.MaxValue;
        }
        var here = Transform.Position;
        foreach (var other in FindAllWithTag(ZanpoState.EnemyTag))
        {
            float d = Vector3.Distance(other.Transform.Position, here);
            if (d < targetDist)
            {
                targetDist = d;
                targetObj = other;
            }
        }
        if (agent is not null && targetObj is not null)
        {
            agent.Speed = RunSpeed;
            agent.Destination = targetObj.Transform.Position;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Met(collision.Rigidbody?.GameObject ?? collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Met(other.AttachedRigidbody?.GameObject ?? other.GameObject);

    private void Met(GameObject other)
    {
        if (!isNeutral || other == GameObject || !other.CompareTag(ZanpoState.EnemyTag)) return;
        isNeutral = false;
        if (ramZone is not null) ramZone.Enabled = false;
        if (explosionEffect is not null && explosionEffect.IsActiveAndEnabled) explosionEffect.Play();
        GetComponentInChildren<InjectionState>()?.InjectionEnemyExplosionClip();
        InjectionParticleStop();
        if (GetComponent<Animator>() is { } anim) anim.Enabled = false;

        other.GetComponent<EnemyState>()?.SetEnabled(false);
        GetComponent<EnemyState>()?.SetEnabled(false);
        other.GetComponent<Rigidbody>()?.AddForce(new Vector3(0f, RamForce, 0f));
        GetComponent<Rigidbody>()?.AddForce(new Vector3(0f, RamForce, 0f));
        Spawner()?.EnemyReSpawn();
        StartSequence(Removal());
        Destroy(other, lifTime);
    }

    private IEnumerator Removal()
    {
        Transform.Rotation = MathUtil.Euler(-80f, 0f, 0f);
        yield return Wait.Seconds(RemoveAfterRam);
        Spawner()?.EnemyReSpawn();
        Destroy(GameObject);
    }

    private EnemySpown? Spawner() => (enemySpawn ??= Find(EnemySpown.ObjectName))?.GetComponent<EnemySpown>();
}
