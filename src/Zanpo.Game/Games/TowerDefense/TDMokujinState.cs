/*
 * Runs the boss through one play: health, timed swing, reaction to touches and defeat. Start
 * restores the health; each fixed step then redraws the gauge and either plays the defeat or
 * advances the swing timer and switches the collider between solid and sensor. Nothing here lowers
 * hp, the step only reacts to its value. A swing reaches units through this object's tag, which
 * they read on contact, while isAttack and isHit keep a shake from starting during a swing or
 * another shake.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// "Mokujin", the wooden boss of the tower defense. Its hit points come from the save and go back
/// to it with every hit; every 30 s of unpaused time it swings (tagged "Damege" for 0.4 s,
/// knocking units away); in a fever it stands solid so units pile against it. At 0 it flies off.
/// </summary>
public sealed class TDMokujinState : Component
{
    public const string AttackBool = "Attack";
    public const float AttackLength = 0.4f;
    public const float ShakeStep = 0.02f;
    public const float ShakeReach = 0.11f;
    public const float FlySpeed = 100f;
    public const float FreezeAfter = 2f;

    public float attackWaitTime;
    public float attackTime = 30f;
    public float maxHP = TDGameSceneManager.MokujinBaseHp;
    public float hp = 100f;
    public GameObject? forceParticle1, forceParticle2, forceParticle3;
    public float freezeTime;
    public bool isAttack;
    public bool isHit;
    public TDSpawnGenarator? spawnGena;
    public TDGameSceneManager? gameSceneManager;
    public Image? hpGauge;

    private Rigidbody2D? rb;
    private Collider2D? col;
    private Animator? animator;
    private bool isFrozen;

    protected override void Start()
    {
        spawnGena ??= Find("ZanpoSpawnFactory")?.GetComponent<TDSpawnGenarator>();
        hpGauge ??= Find("MokujinHpGauge")?.GetComponent<Image>();
        gameSceneManager ??= Find("GameSceneManager")?.GetComponent<TDGameSceneManager>();
        rb = GetComponent<Rigidbody2D>();
        col = GetComponent<Collider2D>();
        animator = GetComponentInChildren<Animator>() ?? GetComponent<Animator>();
        float level = gameSceneManager?.mokujinLevel ?? 1f;
        // Above level 1 the bonus is added to the field's own value, so with the default field
        // level 2 gives three times the base.
        maxHP = level <= 1f ? TDGameSceneManager.MokujinBaseHp : maxHP + TDGameSceneManager.MokujinBaseHp * level;
        hp = TDSave.Read(Store, TDGameSceneManager.MokujinHpKey, hp);
        // A save at zero or below would otherwise mean defeat on the first step.
        if (hp <= 0f) hp = maxHP;
    }

    protected override void FixedUpdate()
    {
        if (hpGauge is not null) hpGauge.FillAmount = maxHP > 0f ? hp / maxHP : 0f;
        if (hp <= 0f)
        {
            Defeat();
            return;
        }
        bool menu = gameSceneManager?.isMenu ?? false;
        if (!menu && !TDGunState.isGun) attackWaitTime += Time.FixedDeltaTime;
        if (spawnGena is { isFever: true })
        {
            if (col is not null) col.IsTrigger = false;
            // Rewritten on each fever step, so with the default 30 the count resumes from -30 and
            // the next swing comes 60 s of counted time after the fever.
            attackWaitTime = -attackTime;
        }
        else if (col is not null) col.IsTrigger = true;
        // The small tolerance keeps rounding in the summed steps from delaying the swing by a
        // step.
        if (attackWaitTime >= attackTime - 1e-4f)
        {
            StartSequence(Attack());
            isAttack = true;
            attackWaitTime = 0f;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (spawnGena is { isFever: true } || isAttack || isHit || hp <= 0f) return;
        StartSequence(HitShake());
    }

    private System.Collections.IEnumerator Attack()
    {
        // Units entering the sensor under this tag are knocked away instead of dealing damage.
        GameObject.Tag = TDZanpoState.AttackTag;
        animator?.SetBool(AttackBool, true);
        yield return Engine.Wait.Seconds(AttackLength);
        animator?.SetBool(AttackBool, false);
        isAttack = false;
        if (hp > 0f) GameObject.Tag = TDZanpoState.BossTag;
    }

    private System.Collections.IEnumerator HitShake()
    {
        isHit = true;
        // The offsets +0.11, -0.22 and +0.11 cancel out, unless hp runs out midway and Nudge skips
        // the rest.
        Nudge(ShakeReach);
        yield return Engine.Wait.Seconds(ShakeStep);
        Nudge(-2f * ShakeReach);
        yield return Engine.Wait.Seconds(ShakeStep);
        Nudge(ShakeReach);
        isHit = false;
    }

    private void Nudge(float dx)
    {
        if (hp <= 0f) return;
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + dx };
    }

    private void Defeat()
    {
        // Repeated on every step after defeat, even once frozen; units destroy themselves when
        // they see it.
        if (gameSceneManager is not null) gameSceneManager.isClear = true;
        if (isFrozen) return;
        if (animator is not null) animator.Enabled = false;
        forceParticle1?.SetActive(true);
        forceParticle2?.SetActive(true);
        forceParticle3?.SetActive(true);
        if (rb is not null)
        {
            rb.FreezeRotation = true;
            // Set anew each step, so gravity cannot build up; 100 for 2 s is a climb of about 200
            // units.
            rb.Velocity = new Vector2(0f, FlySpeed);
        }
        freezeTime += Time.FixedDeltaTime;
        if (freezeTime >= FreezeAfter)
        {
            isFrozen = true;
            if (rb is not null) rb.Velocity = Vector2.Zero;
        }
    }
}
