/*
 * Checks the box that ends a crane game: what it shows, when the sad voice plays, and where its
 * retry, home and new game buttons lead with and without an ad. OutOfTries plays the usual
 * starting point, three used tries with one large doll won, and the tests click on from there. The
 * tries left and the end flag are static, so they outlast a scene and have to be put back when the
 * player leaves.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.Crane;

namespace Zanpo.Game.Tests.Games.Crane;

/// <summary>
/// Static crane state such as craneCount is shared, so the tests of this collection take turns.
/// </summary>
[Collection(FlagCollection.Name)]
public class CraneRetryBoxTests
{
    /// <summary>A game on the large set with one doll won and the three tries used up.</summary>
    private static CranePlay OutOfTries(bool? adReady)
    {
        // The 50 coins at the start plus 200 for the large doll give the 250 that the tests
        // expect.
        var play = new CranePlay(coins: 50, adReady: adReady).Choose(nameof(DollSpawnGenarator.LargeDollSpawn));
        for (int i = 0; i < 3; i++)
        {
            Assert.True(play.Click(nameof(CraneController.CraneMove)));
            // Drop at once, over the empty left of the machine: nothing is caught.
            play.Crane.isLoose = false;
            play.Seconds(0.05);
            Assert.True(play.Click(nameof(CraneController.CraneUp)));
            // Dropped on the second try, so the game has a win but its last try has none. That is
            // the case in which the end voice plays.
            if (i == 1) play.DropInChute(play.Spawner.largeDoll!);
            play.Until(() => !play.Crane.isPush);
        }
        // The claw is ready again before the box is up, so two frames are left for the game to
        // end.
        play.Host.StepFrames(2);
        return play;
    }

    [Fact]
    public void After_three_tries_the_retry_box_shows_the_dolls_won()
    {
        var play = OutOfTries(adReady: true);
        Assert.True(CraneController.isEnd);
        Assert.True(play.Active("retryBox"));
        Assert.True(play.Active("retryButton"));
        Assert.True(play.Active("doolGetText"));
        Assert.False(play.Active("completeText"));
        Assert.False(play.Active("craneBox"));
        Assert.False(play.Active("stageBGM"));
        Assert.Equal("1" + CreanGameSeanManager.CountSuffix, play.Text("dollCountText"));
        Assert.Equal(250, play.Balance);
        var sounds = play.Manager.GetComponent<AudioSource>()!.OneShots;
        Assert.Single(sounds, s => s.Clip == play.Manager.endSE);
        // A doll paid on an earlier try, not on the last: the sad voice sounds.
        Assert.Single(sounds, s => s.Clip == play.Manager.endVoice);
    }

    [Fact]
    public void The_end_voice_keeps_quiet_when_the_last_try_won_a_doll()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.DollMiddleSpawn), settle: 0.5);
        // Leaves one try, so the next drop ends the game without playing all three.
        CraneController.craneCount = 1;
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        play.Seconds(0.05);
        Assert.True(play.Click(nameof(CraneController.CraneUp)));
        // Falls while the last try is still running, which makes it a win of that try.
        play.DropInChute(play.Spawner.middleDoll!);
        play.Until(() => !play.Crane.isPush);
        play.Host.StepFrames(2);
        Assert.True(play.Active("retryBox"));
        Assert.DoesNotContain(play.Manager.GetComponent<AudioSource>()!.OneShots, s => s.Clip == play.Manager.endVoice);
    }

    [Theory]
    [InlineData(true, 3, false, 1)]
    [InlineData(false, 0, true, 0)]
    public void An_ad_buys_three_more_tries_on_the_same_dolls_and_without_one_the_box_stays(bool adReady, int tries, bool boxStays, int adsShown)
    {
        var play = OutOfTries(adReady);
        // Counted right before the click, so the check does not depend on whether the paid doll
        // has already vanished.
        int large = play.Count("ZanpoDollLarge");
        Assert.True(play.Click(nameof(CreanGameSeanManager.RetryClick)));
        play.Host.StepFrames(2);
        Assert.Equal(tries, CraneController.craneCount);
        Assert.Equal(boxStays, CraneController.isEnd);
        Assert.Equal(boxStays, play.Active("retryBox"));
        Assert.Equal(!boxStays, play.Active("craneBox"));
        Assert.Equal(!boxStays, play.Active("stageBGM"));
        Assert.Equal(adsShown, play.Ads.ShownCount);
        // The dolls left in the machine stay, and so does what was won.
        Assert.Equal(large, play.Count("ZanpoDollLarge"));
        Assert.Equal(1, play.Manager.getLargeDoll);
        Assert.Equal(250, play.Balance);
        if (boxStays) return;
        // A full try follows, to show that the claw really works again and takes the count from 3
        // to 2.
        Assert.True(play.Active("number3"));
        play.PlayTry();
        Assert.Equal(2, CraneController.craneCount);
    }

    [Theory]
    [InlineData(nameof(CreanGameSeanManager.HomeClick), true, "Title Scene")]
    [InlineData(nameof(CreanGameSeanManager.HomeClick), false, "Title Scene")]
    [InlineData(nameof(CreanGameSeanManager.NewGameClick), true, "CraneGame")]
    [InlineData(nameof(CreanGameSeanManager.NewGameClick), false, "CraneGame")]
    public void Home_and_a_new_game_go_on_with_or_without_an_ad_and_give_back_three_tries(string button, bool adReady, string scene)
    {
        var play = OutOfTries(adReady);
        Assert.True(play.Click(button));
        play.Host.StepFrames(2);
        Assert.Equal(scene, play.Host.Scenes.ActiveSceneName);
        Assert.Equal(adReady ? 1 : 0, play.Ads.ShownCount);
        // A new scene does not reset static fields by itself, so both are checked after the
        // change.
        Assert.Equal(3, CraneController.craneCount);
        Assert.False(CraneController.isEnd);
        Assert.Equal(250, play.Balance);
        if (scene != CraneLaunch.CraneGameScene) return;
        // A new machine: the set buttons again, no dolls, three tries.
        Assert.True(play.Active("setBoard"));
        Assert.Equal(0, play.Count("ZanpoDollLarge"));
        Assert.False(play.Active("retryBox"));
    }

    [Fact]
    public void The_home_button_leaves_in_the_middle_of_a_game_too()
    {
        var play = new CranePlay(adReady: false).Choose(nameof(DollSpawnGenarator.SmallDollSpawn), settle: 0.2);
        // One try brings the count down to 2, so that the return to 3 after leaving can be seen.
        play.PlayTry();
        Assert.Equal(2, CraneController.craneCount);
        Assert.True(play.Click("homeButton"));
        play.Host.StepFrames(2);
        Assert.Equal("Title Scene", play.Host.Scenes.ActiveSceneName);
        Assert.Equal(3, CraneController.craneCount);
    }
}
