namespace Zanpo.Engine.UI;

/// <summary>
/// A screen overlay laid out in reference units that scales with the window: the window is
/// <see cref="Scale"/> pixels per unit, the largest scale at which the whole reference layout
/// fits, so a window of any shape shows all of it and the canvas grows past the reference on the
/// longer side (elements anchored to an edge follow that edge). Canvases draw above the 3D view
/// in <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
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

    /// <summary>Window pixels per canvas unit: the reference layout fits both ways.</summary>
    public float Scale
    {
        get
        {
            var s = Host.Screen;
            return MathF.Min(Math.Max(1, s.Width) / ReferenceResolution.X, Math.Max(1, s.Height) / ReferenceResolution.Y);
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
