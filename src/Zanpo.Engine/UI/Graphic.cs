using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.UI;

/// <summary>Something drawn on a canvas; with <see cref="RaycastTarget"/> it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches pointer presses (and blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The tint a selectable on this object or above applies (hover, pressed, disabled).</summary>
    public Color EffectiveColor
    {
        get
        {
            var selectable = GetComponent<Selectable>();
            return selectable is not null && selectable.TargetGraphic == this ? Color * selectable.CurrentTint : Color;
        }
    }
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A coloured rectangle, or a generated sprite stretched over the rect. <see cref="FillAmount"/>
/// below 1 shows only part of it (gauges, timers); <see cref="CornerRadius"/> rounds the corners.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For horizontal fills 0 fills from the left, 1 from the right; vertical: 0 from the bottom.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 3f;
    public bool PreserveAspect { get; set; }
}

/// <summary>A text label; does not catch the pointer unless asked.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Shrinks the text to fit the rect's width when it would overflow.</summary>
    public bool BestFit { get; set; } = true;
}
