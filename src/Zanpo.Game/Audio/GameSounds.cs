using Zanpo.Engine.Audio;

namespace Zanpo.Game.Audio;

/// <summary>
/// The recipes of the sounds that several games share, all made from oscillators: short, bright
/// and friendly, pitched for small speakers. Each recipe is built fresh on request, so callers
/// may change it before rendering.
/// </summary>
public static class GameSounds
{
    public const string TitleMusicName = "music-title";

    /// <summary>Defines every shared sound in the bank (the set-up does this for every host).</summary>
    public static void DefineIn(SoundBank bank)
    {
        foreach (var (name, recipe) in All) bank.Define(name, recipe);
    }

    public static IReadOnlyDictionary<string, Func<SoundRecipe>> All { get; } = new Dictionary<string, Func<SoundRecipe>>
    {
        ["coin"] = Coin,
        ["key"] = Key,
        ["jump"] = Jump,
        ["hit"] = Hit,
        ["shot"] = Shot,
        ["explosion"] = Explosion,
        ["click"] = Click,
        ["buy"] = Buy,
        ["clear"] = Clear,
        ["gameover"] = GameOver,
        ["chirp-happy"] = ChirpHappy,
        ["chirp-sad"] = ChirpSad,
        ["chirp-surprised"] = ChirpSurprised,
        ["fanfare"] = Fanfare,
        ["drum-roll"] = DrumRoll,
        ["tick"] = Tick,
        [TitleMusicName] = () => TitleMusic.Recipe(),
    };

    /// <summary>A bright two-note ding, the second note ringing out.</summary>
    public static SoundRecipe Coin() => new SoundRecipe()
        .Add(new Tone { Frequency = 988f, Hold = 0.07f, Envelope = Envelope.Held(0.002f, 0.01f), Volume = 0.28f })
        .Add(new Tone { At = 0.07f, Frequency = 1319f, Hold = 0.35f, Envelope = Envelope.Pluck(0.35f), Volume = 0.3f });

