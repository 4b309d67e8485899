/*
 * Checks how a store address is handed to the desktop: only an absolute http or https address may
 * start a process, and a refusal or a failed start returns false with a log line. Recorder takes
 * the place of the process starter, so nothing is launched and the exact start information can be
 * inspected. The platform is passed in, which lets one machine test all three openers.
 */
using System.Diagnostics;
using Zanpo.Engine.Settings;

namespace Zanpo.Engine.Tests.Settings;

public sealed class StorePageOpenerTests
{
    private readonly Log log = new() { Echo = null };
    private readonly Recorder recorder = new();

    [Theory]
    [InlineData(DesktopPlatform.Linux, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    [InlineData(DesktopPlatform.Windows, "explorer.exe")]
    public void A_web_address_goes_to_the_desktop_opener_as_one_argument_without_a_shell(DesktopPlatform platform, string opener)
    {
        var pages = new StorePageOpener(log, recorder, platform);

        Assert.True(pages.Open("https://example.com/app page?x=1&y=\"2\";rm -rf ~"));

        var started = Assert.Single(recorder.Started);
        Assert.Equal(opener, started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal("", started.Arguments);
        // The space becomes %20 and the quotes %22, while the semicolon and ampersand stay, as
        // there is no shell to act on them. Everything arrives as a single list entry.
        Assert.Equal(["https://example.com/app%20page?x=1&y=%222%22;rm%20-rf%20~"], started.ArgumentList);
    }

    [Fact]
    public void On_windows_commas_are_escaped_so_explorer_sees_one_address()
    {
        new StorePageOpener(log, recorder, DesktopPlatform.Windows).Open("https://example.com/a,calc.exe");
        // Explorer treats a comma as a separator between arguments, so the comma has to become
        // %2C.
        Assert.Equal(["https://example.com/a%2Ccalc.exe"], Assert.Single(recorder.Started).ArgumentList);
    }

    /// <summary>
    /// Being absolute is not enough: on Unix, .NET can read "/store/page" as an absolute file
    /// address, so the scheme must be checked too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/store/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-https://example.com")]
    [InlineData("calc.exe")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_log_line(string? address)
    {
        var pages = new StorePageOpener(log, recorder, DesktopPlatform.Linux);

        Assert.False(pages.Open(address));
        Assert.Empty(recorder.Started);
        Assert.Contains(log.Lines, l => l.Contains("not an absolute http or https address"));
    }

    [Fact]
    public void An_opener_that_fails_to_start_is_logged_not_thrown()
    {
        // Process.Start throws this exception type when the program cannot be found.
        recorder.Failure = new System.ComponentModel.Win32Exception("No such file or directory");
        var pages = new StorePageOpener(log, recorder, DesktopPlatform.Linux);

        Assert.False(pages.Open("https://example.com/"));
        Assert.Contains(log.Lines, l => l.Contains("xdg-open failed to start") && l.Contains("No such file"));
    }

    private sealed class Recorder : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public Exception? Failure { get; set; }

        public void Start(ProcessStartInfo startInfo)
        {
            // Recorded before the failure is thrown, so a failed attempt is listed too.
            Started.Add(startInfo);
            if (Failure is not null) throw Failure;
        }
    }
}
