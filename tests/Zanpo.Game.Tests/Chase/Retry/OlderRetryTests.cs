/*
 * Covers the older retry components and the two older scenes that go with them. The first class
 * presses buttons on bare components and watches their static press counters, which outlive a
 * scene load, decide when an ad is shown. The second plays each older scene from key pickup to
 * goal and checks that its own reward button pays the right sum.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Chase.Retry;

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

        // Retry and home share one counter per class: two presses on normal and one on hard give 2
        // and 1, while RetryButton stays at 0. Three presses in all show no ad, because no single
        // counter has reached three.
        normal.OnRetrayClick();
        normal.OnTitleClick();
        hard.OnRetrayClick();
        host.StepFrames(1);
        Assert.Equal(0, ads.ShownCount);
        Assert.Equal((2, 1, 0), (NormalRetray.count, HardRetry.count, RetryButton.count));
        // The hard retry was pressed last, and its scene is the one that loads.
        Assert.Equal("HardScene", host.Scenes.ActiveSceneName);

        // A fresh component in the new scene still sees the static count of 2, so this press is
        // the third: it shows the ad, resets the count to 0 and goes to the title.
        var again = new GameObject(host, "normalRetry").AddComponent<NormalRetray>();
        host.StepFrames(1);
        again.OnTitleClick();
        host.StepFrames(1);
        Assert.Equal(1, ads.ShownCount);
        Assert.Equal(0, NormalRetray.count);
        Assert.Equal(GameScenes.Title, host.Scenes.ActiveSceneName);
    }
}

[Collection(FlagCollection.Name)]
public class OlderSceneTests
{
    /// <summary>Carries the hero's movement body (and so the hero) onto a point, as a script's <c>place</c> does.</summary>
    private static void Place(GameHost host, System.Numerics.Vector3 at)
    {
        var body = host.Find("Player")!.GetComponent<Zanpo.Engine.Physics.Rigidbody>()!;
        body.Position = at + new System.Numerics.Vector3(0, Zanpo.Game.Chase.Player.HeroBuilder.BodyHeight, 0);
        // Clearing the velocity keeps earlier motion from carrying the body off the point during
        // the 20 frames in which pickups and the goal can react.
        body.Velocity = System.Numerics.Vector3.Zero;
        host.StepFrames(20);
    }

    [Theory]
    [InlineData("GameScene", 10, "normalCoinButton", 600)]
    [InlineData("HardScene", 30, "hardCoinButton", 900)]
    public void The_older_scenes_are_town_courses_whose_clear_offers_their_own_reward(string scene, int chasers, string rewardButton, int paid)
    {
        var host = GameHosts.New();
        host.Store.SetInt("Coin", 50);
        var ads = host.Service<AdsService>();
        ads.AutoClose = true;
        host.LoadSceneNow(scene);
        host.StepFrames(2);
        Assert.Equal(chasers, host.FindAllWithTag("Enemy").Length);
        Assert.Equal(100, host.FindAllWithTag("Coin").Length);
        Assert.False(host.FindIncludingInactive("enemyMaxImage")!.ActiveInHierarchy, "the cart-limit sign shows with no carts out");
        var manager = host.Find("GameSceneManager")!.GetComponent<Zanpo.Game.Chase.Course.GameSceneManager>()!;
        // The sign is driven by setting the cart count to its limit directly, with no cart
        // spawned; the count goes back to 0 before the course is played.
        manager.enemyShoppingCartCount = manager.enemyMaxCartCount;
        host.StepFrames(1);
        Assert.True(host.FindIncludingInactive("enemyMaxImage")!.ActiveInHierarchy, "the cart-limit sign never shows");
        manager.enemyShoppingCartCount = 0;

        while (host.Find("Key") is { } key) Place(host, key.Transform.Position);
        // The loop above ends only when no object named Key is left, so each placement must really
        // collect its key; a key that stayed would hang the test. The goal comes after the last
        // key.
        Place(host, host.Find("Goal")!.Transform.Position);
        Assert.Equal("おめでとう!!", host.Find("GameClear")!.GetComponent<Zanpo.Engine.UI.Label>()!.Text);
        host.Advance(4.6);
        Assert.True(host.Find("goalCoinButton")!.ActiveInHierarchy);

        // Read just before the click, since coins touched on the way may have changed the starting
        // 50.
        int before = host.Store.GetInt("Coin");
        ads.ForceReady(true);
        Assert.True(host.Find(rewardButton)!.GetComponent<Zanpo.Engine.UI.Button>()!.Click());
        host.Advance(1.1);
        Assert.Equal(before + paid, host.Store.GetInt("Coin"));
        Assert.False(host.FindIncludingInactive(rewardButton)!.ActiveInHierarchy);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
