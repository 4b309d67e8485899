using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop.Text;
using Zanpo.Engine;
using Zanpo.Engine.UI;
using RColor = Raylib_cs.Color;
using UiImage = Zanpo.Engine.UI.Image;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the 3D view, lowest sorting order first, each graphic in the UI
/// system's drawing order. Rects go from canvas units (y up) to window pixels (y down) through
/// the canvas; sizes in canvas units are multiplied by its scale.
/// </summary>
internal sealed class CanvasDrawer
{
    private const int CornerSegments = 8;
    private const int RadialSteps = 48;

    private readonly FontProvider fonts;
    private readonly TextureCache textures;
    private readonly List<Vector2> fan = new();
    private readonly List<float> angles = new();

    public CanvasDrawer(FontProvider fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Draw(GameHost host)
    {
        var ui = host.TryGetService<UiSystem>();
        if (ui is null) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in ui.CanvasesInDrawOrder())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            float scale = canvas.Scale;
            foreach (var g in UiSystem.DrawOrder(canvas))
            {
                if (!g.IsActiveAndEnabled) continue;
                var rect = WindowRect(canvas, g.Rect.CanvasRect);
                switch (g)
                {
                    case UiImage image: DrawImage(image, rect, scale); break;
                    case Label label: DrawLabel(label, rect, scale); break;
                }
            }
            if (ui.Focus.Focused is { } focused && focused.GetComponent<RectTransform>() is { } fr && fr.Canvas == canvas)
                DrawFocusRing(FocusRect(canvas, focused, fr), (focused.TargetGraphic as UiImage)?.CornerRadius ?? 0f, scale);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A canvas rect in window pixels, top left first, with positive size even when scaled negatively.</summary>
    internal static Rectangle WindowRect(Canvas canvas, UiRect r)
    {
        var a = canvas.ToWindow(new Vector2(r.X, r.Y));
        var b = canvas.ToWindow(new Vector2(r.X + r.Width, r.Y + r.Height));
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void DrawImage(UiImage image, Rectangle rect, float scale)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var color = ColorBytes.ToRaylib(image.EffectiveColor);
        float fill = image.FillAmount;
        if (fill > 0 && color.A > 0)
        {
            if (image.Sprite is { } sprite) DrawSprite(image, sprite, rect, color, fill);
            else if (fill >= 1f) DrawRect(rect, image.CornerRadius * scale, color);
            else if (image.FillMethod == FillMethod.Radial360) DrawRadial(rect, image.FillOrigin, fill, color, textures.White, new Rectangle(0, 0, 1, 1));
            else
            {
                // The shape stays whole and is cut by a scissor, so rounded gauges keep their ends round.
                var shown = LinearFill(rect, image.FillMethod, image.FillOrigin, fill);
                Raylib.BeginScissorMode((int)MathF.Floor(shown.X), (int)MathF.Floor(shown.Y), (int)MathF.Ceiling(shown.Width), (int)MathF.Ceiling(shown.Height));
                DrawRect(rect, image.CornerRadius * scale, color);
                Raylib.EndScissorMode();
            }
        }
        if (image.Outline is { } outline && image.OutlineWidth > 0)
        {
            var oc = ColorBytes.ToRaylib(outline * new Engine.Color(1, 1, 1, image.EffectiveColor.A));
            float width = MathF.Max(1f, image.OutlineWidth * scale);
            float radius = image.CornerRadius * scale;
            if (radius > 0.5f) Raylib.DrawRectangleRoundedLinesEx(Inset(rect, width / 2), Roundness(rect, radius), CornerSegments, width, oc);
            else Raylib.DrawRectangleLinesEx(rect, width, oc);
        }
    }

    private void DrawSprite(UiImage image, Engine.Rendering.Sprite sprite, Rectangle rect, RColor color, float fill)
    {
        var texture = textures.Get(sprite);
        var dest = rect;
        if (image.PreserveAspect)
        {
            float fit = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
            float w = sprite.Width * fit, h = sprite.Height * fit;
            dest = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
        if (fill < 1f && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(dest, image.FillOrigin, fill, color, texture, source);
            return;
        }
        if (fill < 1f)
        {
            var shown = LinearFill(dest, image.FillMethod, image.FillOrigin, fill);
            // The same part of the picture as of the rect.
            source = new Rectangle(
                (shown.X - dest.X) / dest.Width * sprite.Width, (shown.Y - dest.Y) / dest.Height * sprite.Height,
                shown.Width / dest.Width * sprite.Width, shown.Height / dest.Height * sprite.Height);
            dest = shown;
        }
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    private void DrawLabel(Label label, Rectangle rect, float scale)
    {
        var atlas = fonts.Atlas;
        float size = label.FontSize * scale;
        if (label.BestFit) size = TextPainter.FitWidth(atlas, label.Text, size, rect.Width);
        RColor? outline = label.Outline is { } o ? ColorBytes.ToRaylib(o * new Engine.Color(1, 1, 1, label.EffectiveColor.A)) : null;
        TextPainter.Draw(atlas, label.Text, rect, size, label.Alignment, ColorBytes.ToRaylib(label.EffectiveColor), outline, label.OutlineWidth * scale);
    }

    /// <summary>The part of a window rect a horizontal or vertical fill shows (window y runs down).</summary>
    internal static Rectangle LinearFill(Rectangle r, FillMethod method, int origin, float fill)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * fill;
            return new Rectangle(origin == 1 ? r.X + r.Width - w : r.X, r.Y, w, r.Height);
        }
        float h = r.Height * fill;
        // Origin 0 is the bottom: in window pixels that is the rect's larger y.
        return new Rectangle(r.X, origin == 1 ? r.Y : r.Y + r.Height - h, r.Width, h);
    }

    /// <summary>
    /// A clockwise sweep from the origin side (0 bottom, 1 right, 2 top, 3 left) covering
    /// <paramref name="fill"/> of the turn, clipped to the rect, drawn as a textured fan.
    /// </summary>
    private void DrawRadial(Rectangle r, int origin, float fill, RColor color, Texture2D texture, Rectangle source)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Screen angle 0 points right and grows clockwise (y down); the bottom is 90°.
        float start = (origin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f }) * MathF.PI / 180f;
        float sweep = fill * MathF.Tau;
        angles.Clear();
        int steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * fill));
        for (int i = 0; i <= steps; i++) angles.Add(sweep * i / steps);
        // The corners inside the sweep, so the fan follows the rect's outline exactly.
        float halfW = r.Width / 2, halfH = r.Height / 2;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(halfW, halfH), new(-halfW, halfH), new(-halfW, -halfH), new(halfW, -halfH)])
        {
            float relative = (MathF.Atan2(corner.Y, corner.X) - start) % MathF.Tau;
            if (relative < 0) relative += MathF.Tau;
            if (relative > 0 && relative < sweep) angles.Add(relative);
        }
        angles.Sort();
        fan.Clear();
        foreach (float a in angles) fan.Add(EdgePoint(r, centre, new Vector2(MathF.Cos(start + a), MathF.Sin(start + a))));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < fan.Count; i++)
        {
            Vertex(centre, r, source, texture);
            Vertex(fan[i], r, source, texture);
            Vertex(fan[i + 1], r, source, texture);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Rectangle r, Rectangle source, Texture2D texture)
    {
        float u = (source.X + (p.X - r.X) / r.Width * source.Width) / texture.Width;
        float v = (source.Y + (p.Y - r.Y) / r.Height * source.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the rect's centre leaves the rect.</summary>
    private static Vector2 EdgePoint(Rectangle r, Vector2 centre, Vector2 dir)
    {
        float tx = MathF.Abs(dir.X) > 1e-6f ? r.Width / 2 / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? r.Height / 2 / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    private static readonly RColor FocusOuter = new(255, 196, 40, 255);
    private static readonly RColor FocusInner = new(255, 255, 255, 235);

    /// <summary>The element's rect in window pixels; a slider's takes in its handle, which stands out past the track.</summary>
    private static Rectangle FocusRect(Canvas canvas, Selectable focused, RectTransform rect)
    {
        var r = WindowRect(canvas, rect.CanvasRect);
        if (focused is not Slider { Handle: { } handle } || !handle.GameObject.ActiveInHierarchy) return r;
        var h = WindowRect(canvas, handle.CanvasRect);
        float left = MathF.Min(r.X, h.X), top = MathF.Min(r.Y, h.Y);
        return new Rectangle(left, top, MathF.Max(r.X + r.Width, h.X + h.Width) - left, MathF.Max(r.Y + r.Height, h.Y + h.Height) - top);
    }

    /// <summary>The focus: a golden ring just outside the element with a white edge inside it.</summary>
    private static void DrawFocusRing(Rectangle rect, float cornerRadius, float scale)
    {
        float gap = 3f * scale, outer = 6f * scale, inner = 2.5f * scale;
        // Buttons drawn from a sprite have no corner radius of their own but look round.
        cornerRadius = MathF.Max(cornerRadius, 18f);
        var ring = Inset(rect, -(gap + outer));
        float radius = cornerRadius * scale + gap + outer;
        Raylib.DrawRectangleRoundedLinesEx(Inset(ring, outer / 2), Roundness(ring, radius), CornerSegments, outer, FocusOuter);
        var edge = Inset(rect, -gap);
        Raylib.DrawRectangleRoundedLinesEx(Inset(edge, inner / 2), Roundness(edge, cornerRadius * scale + gap), CornerSegments, inner, FocusInner);
    }

    private static void DrawRect(Rectangle rect, float radius, RColor color)
    {
        if (radius > 0.5f) Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), CornerSegments, color);
        else Raylib.DrawRectangleRec(rect, color);
    }

    /// <summary>raylib's roundness: the corner radius over half the shorter side.</summary>
    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(radius / (MathF.Min(rect.Width, rect.Height) / 2), 0f, 1f);

    private static Rectangle Inset(Rectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));
}
