using Zanpo.Engine.Audio;

namespace Zanpo.Game.Audio;

/// <summary>One syllable: pitch in Hz, length, the pitch's start and end offsets in semitones, the vowel it moves through.</summary>
public readonly record struct Syllable(float Pitch, float Length, float From, float To, Vowel Start, Vowel End, bool Vibrato = false, float Gap = 0.02f);

/// <summary>
/// Zanpo's voice for every game's lines: syllables one after another, each a saw buzz through its
/// formants with a soft edge.
/// </summary>
public static class ZanpoSpeech
{
    public static SoundRecipe Speak(float volume, params Syllable[] syllables)
    {
        var recipe = new SoundRecipe();
        float at = 0f;
        foreach (var s in syllables)
        {
            recipe.Add(new Tone
            {
                Wave = Waveform.Saw,
                At = at,
                Frequency = s.Pitch,
                Hold = s.Length,
                Contour = new[] { s.From, (s.From + s.To) * 0.5f, s.To },
                Vowel = s.Start,
                VowelEnd = s.End,
                Envelope = new Envelope(0.012f, 0.04f, 0.85f, 0.05f),
                Volume = volume,
                VibratoRate = s.Vibrato ? 9f : 0f,
                VibratoDepth = s.Vibrato ? 0.25f : 0f,
            });
            at += s.Length + s.Gap;
        }
        return recipe;
    }
}
