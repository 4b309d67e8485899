using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Chase.Audio;

/// <summary>
/// The chase courses' looping music, made by the synthesiser: a brisk major tune for the town, a
/// slow minor crawl with a music-box lead for the horror house, and a bouncy school-bell tune
/// for the classroom.
/// </summary>
public static class CourseMusic
{
    public const string Town = "music-chase-town";
    public const string Horror = "music-chase-horror";
    public const string ClassRoom = "music-chase-classroom";

    public static void DefineIn(SoundBank bank)
    {
        if (!bank.Contains(Town)) bank.Define(Town, () => TitleMusic.Recipe(seed: 23, bars: 8, beatsPerMinute: 150f));
        if (!bank.Contains(ClassRoom)) bank.Define(ClassRoom, () => TitleMusic.Recipe(seed: 58, bars: 8, beatsPerMinute: 136f));
        if (!bank.Contains(Horror)) bank.Define(Horror, HorrorRecipe);
    }

    /// <summary>Eight bars in A minor at 84 beats a minute: a low drone, a creeping bass and a glassy lead.</summary>
    private static SoundRecipe HorrorRecipe()
    {
        const float beat = 60f / 84f;
        var recipe = new SoundRecipe { Seed = 66, Length = 32 * beat, Loopable = true, Volume = 0.8f };
        var drone = new Tone { Wave = Waveform.Triangle, Envelope = Envelope.Held(0.6f, 0.8f), Volume = 0.18f, VibratoRate = 0.4f, VibratoDepth = 0.15f };
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.3f, 0.4f, 0.2f), Volume = 0.35f };
        var lead = new Tone { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.9f), Volume = 0.22f, VibratoRate = 6f, VibratoDepth = 0.1f };
        return recipe
            .Melody("A2:16 F2:8 E2:8", beat, drone, gate: 1f)
            .Melody("A2 - C3 - B2 - G#2 - A2 - C3 - E3:2 F2 - A2 - G#2 - E2:2 F2 - A2 - C3 - B2 - E2 - G#2 - B2:2", beat, bass)
            .Melody("E5:2 C5 B4 A4:3 - C6:1.5 B5:0.5 A5 E5 F5:3 - E5:2 D5 C5 B4:3 - G#4 A4 B4 E5:2 - -", beat, lead);
    }
}
