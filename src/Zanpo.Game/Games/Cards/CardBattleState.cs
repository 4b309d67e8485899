using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Pointer2D;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// One numbered card. Pressed it follows the finger; released it goes home, fuses with the card it
/// is held over, or fires up its lane when it rests in a rest zone. In a fever it fires by itself.
/// It serves both battles and asks the rules on "GameSceneManager" which one it is in.
/// </summary>
public sealed partial class CardBattleState : Component, IPointerHandler2D
{
    public const float FireSpeed = 50f;
    public const float FeverRushInterval = 0.5f;
    public const int FeverNumberFloor = 30;
    public const int FeverNumberCeiling = 10000;
    public static readonly Vector3 RestScale = new(2.8f, 4.3f, 0f);
    public static readonly Vector3 FiredScale = new(2f, 2.5f, 0f);
    /// <summary>How far a held card draws above the resting ones.</summary>
    public const int HeldLift = 100;

    public bool isMove;
    public Vector2 tapPosition;
    public Vector2 defaultPos;
    public bool isRightFusion, isLeftFusion, isCenterFusion;
    public int cardNum;
    public int defaultNum;
    public bool isCenterTap, isLeftTap, isRightTap;
    public GameObject? canvas;
    public GameObject? hitCard;
    public bool isAttack;
    public float attack;
    public AudioSource? audioSource;
    public AudioClip? chargeSE;
    public GameObject? gameSceneManager;
    public float feverRushWait;
    public GameObject? finalFeverParticle;
    public AudioClip? finalFeverSE;
    public WorldText? finalText1, finalText2;
    public Vector2 touch;

    /// <summary>Fired up its lane; it no longer rests, fuses or answers the finger.</summary>
    public bool IsFired { get; private set; }

    /// <summary>Spent on an enemy, the boss, a weak point or a ball: later contacts see it no more.</summary>
    public bool IsSpent { get; private set; }

    private ICardBattleRules? rules;
    private CardSpawnGenerator? dealer;
    private Camera? mainCamera;
    private bool lifted;

    public CardLane Lane => CardLanes.OfCard(Tag) ?? CardLane.Center;

    public ICardBattleRules? Rules => rules;

    public bool IsHeld => isCenterTap || isLeftTap || isRightTap;

    protected override void Awake()
    {
        gameSceneManager = Find("GameSceneManager");
        rules = CardRules.Find(Host);
        defaultNum = rules?.FeverRunning == true ? Random.Range(FeverNumberFloor, FeverNumberCeiling) : cardNum;
        defaultPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        canvas = Find("Canvas");
        dealer = canvas?.GetComponent<CardSpawnGenerator>();
        float baseAttack = cardNum == 12 ? 60f : cardNum;
        attack = baseAttack + baseAttack * 0.05f * (rules?.AttackLevel ?? 1);
        mainCamera = FindWithTag("MainCamera")?.GetComponent<Camera>();
        if (finalText1 is not null) finalText1.Text = "こうげき" + attack.ToString("F1");
    }

    /// <summary>The press: the card starts to follow the finger and its lane is held.</summary>
    public void CardMove()
    {
        if (rules is null || IsFired || IsSpent) return;
        if (rules.AnyHeld() || rules.IsOver || rules.IsLost) return;
        if (!rules.FeverRunning) isMove = true;
        Lift(true);
        SetTap(Lane, true);
        rules.SetHeld(Lane, true);
    }

    /// <summary>The release: home, a fusion, or a shot up the lane.</summary>
    public void CardAttack()
    {
        if (rules is null) return;
        // Only the release of a press that took the card counts: a card already fired, or one
        // whose press was turned away, stays as it is.
        if (!IsHeld || IsFired || IsSpent)
        {
            if (IsHeld) FreeHold();
            return;
        }
        if (rules.FeverRunning || rules.IsOver || rules.IsLost)
        {
            // The release changes nothing on the field, but the lane is let go so the next press works.
            FreeHold();
            return;
        }
        bool fused = isCenterFusion || isLeftFusion || isRightFusion;
        if (!fused)
        {
            isMove = false;
            ClearTaps();
            Lift(false);
            Transform.Position = new Vector3(defaultPos, Transform.Position.Z);
        }
        else
        {
            Fuse();
        }
        // A fused card is gone with its fusion; only a card that went home fires.
        if (!fused && isAttack) Fire(dealFresh: rules.IsBossBattle);
        rules.SetHeld(Lane, false);
    }

