/*
 * Watches a trigger zone for boss balls: each unburst ball that enters takes a life from the boss
 * battle's manager, plays a sound and is destroyed.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.Cards;

/// <summary>The life zone under the cards: every ball that gets this far costs a life.</summary>
public sealed class CardBattleLifeState : Component
{
    public CardBossGameSceneManager? gMana;
    public GameObject? gameSceneManager;
    public AudioClip? lifeHitSE;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        gameSceneManager ??= Find("GameSceneManager");
        gMana ??= gameSceneManager?.GetComponent<CardBossGameSceneManager>();
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        if (other.GameObject.GetComponentInParent<CardBossBallState>() is not { IsBurst: false } ball) return;
        // Life stops at 0 and is untouched once the game is over or cleared, but the ball still
        // sounds and disappears.
        if (gMana is not null && gMana.life > 0 && !gMana.isGameOver && !gMana.isClear) gMana.life--;
        audioSource?.PlayOneShot(lifeHitSE, 0.25f);
        Destroy(ball.GameObject);
    }
}
