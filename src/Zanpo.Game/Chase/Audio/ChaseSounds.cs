using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Chase.Audio;

/// <summary>
/// The hero's voice lines and the effect sounds of the chase and the items, made by the
/// synthesiser; the set-up defines them in every host's bank. Zanpo's lines are short runs of
/// syllables: a buzzing voice through moving vowels, pitched high and bright like the character.
/// Each name is defined once per bank; later calls leave it alone.
/// </summary>
public static class ChaseSounds
{
    public const string Voice1Bazooka = "zanpo-bazooka";
    public const string Voice2Key = "zanpo-key";
    public const string Voice3Fast = "zanpo-fast";
    public const string Voice4Goal = "zanpo-goal";
    public const string Voice5Small = "zanpo-small";
    public const string Voice6Muteki = "zanpo-muteki";
    public const string Voice7Cart = "zanpo-cart";
    public const string Voice8CartShot = "zanpo-cart-shot";
    public const string Voice9BatStandby = "zanpo-bat-standby";
    public const string Voice10HomeRun = "zanpo-home-run";
    public const string Voice11Injection = "zanpo-injection";
    public const string Voice12InjectionRelease = "zanpo-injection-release";
    public const string GameOverVoiceA = "zanpo-gameover-a";
    public const string GameOverVoiceB = "zanpo-gameover-b";
    public const string ParkHit = "zanpo-park-hit";
    public const string ParkCheer = "zanpo-park-cheer";
    public const string ParkClear = "zanpo-park-clear";
    public const string ParkPull = "zanpo-park-pull";

    public const string Coin = "coin";
    public const string Key = "key";
    public const string Muteki = "chase-muteki";
    public const string MutekiHit = "chase-muteki-hit";
    public const string Small = "chase-small";
    public const string Fast = "chase-fast";
    public const string BazookaReady = "chase-bazooka-ready";
    public const string BazookaShot = "explosion";
    public const string Goal = "clear";
    public const string GameOver = "gameover";
    public const string GameOver2 = "chase-gameover-thud";
    public const string CartSpawn = "chase-cart-spawn";
    public const string HomeRunBat = "chase-home-run";
    public const string MokujinVoice = "chase-mokujin";
    public const string DummySpawn1 = "zanpo-dummy";
    public const string DummySpawn2 = "chase-dummy-pop";
    public const string DummySe = "chase-dummy-smoke";
    public const string Shot = "shot";

    /// <summary>Defines every sound above that the bank does not know yet.</summary>
    public static void DefineIn(SoundBank bank)
    {
        foreach (var (name, recipe) in Recipes)
            if (!bank.Contains(name)) bank.Define(name, recipe);
    }

