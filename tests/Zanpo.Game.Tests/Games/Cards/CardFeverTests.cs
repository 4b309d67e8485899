/*
 * Checks the fever called by three equal cards, along with kills and the lane flags that holding a
 * card sets. Deal places the matching cards, the cut-in runs on the sub camera, and the fever then
 * deals and fires elevens until ordinary cards return. The lane flags matter throughout, because a
 * flag left set after a card is gone would block later presses. Each of those tests therefore ends
 * with a tap that must fire.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Game.Games.Cards;

namespace Zanpo.Game.Tests.Games.Cards;

[Collection(FlagCollection.Name)]
public sealed class CardFeverTests
{
    [Fact]
    public void Three_equal_cards_call_the_cut_in_and_then_seven_seconds_of_fever_with_elevens_firing_by_themselves()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Center, 4), (CardLane.Left, 4), (CardLane.Right, 4));
        Assert.True(t.Battle.isFeverWait);
        Assert.False(t.Active("mainCamera"));
        Assert.True(t.Active("subCamera"));
        Assert.False(t.Active("ruleButton"));
        // The cut-in must end between about 3.4 and 3.7 seconds after the cards are dealt; the two
        // waits bracket that moment.
        t.Seconds(3.4f);
        Assert.False(t.Battle.isFever);
        Assert.True(t.Host.FindIncludingInactive("zanpoCatImage")!.GetComponent<SpriteRenderer>()!.Color.A > 0.3f);
        t.Seconds(0.3f);
        Assert.True(t.Battle.isFever);
        Assert.True(t.Active("mainCamera"));
        Assert.False(t.Active("subCamera"));
        t.Seconds(0.1f);
        // The fours are gone; each lane holds elevens that fire every half second.
        foreach (var lane in CardLanes.All)
            Assert.All(t.Host.FindAllWithTag(CardLanes.CardTag(lane)).Select(o => o.GetComponent<CardBattleState>()!), c => Assert.Equal(11, c.cardNum));
        int dealt = t.Dealer.DealtCount;
        t.Seconds(3f);
        // Three lanes firing every half second would use about 18 cards in three seconds; 12 is a
        // lower bound that leaves room for flight and dealing.
        Assert.True(t.Dealer.DealtCount >= dealt + 12, $"{t.Dealer.DealtCount - dealt} cards in 3 s of fever");
        t.Seconds(4.2f);
        Assert.False(t.Battle.isFever);
        t.Steps(3);
        foreach (var lane in CardLanes.All)
        {
            var card = t.Card(lane);
            Assert.InRange(card.defaultNum, 1, 11);
        }
        Assert.True(t.Active("ruleButton"));
    }

    [Fact]
    public void An_eleven_defeats_any_enemy_at_once_and_a_ten_finishes_a_weak_one()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Center, 11), (CardLane.Left, 10), (CardLane.Right, 9));
        var left = t.Enemy(CardLane.Left);
        // This must follow ToughEnemies, which would overwrite it. The centre enemy keeps its
        // million hit points, so its defeat shows that an eleven ignores them.
        left.hp = 5f;
        t.Tap(CardLane.Center);
        t.Tap(CardLane.Left);
        t.Seconds(0.3f);
        Assert.Equal(2, t.Battle.enemyKillCount);
        Assert.Equal("2体", t.Text("killCountText"));
        t.Seconds(0.6f);
        Assert.Equal(3, t.Enemies.Count(e => !e.isDead));
    }

    [Fact]
    public void An_enemy_in_its_death_still_takes_cards_and_scores_nothing_more()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Right, 11));
        var enemy = t.Enemy(CardLane.Right);
        t.Tap(CardLane.Right);
        // Twelve steps, about a quarter of a second, are enough for the hit but leave the dying
        // enemy in its lane for the second card.
        t.Steps(12);
        Assert.True(enemy.isDead);
        Assert.Equal(1, t.Battle.enemyKillCount);
        t.Deal((CardLane.Right, 11));
        var second = t.Card(CardLane.Right);
        t.Tap(CardLane.Right);
        t.Steps(10);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, t.Battle.enemyKillCount);
        // The second card is used up and replaced like any other, though the kill count stays at
        // 1.
        Assert.Single(t.Resting(CardLane.Right));
    }

    [Fact]
    public void A_card_destroyed_while_held_frees_its_lane()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Center, 2), (CardLane.Left, 3), (CardLane.Right, 9));
        t.Drag(CardLane.Center, CardLane.Left, release: false, frames: 3);
        Assert.True(t.Battle.isCenter);
        var held = t.Host.FindAllWithTag("CardCenter").Select(o => o.GetComponent<CardBattleState>()!).Single(c => c.IsHeld);
        // The card vanishes with the pointer still down, so no release ever reaches it to clear
        // the lane flag.
        t.Host.Destroy(held.GameObject);
        t.Steps(2);
        Assert.False(t.Battle.isCenter);
        // The next press works: the left card fires.
        t.Host.Input.SetPointer(t.ScreenPoint(t.Card(CardLane.Left).GameObject), false);
        // One frame with the pointer up ends the earlier drag, so that Tap can begin a new press.
        t.Host.StepFrames(1);
        var left = t.Card(CardLane.Left);
        t.Tap(CardLane.Left);
        Assert.True(left.IsFired);
    }

    [Fact]
    public void A_press_during_the_fever_whose_release_is_ignored_does_not_keep_the_lane_held()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Center, 4), (CardLane.Left, 4), (CardLane.Right, 4));
        t.Seconds(3.8f);
        Assert.True(t.Battle.isFever);
        // First is used because a lane may hold more than one resting card while the fever keeps
        // dealing.
        var card = t.Resting(CardLane.Right).First();
        card.CardMove();
        Assert.True(t.Battle.isRight);
        // Calling the handlers directly gives a press and release inside the fever, where no shot
        // follows but the flag must still clear.
        card.CardAttack();
        Assert.False(t.Battle.isRight);
        t.Seconds(7.5f);
        Assert.False(t.Battle.isFever);
        var after = t.Card(CardLane.Right);
        t.Tap(CardLane.Right);
        Assert.True(after.IsFired);
    }
}
