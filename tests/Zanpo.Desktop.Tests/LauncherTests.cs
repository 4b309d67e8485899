/*
 * Calls GameLauncher.Run in process, with string writers in place of the console, and checks the
 * exit code, the messages and the files left behind. Exit code 0 means success, 1 a script
 * expectation that failed, and 2 a command line or script file that could not be used. Runs that
 * get as far as saving are pointed at a temporary folder, which Dispose removes.
 */
using Zanpo.Desktop;
using Zanpo.Game;

namespace Zanpo.Desktop.Tests;

/// <summary>The program run headless end to end: exit codes and messages.</summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and no saves
    /// carry over from one to another.
    /// </summary>
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "zanpo-launcher-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that stop at bad usage or only print help never create the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a whole number")]
    [InlineData(new[] { "--headless", "--script", "/nonexistent/zanpo/script.txt" }, "cannot read the script")]
    public void Bad_usage_exits_2_with_a_message(string[] args, string expected)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
    }

    [Fact]
    public void An_unknown_scene_exits_2_and_lists_the_known_scenes()
    {
        var (code, _, errors) = Run(["--headless", "--scene", "No Such Scene", "--save-dir", saveDir]);
        Assert.Equal(2, code);
        Assert.Contains("there is no scene named \"No Such Scene\"", errors);
        // The first scene's name is read from GameSetup, so renaming that scene does not break the
        // test.
        Assert.Contains($"\"{GameSetup.FirstScene}\"", errors);
    }

    [Fact]
    public void A_headless_run_steps_its_frames_saves_into_the_save_dir_and_exits_0()
    {
        var (code, _, errors) = Run(["--headless", "--frames", "3", "--seed", "4", "--save-dir", saveDir]);
        // The captured errors serve as the failure message, since an exit code alone would not say
        // what went wrong.
        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(saveDir, "zanpo.db")), "the store was not opened in --save-dir");
    }

    [Fact]
    public void A_screenshot_under_headless_is_skipped_with_a_log_line()
    {
        // The request is not an error: the run still exits 0, logs why there is no picture and
        // writes no file.
        var shot = Path.Combine(saveDir, "shot.png");
        var (code, _, errors) = Run(["--headless", "--frames", "2", "--screenshot", shot, "--save-dir", saveDir]);
        Assert.Equal(0, code);
        Assert.Contains("screenshots need a window", errors);
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_script_whose_expectations_hold_exits_0()
    {
        var script = WriteScript($"frames 2\nexpect-scene \"{GameSetup.FirstScene}\"\n");
        var (code, output, errors) = Run(["--headless", "--script", script, "--save-dir", saveDir]);
        Assert.True(code == 0, errors);
        Assert.Contains("every expectation held", output);
    }

    [Fact]
    public void A_script_with_a_failing_expectation_exits_1_naming_its_line()
    {
        // The expectation is on the script's second line, hence the ":2:" looked for after the
        // path.
        var script = WriteScript("frames 1\nexpect-scene \"Somewhere Else\"\n");
        var (code, _, errors) = Run(["--headless", "--script", script, "--save-dir", saveDir]);
        Assert.Equal(1, code);
        Assert.Contains($"{script}:2:", errors);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        var (code, output, _) = Run(["--help"]);
        Assert.Equal(0, code);
        foreach (var option in (string[])["--scene", "--save-dir", "--headless", "--frames", "--seed", "--screenshot", "--script"])
            Assert.Contains(option, output);
    }

    private string WriteScript(string text)
    {
        // The launcher has not run yet, so the folder does not exist, and WriteAllText does not
        // create one.
        Directory.CreateDirectory(saveDir);
        var path = Path.Combine(saveDir, "check.zscript");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Keeps normal output and errors apart, so a test can tell which of the two a message went to.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameLauncher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
