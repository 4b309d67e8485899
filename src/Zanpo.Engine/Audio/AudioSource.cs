namespace Zanpo.Engine.Audio;

/// <summary>
/// Plays a clip from an object, plus any number of overlapping one-shots. Guarantees:
/// <list type="bullet">
/// <item>A disabled source, or one whose object is hidden, is silent: disabling or hiding stops it.</item>
/// <item>With <see cref="PlayOnEnable"/> it starts when its object is shown (or it is enabled).</item>
/// <item><see cref="Time"/> and <see cref="TimeSamples"/> tell where the main clip is; setting them
/// while stopped chooses where the next <see cref="Play"/> starts.</item>
/// <item>A source marked <see cref="MusicSource"/> follows the music switch and music volume.</item>
/// </list>
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaxOneShotGain = 18f;
    public const float MaxPitch = 8f;

    private readonly List<Voice> oneShots = new();
    private AudioSystem? system;
    private AudioClip? clip;
    private Voice? main;
    private double parkedPosition;
    private float volume = 1f;
    private float pitch = 1f;
    private bool musicHeld;

    /// <summary>The main clip; changing it stops the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            EndMain();
            clip = value;
            parkedPosition = 0;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Silent while set, though time still passes.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the main clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Marks background music: it obeys the music switch and music volume of the audio system.</summary>
    public bool MusicSource { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. 0..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>True while the main clip or a one-shot is sounding (not while paused).</summary>
    public bool IsPlaying => !IsPaused && (main is not null || oneShots.Count > 0);

    public bool IsPaused { get; private set; }

    public int OneShotCount => oneShots.Count;

    /// <summary>The one-shots sounding now, each with its clip and the volume factor it was started with.</summary>
    public IReadOnlyList<(AudioClip Clip, float VolumeScale)> OneShots => oneShots.Select(v => (v.Clip, v.Gain)).ToList();

    /// <summary>The main clip's playhead in clip samples.</summary>
    public int TimeSamples
    {
        get => (int)(main?.Position ?? parkedPosition);
        set => Seek(value);
    }

    /// <summary>The main clip's playhead in seconds (the host clock stays at <c>Host.Time</c>).</summary>
    public new float Time
    {
        get => clip is null ? 0f : (float)((main?.Position ?? parkedPosition) / clip.SampleRate);
        set
        {
            if (clip is not null) Seek((double)value * clip.SampleRate);
        }
    }

    private AudioSystem AudioSystem => system ??= Host.Service<AudioSystem>();

    /// <summary>Starts the main clip: from the set time if stopped, from the start if already playing.</summary>
    public void Play()
    {
        if (!CanSound("Play")) return;
        if (clip is null)
        {
            Log.WarnOnce($"audio-no-clip:{GameObject.Id}", $"{Name}: Play called on a sound source with no clip");
            return;
        }
        IsPaused = false;
        double start = main is null ? parkedPosition : 0;
        EndMain();
        if (MusicSource && !AudioSystem.MusicEnabled)
        {
            musicHeld = true;
            return;
        }
        main = new Voice(clip, this, oneShot: false, gain: 1f, Host.Time.FrameCount) { Position = start };
        AudioSystem.Add(main);
    }

    /// <summary>
    /// Plays a clip once on top of whatever this source is playing. <paramref name="volumeScale"/>
    /// multiplies the source volume: above 1 it is a gain (up to 18) for sounds that must cut through.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanSound("PlayOneShot")) return;
        if (oneShot is null)
        {
            Log.WarnOnce($"audio-no-oneshot:{GameObject.Id}", $"{Name}: PlayOneShot called with no clip");
            return;
        }
        float gain = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, MaxOneShotGain);
        if (MusicSource && !AudioSystem.MusicEnabled) return;
        IsPaused = false;
        var voice = new Voice(oneShot, this, oneShot: true, gain, Host.Time.FrameCount);
        oneShots.Add(voice);
        AudioSystem.Add(voice);
    }

    /// <summary>Plays a named sound of the audio system's sound bank once.</summary>
    public void PlayOneShot(string soundName, float volumeScale = 1f) => PlayOneShot(AudioSystem.Sounds.Get(soundName), volumeScale);

    /// <summary>Stops the main clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        EndMain();
        foreach (var voice in oneShots.ToArray()) AudioSystem.Remove(voice);
        oneShots.Clear();
        parkedPosition = 0;
        IsPaused = false;
        musicHeld = false;
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause()
    {
        if (main is not null || oneShots.Count > 0) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    public void Resume() => UnPause();

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (PlayOnEnable && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    /// <summary>The system finished or cut one of this source's voices.</summary>
    internal void VoiceEnded(Voice voice)
    {
        if (ReferenceEquals(voice, main))
        {
            main = null;
            parkedPosition = 0;
        }
        else
        {
            oneShots.Remove(voice);
        }
        if (main is null && oneShots.Count == 0) IsPaused = false;
    }

    /// <summary>The music switch changed: music stops while off and comes back when on.</summary>
    internal void MusicSwitched(bool on)
    {
        if (!MusicSource) return;
        if (!on)
        {
            bool wasPlaying = main is not null;
            Stop();
            musicHeld = wasPlaying;
        }
        else if (musicHeld)
        {
            musicHeld = false;
            if (IsActiveAndEnabled) Play();
        }
    }

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.WarnOnce($"audio-inactive:{GameObject.Id}", $"{Name}: {what} ignored: the sound source is disabled or its object hidden");
        return false;
    }

    private void EndMain()
    {
        if (main is null) return;
        var ending = main;
        main = null;
        AudioSystem.Remove(ending);
    }

    private void Seek(double samples)
    {
        if (clip is null || clip.SampleCount == 0)
        {
            parkedPosition = 0;
            return;
        }
        int count = clip.SampleCount;
        if (!double.IsFinite(samples) || samples < 0) samples = 0;
        if (samples >= count) samples = Loop ? samples % count : count - 1;
        if (main is not null) main.Position = samples;
        else parkedPosition = samples;
    }
}
