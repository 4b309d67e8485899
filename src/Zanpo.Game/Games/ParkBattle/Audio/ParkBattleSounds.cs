using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Games.ParkBattle.Audio;

/// <summary>
/// The park battle's own sounds, made by the synthesiser: a bouncy playground march, the pop of
/// a minion pulled up into the line, the thump of the wooden boss's body-check and the clear
/// jingle. The hero's park lines and the boss's groan come with the hero (the chase's sounds).
/// </summary>
public static class ParkBattleSounds
{
    public const string Music = "music-park-battle";
    public const string Pull = "park-pull";
    public const string Hit = "park-hit";
    public const string ClearJingle = "park-clear-jingle";
    public const string Throw = "park-throw";

    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(Music)) bank.Define(Music, () => TitleMusic.Recipe(seed: 71, bars: 8, beatsPerMinute: 146f));
        if (!bank.Contains(Pull)) bank.Define(Pull, PullPop);
        if (!bank.Contains(Hit)) bank.Define(Hit, BodyCheck);
        if (!bank.Contains(ClearJingle)) bank.Define(ClearJingle, Jingle);
        if (!bank.Contains(Throw)) bank.Define(Throw, Whoosh);
    }

    public static AudioClip Get(GameHost host, string name) => host.Service<AudioSystem>().Sounds.Get(name);

    /// <summary>A springy rising pop and a small bell: a minion hops into the line.</summary>
    private static SoundRecipe PullPop() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 260f, EndFrequency = 980f, SweepTime = 0.1f, Hold = 0.12f, Envelope = Envelope.Pluck(0.16f), Volume = 0.45f })
        .Add(new Tone { Wave = Waveform.Triangle, At = 0.1f, Frequency = 1568f, Hold = 0.12f, Envelope = Envelope.Pluck(0.22f), Volume = 0.22f });

    /// <summary>A hollow wooden knock over a low thump: the boss bumps into Zanpo.</summary>
    private static SoundRecipe BodyCheck() => new SoundRecipe { Seed = 72 }
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 180f, EndFrequency = 60f, Hold = 0.25f, Envelope = Envelope.Pluck(0.3f), Volume = 0.6f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 420f, EndFrequency = 300f, Hold = 0.06f, Envelope = Envelope.Pluck(0.09f), Volume = 0.35f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Hold = 0.06f, Envelope = Envelope.Pluck(0.07f), LowPass = 2500f, Volume = 0.35f });

    /// <summary>A rush of air: a minion thrown.</summary>
    private static SoundRecipe Whoosh() => new SoundRecipe { Seed = 73 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 14000f, Hold = 0.3f, Envelope = new Envelope(0.02f, 0.15f, 0.5f, 0.08f), LowPass = 900f, LowPassEnd = 5000f, Volume = 0.45f });

    /// <summary>A bright major run ending on a held chord: the boss beaten.</summary>
    private static SoundRecipe Jingle()
    {
        const float beat = 60f / 150f;
        var lead = new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.005f, 0.08f, 0.6f, 0.15f), Volume = 0.22f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.2f), Volume = 0.35f };
        return new SoundRecipe { Seed = 74, Length = 9 * beat }
            .Melody("C5:0.5 E5:0.5 G5:0.5 C6:0.5 G5:0.5 C6:0.5 E6:4", beat, lead)
            .Melody("C3:2 G2:1 C3:4", beat, bass);
    }
}
