using System.Diagnostics;
using Raylib_cs;

namespace Zanpo.Benchmarks.Window;

/// <summary>
/// Start-up as a player meets it: from starting the process to its first frame shown (the run
/// of one frame, window closed and process gone, so the figure is an upper bound), for the
/// game as <c>./run.sh</c> starts it, the plain build, and a bare raylib window that draws one
/// empty frame; runs interleaved, medians.
/// </summary>
public static class StartupBench
{
    public const string BareWindowArgument = "--bare-window";
    private const int Runs = 9;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("startup: (no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var root = RepositoryRoot();
        var save = Directory.CreateTempSubdirectory("zanpo-startup-").FullName;
        var candidates = new List<(string Name, string Dll)>
        {
            ("bare raylib window", typeof(StartupBench).Assembly.Location),
            ("game as ./run.sh starts it (out/zanpo)", Path.Combine(root, "out", "zanpo", "zanpo.dll")),
            ("game from the plain Release build", Path.Combine(root, "src", "Zanpo.Desktop", "bin", "Release", "net10.0", "zanpo.dll")),
        };
        candidates.RemoveAll(c => !File.Exists(c.Dll));
        var times = candidates.ToDictionary(c => c.Name, _ => new List<double>());
        for (int run = -1; run < Runs; run++)
        {
            foreach (var (name, dll) in candidates)
            {
                var args = name.StartsWith("bare") ? BareWindowArgument : $"--save-dir {save} --frames 1";
                double seconds = TimeToExit(dll, args);
                if (run >= 0) times[name].Add(seconds);
            }
        }
        double bare = FrameBench.Median(times[candidates[0].Name]);
        foreach (var (name, _) in candidates)
        {
            double median = FrameBench.Median(times[name]);
            output.WriteLine($"startup: {name}: first frame within {median:F2} s, {median / bare:F2}x the bare window (median of {Runs}, range {times[name].Min():F2}-{times[name].Max():F2})");
        }
        Directory.Delete(save, recursive: true);
    }

    /// <summary>The bare window: raylib opens at the game's size, draws one cleared frame and closes.</summary>
    public static int BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(BenchWindow.Width, BenchWindow.Height, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    private static double TimeToExit(string dll, string args)
    {
        var start = new ProcessStartInfo("dotnet", $"{dll} {args}") { RedirectStandardOutput = true, RedirectStandardError = true };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalSeconds;
    }

    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zanpo.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
