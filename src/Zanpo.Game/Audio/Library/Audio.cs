using System.Collections;
using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>
/// One sound of the library's registry: its clip, id, loop window (in samples) and the volume and
/// pitch factors it plays at, with the logic that plays, loops and fades it on a source. The timed
/// parts (fades, the loop watcher) run as sequences of the component that asks for them.
/// <para>
/// Several sources may play one entry at once, so everything running is kept per source: a fade
/// on one copy never cuts another copy's fade, and setting a source up again (a sound brought back
/// from its fade-out) applies the entry's factors to the volume and pitch it started from, once.
/// </para>
/// </summary>
[Serializable]
public sealed class Audio
{
    public const float LOOP_CHECK_INTERVAL = 0.2f;

    /// <summary>Sound kept after the loop end, so a check every interval always finds the playhead before the clip runs out.</summary>
    public const float LoopEndMargin = 0.3f;

    public AudioClip? clip;
    public string audioId = "";
    public bool isLocked;
    public int loopLength;
    public int loopStart;
    public float volume = 1f;
    public float pitch = 1f;

    private readonly Dictionary<AudioSource, Sequence> runningFades = new();
    private readonly Dictionary<AudioSource, Sequence> loopWatchers = new();
    private readonly Dictionary<AudioSource, (float Volume, float Pitch)> startedFrom = new();

    /// <summary>True while a fade of this entry runs on the source (including its delay).</summary>
    public bool IsFading(AudioSource source) => runningFades.TryGetValue(source, out var fade) && fade.IsRunning;

    /// <summary>
    /// The sample the loop jumps back from: the window's end, pulled back when fewer than
    /// <see cref="LoopEndMargin"/> seconds of the clip would remain after it (but never before
    /// the loop start's worth); the whole clip when the window ends at or before its start.
    /// </summary>
    public int LoopEnd(int clipSamples, int sampleRate)
    {
        int end = loopStart + loopLength;
        int over = end + (int)(sampleRate * LoopEndMargin) - clipSamples;
        if (over > 0) end -= Math.Min(over, loopStart);
        return end <= 0 ? clipSamples : end;
    }

    public void Play(Component owner, AudioSource source)
    {
        SetUp(owner, source);
        StopFade(source);
        ResumeOrStart(source);
    }

    public void Stop(Component owner, AudioSource source)
    {
        StopFade(source);
        source.Stop();
    }

    /// <summary>Sets the source up, then fades it from <paramref name="volumeFrom"/> to its playing volume, starting it after the delay.</summary>
    public void FadeIn(Component owner, AudioSource source, float fadeInTime, float delay = 0f, float volumeFrom = 0f)
    {
        SetUp(owner, source);
        float target = source.Volume;
        source.Volume = volumeFrom;
        StopFade(source);
        Begin(owner, source, FadeRoutine(source, delay, fadeInTime, target, source.Pitch, startsSource: true, stopsAfter: false));
    }

    /// <summary>Fades the volume to 0 keeping the pitch, then stops the source.</summary>
    public void FadeOut(Component owner, AudioSource source, float fadeOutTime)
    {
        StopFade(source);
        Begin(owner, source, FadeRoutine(source, 0f, fadeOutTime, 0f, null, startsSource: false, stopsAfter: true));
    }

    /// <summary>Fades to the given volume and pitch; an absent one keeps the source's current value.</summary>
    public void Fade(Component owner, AudioSource source, float fadeTime, float? volumeTo = null, float? pitchTo = null)
    {
        StopFade(source);
        Begin(owner, source, FadeRoutine(source, 0f, fadeTime, volumeTo, pitchTo, startsSource: false, stopsAfter: false));
    }

    /// <summary>Cuts the fade running on the source short, leaving volume and pitch where it got to.</summary>
    public void StopFade(AudioSource source)
    {
        if (runningFades.Remove(source, out var fade)) fade.Stop();
    }

    /// <summary>The source goes back to its pool: end its fade and loop watcher and forget what it started from.</summary>
    public void Forget(AudioSource source)
    {
        StopFade(source);
        if (loopWatchers.Remove(source, out var watcher)) watcher.Stop();
        startedFrom.Remove(source);
    }

    /// <summary>Gives the source this clip and applies the entry's volume and pitch; a looping source gets a loop watcher.</summary>
    private void SetUp(Component owner, AudioSource source)
    {
        source.Clip = clip;
        if (!startedFrom.TryGetValue(source, out var from))
        {
            from = (source.Volume, source.Pitch);
            startedFrom[source] = from;
        }
        source.Volume = from.Volume * volume;
        source.Pitch = from.Pitch * pitch;
        if (source.Loop && loopLength > 0 && !(loopWatchers.TryGetValue(source, out var watcher) && watcher.IsRunning))
            loopWatchers[source] = owner.StartSequence(LoopWatcher(owner.Log, source));
    }

    private void Begin(Component owner, AudioSource source, IEnumerator routine)
    {
        var fade = owner.StartSequence(routine);
        if (fade.IsRunning) runningFades[source] = fade;
    }

    private IEnumerator LoopWatcher(Log log, AudioSource source)
    {
        while (!source.IsDestroyed)
        {
            yield return Wait.Seconds(LOOP_CHECK_INTERVAL);
            if (source.IsDestroyed || clip is null || !ReferenceEquals(source.Clip, clip)) yield break;
            int end = LoopEnd(clip.SampleCount, clip.SampleRate);
            int position = source.TimeSamples;
            int to;
            if (pitch > 0f)
            {
                if (position < end) continue;
                to = position - loopLength;
            }
            else
            {
                if (position >= end - loopLength) continue;
                to = position + loopLength;
            }
            source.TimeSamples = to;
            log.Info(string.Format("Audio Debug - {0} looped from {1} to {2}.", audioId, position, to));
        }
    }

    private IEnumerator FadeRoutine(AudioSource source, float delay, float fadeTime, float? volumeTo, float? pitchTo, bool startsSource, bool stopsAfter)
    {
        yield return Wait.Seconds(delay);
        if (startsSource) ResumeOrStart(source);
        float volumeFrom = source.Volume;
        float pitchFrom = source.Pitch;
        float endVolume = volumeTo ?? volumeFrom;
        float endPitch = pitchTo ?? pitchFrom;
        float startTime = source.Host.Time.Time;
        while (source.Host.Time.Time - startTime < fadeTime)
        {
            float t = (source.Host.Time.Time - startTime) / fadeTime;
            source.Volume = volumeFrom + (endVolume - volumeFrom) * t;
            source.Pitch = pitchFrom + (endPitch - pitchFrom) * t;
            yield return null;
        }
        source.Volume = endVolume;
        source.Pitch = endPitch;
        if (stopsAfter) source.Stop();
        runningFades.Remove(source);
    }

    /// <summary>Carries on from a pause or a set position; starts from the top otherwise. A source already sounding is left alone.</summary>
    private static void ResumeOrStart(AudioSource source)
    {
        if (source.IsPaused) source.UnPause();
        else if (!source.IsPlaying) source.Play();
    }
}
