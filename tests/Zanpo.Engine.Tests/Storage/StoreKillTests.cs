using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Zanpo.Engine.Storage;

namespace Zanpo.Engine.Tests.Storage;

public sealed class StoreKillTests
{
    [Fact]
    public async Task Process_killed_while_saving_reopens_with_the_last_saved_value_for_every_key()
    {
        using var temp = new TempFolder();
        int previous = 0;
        foreach (int savesBeforeKill in new[] { 200, 450, 700 })
        {
            int lastReported = await RunChildAndKill(temp.Path, savesBeforeKill);

            var log = new Log { Echo = null };
            using var store = SqliteSaveStore.Open(temp.Path, log);
            int k = store.GetInt("k", -1);
            int j = store.GetInt("j", -1);
            Assert.Equal(k, j);
            Assert.InRange(k, lastReported, lastReported + 1);
            Assert.True(lastReported >= previous + savesBeforeKill, "each run carries on from the value saved before");
            Assert.Empty(log.Lines);
            previous = k;
        }
    }

    /// <summary>A full disk at start, placed by strace: every write, truncation and allocation of the
    /// store's files fails with ENOSPC in the child, which reports what it would start on.</summary>
    [Fact]
    public async Task A_full_disk_at_start_still_shows_the_saved_progress_and_says_once_that_it_is_not_saved()
    {
        using var temp = new TempFolder();
        using (var store = SqliteSaveStore.Open(temp.Path, new Log { Echo = null }))
        {
            store.SetInt("Coin", 7);
            store.Save();
        }

        string db = Path.Combine(temp.Path, SqliteSaveStore.FileName);
        const string Calls = "pwrite64,write,ftruncate,fallocate";
        var start = new ProcessStartInfo("strace")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-f", "-o", "/dev/null", "-P", db, "-P", db + "-wal", "-P", db + "-shm", "-e", "trace=" + Calls, "-e", $"inject={Calls}:error=ENOSPC" })
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add(DotnetHost());
        start.ArgumentList.Add(typeof(StoreKillTests).Assembly.Location);
        start.ArgumentList.Add(SaveLoopChild.ReportFlag);
        start.ArgumentList.Add(temp.Path);

        using var child = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        string output = await child.StandardOutput.ReadToEndAsync(deadline.Token);
        string errors = await child.StandardError.ReadToEndAsync(deadline.Token);
        await child.WaitForExitAsync(deadline.Token);

        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("persistent=False", lines);
        Assert.Contains("coin=7", lines);
        string logged = Assert.Single(lines, l => l.StartsWith("log=", StringComparison.Ordinal));
        Assert.Contains("cannot be saved", logged);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.damaged-*"));
    }

    /// <summary>Runs the child until it has reported <paramref name="savesBeforeKill"/> saves, kills it
    /// with SIGKILL at once, and returns the last number it reported before dying.</summary>
    private static async Task<int> RunChildAndKill(string folder, int savesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(StoreKillTests).Assembly.Location);
        start.ArgumentList.Add(SaveLoopChild.Flag);
        start.ArgumentList.Add(folder);

        using var child = Process.Start(start)!;
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        try
        {
            int seen = 0;
            int last = -1;
            while (seen < savesBeforeKill)
            {
                string? line = await child.StandardOutput.ReadLineAsync(deadline.Token);
                if (line is null)
                {
                    await child.WaitForExitAsync(deadline.Token);
                    lock (errors) Assert.Fail($"the child stopped by itself (exit {child.ExitCode}): {errors}");
                }

                last = int.Parse(line!, CultureInfo.InvariantCulture);
                seen++;
            }

            child.Kill(); // SIGKILL: no chance to finish a write or close the file
            while (await child.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
                last = int.Parse(line, CultureInfo.InvariantCulture);
            await child.WaitForExitAsync(deadline.Token);
            return last;
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}

/// <summary>
/// The test assembly doubles as the child process of the kill test: started as
/// <c>dotnet Zanpo.Engine.Tests.dll --zanpo-save-loop-child FOLDER</c> it saves in a loop until killed.
/// Loaded any other way (by the test runner) it does nothing.
/// </summary>
internal static class SaveLoopChild
{
    public const string Flag = "--zanpo-save-loop-child";

    // Runs before the assembly's (empty, generated) entry point, and in the test runner too,
    // where the arguments never match.
    [ModuleInitializer]
    internal static void RunWhenStartedAsChild()
    {
        string[] args = Environment.GetCommandLineArgs();
        if (args.Length == 3 && args[1] == Flag) Environment.Exit(SaveUntilKilled(args[2]));
        if (args.Length == 3 && args[1] == ReportFlag) Environment.Exit(OpenAndReport(args[2]));
    }

    public const string ReportFlag = "--zanpo-open-and-report-child";

    /// <summary>Opens the store once and reports what the game would start on: whether it saves,
    /// the saved "Coin", and each line logged.</summary>
    private static int OpenAndReport(string folder)
    {
        var log = new Log { Echo = null };
        using var store = SqliteSaveStore.Open(folder, log);
        Console.Out.WriteLine($"persistent={store.IsPersistent}");
        Console.Out.WriteLine($"coin={store.GetInt("Coin", -1)}");
        foreach (string line in log.Lines) Console.Out.WriteLine("log=" + line);
        Console.Out.Flush();
        return 0;
    }

    /// <summary>Each round sets both keys, saves, and only then reports the number.</summary>
    private static int SaveUntilKilled(string folder)
    {
        var log = new Log();
        using var store = SqliteSaveStore.Open(folder, log);
        if (!store.IsPersistent || log.Lines.Count > 0) return 3;
        TextWriter output = Console.Out;
        for (int i = store.GetInt("k") + 1; ; i++)
        {
            store.SetInt("k", i);
            store.SetInt("j", i);
            store.Save();
            if (log.Lines.Count > 0) return 4; // the save failed: reporting it would be a lie
            output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
