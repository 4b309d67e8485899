/*
 * Turns a card's contact with the marker into boss damage and asks the manager for the next
 * marker. The manager shows one after its delay by setting the marker objects active again.
 */
namespace Zanpo.Game.Games.Cards;

/// <summary>A weak-point marker over one lane: a card that is not held strikes it for ten times its attack.</summary>
public sealed class CardBossWeekPointsState : Component
{
    public const float WeakMultiplier = 10f;

    public CardMaouBossState? maou;
    public GameObject? canvas;
    public Color red = new(1f, 0.5f, 0.5f, 1f);
    public GameObject? gameSceneManager;
    public GameObject? weekHitParticle;

    private CardBossGameSceneManager? manager;

    protected override void Awake()
    {
        gameSceneManager = Find("GameSceneManager");
        manager = gameSceneManager?.GetComponent<CardBossGameSceneManager>();
        canvas = Find("Canvas");
    }

    protected override void FixedUpdate()
    {
        // Markers have no part in the final round, so each one still active switches itself off.
        if (manager?.isFinalRound == true) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        // Also covers a contact that comes before FixedUpdate has hidden the marker.
        if (manager is null || manager.isFinalRound) return;
        if (other.GameObject.GetComponentInParent<CardBattleState>() is not { IsSpent: false, IsHeld: false } card) return;
        // A card with attack 12 takes 120 off hp; no lower limit is applied here.
        if (maou is not null) maou.hp -= WeakMultiplier * card.attack;
        card.Spend();
        weekHitParticle?.SetActive(true);
        manager.CardWeakHitSound();
        maou?.Flash(0.3f);
        // All three belong together: the lock is freed, a marker requested, and its one-second
        // wait started from zero.
        manager.isLockOn = false;
        manager.isRespawnWeak = true;
        manager.weakWaitTime = 0f;
        GameObject.SetActive(false);
    }
}
