using System.Globalization;

namespace Zanpo.Engine.Audio;

/// <summary>One parsed note of a melody: its frequency (0 for a rest), start and length in beats.</summary>
public readonly record struct MelodyNote(float Frequency, float Beat, float Beats)
{
    public bool IsRest => Frequency <= 0f;
}

/// <summary>
/// Reads tunes written as note names: <c>"C5 E5 G5:2 - C6:0.5"</c>. A note is a letter A-G, an
/// optional <c>#</c> or <c>b</c>, an octave 0-9 (A4 = 440 Hz) and an optional <c>:beats</c>
/// (default 1); <c>-</c> is a rest. A bad token is reported by position and text.
/// </summary>
public static class Melody
{
    public static IReadOnlyList<MelodyNote> Parse(string notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var result = new List<MelodyNote>();
        float beat = 0f;
        var tokens = notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            string name = token;
            float beats = 1f;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                name = token[..colon];
                if (!float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || !(beats > 0f) || beats > 64f)
                    throw new FormatException($"melody note {i + 1} \"{token}\": the length after ':' must be a number of beats above 0 and at most 64");
            }
            float frequency = name == "-" ? 0f : Frequency(name, i + 1);
            result.Add(new MelodyNote(frequency, beat, beats));
            beat += beats;
        }
        return result;
    }

    /// <summary>The frequency of a note name such as "A4", "C#5" or "Bb3".</summary>
    public static float Frequency(string name) => Frequency(name, 0);

    /// <summary>Total beats of a parsed melody.</summary>
    public static float Beats(IReadOnlyList<MelodyNote> notes) => notes.Count == 0 ? 0f : notes[^1].Beat + notes[^1].Beats;

    private static float Frequency(string name, int position)
    {
        string where = position > 0 ? $"melody note {position} \"{name}\"" : $"note \"{name}\"";
        if (name.Length < 2 || name.Length > 3) throw new FormatException($"{where}: expected a letter A-G, an optional # or b, and an octave 0-9");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"{where}: unknown note letter '{name[0]}' (use A-G)"),
        };
        int index = 1;
        if (name.Length == 3)
        {
            semitone += name[1] switch
            {
                '#' => 1,
                'b' => -1,
                _ => throw new FormatException($"{where}: '{name[1]}' is not a sharp (#) or flat (b)"),
            };
            index = 2;
        }
        char octave = name[index];
        if (octave < '0' || octave > '9') throw new FormatException($"{where}: the octave must be a digit 0-9");
        int midi = 12 * (octave - '0' + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
