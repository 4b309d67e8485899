/*
 * Loads fonts inside a live window session and checks when the glyph atlas is rebuilt. Text is
 * announced with Require, and Commit then does at most one rebuild for what was gathered,
 * returning whether it did. The second test gives Load unusable files to reach the built-in font.
 */
using Zanpo.Desktop.Text;
using Zanpo.Engine;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>Finding the Japanese font and growing its atlas (needs the window's GL context).</summary>
[Collection(WindowCollection.Name)]
public sealed class FontProviderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zanpo-fonts-" + Guid.NewGuid().ToString("N"));

    public FontProviderTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void New_codepoints_rebuild_the_atlas_once_and_known_ones_never()
    {
        using var session = new WindowSession(RendererTests.NewHost());
        var log = new Log { Echo = null };
        using var fonts = FontProvider.Load(log);
        Assert.True(fonts.HasJapanese, $"no Japanese font on this machine: {FontProvider.InstallHint}");
        // Loading may already have built an atlas, so later counts are relative to this one.
        int builds = fonts.Builds;
        Assert.False(fonts.Atlas.Has('鬼'));

        fonts.Require("鬼ごっこ");
        fonts.Require("鬼退治");
        Assert.True(fonts.Commit());
        Assert.Equal(builds + 1, fonts.Builds);
        Assert.True(fonts.Atlas.Has('鬼') && fonts.Atlas.Has('退') && fonts.Atlas.Has('治'));

        // The atlas already holds these characters, so Commit has nothing to add.
        fonts.Require("鬼ごっこ");
        fonts.Require("ABC ごっこ");
        Assert.False(fonts.Commit());
        Assert.Equal(builds + 1, fonts.Builds);
    }

    [Fact]
    public void Without_a_usable_Japanese_font_the_built_in_font_is_used_and_the_package_is_named()
    {
        using var session = new WindowSession(RendererTests.NewHost());
        var notAFont = Path.Combine(folder, "broken.ttf");
        // Two ways to fail: this file exists but holds only zero bytes, and the other path does
        // not exist.
        File.WriteAllBytes(notAFont, new byte[4096]);
        var log = new Log { Echo = null };
        using var fonts = FontProvider.Load(log, [notAFont, Path.Combine(folder, "missing.ttf")]);

        Assert.False(fonts.HasJapanese);
        Assert.Null(fonts.FontPath);
        Assert.True(fonts.Atlas.Has('A'), "the built-in font has no ASCII");
        Assert.Single(log.Lines, l => l.Contains("fonts-noto-cjk", StringComparison.Ordinal));
        // Without a Japanese font, asking for kanji must not set off a rebuild.
        fonts.Require("日本");
        Assert.False(fonts.Commit());
    }
}
