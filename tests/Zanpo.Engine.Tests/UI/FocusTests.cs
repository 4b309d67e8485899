/*
 * Drives the UI focus with keys and pad buttons and reads back which element has it, what was
 * clicked and how the controls changed. The constructor builds the screen with the panel hidden
 * and steps one frame; tests then send named moves through Do, which presses and releases a key or
 * pad button over two frames. Buttons log their names in clicks. Elements are created in reading
 * order, which is the order Tab is expected to follow.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

/// <summary>
/// The focus over a small screen: a row of three buttons above a toggle and a slider, and a
/// panel with its own two buttons that shades everything under it while it shows.
/// </summary>
public sealed class FocusTests
{
    private readonly GameHost host = Hosts.New();
    private readonly List<string> clicks = new();
    private readonly GameObject panel;
    private readonly Toggle toggle;
    private readonly Slider slider;

    public FocusTests()
    {
        var canvas = UiFactory.Canvas(host);
        Button(canvas, "A", new Vector2(-300, 200));
        Button(canvas, "B", new Vector2(0, 200));
        Button(canvas, "C", new Vector2(300, 200));
        var t = UiFactory.Element(canvas, "toggle", new Vector2(-200, 0), new Vector2(120, 60));
        t.AddComponent<Image>();
        toggle = t.AddComponent<Toggle>();
        var s = UiFactory.Element(canvas, "slider", new Vector2(200, 0), new Vector2(300, 40));
        s.AddComponent<Image>();
        slider = s.AddComponent<Slider>();
        // Created last, so it lies over the rest; hidden until a test shows it.
        panel = UiFactory.FullPanel(canvas, "panel", new Color(0, 0, 0, 0.5f));
        Button(panel, "Yes", new Vector2(-150, -200));
        Button(panel, "No", new Vector2(150, -200));
        panel.SetActive(false);
        host.Input.Pad.SetConnected(true);
        host.StepFrames(1);
    }

    private UiFocus Focus => host.Service<UiSystem>().Focus;

    private string? FocusedName => Focus.Focused?.Name;

    private void Button(GameObject parent, string name, Vector2 at) =>
        UiFactory.Button(parent, name, name, at, new Vector2(200, 80), Color.White, () => clicks.Add(name));

    /// <summary>
    /// Moves are parted by spaces and run from no focus. From B at (0, 200) the toggle and the
    /// slider are both 200 across and 200 down, centre to centre, and the toggle, earlier in
    /// reading order, is expected. From C at (300, 200) the slider is 100 across against the
    /// toggle's 500.
    /// </summary>
    public static TheoryData<string, string> Walks => new()
    {
        { "tab", "A" },
        { "tab tab tab tab", "toggle" },
        { "tab tab tab tab tab tab", "A" },     // round again
        { "shift-tab", "slider" },              // backwards from nothing: the last
        { "rb rb lb", "A" },
        { "down", "A" },                        // the first move shows the focus on the first
        { "down right right", "C" },
        { "down down", "toggle" },
        { "down right down", "toggle" },        // B sits above between the two: the nearer wins
        { "down right right down", "slider" },
        { "down down up", "A" },
        { "arrow-down arrow-right", "B" },      // no movement stick: the arrow keys move the focus
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Focus_moves_in_reading_order_and_by_direction(string moves, string focused)
    {
        foreach (var move in moves.Split(' ')) Do(move);
        Assert.Equal(focused, FocusedName);
    }

    [Fact]
    public void A_shown_panel_keeps_the_focus_on_its_own_buttons()
    {
        // A takes the focus first, so the null below shows that covering it drops the focus.
        Do("tab");
        panel.SetActive(true);
        host.StepFrames(1);
        Assert.Null(Focus.Focused);

        var names = new List<string?>();
        // Four tabs over two buttons show the wrap from No to Yes.
        for (int i = 0; i < 4; i++) { Do("tab"); names.Add(FocusedName); }
        Assert.Equal(["Yes", "No", "Yes", "No"], names);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("south")]
    public void Enter_and_the_pads_south_button_press_the_focused_button(string press)
    {
        Do("tab");
        Do("tab");
        Do(press);
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void Confirm_does_nothing_without_a_focus_and_flips_a_focused_toggle()
    {
        Do("south");
        Do("enter");
        Assert.Empty(clicks);

        // Four tabs pass A, B and C to reach the toggle.
        for (int i = 0; i < 4; i++) Do("tab");
        Do("south");
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_twentieth_of_its_range()
    {
        Do("shift-tab");
        Do("right");
        Do("right");
        // Two steps up and one down leave one step: 1/20 of a range of 1 is 0.05. The focus stays
        // put, as a focused slider takes left and right for itself.
        Do("left");
        Assert.Equal(0.05f, slider.Value, 4);
        Assert.Equal("slider", FocusedName);
    }

    [Fact]
    public void Nothing_under_the_ad_card_is_focused_or_pressed()
    {
        Do("tab");
        var ads = host.Service<Zanpo.Engine.Ads.AdsService>();
        ads.Show();
        host.StepFrames(1);

        // A had the focus before the card; none of these inputs may bring it back or click A.
        Do("tab");
        Do("south");
        Do("enter");

        Assert.Null(Focus.Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pressed_and_unplugged_pad_is_let_go()
    {
        host.Input.Pad.SetButton(PadButton.RightShoulder, true);
        host.Input.Pad.SetSticks(new Vector2(1, 0), new Vector2(0, 1));
        // No frame is stepped, so unplugging itself must clear the button and both sticks.
        host.Input.Pad.SetConnected(false);
        Assert.False(host.Input.Pad.GetButton(PadButton.RightShoulder));
        Assert.Equal(Vector2.Zero, host.Input.Pad.LeftStick);
        Assert.Equal(Vector2.Zero, host.Input.Pad.RightStick);
    }

    private void Do(string move)
    {
        var input = host.Input;
        switch (move)
        {
            // Input.Key names the enum through its namespace because this class's method Key hides
            // it in expressions.
            case "tab": Key(Input.Key.Tab); break;
            case "shift-tab":
                // Shift goes down before Tab and up after it, so it is held in the frame that sees
                // Tab.
                input.SetKey(Input.Key.LeftShift, true);
                Key(Input.Key.Tab);
                input.SetKey(Input.Key.LeftShift, false);
                break;
            case "enter": Key(Input.Key.Enter); break;
            case "arrow-down": Key(Input.Key.Down); break;
            case "arrow-right": Key(Input.Key.Right); break;
            case "rb": Pad(PadButton.RightShoulder); break;
            case "lb": Pad(PadButton.LeftShoulder); break;
            case "up": Pad(PadButton.DpadUp); break;
            case "down": Pad(PadButton.DpadDown); break;
            case "left": Pad(PadButton.DpadLeft); break;
            case "right": Pad(PadButton.DpadRight); break;
            case "south": Pad(PadButton.South); break;
            // A misspelt move fails the test instead of passing as no input.
            default: throw new ArgumentException(move);
        }
    }

    private void Key(Key key)
    {
        host.Input.SetKey(key, true);
        // Press and release get a frame each, so a repeated move is a new press.
        host.StepFrames(1);
        host.Input.SetKey(key, false);
        host.StepFrames(1);
    }

    private void Pad(PadButton button)
    {
        host.Input.Pad.SetButton(button, true);
        host.StepFrames(1);
        host.Input.Pad.SetButton(button, false);
        host.StepFrames(1);
    }
}
