/*
 * Follows a walk button through press and release, with the pointer or keys holding it and its
 * panel being hidden midway. Walk builds the scene and returns the log that the button's press,
 * release and click callbacks write to. The tests change input, step frames and compare that log
 * in order; after hiding they read it before another frame runs.
 */
using Zanpo.Engine;
using Zanpo.Engine.Input;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

/// <summary>Buttons held down to walk: by the pointer or by keys, let go when hidden.</summary>
public class HeldButtonTests
{
    private static (GameHost Host, Button Button, GameObject Panel, List<string> Log) Walk(bool releaseWhenHidden)
    {
        var host = Hosts.New();
        var canvas = UiFactory.Canvas(host);
        var panel = new GameObject(host, "Pad", canvas);
        // The button sits in the middle of a stretched panel, so the pointer hits it at (640, 360)
        // and hiding the panel hides it too.
        panel.AddComponent<RectTransform>().Stretch();
        var log = new List<string>();
        var b = UiFactory.Button(panel, "Right", "", Vector2.Zero, new Vector2(100, 100), Color.Red, () => log.Add("click"));
        b.OnPress("RightMove", () => log.Add("press")).OnRelease("RightMoveCansel", () => log.Add("release"));
        b.ReleaseWhenHidden = releaseWhenHidden;
        b.GameObject.AddComponent<KeyHoldButton>().Keys = new[] { Key.Right, Key.D };
        host.StepFrames(1);
        return (host, b, panel, log);
    }

    [Theory]
    [InlineData(true, new[] { "press", "release" })]
    [InlineData(false, new[] { "press" })]
    public void A_held_button_hidden_with_its_panel_lets_go_at_once_when_asked(bool releaseWhenHidden, string[] expected)
    {
        var (host, _, panel, log) = Walk(releaseWhenHidden);
        host.Input.SetPointer(new Vector2(640, 360), true);
        host.StepFrames(1);
        panel.SetActive(false);
        // No frame has run since hiding: with the flag the release is already logged, without it
        // the release waits for the pointer to come up.
        Assert.Equal(expected, log);
        host.Input.SetPointer(new Vector2(640, 360), false);
        host.StepFrames(1);
        // Let go once: the later pointer release brings no second release, and no click.
        Assert.Equal(new[] { "press", "release" }, log);
    }

    [Fact]
    public void A_key_holds_the_button_until_the_last_of_its_keys_comes_up()
    {
        var (host, b, _, log) = Walk(true);
        host.Input.SetKey(Key.Right, true);
        host.StepFrames(1);
        Assert.True(b.IsPressed);
        // The keys overlap, so D keeps the hold when Right comes up and no second press is logged.
        host.Input.SetKey(Key.D, true);
        host.StepFrames(1);
        host.Input.SetKey(Key.Right, false);
        host.StepFrames(1);
        Assert.Equal(new[] { "press" }, log);
        host.Input.SetKey(Key.D, false);
        host.StepFrames(1);
        Assert.Equal(new[] { "press", "release" }, log);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_hidden_button_takes_no_key_and_hiding_a_key_held_one_releases_it()
    {
        var (host, _, panel, log) = Walk(true);
        host.Input.SetKey(Key.Right, true);
        host.StepFrames(1);
        panel.SetActive(false);
        Assert.Equal(new[] { "press", "release" }, log);
        // Letting go and pressing again makes a fresh key press while the button is hidden.
        host.Input.SetKey(Key.Right, false);
        host.StepFrames(1);
        host.Input.SetKey(Key.Right, true);
        host.StepFrames(1);
        Assert.Equal(new[] { "press", "release" }, log);
        panel.SetActive(true);
        // Comes up before the next frame, so the button shown again finds no held key to take.
        host.Input.SetKey(Key.Right, false);
        host.StepFrames(2);
        Assert.Equal(new[] { "press", "release" }, log);
    }
}
