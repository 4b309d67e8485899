/*
 * Registers the battle sounds in a SoundBank, each as a name with a function that builds its
 * SoundRecipe. DefineIn holds the effects, voices and short jingles inline, as layers of swept
 * tones, filtered noise and note strings; the two fighting tunes share BattleTune, which varies
 * notes, speed and timbre. Sounds that loop state a Length that their notes have to fit, while the
 * one-shot sounds set none. No state is held here, so a caller needs only the names and a call of
 * DefineIn before the first sound is wanted.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.RPG.Battle.Audio;

/// <summary>
/// The battles' sounds: the encounter swoosh, the battle and demon-king tunes, the victory jingle
/// and the level-up fanfare, the wind-up, the slash, the hero's hurt, the monster's defeat, the
/// gauge's tick, the heal, the game-over bells and the special's dash, charge and blast.
/// </summary>
public static class RpgBattleSounds
{
    /// <summary>
    /// The bank knows a sound by the string, not by the constant, so the strings have to stay
    /// distinct. The three pieces of music start with "music-rpg", the effects, jingles and voices
    /// with "rpg".
    /// </summary>
    public const string Encount = "rpg-encount";
    public const string BattleMusic = "music-rpg-battle";
    public const string MaouMusic = "music-rpg-maou";
    public const string MaouMeetMusic = "music-rpg-maou-meet";
    public const string WinJingle = "rpg-win";
    public const string ResultStart = "rpg-result";
    public const string LevelUp = "rpg-levelup";
    public const string WindUp = "rpg-windup";
    public const string Slash = "rpg-slash";
    public const string Hurt = "rpg-hurt";
    public const string EnemyLost = "rpg-enemy-lost";
    public const string GaugeTick = "rpg-gauge";
    public const string Heal = "rpg-heal";
    public const string GameOverVoice = "rpg-gameover-voice";
    public const string Tin = "rpg-tin";
    public const string Boyoyon = "rpg-boyoyon";
    public const string WinVoice = "rpg-win-voice";
    public const string Footstep = "rpg-footstep";
    public const string SpecialWait = "rpg-special-wait";
    public const string SpecialBlast = "rpg-special-blast";
    public const string SpecialVoice = "rpg-special-voice";
    public const string MaouAttack = "rpg-maou-attack";
    public const string MaouDeathVoice = "rpg-maou-death";

    /// <summary>
    /// Every recipe has a Seed of its own, 81 to 100 for the one-shots and the gauge, and 5, 13 and
    /// 17 for the music; a new sound should take a number that is still free. The lambdas capture
    /// nothing, so it does not matter when the bank runs them.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        // Both layers climb together: the square sweeps from 300 to 1400 Hz while the noise's
        // low-pass opens from 3000 to 8000.
        bank.Define(Encount, () => new SoundRecipe { Seed = 81 }
            .Add(new Tone { Wave = Waveform.Square, Frequency = 300f, EndFrequency = 1400f, Hold = 0.35f, Duty = 0.25f, Envelope = Envelope.Pluck(0.4f), Volume = 0.3f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 0.4f, Envelope = Envelope.Pluck(0.4f), LowPass = 3000f, LowPassEnd = 8000f, Volume = 0.25f }));
        // At 168 beats a minute a beat lasts 60 / 168, about 0.357 s, so the 16-beat loop comes to
        // about 5.7 s.
        bank.Define(BattleMusic, () => BattleTune(seed: 5, bpm: 168f, minor: true));
        // Slower, at about 0.429 s a beat and 6.9 s a loop; heavy also picks the other bass and
        // lead lines and a louder bass.
        bank.Define(MaouMusic, () => BattleTune(seed: 13, bpm: 140f, minor: true, heavy: true));
        // Both lines add up to 8 beats of 0.5 s, rests included, which is exactly the Length of 4
        // s. A change to the notes or the beat has to keep that sum, or the loop point no longer
        // falls on the end of the phrase.
        bank.Define(MaouMeetMusic, () => new SoundRecipe { Seed = 17, Length = 4f, Loopable = true, Volume = 0.8f }
            .Melody("A2:2 G#2:2 A2:2 F2:2", 0.5f, new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.2f), Volume = 0.45f })
            .Melody("E4:1 - C4:1 - B3:1 - A3:1 -", 0.5f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.01f, 0.2f, 0.4f, 0.1f), Volume = 0.12f }));
        // Melody and bass both last 10 beats, 1.6 s. The single rest in the bass puts its G#3, A#3
        // and last C4 on beats 3, 4.5 and 6, where the melody reaches the same notes an octave
        // higher.
        bank.Define(WinJingle, () => new SoundRecipe { Seed = 82 }
            .Melody("C5:0.5 C5:0.5 C5:0.5 C5:1.5 G#4:1.5 A#4:1.5 C5:0.75 A#4:0.25 C5:3", 0.16f,
                new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), Volume = 0.22f })
            .Melody("C4:2 - G#3:1.5 A#3:1.5 C4:4", 0.16f, new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.1f), Volume = 0.35f }));
        bank.Define(ResultStart, () => new SoundRecipe { Seed = 83 }
            .Melody("G5:0.5 C6:1", 0.12f, new Tone { Wave = Waveform.Square, Duty = 0.125f, Envelope = Envelope.Pluck(0.2f), Volume = 0.2f }));
        // The run takes 4 beats of 0.1 s, so the triangle at 0.5 s enters just after it; its 523
        // Hz is close to the C5 the run began on.
        bank.Define(LevelUp, () => new SoundRecipe { Seed = 84 }
            .Melody("C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5 G6:1.5", 0.1f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.003f, 0.08f, 0.5f, 0.08f), Volume = 0.22f })
            .Add(new Tone { Wave = Waveform.Triangle, At = 0.5f, Frequency = 523f, Hold = 0.4f, VibratoRate = 8f, VibratoDepth = 0.03f, Volume = 0.3f }));
        // The envelope's first two times, 0.12 and 0.1 s, add up to the hold of 0.22 s and its
        // third value is 0, so the noise swells and fades within the hold instead of striking at
        // once.
        bank.Define(WindUp, () => new SoundRecipe { Seed = 85 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 2000f, Hold = 0.22f, Envelope = new Envelope(0.12f, 0.1f, 0f, 0.02f), LowPass = 900f, LowPassEnd = 4000f, Volume = 0.35f }));
        // Three layers make the cut: bright noise with the lows removed, a falling square, and a
        // low sine that comes 0.03 s later, so that the thump follows the swish.
        bank.Define(Slash, () => new SoundRecipe { Seed = 86 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), HighPass = 1500f, Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Square, Frequency = 900f, EndFrequency = 200f, Hold = 0.1f, Envelope = Envelope.Pluck(0.1f), Volume = 0.2f })
            .Add(new Tone { Wave = Waveform.Sine, At = 0.03f, Frequency = 140f, EndFrequency = 50f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), Volume = 0.5f }));
        bank.Define(Hurt, () => new SoundRecipe { Seed = 87 }
            .Add(new Tone { Wave = Waveform.Square, Frequency = 220f, EndFrequency = 80f, Hold = 0.2f, Duty = 0.5f, Envelope = Envelope.Pluck(0.22f), Volume = 0.35f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), LowPass = 1500f, Volume = 0.35f }));
        // The reverse of the encounter sound: the pitch falls from 1200 to 100 Hz while the
        // low-pass closes from 6000 to 500.
        bank.Define(EnemyLost, () => new SoundRecipe { Seed = 88 }
            .Add(new Tone { Wave = Waveform.Square, Frequency = 1200f, EndFrequency = 100f, Hold = 0.45f, Duty = 0.125f, Envelope = Envelope.Pluck(0.5f), Volume = 0.25f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Hold = 0.5f, Envelope = Envelope.Pluck(0.5f), LowPass = 6000f, LowPassEnd = 500f, Volume = 0.3f }));
        // Four quarter-beat notes at 0.15 s a beat take 0.15 s in all, so each 0.6 s round of the
        // loop is a quick run followed by a pause.
        bank.Define(GaugeTick, () => new SoundRecipe { Seed = 89, Length = 0.6f, Loopable = true }
            .Melody("C6:0.25 E6:0.25 G6:0.25 E6:0.25", 0.15f, new Tone { Wave = Waveform.Square, Duty = 0.125f, Envelope = Envelope.Pluck(0.05f), Volume = 0.12f }));
        bank.Define(Heal, () => new SoundRecipe { Seed = 90 }
            .Melody("C5:0.5 G5:0.5 E6:0.5 C7:1.5", 0.09f, new Tone { Wave = Waveform.Sine, Envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f), VibratoRate = 9f, VibratoDepth = 0.02f, Volume = 0.35f }));
        // The voices here are a saw wave shaped by Vowel and VowelEnd. Pitch carries the mood: it
        // falls from 420 to 180 Hz for the defeat, as it does for the demon king's death, and
        // rises for the win and the special.
        bank.Define(GameOverVoice, () => new SoundRecipe { Seed = 91 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 420f, EndFrequency = 180f, Hold = 0.7f, Vowel = Vowel.A, VowelEnd = Vowel.O, VibratoRate = 6f, VibratoDepth = 0.05f, Envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.2f), Volume = 0.4f }));
        // The upper tone is 1.5 times the lower, a fifth above it, and is quieter and shorter, so
        // the ring loses its brightness before it ends.
        bank.Define(Tin, () => new SoundRecipe { Seed = 92 }
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 1760f, Hold = 0.9f, Envelope = Envelope.Pluck(0.9f), Volume = 0.35f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 2640f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), Volume = 0.15f }));
        // The pitch is not swept; the wobble comes from the VibratoDepth of 0.25, against 0.02 to
        // 0.08 in the other recipes here.
        bank.Define(Boyoyon, () => new SoundRecipe { Seed = 93 }
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 180f, Hold = 0.6f, VibratoRate = 9f, VibratoDepth = 0.25f, Envelope = Envelope.Pluck(0.6f), Volume = 0.5f }));
        bank.Define(WinVoice, () => new SoundRecipe { Seed = 94 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 330f, EndFrequency = 520f, Hold = 0.35f, Vowel = Vowel.A, VowelEnd = Vowel.I, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.1f), Volume = 0.35f }));
        bank.Define(Footstep, () => new SoundRecipe { Seed = 95 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 1500f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), LowPass = 1200f, Volume = 0.5f }));
        // SweepTime equals Hold, so the climb from 200 to 1600 Hz, three octaves, fills the whole
        // sound. Change the two together.
        bank.Define(SpecialWait, () => new SoundRecipe { Seed = 96 }
            .Add(new Tone { Wave = Waveform.Square, Frequency = 200f, EndFrequency = 1600f, SweepTime = 0.8f, Hold = 0.8f, Duty = 0.25f, VibratoRate = 18f, VibratoDepth = 0.04f, Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.05f), Volume = 0.22f }));
        bank.Define(SpecialBlast, () => new SoundRecipe { Seed = 97 }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, Hold = 0.8f, Envelope = Envelope.Pluck(0.8f), LowPass = 7000f, LowPassEnd = 300f, Volume = 0.6f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 35f, Hold = 0.6f, Envelope = Envelope.Pluck(0.6f), Volume = 0.7f }));
        bank.Define(SpecialVoice, () => new SoundRecipe { Seed = 98 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 300f, EndFrequency = 600f, Hold = 0.45f, Vowel = Vowel.O, VowelEnd = Vowel.A, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.1f), Volume = 0.4f }));
        bank.Define(MaouAttack, () => new SoundRecipe { Seed = 99 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 110f, EndFrequency = 40f, Hold = 0.6f, LowPass = 800f, Envelope = Envelope.Pluck(0.6f), Volume = 0.5f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, Hold = 0.5f, Envelope = Envelope.Pluck(0.5f), LowPass = 2500f, Volume = 0.4f }));
        bank.Define(MaouDeathVoice, () => new SoundRecipe { Seed = 100 }
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 160f, EndFrequency = 60f, Hold = 1.4f, Vowel = Vowel.O, VowelEnd = Vowel.U, VibratoRate = 5f, VibratoDepth = 0.08f, Envelope = new Envelope(0.05f, 0.3f, 0.7f, 0.4f), Volume = 0.45f }));
    }

    /// <summary>A driving loop in A minor: a galloping bass, a square lead and drums on every beat.</summary>
    private static SoundRecipe BattleTune(int seed, float bpm, bool minor, bool heavy = false)
    {
        // Seconds per beat, from which all times below are derived; bpm has to be above zero, as
        // zero would make the beat and the Length infinite.
        float beat = 60f / bpm;
        // The loop is fixed at 16 beats, a number that the two bass passes and the drum loop below
        // both rely on.
        var recipe = new SoundRecipe { Seed = seed, Length = 16 * beat, Loopable = true, Volume = 0.85f };
        // Either bass line is 16 half-beat notes, 8 beats, and is played twice to fill the loop.
        string bass = heavy ? "A1:0.5 A1:0.5 A2:0.5 A1:0.5 A1:0.5 A2:0.5 G1:0.5 G2:0.5 F1:0.5 F1:0.5 F2:0.5 F1:0.5 E1:0.5 E2:0.5 E1:0.5 G#1:0.5"
                            : "A2:0.5 A2:0.5 E3:0.5 A2:0.5 F2:0.5 F2:0.5 C3:0.5 F2:0.5 G2:0.5 G2:0.5 D3:0.5 G2:0.5 E2:0.5 E2:0.5 B2:0.5 E2:0.5";
        // The heavy lead fills all 16 beats; the other lasts 12 and leaves the last four to bass
        // and drums.
        string lead = heavy ? "A4:1 C5:1 E5:1.5 D5:0.5 C5:1 B4:1 G#4:2 A4:1 E5:1 F5:1.5 E5:0.5 D5:1 C5:1 B4:2"
                            : "E5:0.5 E5:0.5 A5:1 G5:0.5 F5:0.5 E5:1 D5:0.5 E5:0.5 F5:1 E5:0.5 D5:0.5 C5:1 B4:1 C5:0.5 D5:0.5 E5:2";
        var bassTone = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.1f, 0.5f, 0.03f), Volume = heavy ? 0.5f : 0.42f };
        var leadTone = new Tone { Wave = Waveform.Square, Duty = heavy ? 0.5f : 0.25f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.06f), VibratoRate = 6f, VibratoDepth = 0.05f, Volume = 0.13f };
        // The second pass starts at 8 beats, just where the first ends.
        for (int pass = 0; pass < 2; pass++) recipe.Melody(bass, beat, bassTone, at: pass * 8 * beat);
        recipe.Melody(lead, beat, leadTone);
        // One round per beat: a falling sine as the drum on the beat, a noise burst on each second
        // beat and a short high tick halfway to the next. The last tick falls at 15.5 beats, so no
        // drum starts beyond the Length.
        for (int b = 0; b < 16; b++)
        {
            float at = b * beat;
            recipe.Add(new Tone { Wave = Waveform.Sine, At = at, Frequency = 120f, EndFrequency = 45f, Hold = 0.12f, Envelope = Envelope.Pluck(0.12f), Volume = 0.45f });
            // Counting from zero, the odd beats are the second and fourth of each group of four,
            // the usual place of a snare.
            if (b % 2 == 1) recipe.Add(new Tone { Wave = Waveform.Noise, At = at, Frequency = 12000f, Hold = 0.09f, Envelope = Envelope.Pluck(0.09f), LowPass = 5000f, HighPass = 700f, Volume = 0.17f });
            recipe.Add(new Tone { Wave = Waveform.Noise, At = at + beat * 0.5f, Frequency = 22000f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f), HighPass = 7000f, Volume = 0.07f });
        }
        return recipe;
    }
}
