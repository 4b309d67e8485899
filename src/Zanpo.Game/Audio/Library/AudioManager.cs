using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>
/// The library's one manager: the registry of sounds by id, a pool of sources, and what plays on
/// which source. Music ("BGM") and effects ("SE") are twins, each with its own base source and
/// its own lists by id; sources are known by the name they are given when taken from the pool.
/// <para>
/// Set up on waking: it finds its base sources, indexes the registry and fills its pool. The first
/// manager of a host stays for the whole run, surviving scene loads with its pool; a manager made
/// later (by the next scene) destroys itself.
/// </para>
/// </summary>
public sealed partial class AudioManager : Component
{
    public const int AUDIO_SOURCE_POOL_SIZE = 32;
    public const string BaseBGMSourceName = "BaseBGMSource";
    public const string BaseSESourceName = "BaseSESource";

    /// <summary>What to do when the id asked for is already playing.</summary>
    public enum PlayMode
    {
        IgnoreSame = 0,
        StopFadingOutSame = 1,
        RestartSame = 2,
        DuplicateSame = 3,
    }

    /// <summary>The registry as the scene sets it; a later entry with an id already seen replaces the earlier.</summary>
    public List<Audio> audios = new();
    public int debugModeIndex;

    public AudioSource? BaseBGMSource;
    public AudioSource? BaseSESource;
    public GameObject? instantAudioSources;
    public AudioSourcePool? audioSourcePool;

    private readonly Dictionary<string, Audio> audioId2audio = new();
    private readonly Dictionary<string, Audio> name2audio = new();
    private readonly Dictionary<string, AudioSource> name2playingAudioSource = new();
    private readonly Dictionary<string, AudioSource> name2playingLoopableAudioSource = new();
    private readonly HashSet<string> name2fadesOut = new();
    private readonly Dictionary<string, List<AudioSource>> audioId2playingBGMs = new();
    private readonly Dictionary<string, List<AudioSource>> audioId2playingSEs = new();

    /// <summary>The host's live manager, or none.</summary>
    public static AudioManager? Instance(GameHost host) => host.Service<AudioManagerSlot>().Manager;

    public IReadOnlyCollection<string> RegisteredIds => audioId2audio.Keys;

    /// <summary>The names of the sources playing now, oldest first.</summary>
    public IEnumerable<string> PlayingNames => name2playingAudioSource.Keys;

    public bool IsFadingOut(string name) => name2fadesOut.Contains(name);

    /// <summary>The entry a playing source plays, or none.</summary>
    public Audio? AudioOf(string name) => name2audio.GetValueOrDefault(name);

    public bool IsLoopable(string name) => name2playingLoopableAudioSource.ContainsKey(name);

    protected override void Awake()
    {
        BaseBGMSource ??= FindBaseSource(BaseBGMSourceName);
        BaseSESource ??= FindBaseSource(BaseSESourceName);
        foreach (var audio in audios)
            if (!string.IsNullOrEmpty(audio.audioId)) audioId2audio[audio.audioId] = audio;

        var slot = Host.Service<AudioManagerSlot>();
        if (slot.Manager is { IsDestroyed: false })
        {
            Destroy(GameObject);
            return;
        }
        audioSourcePool = new AudioSourcePool(GameObject, AUDIO_SOURCE_POOL_SIZE);
        instantAudioSources = audioSourcePool.Container;
        slot.Manager = this;
        // Only a root object outlives a load; the manager takes its children (the pool) along.
        if (GameObject.Parent is not null) Transform.SetParent(null, keepWorldPose: true);
        GameObject.SurvivesSceneLoad = true;
    }

    protected override void OnDestroy()
    {
        var slot = Host.Service<AudioManagerSlot>();
        if (ReferenceEquals(slot.Manager, this)) slot.Manager = null;
    }

