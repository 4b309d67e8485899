namespace Zanpo.Game.Games.Cards;

/// <summary>
/// A bar drawn by a sprite that grows from its left end: the fill stretches the object's width
/// between 0 and its full width, and the alpha tints the bar's sprite.
/// </summary>
public sealed class SpriteGauge : Component
{
    private float fillAmount = 1f;

    /// <summary>The bar's local width when full.</summary>
    public float FullWidth { get; set; } = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(FullWidth * fillAmount, s.Y, s.Z);
        }
    }

    public float Alpha
    {
        get => GetComponent<SpriteRenderer>()?.Color.A ?? 1f;
        set { if (GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(value); }
    }
}
