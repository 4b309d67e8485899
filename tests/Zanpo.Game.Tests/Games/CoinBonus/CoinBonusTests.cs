/*
 * Plays the coin bonus scene without a screen and checks what its chests pay, how the prize is
 * counted up and when an ad is needed. A Play loads the scene with a known balance, then clicks
 * buttons by object name and steps frames by hand, so timing is exact. To win a prize, tests pin a
 * chest's outcome after the start ad and step until a static CoinBonusChestState flag shows it, in
 * most cases through OpenLeft. The stored balance rises at once, while the shown one lags behind
 * until the count-up ends, so the two are checked apart.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.CoinBonus;

namespace Zanpo.Game.Tests.Games.CoinBonus;

/// <summary>
/// The outcome flags are static and shared by all hosts in the process. xUnit runs the tests of one
/// collection one after another, which keeps two games from setting the same flags at once.
/// </summary>
[Collection(FlagCollection.Name)]
public class CoinBonusTests
{
    /// <summary>
    /// Stored before the scene loads, so expected balances are this plus the prizes: 1200 + 500 =
    /// 1700 after an egg.
    /// </summary>
    private const int StartBalance = 1200;

    /// <summary>
    /// One running game with its own host. Build it before touching the scene's objects, because
    /// the constructor is what loads the scene.
    /// </summary>
    private sealed class Play
    {
        public readonly GameHost Host;
        public readonly CoinBonusSceneManager Manager;

        public Play(int seed = 1)
        {
            Host = GameHosts.New(seed);
            // The balance and the ad setting go in before the load, so they are in place when the
            // scene starts up. The single frame afterwards lets it start before a test acts on it.
            Host.Store.SetInt("Coin", StartBalance);
            var ads = Host.Service<AdsService>();
            ads.AutoClose = true;
            Host.LoadSceneNow("CoinBonusScene");
            Host.StepFrames(1);
            Manager = Host.FindComponent<CoinBonusSceneManager>()!;
        }

        public AdsService Ads => Host.Service<AdsService>();

        /// <summary>
        /// A missing object, one without a Button and a refused click all give false. Tests that
        /// depend on the click must therefore wrap it in Assert.True.
        /// </summary>
        public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

        /// <summary>
        /// Reads hidden labels too. A wrong name throws here instead of giving an empty text.
        /// </summary>
        public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

        public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

        /// <summary>Starts with an ad, opens the left chest with a pinned outcome and runs until the prize shows.</summary>
        public int OpenLeft(int outcome)
        {
            // The ad closes by itself, and two frames are enough to get from the click to chests
            // that can be opened.
            Assert.True(Click("WaitButtonClick"));
            Host.StepFrames(2);
            // The outcome has to be pinned before the chest is clicked, or the draw would be left
            // to chance.
            Manager.leftChestSprite!.ForcedOutcome = outcome;
            Assert.True(Click("LeftOpen"));
            int frames = 0;
            // Gives up after 600 frames, ten seconds at 60 frames a second, so a chest that stays
            // shut fails the test instead of hanging it.
            while (!AnyOutcome && frames < 600) { Host.StepFrames(1); frames++; }
            Assert.True(AnyOutcome, "the chest never showed its contents");
            return frames;
        }

        /// <summary>
        /// True for a prize from whichever chest, since the flags do not say which one was opened.
        /// </summary>
        private static bool AnyOutcome => CoinBonusChestState.isEgg || CoinBonusChestState.isGoldEgg || CoinBonusChestState.isSkull;

        /// <summary>
        /// The balance on screen, which trails the stored one while the count-up runs. Parsing as
        /// int also fails the test if the text is not a whole number.
        /// </summary>
        public int Shown => int.Parse(Text("rewardCoinText"));

        /// <summary>Runs until the retry box shows, returning every count-up text seen on the way.</summary>
        public List<string> CountUpToRetry(int outcome)
        {
            // The array is indexed by outcome, so its order must match the index constants: egg,
            // gold egg, skull.
            var label = new[] { Manager.eggRewardText, Manager.goldEggRewardText, Manager.skullRewardText }[outcome]!;
            var seen = new List<string>();
            // At most 20 seconds of frames. If the retry box is already up the loop does not run
            // and the list comes back empty.
            for (int frame = 0; frame < 60 * 20 && !Active("retryBox"); frame++)
            {
                Host.StepFrames(1);
                if (label.GameObject.ActiveInHierarchy) seen.Add(label.Text);
            }
            Assert.True(Active("retryBox"), "the count-up never ended");
            return seen;
        }
    }

    /// <summary>
    /// Each row gives the outcome, its coins, the seconds before the count-up starts and the coins
    /// added per step.
    /// </summary>
    [Theory]
    [InlineData(CoinBonusChestState.EggIndex, 500, 2.0, 6.0)]
    [InlineData(CoinBonusChestState.GoldEggIndex, 1000, 2.0, 13.0)]
    [InlineData(CoinBonusChestState.SkullIndex, 10, 5.0, 0.2)]
    public void Each_outcome_pays_at_once_then_counts_up_after_its_delay_by_its_step(int outcome, int coins, double delay, double step)
    {
        var play = new Play();
        play.OpenLeft(outcome);
        // One more frame after the flag shows, so that the payment it triggers has been made.
        play.Host.StepFrames(1);

        // Paid and saved the moment the prize shows, long before the count-up ends.
        Assert.Equal(StartBalance + coins, play.Host.Store.GetInt("Coin"));
        Assert.Equal(StartBalance, play.Shown);

        // The prize's board swells over a second, then shrinks back.
        var board = new[] { play.Manager.eggRewardBoard, play.Manager.goldEggRewardBoard, play.Manager.skullRewardBoard }[outcome]!;
        play.Host.Advance(0.98);
        Assert.InRange(board.Transform.LocalScale.X, 3.9f, 4.0f);
        play.Host.Advance(1.0);
        Assert.InRange(board.Transform.LocalScale.X, 3.5f, 3.6f);

        // 1.98 seconds have been advanced already. With the skull's delay of 5 this adds 2.87 and
        // stops about 0.15 short of the count-up; the 0.3 below then carries the clock past its
        // start.
        play.Host.Advance(delay - 0.15 - 1.98);
        Assert.Equal(StartBalance, play.Shown);
        play.Host.Advance(0.3);
        // Uses the manager's running value, because the label is parsed as a whole number and
        // would hide the skull's steps of 0.2. The tolerance below absorbs float rounding in such
        // steps.
        float counted = play.Manager.defaultCoin - StartBalance;
        Assert.True(counted > 0, "the count-up has not started after its delay");
        double steps = counted / step;
        Assert.True(Math.Abs(steps - Math.Round(steps)) < 0.01, $"counted {counted} is not a whole number of {step} steps");

        // A step takes 0.02 seconds, so 500 coins by 6 need about 1.67 seconds. The extra second
        // leaves room for the retry box to open.
        play.Host.Advance(coins / step * 0.02 + 1.0);
        Assert.Equal(StartBalance + coins, play.Shown);
        Assert.True(play.Active("retryBox"));
    }

    [Fact]
    public void Leaving_during_the_count_up_keeps_the_prize()
    {
        var play = new Play();
        play.OpenLeft(CoinBonusChestState.GoldEggIndex);
        // The gold egg's count-up starts after 2 seconds and needs about 1.5 more, so 2.5 lands in
        // the middle of it.
        play.Host.Advance(2.5);
        Assert.True(play.Shown < StartBalance + 1000);
        Assert.True(play.Click("HomeButtonClick"));
        play.Host.StepFrames(1);
        Assert.Equal(GameScenes.Title, play.Host.Scenes.ActiveSceneName);
        Assert.Equal(StartBalance + 1000, play.Host.Store.GetInt("Coin"));
        // The flag is static and would outlive the scene, so leaving has to clear it.
        Assert.False(CoinBonusChestState.isGoldEgg);
    }

    [Fact]
    public void A_skull_retries_without_an_ad_but_an_egg_needs_one()
    {
        var skull = new Play();
        skull.OpenLeft(CoinBonusChestState.SkullIndex);
        // Covers the skull's delay of 5 seconds and its count-up of about 1, so the retry box is
        // up.
        skull.Host.Advance(7);
        // With no ad to be had, a retry that works proves that it did not ask for one.
        skull.Ads.ForceReady(false);
        // The start ad is already in this count, so the check below compares with it and not with
        // zero.
        int shown = skull.Ads.ShownCount;
        Assert.True(skull.Click("RetrayClick"));
        skull.Host.StepFrames(1);
        Assert.True(skull.Active("rewardBox"));
        Assert.False(skull.Active("retryBox"));
        Assert.False(CoinBonusChestState.isSkull);
        Assert.Equal(shown, skull.Ads.ShownCount);
        Assert.Equal(StartBalance + 10, skull.Shown);

        var egg = new Play();
        egg.OpenLeft(CoinBonusChestState.EggIndex);
        // Past the egg's delay of 2 seconds and its count-up of about 1.67.
        egg.Host.Advance(4);
        egg.Ads.ForceReady(false);
        egg.Click("RetrayClick");
        egg.Host.StepFrames(1);
        Assert.True(egg.Active("retryBox"));
        Assert.False(egg.Active("rewardBox"));

        egg.Ads.ForceReady(true);
        egg.Click("RetrayClick");
        egg.Host.StepFrames(2);
        Assert.True(egg.Active("rewardBox"));
        // One ad to start and one for the retry; the click made while none was ready adds nothing.
        Assert.Equal(2, egg.Ads.ShownCount);
    }

    [Fact]
    public void Without_an_ad_the_start_board_stays()
    {
        var play = new Play();
        play.Ads.ForceReady(false);
        play.Click("WaitButtonClick");
        play.Host.StepFrames(1);
        Assert.True(play.Active("waitBox"));
        Assert.False(play.Active("rewardBox"));
        Assert.Equal(0, play.Ads.ShownCount);
    }

    [Fact]
    public void The_opening_animation_calls_the_wait_effect_then_the_contents_then_the_end()
    {
        var play = new Play();
        play.Click("WaitButtonClick");
        play.Host.StepFrames(2);
        var chest = play.Manager.centerChestSprite!;
        chest.ForcedOutcome = CoinBonusChestState.EggIndex;
        play.Click("CenterOpen");
        // -1 means not seen yet. Only the first frame of each event is kept.
        int waitAt = -1, contentsAt = -1, endAt = -1;
        for (int frame = 0; frame < 240; frame++)
        {
            play.Host.StepFrames(1);
            if (waitAt < 0 && chest.waitEffect!.ActiveSelf) waitAt = frame;
            if (contentsAt < 0 && chest.chestItem is not null) contentsAt = frame;
            if (endAt < 0 && chest.hitText!.ActiveSelf) endAt = frame;
        }
        // The strict order also catches events that did not happen: a contents or end value still
        // at -1 cannot be greater than the one before it. Two events on the same frame fail as
        // well.
        Assert.True(waitAt >= 0 && waitAt < contentsAt && contentsAt < endAt, $"wait {waitAt}, contents {contentsAt}, end {endAt}");
    }

    [Fact]
    public void A_seeded_run_of_many_draws_gives_each_outcome_about_a_third()
    {
        // The fixed seed makes the draws repeat from run to run, so the bands below cannot fail by
        // chance on one run and pass on the next.
        var play = new Play(seed: 42);
        var chest = play.Manager.rightChestSprite!;
        var counts = new int[3];
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            // Draws straight from the chest, with no click or animation, which keeps 3000 draws
            // quick.
            chest.ChestContents();
            counts[chest.randomIndex]++;
            chest.AllCansel();
        }
        // An even share is 1000 of 3000, and the band accepts 900 to 1101.
        Assert.All(counts, c => Assert.InRange(c / (double)draws, 0.3, 0.367));
        // Even thirds would give (500 + 1000 + 10) / 3, about 503 coins a draw.
        double expectedPrize = (counts[0] * 500 + counts[1] * 1000 + counts[2] * 10) / (double)draws;
        Assert.InRange(expectedPrize, 470, 540);
    }

    public static TheoryData<int> Outcomes => new() { CoinBonusChestState.EggIndex, CoinBonusChestState.GoldEggIndex, CoinBonusChestState.SkullIndex };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_count_up_never_shows_a_value_below_zero(int outcome)
    {
        var play = new Play();
        play.OpenLeft(outcome);
        var seen = play.CountUpToRetry(outcome);
        // Assert.All passes on an empty list, so this makes sure the label was seen at all.
        Assert.NotEmpty(seen);
        // The label counts down to zero. An egg takes 84 steps of 6, which is 504, so without a
        // floor the last text would fall 4 below zero and its minus sign would fail the pattern.
        Assert.All(seen, text => Assert.Matches(@"^\+\d+$", text));
        Assert.Equal("+0", seen[^1]);
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void An_outcome_flag_left_set_by_the_last_visit_pays_nothing_on_arrival(int outcome)
    {
        // Play cannot be used here because its constructor loads the scene, and the flag has to be
        // set before that.
        var host = GameHosts.New();
        host.Store.SetInt("Coin", StartBalance);
        // A home tap on the frame the chest's last animation event fires leaves its flag set.
        if (outcome == CoinBonusChestState.EggIndex) CoinBonusChestState.isEgg = true;
        else if (outcome == CoinBonusChestState.GoldEggIndex) CoinBonusChestState.isGoldEgg = true;
        else CoinBonusChestState.isSkull = true;
        host.LoadSceneNow("CoinBonusScene");
        // Longer than the slowest outcome, the skull with about 6 seconds in all, so a payment
        // started by the old flag would have shown by now.
        host.Advance(8);
        Assert.Equal(StartBalance, host.Store.GetInt("Coin"));
        Assert.True(host.FindIncludingInactive("waitBox")!.ActiveInHierarchy);
        Assert.False(host.FindIncludingInactive("retryBox")!.ActiveInHierarchy);
        Assert.Equal(StartBalance.ToString(), host.FindIncludingInactive("rewardCoinText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_second_draw_pays_again_and_counts_up_from_the_new_balance()
    {
        var play = new Play();
        play.OpenLeft(CoinBonusChestState.EggIndex);
        Assert.False(play.Active("rewardAnnounce"));
        play.CountUpToRetry(CoinBonusChestState.EggIndex);
        int afterFirst = StartBalance + 500;
        Assert.Equal(afterFirst, play.Shown);

        Assert.True(play.Click("RetrayClick"));
        play.Host.StepFrames(2);
        Assert.True(play.Active("rewardAnnounce"));
        Assert.Equal(afterFirst, play.Shown);

        play.Manager.leftChestSprite!.ForcedOutcome = CoinBonusChestState.GoldEggIndex;
        Assert.True(play.Click("LeftOpen"));
        // Long enough for the chest to open and pay, yet it must end before the count-up, or the
        // first step would be missed below.
        play.Host.Advance(3);
        Assert.True(CoinBonusChestState.isGoldEgg);
        Assert.Equal(afterFirst + 1000, play.Host.Store.GetInt("Coin"));

        // The first shown step starts from the balance after the first prize, not from where
        // the first count-up overshot it.
        int firstStep = -1;
        // A frame of about 0.017 seconds is shorter than a step of 0.02, so looking after each
        // frame catches the first step by itself.
        for (int frame = 0; frame < 300 && firstStep < 0; frame++)
        {
            play.Host.StepFrames(1);
            if (play.Shown != afterFirst) firstStep = play.Shown;
        }
        // 1700 + 13 = 1713. Starting from the egg's overshoot of 504 would give 1717 instead.
        Assert.Equal(afterFirst + 13, firstStep);
        play.CountUpToRetry(CoinBonusChestState.GoldEggIndex);
        Assert.Equal(afterFirst + 1000, play.Shown);
        Assert.Equal(afterFirst + 1000, play.Host.Store.GetInt("Coin"));
    }

    [Fact]
    public void The_retry_buttons_leave_the_opened_centre_chest_and_its_prize_in_view()
    {
        var play = new Play();
        Assert.True(play.Click("WaitButtonClick"));
        play.Host.StepFrames(2);
        var chest = play.Manager.centerChestSprite!;
        chest.ForcedOutcome = CoinBonusChestState.GoldEggIndex;
        Assert.True(play.Click("CenterOpen"));
        play.CountUpToRetry(CoinBonusChestState.GoldEggIndex);

        var camera = play.Manager.mainCamera!;
        var prize = chest.chestItem!.Transform.Position;
        // The chest's middle is taken as 0.7 above its position.
        var chestCentre = chest.Transform.Position + new System.Numerics.Vector3(0, 0.7f, 0);
        var points = new List<System.Numerics.Vector3> { chestCentre };
        // Nine points, a three by three grid around the prize, stand in for its whole area.
        foreach (var dx in new[] { -0.45f, 0f, 0.45f })
            foreach (var dy in new[] { -0.55f, 0f, 0.55f })
                points.Add(prize + new System.Numerics.Vector3(dx, dy, 0));
        foreach (var name in new[] { "RetrayClick", "RetryHome" })
        {
            var rect = play.Host.FindIncludingInactive(name)!.GetComponent<RectTransform>()!.CanvasRect;
            foreach (var point in points)
            {
                // The point is in screen pixels and the rectangle in canvas units, so the check
                // holds while the two share one scale.
                var screen = camera.WorldToScreenPoint(point);
                Assert.False(rect.Contains(new System.Numerics.Vector2(screen.X, screen.Y)), $"{name} covers {point} (screen {screen})");
            }
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Home_shows_an_ad_when_one_is_ready_and_leaves_either_way(bool ready, int adsShown)
    {
        var play = new Play();
        // Set after loading and with no chest started, so the ad counted below can only come from
        // the home button.
        play.Ads.ForceReady(ready);
        Assert.True(play.Click("HomeButtonClick"));
        play.Host.StepFrames(1);
        Assert.Equal(GameScenes.Title, play.Host.Scenes.ActiveSceneName);
        Assert.Equal(adsShown, play.Ads.ShownCount);
    }
}
