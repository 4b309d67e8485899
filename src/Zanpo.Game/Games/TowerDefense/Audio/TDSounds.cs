/*
 * Registers the tower defense sounds with a SoundBank under constant names, which players of a
 * sound use as keys. DefineIn hands over each recipe as a function, so the bank decides when it is
 * built. Effects are layered here from tones, noise and one short melody, while the four tunes
 * come from TitleMusic with their own seed and tempo.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.TowerDefense.Audio;

/// <summary>The battlefield's own sounds: the drop pop, the bomb's fuse and blast, the star shower, the punches and the slam, and the four tunes.</summary>
public static class TDSounds
{
    /// <summary>
    /// These strings are the keys in the bank, so they must stay distinct from one another and from
    /// other names defined there.
    /// </summary>
    public const string Drop = "td-drop";
    public const string Fuse = "td-fuse";
    public const string Blast = "td-blast";
    public const string Stars = "td-stars";
    public const string Punch = "td-punch";
    public const string Slam = "td-slam";
    public const string Bonk = "td-bonk";
    public const string StageMusic = "music-td";
    public const string FeverMusic = "music-td-fever";
    public const string RushMusic = "music-bossrush";
    public const string RushFeverMusic = "music-bossrush-fever";

    public static void DefineIn(SoundBank bank)
    {
        // In the tones here Hold and the Pluck envelope carry the same length, so change the two
        // together when a sound is made longer or shorter.
        bank.Define(Drop, () => new SoundRecipe { Seed = 41 }
            .Add(new Tone { Wave = Waveform.Square, Frequency = 520f, EndFrequency = 900f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), LowPass = 3000f, Volume = 0.35f }));
        bank.Define(Fuse, () => new SoundRecipe { Seed = 42 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 0.8f, Envelope = Envelope.Pluck(0.8f), LowPass = 7000f, LowPassEnd = 2500f, Volume = 0.35f }));
        // Two layers: noise whose low-pass closes from 2400 to 200 gives the crack and rumble, and
        // a sine sliding from 90 down to 35 gives the thump beneath it.
        bank.Define(Blast, () => new SoundRecipe { Seed = 43 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 2000f, Hold = 0.9f, Envelope = Envelope.Pluck(0.9f), LowPass = 2400f, LowPassEnd = 200f, Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 35f, Hold = 0.7f, Envelope = Envelope.Pluck(0.7f), Volume = 0.8f }));
        bank.Define(Stars, () => new SoundRecipe { Seed = 44 }
            .Melody("C6:0.25 E6:0.25 G6:0.25 C7:0.25 G6:0.25 E6:0.25 C7:1", 0.09f, new Tone { Wave = Waveform.Triangle, Volume = 0.35f }));
        bank.Define(Punch, () => new SoundRecipe { Seed = 45 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.08f, Envelope = Envelope.Pluck(0.08f), LowPass = 3000f, LowPassEnd = 600f, Volume = 0.7f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 180f, EndFrequency = 60f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), Volume = 0.8f }));
        bank.Define(Slam, () => new SoundRecipe { Seed = 46 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 70f, EndFrequency = 30f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 1200f, Hold = 0.4f, Envelope = Envelope.Pluck(0.4f), LowPass = 900f, Volume = 0.5f }));
        bank.Define(Bonk, () => new SoundRecipe { Seed = 47 }
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 380f, EndFrequency = 160f, Hold = 0.07f, Envelope = Envelope.Pluck(0.07f), Volume = 0.5f }));
        // Each fever tune is the faster partner of its plain one: 140 to 176 beats a minute on the
        // stage, 120 to 168 in the rush. The seeds differ, so the pairs do not share one recipe.
        bank.Define(StageMusic, () => TitleMusic.Recipe(seed: 31, bars: 4, beatsPerMinute: 140f));
        bank.Define(FeverMusic, () => TitleMusic.Recipe(seed: 32, bars: 4, beatsPerMinute: 176f));
        bank.Define(RushMusic, () => TitleMusic.Recipe(seed: 33, bars: 4, beatsPerMinute: 120f));
        bank.Define(RushFeverMusic, () => TitleMusic.Recipe(seed: 34, bars: 4, beatsPerMinute: 168f));
    }
}