    private void Fuse()
    {
        if (dealer is null || rules is null) return;
        dealer.isFusionComp = true;
        isMove = false;
        CardLane from = isCenterTap ? CardLane.Center : isLeftTap ? CardLane.Left : isRightTap ? CardLane.Right : Lane;
        dealer.ReSpawn(from);
        CardLane into = isRightFusion ? CardLane.Right : isLeftFusion ? CardLane.Left : CardLane.Center;
        // Every card the held one touched goes with it; the lane that takes the fused card gets it,
        // and any other touched lane is dealt a fresh card so each lane keeps one.
        foreach (var lane in CardLanes.All)
        {
            if (!FusionFlag(lane)) continue;
            foreach (var other in FindAllWithTag(CardLanes.CardTag(lane)))
                if (other != GameObject && other.GetComponent<CardBattleState>() is { IsFired: false }) Destroy(other);
            if (lane != into && lane != from) dealer.ReSpawn(lane);
        }
        dealer.FusionSpawn(into);
        canvas?.GetComponent<CardBoardState>()?.RaiseFusionFlash(into);
        isCenterFusion = isLeftFusion = isRightFusion = false;
        ClearTaps();
        if (hitCard is not null && !hitCard.IsDestroyed) Destroy(hitCard);
        Destroy(GameObject);
    }

    /// <summary>Straight up its lane, smaller; in the boss battle the lane is dealt a fresh card at once.</summary>
    public void Fire(bool dealFresh = false)
    {
        if (IsFired) return;
        IsFired = true;
        isAttack = false;
        GameObject.Name = "FiredCard";
        Transform.LocalScale = FiredScale;
        if (GetComponent<Rigidbody2D>() is { } rb) rb.Velocity = new Vector2(0, FireSpeed);
        if (dealFresh) dealer?.ReSpawn(Lane);
    }

    /// <summary>Marks the card used up by what it hit and destroys it.</summary>
    public void Spend()
    {
        IsSpent = true;
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // A card destroyed while held (a fever's start, a ball) lets its lane go.
        if (IsHeld) FreeHold();
    }

    void IPointerHandler2D.OnPointerDown2D(PointerEvent2D e) => CardMove();

    void IPointerHandler2D.OnPointerUp2D(PointerEvent2D e) => CardAttack();

    private void FreeHold()
    {
        isMove = false;
        Lift(false);
        if (IsHeld) rules?.SetHeld(Lane, false);
        ClearTaps();
    }

    private void Lift(bool up)
    {
        if (lifted == up) return;
        lifted = up;
        int by = up ? HeldLift : -HeldLift;
        foreach (var r in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SortingOrder += by;
    }

    private void SetTap(CardLane lane, bool on)
    {
        switch (lane)
        {
            case CardLane.Left: isLeftTap = on; break;
            case CardLane.Right: isRightTap = on; break;
            default: isCenterTap = on; break;
        }
    }

    private void ClearTaps() => isCenterTap = isLeftTap = isRightTap = false;

    public bool FusionFlag(CardLane lane) => lane switch { CardLane.Left => isLeftFusion, CardLane.Right => isRightFusion, _ => isCenterFusion };

    private void SetFusion(CardLane lane, bool on)
    {
        switch (lane)
        {
            case CardLane.Left: isLeftFusion = on; break;
            case CardLane.Right: isRightFusion = on; break;
            default: isCenterFusion = on; break;
        }
    }
}

public sealed partial class CardBattleState
{
    /// <summary>The final fever's hit: the card freezes, turns see-through, flashes its effect and goes a second later.</summary>
    public void FinalFeverEffect()
    {
        IsSpent = true;
        foreach (var c in GameObject.GetComponentsInChildren<Engine.Physics.Collider2D>()) c.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } rb) rb.Velocity = Vector2.Zero;
        foreach (var r in GameObject.GetComponentsInChildren<SpriteRenderer>()) r.Color = r.Color.WithAlpha(0f);
        if (finalText1 is not null) finalText1.Color = finalText1.Color.WithAlpha(0f);
        if (finalText2 is not null) finalText2.Color = finalText2.Color.WithAlpha(0f);
        if (finalText1?.Outline is { } o1) finalText1.Outline = o1.WithAlpha(0f);
        if (finalText2?.Outline is { } o2) finalText2.Outline = o2.WithAlpha(0f);
        audioSource?.PlayOneShot(finalFeverSE, 0.1f);
        finalFeverParticle?.SetActive(true);
        Destroy(GameObject, 1f);
    }
}
