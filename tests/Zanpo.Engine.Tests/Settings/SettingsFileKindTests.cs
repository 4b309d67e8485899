/*
 * Guards the loading of settings against a path that holds something other than a small text file,
 * and guards the log against control characters taken from such a file. The first test puts a
 * folder, a pipe or an oversized file at the path and expects defaults plus a warning. The other
 * two follow hostile text into the log, once through a loaded file and once straight through Warn.
 */
using System.Diagnostics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Settings;
using Zanpo.Engine.Tests.Storage;

namespace Zanpo.Engine.Tests.Settings;

/// <summary>Whatever sits where the settings file should be, the start neither hangs nor stays silent.</summary>
public sealed class SettingsFileKindTests
{
    private readonly Log log = new() { Echo = null };

    public static TheoryData<string, string> Oddities => new()
    {
        { "folder", "is a folder" },
        { "fifo", "is not a regular file" },
        { "huge", "too large" },
    };

    [Theory]
    [MemberData(nameof(Oddities))]
    public async Task Something_other_than_a_small_regular_file_is_not_read_and_is_named_in_a_warning(string kind, string warning)
    {
        using var temp = new TempFolder();
        string path = temp.Combine(GameSettings.FileName);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            // Opening a pipe for reading blocks until someone writes to it, which would hang a
            // careless load.
            case "fifo": Process.Start("mkfifo", [path])!.WaitForExit(); break;
            // The file starts with a valid setting and is 12 bytes over the limit. Getting Always
            // back shows that not even its beginning was used.
            case "huge": File.WriteAllText(path, "ads = never\n" + new string('#', SmallTextFile.MaxBytes)); break;
        }

        // Loading on another task lets the wait below give up after ten seconds, so a hang fails
        // the test and does not stall the run.
        var load = Task.Run(() => GameSettings.Load(temp.Path, log));

        var settings = await load.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(AdsMode.Always, settings.Ads);
        Assert.Contains(log.Lines, l => l.Contains(path) && l.Contains(warning));
    }

    [Fact]
    public void Binary_bytes_in_the_file_reach_the_log_only_as_escapes()
    {
        using var temp = new TempFolder();
        var echo = new StringWriter();
        var echoed = new Log { Echo = echo };
        // The value is no known ads mode, so the warning quotes it and carries its escape
        // sequences towards the echo.
        File.WriteAllBytes(temp.Combine(GameSettings.FileName), [.. "ads = \u001b[31mred\u001b]0;title\u0007\u009b2J\n"u8]);

        GameSettings.Load(temp.Path, echoed);

        string text = echo.ToString();
        Assert.Contains("\\x1B[31mred", text);
        // Newlines are removed first because they end the log lines themselves. What remains may
        // contain tabs but no other control character, including the range 0x7F to 0x9F.
        Assert.DoesNotContain(text.TrimEnd('\n').Replace("\n", ""), c => c < 0x20 && c != '\t' || c >= 0x7F && c <= 0x9F);
    }

    [Theory]
    [InlineData("plain 漢字 text", "plain 漢字 text")]
    [InlineData("two\nlines\r", "two\\nlines\\r")]
    [InlineData("bell\u0007 esc\u001b del\u007f csi\u009b", "bell\\x07 esc\\x1B del\\x7F csi\\x9B")]
    [InlineData("tab\tkept", "tab\tkept")]
    public void Every_log_line_is_one_line_with_control_characters_escaped(string message, string logged)
    {
        log.Warn(message);

        Assert.Equal(logged, log.Lines[^1]);
    }
}
