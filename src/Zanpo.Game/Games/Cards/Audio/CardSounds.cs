/*
 * Defines the card games' effects and tunes in a sound bank, each under a string key held in a
 * public constant. DefineIn hands the bank a factory per key rather than a finished recipe, so a
 * recipe is built when the bank calls its factory. Effects are layered from tones, usually noise
 * for the crack and a falling sine for the body, or from short melodies. The three tunes share
 * TitleMusic's recipe and differ in seed and tempo. DefineIn has to run on a bank before these
 * keys mean anything there.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.Cards.Audio;

/// <summary>
/// The card games' own sounds: the charge blip of a card held over another, the sparkling fusion,
/// the enemy's thud and burst, the cut-in's riser and the fever's blast, the payout ticks and the
/// level-up jingle, the weak point's crack, the boss's ball siren, the ball's burst, the life lost,
/// the final fever's zap, and the three tunes.
/// </summary>
public static class CardSounds
{
    /// <summary>
    /// The constants are the only link between a sound and its players: DefineIn defines each one
    /// once, so a new constant needs its own Define call as well.
    /// </summary>
    public const string Charge = "card-charge";
    public const string Fusion = "card-fusion";
    public const string Hit = "card-hit";
    public const string Dead = "card-dead";
    public const string FeverWait = "card-fever-wait";
    public const string Fever = "card-fever";
    public const string Exp = "card-exp";
    public const string LevelUp = "card-level-up";
    public const string Weak = "card-weak";
    public const string BallSiren = "card-ball-siren";
    public const string BallBurst = "card-ball-burst";
    public const string LifeHit = "card-life-hit";
    public const string FinalFever = "card-final-fever";
    public const string BossHit = "card-boss-hit";
    public const string StageMusic = "music-cards";
    public const string BossMusic = "music-cards-boss";
    public const string ClearMusic = "music-cards-clear";

    /// <summary>
    /// The effects carry seeds 81 to 94, one each in order; a new effect should take a number of
    /// its own to keep to that pattern.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        // The pitch doubles from 660 to 1320, a rise of one octave within 0.12 seconds.
        bank.Define(Charge, () => new SoundRecipe { Seed = 81 }
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = 660f, EndFrequency = 1320f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), Volume = 0.3f }));
        // A rising C major arpeggio, with noise kept above 4000 by the high-pass so that it
        // shimmers over the notes without covering them.
        bank.Define(Fusion, () => new SoundRecipe { Seed = 82 }
            .Melody("C6:0.5 E6:0.5 G6:0.5 C7:1.5", 0.06f, new Tone { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.25f), Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.3f, Envelope = Envelope.Pluck(0.3f), HighPass = 4000f, Volume = 0.25f }));
        // Two layers: noise whose low-pass closes from 4000 to 700, so the crack dulls as it
        // fades, and a sine dropping from 220 to 60 for the thump, held twice as long.
        bank.Define(Hit, () => new SoundRecipe { Seed = 83 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 0.08f, Envelope = Envelope.Pluck(0.08f), LowPass = 4000f, LowPassEnd = 700f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 220f, EndFrequency = 60f, Hold = 0.16f, Envelope = Envelope.Pluck(0.16f), Volume = 0.8f }));
        // Built like Hit but lower and about three times as long, so a death stands out from a
        // flinch. The quiet square tone enters 0.05 seconds late and climbs an octave, from 880 to
        // 1760.
        bank.Define(Dead, () => new SoundRecipe { Seed = 84 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Hold = 0.45f, Envelope = Envelope.Pluck(0.45f), LowPass = 3000f, LowPassEnd = 250f, Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 140f, EndFrequency = 35f, Hold = 0.5f, Envelope = Envelope.Pluck(0.5f), Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 880f, EndFrequency = 1760f, At = 0.05f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), Volume = 0.15f }));
        // Both layers hold for 2.2 seconds, so the riser and its hiss end together; change one
        // Hold and the other must follow.
        bank.Define(FeverWait, () => new SoundRecipe { Seed = 85 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 180f, EndFrequency = 1400f, Hold = 2.2f, Envelope = Envelope.Held(0.05f, 0.3f), LowPass = 3000f, VibratoRate = 12f, VibratoDepth = 0.04f, Volume = 0.35f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, Hold = 2.2f, Envelope = Envelope.Held(0.8f, 0.3f), HighPass = 2500f, Volume = 0.15f }));
        // The melody is the bright part; the noise and the sine falling from 100 to 40 start with
        // its first note and give the blast its weight.
        bank.Define(Fever, () => new SoundRecipe { Seed = 86 }
            .Melody("C5:0.5 G5:0.5 C6:0.5 E6:0.5 G6:3", 0.09f, new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.2f), LowPass = 3000f, Volume = 0.3f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), LowPass = 2500f, Volume = 0.6f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 100f, EndFrequency = 40f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), Volume = 0.7f }));
        // Six equal E6 ticks, then a longer A6 a fourth higher that marks the end of the count.
        bank.Define(Exp, () => new SoundRecipe { Seed = 87 }
            .Melody("E6:0.5 E6:0.5 E6:0.5 E6:0.5 E6:0.5 E6:0.5 A6:2", 0.07f, new Tone { Wave = Waveform.Square, Duty = 0.2f, Envelope = Envelope.Pluck(0.05f), Volume = 0.25f }));
        // Two voices in step: the triangle line runs a sixth below the lead, with the same note
        // lengths and the same 0.1 step. Edit both strings together, or the harmony drifts apart.
        bank.Define(LevelUp, () => new SoundRecipe { Seed = 88 }
            .Melody("G5:0.5 A5:0.5 B5:0.5 D6:0.5 G6:2", 0.1f, new Tone { Duty = 0.25f, Envelope = new Envelope(0.004f, 0.08f, 0.6f, 0.12f), Volume = 0.28f })
            .Melody("B4:0.5 C5:0.5 D5:0.5 F#5:0.5 B5:2", 0.1f, new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.1f, 0.7f, 0.12f), Volume = 0.3f }));
        // The noise is high-passed at 1200, which leaves the low end to the sine falling from 90
        // to 30; the square's fall from 1900 to 500 sits between them.
        bank.Define(Weak, () => new SoundRecipe { Seed = 89 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.25f, Envelope = Envelope.Pluck(0.25f), HighPass = 1200f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.4f, Frequency = 1900f, EndFrequency = 500f, Hold = 0.22f, Envelope = Envelope.Pluck(0.22f), Volume = 0.35f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 30f, Hold = 0.5f, Envelope = Envelope.Pluck(0.5f), Volume = 0.9f }));
        // The second tone starts at 0.5, just as the first ends, and mirrors its sweep: 520 up to
        // 780, then back to 520. The last pitch equals the first, so the loop repeats without a
        // jump.
        bank.Define(BallSiren, () => new SoundRecipe { Seed = 90, Loopable = true }
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.35f, Frequency = 520f, EndFrequency = 780f, Hold = 0.5f, Envelope = Envelope.Held(0.01f, 0.02f), LowPass = 2000f, Volume = 0.18f })
            .Add(new Tone { Wave = Waveform.Square, Duty = 0.35f, Frequency = 780f, EndFrequency = 520f, At = 0.5f, Hold = 0.5f, Envelope = Envelope.Held(0.01f, 0.02f), LowPass = 2000f, Volume = 0.18f }));
        bank.Define(BallBurst, () => new SoundRecipe { Seed = 91 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 7000f, Hold = 0.3f, Envelope = Envelope.Pluck(0.3f), LowPass = 5000f, LowPassEnd = 400f, Volume = 0.8f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 80f, Hold = 0.2f, Envelope = Envelope.Pluck(0.2f), Volume = 0.6f }));
        // The notes fall from A4 through E4 to A3, a full octave down, the opposite of the rising
        // level-up.
        bank.Define(LifeHit, () => new SoundRecipe { Seed = 92 }
            .Melody("A4:0.5 E4:0.5 A3:2", 0.1f, new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), LowPass = 1800f, Volume = 0.4f }));
        bank.Define(FinalFever, () => new SoundRecipe { Seed = 93 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 1200f, EndFrequency = 200f, Hold = 0.2f, Envelope = Envelope.Pluck(0.2f), LowPass = 4000f, Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, Hold = 0.25f, Envelope = Envelope.Pluck(0.25f), HighPass = 2000f, Volume = 0.4f }));
        // A heavier Hit: the sine starts an octave lower, at 110 instead of 220, and holds for
        // 0.25 seconds instead of 0.16.
        bank.Define(BossHit, () => new SoundRecipe { Seed = 94 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 4000f, Hold = 0.18f, Envelope = Envelope.Pluck(0.18f), LowPass = 2500f, LowPassEnd = 300f, Volume = 0.9f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 110f, EndFrequency = 40f, Hold = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 0.9f }));
        // All three tunes are four bars long, so tempo alone sets their relative length: a beat
        // lasts 0.375 seconds at 160, about 0.34 at 176 and 0.5 at 120.
        bank.Define(StageMusic, () => TitleMusic.Recipe(seed: 55, bars: 4, beatsPerMinute: 160f));
        bank.Define(BossMusic, () => TitleMusic.Recipe(seed: 77, bars: 4, beatsPerMinute: 176f));
        bank.Define(ClearMusic, () => TitleMusic.Recipe(seed: 12, bars: 4, beatsPerMinute: 120f));
    }
}
