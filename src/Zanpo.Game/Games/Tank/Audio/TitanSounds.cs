/*
 * Names the tank game's sounds and gives a SoundBank the means to make them from synthesised
 * tones. DefineIn pairs each name with a factory: the effects are SoundRecipes of one or two
 * layered tones, and the two tunes come from TitleMusic.Recipe. The names are the link between the
 * bank and the code that plays a sound, so DefineIn must have run on a bank before it can know
 * them.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.Tank.Audio;

/// <summary>The tank defence's own sounds: the cannon pop, the boom on the giant, the rocket hiss, the bomb blast, the laser charge hum, glow and beam, and the two battle tunes.</summary>
public static class TitanSounds
{
    /// <summary>
    /// These strings are the keys in the bank, so each must stay different from the others.
    /// </summary>
    public const string Cannon = "titan-cannon";
    public const string Boom = "titan-boom";
    public const string Rocket = "titan-rocket";
    public const string Bomb = "titan-bomb";
    public const string Charge = "titan-charge";
    public const string Glow = "titan-glow";
    public const string Beam = "titan-beam";
    public const string BeamHit = "titan-beam-hit";
    public const string Pop = "titan-balloon-pop";
    public const string Knockout = "titan-knockout";
    public const string Whoosh = "titan-whoosh";
    public const string FirstMusic = "music-titan-1";
    public const string SecondMusic = "music-titan-2";

    /// <summary>
    /// Passes lambdas and not finished recipes, so a recipe is only built when its factory is
    /// invoked. Each recipe carries its own seed, 61 to 71 for the effects and 31 and 47 for the
    /// tunes.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        // Two short layers: a sine dropping from 520 to 140 gives the pop its body, and a shorter
        // low-passed noise gives the click at its front.
        bank.Define(Cannon, () => new SoundRecipe { Seed = 61 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 520f, EndFrequency = 140f, Hold = 0.09f, Envelope = Envelope.Pluck(0.09f), Volume = 0.7f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), LowPass = 3000f, Volume = 0.35f }));
        // The noise grows duller as its low-pass falls from 2500 to 300, while the sine sinks from
        // 120 to 40 beneath it and lasts slightly longer.
        bank.Define(Boom, () => new SoundRecipe { Seed = 62 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Hold = 0.35f, Envelope = Envelope.Pluck(0.35f), LowPass = 2500f, LowPassEnd = 300f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 120f, EndFrequency = 40f, Hold = 0.4f, Envelope = Envelope.Pluck(0.4f), Volume = 0.8f }));
        // The high-pass strips the low end from the noise and leaves a hiss; the quiet square wave
        // climbs, where the cannon and the boom fall.
        bank.Define(Rocket, () => new SoundRecipe { Seed = 63 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), HighPass = 1500f, Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Square, Frequency = 900f, EndFrequency = 1500f, Hold = 0.08f, Envelope = Envelope.Pluck(0.08f), Volume = 0.15f }));
        // Built like the boom but lower and more than twice as long: 0.9 s of noise over a 1 s
        // sine that ends at 28.
        bank.Define(Bomb, () => new SoundRecipe { Seed = 64 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.9f, Envelope = Envelope.Pluck(0.9f), LowPass = 1800f, LowPassEnd = 150f, Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 80f, EndFrequency = 28f, Hold = 1f, Envelope = Envelope.Pluck(1f), Volume = 0.9f }));
        // The saw rises to three times its starting pitch, 220 to 660, over 1.2 s, with vibrato to
        // make it waver.
        bank.Define(Charge, () => new SoundRecipe { Seed = 65 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 220f, EndFrequency = 660f, Hold = 1.2f, Envelope = Envelope.Held(0.05f, 0.05f), LowPass = 2400f, VibratoRate = 9f, VibratoDepth = 0.03f, Volume = 0.3f }));
        bank.Define(Glow, () => new SoundRecipe { Seed = 66 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 1400f, EndFrequency = 2600f, Hold = 0.45f, Envelope = Envelope.Held(0.02f, 0.1f), VibratoRate = 14f, VibratoDepth = 0.04f, Volume = 0.35f }));
        // Both layers hold for 3.5 s with the same envelope, so they start and end together;
        // change the two lengths as a pair. With no EndFrequency set, the saw stays at 110 and
        // only the vibrato moves it.
        bank.Define(Beam, () => new SoundRecipe { Seed = 67 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 110f, Hold = 3.5f, Envelope = Envelope.Held(0.05f, 0.4f), LowPass = 1200f, VibratoRate = 30f, VibratoDepth = 0.05f, Volume = 0.45f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 3.5f, Envelope = Envelope.Held(0.05f, 0.4f), HighPass = 2000f, Volume = 0.18f }));
        bank.Define(BeamHit, () => new SoundRecipe { Seed = 68 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), LowPass = 1500f, Volume = 0.7f }));
        // The sine enters at 0.04 s, just before the 0.05 s noise ends, so the burst runs into the
        // chirp without a gap. It climbs one octave, 880 to 1760, and ends at 0.19 s.
        bank.Define(Pop, () => new SoundRecipe { Seed = 69 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), HighPass = 800f, Volume = 0.7f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 880f, EndFrequency = 1760f, At = 0.04f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), Volume = 0.3f }));
        // The longest of the struck sounds: the sine holds 0.2 s beyond the noise, so the low
        // rumble is the last thing heard.
        bank.Define(Knockout, () => new SoundRecipe { Seed = 70 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 1.4f, Envelope = Envelope.Pluck(1.4f), LowPass = 2000f, LowPassEnd = 100f, Volume = 1f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 60f, EndFrequency = 25f, Hold = 1.6f, Envelope = Envelope.Pluck(1.6f), Volume = 1f }));
        bank.Define(Whoosh, () => new SoundRecipe { Seed = 71 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 1800f, Hold = 1f, Envelope = Envelope.Held(0.05f, 0.3f), Volume = 0.4f }));
        // Both tunes are four bars long and differ in seed and tempo: a beat lasts 60 / 140, about
        // 0.43 s, in the first and 60 / 172, about 0.35 s, in the second.
        bank.Define(FirstMusic, () => TitleMusic.Recipe(seed: 31, bars: 4, beatsPerMinute: 140f));
        bank.Define(SecondMusic, () => TitleMusic.Recipe(seed: 47, bars: 4, beatsPerMinute: 172f));
    }
}
