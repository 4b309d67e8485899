/*
 * Pairs the bank name of each item sound with a factory for its synthesis recipe, and registers
 * those pairs in a SoundBank on demand. A caller needs no set-up step: asking Clip for a name
 * first runs DefineIn over the whole table, then reads the finished clip from the bank. The class
 * keeps no state beyond the fixed table, so what has already been defined is known only by the
 * bank that is passed in.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The items' own synthesised sounds: the decoy's "Yamete!", bumps and thuds, the syringe's sting
/// and pop, the bat's ready swish, the megaphone's blurt and the ball's boing.
/// </summary>
public static class ItemSounds
{
    /// <summary>
    /// These names are the keys in the bank. Each one needs a row in Recipes, because Clip can
    /// define only what the table holds; a constant added without a row would reach bank.Get
    /// undefined.
    /// </summary>
    public const string Yamete = "item-yamete";
    public const string Bump = "item-bump";
    public const string Thud = "item-thud";
    public const string Sting = "item-sting";
    public const string Blast = "item-blast";
    public const string BatReady = "item-bat-ready";
    public const string Megaphone = "item-megaphone";
    public const string Boing = "item-boing";
    public const string Flush = "item-flush";
    public const string Ride = "item-ride";

    /// <summary>
    /// Each recipe sits behind a lambda, so loading the class builds none of them. Tones added to
    /// one recipe are layers placed by At: the three of Yamete start at 0, 0.11 and 0.21 and so
    /// follow one another, while the two of Blast both start at 0 and sound together. Each recipe
    /// with a Noise tone carries a Seed of its own, from 52 to 55.
    /// </summary>
    private static readonly (string Name, Func<SoundRecipe> Recipe)[] Recipes =
    {
        (Yamete, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 620f, Hold = 0.09f, Vowel = Vowel.A, VowelEnd = Vowel.A, Envelope = new Envelope(0.01f, 0.03f, 0.8f, 0.03f), Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Saw, At = 0.11f, Frequency = 680f, Hold = 0.08f, Vowel = Vowel.E, VowelEnd = Vowel.E, Envelope = new Envelope(0.01f, 0.03f, 0.8f, 0.03f), Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Saw, At = 0.21f, Frequency = 760f, EndFrequency = 560f, Hold = 0.26f, Vowel = Vowel.E, VowelEnd = Vowel.E, Envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.12f), Volume = 0.5f })),
        (Bump, () => new SoundRecipe { Seed = 51 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 220f, EndFrequency = 90f, Hold = 0.12f, Envelope = Envelope.Pluck(0.15f), Volume = 0.7f })),
        (Thud, () => new SoundRecipe { Seed = 52 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.1f, Envelope = Envelope.Pluck(0.12f), LowPass = 600f, Volume = 0.7f })),
        (Sting, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 1800f, EndFrequency = 3200f, SweepTime = 0.1f, Hold = 0.12f, Envelope = Envelope.Pluck(0.15f), Volume = 0.5f })),
        (Blast, () => new SoundRecipe { Seed = 53 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.5f, Envelope = new Envelope(0.005f, 0.4f, 0.1f, 0.1f), LowPass = 3000f, LowPassEnd = 200f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 120f, EndFrequency = 40f, Hold = 0.4f, Envelope = Envelope.Pluck(0.4f), Volume = 0.6f })),
        (BatReady, () => new SoundRecipe { Seed = 54 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.25f, Envelope = new Envelope(0.05f, 0.1f, 0.4f, 0.1f), HighPass = 1500f, Volume = 0.5f })),
        (Megaphone, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Square, Frequency = 420f, EndFrequency = 300f, Hold = 0.18f, Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.05f), Volume = 0.35f })),
        (Boing, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 260f, EndFrequency = 900f, SweepTime = 0.15f, Hold = 0.25f, Envelope = Envelope.Pluck(0.3f), Volume = 0.6f })),
        (Flush, () => new SoundRecipe { Seed = 55 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 1.6f, Envelope = new Envelope(0.05f, 0.5f, 0.6f, 0.6f), LowPass = 2500f, LowPassEnd = 300f, Volume = 0.6f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 500f, EndFrequency = 150f, Hold = 1.4f, Envelope = new Envelope(0.05f, 0.4f, 0.5f, 0.4f), Volume = 0.25f })),
        (Ride, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 400f, EndFrequency = 800f, SweepTime = 0.2f, Hold = 0.3f, Envelope = Envelope.Pluck(0.35f), Volume = 0.5f })),
    };

    /// <summary>
    /// Can be called any number of times on the same bank: names it already holds are skipped, so a
    /// second call adds nothing.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        // A sound already in the bank under one of these names wins over the row here. The factory
        // itself is handed over, not a built recipe.
        foreach (var (name, recipe) in Recipes)
            if (!bank.Contains(name)) bank.Define(name, recipe);
    }

    /// <summary>
    /// Takes any name the bank knows, not just the constants above.
    /// </summary>
    public static AudioClip Clip(SoundBank bank, string name)
    {
        // Must come before Get, since this may be the first use of the bank.
        DefineIn(bank);
        return bank.Get(name);
    }
}
