using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>
/// The demonstration's two tunes, made by the synthesiser. Each is an intro bar, a body of four
/// bars that loops, and a tail that repeats the body's first bar, so the jump from the loop end
/// back to the loop start is seamless and the clip keeps well over the loop margin after the end.
/// </summary>
public static class SampleTracks
{
    public const string Sample1 = "sample1";
    public const string Sample2 = "sample2";
    private const int BodyBars = 4;

    /// <summary>A bright march in C major at 120 beats a minute.</summary>
    public static readonly Track Bright = new(Sample1, 120f, Chords: new[] { 0, 9, 5, 7 }, Minor: false,
        Tune: new[] { "E5 G5 C6 G5", "A5:1.5 G5:0.5 E5 C5", "F5 A5 C6 A5", "G5:2 D5 B4" }, Lead: Waveform.Square);

    /// <summary>A gentle minor waltz-like tune at 90 beats a minute.</summary>
    public static readonly Track Gentle = new(Sample2, 90f, Chords: new[] { 9, 5, 0, 7 }, Minor: true,
        Tune: new[] { "A4:2 C5 E5", "F5:2 E5 C5", "E5:1.5 D5:0.5 C5 G4", "B4:3 -" }, Lead: Waveform.Triangle);

    public static void DefineIn(SoundBank bank)
    {
        foreach (var track in new[] { Bright, Gentle })
            if (!bank.Contains(track.Id)) bank.Define(track.Id, track.Recipe);
    }

    /// <summary>A registry entry for the tune with its loop window, the clip taken from the bank.</summary>
    public static Audio Entry(SoundBank bank, Track track)
    {
        int rate = bank.Synth.SampleRate;
        return new Audio
        {
            audioId = track.Id,
            clip = bank.Get(track.Id),
            loopStart = (int)MathF.Round(track.BarSeconds * rate),
            loopLength = (int)MathF.Round(track.BarSeconds * BodyBars * rate),
        };
    }

    /// <summary>One tune: chord roots (semitones above C) and a line of melody for each body bar.</summary>
    public sealed record Track(string Id, float BeatsPerMinute, int[] Chords, bool Minor, string[] Tune, Waveform Lead)
    {
        public float Beat => 60f / BeatsPerMinute;
        public float BarSeconds => Beat * 4f;

        public SoundRecipe Recipe()
        {
            var recipe = new SoundRecipe { Seed = Id.Length, Length = BarSeconds * (BodyBars + 2), Volume = 0.9f };
            Intro(recipe);
            for (int bar = 0; bar < BodyBars; bar++) Bar(recipe, bar, BarSeconds * (1 + bar));
            Bar(recipe, 0, BarSeconds * (1 + BodyBars));
            return recipe;
        }

        private void Intro(SoundRecipe recipe)
        {
            Drums(recipe, 0f);
            Bass(recipe, Chords[0], 0f);
        }

        private void Bar(SoundRecipe recipe, int bar, float at)
        {
            int root = Chords[bar];
            Drums(recipe, at);
            Bass(recipe, root, at);
            var pad = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.2f), Volume = 0.08f };
            foreach (int step in Triad(root))
                recipe.Add(pad with { At = at, Hold = BarSeconds * 0.9f, Frequency = Midi(60 + step) });
            var lead = new Tone { Wave = Lead, Duty = 0.25f, Envelope = new Envelope(0.006f, 0.1f, 0.6f, 0.08f), Volume = 0.17f, VibratoRate = 5.5f, VibratoDepth = 0.07f };
            recipe.Melody(Tune[bar], Beat, lead, at);
        }

        private void Bass(SoundRecipe recipe, int root, float at)
        {
            var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.12f, 0.5f, 0.04f), Volume = 0.4f };
            int[] steps = { 0, 12, 7, 12 };
            for (int eighth = 0; eighth < 8; eighth++)
                recipe.Add(bass with { At = at + eighth * Beat * 0.5f, Hold = Beat * 0.4f, Frequency = Midi(36 + root + steps[eighth % 4]) });
        }

        private void Drums(SoundRecipe recipe, float at)
        {
            for (int b = 0; b < 4; b++)
            {
                float t = at + b * Beat;
                if (b % 2 == 0)
                    recipe.Add(new Tone { Wave = Waveform.Sine, At = t, Frequency = 130f, EndFrequency = 45f, SweepTime = 0.12f, Hold = 0.16f, Envelope = Envelope.Pluck(0.16f), Volume = 0.45f });
                else
                    recipe.Add(new Tone { Wave = Waveform.Noise, At = t, Frequency = 12000f, Hold = 0.1f, Envelope = Envelope.Pluck(0.1f), LowPass = 5000f, HighPass = 600f, Volume = 0.14f });
                recipe.Add(new Tone { Wave = Waveform.Noise, At = t + Beat * 0.5f, Frequency = 22000f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f), HighPass = 7000f, Volume = 0.06f });
            }
        }

        // A minor key's home chord (A) is minor; in C major the vi chord is too.
        private int[] Triad(int root) => root == 9 || (Minor && root == 2) ? new[] { root, root + 3, root + 7 } : new[] { root, root + 4, root + 7 };
    }

    private static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
