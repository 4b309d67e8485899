namespace Zanpo.Engine.Audio;

/// <summary>
/// The three resonances (formants, in Hz) that make a buzz sound like a vowel. The presets sit a
/// little higher than an adult's, which gives the small, bright voice of a cartoon character.
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static Vowel A => new(900f, 1450f, 3000f);
    public static Vowel E => new(620f, 2300f, 3200f);
    public static Vowel I => new(380f, 2800f, 3500f);
    public static Vowel O => new(620f, 1050f, 2900f);
    public static Vowel U => new(420f, 950f, 2700f);

    /// <summary>The vowel <paramref name="amount"/> of the way from this one to <paramref name="other"/>.</summary>
    public Vowel Toward(Vowel other, float amount) => new(
        F1 + (other.F1 - F1) * amount,
        F2 + (other.F2 - F2) * amount,
        F3 + (other.F3 - F3) * amount);
}
