using Zanpo.Engine.Audio;

namespace Zanpo.Game.Audio;

/// <summary>
/// Makes a few bars of cheerful music in C major (I-V-vi-IV): a melody picked from a seed over a
/// bouncing bass, off-beat chord stabs and light drums. The clip is exactly the bars long and
/// folds its ringing tails onto its start, so it loops without a seam.
/// </summary>
public static class TitleMusic
{
    private static readonly int[][] Chords =
    {
        new[] { 0, 4, 7 },   // C
        new[] { 7, 11, 14 }, // G
        new[] { 9, 12, 16 }, // Am
        new[] { 5, 9, 12 },  // F
    };

    // The major pentatonic keeps every note of the tune happy over every chord.
    private static readonly int[] Scale = { 0, 2, 4, 7, 9, 12, 14, 16, 19, 21, 24 };

    // Rhythms of one bar in beats; each adds up to four.
    private static readonly float[][] Rhythms =
    {
        new[] { 1f, 0.5f, 0.5f, 1f, 1f },
        new[] { 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f },
        new[] { 1.5f, 0.5f, 1f, 1f },
        new[] { 0.5f, 0.5f, 1f, 0.5f, 0.5f, 1f },
    };

    private const int C3 = 48, C5 = 72, C4 = 60;

    public static SoundRecipe Recipe(int seed = 0, int bars = 4, float beatsPerMinute = 128f)
    {
        bars = Math.Clamp(bars, 1, 16);
        float beat = 60f / Math.Clamp(beatsPerMinute, 60f, 200f);
        var recipe = new SoundRecipe { Seed = seed, Length = bars * 4 * beat, Loopable = true, Volume = 0.9f };
        var picker = new NoiseSource(seed, 7);

        var lead = new Tone { Duty = 0.25f, Envelope = new Envelope(0.005f, 0.12f, 0.55f, 0.07f), Volume = 0.16f, VibratoRate = 5.5f, VibratoDepth = 0.07f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.12f, 0.5f, 0.04f), Volume = 0.42f };
        var stab = new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.12f), Volume = 0.07f };

        int scaleIndex = 2;
        for (int bar = 0; bar < bars; bar++)
        {
            float barStart = bar * 4 * beat;
            int[] chord = Chords[bar % Chords.Length];
            bool lastBar = bar == bars - 1;

            // Bass: root, octave, fifth, octave in eighths.
            int[] bassSteps = { 0, 12, 7, 12 };
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = C3 + chord[0] % 12 + bassSteps[eighth % 4];
                recipe.Add(bass with { At = barStart + eighth * beat * 0.5f, Hold = beat * 0.4f, Frequency = Midi(note) });
            }

            // Chord stabs on the off-beats.
            for (int b = 0; b < 4; b++)
                foreach (int step in chord)
                    recipe.Add(stab with { At = barStart + (b + 0.5f) * beat, Hold = 0.12f, Frequency = Midi(C4 + step) });

            // Drums: kick on 1 and 3, snare on 2 and 4, a soft hat on every eighth.
            for (int b = 0; b < 4; b++)
            {
                float at = barStart + b * beat;
                if (b % 2 == 0)
                    recipe.Add(new Tone { Wave = Waveform.Sine, At = at, Frequency = 130f, EndFrequency = 45f, SweepTime = 0.12f, Hold = 0.16f, Envelope = Envelope.Pluck(0.16f), Volume = 0.5f });
                else
                    recipe.Add(new Tone { Wave = Waveform.Noise, At = at, Frequency = 12000f, Hold = 0.1f, Envelope = Envelope.Pluck(0.1f), LowPass = 5000f, HighPass = 600f, Volume = 0.16f });
                for (int half = 0; half < 2; half++)
                    recipe.Add(new Tone { Wave = Waveform.Noise, At = at + half * beat * 0.5f, Frequency = 22000f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f), HighPass = 7000f, Volume = half == 0 ? 0.05f : 0.08f });
            }

            // Melody: chord tones on the beat, stepwise wandering between them, home at the end.
            float[] rhythm = Rhythms[Pick(ref picker, Rhythms.Length)];
            float position = 0f;
            for (int n = 0; n < rhythm.Length; n++)
            {
                bool onBeat = position % 1f == 0f;
                bool finalNote = lastBar && n == rhythm.Length - 1;
                if (finalNote) scaleIndex = 5; // C6 over the last chord, leading back to the top
                else if (onBeat) scaleIndex = NearestChordTone(scaleIndex, chord);
                else scaleIndex = Math.Clamp(scaleIndex + (Pick(ref picker, 2) == 0 ? -1 : 1), 0, Scale.Length - 1);
                recipe.Add(lead with { At = barStart + position * beat, Hold = rhythm[n] * beat * 0.8f, Frequency = Midi(C5 + Scale[scaleIndex]) });
                position += rhythm[n];
            }
        }
        return recipe;
    }

    private static int NearestChordTone(int scaleIndex, int[] chord)
    {
        for (int distance = 0; distance < Scale.Length; distance++)
        {
            foreach (int candidate in new[] { scaleIndex - distance, scaleIndex + distance })
            {
                if (candidate < 0 || candidate >= Scale.Length) continue;
                int pitchClass = Scale[candidate] % 12;
                if (Array.Exists(chord, c => c % 12 == pitchClass)) return candidate;
            }
        }
        return scaleIndex;
    }

    private static int Pick(ref NoiseSource picker, int count) =>
        Math.Min((int)((picker.Next() + 1f) * 0.5f * count), count - 1);

    private static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
