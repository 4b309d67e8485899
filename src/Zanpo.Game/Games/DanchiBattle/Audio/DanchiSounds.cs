using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.DanchiBattle.Audio;

/// <summary>
/// Hide and seek's sounds, made by the synthesiser: a strolling tune for the estate, Zanpo's
/// "doko kana?" when looking, "mitsuketa!" and "bobun!" at a find, the find sparkle, the zoom
/// whir as the camera turns to the minion, the whoosh of its flight, the far-off metal ping as it
/// reaches space, a springy boing under the look, and the clear fanfare.
/// </summary>
public static class DanchiSounds
{
    public const string Music = "music-danchi";
    public const string Find = "danchi-find";
    public const string FindVoice = "zanpo-mitsuketa";
    public const string LookVoice = "zanpo-doko";
    public const string ForceVoice = "zanpo-bobun";
    public const string Zoom = "danchi-zoom";
    public const string Fly = "danchi-fly";
    public const string SpaceMetal = "danchi-space-metal";
    public const string Bobunn = "danchi-boing";
    public const string GameClear = "danchi-clear";

    public static void DefineIn(SoundBank bank)
    {
        Define(bank, Music, () => TitleMusic.Recipe(seed: 84, bars: 8, beatsPerMinute: 118f));
        Define(bank, Find, Sparkle);
        Define(bank, FindVoice, () => Speech((560f, 0.07f, 0f, 2f, Vowel.I), (620f, 0.07f, 2f, 3f, Vowel.U), (600f, 0.07f, 0f, 1f, Vowel.E), (700f, 0.2f, 3f, 8f, Vowel.A)));
        Define(bank, LookVoice, () => Speech((520f, 0.08f, 0f, 1f, Vowel.O), (500f, 0.08f, 0f, -1f, Vowel.O), (540f, 0.08f, 0f, 2f, Vowel.A), (600f, 0.2f, 2f, 6f, Vowel.A)));
        Define(bank, ForceVoice, () => Speech((480f, 0.08f, 0f, 2f, Vowel.O), (620f, 0.24f, 2f, 9f, Vowel.U)));
        Define(bank, Zoom, () => new SoundRecipe().Add(new Tone { Wave = Waveform.Saw, Frequency = 200f, EndFrequency = 900f, Hold = 0.5f, Envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.1f), LowPass = 1800f, Volume = 0.3f }));
        Define(bank, Fly, () => new SoundRecipe { Seed = 85 }.Add(new Tone { Wave = Waveform.Noise, Frequency = 14000f, Hold = 0.9f, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.3f), LowPass = 500f, LowPassEnd = 6000f, Volume = 0.5f }));
        Define(bank, SpaceMetal, () => new SoundRecipe()
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 2637f, Hold = 0.6f, Envelope = Envelope.Pluck(0.8f), Volume = 0.3f, VibratoRate = 7f, VibratoDepth = 0.05f })
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 3951f, Hold = 0.4f, Envelope = Envelope.Pluck(0.5f), Volume = 0.15f }));
        Define(bank, Bobunn, () => new SoundRecipe().Add(new Tone { Wave = Waveform.Sine, Frequency = 220f, EndFrequency = 660f, Hold = 0.3f, Envelope = Envelope.Pluck(0.35f), Volume = 0.5f, VibratoRate = 14f, VibratoDepth = 0.6f }));
        Define(bank, GameClear, () => GameSounds.All["fanfare"]());
    }

    private static void Define(SoundBank bank, string name, Func<SoundRecipe> recipe)
    {
        if (!bank.Contains(name)) bank.Define(name, recipe);
    }

    /// <summary>Five quick bell notes rising: a minion spotted.</summary>
    private static SoundRecipe Sparkle()
    {
        var recipe = new SoundRecipe();
        float[] notes = { 1047f, 1319f, 1568f, 2093f, 2637f };
        for (int i = 0; i < notes.Length; i++)
            recipe.Add(new Tone { Wave = Waveform.Triangle, At = i * 0.05f, Frequency = notes[i], Hold = 0.25f, Envelope = Envelope.Pluck(0.3f), Volume = 0.35f });
        return recipe;
    }

    /// <summary>Zanpo's voice, each syllable holding its vowel.</summary>
    private static SoundRecipe Speech(params (float Pitch, float Length, float From, float To, Vowel Vowel)[] syllables) =>
        ZanpoSpeech.Speak(0.35f, syllables.Select(s => new Syllable(s.Pitch, s.Length, s.From, s.To, s.Vowel, s.Vowel)).ToArray());
}
