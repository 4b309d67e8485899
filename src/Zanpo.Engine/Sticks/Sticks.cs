using Zanpo.Engine.UI;

namespace Zanpo.Engine.Sticks;

/// <summary>
/// Builds the on-screen sticks on a canvas: an object named "Joystick" over the whole canvas with
/// "LeftStick" (bottom left) and "RightStick" (bottom right), each a round semi-transparent base
/// with a "Knob" child, and on the right side a "Shot" button (and a "Jump" button when asked).
/// The bases and knobs let the pointer through; only the buttons catch it.
/// </summary>
public static class Sticks
{
    public const string RootName = "Joystick";
    public const string LeftName = "LeftStick";
    public const string RightName = "RightStick";
    public const string KnobName = "Knob";
    public const string ShotName = "Shot";
    public const string JumpName = "Jump";

    private const float BaseRadius = 100f;
    private const float KnobSize = 100f;
    private const float Margin = 180f;

    private static readonly Color BaseColor = new(1f, 1f, 1f, 0.22f);
    private static readonly Color KnobColor = new(1f, 1f, 1f, 0.5f);
    private static readonly Color ShotColor = new(0.95f, 0.3f, 0.25f, 0.55f);
    private static readonly Color JumpColor = new(0.3f, 0.65f, 0.95f, 0.55f);

    /// <summary>Builds the sticks under <paramref name="canvas"/> (an object on a canvas) and returns "Joystick".</summary>
    public static GameObject Build(GameObject canvas, bool withJumpButton = false)
    {
        if (canvas.GetComponentInParent<Canvas>() is null)
            throw new ArgumentException($"\"{canvas.Name}\" is not on a canvas, so the sticks would not show", nameof(canvas));
        var host = canvas.Host;
        host.BeginBuild();
        try
        {
            var root = new GameObject(host, RootName, canvas);
            root.AddComponent<RectTransform>().Stretch();

            var left = Pad(root, LeftName, new Vector2(0f, 0f), new Vector2(Margin, Margin)).AddComponent<LeftStick>();
            left.Radius = BaseRadius;
            left.Knob = Knob(left.GameObject);

            var right = Pad(root, RightName, new Vector2(1f, 0f), new Vector2(-Margin, Margin)).AddComponent<RightStick>();
            right.Radius = BaseRadius;
            right.Knob = Knob(right.GameObject);
            right.ShotButton = RoundButton(right.GameObject, ShotName, new Vector2(-130f, 190f), 130f, ShotColor);
            if (withJumpButton)
                RoundButton(right.GameObject, JumpName, new Vector2(-230f, -20f), 110f, JumpColor).OnPress("jump", right.RequestJump);
            return root;
        }
        finally
        {
            host.EndBuild();
        }
    }

    private static GameObject Pad(GameObject root, string name, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.Panel(root, name, position, new Vector2(BaseRadius * 2f, BaseRadius * 2f), BaseColor, BaseRadius, anchor);
        image.RaycastTarget = false;
        return image.GameObject;
    }

    private static RectTransform Knob(GameObject pad)
    {
        var image = UiFactory.Panel(pad, KnobName, Vector2.Zero, new Vector2(KnobSize, KnobSize), KnobColor, KnobSize / 2f);
        image.RaycastTarget = false;
        return image.Rect;
    }

    private static Button RoundButton(GameObject pad, string name, Vector2 position, float size, Color color)
    {
        var button = UiFactory.Button(pad, name, "", position, new Vector2(size, size), color);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = size / 2f;
        return button;
    }
}
