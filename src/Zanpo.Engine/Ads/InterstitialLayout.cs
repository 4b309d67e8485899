namespace Zanpo.Engine.Ads;

/// <summary>A rectangle in window pixels, origin top left, y down.</summary>
public readonly record struct WindowRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Where the parts of the interstitial card sit in a window of a given size, so the drawing and
/// the close button's hit test agree. The card covers the whole window.
/// </summary>
public static class InterstitialLayout
{
    public static WindowRect Card(int width, int height) => new(0, 0, width, height);

    public static WindowRect Title(int width, int height) => new(0, height * 0.18f, width, height * 0.16f);

    public static WindowRect Body(int width, int height) => new(width * 0.1f, height * 0.38f, width * 0.8f, height * 0.2f);

    public static WindowRect Countdown(int width, int height) => new(0, height * 0.64f, width, height * 0.1f);

    /// <summary>A square in the top right corner, a tenth of the shorter side across.</summary>
    public static WindowRect CloseButton(int width, int height)
    {
        float side = MathF.Max(24f, Math.Min(width, height) * 0.1f);
        float margin = side * 0.3f;
        return new WindowRect(width - side - margin, margin, side, side);
    }

    /// <summary>Closes the card when the point is on its close button and the countdown has run out.</summary>
    public static bool TryCloseAt(Interstitial card, Vector2 windowPoint, int width, int height) =>
        CloseButton(width, height).Contains(windowPoint) && card.Close();
}