    private static readonly (string Name, Func<SoundRecipe> Recipe)[] Recipes =
    {
        // "Ikuzo!" before the bazooka fires.
        (Voice1Bazooka, () => Speech(
            S(520f, 0.07f, 0f, 2f, Vowel.I, Vowel.I),
            S(560f, 0.07f, 1f, 2f, Vowel.U, Vowel.U),
            S(640f, 0.2f, 2f, 7f, Vowel.O, Vowel.O, vibrato: true))),
        // "Yatta! Kagi!" picking up a key.
        (Voice2Key, () => Speech(
            S(560f, 0.07f, 0f, 3f, Vowel.A, Vowel.A),
            S(620f, 0.16f, 3f, 8f, Vowel.A, Vowel.A, vibrato: true),
            S(600f, 0.07f, 0f, 1f, Vowel.A, Vowel.A, gap: 0.08f),
            S(680f, 0.16f, 2f, 6f, Vowel.I, Vowel.I))),
        // "Hayai zo!" with the speed item.
        (Voice3Fast, () => Speech(
            S(540f, 0.06f, 0f, 2f, Vowel.A, Vowel.A),
            S(600f, 0.06f, 2f, 4f, Vowel.A, Vowel.I),
            S(680f, 0.18f, 4f, 9f, Vowel.O, Vowel.O, vibrato: true))),
        // "Goooru!" at the goal.
        (Voice4Goal, () => Speech(
            S(500f, 0.32f, 0f, 5f, Vowel.O, Vowel.O, vibrato: true),
            S(620f, 0.2f, 5f, 9f, Vowel.U, Vowel.U, vibrato: true))),
        // "Chiisaku naare" shrinking.
        (Voice5Small, () => Speech(
            S(700f, 0.06f, 0f, 1f, Vowel.I, Vowel.I),
            S(740f, 0.06f, 1f, 2f, Vowel.I, Vowel.A),
            S(780f, 0.06f, 2f, 2f, Vowel.U, Vowel.U),
            S(820f, 0.22f, 3f, 7f, Vowel.A, Vowel.E, vibrato: true))),
        // "Muteki da!" with invincibility.
        (Voice6Muteki, () => Speech(
            S(520f, 0.06f, 0f, 1f, Vowel.U, Vowel.U),
            S(580f, 0.06f, 1f, 3f, Vowel.E, Vowel.E),
            S(620f, 0.06f, 3f, 4f, Vowel.I, Vowel.I),
            S(700f, 0.2f, 4f, 9f, Vowel.A, Vowel.A, vibrato: true))),
        // "Shuppatsu!" riding a cart.
        (Voice7Cart, () => Speech(
            S(560f, 0.07f, 0f, 2f, Vowel.U, Vowel.U),
            S(620f, 0.07f, 2f, 3f, Vowel.A, Vowel.A),
            S(680f, 0.18f, 3f, 7f, Vowel.U, Vowel.U, vibrato: true))),
        // "Ei!" firing from the cart.
        (Voice8CartShot, () => Speech(S(640f, 0.12f, 0f, 6f, Vowel.E, Vowel.I))),
        // "Kamaete..." readying the bat.
        (Voice9BatStandby, () => Speech(
            S(460f, 0.08f, 0f, -1f, Vowel.A, Vowel.A),
            S(440f, 0.08f, -1f, -2f, Vowel.A, Vowel.E),
            S(420f, 0.2f, -2f, -4f, Vowel.E, Vowel.E))),
        // "Hoomuran!" swinging the bat.
        (Voice10HomeRun, () => Speech(
            S(560f, 0.14f, 0f, 4f, Vowel.O, Vowel.O),
            S(640f, 0.07f, 4f, 5f, Vowel.U, Vowel.A),
            S(700f, 0.24f, 5f, 10f, Vowel.A, Vowel.A, vibrato: true))),
        // "Chuusha!" readying the injection.
        (Voice11Injection, () => Speech(
            S(600f, 0.12f, 0f, 2f, Vowel.U, Vowel.U),
            S(660f, 0.16f, 2f, 5f, Vowel.A, Vowel.A))),
        // "Ei!" letting the injection go.
        (Voice12InjectionRelease, () => Speech(S(620f, 0.1f, 0f, 5f, Vowel.E, Vowel.I))),
        // "Uwaaa!" caught.
        (GameOverVoiceA, () => Speech(
            S(620f, 0.08f, 0f, 3f, Vowel.U, Vowel.A),
            S(660f, 0.45f, 3f, -9f, Vowel.A, Vowel.A, vibrato: true))),
        // "Yarareta..." caught.
        (GameOverVoiceB, () => Speech(
            S(560f, 0.07f, 0f, -1f, Vowel.A, Vowel.A),
            S(520f, 0.07f, -1f, -2f, Vowel.A, Vowel.A),
            S(480f, 0.07f, -2f, -3f, Vowel.E, Vowel.E),
            S(420f, 0.34f, -3f, -8f, Vowel.A, Vowel.A, vibrato: true))),
        (ParkHit, () => Speech(S(700f, 0.14f, 0f, -5f, Vowel.I, Vowel.A))),
        (ParkCheer, () => Speech(
            S(600f, 0.07f, 0f, 4f, Vowel.E, Vowel.E),
            S(680f, 0.16f, 4f, 8f, Vowel.I, Vowel.I))),
        (ParkClear, () => Speech(
            S(560f, 0.08f, 0f, 4f, Vowel.A, Vowel.A),
            S(640f, 0.08f, 4f, 7f, Vowel.A, Vowel.A),
            S(720f, 0.26f, 7f, 12f, Vowel.A, Vowel.I, vibrato: true))),
        (ParkPull, () => Speech(
            S(480f, 0.1f, 0f, 3f, Vowel.U, Vowel.U),
            S(520f, 0.22f, 3f, 6f, N(), Vowel.U))),

        (Muteki, MutekiSparkle),
        (MutekiHit, MutekiBonk),
        (Small, ShrinkWhistle),
        (Fast, SpeedWhoosh),
        (BazookaReady, BazookaClack),
        (GameOver2, GameOverThud),
        (CartSpawn, CartRattle),
        (HomeRunBat, BatCrack),
        (MokujinVoice, MokujinGroan),
        (DummySpawn1, () => Speech(
            S(560f, 0.07f, 0f, 2f, Vowel.O, Vowel.O),
            S(620f, 0.07f, 2f, 3f, Vowel.I, Vowel.I),
            S(680f, 0.16f, 3f, 7f, Vowel.A, Vowel.A, vibrato: true))),
        (DummySpawn2, DummyPop),
        (DummySe, DummySmoke),
    };

