using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.FoodAction.Audio;

/// <summary>The food game's sounds from the synthesiser: the bite, the turn-around whoosh and the two tunes.</summary>
public static class FoodSounds
{
    public const string Eat = "food-eat";
    public const string Reverse = "food-reverse";
    public const string StageMusic = "music-food-stage";
    public const string FeverMusic = "music-food-fever";

    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(Eat)) bank.Define(Eat, EatRecipe);
        if (!bank.Contains(Reverse)) bank.Define(Reverse, ReverseRecipe);
        if (!bank.Contains(StageMusic)) bank.Define(StageMusic, () => TitleMusic.Recipe(seed: 71, bars: 8, beatsPerMinute: 132f));
        if (!bank.Contains(FeverMusic)) bank.Define(FeverMusic, () => TitleMusic.Recipe(seed: 94, bars: 4, beatsPerMinute: 184f));
    }

    /// <summary>A soft crunch and a quick "pop" of the mouth.</summary>
    private static SoundRecipe EatRecipe() => new SoundRecipe { Seed = 12 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 2400f, Hold = 0.05f, Envelope = Envelope.Pluck(0.06f), Volume = 0.35f, LowPass = 3000f })
        .Add(new Tone { Wave = Waveform.Square, At = 0.03f, Frequency = 520f, EndFrequency = 880f, SweepTime = 0.06f, Hold = 0.06f, Envelope = Envelope.Pluck(0.09f), Volume = 0.3f, Duty = 0.3f });

    /// <summary>A rising whoosh with a bell on top: he turns around.</summary>
    private static SoundRecipe ReverseRecipe() => new SoundRecipe { Seed = 33 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 800f, Hold = 0.5f, Envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.3f), Volume = 0.3f, LowPass = 600f, LowPassEnd = 5000f })
        .Add(new Tone { Wave = Waveform.Triangle, At = 0.35f, Frequency = 660f, EndFrequency = 1320f, SweepTime = 0.3f, Hold = 0.4f, Envelope = Envelope.Pluck(0.5f), Volume = 0.4f });
}
