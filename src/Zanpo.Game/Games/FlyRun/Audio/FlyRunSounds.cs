/*
 * Registers the flight's six sounds in a SoundBank, each as a recipe for the synthesiser. DefineIn
 * pairs every name constant with the method that builds its recipe, and has to run on a bank
 * before these names can be found there. Short effects are a few timed tones; the springy flee
 * sound and both tunes are written as note strings, the tunes with a lead and a bass sounding
 * together.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.FlyRun.Audio;

/// <summary>The fly run's own sounds from the synthesiser: pickups, the dummy's crash, and the two stage tunes.</summary>
public static class FlyRunSounds
{
    /// <summary>
    /// These names are the keys in the bank, and the common prefix keeps them apart from other
    /// games' sounds.
    /// </summary>
    public const string Egg = "flyrun-egg";
    public const string Fly = "flyrun-fly";
    public const string Hit = "flyrun-hit";
    public const string Flee = "flyrun-flee";
    public const string Music = "flyrun-music";
    public const string BonusMusic = "flyrun-bonus-music";

    /// <summary>
    /// Hands over the building methods themselves, not finished recipes, so no recipe is built
    /// here.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        Define(bank, Egg, EggPop);
        Define(bank, Fly, Whoosh);
        Define(bank, Hit, Thud);
        Define(bank, Flee, FleeBoing);
        Define(bank, Music, SkyTune);
        Define(bank, BonusMusic, BonusTune);
    }

    /// <summary>
    /// A name already in the bank keeps its first definition, so DefineIn can be repeated on the
    /// same bank without replacing anything.
    /// </summary>
    private static void Define(SoundBank bank, string name, Func<SoundRecipe> recipe)
    {
        if (!bank.Contains(name)) bank.Define(name, recipe);
    }

    /// <summary>A bright two-note pop: something picked up.</summary>
    private static SoundRecipe EggPop() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 880f, Hold = 0.05f, Envelope = Envelope.Pluck(0.12f), Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Triangle, At = 0.05f, Frequency = 1320f, Hold = 0.08f, Envelope = Envelope.Pluck(0.18f), Volume = 0.45f });

    /// <summary>A rising rush of notes: off he zooms.</summary>
    private static SoundRecipe Whoosh()
    {
        var recipe = new SoundRecipe();
        // Eight tones start 0.03 s apart, each 15% higher than the last: 400, 460, 529 and on to
        // about 1064 Hz. Each holds for 0.04 s, longer than the spacing, so they run into one
        // another.
        for (int i = 0; i < 8; i++)
            recipe.Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, At = i * 0.03f, Frequency = 400f * MathF.Pow(1.15f, i), Hold = 0.04f, Envelope = Envelope.Pluck(0.08f), Volume = 0.18f, LowPass = 3000f });
        return recipe;
    }

    /// <summary>A low wooden knock.</summary>
    private static SoundRecipe Thud() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 140f, Hold = 0.12f, Envelope = Envelope.Pluck(0.25f), Volume = 0.8f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 420f, Hold = 0.04f, Envelope = Envelope.Pluck(0.08f), Volume = 0.4f });

    /// <summary>A springy rise that trails away: the dummy sails off.</summary>
    private static SoundRecipe FleeBoing() => new SoundRecipe()
        .Melody("C4:0.5 G4:0.5 C5:0.5 G5:0.5 C6:2", 0.07f, new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.05f, 0.6f, 0.1f), Volume = 0.4f, VibratoRate = 14f, VibratoDepth = 0.3f });

    /// <summary>A skipping major tune over a bouncing bass, looped while he flies.</summary>
    private static SoundRecipe SkyTune()
    {
        var lead = new Tone { Duty = 0.25f, Envelope = new Envelope(0.005f, 0.08f, 0.55f, 0.08f), Volume = 0.16f, VibratoRate = 6f, VibratoDepth = 0.04f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.06f), Volume = 0.35f };
        // Both lines must add up to the same number of beats, or they drift apart when looped.
        // Here each has 32, counting ":2" as two and "-" as one, which makes 5.76 s.
        const float beat = 0.18f;
        return new SoundRecipe()
            .Melody("E5 G5 A5 G5 E5 C5 D5 E5 G5:2 E5 D5 C5:2 - - " +
                    "F5 A5 C6 A5 G5 E5 F5 G5 A5:2 G5 E5 D5:2 - -", beat, lead)
            .Melody("C3 G3 C3 G3 A2 E3 A2 E3 F2 C3 F2 C3 G2 D3 G2 D3 " +
                    "F2 C3 F2 C3 C3 G3 C3 G3 F2 C3 F2 C3 G2 D3 G2 B2", beat, bass);
    }

    /// <summary>The bonus stage's tune: faster, in a minor key, with a driving bass.</summary>
    private static SoundRecipe BonusTune()
    {
        // The low-pass takes the edge off the saw wave, and the bass is cut at 900 to stay beneath
        // it.
        var lead = new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.005f, 0.06f, 0.5f, 0.06f), Volume = 0.12f, LowPass = 2800f };
        var bass = new Tone { Duty = 0.5f, Envelope = new Envelope(0.005f, 0.08f, 0.5f, 0.04f), Volume = 0.18f, LowPass = 900f };
        // Again 32 beats in each line, now 4.48 s long; a changed note length in one line needs
        // the same change in the other.
        const float beat = 0.14f;
        return new SoundRecipe()
            .Melody("A4 C5 E5 A5 G5 E5 C5 E5 F5 A5 C6 A5 G5 E5 B4 E5 " +
                    "A4 C5 E5 A5 B5 A5 G5 E5 F5 E5 D5 C5 B4:2 E5:2", beat, lead)
            .Melody("A2 A2 A3 A2 A2 A2 A3 A2 F2 F2 F3 F2 E2 E2 E3 E2 " +
                    "A2 A2 A3 A2 G2 G2 G3 G2 F2 F2 F3 F2 E2 E2 E3 E2", beat, bass);
    }
}
