using Zanpo.Engine.Input;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;
using StickBuilder = Zanpo.Engine.Sticks.Sticks;

namespace Zanpo.Engine.Tests.Sticks;

/// <summary>Every test that runs sticks shares their statics, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class StickCollection
{
    public const string Name = "On-screen sticks";
}

/// <summary>
/// A 1280×720 window over one canvas at scale 1 with the built sticks: canvas points are window
/// points with y flipped. The left base rests centred at (180, 180), the right at (1100, 180), the
/// shot button at (970, 370) and the jump button at (870, 160).
/// </summary>
internal sealed class StickScene
{
    public static readonly Vector2 LeftBase = new(180, 180);
    public static readonly Vector2 RightBase = new(1100, 180);
    public static readonly Vector2 ShotCentre = new(970, 370);
    public static readonly Vector2 JumpCentre = new(870, 160);

    private Vector2 pointer;

    public StickScene(bool withJumpButton = false)
    {
        StickValues.Reset();
        Host = Hosts.New();
        Canvas = UiFactory.Canvas(Host);
        Root = StickBuilder.Build(Canvas, withJumpButton);
        Left = Root.GetComponentInChildren<LeftStick>()!;
        Right = Root.GetComponentInChildren<RightStick>()!;
        Host.StepFrames(1);
    }

    public GameHost Host { get; }
    public GameObject Canvas { get; }
    public GameObject Root { get; }
    public LeftStick Left { get; }
    public RightStick Right { get; }

    public void Press(Vector2 canvasPoint) => Pointer(canvasPoint, down: true);

    public void MoveTo(Vector2 canvasPoint) => Pointer(canvasPoint, down: true);

    public void MoveBy(Vector2 canvasDelta) => Pointer(pointer + canvasDelta, down: true);

    public void Release() => Pointer(pointer, down: false);

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    public void Keys(bool down, params Key[] keys)
    {
        foreach (var k in keys) Host.Input.SetKey(k, down);
        Host.StepFrames(1);
    }

    /// <summary>The base's centre on the canvas as drawn now.</summary>
    public Vector2 BaseCentre(OnScreenStick stick) => stick.GetComponent<RectTransform>()!.CanvasRect.Center;

    public Vector2 KnobCentre(OnScreenStick stick) => stick.Knob!.CanvasRect.Center;

    private void Pointer(Vector2 canvasPoint, bool down)
    {
        pointer = canvasPoint;
        Host.Input.SetPointer(new Vector2(canvasPoint.X, 720 - canvasPoint.Y), down);
        Host.StepFrames(1);
    }
}
