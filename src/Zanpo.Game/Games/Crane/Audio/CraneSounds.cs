/*
 * Registers the crane game's synthesised audio in a SoundBank under fixed string keys. DefineIn
 * pairs each key with a lambda that builds a recipe from tones and note strings, or hands the work
 * to TitleMusic for the two tunes. The class keeps no state of its own: the bank receives the
 * definitions, and other code reaches a sound through the same constant. DefineIn therefore has to
 * run on a bank before these keys can be looked up in it.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.Crane.Audio;

/// <summary>
/// The crane game's own sounds: the claw's sweep jingle, its whirr going down, the clack of its
/// grip, the boing of a loose claw, the chute's prize chimes, the attendant's sly sting, and the
/// machine's two tunes (the arcade loop and the attendant's sneaky one).
/// </summary>
public static class CraneSounds
{
    /// <summary>
    /// These strings are the bank's keys, so each must stay distinct, and callers should use the
    /// constant rather than repeat the text.
    /// </summary>
    public const string Sweep = "crane-sweep";
    public const string Down = "crane-down";
    public const string Grab = "crane-grab";
    public const string Boyoyon = "crane-boyoyon";
    public const string StaffSting = "crane-staff";
    public const string SmallPrize = "crane-prize-small";
    public const string MiddlePrize = "crane-prize-middle";
    public const string LargePrize = "crane-prize-large";
    public const string Complete = "crane-complete";
    public const string StageMusic = "music-crane";
    public const string StaffMusic = "music-crane-staff";

    /// <summary>
    /// Calling this only hands over the lambdas; a recipe is built when the bank invokes its
    /// lambda, not while the arguments are prepared.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        // The sweep: a bright music-box loop that plays while the claw travels.
        bank.Define(Sweep, () => new SoundRecipe { Seed = 81, Length = 0.96f, Loopable = true }
            .Melody("C6:0.5 E6:0.5 G6:0.5 E6:0.5 D6:0.5 F6:0.5 A6:0.5 F6:0.5", 0.12f,
                new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.1f), Volume = 0.22f })
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 90f, Hold = 0.96f, Envelope = Envelope.Held(0.01f, 0.01f), LowPass = 400f, Volume = 0.08f }));
        // The falling saw (160 to 110 Hz) is the motor, roughened by fast vibrato; the sine drops
        // one octave in the first 0.25 s to mark the start.
        bank.Define(Down, () => new SoundRecipe { Seed = 82 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 160f, EndFrequency = 110f, Hold = 1.6f, Envelope = Envelope.Held(0.05f, 0.2f), LowPass = 900f, VibratoRate = 18f, VibratoDepth = 0.04f, Volume = 0.3f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 880f, EndFrequency = 440f, Hold = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 0.25f }));
        // Three layers overlap slightly so no gap is heard: noise from 0 to 0.06 s, a square click
        // from 0.05 s, then from 0.12 s a motor whose pitch rises, opposite to the descent.
        bank.Define(Grab, () => new SoundRecipe { Seed = 83 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Hold = 0.06f, Envelope = Envelope.Pluck(0.06f), HighPass = 1200f, Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Square, Frequency = 330f, At = 0.05f, Hold = 0.08f, Envelope = Envelope.Pluck(0.08f), LowPass = 1800f, Volume = 0.25f })
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 120f, EndFrequency = 180f, At = 0.12f, Hold = 1.2f, Envelope = Envelope.Held(0.05f, 0.2f), LowPass = 700f, Volume = 0.22f }));
        // Loud one-shots (played with large gains) are made quiet here.
        bank.Define(Boyoyon, () => new SoundRecipe { Seed = 84 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 180f, EndFrequency = 520f, Hold = 0.7f, Envelope = Envelope.Held(0.01f, 0.15f), VibratoRate = 9f, VibratoDepth = 0.18f, Volume = 0.07f }));
        // Volume is tiny because of the playback gain: at CraneController.StaffAppearanceVolume,
        // 18, a tone of 0.05 comes to 0.9. Change the two together.
        bank.Define(StaffSting, () => new SoundRecipe { Seed = 85 }
            .Melody("E4:0.5 G4:0.5 A#4:1 A4:0.5 G4:1.5", 0.17f,
                new Tone { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.01f, 0.08f, 0.6f, 0.08f), LowPass = 2200f, Volume = 0.05f }));
        // The prize chimes gain notes with size, two, four, then six, while the lead's volume
        // steps down from 0.5 to 0.4 to 0.35.
        bank.Define(SmallPrize, () => new SoundRecipe { Seed = 86 }
            .Melody("E6:0.5 B6:1", 0.07f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = Envelope.Pluck(0.15f), Volume = 0.5f }));
        bank.Define(MiddlePrize, () => new SoundRecipe { Seed = 87 }
            .Melody("C6:0.5 E6:0.5 G6:0.5 C7:1.5", 0.08f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = Envelope.Pluck(0.2f), Volume = 0.4f }));
        // Both melodies share the 0.09 unit, which keeps them in step; the lead lasts 4.5 units
        // and the bass 4, so the last high note rings on alone.
        bank.Define(LargePrize, () => new SoundRecipe { Seed = 88 }
            .Melody("G5:0.5 C6:0.5 E6:0.5 G6:0.5 E6:0.5 G6:2", 0.09f, new Tone { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.1f), Volume = 0.35f })
            .Melody("C5:1 E5:1 C5:2", 0.09f, new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.3f), Volume = 0.3f }));
        bank.Define(Complete, () => new SoundRecipe { Seed = 89 }
            .Melody("C5:0.5 E5:0.5 G5:0.5 C6:1 A5:0.5 C6:0.5 E6:2", 0.14f, new Tone { Wave = Waveform.Square, Duty = 0.35f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), Volume = 0.35f })
            .Melody("C4:1 G4:1 F4:1 C5:2", 0.14f, new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.4f), Volume = 0.35f }));
        // The two tunes share one generator and differ only in its arguments; the attendant's runs
        // at 96 beats a minute against 150 here, and for half the bars.
        bank.Define(StageMusic, () => TitleMusic.Recipe(seed: 53, bars: 4, beatsPerMinute: 150f));
        bank.Define(StaffMusic, () => TitleMusic.Recipe(seed: 59, bars: 2, beatsPerMinute: 96f));
    }
}
