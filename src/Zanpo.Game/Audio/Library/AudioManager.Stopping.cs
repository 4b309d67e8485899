using System.Collections;
using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>Stopping, fading and pausing sounds, by source name or by id (no id: every id).</summary>
public sealed partial class AudioManager
{
    /// <summary>
    /// Stops the named source, at once or after fading it out; a name that is not playing is
    /// ignored. A faded-out source is released when its sound has stopped, unless it was brought
    /// back meanwhile.
    /// </summary>
    public void Stop(string name, float fadeOutTime = 0f)
    {
        if (!name2playingAudioSource.TryGetValue(name, out var source)) return;
        name2fadesOut.Remove(name);
        var audio = name2audio[name];
        if (fadeOutTime > 0f)
        {
            audio.FadeOut(this, source, fadeOutTime);
            StartSequence(ReleaseWhenFadedOut(name, source));
            return;
        }
        audio.Stop(this, source);
        Release(name, source);
    }

    public void StopBGM(string? id = null) => StopAll(audioId2playingBGMs, id);

    public void StopSE(string? id = null) => StopAll(audioId2playingSEs, id);

    public void FadeOutBGM(string? id, float fadeOutTime) => FadeOutAll(audioId2playingBGMs, id, fadeOutTime);

    public void FadeOutSE(string? id, float fadeOutTime) => FadeOutAll(audioId2playingSEs, id, fadeOutTime);

    /// <summary>Fades every music of the id to the given volume and pitch (an absent one stays).</summary>
    public void FadeBGM(string? id, float? volumeTo, float? pitchTo, float fadeTime) => FadeAll(audioId2playingBGMs, id, volumeTo, pitchTo, fadeTime);

    public void FadeSE(string? id, float? volumeTo, float? pitchTo, float fadeTime) => FadeAll(audioId2playingSEs, id, volumeTo, pitchTo, fadeTime);

    public void Pause(string name) => GetPlayingAudioSourceByName(name)?.Pause();

    public void UnPause(string name) => GetPlayingAudioSourceByName(name)?.UnPause();

    public void PauseBGM(string? id = null) => ForEachSource(audioId2playingBGMs, id, s => s.Pause());

    public void UnPauseBGM(string? id = null) => ForEachSource(audioId2playingBGMs, id, s => s.UnPause());

    /// <summary>Pauses the effects of the id at once (the fade-out time is accepted and not used).</summary>
    public void PauseSE(string? id = null, float fadeOutTime = 0f) => ForEachSource(audioId2playingSEs, id, s => s.Pause());

    public void UnPauseSE(string? id = null) => ForEachSource(audioId2playingSEs, id, s => s.UnPause());

    private void StopAll(Dictionary<string, List<AudioSource>> playing, string? id)
    {
        foreach (var source in SourcesOf(playing, id)) Stop(source.Name);
    }

    private void FadeOutAll(Dictionary<string, List<AudioSource>> playing, string? id, float fadeOutTime)
    {
        foreach (var source in SourcesOf(playing, id)) Stop(source.Name, fadeOutTime);
    }

    private void FadeAll(Dictionary<string, List<AudioSource>> playing, string? id, float? volumeTo, float? pitchTo, float fadeTime)
    {
        foreach (var source in SourcesOf(playing, id))
            if (name2audio.TryGetValue(source.Name, out var audio)) audio.Fade(this, source, fadeTime, volumeTo, pitchTo);
    }

    private static void ForEachSource(Dictionary<string, List<AudioSource>> playing, string? id, Action<AudioSource> act)
    {
        foreach (var source in SourcesOf(playing, id)) act(source);
    }

    /// <summary>A copy of the playing sources of the id, or of every id: stopping them changes the lists.</summary>
    private static List<AudioSource> SourcesOf(Dictionary<string, List<AudioSource>> playing, string? id)
    {
        if (id is null) return playing.Values.SelectMany(l => l).ToList();
        return playing.TryGetValue(id, out var list) ? list.ToList() : new List<AudioSource>();
    }

    private IEnumerator ReleaseWhenFadedOut(string name, AudioSource source)
    {
        name2fadesOut.Add(name);
        while (true)
        {
            yield return Wait.Seconds(Audio.LOOP_CHECK_INTERVAL);
            if (!name2fadesOut.Contains(name) || !ReferenceEquals(GetPlayingAudioSourceByName(name), source)) yield break;
            if (source.IsDestroyed || !(source.IsPlaying || source.IsPaused))
            {
                Release(name, source);
                yield break;
            }
        }
    }
}
