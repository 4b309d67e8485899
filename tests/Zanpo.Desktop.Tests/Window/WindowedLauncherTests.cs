/*
 * Starts the built program as a child process and judges it from outside, by exit code, standard
 * output, standard error and the screenshot it writes. RunProgram launches it with the given
 * arguments and extra environment variables, and returns all three results once the process ends.
 * The tests write below one folder with a unique name, which Dispose removes.
 */
using System.Diagnostics;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>The zanpo program itself, in its own process, opening its window on the first scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedLauncherTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zanpo-windowed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_windowed_run_writes_a_screenshot_of_its_last_frame_into_a_new_folder()
    {
        WindowSession.AssertDisplay();
        // Neither the unique folder nor "shots" exists yet, so the program has to create both.
        var shot = Path.Combine(folder, "shots", "last.png");
        var (code, errors, _) = RunProgram("--frames", "3", "--screenshot", shot, "--save-dir", Path.Combine(folder, "save"));

        Assert.True(code == 0, $"zanpo exited {code}: {errors}");
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var corner = picture[0, 0];
        // Tolerance 0 counts every pixel whose red, green or blue differs at all from the corner;
        // more than 10,000 of the 921,600 must do so, a little over one percent.
        Assert.True(picture.Where(c => !Picture.Near(c, corner, 0)).Count > 10_000, "the screenshot of the first scene is one flat colour");
    }

    [Fact]
    public void A_start_without_a_sound_card_says_so_in_one_line_and_nothing_else_of_the_native_libraries()
    {
        WindowSession.AssertDisplay();
        var (code, errors, output) = RunProgram("--frames", "2", "--save-dir", Path.Combine(folder, "save"));

        Assert.True(code == 0, $"zanpo exited {code}: {errors}");
        Assert.Equal("", output);
        // Lines that start with '[' are taken as the program's own log; whatever is left counts as
        // foreign output.
        var foreign = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith('[')).ToList();
        Assert.True(foreign.Count == 0, "lines not of ours on standard error:\n" + string.Join("\n", foreign));
        Assert.Single(errors.Split('\n'), l => l.Contains("no sound device"));
    }

    [Fact]
    public void A_display_that_does_not_answer_gives_one_message_and_exit_code_1()
    {
        // The override applies to the child only, so the display of the test process stays as it
        // was.
        var (code, errors, output) = RunProgram(new Dictionary<string, string> { ["DISPLAY"] = ":7391" },
            "--frames", "2", "--save-dir", Path.Combine(folder, "save"));

        Assert.Equal(1, code);
        Assert.Equal("", output);
        // Only [info] lines are dropped here, so a log line of another level would also fail the
        // exact comparison below.
        var ours = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("[info]")).ToList();
        Assert.Equal(["zanpo: the display :7391 does not answer; use --headless, or run under xvfb-run"], ours);
    }

    internal static (int Code, string Errors, string Output) RunProgram(params string[] args) => RunProgram(new Dictionary<string, string>(), args);

    /// <summary>Runs the built program (beside the tests) with the dotnet host running these tests.</summary>
    private static (int Code, string Errors, string Output) RunProgram(Dictionary<string, string> environment, params string[] args)
    {
        var program = typeof(GameLauncher).Assembly.Location;
        // When the tests run under another executable, the plain name "dotnet" leaves the search
        // to the system path.
        var dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; a child that filled an unread pipe would
        // block and never exit.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            Assert.Fail("zanpo did not finish within a minute");
        }
        return (process.ExitCode, errors.Result, output.Result);
    }
}
