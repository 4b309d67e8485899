/*
 * Checks the text form of melodies: note names become frequencies, tokens become notes placed in
 * beats, and a bad token raises a FormatException.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Tests.Audio;

public class MelodyTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C5", 523.25f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("c4", 261.63f)]
    [InlineData("A0", 27.5f)]
    public void Note_names_give_equal_tempered_frequencies(string name, double hz) =>
        Assert.Equal(hz, Melody.Frequency(name), 0.02);

    [Fact]
    public void Lengths_and_rests_place_the_notes_in_beats()
    {
        var notes = Melody.Parse("C5 E5:0.5 -:1.5  G5:2");

        // Each start is the sum of the lengths before it: 0, 1, 1 + 0.5, 1.5 + 1.5. A missing
        // length counts as one beat, and the double space adds no note.
        Assert.Equal(new[] { 0f, 1f, 1.5f, 3f }, notes.Select(n => n.Beat));
        Assert.Equal(new[] { 1f, 0.5f, 1.5f, 2f }, notes.Select(n => n.Beats));
        Assert.True(notes[2].IsRest);
        Assert.Equal(5f, Melody.Beats(notes));
    }

    /// <summary>
    /// Tokens are counted from one.
    /// </summary>
    [Theory]
    [InlineData("C5 H5", "note 2 \"H5\"")]
    [InlineData("C", "note 1 \"C\"")]
    [InlineData("C#x", "octave")]
    [InlineData("Cx5", "sharp")]
    [InlineData("C5:0", "beats")]
    [InlineData("C5:soon", "beats")]
    public void Bad_tokens_are_named_in_the_error(string notes, string mentioned)
    {
        var error = Assert.Throws<FormatException>(() => Melody.Parse(notes));
        Assert.Contains(mentioned, error.Message);
    }
}