    /// <summary>
    /// The named clip from the bank. A clip with a level below is scaled to that peak, so that at
    /// the volume the hero plays it (and with the sound it plays beside) the mix stays under the
    /// mixer's limiter; the scaled copy is kept beside the clip, made once for the process.
    /// </summary>
    public static AudioClip Clip(SoundBank bank, string name)
    {
        if (!Peaks.TryGetValue(name, out float peak)) return bank.Get(name);
        return bank.Get(name, "peak " + peak.ToString("R", CultureInfo.InvariantCulture), clip => AtPeak(clip, peak));
    }

    /// <summary>
    /// The peak each clip is scaled to. A voice line speaks at about 0.4 at its one-shot volume
    /// (0.4 / volume here); an effect that a line joins keeps to about 0.3, so the two together
    /// stay under the limiter's knee (0.8) even where their loudest moments meet.
    /// </summary>
    private static readonly Dictionary<string, float> Peaks = new(StringComparer.Ordinal)
    {
        [Voice1Bazooka] = 0.4f / 2f, [Voice2Key] = 0.4f / 2.5f, [Voice3Fast] = 0.4f / 2.5f, [Voice4Goal] = 0.4f / 1.5f,
        [Voice5Small] = 0.4f / 1.5f, [Voice6Muteki] = 0.4f / 1.5f, [Voice7Cart] = 0.45f / 2f, [Voice8CartShot] = 0.45f,
        [Voice9BatStandby] = 0.45f / 2f, [Voice10HomeRun] = 0.4f / 2f, [Voice11Injection] = 0.45f / 1.5f, [Voice12InjectionRelease] = 0.45f,
        [GameOverVoiceA] = 0.4f, [GameOverVoiceB] = 0.4f,
        [ParkHit] = 0.45f / 1.5f, [ParkCheer] = 0.45f, [ParkClear] = 0.45f / 1.2f, [ParkPull] = 0.45f / 1.2f,
        [DummySpawn1] = 0.4f / 3f, [DummySpawn2] = 0.4f / 3f,
        [Key] = 0.3f, [Muteki] = 0.3f, [Small] = 0.3f, [Fast] = 0.3f, [BazookaShot] = 0.35f / 0.9f, [Goal] = 0.3f,
        [HomeRunBat] = 0.3f / 0.8f, [MokujinVoice] = 0.4f / 1.5f, [DummySe] = 0.3f,
    };

    private static AudioClip AtPeak(AudioClip clip, float peak)
    {
        float current = clip.Peak();
        if (current <= 0f) return clip;
        float gain = peak / current;
        return new AudioClip(clip.Name, clip.Samples.Select(s => s * gain).ToArray(), clip.SampleRate);
    }

    private static Syllable S(float pitch, float length, float from, float to, Vowel start, Vowel end, bool vibrato = false, float gap = 0.02f) =>
        new(pitch, length, from, to, start, end, vibrato, gap);

    /// <summary>A hummed "n": low first formant, muffled.</summary>
    private static Vowel N() => new(300f, 1200f, 2600f);

    private static SoundRecipe Speech(params Syllable[] syllables) => ZanpoSpeech.Speak(0.5f, syllables);

