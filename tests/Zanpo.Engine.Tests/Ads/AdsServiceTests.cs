/*
 * Exercises the ad service without a window: its readiness modes, the card it shows, the card's
 * countdown and the close button. Make supplies a fresh host with a silent log and the service
 * taken from that host, so stepping the host's frames also moves the service's time. Frames last
 * 1/60 s, and the frame counts are chosen to land just before and exactly on a time limit.
 */
using Zanpo.Engine.Ads;

namespace Zanpo.Engine.Tests.Ads;

public sealed class AdsServiceTests
{
    private static (GameHost host, AdsService ads) Make()
    {
        var host = new GameHost(log: new Log { Echo = null });
        return (host, host.Service<AdsService>());
    }

    [Theory]
    [InlineData("always", true)]
    [InlineData("never", false)]
    [InlineData("cooldown 5", true)]
    public void A_fresh_service_is_ready_as_its_mode_says(string mode, bool ready)
    {
        var (_, ads) = Make();
        Assert.True(AdsMode.TryParse(mode, out var parsed));
        ads.Mode = parsed;
        Assert.Equal(ready, ads.IsReady());
    }

    [Fact]
    public void The_default_mode_is_always_so_ad_gated_buttons_never_trap_the_player()
    {
        var (_, ads) = Make();
        Assert.Equal(AdsMode.Always, ads.Mode);
        Assert.True(ads.IsReady());
    }

    /// <summary>
    /// In turn: empty text, an unknown word, a missing number, a negative one, one that is not a
    /// number, and one argument too many.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sometimes")]
    [InlineData("cooldown")]
    [InlineData("cooldown -1")]
    [InlineData("cooldown NaN")]
    [InlineData("cooldown 3 4")]
    public void Bad_modes_do_not_parse(string text) => Assert.False(AdsMode.TryParse(text, out _));

    [Fact]
    public void Cooldown_counts_unscaled_seconds_from_the_last_show()
    {
        var (host, ads) = Make();
        ads.Mode = AdsMode.Cooldown(2f);
        ads.AutoClose = true;
        host.Time.TimeScale = 0f; // a paused game: only unscaled time moves

        ads.Show();
        // AutoClose takes the card down in this frame, so the refusal that follows comes from the
        // cooldown and not from a card still showing.
        host.StepFrames(1);
        Assert.False(ads.IsShowing);
        Assert.False(ads.IsReady());

        host.StepFrames(118); // 119 frames: just short of 2 s since the show
        Assert.False(ads.IsReady());
        host.StepFrames(1);
        Assert.True(ads.IsReady());
    }

    [Fact]
    public void A_forced_readiness_wins_over_the_mode_until_cleared()
    {
        var (_, ads) = Make();
        ads.ForceReady(false);
        Assert.False(ads.IsReady());

        ads.Mode = AdsMode.Never;
        ads.ForceReady(true);
        Assert.True(ads.IsReady());

        // Null hands the decision back to the mode, which is Never by now.
        ads.ForceReady(null);
        Assert.False(ads.IsReady());
    }

    [Fact]
    public void A_card_holds_the_pointer_while_game_time_runs_and_closes_only_after_its_countdown()
    {
        var (host, ads) = Make();
        Interstitial? closed = null;
        ads.Closed += c => closed = c;

        ads.Show();
        var card = Assert.IsType<Interstitial>(ads.Current);
        Assert.True(ads.IsShowing);
        Assert.True(ads.BlocksInput);
        Assert.Equal(1, ads.ShownCount);
        Assert.Equal(InterstitialWords.Plain.Title, card.Title);
        Assert.Equal("×", card.CloseText);
        Assert.Equal(3, card.CountdownNumber);
        Assert.Equal("3 s", card.CountdownText);
        Assert.False(card.CanClose);
        Assert.False(card.Close());

        // 179 frames are about 2.98 s; the 0.02 s left is rounded up, so the card still reads 1
        // and refuses to close.
        host.StepFrames(179);
        Assert.True(host.Time.Time > 2.9f);
        Assert.Equal(1, card.CountdownNumber);
        Assert.False(card.Close());

        // The 180th frame completes the 3 s.
        host.StepFrames(1);
        Assert.True(card.CanClose);
        Assert.Equal("", card.CountdownText);
        Assert.True(card.Close());
        Assert.Same(card, closed);
        Assert.Null(ads.Current);
        Assert.False(ads.BlocksInput);
    }

