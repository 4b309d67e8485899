/*
 * Holds the card's per-step rules and its trigger contacts. FixedUpdate moves a held card, then
 * checks the states in order of priority: lost, over, fever, normal play. The trigger methods keep
 * the fusion flags, the previewed sum in cardNum and isAttack up to date, and CardAttack reads
 * those flags on release to choose between a fusion, a shot and going home.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.Cards;

public sealed partial class CardBattleState
{
    protected override void FixedUpdate()
    {
        if (rules is null) return;
        if (Input.TouchCount >= 1) touch = Input.PointerReference;
        if (Input.TouchCount == 1 && isMove && mainCamera is not null)
        {
            var world = mainCamera.ScreenToWorldPoint(new Vector3(touch, 0f));
            tapPosition = new Vector2(world.X, world.Y);
            Transform.Position = new Vector3(tapPosition, Transform.Position.Z);
        }

        if (rules.IsLost)
        {
            Log.Info("Destroy");
            Destroy(GameObject);
            return;
        }
        if (rules.IsOver)
        {
            isMove = false;
            audioSource?.Stop();
            if (rules.CardsExpire) Destroy(GameObject);
            return;
        }
        if (rules.FeverRunning)
        {
            // Ordinary cards leave when a fever runs: up to 10 in the normal battle, up to 11 in
            // the boss battle. Higher ones stay and fire after half a second.
            int highestToGo = rules.IsBossBattle ? 11 : 10;
            if (cardNum <= highestToGo)
            {
                Destroy(GameObject);
                return;
            }
            isMove = false;
            feverRushWait += Time.FixedDeltaTime;
            if (feverRushWait >= FeverRushInterval && !IsFired)
            {
                feverRushWait = 0f;
                Fire();
            }
            return;
        }
        if (!rules.IsBossBattle)
        {
            if (rules.FeverEnded)
            {
                // The first card to see the flag clears it, so the three lanes are dealt once and
                // not once per card.
                rules.FeverEnded = false;
                foreach (var lane in CardLanes.All) dealer?.ReSpawn(lane);
            }
            // Awake gives cards born in a fever a defaultNum of at least 30, which marks them for
            // removal here.
            if (defaultNum >= FeverNumberFloor) Destroy(GameObject);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFired || IsSpent) return;
        if (CardLanes.OfStay(other.Tag) is { } stay)
        {
            if (stay == Lane) rules?.SetLaneNumber(Lane, defaultNum);
            return;
        }
        // Only the card being dragged reacts; the resting one it touches leaves the sum to it.
        if (!isMove || other.GameObject.GetComponentInParent<CardBattleState>() is not { } card || card == this || card.IsFired) return;
        audioSource?.PlayOneShot(chargeSE, 0.7f);
        SetFusion(card.Lane, true);
        hitCard = card.GameObject;
        if (cardNum <= 11)
        {
            int sum = cardNum + card.cardNum;
            // In the boss battle 4 + 5 stays 9, 5 + 7 becomes 11 and 11 + 11 becomes 12. In the
            // normal battle anything above 11 is cut to 11.
            cardNum = rules?.IsBossBattle == true ? (sum >= 22 ? 12 : sum >= 11 ? 11 : sum) : Math.Min(sum, 11);
        }
        if (dealer is not null) dealer.cardLastNum = cardNum;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (CardLanes.IsStay(other.Tag))
        {
            isAttack = false;
            return;
        }
        if (IsFired || other.GameObject.GetComponentInParent<CardBattleState>() is not { } card || card == this) return;
        SetFusion(card.Lane, false);
        // Moving off the other card undoes the previewed sum.
        cardNum = defaultNum;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (IsFired || !CardLanes.IsStay(other.Tag)) return;
        // Set on every contact step, not just on entry, so a card already resting becomes ready
        // once the rules make cards live.
        if (rules?.CardsLive == true) isAttack = true;
    }
}
