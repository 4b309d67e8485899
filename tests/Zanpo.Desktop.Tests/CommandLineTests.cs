/*
 * Runs argument lists through CommandLine.TryParse and checks both outcomes: accepted lists
 * against the full options they give, refused ones against the exact error text.
 */
using Zanpo.Desktop;

namespace Zanpo.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The rows also fix the finer rules: a value may be the next argument or follow an equals
    /// sign, -7 counts as a value although it starts with a dash, a repeated option keeps its last
    /// value (5 then 9 gives 9), and the x in a window size may be a capital.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodArguments => new()
    {
        { [], new LaunchOptions() },
        { ["--scene", "Sumo Scene"], new LaunchOptions { Scene = "Sumo Scene" } },
        { ["--scene=Sumo Scene"], new LaunchOptions { Scene = "Sumo Scene" } },
        { ["--headless", "--frames", "30", "--seed", "-7"], new LaunchOptions { Headless = true, Frames = 30, Seed = -7 } },
        { ["--save-dir", "/tmp/x", "--screenshot", "out/shot.png"], new LaunchOptions { SaveDir = "/tmp/x", Screenshot = "out/shot.png" } },
        { ["--script", "a.zscript", "--headless"], new LaunchOptions { Script = "a.zscript", Headless = true } },
        { ["--frames", "5", "--frames", "9"], new LaunchOptions { Frames = 9 } },
        { ["--help"], new LaunchOptions { Help = true } },
        { ["--window", "1280x400"], new LaunchOptions { WindowSize = (1280, 400) } },
        { ["--window=700X650"], new LaunchOptions { WindowSize = (700, 650) } },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void Good_arguments_give_their_options(string[] args, LaunchOptions expected)
    {
        // The parser's own error is the assertion message, so a wrongly refused list shows its
        // reason.
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        // Compares the whole options value, so an option that was not given must still hold its
        // default.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// An option followed by another option, or by nothing after its equals sign, counts as having
    /// no value. 99999999999 does not fit in 32 bits and gets the same message as a word that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option \"--fullscreen\" (see --help)")]
    [InlineData(new[] { "scene" }, "unknown option \"scene\" (see --help)")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--window", "1280" }, "--window needs a size such as 1280x720 (each side from 180 to 16384), not \"1280\"")]
    [InlineData(new[] { "--window", "100x720" }, "--window needs a size such as 1280x720 (each side from 180 to 16384), not \"100x720\"")]
    [InlineData(new[] { "--window", "-5x720" }, "--window needs a size such as 1280x720 (each side from 180 to 16384), not \"-5x720\"")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of at least 1, not \"ten\"")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not \"0\"")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of at least 1, not \"-3\"")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number of at least 1, not \"99999999999\"")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not \"1.5\"")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    public void Bad_arguments_are_refused_with_a_reason(string[] args, string expectedError)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Equal(expectedError, error);
    }
}
