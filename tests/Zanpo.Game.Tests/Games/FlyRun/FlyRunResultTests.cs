/*
 * Checks how a fly-run stage ends: the dummy at the goal, the announcement, the score with its
 * coins, level and high score, and the buttons that leave the result board. Most tests do not fly
 * the course but set the manager's item counts and isEnd, then step frames until the board is up.
 * After a scene load the manager is looked up again, because each load brings a new one. What was
 * kept is read from the host's store, and ads are counted on the play's ad service.
 */
using Zanpo.Game.Games.FlyRun;
using Zanpo.Game.Games.FlyRun.Scenes;

namespace Zanpo.Game.Tests.Games.FlyRun;

[Collection(FlagCollection.Name)]
public class FlyRunResultTests
{
    [Fact]
    public void The_result_scores_each_kind_by_its_points_pays_the_sum_and_raises_the_level()
    {
        var play = new FlyRunPlay(savedLevel: 3, coins: 100);
        play.ClearCourse();
        play.Launch();
        play.EndWith(4, 2, 3, 1); // 4 × 10 + 2 × 5 + 3 × 5; the missed item scores nothing
        Assert.True(play.Active("resultUI"));
        Assert.Equal(new[] { "4", "2", "3" }, Enumerable.Range(0, 3).Select(i => play.Text("pointTextList" + i)));
        Assert.Equal("65", play.Text("scoreText"));
        Assert.Equal("65" + ZanpoFlyRunGameSceneManager.CoinGetSuffix, play.Text("coinGetText"));
        // The play began with 100 saved coins and the score is 65, so 165 must be both in the
        // store and on the label.
        Assert.Equal(165, play.Host.Store.GetInt("Coin"));
        Assert.Equal("165", play.Text("coinText"));
        Assert.Equal(4, play.Host.Store.GetInt("FlyRunLevel"));
        Assert.Equal(65, play.Host.Store.GetInt("FlyRunHighScore"));

        play.Host.StepFrames(120);
        Assert.Equal(165, play.Host.Store.GetInt("Coin")); // paid once, not every frame
        Assert.Equal(4, play.Host.Store.GetInt("FlyRunLevel"));
    }

