using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// "MutantMokujin", the boss of the boss rush: its saved hit points go back to the save with each
/// hit; every 5 s of unpaused time it slams the ground ("MutantAttack"), blowing every unit on the
/// field away for a second. At 0 it flies off and the mutant fever ends.
/// </summary>
public sealed partial class TDBossState
{
    public const string AttackBool = "MutantAttack";
    public const float BlowLength = 1f;
    public const float ShakeStep = 0.02f;
    public const float ShakeReach = 0.2f;

    public float maxHP = TDGameSceneManager.MutantBaseHp;
    public float hp = 600f;
    public float attackWaitTime;
    public float attackTime = 5f;
    public GameObject? mutantMokujinAttack;
    public AudioClip? attackSE;
    public float freezeTime;
    public TDSpawnGenarator? spawnGena;
    public TDGameSceneManager? gameSceneManager;
    public Image? hpGauge;
    public AudioSource? audioSource;

    private Rigidbody2D? rb;
    private Animator? animator;
    private bool isFrozen;
    private Sequence? blow;

    protected override void Awake() => isMutantAttack = false;

    protected override void Start()
    {
        spawnGena ??= Find("ZanpoSpawnFactory")?.GetComponent<TDSpawnGenarator>();
        hpGauge ??= Find("MokujinHpGauge")?.GetComponent<Image>();
        gameSceneManager ??= Find("GameSceneManager")?.GetComponent<TDGameSceneManager>();
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        float level = gameSceneManager?.mutantLevel ?? 1f;
        maxHP = level <= 1f ? TDGameSceneManager.MutantBaseHp : TDGameSceneManager.MutantBaseHp * level;
        hp = TDSave.Read(Store, TDGameSceneManager.MutantHpKey, hp);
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
        if (spawnGena is { isFever: true }) attackWaitTime = -attackTime;
        if (attackWaitTime >= attackTime - 1e-4f)
        {
            animator?.SetBool(AttackBool, true);
            attackWaitTime = 0f;
        }
    }

    /// <summary>The slam's frame: for a second every unit on the field is blown away.</summary>
    public void MutantAttack()
    {
        // The slam plays once each time the timer calls it.
        animator?.SetBool(AttackBool, false);
        StopSequence(blow);
        blow = StartSequence(Blow());
        if (mutantMokujinAttack is not null)
        {
            mutantMokujinAttack.SetActive(false);
            mutantMokujinAttack.SetActive(true);
        }
        if (attackSE is not null) audioSource?.PlayOneShot(attackSE, 0.3f);
    }

    /// <summary>The shake of a hit from the mutant Zanpo.</summary>
    public void MutantDamage() => StartSequence(Shake());

    private System.Collections.IEnumerator Blow()
    {
        isMutantAttack = true;
        yield return Engine.Wait.Seconds(BlowLength);
        isMutantAttack = false;
    }

    private System.Collections.IEnumerator Shake()
    {
        Nudge(-ShakeReach);
        yield return Engine.Wait.Seconds(ShakeStep);
        Nudge(2f * ShakeReach);
        yield return Engine.Wait.Seconds(ShakeStep);
        Nudge(-ShakeReach);
    }

    private void Nudge(float dy)
    {
        if (hp <= 0f) return;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y + dy };
    }

    private void Defeat()
    {
        if (gameSceneManager is not null) gameSceneManager.isClear = true;
        TDSpawnGenarator.isMutantFever = false;
        if (isFrozen) return;
        if (blow is not null) { StopSequence(blow); blow = null; isMutantAttack = false; }
        if (animator is not null) animator.Enabled = false;
        if (rb is not null)
        {
            rb.FreezeRotation = true;
            rb.Velocity = new Vector2(0f, TDMokujinState.FlySpeed);
        }
        freezeTime += Time.FixedDeltaTime;
        if (freezeTime >= TDMokujinState.FreezeAfter)
        {
            isFrozen = true;
            if (rb is not null) rb.Velocity = Vector2.Zero;
        }
    }
}
