/*
 * Redraws the board of playing sources from the audio manager in every LateUpdate, keeping no
 * playback state of its own. Row i shows the i-th playing name, so rows move up when an earlier
 * source drops out of the list. StateOf and LoopWindow turn the source and its registry entry into
 * text.
 */
using System.Globalization;
using Morivan.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Audio.Library.Scenes;

/// <summary>
/// Shows what the audio manager plays, one row a source: its name and id, its volume as a bar,
/// where its playhead is against the loop window, and whether it fades or is paused.
/// </summary>
public sealed class PlayingSourcesPanel : Component
{
    public List<SourceRow> rows = new();
    public Label? emptyText;

    protected override void LateUpdate()
    {
        var manager = AudioManager.Instance(Host);
        // Copied to a list so that count and indices hold for the whole pass. Without a manager
        // the list is empty, which hides the rows and shows the empty text.
        var names = manager?.PlayingNames.ToList() ?? new List<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var source = i < names.Count ? manager!.GetPlayingAudioSourceByName(names[i]) : null;
            row.root!.SetActive(source is not null);
            if (source is null) continue;
            var audio = manager!.AudioOf(names[i]);
            row.sourceName!.Text = names[i];
            row.audioId!.Text = audio?.audioId ?? "";
            row.volumeFill!.FillAmount = source.Volume;
            row.stateText!.Text = StateOf(manager, names[i], audio, source);
            float length = source.Clip?.Length ?? 0f;
            row.timeText!.Text = $"{Seconds(source.Time)} / {Seconds(length)} びょう";
            row.loopText!.Text = LoopWindow(audio);
        }
        if (emptyText is not null) emptyText.GameObject.SetActive(names.Count == 0);
    }

    /// <summary>
    /// The order decides the label: fading out wins over fading in, and a source is called paused
    /// only when neither fade applies. A fade-in whose source is not yet playing reads as waiting.
    /// </summary>
    private static string StateOf(AudioManager manager, string name, Morivan.Audio.Audio? audio, Zanpo.Engine.Audio.AudioSource source)
    {
        if (manager.IsFadingOut(name)) return "フェードアウト";
        if (audio is not null && audio.IsFading(source)) return source.IsPlaying ? "フェードイン" : "まちじかん";
        if (source.IsPaused) return "いちじていし";
        return "さいせいちゅう";
    }

    private static string LoopWindow(Morivan.Audio.Audio? audio)
    {
        if (audio?.clip is not { } clip || audio.loopLength <= 0) return "ループなし";
        // The window is in samples and its start is counted back from the end. With an end at 10
        // seconds and a length of 8, the text reads 2.0 to 10.0.
        int end = audio.LoopEnd(clip.SampleCount, clip.SampleRate);
        float rate = clip.SampleRate;
        return $"ループ {Seconds((end - audio.loopLength) / rate)} 〜 {Seconds(end / rate)} びょう";
    }

    private static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}

/// <summary>The parts of one row of <see cref="PlayingSourcesPanel"/>.</summary>
public sealed class SourceRow
{
    /// <summary>
    /// The panel uses these fields without null checks, so a row must be complete before it joins
    /// the panel's list.
    /// </summary>
    public GameObject? root;
    public Label? sourceName;
    public Label? audioId;
    public Label? stateText;
    public Label? timeText;
    public Label? loopText;
    public Image? volumeFill;
}