    [Fact]
    public void Show_does_nothing_when_not_ready_or_while_a_card_is_up()
    {
        var (_, ads) = Make();
        ads.ForceReady(false);
        ads.Show();
        Assert.Equal(0, ads.ShownCount);
        Assert.Null(ads.Current);

        ads.ForceReady(true);
        ads.Show();
        var first = ads.Current;
        // An open card makes the service not ready even though readiness is forced on.
        Assert.False(ads.IsReady());
        ads.Show();
        Assert.Equal(1, ads.ShownCount);
        Assert.Same(first, ads.Current);
    }

    [Fact]
    public void Under_a_script_a_card_closes_itself_after_one_frame()
    {
        var (host, ads) = Make();
        ads.AutoClose = true;
        ads.Show();
        Assert.True(ads.IsShowing);
        host.StepFrames(1);
        Assert.False(ads.IsShowing);
        Assert.Equal(1, ads.ShownCount);
    }

    [Fact]
    public void Ready_is_logged_only_when_ready()
    {
        var (host, ads) = Make();
        ads.ReadyLogLine = "ready to show";
        ads.ForceReady(false);
        Assert.False(ads.CheckReadyAndLog());
        Assert.False(host.Log.Contains("ready to show"));

        ads.ForceReady(true);
        Assert.True(ads.CheckReadyAndLog());
        Assert.True(host.Log.Contains("ready to show"));
    }

    [Fact]
    public void A_card_shows_the_words_given_before_it_went_up()
    {
        var (host, ads) = Make();
        ads.Words = new InterstitialWords("Sponsor", "A word from our sponsor", "x", "closes in {0}");
        ads.Show();
        var card = ads.Current!;
        // The card keeps the words it was shown with, so this later change must not reach it.
        ads.Words = InterstitialWords.Plain;

        Assert.Equal(("Sponsor", "A word from our sponsor", "x", "closes in 3"), (card.Title, card.Body, card.CloseText, card.CountdownText));
        // 61 frames are about 1.02 s, which leaves 1.98 s, rounded up to 2.
        host.StepFrames(61);
        Assert.Equal("closes in 2", card.CountdownText);
        // The characters cover digits beyond those in the text now on show.
        Assert.Contains('9', card.Words.CountdownCharacters);
    }

    /// <summary>
    /// The first text has an unclosed brace; the second asks for a second value when only the
    /// seconds are supplied. Both fail on construction, before a card could use them.
    /// </summary>
    [Theory]
    [InlineData("{0")]
    [InlineData("{0} of {1}")]
    public void A_countdown_that_is_no_format_of_the_seconds_is_refused(string countdown) =>
        Assert.Throws<FormatException>(() => new InterstitialWords("t", "b", "x", countdown));

    [Fact]
    public void The_close_button_closes_the_card_only_once_its_countdown_has_run_out()
    {
        var (host, ads) = Make();
        ads.Show();
        var card = ads.Current!;
        var button = InterstitialLayout.CloseButton(1280, 720).Center;

        Assert.False(InterstitialLayout.TryCloseAt(card, button, 1280, 720));
        host.Advance(3);
        // The countdown is over, but the middle of the screen lies outside the close button, so
        // the card stays up.
        Assert.False(InterstitialLayout.TryCloseAt(card, new Vector2(640, 360), 1280, 720));
        Assert.True(InterstitialLayout.TryCloseAt(card, button, 1280, 720));
        Assert.False(ads.IsShowing);
    }
}
