using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.RPG.Jobs;

/// <summary>
/// The king's special: from the king's side a stream of soldiers charges the monster, five at a
/// time every tenth of a second once the first second has passed, while the trumpets sound.
/// </summary>
public sealed class RPGKingSpecialState : Component
{
    public const float MarchDelay = 1f, SpawnEvery = 0.1f;

    public List<Template> kingSpecialList = new();
    public GameObject? spawn1, spawn2, spawn3, spawn4, spawn5;
    public bool isKingEffect;
    public float spawnTime, spawnWaitTime;
    public AudioSource? audioSource;
    public AudioClip? rashSE, footSE;
    public bool isSound;

    /// <summary>The soldiers spawned so far in this scene (a count for the battle's log and tests).</summary>
    public int soldierCount;

    public void KingSpecialEffect() => isKingEffect = true;

    /// <summary>The march's sounds stop (the last hit landed).</summary>
    public void StopMarch()
    {
        audioSource?.Stop();
        isSound = false;
    }

    protected override void FixedUpdate()
    {
        if (!isKingEffect) return;
        float dt = Time.FixedDeltaTime;
        if (!isSound)
        {
            if (rashSE is not null) audioSource?.PlayOneShot(rashSE, 1f);
            if (footSE is not null) audioSource?.PlayOneShot(footSE, 1f);
            isSound = true;
        }
        spawnWaitTime += dt;
        if (spawnWaitTime <= MarchDelay) return;
        spawnTime += dt;
        if (spawnTime <= SpawnEvery) return;
        foreach (var at in new[] { spawn1, spawn2, spawn3, spawn4, spawn5 })
            if (at is not null && kingSpecialList.Count > 0) Spawn(at);
        spawnTime = 0f;
    }

    private void Spawn(GameObject at)
    {
        var template = kingSpecialList[Random.Range(0, kingSpecialList.Count)];
        var soldier = Instantiate(template, at.Transform.Position, Quaternion.Identity);
        soldierCount += 1;
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        soldier.GetComponent<Rigidbody2D>()?.AddForce(-new Vector2(right.X, right.Y) * Random.Range(500, 600));
    }
}

/// <summary>One of the king's soldiers: gone when he reaches the far side ("DestroyCol").</summary>
public sealed class RPGKingSpecialSoldierState : Component
{
    public const string DestroyColName = "DestroyCol";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name == DestroyColName) Destroy(GameObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Name == DestroyColName) Destroy(GameObject);
    }
}
