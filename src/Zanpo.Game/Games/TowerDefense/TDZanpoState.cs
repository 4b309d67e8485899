using Zanpo.Engine.Physics;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// One dropped Zanpo unit. It falls, lands (tagged "ZanpoGround"), walks to the boss and hits it
/// for the attack value; a walker it meets takes it with it, the Mokujin's attack knocks it away,
/// the mutant's attack blows it off, and five seconds on the ground without reaching the boss
/// ends it. During a fever it neither walks nor hits.
/// </summary>
public sealed partial class TDZanpoState
{
    public const string GroundTag = "Ground";
    public const string LandedTag = "ZanpoGround";
    public const string BossTag = "BossMokujin";
    public const string AttackTag = "Damege";
    public const string MutantTag = "MutantMokujin";
    public const string WalkerTag = "Zanpurou";

    public const float WalkSpeed = 10f;
    public const float LostAfter = 5f;
    public const float MutantBlowForce = 2500f;
    public const float GunPushForce = 2000f;
    public const float KnockSpeed = 15f;
    public const float KnockedLife = 1.2f;
    public const float TintLength = 0.04f;
    public const float DestroyDelay = 0.2f;
    public const float BuilderDamage = 2f;
    public const float GunDamage = 10f;
    /// <summary>Far enough off the field that a unit blown or knocked away is gone for good.</summary>
    public const float FieldReach = 60f;
    public static readonly Color HitTint = new(1f, 0.3f, 0f, 1f);
    /// <summary>Walking (sensor) units skip each other: a crowd of them would otherwise pair up by the thousand.</summary>
    public const short WalkingGroup = -1;

    public GameObject? mokujin;
    public GameObject? mutantArmL, mutantArmR;
    public bool isLost;
    public float lostTime;
    public GameObject? hit, head, arm, body, mutantHit;
    public GameObject? zanpoSpawnFactory, gameSeanManager, bossHPGaunge;
    public AudioSource? audioSource;
    public AudioClip? damegeSE;
    public GameObject? zanpuSkin, builderSkin;
    public List<TDUnitLook> skinList = new();
    public Vector3 bilderScale = Vector3.One;
    /// <summary>Fired by the gun (no gravity, pushed at the boss).</summary>
    public bool isGunShot;

    private TDGameSceneManager? manager;
    private TDSpawnGenarator? spawner;
    private Rigidbody2D? rb;
    private Collider2D? col;
    private bool isDone;

    private bool Fever => spawner?.isFever ?? false;

    /// <summary>Whether this unit is builder size, which hits twice as hard.</summary>
    public bool IsBuilderSize => Transform.LocalScale == bilderScale;

    protected override void Awake()
    {
        // The scene's template hands these over; a unit made some other way looks them up.
        gameSeanManager ??= Find("GameSceneManager");
        manager = gameSeanManager?.GetComponent<TDGameSceneManager>();
        mokujin ??= manager?.BossObject ?? Find(Title.isTDMokujin ? "Mokujin" : "MutantMokujin");
        if (!Title.isTDMokujin && mokujin is not null)
        {
            mutantArmL ??= mokujin.FindDescendant("Arm_L");
            mutantArmR ??= mokujin.FindDescendant("Arm_R");
        }
        zanpoSpawnFactory ??= Find("ZanpoSpawnFactory");
        spawner = zanpoSpawnFactory?.GetComponent<TDSpawnGenarator>();
        bossHPGaunge ??= Find("MokujinHpGauge");
        if (Title.isTDMokujin) TDBossState.isMutantAttack = false;
        rb = GetComponent<Rigidbody2D>();
        col = GetComponent<Collider2D>();
        PickLook();
    }

    private void PickLook()
    {
        bool builder = spawner is { isBuilder: true } && spawner is not { isZanpo: true };
        zanpuSkin?.SetActive(!builder);
        builderSkin?.SetActive(builder);
        if (builder || skinList.Count == 0) return;
        skinList[Random.Range(0, skinList.Count)].PutOn(head, body, arm);
    }

    protected override void FixedUpdate()
    {
        if (manager is { isClear: true })
        {
            Destroy(GameObject);
            return;
        }
        var p = Transform.Position;
        if (MathF.Abs(p.X) > FieldReach || MathF.Abs(p.Y) > FieldReach)
        {
            Destroy(GameObject);
            return;
        }
        if (rb is null || isDone) return;
        if (GameObject.Tag == LandedTag)
        {
            if (!Fever) Walk(p);
            else Stand();
        }
        if (TDBossState.isMutantAttack && !TDGunState.isGun)
        {
            GameObject.Tag = "Untagged";
            TDZanpoState.isMutantAttackHit = true;
            mutantHit?.SetActive(true);
            rb.FreezeRotation = false;
            rb.AddForce(Up * MutantBlowForce);
        }
        else
        {
            if (!TDBossState.isMutantAttack) TDZanpoState.isMutantAttackHit = false;
            mutantHit?.SetActive(false);
        }
        if (TDGunState.isGunAction) rb.AddForce(-Right * GunPushForce);
    }

