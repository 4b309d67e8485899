using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.PushPop.Audio;

/// <summary>
/// The push-pop sounds, made by the synthesiser: three pops to choose from (a soft bubble, a
/// round "pon", a crisp little snap), the fever call, the play music and the faster fever music.
/// </summary>
public static class PushPopSounds
{
    public const string PopBubble = "pushpop-bubble";
    public const string PopPon = "pushpop-pon";
    public const string PopSnap = "pushpop-snap";
    public const string FeverCall = "pushpop-fever";
    public const string Music = "music-pushpop";
    public const string FeverMusic = "music-pushpop-fever";

    /// <summary>The three pop sounds in the order of their buttons.</summary>
    public static readonly string[] Pops = { PopBubble, PopPon, PopSnap };

    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(PopBubble)) bank.Define(PopBubble, BubblePop);
        if (!bank.Contains(PopPon)) bank.Define(PopPon, PonPop);
        if (!bank.Contains(PopSnap)) bank.Define(PopSnap, SnapPop);
        if (!bank.Contains(FeverCall)) bank.Define(FeverCall, FeverRise);
        if (!bank.Contains(Music)) bank.Define(Music, () => TitleMusic.Recipe(seed: 15, bars: 8, beatsPerMinute: 132f));
        if (!bank.Contains(FeverMusic)) bank.Define(FeverMusic, () => TitleMusic.Recipe(seed: 91, bars: 8, beatsPerMinute: 176f));
    }

    /// <summary>A skin of air giving way: a quick falling sine with a puff of filtered noise.</summary>
    private static SoundRecipe BubblePop() => new SoundRecipe { Seed = 5 }
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 880f, EndFrequency = 260f, SweepTime = 0.07f, Hold = 0.05f, Envelope = Envelope.Pluck(0.09f), Volume = 0.6f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 0.02f, Envelope = Envelope.Pluck(0.03f), Volume = 0.25f, LowPass = 3500f });

    /// <summary>A round, rising "pon" with a soft octave on top.</summary>
    private static SoundRecipe PonPop() => new SoundRecipe { Seed = 6 }
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 780f, SweepTime = 0.04f, Hold = 0.06f, Envelope = Envelope.Pluck(0.14f), Volume = 0.6f })
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 1560f, Hold = 0.03f, Envelope = Envelope.Pluck(0.06f), Volume = 0.15f });

    /// <summary>A crisp little snap of plastic: a bright click over a tiny falling blip.</summary>
    private static SoundRecipe SnapPop() => new SoundRecipe { Seed = 7 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.01f, Envelope = Envelope.Pluck(0.02f), Volume = 0.4f, HighPass = 1500f })
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 1700f, EndFrequency = 1100f, SweepTime = 0.03f, Hold = 0.02f, Envelope = Envelope.Pluck(0.05f), Volume = 0.22f, LowPass = 5000f });

    /// <summary>A bright run up to a held high note: the fever begins.</summary>
    private static SoundRecipe FeverRise()
    {
        var recipe = new SoundRecipe { Seed = 8 };
        float[] notes = { 523f, 659f, 784f, 1047f, 1319f, 1568f };
        for (int i = 0; i < notes.Length; i++)
            recipe.Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, At = i * 0.05f, Frequency = notes[i], Hold = i == notes.Length - 1 ? 0.35f : 0.04f, Envelope = Envelope.Pluck(i == notes.Length - 1 ? 0.5f : 0.08f), Volume = 0.35f, VibratoRate = 7f, VibratoDepth = i == notes.Length - 1 ? 0.3f : 0f });
        return recipe;
    }
}
