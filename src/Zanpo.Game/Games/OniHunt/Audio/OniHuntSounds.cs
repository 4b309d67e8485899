using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.OniHunt.Audio;

/// <summary>
/// The oni hunt's own sounds: the field music (a driving festival tune on a Japanese
/// pentatonic scale over taiko-like thumps), the starting whistle, the time-up whistle and the
/// result fanfare. The weapons and coins use the chase's sounds.
/// </summary>
public static class OniHuntSounds
{
    public const string FieldMusic = "music-onitaiji";
    public const string Start = "onitaiji-start";
    public const string TimeUp = "onitaiji-timeup";
    public const string Result = "onitaiji-result";

    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(FieldMusic)) bank.Define(FieldMusic, FieldTune);
        if (!bank.Contains(Start)) bank.Define(Start, () => Whistle(0.18f, 0.12f, 0.45f));
        if (!bank.Contains(TimeUp)) bank.Define(TimeUp, () => Whistle(0.22f, 0.22f, 0.9f));
        if (!bank.Contains(Result)) bank.Define(Result, Fanfare);
    }

    /// <summary>A referee's whistle: two short blasts and a long one, trilling.</summary>
    private static SoundRecipe Whistle(float first, float second, float last)
    {
        var recipe = new SoundRecipe { Seed = 81 };
        float at = 0f;
        foreach (float hold in new[] { first, second, last })
        {
            recipe.Add(new Tone { Wave = Waveform.Sine, Frequency = 2900f, At = at, Hold = hold, Envelope = Envelope.Held(0.01f, 0.04f), VibratoRate = 38f, VibratoDepth = 0.02f, Volume = 0.35f });
            recipe.Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, At = at, Hold = hold, Envelope = Envelope.Held(0.01f, 0.04f), HighPass = 2500f, Volume = 0.08f });
            at += hold + 0.08f;
        }
        return recipe;
    }

    /// <summary>A bright rising fanfare for the results.</summary>
    private static SoundRecipe Fanfare()
    {
        var brass = new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.08f, 0.7f, 0.15f), Volume = 0.2f, LowPass = 3200f, VibratoRate = 5f, VibratoDepth = 0.03f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), Volume = 0.35f };
        return new SoundRecipe { Seed = 82 }
            .Melody("G4:0.5 C5:0.5 E5:0.5 G5:1.5 E5:0.5 G5:3", 0.16f, brass)
            .Melody("C3:1.5 G2:1.5 C3:3", 0.16f, bass);
    }

    /// <summary>Sixteen bars at 152 beats a minute on D minor pentatonic (D F G A C), looped while the hunt runs.</summary>
    private static SoundRecipe FieldTune()
    {
        const float beat = 60f / 152f / 2f;
        var recipe = new SoundRecipe { Seed = 83, Length = 64 * beat, Loopable = true, Volume = 0.85f };
        var flute = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.06f, 0.7f, 0.06f), Volume = 0.24f, VibratoRate = 6f, VibratoDepth = 0.06f };
        var shamisen = new Tone { Wave = Waveform.Square, Duty = 0.2f, Envelope = Envelope.Pluck(0.18f), Volume = 0.1f, LowPass = 2600f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.08f, 0.5f, 0.05f), Volume = 0.34f };
        recipe
            .Melody("D5:2 F5 G5 A5:2 G5 F5 D5:2 C5 D5 F5:4 " +
                    "G5:2 A5 C6 D6:2 C6 A5 G5 A5 G5 F5 D5:4 " +
                    "A5:2 C6 A5 G5:2 F5 G5 A5:2 G5 F5 D5:2 C5:2 " +
                    "D5 F5 G5 A5 C6:2 A5 G5 F5 G5 F5 C5 D5:4", beat, flute)
            .Melody("D4 A4 D4 A4 F4 C5 F4 C5 G4 D5 G4 D5 A4 C5 A4 G4 " +
                    "D4 A4 D4 A4 F4 C5 F4 C5 G4 D5 G4 D5 A4 C5 D5 A4 " +
                    "D4 A4 D4 A4 F4 C5 F4 C5 G4 D5 G4 D5 A4 C5 A4 G4 " +
                    "D4 A4 D4 A4 C4 G4 C4 G4 A3 E4 A3 E4 D4 A4 D4 -", beat, shamisen)
            .Melody("D2:2 D2:2 A2:2 D2:2 F2:2 F2:2 C3:2 F2:2 G2:2 G2:2 D3:2 G2:2 A2:2 A2:2 C3:2 A2:2 " +
                    "D2:2 D2:2 A2:2 D2:2 C2:2 C2:2 G2:2 C2:2 A1:2 A1:2 E2:2 A1:2 D2:2 A2:2 D2:4", beat, bass);
        // A taiko thump on every beat and a rim knock between.
        for (int i = 0; i < 32; i++)
        {
            float at = i * 2 * beat;
            recipe.Add(new Tone { Wave = Waveform.Sine, Frequency = 110f, EndFrequency = 55f, At = at, Hold = 0.12f, Envelope = Envelope.Pluck(0.18f), Volume = i % 4 == 0 ? 0.55f : 0.38f });
            recipe.Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, At = at + beat, Hold = 0.02f, Envelope = Envelope.Pluck(0.04f), HighPass = 2200f, Volume = 0.07f });
        }
        return recipe;
    }
}
