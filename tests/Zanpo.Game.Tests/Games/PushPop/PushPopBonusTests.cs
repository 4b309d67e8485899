/*
 * Covers the ways out of the push-pop result screen: bonus play, retry and home. Each test reaches
 * that screen through AtResult, with ads either ready or never available, then clicks a button and
 * steps a few frames for the ad and scene change. The waiting bonus is held in the static
 * isPopBonus, which outlives a scene load.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Games.PushPop;

namespace Zanpo.Game.Tests.Games.PushPop;

/// <summary>
/// The shared collection keeps these tests from running beside others in it that touch the same
/// static flags.
/// </summary>
[Collection(FlagCollection.Name)]
public class PushPopBonusTests
{
    /// <summary>
    /// Cuts the clock to 0.01 seconds so the play ends at once, then waits 5.5 seconds because the
    /// result screen follows the clear screen only after about five.
    /// </summary>
    private static PushPopPlay AtResult(bool adsReady)
    {
        var play = new PushPopPlay(adsReady: adsReady);
        play.Start();
        play.Manager.remainTime = 0.01f;
        play.Host.Advance(5.5);
        Assert.True(play.Active("resultUI"));
        return play;
    }

    [Fact]
    public void The_bonus_play_starts_on_cubes_that_all_score_20_then_turns_normal_at_the_first_flip()
    {
        var play = AtResult(adsReady: true);
        Assert.True(play.Click("BonusPlay"));
        play.Host.StepFrames(3);
        Assert.Equal(1, play.Host.Service<AdsService>().ShownCount);
        Assert.True(PushPopGamesceneManager.isPopBonus);
        Assert.Equal(0, play.Manager.score);
        Assert.All(play.Pieces(), p => Assert.Equal("PopCube", p.Tag));
        Assert.Equal(36, play.Pieces().Count);

        play.Start();
        // Pieces is asked again on each pass because a popped piece drops out of it, so index 0 is
        // always one not yet popped.
        for (int i = 0; i < 5; i++) play.Touch(play.Pieces()[0]);
        Assert.Equal(5 * PushPopGamesceneManager.ComboScore, play.Manager.score);
        Assert.Equal(5, play.Manager.comboCount);

        // Pops the remaining 31 cubes and waits for the flip, which ends the bonus and brings
        // colour-tagged pieces.
        play.ClearBoard();
        Assert.False(PushPopGamesceneManager.isPopBonus);
        Assert.False(play.Manager.isFever);
        Assert.All(play.Pieces(), p => Assert.Contains(p.Tag, play.Manager.colorTagList));
    }

    [Fact]
    public void The_bonus_play_needs_an_ad_and_home_and_retry_go_on_without_one()
    {
        var play = AtResult(adsReady: false);
        Assert.True(play.Click("BonusPlay"));
        play.Host.StepFrames(2);
        Assert.False(PushPopGamesceneManager.isPopBonus);
        Assert.True(play.Active("resultUI"));

        Assert.True(play.Click("Retry"));
        play.Host.StepFrames(2);
        Assert.Equal("PushZanpo", play.Host.Scenes.ActiveSceneName);
        Assert.True(play.Active("startUI"));

        // A second play has its own host, so the count of shown ads below covers this run alone.
        var home = AtResult(adsReady: false);
        Assert.True(home.Click("HomeClick"));
        home.Host.StepFrames(2);
        Assert.Equal("Title Scene", home.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, home.Host.Service<AdsService>().ShownCount);
    }

    [Fact]
    public void Home_clears_a_waiting_bonus_play()
    {
        var play = AtResult(adsReady: true);
        // Set by hand, so the flag is waiting without an ad or a bonus click.
        PushPopGamesceneManager.isPopBonus = true;
        Assert.True(play.Click("HomeClick"));
        play.Host.StepFrames(2);
        Assert.False(PushPopGamesceneManager.isPopBonus);
        Assert.Equal("Title Scene", play.Host.Scenes.ActiveSceneName);
    }
}
