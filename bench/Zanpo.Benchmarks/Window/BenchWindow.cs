using System.Diagnostics;
using Zanpo.Desktop;
using Zanpo.Engine;

namespace Zanpo.Benchmarks.Window;

/// <summary>
/// The one real window of the benchmark process at 1280×720 (raylib has one a process), shown
/// for one host after another, stepping at 1/60 s a frame with the frame rate uncapped.
/// </summary>
public static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;
    private static DesktopWindow? window;

    /// <summary>False (with a line saying why) when there is no display to open the window on.</summary>
    public static bool TryShow(GameHost host, TextWriter output, out DesktopWindow shown)
    {
        shown = null!;
        if (window is null)
        {
            if (!DesktopWindow.TryOpen(host, out var opened, out var error, Width, Height, "Zanpo benchmark"))
            {
                output.WriteLine($"  (no window: {error}; run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
                return false;
            }
            window = opened!;
        }
        else
        {
            window.Show(host);
        }
        host.Time.TargetFrameRate = 100_000;
        window.ReadDevices = false;
        window.FixedFrameSeconds = 1.0 / 60.0;
        shown = window;
        return true;
    }

    /// <summary>
    /// Frames a second over <paramref name="frames"/> frames after a warm-up, and the processor
    /// time a frame took on all the process's threads (the software GL's included): on a machine
    /// busy with other work the second moves far less than the first.
    /// </summary>
    public static (double Fps, double CpuMs) FramesPerSecond(DesktopWindow window, int warmUp = 60, int frames = 300)
    {
        for (int i = 0; i < warmUp; i++) window.RunFrame();
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) window.RunFrame();
        double seconds = clock.Elapsed.TotalSeconds;
        process.Refresh();
        return (frames / seconds, (process.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    /// <summary>
    /// Three runs, each on a freshly loaded scene shown in the window: "median N fps (runs a b c),
    /// M ms of processor time a frame", or null when no window could be shown. <paramref name="start"/>
    /// runs on each shown scene before its warm-up; <paramref name="afterLast"/> sees the last run's window.
    /// </summary>
    public static string? MeasureRuns(Func<GameHost> load, TextWriter output, int warmUp, int frames,
        Action<GameHost>? start = null, Action<DesktopWindow>? afterLast = null)
    {
        var runs = new List<double>();
        var cpu = new List<double>();
        DesktopWindow? shown = null;
        for (int run = 0; run < 3; run++)
        {
            var host = load();
            if (!TryShow(host, output, out shown)) return null;
            start?.Invoke(host);
            var (fps, cpuMs) = FramesPerSecond(shown, warmUp, frames);
            runs.Add(fps);
            cpu.Add(cpuMs);
        }
        afterLast?.Invoke(shown!);
        return $"median {FrameBench.Median(runs):F0} fps (runs {string.Join(" ", runs.Select(f => f.ToString("F0")))}), {FrameBench.Median(cpu):F1} ms of processor time a frame";
    }

    public static void Close()
    {
        window?.Dispose();
        window = null;
    }
}
