/*
 * Checks how script text is split into words and validated before execution. The bad-line test
 * goes through the whole runner and confirms that a mistake late in a script stops the earlier
 * lines from running too. The quoting test calls ScriptTokenizer directly, and the last one runs
 * text with mixed blank lines, comments and line endings.
 */
using Zanpo.Engine.Automation;

namespace Zanpo.Engine.Tests.Automation;

public sealed class ScriptParsingTests
{
    /// <summary>
    /// Columns in messages count from 1: in the unclosed quote case, 18 characters come before the
    /// quote, so it is reported at column 19.
    /// </summary>
    [Theory]
    [InlineData("tapp", "unknown command \"tapp\" (did you mean tap")]
    [InlineData("tap 0.5", "tap takes no arguments or 2 arguments, not 1")]
    [InlineData("wait soon", "wait: \"soon\" is not a number of seconds")]
    [InlineData("wait 1,5", "wait: \"1,5\" is not a number of seconds")]
    [InlineData("tap 1.2 0.5", "tap: 1.2 is not a fraction of the window from 0 to 1")]
    [InlineData("set-save Coin 2.5", "use set-save-float for fractions")]
    [InlineData("expect-text Score \"unclosed", "the quote opened at column 19 is not closed")]
    [InlineData("expect-active Panel maybe", "\"maybe\" is not true or false")]
    [InlineData("key hyperspace down", "\"hyperspace\" is not a key name")]
    [InlineData("stick middle 0 1", "\"middle\" is not left or right")]
    [InlineData("expect-value Player moveSpeed 7", "\"moveSpeed\" is not Component.member")]
    [InlineData("screenshot ../../outside.png", "must be a relative path ending in .png")]
    [InlineData("set-flag Title.isHard yes", "\"yes\" is not true, false or a number")]
    public void A_bad_line_fails_with_its_number_and_a_plain_reason_before_anything_runs(string badLine, string reason)
    {
        var f = new ScriptFixture();
        var result = f.Run(
            "# a comment line",
            $"scene \"{ScriptFixture.Title}\"",
            "click AddCoin",
            "wait 1",
            badLine,
            "tap");

        Assert.False(result.Success);
        // The comment on the first line counts, which puts the bad line at 5.
        Assert.Equal(5, result.Line);
        Assert.StartsWith("test.zs:5: ", result.Message);
        Assert.Contains(reason, result.Message);
        Assert.Equal(0, f.Host.Time.FrameCount);
        Assert.Equal("", f.Host.Scenes.ActiveSceneName);
        Assert.False(f.Host.Store.HasKey("Coin"));
    }

    [Fact]
    public void Quotes_keep_spaces_exactly_and_a_hash_inside_them_is_not_a_comment()
    {
        Assert.True(ScriptTokenizer.TryTokenize("expect-text  \"Home Button \" \"#1 \\\"best\\\"\"  # a comment", out var words, out _));
        Assert.Equal(["expect-text", "Home Button ", "#1 \"best\""], words);

        // Empty quotes must yield an empty word. Dropping it would leave expect-text one argument
        // short.
        Assert.True(ScriptTokenizer.TryTokenize("expect-text Score \"\"", out words, out _));
        Assert.Equal(["expect-text", "Score", ""], words);

        Assert.False(ScriptTokenizer.TryTokenize("click \"Play\"now", out _, out string error));
        Assert.Contains("space after the closing quote", error);
    }

    [Fact]
    public void Blank_lines_comments_and_windows_line_endings_are_fine()
    {
        var f = new ScriptFixture();
        var result = f.Runner.Run("\uFEFF# setup\r\n\r\n   \r\nframes 2 # two frames\r\n", "crlf.zs");

        Assert.True(result.Success, result.Message);
        Assert.Equal(4, result.Line);
        Assert.Equal(2, f.Host.Time.FrameCount);
    }
}
