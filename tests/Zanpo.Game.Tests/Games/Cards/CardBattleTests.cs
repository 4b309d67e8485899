/*
 * Plays the opening, the tap and the drag of the ordinary card battle through simulated pointer
 * input. Every test builds its own CardTable, which loads the scene on a headless host, then sets
 * up known cards with Deal, acts with Tap, Drag or raw pointer moves, and advances time before it
 * asserts. Time must be advanced because flight, fusion and dealing show their results only in
 * later frames or fixed steps. Card references are taken before the action, since a lane lookup
 * afterwards finds the replacement.
 */
using Zanpo.Game.Games.Cards;

namespace Zanpo.Game.Tests.Games.Cards;

/// <summary>
/// CardTable writes the static flags Title.isCardBattle and isCardMaouFirst before it loads a
/// scene. Classes in one xUnit collection do not run in parallel, so another table cannot change
/// the flags between that write and the load.
/// </summary>
[Collection(FlagCollection.Name)]
public sealed class CardBattleTests
{
    [Fact]
    public void The_battle_opens_with_one_card_per_lane_three_enemies_and_sixty_seconds()
    {
        var t = new CardTable();
        foreach (var lane in CardLanes.All)
        {
            var card = t.Card(lane);
            Assert.InRange(card.cardNum, 1, 11);
            Assert.Equal(card.cardNum, t.Battle.LaneNumber(lane));
        }
        Assert.Equal(3, t.Enemies.Count);
        // The sort ranks the tags centre, left, right, so the check does not depend on the order
        // in which the enemies are found.
        Assert.Equal(new[] { "CenterEnemy", "LeftEnemy", "RightEnemy" }, t.Enemies.Select(e => e.Tag).OrderBy(x => x == "CenterEnemy" ? 0 : x == "LeftEnemy" ? 1 : 2));
        Assert.Equal("60.00", t.Text("limitTimeCountText"));
        Assert.Equal("魔王軍Lv1", t.Text("enemyLevelText"));
        Assert.Equal("0体", t.Text("killCountText"));
    }

    [Fact]
    public void A_tap_fires_the_card_up_its_lane_the_enemy_pays_and_the_lane_is_dealt_again()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Left, 4));
        var card = t.Card(CardLane.Left);
        var enemy = t.Enemy(CardLane.Left);
        float before = enemy.hp;
        t.Tap(CardLane.Left);
        Assert.True(card.IsFired);
        t.Seconds(0.5f);
        Assert.True(card.GameObject.IsDestroyed);
        Assert.Equal(before - card.attack, enemy.hp, 3);
        // Resting leaves out fired and spent cards, so the single match is the newly dealt card
        // and not the one just shot.
        Assert.Single(t.Resting(CardLane.Left));
        Assert.False(t.Battle.isLeft);
    }
}

[Collection(FlagCollection.Name)]
public sealed class CardFusionTests
{
    /// <summary>
    /// 5 + 6 = 11 just reaches the cap, 7 + 8 = 15 is cut to 11, and 2 + 3 = 5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 11)]
    [InlineData(7, 8, 11)]
    [InlineData(2, 3, 5)]
    public void Dragging_a_card_onto_another_deals_their_capped_sum_there_and_a_fresh_card_where_it_came_from(int held, int touched, int fused)
    {
        var t = new CardTable();
        t.ToughEnemies();
        // Three equal cards would call the fever. With 1 on the right and a fused 11 or 5 in the
        // centre, no number dealt to the left can complete a set.
        t.Deal((CardLane.Left, held), (CardLane.Center, touched), (CardLane.Right, 1));
        var from = t.Card(CardLane.Left);
        var onto = t.Card(CardLane.Center);
        // Counted after Deal, so the two further cards are the fused one and the fresh one in the
        // left lane.
        int dealt = t.Dealer.DealtCount;
        t.Drag(CardLane.Left, CardLane.Center);
        t.Steps(2);
        Assert.True(from.GameObject.IsDestroyed);
        Assert.True(onto.GameObject.IsDestroyed);
        Assert.Equal(fused, t.Card(CardLane.Center).cardNum);
        Assert.Single(t.Resting(CardLane.Left));
        Assert.Equal(dealt + 2, t.Dealer.DealtCount);
        Assert.False(t.Battle.isLeft || t.Battle.isCenter || t.Battle.isRight);
    }

    [Fact]
    public void Released_away_from_every_card_and_rest_zone_the_card_goes_home_without_firing()
    {
        var t = new CardTable();
        // The opening card must settle in its rest zone first, or the home position would be read
        // too early.
        t.Steps(2);
        var card = t.Card(CardLane.Right);
        var home = card.Transform.Position;
        var a = t.ScreenPoint(card.GameObject);
        t.Host.Input.SetPointer(a, true);
        t.Host.StepFrames(1);
        Assert.True(t.Battle.isRight, $"pressed at {a}, card at {card.Transform.Position}, over {t.Host.Service<Zanpo.Engine.Pointer2D.WorldPointer2D>().Pressed}");
        t.Host.Input.SetPointer(a + new System.Numerics.Vector2(0, -250), true);
        t.Host.StepFrames(6);
        Assert.True(card.isMove, $"tap {card.isRightTap} at {card.Transform.Position} destroyed {card.GameObject.IsDestroyed} fired {card.IsFired} held {t.Battle.isRight} fever {t.Battle.isFeverWait}");
        Assert.True(t.Battle.isRight);
        t.Host.Input.SetPointer(a + new System.Numerics.Vector2(0, -250), false);
        t.Host.StepFrames(2);
        Assert.False(card.IsFired);
        Assert.Equal(home.X, card.Transform.Position.X, 3);
        Assert.Equal(home.Y, card.Transform.Position.Y, 3);
        Assert.False(t.Battle.isRight);
    }

    [Fact]
    public void A_fired_card_pressed_in_flight_keeps_flying_and_holds_no_lane()
    {
        var t = new CardTable();
        t.ToughEnemies();
        t.Deal((CardLane.Center, 3));
        var card = t.Card(CardLane.Center);
        float home = card.Transform.Position.Y;
        t.Tap(CardLane.Center);
        t.Steps(1);
        var p = t.ScreenPoint(card.GameObject);
        t.Host.Input.SetPointer(p, true);
        t.Host.Input.SetPointer(p, false);
        t.Host.StepFrames(1);
        Assert.True(card.IsFired);
        // A hit may already have destroyed the card; otherwise it must be well above its start,
        // which a card sent home would not be.
        Assert.True(card.GameObject.IsDestroyed || card.Transform.Position.Y > home + 1f);
        Assert.False(t.Battle.isCenter);
    }

    [Fact]
    public void Leaving_the_touched_card_restores_the_held_cards_own_number()
    {
        var t = new CardTable();
        t.Deal((CardLane.Left, 3), (CardLane.Center, 4));
        t.Drag(CardLane.Left, CardLane.Center, release: false);
        var held = Assert.Single(t.Host.FindAllWithTag("CardLeft").Select(o => o.GetComponent<CardBattleState>()!), c => c.isMove);
        Assert.Equal(7, held.cardNum);
        Assert.True(held.isCenterFusion);
        // The pointer stays down while it returns to the left slot, so the 7 shown over the centre
        // card (3 + 4) must fall back to 3 without a release.
        t.Host.Input.SetPointer(t.ScreenPoint(t.Host.Find("cardSlotLeft")!), true);
        t.Host.StepFrames(6);
        Assert.Equal(3, held.cardNum);
        Assert.False(held.isCenterFusion);
    }
}
