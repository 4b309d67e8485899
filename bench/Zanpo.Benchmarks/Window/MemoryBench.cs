using System.Diagnostics;

namespace Zanpo.Benchmarks.Window;

/// <summary>
/// Memory of Town Hard drawn in the window for ten minutes of play (1/60 s a frame, uncapped),
/// the course started again every 20 s as a player does after being caught: the process's peak
/// resident size, and each minute the resident size and the managed heaps, to see whether it
/// stays flat.
/// </summary>
public static class MemoryBench
{
    public static void Run(TextWriter output) => Run(output, int.TryParse(Environment.GetEnvironmentVariable("ZANPO_BENCH_MINUTES"), out int m) ? m : 10);

    public static void Run(TextWriter output, int minutes)
    {
        using var watch = new LargeObjectWatch();
        var host = TownHard.Load();
        if (!BenchWindow.TryShow(host, output, out var window)) return;
        var clock = Stopwatch.StartNew();
        for (int minute = 1; minute <= minutes; minute++)
        {
            for (int frame = 0; frame < 3600; frame++)
            {
                if (frame % 1200 == 1199) TownHard.Load(host: host);
                window.RunFrame();
            }
            var info = GC.GetGCMemoryInfo();
            var generations = info.GenerationInfo.ToArray();
            output.WriteLine($"memory: town hard minute {minute}: resident {Resident("VmRSS"):F0} MiB, peak {Resident("VmHWM"):F0} MiB, " +
                             $"managed {GC.GetTotalMemory(false) / 1048576.0:F0} MiB (large objects {generations[3].SizeAfterBytes / 1048576.0:F0} MiB), " +
                             $"{TownHard.ChaserCount(host)} chasers, {clock.Elapsed.TotalSeconds:F0} s");
        }
        output.WriteLine($"memory: large-object allocations sampled: {watch.Top(8)}");
        output.WriteLine($"memory: town hard peak after {minutes} minutes of play: {Resident("VmHWM"):F0} MiB");
        Zanpo.Game.CrossSceneFlags.ResetAll();
        BenchWindow.Close();
    }

    /// <summary>A size line of /proc/self/status, in MiB.</summary>
    private static double Resident(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }
}
