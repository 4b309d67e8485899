/*
 * Builds UI objects in code: each method creates a GameObject, adds its components and returns the
 * object or its main component for further setup. Canvas makes the root, and the other methods
 * take a parent and use its host. Panel, Label and Button get their placed rect from Element,
 * while FullPanel stretches its own. Nothing is kept between calls.
 */
using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.UI;

/// <summary>Short ways for scene builders to make canvases, panels, labels and buttons.</summary>
public static class UiFactory
{
    public static GameObject Canvas(GameHost host, string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(host, name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        // With a Canvas on the same object, this rect's placement takes the canvas size and
        // ignores its anchors and size delta.
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>An element with a rect at (x, y) from its anchor point, of the given size.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(parent.Host, name, parent);
        var rt = go.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // Both anchors share one point, so the size delta is the whole size. The pivot stays at
        // the centre: anchor (0, 0), position (60, 40) and size (100, 50) cover x 10 to 110 and y
        // 15 to 65.
        rt.AnchorMin = rt.AnchorMax = a;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>A panel stretched over its parent (margins 0), in a colour.</summary>
    public static GameObject FullPanel(GameObject parent, string name, Color color)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>().Color = color;
        return go;
    }

    public static Image Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 0, Vector2? anchor = null)
    {
        var img = Element(parent, name, position, size, anchor).AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        return img;
    }

    public static Label Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 32, Color? color = null, TextAlign align = TextAlign.MiddleCenter, Vector2? anchor = null)
    {
        var label = Element(parent, name, position, size, anchor).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = align;
        return label;
    }

    /// <summary>A rounded button with a centred caption (a child label named "Text").</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action? onClick = null, string? handlerName = null, float fontSize = 30, Color? textColor = null, Vector2? anchor = null)
    {
        var go = Element(parent, name, position, size, anchor);
        // On the button's own object, this image becomes its default target graphic and takes the
        // state tints.
        var img = go.AddComponent<Image>();
        img.Color = color;
        // A quarter of the shorter side: 200 by 60 gives a radius of 15.
        img.CornerRadius = Math.Min(size.X, size.Y) * 0.25f;
        img.Outline = Color.Lerp(color, Color.Black, 0.35f);
        var button = go.AddComponent<Button>();
        if (caption.Length > 0)
        {
            var text = new GameObject(parent.Host, "Text", go);
            // Margins run left, bottom, right, top, so a 200 by 60 button leaves the caption 188
            // by 52.
            text.AddComponent<RectTransform>().Stretch(6, 4, 6, 4);
            var l = text.AddComponent<Label>();
            l.Text = caption;
            l.FontSize = fontSize;
            l.Color = textColor ?? Color.White;
            l.Outline = Color.Lerp(color, Color.Black, 0.5f);
        }
        // The handler name appears in HandlerNames and in the error log if the action throws.
        if (onClick is not null) button.OnClick(handlerName ?? name, onClick);
        return button;
    }
}
