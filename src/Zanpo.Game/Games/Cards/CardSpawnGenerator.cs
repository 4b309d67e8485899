/*
 * Creates the cards of the field. The opening deal, the fresh card, the fused card and the fever's
 * cards all end in Deal, which picks the template by number and puts the lane's tag on the copy.
 * Awake reports the opening numbers to the rules before dealing, while FixedUpdate watches
 * FeverRunning and deals one set of cards per fever. Callers of FusionSpawn must set cardLastNum
 * first.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The dealer on "Canvas": the opening deal, a fresh card into a lane, the fused card, the fever's
/// cards; its trigger along the field's edge clears whatever leaves the field.
/// </summary>
public sealed class CardSpawnGenerator : Component
{
    public List<Template?> cardList = new();
    public GameObject? spawnPointCenter, spawnPointLeft, spawnPointRight;
    public AudioSource? audioSource;
    public AudioClip? fusionSE;
    public bool isFusionComp;
    public int cardLastNum;
    public GameObject? gameSceneManager;
    public bool isFeverComp;

    /// <summary>Cards dealt since the scene began (the opening three included).</summary>
    public int DealtCount { get; private set; }

    private ICardBattleRules? rules;

    protected override void Awake()
    {
        gameSceneManager = Find("GameSceneManager");
        rules = CardRules.Find(Host);
        // The upper bound is left out, so the numbers run from 1 to 11. This is the only place
        // where the dealer writes lane numbers; later deals leave them alone.
        int center = Random.Range(1, 12), left = Random.Range(1, 12), right = Random.Range(1, 12);
        rules?.SetLaneNumber(CardLane.Center, center);
        rules?.SetLaneNumber(CardLane.Left, left);
        rules?.SetLaneNumber(CardLane.Right, right);
        Deal(CardLane.Center, center);
        Deal(CardLane.Left, left);
        Deal(CardLane.Right, right);
    }

    protected override void FixedUpdate()
    {
        rules ??= CardRules.Find(Host);
        // A one-shot request: the flag is lowered as the sound starts, so several fusions between
        // two steps give one sound.
        if (isFusionComp)
        {
            isFusionComp = false;
            audioSource?.PlayOneShot(fusionSE, 0.12f);
        }
        if (rules is null) return;
        if (rules.FeverRunning)
        {
            // Without this latch three more cards would be dealt in every step of the fever. It
            // opens again in the first step without one.
            if (isFeverComp) return;
            isFeverComp = true;
            foreach (var lane in CardLanes.All) Deal(lane, rules.IsBossBattle ? 12 : 11);
        }
        else
        {
            isFeverComp = false;
        }
    }

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        if (other.GameObject.GetComponentInParent<CardSpawnGenerator>() == this) return;
        if (other.GameObject.GetComponentInParent<CardBattleState>() is { } card) card.Spend();
        else Destroy(other.GameObject);
    }

    public void CenterCardReSpawn() => ReSpawn(CardLane.Center);
    public void LeftCardReSpawn() => ReSpawn(CardLane.Left);
    public void RightCardReSpawn() => ReSpawn(CardLane.Right);
    public void CenterFusionSpawn() => FusionSpawn(CardLane.Center);
    public void LeftFusionSpawn() => FusionSpawn(CardLane.Left);
    public void RightFusionSpawn() => FusionSpawn(CardLane.Right);

    /// <summary>A fresh card: the fever's (11, or 12 in the boss's final fever) while one runs, else 1 to 11.</summary>
    public GameObject? ReSpawn(CardLane lane)
    {
        // Looks again in case Awake found no rules. If there are still none, the card is an
        // ordinary one from 1 to 11.
        rules ??= CardRules.Find(Host);
        int number = rules?.FeverRunning == true ? (rules.IsBossBattle ? 12 : 11) : Random.Range(1, 12);
        return Deal(lane, number);
    }

    public GameObject? FusionSpawn(CardLane lane) => Deal(lane, cardLastNum);

    public GameObject? Deal(CardLane lane, int number)
    {
        var point = SpawnPoint(lane);
        // The number is the index into cardList itself, so a list of 12 entries ends at card 11
        // and a request for 12 returns null. A missing spawn point or empty entry does the same,
        // and none of these raise DealtCount.
        if (point is null || number < 0 || number >= cardList.Count || cardList[number] is not { } template) return null;
        var card = Instantiate(template, point.Transform.Position, null, Transform);
        // The tag is what ties the card to its lane: CardHolds searches by it and CardLanes.OfCard
        // turns it back into a lane.
        card.Tag = CardLanes.CardTag(lane);
        card.Name = CardLanes.CardTag(lane);
        card.Transform.LocalScale = CardBattleState.RestScale;
        DealtCount++;
        return card;
    }

    public GameObject? SpawnPoint(CardLane lane) => lane switch
    {
        CardLane.Left => spawnPointLeft,
        CardLane.Right => spawnPointRight,
        _ => spawnPointCenter,
    };
}
