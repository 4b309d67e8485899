/*
 * Plays a real catch in the town course and follows it to the retry screen and the revive.
 * CaughtInTown loads the scene, warps a chaser next to the hero and steps frames until the hero is
 * dead; the test then checks the delay of the buttons and tries the revive without and with an ad
 * ready.
 */
using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Retry;

[Collection(FlagCollection.Name)]
public class CaughtInCourseTests
{
    private static bool Active(GameHost host, string name) => host.FindIncludingInactive(name)!.ActiveInHierarchy;

    /// <summary>Town at Normal with the chosen skin; the nearest chaser is put right beside the hero.</summary>
    private static (GameHost Host, ZanpoState Hero) CaughtInTown(bool cat)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        if (cat) (PlayerSkinList.isPlayerZanpo, PlayerSkinList.isPlayerCat) = (false, true);
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Normal);
        host.Service<AdsService>().AutoClose = true;
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.StepFrames(2);
        var hero = host.FindWithTag("Player")!.GetComponent<ZanpoState>()!;
        var chaser = host.FindAllWithTag("Enemy").First().GetComponent<NavAgent>()!;
        // The chaser starts 2.5 units away and must close the gap itself, so the catch goes
        // through the game's own path; 300 frames is the limit before the test gives up.
        chaser.Warp(hero.Transform.Position + new Vector3(0, 0, 2.5f));
        for (int i = 0; i < 300 && !hero.isDeath; i++) host.StepFrames(1);
        Assert.True(hero.isDeath, "the chaser never caught the hero");
        return (host, hero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_caught_hero_gets_the_retry_screen_a_second_and_a_half_later_and_the_revive_waits_for_an_ad(bool cat)
    {
        var (host, hero) = CaughtInTown(cat);
        Assert.Equal(cat, host.Find("PlayerBox")!.GetComponent<PlayerOpen>()!.isSmallSize);
        Assert.Equal("Game Over", host.Find("GameOverText")!.GetComponent<Label>()!.Text);

        // 1.4 seconds and then 1.6 in total lie on either side of the 1.5 second delay.
        host.Advance(1.4);
        Assert.False(Active(host, "retryButton"));
        host.Advance(0.2);
        Assert.True(Active(host, "retryButton"));
        Assert.True(Active(host, "retryCoinButton"));
        Assert.False(Active(host, "goalCoinButton"));

        var ads = host.Service<AdsService>();
        var revive = host.Find("retryCoinButton")!.GetComponent<Button>()!;
        // With no ad ready the click must leave the hero dead, even after two frames for a late
        // reaction.
        ads.ForceReady(false);
        revive.Click();
        host.StepFrames(2);
        Assert.True(hero.isDeath);

        ads.ForceReady(true);
        revive.Click();
        // No frame is stepped after this click, so with AutoClose on, showing the ad, closing it
        // and reviving must all finish inside Click.
        Assert.Equal(1, ads.ShownCount);
        Assert.False(hero.isDeath);
        Assert.False(Active(host, "retryButton"));
        Assert.Equal("", host.Find("GameOverText")!.GetComponent<Label>()!.Text);
    }
}