    private Vector2 Up
    {
        get { var u = Transform.Up; return new Vector2(u.X, u.Y); }
    }

    private Vector2 Right
    {
        get { var r = Transform.Right; return new Vector2(r.X, r.Y); }
    }

    private void Walk(Vector3 p)
    {
        if (col is not null)
        {
            col.IsTrigger = true;
            col.CollisionGroup = WalkingGroup;
        }
        if (rb!.GravityScale != 0f) rb.GravityScale = 0f;
        float bossX = mokujin?.Transform.Position.X ?? p.X;
        if (p.X < bossX) rb.Velocity = new Vector2(WalkSpeed, 0f);
        else if (p.X > bossX) rb.Velocity = new Vector2(-WalkSpeed, 0f);
        lostTime += Time.FixedDeltaTime;
        if (lostTime >= LostAfter && !isLost)
        {
            isLost = true;
            Finish();
        }
    }

    /// <summary>In a fever a landed unit stands where it is, solid, and the others pile on it.</summary>
    private void Stand()
    {
        if (col is not null)
        {
            col.IsTrigger = false;
            col.CollisionGroup = 0;
        }
        if (rb!.GravityScale == 0f && !isGunShot) rb.GravityScale = TDUnitTuning.Gravity;
        var v = rb.Velocity;
        if (v.X != 0f) rb.Velocity = new Vector2(0f, v.Y);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isDone) return;
        var other = collision.GameObject;
        if (other.Tag == GroundTag) GameObject.Tag = LandedTag;
        if (Fever) return;
        if (other.Tag == BossTag) Finish();
        else if (other.Tag == WalkerTag) MeetWalker(other);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isDone || Fever) return;
        switch (other.GameObject.Tag)
        {
            case BossTag:
            case MutantTag:
                Finish();
                manager?.HitBoss(DamageNow());
                break;
            case AttackTag:
                KnockAway();
                break;
            case WalkerTag:
                MeetWalker(other.GameObject);
                break;
        }
    }

    /// <summary>What this unit's hit takes off the boss now.</summary>
    public float DamageNow()
    {
        float attack = manager?.attack ?? 1f;
        if (IsBuilderSize) return BuilderDamage * attack;
        if (Title.isTDMokujin && TDGunState.isGun) return GunDamage * attack;
        return attack;
    }

    private void KnockAway()
    {
        GameObject.Tag = "Untagged";
        if (col is not null)
        {
            col.IsTrigger = true;
            col.CollisionGroup = WalkingGroup;
        }
        if (rb is not null) rb.GravityScale = 0f;
        if (damegeSE is not null) audioSource?.PlayOneShot(damegeSE, 0.3f);
        float bossX = mokujin?.Transform.Position.X ?? Transform.Position.X;
        float x = Transform.Position.X;
        if (x == bossX || rb is null) return;
        rb.Velocity = new Vector2(x < bossX ? -KnockSpeed : KnockSpeed, KnockSpeed);
        Destroy(GameObject, KnockedLife);
    }

    private void MeetWalker(GameObject walker)
    {
        Destroy(walker);
        Finish();
    }

    /// <summary>The unit's end: its hit burst shows, its figure hides, it stops, and it goes a moment later.</summary>
    private void Finish()
    {
        if (isDone) return;
        isDone = true;
        hit?.SetActive(true);
        head?.SetActive(false);
        arm?.SetActive(false);
        body?.SetActive(false);
        builderSkin?.SetActive(false);
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.GravityScale = 0f;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        if (col is not null) col.Enabled = false;
        StartSequence(DestroySequence());
    }

    private System.Collections.IEnumerator DestroySequence()
    {
        TintBoss(HitTint);
        yield return Engine.Wait.Seconds(TintLength);
        TintBoss(Color.White);
        yield return Engine.Wait.Seconds(DestroyDelay - TintLength);
        Destroy(GameObject);
    }

    private void TintBoss(Color color)
    {
        TDBossLook.Tint(mokujin, color);
        if (!Title.isTDMokujin)
        {
            TDBossLook.Tint(mutantArmL, color);
            TDBossLook.Tint(mutantArmR, color);
        }
    }
}
