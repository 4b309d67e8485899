using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>Starting sounds: plays, fade-ins, plays at a point and cross-fades, for music and effects alike.</summary>
public sealed partial class AudioManager
{
    public string PlayBGM(string id, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) => FadeInBGM(id, 0f, 0f, playMode, baseSource);

    public string PlayBGM(string id, float delay, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) => FadeInBGM(id, 0f, delay, playMode, baseSource);

    public string PlaySE(string id, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) => FadeInSE(id, 0f, 0f, playMode, baseSource);

    public string PlaySE(string id, float delay, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) => FadeInSE(id, 0f, delay, playMode, baseSource);

    /// <summary>Plays the music <paramref name="id"/>, fading it in after the delay; returns the name of the source that plays it.</summary>
    public string FadeInBGM(string id, float fadeInTime, float delay = 0f, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) =>
        FadeIn(id, fadeInTime, delay, playMode, baseSource ?? BaseBGMSource!, audioId2playingBGMs, searchAllForFadingOut: false);

    /// <summary>Plays the effect <paramref name="id"/>, fading it in after the delay; returns the name of the source that plays it.</summary>
    public string FadeInSE(string id, float fadeInTime, float delay = 0f, PlayMode playMode = PlayMode.IgnoreSame, AudioSource? baseSource = null) =>
        FadeIn(id, fadeInTime, delay, playMode, baseSource ?? BaseSESource!, audioId2playingSEs, searchAllForFadingOut: true);

    /// <summary>Plays the music from a fresh source placed at <paramref name="position"/>, whatever already plays.</summary>
    public string PlayBGMAtPoint(string id, Vector3 position, AudioSource? baseSource = null) => PlayAtPoint(id, position, baseSource ?? BaseBGMSource!, audioId2playingBGMs);

    public string PlaySEAtPoint(string id, Vector3 position, AudioSource? baseSource = null) => PlayAtPoint(id, position, baseSource ?? BaseSESource!, audioId2playingSEs);

    /// <summary>Switches the music to <paramref name="id"/> at once.</summary>
    public string CrossBGM(string id, AudioSource? baseSource = null) => CrossFadeBGM(id, 0f, 0f, 0f, baseSource);

    public string CrossSE(string id, AudioSource? baseSource = null) => CrossFadeSE(id, 0f, 0f, 0f, baseSource);

    /// <summary>
    /// Fades every other music out over <paramref name="fadeOutTime"/> while <paramref name="id"/>
    /// fades in after <paramref name="fadeInDelay"/>. A copy of <paramref name="id"/> already
    /// playing (even one fading out) is kept and brought back rather than started twice.
    /// </summary>
    public string CrossFadeBGM(string id, float fadeInTime, float fadeInDelay, float fadeOutTime, AudioSource? baseSource = null) =>
        CrossFade(id, fadeInTime, fadeInDelay, fadeOutTime, audioId2playingBGMs, (i, mode) => FadeInBGM(i, fadeInTime, fadeInDelay, mode, baseSource));

    public string CrossFadeSE(string id, float fadeInTime, float fadeInDelay, float fadeOutTime, AudioSource? baseSource = null) =>
        CrossFade(id, fadeInTime, fadeInDelay, fadeOutTime, audioId2playingSEs, (i, mode) => FadeInSE(i, fadeInTime, fadeInDelay, mode, baseSource));

    private string CrossFade(string id, float fadeInTime, float fadeInDelay, float fadeOutTime, Dictionary<string, List<AudioSource>> playing, Func<string, PlayMode, string> fadeIn)
    {
        Lookup(id);
        bool alreadyPlaying = playing.TryGetValue(id, out var same) && same.Count > 0;
        // The others go in either case: bringing a track back must not leave the one it replaced playing.
        foreach (var (otherId, sources) in playing.ToArray())
        {
            if (otherId == id) continue;
            foreach (var source in sources.ToArray()) Stop(source.Name, fadeOutTime);
        }
        return fadeIn(id, alreadyPlaying ? PlayMode.StopFadingOutSame : PlayMode.DuplicateSame);
    }

    private string FadeIn(string id, float fadeInTime, float delay, PlayMode playMode, AudioSource baseSource, Dictionary<string, List<AudioSource>> playing, bool searchAllForFadingOut)
    {
        var audio = Lookup(id);
        if (playing.TryGetValue(id, out var sources) && sources.Count > 0)
        {
            switch (playMode)
            {
                case PlayMode.IgnoreSame:
                    return sources[0].Name;
                case PlayMode.StopFadingOutSame:
                    var fading = searchAllForFadingOut ? sources.FirstOrDefault(s => name2fadesOut.Contains(s.Name)) : sources[0];
                    if (fading is not null)
                    {
                        BringBack(audio, fading, fadeInTime);
                        return fading.Name;
                    }
                    break;
                case PlayMode.RestartSame:
                    foreach (var source in sources.ToArray()) Stop(source.Name);
                    break;
            }
        }
        return StartNew(audio, fadeInTime, delay, baseSource, playing);
    }

    /// <summary>A sound on its way out fades back in from where its fade-out got to.</summary>
    private void BringBack(Audio audio, AudioSource source, float fadeInTime)
    {
        if (!name2fadesOut.Remove(source.Name)) return;
        audio.FadeIn(this, source, fadeInTime > 0f ? fadeInTime : 2f, 0f, source.Volume);
    }

    private string PlayAtPoint(string id, Vector3 position, AudioSource baseSource, Dictionary<string, List<AudioSource>> playing)
    {
        var audio = Lookup(id);
        var source = InstantiateAudioSource(baseSource);
        source.Transform.Position = position;
        PlayOn(audio, source, 0f, 0f);
        ListOf(playing, id).Add(source);
        return source.Name;
    }
}
