using System.Diagnostics.CodeAnalysis;

namespace Zanpo.Engine.Audio;

/// <summary>
/// A host's named sounds: the game defines each name's recipe at set-up, and a clip is rendered on
/// first request and kept in the process's <see cref="ClipCache"/>, shared with every other bank
/// that gives the name the same recipe at the same rate. An unknown name or a failing recipe is
/// reported once and answered with a short silent clip, so a missing sound never stops play.
/// </summary>
public sealed class SoundBank
{
    // Stands for "no recipe" in the keys of the short silent clips.
    private static readonly object Silence = new();

    private readonly Dictionary<string, Func<SoundRecipe>> recipes = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly ClipCache cache;
    private readonly Log? log;

    public SoundBank(Log? log = null, int sampleRate = Synth.DefaultSampleRate, ClipCache? cache = null)
    {
        this.log = log;
        this.cache = cache ?? ClipCache.Process;
        Synth = new Synth(sampleRate);
    }

    public Synth Synth { get; }

    public IEnumerable<string> Names => recipes.Keys;

    public bool Contains(string name) => name is not null && recipes.ContainsKey(name);

    /// <summary>
    /// Adds or replaces a named sound. Clips are kept by the recipe delegate, so the same method
    /// (or lambda without captures) defined in many hosts is rendered once for all of them.
    /// </summary>
    public void Define(string name, Func<SoundRecipe> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        recipes[name] = recipe;
        failed.Remove(name);
    }

    /// <summary>A named sound from a recipe made once; it is kept for this definition only.</summary>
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
        return cache.GetOrMake(new ClipKey(key, Synth.SampleRate, Silence), () => new AudioClip(key, new float[Synth.SampleRate / 20], Synth.SampleRate));
    }

    /// <summary>
    /// The named clip passed through <paramref name="change"/> (a level, a trim), made once per
    /// recipe and <paramref name="variant"/>, the change's name; the silent clip when there is no sound.
    /// </summary>
    public AudioClip Get(string name, string variant, Func<AudioClip, AudioClip> change)
    {
        ArgumentNullException.ThrowIfNull(variant);
        ArgumentNullException.ThrowIfNull(change);
        if (!TryGet(name, out var clip)) return Get(name);
        return cache.GetOrMake(new ClipKey(name, Synth.SampleRate, recipes[name], variant), () => change(clip));
    }

    /// <summary>The named clip, rendered now if it is not kept yet; false (reported once) when there is none.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (name is null || failed.Contains(name)) return false;
        if (!recipes.TryGetValue(name, out var recipe))
        {
            log?.WarnOnce("sound-unknown:" + name, $"unknown sound \"{name}\"; known sounds: {string.Join(", ", recipes.Keys.Order(StringComparer.Ordinal))}");
            return false;
        }
        try
        {
            clip = cache.GetOrMake(new ClipKey(name, Synth.SampleRate, recipe), () => Synth.Render(name, recipe()));
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            log?.Error($"sound \"{name}\" could not be made: {e.Message}");
            failed.Add(name);
            clip = null;
            return false;
        }
        return true;
    }
}
