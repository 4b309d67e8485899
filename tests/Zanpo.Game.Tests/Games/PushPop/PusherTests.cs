/*
 * Loads the pusher scene headless and watches its moving parts over simulated time. Load steps one
 * frame before handing over the host, and the tests then sample positions frame by frame or count
 * the objects tagged Food. The plate moves along X and the back pusher along Z.
 */
using System.Numerics;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.PushPop;

namespace Zanpo.Game.Tests.Games.PushPop;

[Collection(FlagCollection.Name)]
public class PusherTests
{
    private static GameHost Load()
    {
        var host = GameHosts.New(5);
        host.LoadSceneNow("PusherZanpo");
        host.StepFrames(1);
        return host;
    }

    [Fact]
    public void The_plate_waits_a_second_then_sweeps_left_to_minus_14_and_back_to_7()
    {
        var host = Load();
        var plate = host.Find("pusherPlate")!.Transform;
        float start = plate.Position.X;
        // 0.9 s ends inside the one-second wait; the half second after it leaves about 0.4 s of
        // movement.
        host.Advance(0.9);
        Assert.Equal(start, plate.Position.X, 2);
        host.Advance(0.5);
        float moving = plate.Position.X;
        Assert.True(moving < start - 1f);
        host.Advance(0.25);
        Assert.Equal(moving - PusherGameSceneManager.PlateSpeed * 0.25f, plate.Position.X, 0.3);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60 * 8; i++)
        {
            host.StepFrames(1);
            lowest = MathF.Min(lowest, plate.Position.X);
            highest = MathF.Max(highest, plate.Position.X);
        }
        // The plate has to reach the left end and may pass it by at most half a unit before it
        // turns.
        Assert.InRange(lowest, PusherGameSceneManager.PlateLeftEnd - 0.5f, PusherGameSceneManager.PlateLeftEnd);
        Assert.True(highest > PusherGameSceneManager.PlateRightEnd - 0.01f);
    }

    [Fact]
    public void Holding_the_spawn_button_drops_a_food_every_twentieth_of_a_second_under_the_finger()
    {
        var host = Load();
        host.Input.SetPointer(new Vector2(640, 400), false);
        var button = host.Find("ItemSpawn")!.GetComponent<Button>()!;
        button.Press();
        host.Advance(1.0);
        button.Release();
        int count = host.FindAllWithTag("Food").Length;
        // One second at one food per 0.05 s makes 20, with one either way for frame timing. After
        // the release the count must stand still.
        Assert.InRange(count, 19, 21);
        host.Advance(1.0);
        Assert.Equal(count, host.FindAllWithTag("Food").Length);
        var names = host.FindAllWithTag("Food").Select(f => f.Name).Distinct().ToList();
        Assert.True(names.Count >= 5, string.Join(",", names));
    }

    [Fact]
    public void The_back_pusher_runs_between_minus_23_and_minus_36()
    {
        var host = Load();
        var back = host.Find("PushuCon")!.Transform;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60 * 10; i++)
        {
            host.StepFrames(1);
            lowest = MathF.Min(lowest, back.Position.Z);
            highest = MathF.Max(highest, back.Position.Z);
        }
        // Each end must be reached, with up to 0.3 of overshoot allowed before the pusher turns
        // back.
        Assert.InRange(lowest, PushuCon.BackEnd - 0.3f, PushuCon.BackEnd);
        Assert.InRange(highest, PushuCon.FrontEnd, PushuCon.FrontEnd + 0.3f);
    }
}
