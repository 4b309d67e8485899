using System.Numerics;

namespace Zanpo.Engine.UI;

/// <summary>
/// A screen overlay laid out in reference units that scales with the window: the window is
/// <see cref="Scale"/> pixels per unit, blending width and height fit by <see cref="MatchWidthOrHeight"/>
/// (0 fits the width, 1 the height). Canvases draw above the 3D view in <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            GameObject?.Host.MarkUiOrderChanged();
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var s = Host.Screen;
            float lw = MathF.Log2(Math.Max(1, s.Width) / ReferenceResolution.X);
            float lh = MathF.Log2(Math.Max(1, s.Height) / ReferenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas's own size in canvas units: the window divided by the scale.</summary>
    public Vector2 Size => new(Host.Screen.Width / Scale, Host.Screen.Height / Scale);

    /// <summary>A point in canvas units (origin bottom left, y up) to window pixels (top left, y down).</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) => new(canvasPoint.X * Scale, Host.Screen.Height - canvasPoint.Y * Scale);

    public Vector2 FromWindow(Vector2 windowPixels) => new(windowPixels.X / Scale, (Host.Screen.Height - windowPixels.Y) / Scale);

    protected internal override void OnEnable() => Host.Service<UiSystem>().Register(this);

    protected internal override void OnDisable() => Host.Service<UiSystem>().Unregister(this);
}
