/*
 * Exercises the two ways a press is tied to an ad. EveryThirdPress runs its action on every call
 * and counts presses in a field passed by reference, while AdGated runs its action only when an ad
 * was shown. The private Host helper builds a fresh host and sets whether ads are available. The
 * counters are static fields of the game's retry classes, so the expected numbers hold only if
 * they stand at zero when a test starts.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;
using Zanpo.Game.Chase.Retry;

namespace Zanpo.Game.Tests.Ads;

[Collection(FlagCollection.Name)]
public class AdPatternsTests
{
    private static (GameHost Host, AdsService Ads) Host(AdsMode mode)
    {
        var host = GameHosts.New();
        var ads = host.Service<AdsService>();
        ads.Mode = mode;
        ads.AutoClose = true;
        return (host, ads);
    }

    [Fact]
    public void Every_third_press_shows_an_ad_and_restarts_the_count_and_every_press_acts()
    {
        var (host, ads) = Host(AdsMode.Always);
        int acted = 0;
        var shownAt = new List<int>();
        for (int press = 1; press <= 6; press++)
        {
            if (AdPatterns.EveryThirdPress(host, ref RetryButton.count, () => acted++)) shownAt.Add(press);
            // Frames must pass between presses so that an ad that closes itself can go before the
            // next one is due.
            host.StepFrames(2);
        }
        Assert.Equal(new[] { 3, 6 }, shownAt);
        Assert.Equal(6, acted);
        Assert.Equal(2, ads.ShownCount);
        Assert.Equal(0, RetryButton.count);
    }

    [Fact]
    public void With_no_ad_ready_at_the_third_press_the_count_runs_on_and_that_class_shows_no_more_ads()
    {
        var (host, ads) = Host(AdsMode.Never);
        int acted = 0;
        // These presses take the count to 3 without an ad, and only a shown ad resets it, so the
        // next five run from 4 to 8 and never land on 3 again.
        for (int press = 0; press < 3; press++) AdPatterns.EveryThirdPress(host, ref NormalRetray.count, () => acted++);
        ads.Mode = AdsMode.Always;
        for (int press = 0; press < 5; press++) AdPatterns.EveryThirdPress(host, ref NormalRetray.count, () => acted++);

        Assert.Equal(8, acted);
        Assert.Equal(0, ads.ShownCount);
        Assert.Equal(8, NormalRetray.count);
    }

    [Fact]
    public void Each_class_counts_its_own_presses()
    {
        var (host, ads) = Host(AdsMode.Always);
        AdPatterns.EveryThirdPress(host, ref HardRetry.count, () => { });
        AdPatterns.EveryThirdPress(host, ref HardRetry.count, () => { });
        AdPatterns.EveryThirdPress(host, ref RetryButton.count, () => { });
        Assert.Equal(0, ads.ShownCount);
        Assert.Equal(2, HardRetry.count);
        Assert.Equal(1, RetryButton.count);
    }

    [Fact]
    public void An_ad_gated_action_runs_right_after_its_ad_and_not_at_all_without_one()
    {
        var (host, ads) = Host(AdsMode.Never);
        int acted = 0;
        for (int press = 0; press < 4; press++) Assert.False(AdPatterns.AdGated(host, () => acted++));
        Assert.Equal(0, acted);

        ads.Mode = AdsMode.Always;
        Assert.True(AdPatterns.AdGated(host, () => acted++));
        Assert.Equal(1, acted);
        // No frame has run since the press, so the ad is still up although the action has already
        // happened.
        Assert.True(ads.IsShowing);
        Assert.Equal(1, ads.ShownCount);
    }
}
