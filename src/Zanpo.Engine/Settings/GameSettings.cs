using System.Globalization;
using System.Text;
using Zanpo.Engine.Ads;

namespace Zanpo.Engine.Settings;

/// <summary>
/// The player's settings, read from <c>settings.ini</c> beside the saved store: lines of
/// <c>key = value</c>, <c>#</c> starting a comment line. A missing file gives the defaults and
/// nothing is written until <see cref="Save"/> is called. A bad value is logged once, naming the
/// key, the value and the default used instead; an unknown key is logged once and written back
/// unchanged, as are comments, so saving loses nothing the player wrote.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.ini";

    private static readonly SettingKey[] Keys =
    [
        new("game_id", "a game id of letters, digits, '.', '-' or '_'",
            s => s.GameId, (s, v) => IsGameId(v) && Set(() => s.GameId = v), s => s.GameId = AdsService.PlaceholderGameId),
        new("store_url", "empty or an absolute http or https address",
            s => s.StoreUrl, (s, v) => (v.Length == 0 || StorePageOpener.TryGetWebAddress(v, out _)) && Set(() => s.StoreUrl = v), s => s.StoreUrl = ""),
        new("ads", "always, never or cooldown N (seconds)",
            s => s.Ads.ToString(), (s, v) => AdsMode.TryParse(v, out var m) && Set(() => s.Ads = m), s => s.Ads = AdsMode.Always),
        new("master_volume", "a number from 0 to 1",
            s => Format(s.MasterVolume), (s, v) => TryVolume(v, out float f) && Set(() => s.MasterVolume = f), s => s.MasterVolume = 1f),
        new("music_volume", "a number from 0 to 1",
            s => Format(s.MusicVolume), (s, v) => TryVolume(v, out float f) && Set(() => s.MusicVolume = f), s => s.MusicVolume = 1f),
        new("window", "windowed or fullscreen",
            s => s.Window == WindowMode.Fullscreen ? "fullscreen" : "windowed", (s, v) => TryWindow(v, out var w) && Set(() => s.Window = w), s => s.Window = WindowMode.Windowed),
        new("window_size", $"WIDTHxHEIGHT in pixels, from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}",
            s => $"{s.WindowSize.Width}x{s.WindowSize.Height}", (s, v) => TryWindowSize(v, out var size) && Set(() => s.WindowSize = size), s => s.WindowSize = DefaultWindowSize),
        new("window_position", "centered, or X,Y of the window's top left corner on the desktop",
            s => s.WindowPosition is { } p ? $"{p.X},{p.Y}" : "centered", (s, v) => TryWindowPosition(v, out var at) && Set(() => s.WindowPosition = at), s => s.WindowPosition = null),
    ];

    public const int MinWindowWidth = 320, MinWindowHeight = 180, MaxWindowSide = 16384;
    public static readonly (int Width, int Height) DefaultWindowSize = (1280, 720);

    private readonly List<SettingsLine> lines = new();
    private readonly Dictionary<string, string> unknown = new(StringComparer.Ordinal);
    private readonly Log? log;
    private float masterVolume = 1f, musicVolume = 1f;

    /// <summary>Defaults; <see cref="Save"/> writes to <paramref name="folder"/> when one is given.</summary>
    public GameSettings(string? folder = null, Log? log = null)
    {
        FilePath = folder is null ? null : Path.Combine(folder, FileName);
        this.log = log;
    }

    /// <summary>The ads game identifier. A setting, not a secret; the default names no real game.</summary>
    public string GameId { get; set; } = AdsService.PlaceholderGameId;

    /// <summary>The store page's address; empty when there is none.</summary>
    public string StoreUrl { get; set; } = "";

    public AdsMode Ads { get; set; } = AdsMode.Always;

    public float MasterVolume { get => masterVolume; set => masterVolume = ClampVolume(value, masterVolume); }

    public float MusicVolume { get => musicVolume; set => musicVolume = ClampVolume(value, musicVolume); }

    public WindowMode Window { get; set; } = WindowMode.Windowed;

    /// <summary>The window's size when it last closed windowed.</summary>
    public (int Width, int Height) WindowSize { get; set; } = DefaultWindowSize;

    /// <summary>Where the window's top left corner was when it last closed; null to let the desktop centre it.</summary>
    public (int X, int Y)? WindowPosition { get; set; }

    /// <summary>Keys this version does not know, with their values, as the file had them.</summary>
    public IReadOnlyDictionary<string, string> UnknownKeys => unknown;

    /// <summary>Where <see cref="Save"/> writes; null when the settings belong to no folder.</summary>
    public string? FilePath { get; }

    /// <summary>Reads <c>settings.ini</c> in <paramref name="folder"/>; any trouble gives defaults and a log line.</summary>
    public static GameSettings Load(string folder, Log log)
    {
        var settings = new GameSettings(folder, log);
        string path = settings.FilePath!;
        SmallFileOutcome outcome;
        string text;
        try { outcome = SmallTextFile.TryRead(path, out text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warn($"{path} could not be read ({e.Message}); using the default settings");
            return settings;
        }
        switch (outcome)
        {
            case SmallFileOutcome.Missing:
                log.Info($"no {FileName} in {folder}; using the default settings");
                return settings;
            case SmallFileOutcome.Folder:
                log.Warn($"{path} is a folder, not a settings file; using the default settings");
                return settings;
            case SmallFileOutcome.NotRegularFile:
                log.Warn($"{path} is not a regular file (a pipe or a device?); it is not read; using the default settings");
                return settings;
            case SmallFileOutcome.TooLarge:
                log.Warn($"{path} is larger than {SmallTextFile.MaxBytes / 1024} KB, too large for a settings file; it is not read; using the default settings");
                return settings;
        }
        settings.Read(text, path);
        return settings;
    }

    /// <summary>Reads settings from text; <paramref name="source"/> names it in log lines.</summary>
    public static GameSettings Parse(string text, Log log, string source = FileName)
    {
        var settings = new GameSettings(null, log);
        settings.Read(text, source);
        return settings;
    }

    /// <summary>The file's text with the current values: the player's lines in place, missing keys added.</summary>
    public string ToText()
    {
        var sb = new StringBuilder();
        var written = new HashSet<string>(StringComparer.Ordinal);
        if (lines.Count == 0) sb.Append("# Zanpo settings: key = value; lines starting with # are comments.\n");
        foreach (var line in lines)
        {
            var key = line.IsPair ? Array.Find(Keys, k => k.Name == line.Key) : null;
            if (key is null) { sb.Append(line.Text).Append('\n'); continue; }
            sb.Append(key.Name).Append(" = ").Append(key.Format(this)).Append('\n');
            written.Add(key.Name);
        }
        foreach (var key in Keys)
            if (!written.Contains(key.Name)) sb.Append(key.Name).Append(" = ").Append(key.Format(this)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Writes the file (replacing it whole, never half-written); false and a log line on failure.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            log?.Warn("settings without a folder cannot be saved");
            return false;
        }
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temp, ToText(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            log?.Warn($"settings could not be saved to {FilePath} ({e.Message}); they stay as they are for this session");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    /// <summary>Gives the ads service its game id and readiness mode.</summary>
    public void ApplyTo(AdsService ads)
    {
        ads.Mode = Ads;
        ads.Initialize(GameId);
    }

    public void ApplyTo(Screen screen) => screen.FullScreen = Window == WindowMode.Fullscreen;

    private void Read(string text, string source)
    {
        string[] raw = text.ReplaceLineEndings("\n").Split('\n');
        int count = raw.Length > 0 && raw[^1].Length == 0 ? raw.Length - 1 : raw.Length;
        for (int i = 0; i < count; i++)
        {
            var line = SettingsLine.Read(i + 1, raw[i]);
            lines.Add(line);
            if (line.IsMalformed)
            {
                log?.Warn($"{source} line {line.Number}: \"{line.Text.Trim()}\" is not key = value; ignored and kept");
                continue;
            }
            if (!line.IsPair) continue;
            var key = Array.Find(Keys, k => k.Name == line.Key);
            if (key is null)
            {
                unknown[line.Key!] = line.Value!;
                log?.WarnOnce($"settings-unknown:{source}:{line.Key}",
                    $"{source} line {line.Number}: unknown key \"{line.Key}\" (known: {string.Join(", ", Keys.Select(k => k.Name))}); kept as it is");
                continue;
            }
            if (key.TryApply(this, line.Value!)) continue;
            key.Reset(this);
            log?.Warn($"{source} line {line.Number}: {key.Name} = \"{line.Value}\" is not {key.Expected}; using the default \"{key.Format(this)}\"");
        }
    }

    private static bool Set(Action assign)
    {
        assign();
        return true;
    }

    private static bool IsGameId(string v) =>
        v.Length is > 0 and <= 64 && v.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    private static bool TryVolume(string v, out float volume) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out volume) && volume is >= 0f and <= 1f;

    private static bool TryWindow(string v, out WindowMode mode)
    {
        mode = WindowMode.Windowed;
        if (v.Equals("windowed", StringComparison.OrdinalIgnoreCase)) return true;
        if (!v.Equals("fullscreen", StringComparison.OrdinalIgnoreCase)) return false;
        mode = WindowMode.Fullscreen;
        return true;
    }

    private static bool TryWindowSize(string v, out (int Width, int Height) size)
    {
        size = DefaultWindowSize;
        var parts = v.Split('x', 'X');
        if (parts.Length != 2 || !TryInt(parts[0], out int w) || !TryInt(parts[1], out int h)) return false;
        if (w is < MinWindowWidth or > MaxWindowSide || h is < MinWindowHeight or > MaxWindowSide) return false;
        size = (w, h);
        return true;
    }

    private static bool TryWindowPosition(string v, out (int X, int Y)? at)
    {
        at = null;
        if (v.Equals("centered", StringComparison.OrdinalIgnoreCase)) return true;
        var parts = v.Split(',');
        // A desktop of several screens may put the corner left of or above the main one.
        if (parts.Length != 2 || !TryInt(parts[0], out int x) || !TryInt(parts[1], out int y)
            || Math.Abs(x) > MaxWindowSide || Math.Abs(y) > MaxWindowSide) return false;
        at = (x, y);
        return true;
    }

    private static bool TryInt(string v, out int value) =>
        int.TryParse(v.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static float ClampVolume(float value, float previous) => float.IsNaN(value) ? previous : Math.Clamp(value, 0f, 1f);

    // Three decimals: a slider moved in steps writes 0.85, not 0.84999996.
    private static string Format(float value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);

    /// <summary>One known key: how its value is checked, written and reset to its default.</summary>
    private sealed record SettingKey(
        string Name,
        string Expected,
        Func<GameSettings, string> Format,
        Func<GameSettings, string, bool> TryApply,
        Action<GameSettings> Reset);
}
