/*
 * Times single saves against a throwaway store and prints the median and 99th percentile in
 * microseconds. Run fills the store, warms it up, then times each SetInt and Save pair separately.
 * The store is disposed before the outer finally block deletes its folder.
 */
using System.Diagnostics;
using System.Globalization;
using Zanpo.Engine;
using Zanpo.Engine.Storage;

namespace Zanpo.Benchmarks;

/// <summary>What a Save costs the frame it happens in: one SetInt on an existing key plus Save,
/// against a real store file in a temp folder.</summary>
public static class StoreBench
{
    private const int WarmUp = 500;
    private const int Iterations = 5000;

    public static void Run(TextWriter output)
    {
        // A new name for each run means it starts with an empty store and shares no file with
        // another run.
        string folder = Path.Combine(Path.GetTempPath(), "zanpo-store-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Log { Echo = null };
            using (var store = SqliteSaveStore.Open(folder, log))
            {
                // Figures from a store that does not persist would say nothing about the disk, so
                // the log is printed instead.
                if (!store.IsPersistent)
                {
                    output.WriteLine($"store: cannot open a store in {folder}: {string.Join(" ", log.Lines)}");
                    return;
                }

                // The timed save works on a store that already holds other keys, and "score"
                // exists beforehand so that the loops update it, not insert it.
                for (int i = 0; i < 100; i++) store.SetInt($"other-{i}", i);
                store.SetInt("score", 0);
                store.Save();

                for (int i = 0; i < WarmUp; i++)
                {
                    store.SetInt("score", i);
                    store.Save();
                }

                var micros = new double[Iterations];
                // Each timed write changes the value: the warm-up leaves 499, and this loop starts
                // again at 0.
                for (int i = 0; i < Iterations; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    store.SetInt("score", i);
                    store.Save();
                    micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                }

                Array.Sort(micros);
                // Needs the sorted array and an even count: it averages entries 2499 and 2500. The
                // p99 is entry 4950.
                double median = (micros[Iterations / 2 - 1] + micros[Iterations / 2]) / 2;
                double p99 = micros[(int)(Iterations * 0.99)];
                string problems = log.Lines.Count == 0 ? "" : $" (log: {string.Join(" ", log.Lines)})";
                output.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"store: SetInt+Save median {median:F1} µs, p99 {p99:F1} µs (n={Iterations}){problems}"));
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
