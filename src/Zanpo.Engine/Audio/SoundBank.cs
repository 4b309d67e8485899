using System.Diagnostics.CodeAnalysis;

namespace Zanpo.Engine.Audio;

/// <summary>
/// Named sounds, rendered on first request and kept. Starts with the game's standard sounds
/// (<see cref="GameSounds"/>); games may define more. An unknown name or a failing recipe is
/// reported once and answered with a short silent clip, so a missing sound never stops play.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Func<SoundRecipe>> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> silences = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly Log? log;

    public SoundBank(Log? log = null, int sampleRate = Synth.DefaultSampleRate)
    {
        this.log = log;
        Synth = new Synth(sampleRate);
        foreach (var (name, recipe) in GameSounds.All) recipes[name] = recipe;
    }

    public Synth Synth { get; }

    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>How many sounds have been rendered and kept.</summary>
    public int CachedCount => clips.Count;

    public bool Contains(string name) => name is not null && recipes.ContainsKey(name);

    /// <summary>Adds or replaces a named sound; a clip already made under that name is dropped.</summary>
    public void Define(string name, Func<SoundRecipe> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        recipes[name] = recipe;
        clips.Remove(name);
        failed.Remove(name);
    }

    public void Define(string name, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Define(name, () => recipe);
    }

    /// <summary>The named clip; a short silent one when the name is unknown or its recipe fails.</summary>
    public AudioClip Get(string name)
    {
        if (TryGet(name, out var clip)) return clip;
        string key = name ?? "";
        if (!silences.TryGetValue(key, out var silent))
            silences[key] = silent = new AudioClip(key, new float[Synth.SampleRate / 20], Synth.SampleRate);
        return silent;
    }

    /// <summary>The named clip, rendered now if it is not kept yet; false (reported once) when there is none.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (name is null || failed.Contains(name)) return false;
        if (clips.TryGetValue(name, out clip)) return true;
        if (!recipes.TryGetValue(name, out var recipe))
        {
            log?.WarnOnce("sound-unknown:" + name, $"unknown sound \"{name}\"; known sounds: {string.Join(", ", recipes.Keys.Order(StringComparer.Ordinal))}");
            return false;
        }
        try
        {
            clip = Synth.Render(name, recipe());
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            log?.Error($"sound \"{name}\" could not be made: {e.Message}");
            failed.Add(name);
            clip = null;
            return false;
        }
        clips[name] = clip;
        return true;
    }
}
