using System.Diagnostics.Tracing;

namespace Zanpo.Benchmarks;

/// <summary>
/// Tallies the runtime's sampled allocation events of the large-object heap by type, so a
/// benchmark can say what fills it. The runtime reports about one event per 100 KB allocated.
/// </summary>
public sealed class LargeObjectWatch : EventListener
{
    private const int GcKeyword = 0x1;
    private const int LargeObjectKind = 1;
    private readonly Dictionary<string, (int Events, long Bytes)> byType = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int kind = Convert.ToInt32(e.Payload[e.PayloadNames!.IndexOf("AllocationKind")]);
        if (kind != LargeObjectKind) return;
        string type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        long size = e.PayloadNames.Contains("ObjectSize") ? Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("ObjectSize")]) : 0;
        lock (byType)
        {
            byType.TryGetValue(type, out var seen);
            byType[type] = (seen.Events + 1, seen.Bytes + size);
        }
    }

    /// <summary>The types seen most often, with the size of the last sampled object of each.</summary>
    public string Top(int count)
    {
        lock (byType)
            return string.Join(", ", byType.OrderByDescending(p => p.Value.Events).Take(count)
                .Select(p => $"{p.Key} x{p.Value.Events} (~{p.Value.Bytes / Math.Max(1, p.Value.Events) / 1024} KiB each)"));
    }
}
