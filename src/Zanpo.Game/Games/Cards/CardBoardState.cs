/*
 * Switches the board's effect objects on and off each fixed tick, from the battle rules and the
 * cards on the table. FixedUpdate picks one of three modes: all effects off when the battle is
 * over or lost, sparks and electric glow on in a fever, otherwise sparks by contact plus the
 * fusion flash. RaiseFusionFlash only sets a lane's flag; Flash plays it during ordinary play, and
 * the lanes share the one timer limitTime.
 */
namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The board's effects on "Canvas": a spark on a resting card while another card is held over it,
/// a short flash where a fused card was dealt, and the electric glow of every lane in a fever.
/// </summary>
public sealed class CardBoardState : Component
{
    public const float FlashTime = 0.2f;

    public GameObject? centerSpark, leftSpark, rightSpark;
    public GameObject? card, cardLeft, cardRight;
    public bool isCenterFusionComp, isLeftFusionComp, isRightFusionComp;
    public GameObject? CenterFusionComp, LeftFusionComp, RightFusionComp;
    public float limitTime;
    public GameObject? gameSceneManager;
    public GameObject? centerElecParticle, leftElecParticle, rightElecParticle;

    private ICardBattleRules? rules;

    protected override void Awake() => gameSceneManager = Find("GameSceneManager");

    public void RaiseFusionFlash(CardLane lane)
    {
        switch (lane)
        {
            case CardLane.Left: isLeftFusionComp = true; break;
            case CardLane.Right: isRightFusionComp = true; break;
            default: isCenterFusionComp = true; break;
        }
    }

    protected override void FixedUpdate()
    {
        // Retried each tick until the rules are found; until then the board is left as it is.
        rules ??= CardRules.Find(Host);
        if (rules is null) return;
        card = FindWithTag("CardCenter");
        cardLeft = FindWithTag("CardLeft");
        cardRight = FindWithTag("CardRight");

        if (rules.IsOver || rules.IsLost)
        {
            Show(false, CenterFusionComp, LeftFusionComp, RightFusionComp, centerSpark, leftSpark, rightSpark, centerElecParticle, leftElecParticle, rightElecParticle);
            return;
        }
        if (rules.FeverRunning)
        {
            Show(true, centerSpark, leftSpark, rightSpark, centerElecParticle, leftElecParticle, rightElecParticle);
            if (rules.IsBossBattle) Show(true, CenterFusionComp, LeftFusionComp, RightFusionComp);
            // Returning here skips Flash, so a flag raised during a fever stays set and waits
            // until ordinary play resumes.
            return;
        }
        Show(false, centerElecParticle, leftElecParticle, rightElecParticle);
        centerSpark?.SetActive(Touching(cardLeft, CardLane.Center) || Touching(cardRight, CardLane.Center));
        leftSpark?.SetActive(Touching(card, CardLane.Left) || Touching(cardRight, CardLane.Left));
        rightSpark?.SetActive(Touching(card, CardLane.Right) || Touching(cardLeft, CardLane.Right));
        Flash();
    }

    /// <summary>
    /// Plays one lane's flash at a time, centre before left before right. With centre and left both
    /// raised, the centre is lit until limitTime reaches 0.2 s, then its flag drops, the timer
    /// restarts from zero and the left gets its own 0.2 s. Raising a lane that is already flashing
    /// does not prolong it.
    /// </summary>
    private void Flash()
    {
        GameObject? flash;
        if (isCenterFusionComp) flash = CenterFusionComp;
        else if (isLeftFusionComp) flash = LeftFusionComp;
        else if (isRightFusionComp) flash = RightFusionComp;
        else
        {
            Show(false, CenterFusionComp, LeftFusionComp, RightFusionComp);
            return;
        }
        flash?.SetActive(true);
        limitTime += Time.FixedDeltaTime;
        if (limitTime < FlashTime) return;
        limitTime = 0f;
        flash?.SetActive(false);
        if (isCenterFusionComp) isCenterFusionComp = false;
        else if (isLeftFusionComp) isLeftFusionComp = false;
        else isRightFusionComp = false;
    }

    /// <summary>Whether the held card of another lane touches this lane's resting card.</summary>
    private static bool Touching(GameObject? held, CardLane lane) =>
        held?.GetComponent<CardBattleState>() is { } c && c.FusionFlag(lane);

    /// <summary>
    /// Calls SetActive only on an actual change, so it can run every tick; null entries are
    /// skipped.
    /// </summary>
    private static void Show(bool on, params GameObject?[] objects)
    {
        foreach (var o in objects) if (o is not null && o.ActiveSelf != on) o.SetActive(on);
    }
}
