using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Zanpo.Game.Tests;

/// <summary>
/// The test assembly doubles as a fresh program: started as <c>dotnet Zanpo.Game.Tests.dll ROLE
/// ARGS...</c> it runs the role registered under ROLE and exits with its code, before anything
/// else of the program has run. Loaded by the test runner, the arguments never match.
/// </summary>
internal static class ChildProcess
{
    private static readonly Dictionary<string, Func<string[], int>> Roles = new()
    {
        [Wallet.WalletKillChild.Role] = Wallet.WalletKillChild.Run,
        [StartingValuesChild.Role] = StartingValuesChild.Run,
    };

    [ModuleInitializer]
    internal static void RunWhenStartedAsChild()
    {
        string[] args = Environment.GetCommandLineArgs();
        if (args.Length >= 2 && Roles.TryGetValue(args[1], out var role)) Environment.Exit(role(args[2..]));
    }

    /// <summary>How to start this assembly in <paramref name="role"/>, optionally under another
    /// program (<paramref name="wrapper"/>, such as strace with its options).</summary>
    public static ProcessStartInfo StartInfo(string role, IEnumerable<string> args, IEnumerable<string>? wrapper = null)
    {
        var command = new List<string>(wrapper ?? []) { DotnetHost(), typeof(ChildProcess).Assembly.Location, role };
        command.AddRange(args);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in command.Skip(1)) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Runs the child to its end within the deadline; its exit code and output.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> RunAsync(ProcessStartInfo start, TimeSpan deadline)
    {
        using var child = Process.Start(start)!;
        using var timeout = new CancellationTokenSource(deadline);
        try
        {
            var output = child.StandardOutput.ReadToEndAsync(timeout.Token);
            var errors = child.StandardError.ReadToEndAsync(timeout.Token);
            await child.WaitForExitAsync(timeout.Token);
            return (child.ExitCode, await output, await errors);
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
