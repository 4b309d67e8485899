using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Retry;

[Collection(FlagCollection.Name)]
public class OlderRetryTests
{
    [Fact]
    public void The_older_screens_pace_retry_and_home_together_on_counters_of_their_own()
    {
        var host = GameHosts.New();
        var ads = host.Service<AdsService>();
        ads.ForceReady(true);
        ads.AutoClose = true;
        var normal = new GameObject(host, "normalRetry").AddComponent<NormalRetray>();
        var hard = new GameObject(host, "hardRetry").AddComponent<HardRetry>();
        host.StepFrames(1);

        normal.OnRetrayClick();
        normal.OnTitleClick();
        hard.OnRetrayClick();
        host.StepFrames(1);
        Assert.Equal(0, ads.ShownCount);
        Assert.Equal((2, 1, 0), (NormalRetray.count, HardRetry.count, RetryButton.count));
        Assert.Equal("HardScene", host.Scenes.ActiveSceneName);

        var again = new GameObject(host, "normalRetry").AddComponent<NormalRetray>();
        host.StepFrames(1);
        again.OnTitleClick();
        host.StepFrames(1);
        Assert.Equal(1, ads.ShownCount);
        Assert.Equal(0, NormalRetray.count);
        Assert.Equal(GameScenes.Title, host.Scenes.ActiveSceneName);
    }
}
