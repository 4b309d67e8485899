/*
 * Registers the bout's effects and tunes in a SoundBank under the names held in the constants.
 * Every entry is handed over as a lambda, so registering passes a way to build the sound and not a
 * finished one. The effects are layered from short tones, while the tunes come from TitleMusic.
 * DefineIn has to run on a bank before these names mean anything to it.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.Sumo.Audio;

/// <summary>The bout's own sounds: a heavy slap, a wooden kick thud, a muffled kick for the fever, the stage tunes and the gong.</summary>
public static class SumoSounds
{
    public const string Slap = "sumo-slap";
    public const string Kick = "sumo-kick";
    public const string KickSoft = "sumo-kick-soft";
    public const string StageMusic = "music-sumo";
    public const string HeavenMusic = "music-sumo-heaven";
    public const string Gong = "sumo-gong";

    public static void DefineIn(SoundBank bank)
    {
        // The noise gives the smack, its low-pass closing from 5000 to 900. The sine under it
        // falls from 160 to 55 and lasts longer, 0.18 against 0.07, so the weight is heard after
        // the smack.
        bank.Define(Slap, () => new SoundRecipe { Seed = 22 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 7000f, Hold = 0.07f, Envelope = Envelope.Pluck(0.07f), LowPass = 5000f, LowPassEnd = 900f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 160f, EndFrequency = 55f, Hold = 0.18f, Envelope = Envelope.Pluck(0.18f), Volume = 0.7f }));
        bank.Define(Kick, () => new SoundRecipe { Seed = 23 }
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 420f, EndFrequency = 180f, Hold = 0.06f, Envelope = Envelope.Pluck(0.06f), Volume = 0.6f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), LowPass = 2000f, Volume = 0.4f }));
        bank.Define(KickSoft, () => new SoundRecipe { Seed = 24 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 260f, EndFrequency = 120f, Hold = 0.08f, Envelope = Envelope.Pluck(0.08f), Volume = 0.4f }));
        // 277 is about 2.5 times 110 and not a whole multiple, which makes the pair clang like
        // metal.
        bank.Define(Gong, () => new SoundRecipe { Seed = 25 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 110f, Hold = 1.2f, Envelope = Envelope.Pluck(1.2f), Volume = 0.6f, VibratoRate = 5f, VibratoDepth = 0.02f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 277f, Hold = 0.9f, Envelope = Envelope.Pluck(0.9f), Volume = 0.25f }));
        bank.Define(StageMusic, () => TitleMusic.Recipe(seed: 22, bars: 4, beatsPerMinute: 150f));
        bank.Define(HeavenMusic, () => TitleMusic.Recipe(seed: 9, bars: 4, beatsPerMinute: 92f));
    }
}
