/*
 * Checks how script commands turn into frames, pointer events, key states and held buttons. Each
 * test loads the title scene through the shared fixture, then runs more commands against the same
 * host, so state carries over from one Run to the next. Small listeners added to the scene record
 * what arrives, and the assertions compare those records with exact frame counts and positions.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Automation;

public sealed class ScriptInputTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no host or saved value
    /// leaks between cases.
    /// </summary>
    private readonly ScriptFixture f = new();

    /// <summary>
    /// Seconds become frames at 60 a second: 1.5 s is 90, and 0.01 s still costs one whole frame. A
    /// 0.5 s drag takes 30 moving frames plus 2 more.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", 90)]
    [InlineData("wait 0", 0)]
    [InlineData("wait 0.01", 1)]
    [InlineData("frames 10", 10)]
    [InlineData("tap 0.1 0.1", 1)]
    [InlineData("click AddCoin", 1)]
    [InlineData("drag 0.1 0.5 0.9 0.5 0.5", 32)]
    [InlineData("key space down", 0)]
    [InlineData("expect-text Score \"0\"", 0)]
    public void Time_moves_only_in_whole_frames_of_a_sixtieth_of_a_second(string command, int frames)
    {
        Assert.True(f.Run($"scene \"{ScriptFixture.Title}\"").Success);
        var clock = f.Host.Find("Clock")!.GetComponent<FrameCounter>()!;

        var result = f.Run(command);

        Assert.True(result.Success, result.Message);
        // An absolute count works because loading the scene in the earlier run takes no frames.
        Assert.Equal(frames, f.Host.Time.FrameCount);
        Assert.Equal(frames / 60.0, f.Host.Time.Time, 4);
        Assert.Equal(frames, clock.Updates);
    }

    [Fact]
    public void A_tap_presses_what_lies_under_that_point_of_the_window()
    {
        // PlayButton is 100 units above the centre of a 1280x720 window: 260 pixels from the top.
        var result = f.Run($"scene \"{ScriptFixture.Title}\"", "tap 0.1 0.1", "expect-scene \"Title Scene\"", "tap 0.5 0.361", "expect-scene Game");

        // The first tap lands at pixel 128,72, away from the buttons, and must leave the title
        // scene in place. The second lands at 640,260 and loads the game.
        Assert.True(result.Success, result.Message);
        Assert.Equal(1, f.Plays);
    }

    [Fact]
    public void A_drag_holds_the_pointer_moves_it_every_frame_and_lets_go_at_the_end()
    {
        Assert.True(f.Run($"scene \"{ScriptFixture.Title}\"").Success);
        var canvas = f.Host.Find("Canvas")!;
        var seen = new List<string>();
        var moves = new List<Vector2>();
        UiFactory.Panel(canvas, "Knob", new Vector2(-400, 0), new Vector2(100, 100), Color.White)
            .AddComponent<PointerHandlers>()
            .OnPointerDown("down", _ => seen.Add("down"))
            .OnBeginDrag("begin", _ => seen.Add("begin"))
            .OnDrag("drag", e => moves.Add(e.WindowPosition))
            .OnEndDrag("end", e => seen.Add($"end {e.WindowPosition.X}"))
            .OnPointerUp("up", _ => seen.Add("up"));

        // From the knob (240 px from the left) to 1000 px across, over 0.25 s.
        var result = f.Run("drag 0.1875 0.5 0.78125 0.5 0.25");

        Assert.True(result.Success, result.Message);
        Assert.Equal(["down", "begin", "end 1000", "up"], seen);
        // 0.25 s at 60 frames a second gives 15 moves, the last exactly on the end point: 0.78125
        // * 1280 = 1000.
        Assert.Equal(15, moves.Count);
        Assert.Equal(new Vector2(1000, 360), moves[^1]);
        Assert.False(f.Host.Input.PointerHeld);
    }

    [Fact]
    public void Keys_and_held_buttons_stay_down_until_let_go()
    {
        Assert.True(f.Run($"scene \"{ScriptFixture.Title}\"").Success);
        var keys = new GameObject(f.Host, "Keys").AddComponent<KeyWatcher>();
        var events = new List<string>();
        // Pressed below by handler name and released by object name, so both lookups must reach
        // the same button.
        var fire = UiFactory.Button(f.Host.Find("Canvas")!, "Fire", "", new Vector2(500, -300), new Vector2(80, 80), Color.Red)
            .OnPress("StartFire", () => events.Add("press"))
            .OnRelease("StopFire", () => events.Add("release"));

        var result = f.Run("key space down", "press StartFire", "frames 3", "key space up", "release Fire", "frames 2");

        Assert.True(result.Success, result.Message);
        // Three held frames match "frames 3" alone, so the key and press lines must not advance
        // time themselves.
        Assert.Equal((1, 3, 1), (keys.Downs, keys.HeldFrames, keys.Ups));
        Assert.Equal(["press", "release"], events);
        Assert.False(fire.IsPressed);
    }

    private sealed class KeyWatcher : Component
    {
        public int Downs, HeldFrames, Ups;

        protected internal override void Update()
        {
            // Down and up should be true for one frame each, while the held check counts the
            // frames in between.
            if (Input.GetKeyDown(Key.Space)) Downs++;
            if (Input.GetKey(Key.Space)) HeldFrames++;
            if (Input.GetKeyUp(Key.Space)) Ups++;
        }
    }
}
