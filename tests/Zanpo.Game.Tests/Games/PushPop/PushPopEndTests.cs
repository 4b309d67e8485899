/*
 * Checks how a push-pop play ends, what it pays and saves, and how the pop sound is chosen and
 * remembered. The end tests write score and remainTime straight into the manager and step the
 * host, so a full play is not needed. The clear screen and high score come within two frames, the
 * result screen and coins about five seconds later. Saved values are put in the store before the
 * scene loads, because the game reads them as it opens.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.PushPop;
using Zanpo.Game.Games.PushPop.Audio;

namespace Zanpo.Game.Tests.Games.PushPop;

[Collection(FlagCollection.Name)]
public class PushPopEndTests
{
    /// <summary>
    /// The division drops the remainder: 1234 / 5 pays 246 with 4 points lost, 4 points pay
    /// nothing, and 5 are the first to pay a coin.
    /// </summary>
    [Theory]
    [InlineData(1234, 246)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    public void The_result_pays_one_coin_per_five_points_once(int score, int coins)
    {
        var play = new PushPopPlay(coins: 100);
        play.Start();
        play.Touch(play.Pieces()[0]);
        play.Touch(play.Pieces()[0]);
        // Overwrites what the two touches scored, so the payout depends on this number alone while
        // the message still counts two pushes.
        play.Manager.score = score;
        play.Manager.remainTime = 0.01f;
        play.Host.StepFrames(2);
        Assert.True(play.Active("clearUI"));
        Assert.Equal("おめでとう！2コおしたよ！", play.Text("pushCountText"));
        Assert.Equal("0:00", play.Text("timeText"));
        Assert.False(play.Active("popObj"));
        Assert.False(play.Active("resultUI"));
        // Nothing is paid yet on the clear screen; the coins arrive with the result screen.
        Assert.Equal(100, play.Host.Store.GetInt("Coin"));

        play.Host.Advance(5.1);
        Assert.True(play.Active("resultUI"));
        Assert.True(play.Active("danceZanpo"));
        Assert.False(play.Active("pushCountObj"));
        Assert.Equal(coins + "コインゲット!!", play.Text("coinGetText"));
        Assert.Equal(100 + coins, play.Host.Store.GetInt("Coin"));
        Assert.Equal((100 + coins).ToString(), play.Text("coinText"));
        // Three more seconds on the result screen would show up a payment that repeats.
        play.Host.Advance(3);
        Assert.Equal(100 + coins, play.Host.Store.GetInt("Coin"));
    }

    [Theory]
    [InlineData(300, 200, 300)]
    [InlineData(150, 200, 200)]
    public void The_high_score_is_kept_only_when_beaten(int score, int best, int expected)
    {
        // The best score must be in the store before loading, as the label is checked straight
        // after.
        var play = new PushPopPlay(beforeLoad: h => h.Store.SetInt("PopHighScore", best));
        Assert.Equal(best.ToString(), play.Text("highScoreText"));
        play.Start();
        play.Manager.score = score;
        play.Manager.remainTime = 0.01f;
        play.Host.StepFrames(2);
        Assert.Equal(expected, play.Host.Store.GetInt("PopHighScore"));
        Assert.Equal(expected.ToString(), play.Text("highScoreText"));
    }

    [Fact]
    public void The_clock_does_not_run_out_during_a_fever()
    {
        var play = new PushPopPlay();
        play.Start();
        // A full charge alone does not start the fever; clearing the board does.
        play.Manager.feverCharge = PushPopGamesceneManager.FeverFull;
        play.ClearBoard();
        Assert.True(play.Manager.isFever);
        // Half a second left against three seconds played: the clock would run out if it counted
        // during the fever.
        play.Manager.remainTime = 0.5f;
        play.Host.Advance(3);
        Assert.False(play.Manager.isClear);
    }

    [Theory]
    [InlineData("Sound1", 0, 1f)]
    [InlineData("Sound2", 1, 0.6f)]
    [InlineData("Sound3", 2, 1.2f)]
    public void A_chosen_pop_sound_is_saved_previewed_and_played_on_each_pop(string button, int index, float volume)
    {
        var play = new PushPopPlay();
        var source = play.Finger.GetComponent<AudioSource>()!;
        var clip = play.Host.Service<AudioSystem>().Sounds.Get(PushPopSounds.Pops[index]);
        Assert.True(play.Click(button));
        // The default of -1 tells an unsaved choice apart from a saved index 0.
        Assert.Equal(index, play.Host.Store.GetInt("PopSoundNum", -1));
        // The click itself plays the sound as a preview, so clip and volume can be checked before
        // play starts. After a pop the last one-shot must be the same pair.
        Assert.Equal((clip, volume), source.OneShots.Last());
        for (int i = 0; i < 3; i++) Assert.Equal(i == index, play.Active("soundTrueList" + i));

        play.Start();
        play.Touch(play.Pieces()[0]);
        Assert.Equal((clip, volume), source.OneShots.Last());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_saved_pop_sound_is_chosen_when_the_game_opens(int saved)
    {
        var play = new PushPopPlay(beforeLoad: h => h.Store.SetInt("PopSoundNum", saved));
        Assert.Equal(saved, play.Finger.ChosenSound().Index);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == saved, play.Finger.isHitSoundList[i]);
            Assert.Equal(i == saved, play.Active("soundTrueList" + i));
        }
    }

    [Fact]
    public void With_no_sound_chosen_the_first_plays_at_full_volume()
    {
        var play = new PushPopPlay();
        // Opening the game may have marked a sound as chosen, so the marks are cleared to reach
        // the fallback of index 0 at volume 1.
        for (int i = 0; i < 3; i++) play.Finger.isHitSoundList[i] = false;
        Assert.Equal((0, 1f), play.Finger.ChosenSound());
    }
}
