using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Confines a camera that covers part of the window (a sub camera, a cut-in) to its rectangle:
/// the GL viewport maps the view into it and the scissor keeps its clear inside it.
/// </summary>
internal static class CameraViewport
{
    /// <summary>Starts the camera's part of the frame; returns whether it covers only part of the window.</summary>
    public static bool Begin(Camera camera, Screen screen)
    {
        var v = camera.Viewport;
        if (v == ViewportRect.Full) return false;
        var (x, top, w, h) = PixelRect(v, screen.Width, screen.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, screen.Height - top - h, w, h);
        Raylib.BeginScissorMode(x, top, w, h);
        return true;
    }

    public static void End(bool partial, Screen screen)
    {
        if (!partial) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, screen.Width, screen.Height);
    }

    /// <summary>The rectangle in window pixels from the top left: x, top, width, height (at least one pixel).</summary>
    public static (int X, int Top, int Width, int Height) PixelRect(ViewportRect v, int width, int height)
    {
        int x0 = (int)MathF.Round(Math.Clamp(v.X, 0f, 1f) * width);
        int x1 = (int)MathF.Round(Math.Clamp(v.X + v.Width, 0f, 1f) * width);
        int y0 = (int)MathF.Round(Math.Clamp(v.Y, 0f, 1f) * height);
        int y1 = (int)MathF.Round(Math.Clamp(v.Y + v.Height, 0f, 1f) * height);
        int w = Math.Max(1, x1 - x0), h = Math.Max(1, y1 - y0);
        return (x0, height - y0 - h, w, h);
    }
}
