/*
 * Keeps the boss's hit points and attack gauge and moves the battle on through flags on
 * CardBossGameSceneManager. FixedUpdate tests the phases in order: the fade after a win, a
 * standstill on a loss or open rules panel, then the fight itself. There it raises isFinalRound
 * when the hit points run out and isBossAttack when the gauge is full. OnTriggerEnter2D supplies
 * the damage, and Flash shows the hit.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The demon king spanning the three lanes: hit points from the boss level, a hit flash, an
/// attack every ten seconds of fighting, and the fade after his defeat.
/// </summary>
public sealed class CardMaouBossState : Component
{
    public static readonly Vector3 StandScale = new(30f, 20f, 0f);
    public static readonly Vector3 HitScale = new(20f, 20f, 0f);
    public const float GrowTime = 1.5f;
    public const float AttackEvery = 10f;
    public const float FlashTime = 0.1f;

    public GameObject? canvas, gameSceneManager;
    public float maxHp, hp;
    public Color red = new(1f, 0.5f, 0.5f, 1f);
    public AudioClip? hitSE;
    public Image? maouHpImage, attackGaugeImage;
    public float attackWaitTime;
    public GameObject? maouAura, clearAura;
    public bool isReturnSprite;

    /// <summary>The boss's picture, tinted by hits and faded after the win.</summary>
    public SpriteRenderer? picture;
    public AudioSource? audioSource;

    private CardBossGameSceneManager? manager;
    private CardSpawnGenerator? dealer;

    /// <summary>
    /// Level 1 gives 2625 hit points and level 10 gives 3750.
    /// </summary>
    public static float HitPointsFor(int bossLevel) => 2500f + 125f * bossLevel;

    protected override void Awake()
    {
        gameSceneManager = Find("GameSceneManager");
        canvas = Find("Canvas");
        manager = gameSceneManager?.GetComponent<CardBossGameSceneManager>();
        dealer = canvas?.GetComponent<CardSpawnGenerator>();
    }

    protected override void Start()
    {
        Transform.TweenScale(StandScale, GrowTime);
        hp = maxHp = HitPointsFor(manager?.bossLevel ?? 1);
    }

    protected override void FixedUpdate()
    {
        if (manager is null) return;
        if (manager.isClear)
        {
            // Loses 0.005 per step, so a fully opaque picture is gone after 200 steps.
            if (picture is not null) picture.Color = picture.Color.WithAlpha(Math.Max(0f, picture.Color.A - 0.005f));
            if (maouHpImage is not null) maouHpImage.FillAmount -= 0.005f;
            clearAura?.SetActive(!manager.isClearEnd);
            return;
        }
        if (manager.isGameOver || manager.isRule) return;
        if (maouHpImage is not null) maouHpImage.FillAmount = maxHp > 0 ? hp / maxHp : 0f;
        // Running out of hit points does not win the battle, it opens the final round. The flag
        // makes this happen once.
        if (hp <= 0f && !manager.isFinalRound)
        {
            manager.isFinalRound = true;
            maouAura?.SetActive(false);
            if (!isReturnSprite)
            {
                isReturnSprite = true;
                // Tweens go first, or a growth still running would overwrite the scale set on the
                // next line.
                Host.Tweens().KillAll(GameObject);
                Transform.LocalScale = StandScale;
            }
        }
        // The gauge is drawn before the step is added. Passing 10 seconds raises isBossAttack,
        // which keeps this branch shut until the flag is cleared, and the next wait starts from 0.
        if (manager.isStart && !manager.isBossAttack && !manager.isFinalRound)
        {
            if (attackGaugeImage is not null) attackGaugeImage.FillAmount = attackWaitTime / AttackEvery;
            attackWaitTime += Time.FixedDeltaTime;
            if (attackWaitTime > AttackEvery)
            {
                manager.isBossAttack = true;
                attackWaitTime = 0f;
            }
        }
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        // The parent search finds the card from a collider on one of its children. A spent card is
        // ignored, so touching twice does not hurt twice.
        if (manager is null || other.GameObject.GetComponentInParent<CardBattleState>() is not { IsSpent: false } card) return;
        if (!manager.isFinalFever)
        {
            if (card.IsHeld) return;
            // During the boss's attack the card is still used up, but does no damage.
            if (!manager.isBossAttack)
            {
                hp -= card.attack;
                Flash(0.2f);
            }
            card.Spend();
            return;
        }
        // In the final fever hit points no longer count: a replacement is dealt to the same lane
        // and the card plays its effect, held or not.
        dealer?.ReSpawn(card.Lane);
        Flash(0.1f);
        card.FinalFeverEffect();
    }

    /// <summary>The hit: a red squash for a tenth of a second, and a shake of the field.</summary>
    public void Flash(float volume)
    {
        audioSource?.PlayOneShot(hitSE, volume);
        StartSequence(FlashSequence());
        FindWithTag("MainCamera")?.Transform.TweenShake(0.15f, 0.25f, 12);
    }

    private System.Collections.IEnumerator FlashSequence()
    {
        // Both colour changes keep the present alpha, so a flash does not undo the fade.
        if (picture is not null) picture.Color = red.WithAlpha(picture.Color.A);
        Transform.LocalScale = HitScale;
        yield return Engine.Wait.Seconds(FlashTime);
        if (picture is not null) picture.Color = Color.White.WithAlpha(picture.Color.A);
        Transform.LocalScale = StandScale;
    }
}
