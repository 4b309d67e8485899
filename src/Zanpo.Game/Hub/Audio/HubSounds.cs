using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Hub.Audio;

/// <summary>
/// The hub's sounds, made by the synthesiser: the menu tap, the enter chime, Zanpo's three
/// greetings (title, skin panel, shop), the million-coin shower, the till and the title music.
/// The set-up defines them in every host's bank; each is rendered once for the process.
/// </summary>
public static class HubSounds
{
    public const string Tap = "click";
    public const string Enter = "hub-enter";
    public const string TitleGreeting = "zanpo-greeting";
    public const string SkinGreeting = "zanpo-which";
    public const string ShopGreeting = "zanpo-welcome";
    public const string MillionCoins = "hub-million";
    public const string Till = "buy";
    public const string Music = GameSounds.TitleMusicName;

    /// <summary>The named hub sound (or a shared one) from the host's bank.</summary>
    public static AudioClip Get(GameHost host, string name) => host.Service<AudioSystem>().Sounds.Get(name);

    /// <summary>Defines the hub's own sounds in the bank (the others are the shared <see cref="GameSounds"/>).</summary>
    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(Enter)) bank.Define(Enter, EnterChime);
        if (!bank.Contains(TitleGreeting)) bank.Define(TitleGreeting, () => Speech(
            (520f, 0.09f, new[] { 0f, 2f }, Vowel.A, Vowel.A),
            (600f, 0.08f, new[] { 2f, 0f }, Vowel.O, Vowel.O),
            (560f, 0.16f, new[] { 0f, 4f, 7f }, Vowel.A, Vowel.U)));
        if (!bank.Contains(SkinGreeting)) bank.Define(SkinGreeting, () => Speech(
            (480f, 0.08f, new[] { 0f, 1f }, Vowel.O, Vowel.E),
            (520f, 0.08f, new[] { 0f, 2f }, Vowel.E, Vowel.I),
            (560f, 0.18f, new[] { 0f, 5f, 9f }, Vowel.U, Vowel.U)));
        if (!bank.Contains(ShopGreeting)) bank.Define(ShopGreeting, () => Speech(
            (560f, 0.07f, new[] { 0f, 2f }, Vowel.I, Vowel.A),
            (620f, 0.07f, new[] { 0f, 1f }, Vowel.A, Vowel.A),
            (660f, 0.08f, new[] { 1f, 0f }, Vowel.A, Vowel.I),
            (600f, 0.16f, new[] { 0f, -2f, -4f }, Vowel.I, Vowel.I)));
        if (!bank.Contains(MillionCoins)) bank.Define(MillionCoins, CoinShower);
    }

    /// <summary>Two rising bell notes: a choice confirmed.</summary>
    private static SoundRecipe EnterChime() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 784f, Hold = 0.07f, Envelope = Envelope.Pluck(0.2f), Volume = 0.45f })
        .Add(new Tone { Wave = Waveform.Triangle, At = 0.08f, Frequency = 1175f, Hold = 0.25f, Envelope = Envelope.Pluck(0.35f), Volume = 0.45f })
        .Add(new Tone { Wave = Waveform.Sine, At = 0.08f, Frequency = 2350f, Hold = 0.15f, Envelope = Envelope.Pluck(0.2f), Volume = 0.12f });

    /// <summary>A second and a half of coins pouring out, brighter as it goes.</summary>
    private static SoundRecipe CoinShower()
    {
        var recipe = new SoundRecipe { Seed = 41 };
        float[] notes = { 988f, 1175f, 1319f, 1568f, 1760f, 1976f };
        for (int i = 0; i < 24; i++)
        {
            float at = i * 0.06f;
            float f = notes[(i * 5) % notes.Length] * (i > 12 ? 2f : 1f);
            recipe.Add(new Tone { At = at, Frequency = f, Hold = 0.05f, Envelope = Envelope.Pluck(0.18f), Duty = 0.25f, Volume = 0.18f });
        }
        return recipe.Add(new Tone { Wave = Waveform.Triangle, At = 1.45f, Frequency = 2093f, Hold = 0.4f, Envelope = Envelope.Pluck(0.6f), Volume = 0.35f });
    }

    /// <summary>Zanpo's voice: syllables of a buzz through moving vowels, with a bright small-character pitch.</summary>
    private static SoundRecipe Speech(params (float Pitch, float Hold, float[] Contour, Vowel From, Vowel To)[] syllables)
    {
        var recipe = new SoundRecipe();
        float at = 0f;
        foreach (var (pitch, hold, contour, from, to) in syllables)
        {
            recipe.Add(new Tone
            {
                Wave = Waveform.Saw,
                At = at,
                Frequency = pitch,
                Hold = hold,
                Contour = contour,
                Vowel = from,
                VowelEnd = to,
                Envelope = new Envelope(0.012f, 0.04f, 0.85f, 0.05f),
                Volume = 0.5f,
                VibratoRate = 9f,
                VibratoDepth = 0.15f,
            });
            at += hold + 0.04f;
        }
        return recipe;
    }
}
