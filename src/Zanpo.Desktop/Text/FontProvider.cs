using System.Diagnostics;
using Raylib_cs;
using Zanpo.Engine;

namespace Zanpo.Desktop.Text;

/// <summary>
/// The text font: a system font with Japanese glyphs, found through fontconfig or at well-known
/// paths, else raylib's built-in font with one log line naming the package to install.
/// The atlas holds only the codepoints texts need: a starting set (ASCII, kana, CJK and
/// full-width punctuation) that grows with every codepoint <see cref="Require"/> sees;
/// <see cref="Commit"/> rebuilds it when new ones arrived, so at most once a frame.
/// </summary>
public sealed class FontProvider : IDisposable
{
    /// <summary>Glyphs are drawn at this size and scaled (bilinear) to the size asked for.</summary>
    public const int AtlasSize = 64;

    public const string InstallHint = "install the package fonts-noto-cjk (apt-get install fonts-noto-cjk)";

    private const int MaxRememberedTexts = 4096;

    /// <summary>Glyphs a font must have to count as having Japanese.</summary>
    private const string PreferredFaceMarker = "JP";
    private static readonly int[] JapaneseProbe = ['あ', 'ア', '日', '本', '語'];

    private static readonly string[] WellKnownPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKjp-Regular.otf",
        "/usr/share/fonts/truetype/fonts-japanese-gothic.ttf",
        "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf",
        "/usr/share/fonts/truetype/ipafont-gothic/ipag.ttf",
        "/usr/share/fonts/opentype/ipaexfont-gothic/ipaexg.ttf",
    ];

    private readonly Log log;
    private readonly SortedSet<int> codepoints = new();
    private readonly HashSet<string> seenTexts = new(StringComparer.Ordinal);
    private readonly bool readable;
    private readonly string fileType = ".ttf";
    private bool pending;

    private FontProvider(Log log, string? path, bool readable, string fileType, FontAtlas atlas)
    {
        this.log = log;
        FontPath = path;
        this.readable = readable;
        this.fileType = fileType;
        Atlas = atlas;
        foreach (int cp in StartingCodepoints()) codepoints.Add(cp);
        foreach (int cp in JapaneseProbe) codepoints.Add(cp);
    }

    /// <summary>The font file in use, or null for raylib's built-in font.</summary>
    public string? FontPath { get; }

    public bool HasJapanese => readable;

    internal FontAtlas Atlas { get; private set; }

    /// <summary>How many times the atlas has been built (the first load included).</summary>
    public int Builds { get; private set; }

    public int CodepointCount => codepoints.Count;

    /// <summary>Finds and loads a font; needs an open window. Never throws for a missing or broken font.</summary>
    public static FontProvider Load(Log log, IEnumerable<string>? candidates = null)
    {
        var tried = new List<string>();
        foreach (var path in (candidates ?? Candidates()).Distinct(StringComparer.Ordinal))
        {
            if (!File.Exists(path)) continue;
            tried.Add(path);
            if (!TryReadFont(path, out var type, out var note, out var failure))
            {
                log.Info($"text font: skipping {path}: {failure}");
                continue;
            }
            var provider = new FontProvider(log, path, true, type, FontAtlas.BuiltIn());
            if (!provider.Rebuild())
            {
                log.Info($"text font: skipping {path}: raylib could not load it");
                continue;
            }
            var missing = JapaneseProbe.Where(cp => !provider.Atlas.Has(cp)).ToList();
            if (missing.Count > 0)
            {
                log.Info($"text font: skipping {path}: no Japanese glyphs ({string.Concat(missing.Select(char.ConvertFromUtf32))} missing)");
                provider.Dispose();
                continue;
            }
            log.Info($"text font: {path}{note}");
            return provider;
        }
        log.Warn($"no font with Japanese glyphs was found{(tried.Count > 0 ? " (tried " + string.Join(", ", tried) + ")" : "")}; " +
                 $"Japanese text will not show: {InstallHint}");
        return new FontProvider(log, null, false, ".ttf", FontAtlas.BuiltIn());
    }

    /// <summary>
    /// fontconfig's Noto Sans CJK JP (it covers far more kanji than IPA Gothic), then fontconfig's
    /// pick for Japanese, then the well-known paths.
    /// </summary>
    public static IEnumerable<string> Candidates()
    {
        foreach (var pattern in (string[])["Noto Sans CJK JP:lang=ja", ":lang=ja"])
            if (FontconfigMatch(pattern) is { } matched) yield return matched;
        foreach (var p in WellKnownPaths) yield return p;
    }

    /// <summary>Notes the codepoints of a text; texts seen before cost one lookup.</summary>
    public void Require(string text)
    {
        if (!readable || text.Length == 0 || seenTexts.Contains(text)) return;
        if (seenTexts.Count >= MaxRememberedTexts) seenTexts.Clear();
        seenTexts.Add(text);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value > ' ' && codepoints.Add(rune.Value)) pending = true;
    }

    /// <summary>Rebuilds the atlas when <see cref="Require"/> brought new codepoints; true when it did.</summary>
    public bool Commit()
    {
        if (!pending) return false;
        pending = false;
        return Rebuild();
    }

    public void Dispose() => Atlas.Dispose();

    /// <summary>ASCII, kana, CJK punctuation and full-width forms: what most texts use.</summary>
    internal static IEnumerable<int> StartingCodepoints()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;
        for (int c = 0x3000; c <= 0x30FF; c++) yield return c;
        for (int c = 0xFF01; c <= 0xFF5E; c++) yield return c;
        foreach (int c in "×÷・…→←↑↓★☆♪○●◎△▲□■") yield return c;
    }

    private unsafe bool Rebuild()
    {
        if (!readable || FontPath is null) return false;
        var list = codepoints.ToArray();
        Font font;
        try
        {
            using var face = FontFace.Open(FontPath, PreferredFaceMarker);
            var type = System.Text.Encoding.ASCII.GetBytes(fileType + "\0");
            // raylib warns about every glyph taller than the size (accents, brackets): expected, so kept quiet.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            fixed (byte* typeName = type)
            fixed (int* points = list)
                font = Raylib.LoadFontFromMemory((sbyte*)typeName, face.Data, face.Length, AtlasSize, points, list.Length);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.WarnOnce("font-file", $"the text font {FontPath} could not be read again: {e.Message}; keeping the previous glyphs");
            return false;
        }
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.WarnOnce("font-atlas", $"the text font {FontPath} could not be rasterised; keeping the previous glyphs");
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Atlas.Dispose();
        Atlas = FontAtlas.Owned(font);
        Builds++;
        return true;
    }

    private static bool TryReadFont(string path, out string fileType, out string note, out string failure)
    {
        fileType = ".ttf";
        note = "";
        failure = "";
        try
        {
            using var face = FontFace.Open(path, PreferredFaceMarker);
            if (face.Face >= 0) note = $" (face {face.Face} of a font collection, read out for raylib, which reads single fonts only)";
            fileType = FontCollection.FileType(face.Bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = e.Message;
            return false;
        }
    }

    private static string? FontconfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            var file = output.Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
