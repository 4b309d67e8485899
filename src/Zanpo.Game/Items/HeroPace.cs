namespace Zanpo.Game.Items;

/// <summary>
/// The movement divisors of the hero's controller in a chase play: the stick's push per step is
/// divided by them, so a smaller value is faster.
/// </summary>
public static class HeroPace
{
    public const float Normal = 14f;
    public const float Fast = 7f;
    public const float Small = 12f;
    public const float Toillet = 9f;

    /// <summary>How long invincibility, shrink and speed last once started.</summary>
    public const float EffectSeconds = 10f;

    public const float ShrunkScale = 0.25f;
    public const float SmallSkinScale = 0.7f;
}
