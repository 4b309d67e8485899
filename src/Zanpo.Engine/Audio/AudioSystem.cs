namespace Zanpo.Engine.Audio;

/// <summary>
/// Keeps every playing voice of a host, moves their playheads and mixes them for a sound device.
/// <para>
/// Who moves the playheads: exactly one clock does. Headless (no device, tests, automation) the
/// frame does: <see cref="AfterUpdate"/> advances each voice by the frame's unscaled time, and
/// <see cref="Mix"/> only listens, rendering what plays next from where the playheads are.
/// When a device is open, the output sets <see cref="MixerDrivesTime"/>: the device pulls audio on
/// its own schedule and <see cref="Mix"/> both renders and advances, so the sound is continuous
/// and <see cref="AudioSource.Time"/> is exactly what has been sent to the device; frames then leave
/// playheads alone. Either way a playhead moves at clip rate × pitch and is never counted twice.
/// </para>
/// Everything here runs on the game thread; the output pumps the mixer from the frame loop.
/// </summary>
public sealed class AudioSystem : HostService
{
    /// <summary>The most voices sounding at once; beyond it the oldest one-shot is cut.</summary>
    public const int MaxVoices = 64;

    private readonly List<Voice> voices = new();
    private readonly List<AudioSource> sources = new();
    private SoundBank? sounds;
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private bool musicEnabled = true;

    /// <summary>0..1, applied to everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Volume01(value);
    }

    /// <summary>0..1, applied on top of the master volume to music sources.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Volume01(value);
    }

    /// <summary>
    /// The music switch. Off stops every music source (and keeps new ones from starting); on
    /// restarts those that were playing and those that play when enabled.
    /// </summary>
    public bool MusicEnabled
    {
        get => musicEnabled;
        set
        {
            if (musicEnabled == value) return;
            musicEnabled = value;
            foreach (var source in sources.ToArray()) source.MusicSwitched(value);
        }
    }

    /// <summary>Set by a sound output while a device pulls audio: then mixing, not frames, moves time.</summary>
    public bool MixerDrivesTime { get; set; }

    /// <summary>The host's named sounds, made on first use.</summary>
    public SoundBank Sounds => sounds ??= new SoundBank(Host.Log);

    public int VoiceCount => voices.Count;

    /// <summary>The sources currently active and enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    public IEnumerable<AudioSource> MusicSources => sources.Where(s => s.MusicSource);

    /// <summary>Plays a clip once, not tied to any object (interface sounds, scene changes).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        float gain = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, AudioSource.MaxOneShotGain);
        Add(new Voice(clip, null, oneShot: true, gain, Host.Time.FrameCount));
    }

    public void PlayOneShot(string soundName, float volumeScale = 1f) => PlayOneShot(Sounds.Get(soundName), volumeScale);

    /// <summary>Stops every source and every free one-shot.</summary>
    public void StopAll()
    {
        foreach (var source in sources.ToArray()) source.Stop();
        for (int i = voices.Count - 1; i >= 0; i--) End(i);
    }

    /// <summary>
    /// Mixes every sounding voice into the first <paramref name="frames"/> mono samples of
    /// <paramref name="buffer"/> at <paramref name="outputRate"/> Hz, softly limited to -1..1.
    /// Returns the frames written. Advances playheads only when <see cref="MixerDrivesTime"/>.
    /// </summary>
    public int Mix(float[] buffer, int frames, int outputRate)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        frames = Math.Clamp(frames, 0, buffer.Length);
        var output = buffer.AsSpan(0, frames);
        output.Clear();
        if (frames == 0) return 0;
        if (outputRate <= 0)
        {
            Host.Log.WarnOnce("audio-bad-rate", $"audio mix asked for an output rate of {outputRate} Hz; mixing silence");
            return frames;
        }
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Held) continue;
            double step = voice.Clip.SampleRate * (double)voice.Pitch / outputRate;
            float gain = GainOf(voice);
            bool ended = false;
            double end = voice.Position;
            if (gain > 0f) end = VoiceMixer.Render(voice.Clip, voice.Position, step, voice.Loops, gain, output, out ended);
            if (!MixerDrivesTime) continue;
            if (gain > 0f) voice.Position = end;
            else ended = !voice.Advance(step * frames);
            if (ended) End(i);
        }
        SoftClip.Apply(output);
        return frames;
    }

    protected internal override void AfterUpdate()
    {
        if (!MixerDrivesTime) Advance(Host.Time.UnscaledDeltaTime);
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is not AudioSource source) return;
        source.Stop();
        sources.Remove(source);
    }

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Add(Voice voice)
    {
        if (voices.Count >= MaxVoices)
        {
            int oldest = voices.FindIndex(v => v.IsOneShot);
            Host.Log.WarnOnce("audio-voices-full", $"more than {MaxVoices} sounds at once: the oldest one-shots are cut");
            End(oldest >= 0 ? oldest : 0);
        }
        voices.Add(voice);
    }

    /// <summary>Takes a voice out at its source's request (stop, restart).</summary>
    internal void Remove(Voice voice) => voices.Remove(voice);

    private void Advance(double seconds)
    {
        if (seconds <= 0) return;
        int frame = Host.Time.FrameCount;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Held || voice.StartFrame == frame) continue;
            if (!voice.Advance(seconds * voice.Clip.SampleRate * voice.Pitch)) End(i);
        }
    }

    /// <summary>A voice finished or was cut: drop it and tell its source.</summary>
    private void End(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        voice.Source?.VoiceEnded(voice);
    }

    private float GainOf(Voice voice)
    {
        float gain = masterVolume * voice.Gain;
        if (voice.Source is { } source)
        {
            if (source.Mute || !source.IsActiveAndEnabled) return 0f;
            gain *= source.Volume;
            if (source.MusicSource) gain *= musicEnabled ? musicVolume : 0f;
        }
        return gain;
    }

    private static float Volume01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
