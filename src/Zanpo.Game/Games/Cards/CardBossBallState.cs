/*
 * Ends a boss ball at its first contact with a card that is neither held nor spent: the ball
 * freezes, vanishes and explodes, and the card is spent with it.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.Cards;

/// <summary>A falling ball of the boss's attack, tagged "CardBattleBall": a resting or flying card that is not held stops it, and both go.</summary>
public sealed class CardBossBallState : Component
{
    public const string BallTag = "CardBattleBall";

    public GameObject? lostExplosion;
    public GameObject? canvas;
    public AudioClip? expulosionSE;
    public AudioSource? audioSource;
    public SpriteRenderer? picture;

    public bool IsBurst { get; private set; }

    protected override void Awake() => canvas = Find("Canvas");

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        if (IsBurst || other.GameObject.GetComponentInParent<CardBattleState>() is not { IsSpent: false, IsHeld: false } card) return;
        // Set before anything else, so a second contact cannot spend another card; the colliders
        // go off for the same reason.
        IsBurst = true;
        foreach (var c in GameObject.GetComponentsInChildren<Engine.Physics.Collider2D>()) c.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.GravityScale = 0f;
            rb.Velocity = Vector2.Zero;
        }
        if (picture is not null) picture.Color = picture.Color.WithAlpha(0f);
        lostExplosion?.SetActive(true);
        audioSource?.PlayOneShot(expulosionSE, 0.2f);
        card.Spend();
        // The object lives on for a second, hidden by its zero alpha, to leave time for the
        // explosion and its sound.
        Destroy(GameObject, 1f);
    }
}