    /// <summary>A quick rising sparkle of four bell notes.</summary>
    public static SoundRecipe Key()
    {
        var recipe = new SoundRecipe();
        float[] notes = { 1319f, 1661f, 1976f, 2637f };
        for (int i = 0; i < notes.Length; i++)
        {
            recipe.Add(new Tone { Wave = Waveform.Triangle, At = i * 0.05f, Frequency = notes[i], Hold = 0.3f, Envelope = Envelope.Pluck(0.3f), Volume = 0.4f, VibratoRate = 9f, VibratoDepth = 0.08f });
            recipe.Add(new Tone { Wave = Waveform.Sine, At = i * 0.05f, Frequency = notes[i] * 2f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), Volume = 0.12f });
        }
        return recipe;
    }

    /// <summary>A springy upward sweep.</summary>
    public static SoundRecipe Jump() => new SoundRecipe()
        .Add(new Tone { Frequency = 260f, EndFrequency = 700f, SweepTime = 0.16f, Duty = 0.25f, Hold = 0.14f, Envelope = new Envelope(0.004f, 0.1f, 0.6f, 0.06f), Volume = 0.3f });

    /// <summary>A dull thump with a falling buzz: bumping into something or getting hurt.</summary>
    public static SoundRecipe Hit() => new SoundRecipe { Seed = 11 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.09f, Envelope = Envelope.Pluck(0.09f), LowPass = 3000f, LowPassEnd = 500f, Volume = 0.6f })
        .Add(new Tone { Frequency = 240f, EndFrequency = 70f, Duty = 0.4f, Hold = 0.14f, Envelope = Envelope.Pluck(0.14f), LowPass = 1800f, Volume = 0.35f });

    /// <summary>A "pew": a fast falling zap with a hiss at its start.</summary>
    public static SoundRecipe Shot() => new SoundRecipe { Seed = 12 }
        .Add(new Tone { Frequency = 1400f, EndFrequency = 160f, Duty = 0.5f, Hold = 0.16f, Envelope = Envelope.Pluck(0.16f), Volume = 0.28f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.04f, Envelope = Envelope.Pluck(0.04f), HighPass = 2500f, Volume = 0.25f });

    /// <summary>A burst of noise whose filter closes as it rumbles away, over a low boom.</summary>
    public static SoundRecipe Explosion() => new SoundRecipe { Seed = 13 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 7000f, Hold = 0.9f, Envelope = new Envelope(0.004f, 0.9f, 0f, 0.05f), LowPass = 3500f, LowPassEnd = 150f, Volume = 0.7f })
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 110f, EndFrequency = 38f, Hold = 0.5f, Envelope = Envelope.Pluck(0.5f), Volume = 0.45f })
        .Add(new Tone { Wave = Waveform.Noise, At = 0.06f, Frequency = 900f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), LowPass = 700f, Volume = 0.5f });

    /// <summary>A short soft tap for buttons.</summary>
    public static SoundRecipe Click() => new SoundRecipe { Seed = 14 }
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 1800f, EndFrequency = 1200f, Hold = 0.025f, Envelope = Envelope.Pluck(0.025f), Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.006f, Envelope = Envelope.Pluck(0.006f), HighPass = 3000f, Volume = 0.2f });

    /// <summary>A cash register: the drawer's clunk ("cha") then a ringing bell ("ching").</summary>
    public static SoundRecipe Buy()
    {
        var recipe = new SoundRecipe { Seed = 15 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), HighPass = 2500f, Volume = 0.45f })
            .Add(new Tone { Wave = Waveform.Noise, At = 0.06f, Frequency = 20000f, Hold = 0.07f, Envelope = Envelope.Pluck(0.07f), HighPass = 1800f, Volume = 0.5f })
            .Add(new Tone { At = 0.06f, Frequency = 180f, EndFrequency = 90f, Hold = 0.06f, Envelope = Envelope.Pluck(0.06f), LowPass = 1200f, Volume = 0.3f });
        // The bell: two bright partials a third apart plus an inharmonic shimmer, like struck metal.
        const float bell = 0.14f;
        recipe.Add(new Tone { Wave = Waveform.Sine, At = bell, Frequency = 2093f, Hold = 0.7f, Envelope = Envelope.Pluck(0.7f), Volume = 0.35f, VibratoRate = 6f, VibratoDepth = 0.05f });
        recipe.Add(new Tone { Wave = Waveform.Sine, At = bell, Frequency = 2637f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), Volume = 0.28f });
        recipe.Add(new Tone { Wave = Waveform.Sine, At = bell, Frequency = 5650f, Hold = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 0.12f });
        recipe.Add(new Tone { Wave = Waveform.Square, At = bell, Frequency = 1047f, Hold = 0.2f, Envelope = Envelope.Pluck(0.2f), Volume = 0.08f });
        return recipe;
    }

    /// <summary>A quick happy arpeggio landing on a held high note: a level is cleared.</summary>
    public static SoundRecipe Clear()
    {
        var lead = new Tone { Duty = 0.25f, Envelope = new Envelope(0.004f, 0.08f, 0.6f, 0.12f), Volume = 0.22f, VibratoRate = 6f, VibratoDepth = 0.06f };
        var harmony = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.1f, 0.7f, 0.12f), Volume = 0.3f };
        return new SoundRecipe()
            .Melody("C5:0.5 E5:0.5 G5:0.5 C6:0.5 G5:0.5 C6:2", 0.16f, lead)
            .Melody("E4:0.5 G4:0.5 C5:0.5 E5:0.5 C5:0.5 E5:2", 0.16f, harmony);
    }

    /// <summary>A slow drooping line ending on a wobbling low note.</summary>
    public static SoundRecipe GameOver()
    {
        var voice = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.25f), Volume = 0.45f, VibratoRate = 5f, VibratoDepth = 0.12f };
        var buzz = new Tone { Duty = 0.125f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.25f), Volume = 0.08f, LowPass = 1500f };
        return new SoundRecipe()
            .Melody("G4 F#4 F4 E4:3", 0.28f, voice, gate: 0.92f)
            .Melody("G3 F#3 F3 E3:3", 0.28f, buzz, gate: 0.92f);
    }

    /// <summary>Happy "pi-ya!": two quick rising syllables.</summary>
    public static SoundRecipe ChirpHappy() => new SoundRecipe()
        .Add(Voice(0f, 520f, 0.08f, new[] { 0f, 3f, 5f }, Vowel.I, Vowel.E, 0.45f))
        .Add(Voice(0.13f, 600f, 0.13f, new[] { 0f, 5f, 8f, 7f }, Vowel.E, Vowel.A, 0.5f) with { VibratoRate = 12f, VibratoDepth = 0.2f });

    /// <summary>Sad "uuu-oh": a long falling whimper with a quiver.</summary>
    public static SoundRecipe ChirpSad() => new SoundRecipe()
        .Add(Voice(0f, 440f, 0.36f, new[] { 2f, 1f, -1f, -4f, -7f }, Vowel.U, Vowel.O, 0.5f) with { VibratoRate = 6f, VibratoDepth = 0.35f, Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.14f) })
        .Add(Voice(0.5f, 330f, 0.12f, new[] { 0f, -3f }, Vowel.O, Vowel.U, 0.3f));

    /// <summary>Surprised "oh!?": a quick steep rise opening from O to A.</summary>
    public static SoundRecipe ChirpSurprised() => new SoundRecipe()
        .Add(Voice(0f, 360f, 0.17f, new[] { 0f, 7f, 13f, 15f }, Vowel.O, Vowel.A, 0.55f) with { Envelope = new Envelope(0.008f, 0.05f, 0.85f, 0.06f) })
        .Add(Voice(0.23f, 900f, 0.05f, new[] { 0f, 2f }, Vowel.I, Vowel.I, 0.3f));

    /// <summary>A brassy call over a bass note: a win or a big reveal.</summary>
    public static SoundRecipe Fanfare()
    {
        var brass = new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.02f, 0.1f, 0.75f, 0.15f), LowPass = 2600f, Volume = 0.3f, VibratoRate = 5.5f, VibratoDepth = 0.08f };
        var second = brass with { Wave = Waveform.Square, Duty = 0.3f, LowPass = 1800f, Volume = 0.12f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.2f), Volume = 0.4f };
        const float beat = 0.14f;
        return new SoundRecipe()
            .Melody("G4:0.5 C5:0.5 E5:0.5 G5:1.5 E5:0.5 G5:4", beat, brass)
            .Melody("E4:0.5 G4:0.5 C5:0.5 E5:1.5 C5:0.5 E5:4", beat, second)
            .Melody("C3:1.5 G2:1.5 C3:4.5", beat, bass);
    }

    /// <summary>A snare roll that swells for a second and lands on an accent and a cymbal.</summary>
    public static SoundRecipe DrumRoll()
    {
        var recipe = new SoundRecipe { Seed = 16 };
        const float rollLength = 1.2f;
        const float interval = 0.04f;
        int hits = (int)(rollLength / interval);
        for (int i = 0; i < hits; i++)
        {
            float swell = 0.12f + 0.3f * i / hits;
            float hand = i % 2 == 0 ? 1f : 0.8f;
            recipe.Add(new Tone { Wave = Waveform.Noise, At = i * interval, Frequency = 16000f, Hold = 0.06f, Envelope = Envelope.Pluck(0.06f), LowPass = 6000f, HighPass = 350f, Volume = swell * hand });
        }
        recipe.Add(new Tone { Wave = Waveform.Noise, At = rollLength, Frequency = 16000f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), LowPass = 7000f, HighPass = 300f, Volume = 0.6f });
        recipe.Add(new Tone { Wave = Waveform.Sine, At = rollLength, Frequency = 160f, EndFrequency = 60f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), Volume = 0.5f });
        recipe.Add(new Tone { Wave = Waveform.Noise, At = rollLength, Frequency = 22000f, Hold = 0.9f, Envelope = Envelope.Pluck(0.9f), HighPass = 5000f, Volume = 0.3f });
        return recipe;
    }

    /// <summary>A tiny wooden tick for timers.</summary>
    public static SoundRecipe Tick() => new SoundRecipe { Seed = 17 }
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 2400f, Hold = 0.018f, Envelope = Envelope.Pluck(0.018f), Volume = 0.45f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.004f, Envelope = Envelope.Pluck(0.004f), HighPass = 4000f, Volume = 0.25f });

    /// <summary>One syllable of the character's voice: a buzz at a pitch contour shaped by a moving vowel.</summary>
    private static Tone Voice(float at, float pitch, float hold, float[] contour, Vowel from, Vowel to, float volume) => new()
    {
        Wave = Waveform.Saw,
        At = at,
        Frequency = pitch,
        Hold = hold,
        Contour = contour,
        Vowel = from,
        VowelEnd = to,
        Envelope = new Envelope(0.012f, 0.04f, 0.85f, 0.05f),
        Volume = volume,
    };
}
