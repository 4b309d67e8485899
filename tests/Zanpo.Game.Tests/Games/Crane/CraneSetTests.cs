/*
 * Checks how a crane game is set up and how its claw moves: the dolls of each set, the speed and
 * looseness drawn for a try, the sweep's path and the camera's view. Most tests pick a set through
 * CranePlay and then read the scene's objects. The draws are tested by calling CraneMove over and
 * over, the sweep by recording the claw's position on each frame.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Game.Games.Crane.Scenes;
using Zanpo.Game.Games.Crane;

namespace Zanpo.Game.Tests.Games.Crane;

/// <summary>
/// The set flags and the try counter are static, so these tests must not overlap with others that
/// change them.
/// </summary>
[Collection(FlagCollection.Name)]
public class CraneSetTests
{
    /// <summary>
    /// Button, then the number of small, middle and large dolls, then the set that should be in
    /// play.
    /// </summary>
    public static TheoryData<string, int, int, int, DollSet> Sets() => new()
    {
        { nameof(DollSpawnGenarator.SmallDollSpawn), 80, 0, 0, DollSet.Small },
        { nameof(DollSpawnGenarator.DollMiddleSpawn), 0, 4, 0, DollSet.Middle },
        { nameof(DollSpawnGenarator.LargeDollSpawn), 0, 0, 2, DollSet.Large },
        { nameof(DollSpawnGenarator.MixDollSpawn), 40, 2, 1, DollSet.Mix },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_fills_the_machine_with_its_dolls_and_hides_the_set_buttons(string button, int small, int middle, int large, DollSet set)
    {
        var play = new CranePlay();
        Assert.False(play.Active("craneButton"));
        Assert.True(play.Click(button));
        play.Host.StepFrames(1);
        // The small dolls fall in one a step, never all at once.
        Assert.InRange(play.Count(ZanpoDollState.SmallTag), small == 0 ? 0 : 1, Math.Max(0, small - 1));
        play.Seconds(3);

        Assert.Equal(small, play.Count(ZanpoDollState.SmallTag));
        Assert.Equal(middle, play.Count(ZanpoDollState.MiddleTag));
        Assert.Equal(large, play.Count(ZanpoDollState.LargeTag));
        Assert.Equal(set, DollSetRules.InPlay);
        Assert.True(play.Active("craneButton"));
        foreach (var other in new[] { "playText", "setBoard", "SmallDollSpawn", "DollMiddleSpawn", "LargeDollSpawn", "MixDollSpawn" })
            Assert.False(play.Active(other));
        // Every doll lies inside the machine, none in the chute.
        foreach (var doll in play.Host.FindComponents<ZanpoDollState>())
        {
            var p = doll.Transform.Position;
            Assert.InRange(p.X, CraneGameSceneBuilder.DividerRight, CraneGameSceneBuilder.RightWallInner);
            Assert.InRange(p.Y, CraneGameSceneBuilder.FloorTop, CraneGameSceneBuilder.DividerTop);
        }
        Assert.Equal(0, play.Manager.WonCount);
        Assert.False(play.Manager.isComp);
    }

    [Fact]
    public void A_new_set_clears_the_flags_an_earlier_game_left_set()
    {
        var play = new CranePlay();
        // Set after the scene has loaded, so that picking the set is what has to clear them.
        DollSpawnGenarator.isSmallAnim = true;
        DollSpawnGenarator.isMix = true;
        play.Choose(nameof(DollSpawnGenarator.LargeDollSpawn), settle: 0.1);
        Assert.Equal((false, false, true, false), (DollSpawnGenarator.isSmallAnim, DollSpawnGenarator.isMiddle, DollSpawnGenarator.isLarge, DollSpawnGenarator.isMix));
    }

    public static TheoryData<string, int, int, int, int> Draws() => new()
    {
        // set, lowest and highest speed, loose tries out of 60 at least and at most
        { nameof(DollSpawnGenarator.SmallDollSpawn), 6, 59, 0, 0 },
        { nameof(DollSpawnGenarator.DollMiddleSpawn), 6, 29, 28, 52 },
        { nameof(DollSpawnGenarator.LargeDollSpawn), 6, 29, 28, 52 },
        { nameof(DollSpawnGenarator.MixDollSpawn), 6, 59, 8, 32 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Each_try_draws_a_whole_sweep_speed_and_the_looseness_of_its_set(string button, int lowest, int highest, int minLoose, int maxLoose)
    {
        var play = new CranePlay().Choose(button, settle: 0.1);
        var speeds = new List<float>();
        int loose = 0;
        for (int i = 0; i < 60; i++)
        {
            // Refills the tries and releases the claw by hand, so 60 starts can follow each other
            // with no frame stepped and no try played out.
            CraneController.craneCount = 3;
            play.Crane.isPush = false;
            play.Crane.CraneMove();
            speeds.Add(play.Crane.moveSpeed);
            if (play.Crane.isLoose) loose++;
            Assert.InRange(play.Crane.catchNum, 0, 2);
        }
        // Rounding leaves a whole number unchanged, so equality means there is no fraction.
        Assert.All(speeds, s => Assert.Equal(MathF.Round(s), s));
        // Sixty draws need not hit the very ends of the range, so six units of slack are allowed:
        // for 6 to 59 the slowest may be 6 to 12 and the fastest 53 to 59.
        Assert.InRange(speeds.Min(), lowest, lowest + 6);
        Assert.InRange(speeds.Max(), highest - 6, highest);
        Assert.InRange(loose, minLoose, maxLoose);
    }

    [Fact]
    public void The_claw_sweeps_right_to_its_end_then_back_to_the_chute_and_on()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.MixDollSpawn), settle: 0.1);
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        // Replaces the speed drawn by the click, so the turning times below can be worked out.
        play.Crane.moveSpeed = 20f;
        var xs = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            play.Host.StepFrames(1);
            xs.Add(play.Crane.Transform.Position.X);
        }
        Assert.Equal(7f, xs.Max(), 3);
        // The first 60 frames are skipped because the claw starts at this end; counting them would
        // pass even if it did not come back. 200 frames cover about 66 units, over three passes of
        // 20.5.
        Assert.Equal(-13.5f, xs.Skip(60).Min(), 3);
        // 20 units a second: the first turn after 20.5 units, about a second in.
        int turn = xs.IndexOf(xs.Max());
        // 20.5 units at 20 a second take 1.025 seconds, about frame 61.
        Assert.InRange(turn, 58, 64);
        Assert.True(xs[turn + 10] < xs[turn]);
        Assert.Equal(8f, play.Crane.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The size is half the view's height, and half its width is size * width / height. All three
    /// rows give 16, for example 9 * 1280 / 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 9f)]
    [InlineData(1440, 720, 8f)]
    [InlineData(960, 720, 12f)]
    public void The_view_keeps_the_machine_s_width_on_any_screen_shape(int width, int height, float size)
    {
        var host = GameHosts.New();
        // The screen's shape is set before the load, so the scene starts with it.
        host.Screen.Width = width;
        host.Screen.Height = height;
        host.LoadSceneNow(CraneLaunch.CraneGameScene);
        host.StepFrames(1);
        Assert.Equal(size, host.Find("Main Camera")!.GetComponent<Camera>()!.OrthographicSize, 3);
    }
}