    [Theory]
    [InlineData(50, 65)]
    [InlineData(80, 80)]
    public void Only_a_better_score_is_kept_as_the_high_score(int best, int kept)
    {
        var play = new FlyRunPlay();
        play.Host.Store.SetInt("FlyRunHighScore", best);
        // The best score goes into the store only after the play was built, so the scene is loaded
        // again to make a manager that starts with it.
        play.Host.LoadSceneNow(FlyRunLaunch.FlyRunScene);
        play.Host.StepFrames(1);
        var manager = play.Host.FindComponent<ZanpoFlyRunGameSceneManager>()!;
        // Counts of 4, 2 and 3 at 10, 5 and 5 points make 65, which beats a best of 50 but not one
        // of 80.
        for (int i = 0; i < 4; i++) manager.itemCountList[i] = new[] { 4, 2, 3, 0 }[i];
        manager.isEnd = true;
        play.Host.StepFrames(60 * 6);
        Assert.Equal(kept, play.Host.Store.GetInt("FlyRunHighScore"));
        Assert.Equal(kept.ToString(), play.Text("highScoreText"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_stage_with_no_miss_shows_the_complete_text_and_one_miss_the_goal_announcement(int missed, bool complete)
    {
        var play = new FlyRunPlay();
        play.Launch();
        play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.MissIndex] = missed;
        play.Manager.isEnd = true;
        play.Host.StepFrames(2);
        Assert.Equal(complete, play.Active("completeText"));
        Assert.Equal(!complete, play.Active("getAnnounceText"));
        Assert.Equal(FlyRunCanvas.CompleteWords, play.Text("completeText"));
        Assert.False(play.Active("resultUI"));
        // The announcement comes first and the board replaces it, so both texts must be gone by
        // the time resultUI shows.
        play.Host.StepFrames(60 * 5 + 10);
        Assert.False(play.Active("completeText"));
        Assert.False(play.Active("getAnnounceText"));
        Assert.True(play.Active("resultUI"));
    }

    [Theory]
    [InlineData(0, true, 1, 1)]   // a normal stage: the bonus stage next, paid for by the ad
    [InlineData(0, false, 0, 0)]  // no ad, no bonus stage: nothing happens
    [InlineData(1, true, 0, 1)]   // a bonus stage: on to a normal one, with the ad that is ready
    [InlineData(1, false, 0, 0)]  // and without one when none is
    public void Next_leads_to_the_bonus_stage_for_an_ad_and_back_to_a_normal_one_either_way(int savedBonus, bool adReady, int bonusAfter, int adsShown)
    {
        var play = new FlyRunPlay(savedBonus: savedBonus);
        play.ClearCourse();
        play.Launch();
        play.EndWith(1, 1, 1, 0);
        Assert.Equal(savedBonus == 0, play.Active("bonusStageText"));
        Assert.Equal(savedBonus == 1, play.Active("nextText"));
        play.Ads.ForceReady(adReady);
        // A new stage loads the same scene name again, so the name cannot show that anything
        // happened; a higher load count can.
        int loadsBefore = play.Host.Scenes.LoadCount;
        Assert.True(play.Click("NextButton"));
        play.Host.StepFrames(2);
        Assert.Equal(adsShown, play.Ads.ShownCount);
        Assert.Equal(bonusAfter, play.Host.Store.GetInt("FlyRunBonus", 0));
        // A bonus stage always leads on, while a normal one leads on only with an ad. For (0,
        // false) the old scene stays, so the checks on the next stage are skipped.
        bool moved = savedBonus == 1 || adReady;
        Assert.Equal(moved, play.Host.Scenes.LoadCount > loadsBefore);
        if (!moved) return;
        var next = play.Host.FindComponent<ZanpoFlyRunGameSceneManager>()!;
        Assert.Equal(bonusAfter == 1, next.isBonus);
        Assert.Equal(bonusAfter == 1, play.Active("mutantMokujin"));
        Assert.Equal(bonusAfter == 0, play.Active("mokujin"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Home_goes_to_the_title_with_an_ad_if_one_is_ready_and_retry_needs_none(bool adReady, int adsShown)
    {
        // Starting in a bonus stage makes the retry check meaningful: the flag has to survive the
        // reload instead of matching a default.
        var play = new FlyRunPlay(savedBonus: 1);
        play.Launch();
        play.EndWith(0, 0, 0, 0);
        play.Ads.ForceReady(adReady);
        Assert.True(play.Click("RetryButton"));
        play.Host.StepFrames(2);
        Assert.Equal(0, play.Ads.ShownCount);
        Assert.Equal(FlyRunLaunch.FlyRunScene, play.Host.Scenes.ActiveSceneName);
        var again = play.Host.FindComponent<ZanpoFlyRunGameSceneManager>()!;
        Assert.True(again.isBonus, "a retry plays the same kind of stage");

        // The retried stage is ended directly on its new manager. The retry showed no ad, so a
        // ready one is still there for the home button.
        again.isEnd = true;
        play.Host.StepFrames(60 * 6);
        Assert.True(play.Click("HomeButton"));
        play.Host.StepFrames(2);
        Assert.Equal(adsShown, play.Ads.ShownCount);
        Assert.Equal(GameScenes.Title, play.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_dummy_at_the_goal_flies_off_when_hit_and_the_stage_ends_four_seconds_later()
    {
        var play = new FlyRunPlay();
        play.ClearCourse();
        play.Launch();
        // Two units short of the goal, the hero reaches it by itself within the next 60 frames.
        play.Place(FlyRunSceneBuilder.GoalZ - 2f);
        play.Host.StepFrames(60);
        Assert.True(play.Manager.isGoal);
        Assert.True(play.Active("lastCamera"));
        Assert.False(play.Active("mainCamera"));
        var dummy = play.Host.Find("mokujin")!;
        float restY = dummy.Transform.Position.Y;
        play.Host.StepFrames(60 * 2);
        Assert.True(dummy.Transform.Position.Y > restY + 1f, "the dummy is knocked up into the air");
        // The goal was reached somewhere in the first 60 frames, so at most three seconds have
        // passed since then and the stage must still run. After 180 more frames at least five have
        // passed, beyond the four-second wait.
        Assert.False(play.Manager.isEnd);
        play.Host.StepFrames(60 * 3);
        Assert.True(play.Manager.isEnd);
        Assert.Equal(0f, play.X, 3);
    }
}