    /// <summary>A shimmering rising run: the star of invincibility.</summary>
    private static SoundRecipe MutekiSparkle()
    {
        var recipe = new SoundRecipe();
        float[] notes = { 784f, 988f, 1175f, 1568f, 1976f, 2349f };
        for (int i = 0; i < notes.Length; i++)
            recipe.Add(new Tone { Wave = Waveform.Triangle, At = i * 0.06f, Frequency = notes[i], Hold = 0.25f, Envelope = Envelope.Pluck(0.3f), Volume = 0.35f, VibratoRate = 10f, VibratoDepth = 0.1f });
        return recipe.Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, At = 0.36f, Frequency = 1568f, Hold = 0.3f, Envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f), Volume = 0.15f, VibratoRate = 12f, VibratoDepth = 0.3f });
    }

    /// <summary>A springy bonk: a chaser bounced off the invincible hero.</summary>
    private static SoundRecipe MutekiBonk() => new SoundRecipe { Seed = 31 }
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 900f, EndFrequency = 220f, Hold = 0.12f, Envelope = Envelope.Pluck(0.15f), Volume = 0.35f })
        .Add(new Tone { Wave = Waveform.Triangle, At = 0.05f, Frequency = 300f, EndFrequency = 1200f, Hold = 0.18f, Envelope = Envelope.Pluck(0.2f), Volume = 0.3f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 12000f, Hold = 0.03f, Envelope = Envelope.Pluck(0.03f), HighPass = 2000f, Volume = 0.2f });

    /// <summary>A falling slide whistle: shrinking.</summary>
    private static SoundRecipe ShrinkWhistle() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 1800f, EndFrequency = 500f, Hold = 0.5f, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.08f), Volume = 0.4f, VibratoRate = 8f, VibratoDepth = 0.2f });

    /// <summary>A rising rush of air: speeding up.</summary>
    private static SoundRecipe SpeedWhoosh() => new SoundRecipe { Seed = 32 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 16000f, Hold = 0.45f, Envelope = new Envelope(0.05f, 0.2f, 0.6f, 0.1f), LowPass = 600f, LowPassEnd = 6000f, Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.125f, Frequency = 300f, EndFrequency = 1200f, Hold = 0.35f, Envelope = Envelope.Pluck(0.4f), Volume = 0.15f });

    /// <summary>A metal clack and a charging hum: the bazooka is loaded.</summary>
    private static SoundRecipe BazookaClack() => new SoundRecipe { Seed = 33 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 18000f, Hold = 0.04f, Envelope = Envelope.Pluck(0.04f), HighPass = 1500f, Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Noise, At = 0.09f, Frequency = 18000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.05f), HighPass = 1200f, Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Saw, At = 0.15f, Frequency = 110f, EndFrequency = 330f, Hold = 0.4f, Envelope = new Envelope(0.05f, 0.1f, 0.7f, 0.1f), LowPass = 1200f, Volume = 0.25f });

    /// <summary>A low thud under the game-over tune.</summary>
    private static SoundRecipe GameOverThud() => new SoundRecipe { Seed = 34 }
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 150f, EndFrequency = 45f, Hold = 0.4f, Envelope = Envelope.Pluck(0.45f), Volume = 0.6f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Hold = 0.15f, Envelope = Envelope.Pluck(0.15f), LowPass = 1200f, Volume = 0.4f });

    /// <summary>Wheels rattling in and a bell: a shopping cart arrives.</summary>
    private static SoundRecipe CartRattle()
    {
        var recipe = new SoundRecipe { Seed = 35 };
        for (int i = 0; i < 10; i++)
            recipe.Add(new Tone { Wave = Waveform.Noise, At = i * 0.045f, Frequency = 14000f, Hold = 0.025f, Envelope = Envelope.Pluck(0.025f), HighPass = 900f, LowPass = 5000f, Volume = 0.3f });
        return recipe.Add(new Tone { Wave = Waveform.Sine, At = 0.46f, Frequency = 1760f, Hold = 0.3f, Envelope = Envelope.Pluck(0.35f), Volume = 0.3f });
    }

    /// <summary>A wooden crack and a whistle flying off: a home run.</summary>
    private static SoundRecipe BatCrack() => new SoundRecipe { Seed = 36 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.05f, Envelope = Envelope.Pluck(0.06f), HighPass = 800f, Volume = 0.7f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 700f, EndFrequency = 300f, Hold = 0.06f, Envelope = Envelope.Pluck(0.08f), Volume = 0.4f })
        .Add(new Tone { Wave = Waveform.Sine, At = 0.1f, Frequency = 1200f, EndFrequency = 2600f, Hold = 0.6f, Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.2f), Volume = 0.25f });

    /// <summary>The wooden dummy's hollow groan.</summary>
    private static SoundRecipe MokujinGroan() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 160f, Hold = 0.35f, Contour = new[] { 0f, 2f, -3f }, Vowel = Vowel.O, VowelEnd = Vowel.U, Envelope = new Envelope(0.02f, 0.1f, 0.8f, 0.1f), Volume = 0.55f });

    /// <summary>A bubbly pop: a decoy appears.</summary>
    private static SoundRecipe DummyPop() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 1400f, SweepTime = 0.08f, Hold = 0.1f, Envelope = Envelope.Pluck(0.12f), Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Sine, At = 0.1f, Frequency = 500f, EndFrequency = 1800f, SweepTime = 0.06f, Hold = 0.08f, Envelope = Envelope.Pluck(0.1f), Volume = 0.4f });

    /// <summary>A puff of smoke.</summary>
    private static SoundRecipe DummySmoke() => new SoundRecipe { Seed = 37 }
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Hold = 0.35f, Envelope = new Envelope(0.01f, 0.3f, 0.2f, 0.1f), LowPass = 4000f, LowPassEnd = 400f, Volume = 0.5f });
}
