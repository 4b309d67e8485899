namespace Zanpo.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void Lines_written_from_two_threads_at_once_are_all_kept()
    {
        // The first scene builds on a worker while the window opens and logs on the main thread.
        var log = new Log { Echo = null };
        const int PerThread = 20_000;
        var start = new Barrier(2);
        void Write(string who)
        {
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++) log.Info($"{who} {i}");
        }
        var worker = new Thread(() => Write("worker"));
        worker.Start();
        Write("main");
        worker.Join();

        Assert.Equal(2 * PerThread, log.Lines.Count);
        Assert.DoesNotContain(null, log.Lines);
        Assert.True(log.Contains($"worker {PerThread - 1}") && log.Contains($"main {PerThread - 1}"));
    }
}
