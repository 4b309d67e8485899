namespace Zanpo.Engine;

/// <summary>
/// The window the game is shown in. Game code speaks in reference units (1280×720 by default):
/// pointer positions, screen points of cameras and canvas layout, whatever the window's size.
/// </summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public float ReferenceWidth { get; set; } = 1280f;
    public float ReferenceHeight { get; set; } = 720f;
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;

    /// <summary>A request from the game or the player; Desktop honours it.</summary>
    public bool FullScreen { get; set; }
}
