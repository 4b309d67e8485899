/*
 * Tests when the retry screen's buttons show an ad and where they lead. The nested Course loads a
 * town course at Training level, and its Press opens the retry screen without a catch, clicks a
 * button and lets the scene change finish. RetryButton.count is static and survives each reload,
 * so the tests follow it together with the number of ads shown. The remaining cases cover home,
 * the revive, the retry of two other games and the log line on opening.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Retry;

[Collection(FlagCollection.Name)]
public class RetryPacingTests
{
    private sealed class Course
    {
        public readonly GameHost Host = GameHosts.New();
        public AdsService Ads => Host.Service<AdsService>();

        public Course()
        {
            Title.isOniGokko = true;
            ChaseCourse.Select(CourseKind.Town, CourseLevel.Training);
            Ads.AutoClose = true;
            Host.LoadSceneNow(ChaseCourse.TownScene);
            Host.StepFrames(1);
        }

        /// <summary>Shows the retry screen as a catch would, presses a button on it and lets the frame finish.</summary>
        public GameObject Press(string button)
        {
            // The retry screen of the current scene is kept and returned, so a caller can tell
            // from IsDestroyed that the scene was reloaded even when the new one has the same
            // name.
            var before = Host.FindIncludingInactive("retryButton")!;
            // The screen is made active first, so that the buttons can be found by Host.Find and
            // clicked.
            before.SetActive(true);
            Assert.True(Host.Find(button)!.GetComponent<Button>()!.Click());
            Host.StepFrames(2);
            return before;
        }
    }

    [Fact]
    public void Every_third_retry_shows_an_ad_and_the_count_starts_again()
    {
        var course = new Course();
        course.Ads.ForceReady(true);
        // Index is the press, from 0. The third press (index 2) raises the count to 3, shows the
        // first ad and sets the count to 0; the sixth repeats this for a second ad.
        int[] adsAfter = { 0, 0, 1, 1, 1, 2 };
        int[] countAfter = { 1, 2, 0, 1, 2, 0 };
        for (int press = 0; press < 6; press++)
        {
            var screen = course.Press("OnRetrayClick");
            Assert.True(screen.IsDestroyed, "the course reloads on every retry");
            Assert.Equal(ChaseCourse.TownScene, course.Host.Scenes.ActiveSceneName);
            Assert.Equal(adsAfter[press], course.Ads.ShownCount);
            Assert.Equal(countAfter[press], RetryButton.count);
        }
    }

    [Fact]
    public void With_no_ad_at_the_third_retry_no_later_retry_shows_one()
    {
        var course = new Course();
        course.Ads.ForceReady(false);
        for (int press = 0; press < 3; press++) course.Press("OnRetrayClick");
        // Without an ad the count stays at 3 instead of going back to 0, which sets up the second
        // half of the test.
        Assert.Equal(3, RetryButton.count);

        course.Ads.ForceReady(true);
        for (int press = 0; press < 6; press++)
        {
            var screen = course.Press("OnRetrayClick");
            Assert.True(screen.IsDestroyed);
        }
        // The count runs on from 4 to 9 and none of these presses shows an ad, not even at 6 or 9:
        // a missed third press stops the ads rather than postponing them.
        Assert.Equal(0, course.Ads.ShownCount);
        Assert.Equal(9, RetryButton.count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_leaves_for_the_title_with_or_without_an_ad_showing_one_when_ready(bool adReady)
    {
        var course = new Course();
        course.Ads.ForceReady(adReady);
        course.Press("OnTitleClick");
        Assert.Equal(GameScenes.Title, course.Host.Scenes.ActiveSceneName);
        Assert.Equal(adReady ? 1 : 0, course.Ads.ShownCount);
    }

    [Fact]
    public void The_revive_waits_for_an_ad()
    {
        var course = new Course();
        course.Ads.ForceReady(false);
        course.Press("retryCoinButton");
        // The scene name alone would not show a reload; what matters here is that the click
        // neither leaves for the title nor shows an ad.
        Assert.Equal(ChaseCourse.TownScene, course.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, course.Ads.ShownCount);
    }

    public enum Game { OniHunt, ParkBattle }

    /// <summary>The retry of the oni hunt and of the park battle reloads its own game, showing an ad when one is ready.</summary>
    [Theory]
    [InlineData(Game.OniHunt, true)]
    [InlineData(Game.OniHunt, false)]
    [InlineData(Game.ParkBattle, true)]
    [InlineData(Game.ParkBattle, false)]
    public void The_other_games_retry_reloads_their_own_scene_with_or_without_an_ad(Game game, bool adReady)
    {
        var course = new Course();
        // The town course is already loaded; only the mode flags change, so the retry must choose
        // its scene from these flags and not from the scene it stands in.
        Title.isOniGokko = false;
        if (game == Game.OniHunt) Title.isOniTaiji = true;
        else Title.isParkBattle = true;
        course.Ads.ForceReady(adReady);
        course.Press("OnRetrayClick");
        // Here the very first press shows an ad when one is ready, unlike the chase, which waits
        // for its third.
        Assert.Equal(adReady ? 1 : 0, course.Ads.ShownCount);
        Assert.Equal(game == Game.OniHunt ? RetryButton.OniTaijiScene : RetryButton.ParkBattleScene, course.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_retry_screen_logs_that_an_ad_is_ready_when_it_opens()
    {
        var course = new Course();
        course.Ads.ForceReady(true);
        // Activating the object is what opens the screen; the log line is expected within one
        // frame.
        course.Host.FindIncludingInactive("retryButton")!.SetActive(true);
        course.Host.StepFrames(1);
        Assert.True(course.Host.Log.Contains("準備OK"));
    }
}
