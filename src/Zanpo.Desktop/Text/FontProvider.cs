using System.Diagnostics;
using System.IO.MemoryMappedFiles;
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
    private readonly byte[]? fontData;
    private readonly string fileType = ".ttf";
    private bool pending;

    private FontProvider(Log log, string? path, byte[]? data, string fileType, FontAtlas atlas)
    {
        this.log = log;
        FontPath = path;
        fontData = data;
        this.fileType = fileType;
        Atlas = atlas;
        foreach (int cp in StartingCodepoints()) codepoints.Add(cp);
        foreach (int cp in JapaneseProbe) codepoints.Add(cp);
    }

    /// <summary>The font file in use, or null for raylib's built-in font.</summary>
    public string? FontPath { get; }

    public bool HasJapanese => fontData is not null;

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
            if (!TryReadFont(path, out var data, out var type, out var note, out var failure))
            {
                log.Info($"text font: skipping {path}: {failure}");
                continue;
            }
            var provider = new FontProvider(log, path, data, type, FontAtlas.BuiltIn());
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
        return new FontProvider(log, null, null, ".ttf", FontAtlas.BuiltIn());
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
        if (fontData is null || text.Length == 0 || seenTexts.Contains(text)) return;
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
        if (fontData is null) return false;
        var list = codepoints.ToArray();
        // raylib warns about every glyph taller than the size (accents, brackets): expected, so kept quiet.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontFromMemory(fileType, fontData, AtlasSize, list, list.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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

    private static bool TryReadFont(string path, out byte[] data, out string fileType, out string note, out string failure)
    {
        data = Array.Empty<byte>();
        fileType = ".ttf";
        note = "";
        failure = "";
        try
        {
            var bytes = ReadFace(path, out note);
            data = bytes;
            fileType = FontCollection.FileType(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The font file, or from a collection the one face raylib is given. The file is mapped
    /// rather than read: a CJK collection is some 20 MB, which would otherwise sit on the
    /// large-object heap as garbage beside the face taken out of it.
    /// </summary>
    private static unsafe byte[] ReadFace(string path, out string note)
    {
        note = "";
        long length = new FileInfo(path).Length;
        if (length == 0) return Array.Empty<byte>();
        using var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            var file = new ReadOnlySpan<byte>(start + view.PointerOffset, checked((int)length));
            if (!FontCollection.IsCollection(file)) return file.ToArray();
            int face = FontCollection.PreferredFace(file, "JP");
            note = $" (face {face} of a font collection, read out for raylib, which reads single fonts only)";
            return FontCollection.ExtractFace(file, face);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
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