    /// <summary>Releases sources whose sound has ended by itself, so an id that played once can play again.</summary>
    protected override void Update()
    {
        bool musicHeld = !Host.Service<AudioSystem>().MusicEnabled;
        foreach (var (name, source) in name2playingAudioSource.ToArray())
        {
            if (source.IsDestroyed) { Release(name, source); continue; }
            if (source.IsPlaying || source.IsPaused || (musicHeld && source.MusicSource)) continue;
            // A fade-out's own watcher releases its source; a delayed fade-in has not started yet.
            if (name2fadesOut.Contains(name) || (name2audio.TryGetValue(name, out var audio) && audio.IsFading(source))) continue;
            Release(name, source);
        }
    }

    /// <summary>The playing source of that name, or none.</summary>
    public AudioSource? GetPlayingAudioSourceByName(string name) => name2playingAudioSource.GetValueOrDefault(name);

    /// <summary>A source from the pool set like <paramref name="baseSource"/> (the music base when none is given).</summary>
    public AudioSource InstantiateAudioSource(AudioSource? baseSource = null)
    {
        var from = baseSource ?? BaseBGMSource ?? throw new InvalidOperationException("the audio manager has no base source");
        audioSourcePool ??= new AudioSourcePool(GameObject, AUDIO_SOURCE_POOL_SIZE);
        return audioSourcePool.Take(from);
    }

    private AudioSource FindBaseSource(string name)
    {
        var siblings = GameObject.Parent is { } parent
            ? parent.Transform.Children.Select(c => c.GameObject)
            : Host.RootObjects;
        var found = siblings.FirstOrDefault(o => o.Name == name && !o.IsDestroyed)?.GetComponent<AudioSource>()
            ?? Host.FindIncludingInactive(name)?.GetComponent<AudioSource>();
        return found ?? throw new InvalidOperationException($"no object named \"{name}\" with an audio source was found");
    }

    private Audio Lookup(string id)
    {
        if (audioId2audio.TryGetValue(id, out var audio)) return audio;
        Log.Info("registered audio ids: " + string.Join(", ", audioId2audio.Keys));
        throw new KeyNotFoundException($"Audio {id} is not found.");
    }

    /// <summary>Takes a source and plays the entry on it; the source is recorded under its name.</summary>
    private string StartNew(Audio audio, float fadeInTime, float delay, AudioSource baseSource, Dictionary<string, List<AudioSource>> playing)
    {
        var source = InstantiateAudioSource(baseSource);
        PlayOn(audio, source, fadeInTime, delay);
        ListOf(playing, audio.audioId).Add(source);
        return source.Name;
    }

    private void PlayOn(Audio audio, AudioSource source, float fadeInTime, float delay)
    {
        string name = source.Name;
        name2audio[name] = audio;
        name2playingAudioSource[name] = source;
        source.Clip = audio.clip;
        if (source.Loop) name2playingLoopableAudioSource[name] = source;
        if (fadeInTime > 0f || delay > 0f) audio.FadeIn(this, source, fadeInTime, delay, 0f);
        else audio.Play(this, source);
    }

    private static List<AudioSource> ListOf(Dictionary<string, List<AudioSource>> playing, string id)
    {
        if (!playing.TryGetValue(id, out var list)) playing[id] = list = new List<AudioSource>();
        return list;
    }

    /// <summary>Forgets the source everywhere and gives its object back to the pool.</summary>
    private void Release(string name, AudioSource source)
    {
        if (!name2playingAudioSource.TryGetValue(name, out var known) || !ReferenceEquals(known, source)) return;
        foreach (var list in audioId2playingBGMs.Values) list.Remove(source);
        foreach (var list in audioId2playingSEs.Values) list.Remove(source);
        if (name2audio.Remove(name, out var audio)) audio.Forget(source);
        name2playingAudioSource.Remove(name);
        name2playingLoopableAudioSource.Remove(name);
        name2fadesOut.Remove(name);
        if (!source.IsDestroyed) source.Stop();
        audioSourcePool?.Release(source);
    }
}
