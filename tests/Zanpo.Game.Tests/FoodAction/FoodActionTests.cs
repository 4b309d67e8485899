/*
 * Plays the food game on a headless host and checks its rules: meter, fever, combo, stages, speed,
 * ending, shop and ads. Play sets up one session and wraps the common steps. Most tests feed Zanpo
 * through Bite rather than falling food, then step frames and read his state, the scene's objects
 * or the saved store. ToResult carries a session on to the result screen, where the coin, level
 * and leaving buttons are tested.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Input;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.FoodAction;
using Zanpo.Game.Games.FoodAction.Content;

namespace Zanpo.Game.Tests.FoodAction;

[Collection(FlagCollection.Name)]
public class FoodActionTests
{
    /// <summary>
    /// Turns seconds into frame counts for StepFrames, so it must match the host's step; otherwise
    /// all the waits below would be off.
    /// </summary>
    private const int FramesPerSecond = 60;

    private sealed class Play
    {
        public readonly GameHost Host;
        public readonly FoodActionZanpoState Zanpo;
        public readonly TwoDCharaController Walker;

        /// <summary>
        /// Coins, speed and ad mode are set before the scene loads, so the scene starts with them.
        /// Without savedSpeed nothing is stored and the game's own default of 12 applies. The
        /// components are looked up after one frame has run.
        /// </summary>
        public Play(int coins = 0, bool adsReady = true, float? savedSpeed = null)
        {
            Host = GameHosts.New();
            Host.Store.SetInt("Coin", coins);
            if (savedSpeed is float s) Host.Store.SetFloat("MOVE_SPEED", s);
            Ads.AutoClose = true;
            if (!adsReady) Ads.Mode = AdsMode.Never;
            Host.LoadSceneNow("FoodPusher");
            Host.StepFrames(1);
            Zanpo = Host.FindComponent<FoodActionZanpoState>()!;
            Walker = Host.FindComponent<TwoDCharaController>()!;
        }

        public AdsService Ads => Host.Service<AdsService>();

        /// <summary>
        /// Finds inactive objects too, so a hidden one gives false, while a name that does not
        /// exist throws instead of passing as hidden.
        /// </summary>
        public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

        public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

        /// <summary>Bites with no food, then one step so the meter and the stages see them.</summary>
        public void Bite(int times = 1)
        {
            // All bites fall within one frame, so a large count jumps over the stages between.
            // Zero bites just run one frame.
            for (int i = 0; i < times; i++) Zanpo.Eat(null);
            Host.StepFrames(1);
        }

        /// <summary>
        /// Rounds rather than truncates, since a float product slightly under a whole number would
        /// lose a frame.
        /// </summary>
        public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * FramesPerSecond));

        /// <summary>Bites until the meter overflows and runs the cut-in into the fever.</summary>
        public void IntoFever()
        {
            // 31 bites are the fewest that overflow an empty meter, as FacesByBite shows; 30 still
            // give the giveUpFace.
            Bite(31);
            while (!Zanpo.isFever) Host.StepFrames(1);
        }

        /// <summary>Stops the spawners, so a test drops its own food.</summary>
        public void NoSpawning()
        {
            // Includes the inactive spawners, so that a later stage does not bring one back into
            // work.
            foreach (var spawner in Host.FindComponents<FoodItemSpawnGanerator>(includeInactive: true).ToList()) spawner.Enabled = false;
            // Food already in the air would still be eaten or break a combo, so it goes too; the
            // frame after it lets the removal take effect.
            foreach (var food in Host.FindAllWithTag("Food")) Host.Destroy(food);
            Host.StepFrames(1);
        }

        public GameObject Drop(float height) =>
            Host.Instantiate(FoodTemplates.Apple, Zanpo.Transform.Position + new System.Numerics.Vector3(0, height, 0));

        public void ToResult()
        {
            // Tops the count up to 260, so it works after any smaller number of bites: after 52 it
            // adds 208. The wait is four seconds until the clear, two until the result and a small
            // margin.
            Bite(260 - (int)Zanpo.eatCount);
            Seconds(4f + 2f + 0.2f);
            Assert.True(Zanpo.isResult);
        }
    }

    /// <summary>
    /// Pairs on either side of each change: the face switches at 9, 19 and 31 bites.
    /// </summary>
    public static TheoryData<int, string> FacesByBite() => new()
    {
        { 8, "emptyFace" }, { 9, "harfFace" }, { 18, "harfFace" }, { 19, "giveUpFace" }, { 30, "giveUpFace" }, { 31, "reverseFace" },
    };

    [Theory]
    [MemberData(nameof(FacesByBite))]
    public void The_meter_face_follows_the_counted_bites(int bites, string face)
    {
        var play = new Play();
        play.Bite(bites);
        // Checks all four faces, so a new face that appears without hiding the old one fails.
        foreach (var name in new[] { "emptyFace", "harfFace", "giveUpFace", "reverseFace" })
            Assert.True(play.Active(name) == (name == face), $"{name} after {bites} bites");
        Assert.Equal(bites == 31, play.Zanpo.isReverse);
        Assert.Equal(bites is >= 19 and <= 30, play.Zanpo.isGiveUp);
    }

    [Fact]
    public void The_fever_starts_two_seconds_after_the_cut_in_and_lasts_ten()
    {
        var play = new Play();
        play.Bite(31);
        float start = play.Host.Time.FixedTime;
        while (!play.Zanpo.isFever) play.Host.StepFrames(1);
        // The clock is read after the frame that Bite runs, so the tolerance of 0.05 seconds,
        // three frames, covers that offset.
        Assert.Equal(2f, play.Host.Time.FixedTime - start, 0.05f);
        Assert.False(play.Active("reverseInjection"));

        float feverStart = play.Host.Time.FixedTime;
        while (play.Zanpo.isFever) play.Host.StepFrames(1);
        Assert.Equal(10f, play.Host.Time.FixedTime - feverStart, 0.05f);
        Assert.True(play.Active("emptyFace"));
        Assert.False(play.Active("reverseFace"));
    }

    [Fact]
    public void Fever_bites_bring_the_end_nearer_but_fill_neither_meter_nor_combo()
    {
        var play = new Play();
        play.IntoFever();
        int combo = play.Zanpo.comboCount;
        play.Bite(40);
        Assert.Equal(0f, play.Zanpo.feverCount);
        Assert.Equal(combo, play.Zanpo.comboCount);
        // The 31 bites before the fever and the 40 within it all count towards the end, though the
        // meter stays at 0.
        Assert.Equal(71f, play.Zanpo.eatCount);
        Assert.Equal("", play.Zanpo.comboCountText!.Text);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Food_landing_ends_the_combo_only_outside_a_fever(bool inFever, int comboAfter)
    {
        var play = new Play();
        if (inFever) play.IntoFever();
        // Set directly, because bites during a fever do not raise the combo.
        play.Zanpo.comboCount = 5;
        play.Bite(0);
        // Any food now falling lands on the floor.
        play.Seconds(4f);
        Assert.Equal(comboAfter, play.Zanpo.comboCount);
    }

    [Fact]
    public void The_combo_label_counts_bites()
    {
        var play = new Play();
        play.Bite(3);
        Assert.Equal("3コンボ", play.Zanpo.comboCountText!.Text);
    }

    /// <summary>
    /// The rows at 19, 20, 51 and 52 bites stand on either side of the first two changes; 176 is
    /// the first bite count of size L.
    /// </summary>
    public static TheoryData<int, FoodActionZanpoState.StageSize, string> Stages() => new()
    {
        { 19, FoodActionZanpoState.StageSize.Start, "spawnFac" },
        { 20, FoodActionZanpoState.StageSize.S, "spawnFac_Ssize" },
        { 51, FoodActionZanpoState.StageSize.S, "spawnFac_Ssize" },
        { 52, FoodActionZanpoState.StageSize.M, "spawnFac_Msize" },
        { 176, FoodActionZanpoState.StageSize.L, "spawnFac_Lsize" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_view_zooms_out_and_the_stage_widens_at_20_52_and_176_bites(int bites, FoodActionZanpoState.StageSize size, string spawner)
    {
        var play = new Play();
        play.Bite(bites);
        // The camera moves to its new size over time, so the exact values hold only after this
        // wait.
        play.Seconds(1.5f);
        Assert.Equal(size, play.Zanpo.stageSize);
        foreach (var name in new[] { "spawnFac", "spawnFac_Ssize", "spawnFac_Msize", "spawnFac_Lsize" })
            Assert.Equal(name == spawner, play.Active(name));
        // Indexed by the number of the stage size, so both arrays depend on the enum's order
        // Start, S, M, L.
        float[] sizes = { 7f, 13f, 37f, 61f };
        float[] heights = { 0f, 6.6f, 22.5f, 37f };
        var cam = play.Zanpo.mainCamera!;
        Assert.Equal(sizes[(int)size], cam.OrthographicSize, 0.01f);
        Assert.Equal(heights[(int)size], cam.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Zanpo_grows_with_every_bite_and_faces_his_way()
    {
        var play = new Play();
        play.Bite(10);
        // Ten bites bring the scale to 1.5.
        Assert.Equal(1.5f, play.Zanpo.zanpoScale.X, 0.001f);
        play.Walker.PushRightButton();
        play.Host.StepFrames(3);
        // Facing right is a negative X scale, which mirrors the picture; Y keeps its sign.
        Assert.Equal(-1.5f, play.Zanpo.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1.5f, play.Zanpo.Transform.LocalScale.Y, 0.001f);
    }

    public static TheoryData<float, int, float, float> Speeds() => new()
    {
        // saved speed, bites, speed during the play, speed after the end
        { 12f, 10, 12f, 12f },
        { 12f, 52, 24f, 12f },
        { 17f, 52, 34f, 17f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void The_walker_runs_at_the_saved_speed_doubled_at_size_M_and_halved_at_the_end(float saved, int bites, float during, float after)
    {
        var play = new Play(savedSpeed: saved);
        play.Bite(bites);
        play.Walker.PushLeftButton();
        play.Host.StepFrames(3);
        Assert.Equal(-during, play.Walker.rBody!.Velocity.X, 0.1f);
        play.ToResult();
        Assert.Equal(after, play.Walker.MOVE_SPEED, 0.01f);
        // The doubling is for the play only and must not reach the store, or each session would
        // start faster.
        Assert.Equal(saved, play.Host.Store.GetFloat("MOVE_SPEED", 12f), 0.01f);
    }

    [Fact]
    public void The_end_comes_at_the_260th_bite_even_in_a_fever_and_pays_200_coins_two_seconds_into_the_clear()
    {
        var play = new Play(coins: 100);
        play.Bite(200);
        play.IntoFever();
        Assert.True(play.Zanpo.isFever);
        // 200 and 31 bites make 231, so 28 more lead to 259, one short of the end, with the fever
        // still running.
        play.Bite(259 - (int)play.Zanpo.eatCount);
        Assert.False(play.Zanpo.isEnd);
        play.Bite(1);
        Assert.True(play.Zanpo.isEnd);
        Assert.False(play.Zanpo.isFever);
        Assert.True(play.Active("gameClearText"));
        Assert.False(play.Active("leftBottn"));
        Assert.Equal(0, play.Host.FindAllWithTag("FeverFood").Length + play.Host.FindAllWithTag("Food").Length);

        // 5.9 seconds is just before the payment and the next 0.3 seconds just after it, so the
        // moment is enclosed at about six seconds.
        play.Seconds(4f + 1.9f);
        Assert.Equal(100, play.Host.Store.GetInt("Coin"));
        Assert.False(play.Active("resultBox"));
        play.Seconds(0.3f);
        Assert.True(play.Active("resultBox"));
        Assert.Equal(300, play.Host.Store.GetInt("Coin"));
        Assert.Equal("300", play.Zanpo.coinCointText!.Text);
        // A further wait, to show that the result screen does not pay again.
        play.Seconds(3f);
        Assert.Equal(300, play.Host.Store.GetInt("Coin"));
    }

    [Fact]
    public void Five_speed_levels_cost_2500_and_give_level_6_at_speed_17_saved()
    {
        // The end adds 200 to the 2800 coins, which makes 3000; five levels at 500 leave 500, and
        // the speed goes from 12 to 17 by one per level.
        var play = new Play(coins: 2800);
        play.ToResult();
        for (int i = 0; i < 5; i++) Assert.True(play.Click("RunLevelUp"));
        Assert.Equal(6, play.Zanpo.runLevel);
        Assert.Equal(17f, play.Walker.MOVE_SPEED);
        Assert.Equal(3000 - 2500, play.Host.Store.GetInt("Coin"));
        Assert.Equal(6, play.Host.Store.GetInt("RunLevel"));
        Assert.Equal(17f, play.Host.Store.GetFloat("MOVE_SPEED"));
        Assert.Equal("Lv6", play.Zanpo.levelCoinText!.Text);

        // The reset puts level and speed back to 1 and 12 but refunds nothing.
        play.Click("ResetRunLevel");
        Assert.Equal(1, play.Host.Store.GetInt("RunLevel"));
        Assert.Equal(12f, play.Host.Store.GetFloat("MOVE_SPEED"));
        Assert.Equal(500, play.Host.Store.GetInt("Coin"));
    }

    [Theory]
    [InlineData(299, 20f, 20f, false)]   // too poor: refused
    [InlineData(10000, 31f, 31f, true)]  // at 31 already: refused
    [InlineData(10000, 30f, 31f, true)]  // 30 buys the last level
    [InlineData(10000, 29f, 30f, true)]  // reaching 30 shows the maximum
    public void A_speed_level_is_refused_without_500_coins_or_from_speed_31(int coins, float saved, float after, bool maxShown)
    {
        var play = new Play(coins: coins, savedSpeed: saved);
        play.ToResult();
        // Read after the result has paid its 200 coins, so the first row has 299 + 200 = 499, a
        // single coin too few.
        int balance = play.Host.Store.GetInt("Coin");
        play.Click("RunLevelUp");
        Assert.Equal(after, play.Walker.MOVE_SPEED);
        // A raised speed is the sign of a sale: 500 coins must be gone exactly when the speed went
        // up, and the balance is untouched after a refusal.
        Assert.Equal(after > saved ? balance - 500 : balance, play.Host.Store.GetInt("Coin"));
        Assert.Equal(maxShown, play.Active("levelMaxAnnounce"));
        Assert.Equal(!maxShown, play.Active("levelUpAnnounce"));
    }

    [Theory]
    [InlineData(true, 800)]
    [InlineData(false, 200)]
    public void The_bonus_pays_600_once_only_after_an_ad(bool adsReady, int coinsAfter)
    {
        var play = new Play(adsReady: adsReady);
        play.ToResult();
        // Ads shown earlier in the session are left out by comparing with this count.
        int shown = play.Ads.ShownCount;
        play.Click("rewordCoinButton");
        // A second click must change nothing: with an ad the balance is 200 + 600 = 800, not 1400.
        play.Click("rewordCoinButton");
        play.Seconds(0.5f);
        Assert.Equal(coinsAfter, play.Host.Store.GetInt("Coin"));
        Assert.Equal(adsReady ? 1 : 0, play.Ads.ShownCount - shown);
        Assert.Equal(!adsReady, play.Active("rewordCoinButton"));
    }

    [Theory]
    [InlineData("TitleButtonClick", "Title Scene", true)]
    [InlineData("TitleButtonClick", "Title Scene", false)]
    [InlineData("RetryButtonClick", "FoodPusher", true)]
    [InlineData("RetryButtonClick", "FoodPusher", false)]
    public void Home_and_retry_go_on_with_or_without_an_ad(string button, string scene, bool adsReady)
    {
        var play = new Play(adsReady: adsReady);
        play.ToResult();
        Assert.True(play.Click(button));
        play.Host.StepFrames(2);
        Assert.Equal(scene, play.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Food_falling_onto_Zanpo_is_eaten_and_food_missing_him_lands_and_goes()
    {
        var play = new Play();
        play.NoSpawning();
        var onHim = play.Drop(5f);
        play.Seconds(3f);
        Assert.True(onHim.IsDestroyed);
        Assert.Equal(1f, play.Zanpo.eatCount);
        Assert.Equal(1, play.Zanpo.comboCount);

        // Eight units to the side, so it misses him and lands, which ends the combo of 1 without
        // adding a bite.
        var beside = play.Host.Instantiate(FoodTemplates.Kiwi, new System.Numerics.Vector3(8f, 0f, 0f));
        play.Seconds(3f);
        Assert.True(beside.IsDestroyed);
        Assert.Equal(1f, play.Zanpo.eatCount);
        Assert.Equal(0, play.Zanpo.comboCount);
    }

    [Fact]
    public void The_cut_in_clears_the_sky_and_food_left_from_a_fever_goes_when_it_ends()
    {
        var play = new Play();
        play.NoSpawning();
        // High enough to be still in the air when the cut-in begins.
        var falling = play.Drop(9f);
        play.Bite(31);
        play.Host.StepFrames(1);
        Assert.True(falling.IsDestroyed);

        while (!play.Zanpo.isFever) play.Host.StepFrames(1);
        // Dropped from far up so that it is not eaten before the fever is over.
        var feverFood = play.Drop(40f);
        play.Host.StepFrames(2);
        Assert.Equal("FeverFood", feverFood.Tag);
        // Leaves less than one frame of fever, so its end comes at once instead of after ten
        // seconds.
        play.Zanpo.feverTime = 0.01f;
        play.Host.StepFrames(3);
        Assert.False(play.Zanpo.isFever);
        Assert.True(feverFood.IsDestroyed);
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    public void The_keys_walk_him_while_no_button_is_held(Key key, float sign)
    {
        var play = new Play();
        play.Host.Input.SetKey(key, true);
        play.Seconds(0.5f);
        Assert.Equal(sign * 12f, play.Walker.rBody!.Velocity.X, 0.1f);

        // The key is still down, so with D the held button must win over the opposite key and turn
        // him from 12 to -12.
        play.Walker.PushLeftButton();
        play.Seconds(0.2f);
        Assert.Equal(-12f, play.Walker.rBody!.Velocity.X, 0.1f);
        play.Walker.ReleaseMoveButton();
        play.Host.Input.SetKey(key, false);
        play.Seconds(0.2f);
        Assert.Equal(0f, play.Walker.rBody!.Velocity.X, 0.1f);
    }
}
