/*
 * Checks the hub's million-coin bonus, from the tap that brings it up to the button that closes
 * it. BonusShown opens a hub with a chosen saved balance and returns it with the bonus component.
 * The tests separate the saved balance, which changes at once, from the number on screen, which
 * climbs and holds the panel open until isWait is set.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Hub;

[Collection(FlagCollection.Name)]
public class MillionCoinBonusTests
{
    private static (HubScene Hub, MillionCoinBonus Bonus) BonusShown(int coins)
    {
        var hub = HubScene.Open((CoinWallet.CoinKey, coins));
        hub.Tap();
        return (hub, hub.Component<MillionCoinBonus>());
    }

    [Fact]
    public void Using_the_bonus_saves_a_million_more_coins_and_the_use_at_once()
    {
        var (hub, bonus) = BonusShown(coins: 500);
        Assert.Equal("500", hub.TextOf("coinText"));

        hub.Click(nameof(MillionCoinBonus.MillionCoinUse));

        Assert.Equal(1_000_500, hub.Host.Store.GetInt(CoinWallet.CoinKey));
        Assert.Equal(1, hub.Host.Store.GetInt(Title.BonusKey));
        Assert.Equal(1, hub.Title.bonusNum);
        Assert.False(hub.IsShown("useButton"));
        Assert.True(bonus.isEffect);
    }

    [Fact]
    public void The_count_up_takes_a_hundred_steps_and_ends_exactly_on_the_new_balance()
    {
        var (hub, bonus) = BonusShown(coins: 500);
        bonus.MillionCoinUse();
        long usedAt = hub.Host.Time.FixedStepCount;

        // The expected text is worked out from fixed steps, not frames, since a frame need not run
        // exactly one. From 500 to 1000500 in 100 steps is 10000 a step: 10500 after the first,
        // 1000500 after the hundredth, and isWait only on the 101st.
        while (!bonus.isWait)
        {
            hub.Host.StepFrames(1);
            long steps = hub.Host.Time.FixedStepCount - usedAt;
            Assert.Equal(500 + Math.Min(steps, 100) * MillionCoinBonus.CountStep, long.Parse(hub.TextOf("coinText")));
            Assert.Equal(steps > 100, bonus.isWait);
            Assert.True(steps <= 101, "the count-up should finish on its 101st step");
        }
        Assert.Equal("1000500", hub.TextOf("coinText"));
    }

    [Fact]
    public void The_close_button_does_nothing_until_the_count_up_has_finished()
    {
        var (hub, _) = BonusShown(coins: 0);
        hub.Click(nameof(MillionCoinBonus.MillionCoinUse));

        // Neither this press nor the one after Advance(1) may close the panel; the same press
        // works once 2.5 have passed in all.
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        hub.Host.Advance(1);
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        Assert.True(hub.IsShown("bonusImage"));
        Assert.False(hub.IsShown("playSelect"));

        hub.Host.Advance(1.5);
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        Assert.False(hub.IsShown("bonusImage"));
        Assert.True(hub.IsShown("playSelect"));
    }

    [Fact]
    public void Closing_without_taking_the_bonus_is_not_possible()
    {
        var (hub, _) = BonusShown(coins: 0);
        // Waiting alone must not unlock the button: 5 is twice the time that is enough after a
        // use.
        hub.Host.Advance(5);
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        Assert.True(hub.IsShown("bonusImage"));
        Assert.Equal(0, hub.Host.Store.GetInt(Title.BonusKey));
    }
}
