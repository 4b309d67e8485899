/*
 * Builds the sounds of the stages, menu and opening from code alone and registers them by name in
 * a SoundBank. DefineIn is the way in: it hands the bank a name and a function that returns a
 * SoundRecipe, and runs none of those functions itself. The voice lines share one builder, Speech,
 * which turns a base pitch and a list of vowels into sung tones, while the other sounds have
 * builders of their own that layer single tones or lay note strings over a beat. No state is kept
 * between calls, so a caller needs only the names and one call of DefineIn.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.RPG.Audio;

/// <summary>
/// The role-playing game's sounds from the synthesiser: a tune per stage (a marching field theme,
/// a skipping town waltz, a stately castle hymn), the talk blip, the footfall of a stage exit, the
/// town gate's chime and the opening's seven voice lines.
/// </summary>
public static class RpgSounds
{
    /// <summary>
    /// The strings are the keys in the bank, so two sounds must not share one: Define skips a name
    /// that is already there, and the later recipe would be dropped without an error.
    /// </summary>
    public const string FieldMusic = "rpg-field-music", TownMusic = "rpg-town-music", CastleMusic = "rpg-castle-music";
    public const string Talk = "rpg-talk", Exit = "rpg-exit", Gate = "rpg-gate", MenuOpen = "rpg-menu", Quest = "rpg-quest";

    /// <summary>The opening's voice lines, in the order they are spoken.</summary>
    public static readonly string[] OpeningVoices =
    {
        "rpg-voice-teacher-alarm", "rpg-voice-zanpo-what", "rpg-voice-teacher-news", "rpg-voice-zanpo-go",
        "rpg-voice-zanpo-where", "rpg-voice-teacher-north", "rpg-voice-zanpo-go-again",
    };

    /// <summary>
    /// Ties a recipe to each voice line by its index, 0 to 6, in OpeningVoices. Reordering that
    /// array moves the recipes to other names, and an added entry has no sound until it gets a call
    /// here.
    /// </summary>
    public static void DefineIn(SoundBank bank)
    {
        Define(bank, FieldMusic, FieldTune);
        Define(bank, TownMusic, TownTune);
        Define(bank, CastleMusic, CastleTune);
        Define(bank, Talk, Blip);
        Define(bank, Exit, Steps);
        Define(bank, Gate, Chime);
        Define(bank, MenuOpen, MenuPop);
        Define(bank, Quest, QuestJingle);
        // The teacher speaks low and wooden, Zanpo high and bright.
        Define(bank, OpeningVoices[0], () => Speech(200f, new[] { (Vowel.A, 0f), (Vowel.A, 3f), (Vowel.E, 5f), (Vowel.A, 2f), (Vowel.A, 7f) }, 0.09f));
        Define(bank, OpeningVoices[1], () => Speech(520f, new[] { (Vowel.O, 0f), (Vowel.A, 2f), (Vowel.I, 4f), (Vowel.A, 9f) }, 0.1f));
        Define(bank, OpeningVoices[2], () => Speech(190f, new[] { (Vowel.O, 0f), (Vowel.A, -2f), (Vowel.A, 3f), (Vowel.E, 0f), (Vowel.A, 5f) }, 0.1f));
        Define(bank, OpeningVoices[3], () => Speech(540f, new[] { (Vowel.A, 0f), (Vowel.A, 4f), (Vowel.U, 7f), (Vowel.E, 12f) }, 0.09f));
        Define(bank, OpeningVoices[4], () => Speech(500f, new[] { (Vowel.O, 0f), (Vowel.O, -2f), (Vowel.I, 2f), (Vowel.E, 5f), (Vowel.I, 9f) }, 0.1f));
        Define(bank, OpeningVoices[5], () => Speech(180f, new[] { (Vowel.I, 0f), (Vowel.O, -3f), (Vowel.A, 0f), (Vowel.I, -5f) }, 0.13f));
        Define(bank, OpeningVoices[6], () => Speech(560f, new[] { (Vowel.A, 2f), (Vowel.A, 5f), (Vowel.U, 9f), (Vowel.E, 14f) }, 0.08f));
    }

    private static void Define(SoundBank bank, string name, Func<SoundRecipe> recipe)
    {
        // The first definition of a name wins, so DefineIn can run again on the same bank without
        // replacing anything.
        if (!bank.Contains(name)) bank.Define(name, recipe);
    }

    /// <summary>Syllables of a voice: each a short sung vowel stepping in semitones from the base pitch.</summary>
    private static SoundRecipe Speech(float pitch, (Vowel Vowel, float Semitones)[] syllables, float length)
    {
        // An empty syllable list gives a recipe without tones, as the loop never runs.
        var recipe = new SoundRecipe();
        for (int i = 0; i < syllables.Length; i++)
        {
            var (vowel, step) = syllables[i];
            // A syllable ends on the vowel of the one after it, so that the voice slides from one
            // to the next; the last has no follower and ends on its own vowel.
            var next = i + 1 < syllables.Length ? syllables[i + 1].Vowel : vowel;
            // Twelve semitones double the pitch: a base of 520 with a step of 9 gives 520 *
            // 2^(9/12), about 875 Hz, and a negative step goes below the base. Starts lie length +
            // 0.03 s apart, so with a length of 0.1 the fourth syllable begins at 0.39 s.
            recipe.Add(new Tone
            {
                Wave = Waveform.Saw, At = i * (length + 0.03f), Frequency = pitch * MathF.Pow(2f, step / 12f), Hold = length,
                Contour = new[] { 0f, 1f, 0f }, Vowel = vowel, VowelEnd = next, Envelope = new Envelope(0.01f, 0.04f, 0.85f, 0.04f),
                Volume = 0.45f, VibratoRate = 7f, VibratoDepth = 0.15f,
            });
        }
        return recipe;
    }

    /// <summary>The talk blip: a short square chirp.</summary>
    private static SoundRecipe Blip() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = 1200f, Hold = 0.03f, Envelope = Envelope.Pluck(0.05f), Volume = 0.3f })
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.25f, At = 0.04f, Frequency = 1500f, Hold = 0.03f, Envelope = Envelope.Pluck(0.05f), Volume = 0.25f });

    /// <summary>Three quick footfalls going down: through a stage exit.</summary>
    private static SoundRecipe Steps()
    {
        var recipe = new SoundRecipe();
        // The pitch drops 50 Hz a step while the start moves on by 0.08 s: 330 Hz at 0, 280 Hz at
        // 0.08 s and 230 Hz at 0.16 s.
        for (int i = 0; i < 3; i++)
            recipe.Add(new Tone { Wave = Waveform.Triangle, At = i * 0.08f, Frequency = 330f - i * 50f, Hold = 0.04f, Envelope = Envelope.Pluck(0.07f), Volume = 0.45f });
        return recipe;
    }

    /// <summary>The gate's chime: a rising arpeggio.</summary>
    private static SoundRecipe Chime() => new SoundRecipe()
        .Melody("C5:0.5 E5:0.5 G5:0.5 C6:1.5", 0.08f, new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.08f, 0.5f, 0.15f), Volume = 0.35f });

    /// <summary>
    /// Two sine notes a fifth apart, as 660 and 990 Hz stand in the ratio 2 to 3. The second starts
    /// at 0.05 s, just after the first's hold of 0.04 s, so they pass as one rising pop.
    /// </summary>
    private static SoundRecipe MenuPop() => new SoundRecipe()
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 660f, Hold = 0.04f, Envelope = Envelope.Pluck(0.08f), Volume = 0.4f })
        .Add(new Tone { Wave = Waveform.Sine, At = 0.05f, Frequency = 990f, Hold = 0.05f, Envelope = Envelope.Pluck(0.1f), Volume = 0.35f });

    /// <summary>
    /// The note lengths add up to 5 beats, which at 0.1 s a beat makes a jingle of half a second.
    /// </summary>
    private static SoundRecipe QuestJingle() => new SoundRecipe()
        .Melody("G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 G5:2", 0.1f, new Tone { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.005f, 0.06f, 0.6f, 0.1f), Volume = 0.22f, LowPass = 3200f });

    /// <summary>The field: a marching tune in D over a walking bass.</summary>
    private static SoundRecipe FieldTune()
    {
        var lead = new Tone { Duty = 0.25f, Envelope = new Envelope(0.005f, 0.08f, 0.6f, 0.08f), Volume = 0.15f, VibratoRate = 5.5f, VibratoDepth = 0.05f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.7f, 0.06f), Volume = 0.35f };
        // Both lines take their speed from this value, so the tempo can change without pulling
        // them apart. The bass plays one note a beat, a root and the fifth above it in turn, such
        // as D3 and A3.
        const float beat = 0.2f;
        return new SoundRecipe()
            .Melody("D5:2 A4 D5 F#5:2 E5 D5 E5:2 A4:2 C#5:2 E5:2 " +
                    "D5:2 A4 D5 F#5:2 G5 A5 B5:2 A5 G5 F#5:2 E5 D5 D5:4 - - - -", beat, lead)
            .Melody("D3 A3 D3 A3 D3 A3 D3 A3 A2 E3 A2 E3 A2 E3 A2 E3 " +
                    "D3 A3 D3 A3 G2 D3 G2 D3 A2 E3 A2 E3 D3 A3 D3 A3", beat, bass);
    }

    /// <summary>The town: a light waltz in F.</summary>
    private static SoundRecipe TownTune()
    {
        var lead = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.1f), Volume = 0.3f, VibratoRate = 5f, VibratoDepth = 0.06f };
        // The chord line rests on the first of every three beats and plays on the other two, while
        // each bass note lasts three beats and starts on that rest. Edits have to keep to groups
        // of three, or the waltz step is lost.
        var chord = new Tone { Duty = 0.5f, Envelope = new Envelope(0.005f, 0.06f, 0.4f, 0.05f), Volume = 0.08f, LowPass = 1800f };
        var bass = new Tone { Wave = Waveform.Sine, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.08f), Volume = 0.35f };
        const float beat = 0.22f;
        return new SoundRecipe()
            .Melody("C5:2 A4 F5:2 E5 D5:2 C5 A4:3 Bb4:2 C5 D5:2 Bb4 G4:3 " +
                    "C5:2 A4 F5:2 A5 G5:2 E5 C5:3 D5:2 E5 F5:3 - - -", beat, lead)
            .Melody("- A4 A4 - A4 A4 - Bb4 Bb4 - A4 A4 - G4 G4 - G4 G4 - E4 E4 - E4 E4 " +
                    "- A4 A4 - A4 A4 - C5 C5 - G4 G4 - Bb4 Bb4 - A4 A4", beat, chord)
            .Melody("F2:3 F2:3 Bb2:3 F2:3 G2:3 C3:3 C3:3 C3:3 F2:3 F2:3 C3:3 C3:3 Bb2:3 C3:3 F2:3 F2:3", beat, bass);
    }

    /// <summary>The castle: a slow hymn on an organ-like square.</summary>
    private static SoundRecipe CastleTune()
    {
        var organ = new Tone { Duty = 0.4f, Envelope = new Envelope(0.04f, 0.1f, 0.8f, 0.2f), Volume = 0.12f, LowPass = 2200f };
        // The copy would bring along the organ's LowPass of 2200, so the bass sets its own value
        // of 0; the organ tone itself is not changed by this.
        var low = organ with { Wave = Waveform.Triangle, Volume = 0.3f, LowPass = 0f };
        const float beat = 0.36f;
        // The two organ lines have the same note lengths in the same order, so they move together
        // as a pair of voices. A length changed in one must be changed in the other, or the
        // harmony shifts from there on.
        return new SoundRecipe()
            .Melody("G4:2 C5:2 B4 A4 G4:2 E4:2 F4 G4 A4:4 G4:2 C5:2 D5 E5 D5:2 B4:2 C5:4 -", beat, organ)
            .Melody("E4:2 E4:2 D4 C4 B3:2 C4:2 C4 D4 F4:4 E4:2 E4:2 G4 G4 G4:2 F4:2 E4:4 -", beat, organ with { Volume = 0.08f })
            .Melody("C3:4 G2:4 A2:2 F2:2 F2:4 C3:4 C3:4 G2:4 C3:4 -", beat, low);
    }
}
