/*
 * Runs one lane enemy from spawn to replacement. Awake sets its hit points from the manager's
 * level, and a card touching its trigger takes them down and starts either Hit, a short flinch, or
 * Die. Die sets isDead, which stops further reactions and gauge updates, then asks the spawner on
 * the canvas for a new enemy in the same lane before destroying this one.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// One enemy at the top of a lane: hit points from its level, a gauge, a flinch when a card hits,
/// and a death that counts, flashes and hands its lane to a new enemy half a second later.
/// </summary>
public sealed class CardBattleEnemyState : Component
{
    public static readonly Vector3 StandScale = new(9f, 7f, 0f);
    public static readonly Vector3 HitScale = new(9f, 3f, 0f);
    public const float HitTime = 0.1f;
    public const float DeathTime = 0.5f;

    public float hp, maxHP;
    public SpriteGauge? hpGauge;
    public SpriteRenderer? hpGaugeFrame;
    public Color red = new(1f, 0.5f, 0.5f, 1f);
    public GameObject? canvas;
    public GameObject? hitParticle, deadParticle, feverHirParticle;
    public AudioSource? audioSource;
    public AudioClip? hitSE, deadSE;
    public bool isDead;
    public GameObject? gameSceneManager;

    /// <summary>The enemy's own picture (tinted on a hit, faded on death).</summary>
    public SpriteRenderer? picture;

    private CardGameSceneManager? manager;

    /// <summary>
    /// Any tag other than the two side ones counts as the center lane.
    /// </summary>
    public CardLane Lane => Tag switch { "LeftEnemy" => CardLane.Left, "RightEnemy" => CardLane.Right, _ => CardLane.Center };

    protected override void Awake()
    {
        gameSceneManager = Find("GameSceneManager");
        manager = gameSceneManager?.GetComponent<CardGameSceneManager>();
        canvas = Find("Canvas");
        int baseHp = Random.Range(10, 50);
        // Each level adds a fifth of the base: a base of 20 at level 3 gives 20 + 20 * 0.2 * 3 =
        // 32. Without a manager the level counts as 0.
        hp = maxHP = baseHp + baseHp * 0.2f * (manager?.enemyLevel ?? 0);
    }

    protected override void FixedUpdate()
    {
        if (hpGauge is not null && !isDead) hpGauge.FillAmount = maxHP > 0 ? hp / maxHP : 0f;
        if (manager?.isClear == true) Destroy(GameObject);
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        // A spent card is ignored, so one card cannot strike twice through several contacts.
        if (other.GameObject.GetComponentInParent<CardBattleState>() is not { IsSpent: false } card) return;
        canvas?.GetComponent<CardSpawnGenerator>()?.ReSpawn(card.Lane);
        hp -= card.attack;
        if (!isDead)
        {
            // A card above 10 kills at once, whatever hit points remain: an 11 fells an enemy with
            // 50 left.
            if (hp > 0 && card.cardNum <= 10) StartSequence(Hit());
            else StartSequence(Die());
        }
        card.Spend();
    }

    private System.Collections.IEnumerator Hit()
    {
        audioSource?.PlayOneShot(hitSE, 0.3f);
        if (picture is not null) picture.Color = red;
        Transform.LocalScale = HitScale;
        hitParticle?.SetActive(true);
        yield return Engine.Wait.Seconds(HitTime);
        // Die may have started during the wait and hidden the picture; restoring the color here
        // would show the dead enemy again.
        if (isDead) yield break;
        if (picture is not null) picture.Color = Color.White;
        Transform.LocalScale = StandScale;
        hitParticle?.SetActive(false);
    }

    private System.Collections.IEnumerator Die()
    {
        // Set before the wait, so cards landing during the half second are spent without counting
        // a second kill.
        isDead = true;
        if (manager is not null) manager.enemyKillCount++;
        if (canvas?.GetComponent<EnemySpawnGanerator>() is { } enemies) enemies.isDeadSE = true;
        Transform.LocalScale = StandScale;
        if (picture is not null) picture.Color = Color.White.WithAlpha(0f);
        if (hpGauge is not null) hpGauge.Alpha = 0f;
        if (hpGaugeFrame is not null) hpGaugeFrame.Color = hpGaugeFrame.Color.WithAlpha(0f);
        hitParticle?.SetActive(false);
        deadParticle?.SetActive(true);
        if (manager?.isFever == true) feverHirParticle?.SetActive(true);
        // A strong hit shakes the field.
        FindWithTag("MainCamera")?.Transform.TweenShake(0.25f, 0.35f, 14);
        yield return Engine.Wait.Seconds(DeathTime);
        // The lane is read from this object's tag, so the request comes before the destroy.
        canvas?.GetComponent<EnemySpawnGanerator>()?.ReSpawn(Lane);
        Destroy(GameObject);
    }
}
