namespace Zanpo.Desktop;

/// <summary>The zanpo command: see <see cref="CommandLine.Usage"/>.</summary>
public static class Program
{
    public static int Main(string[] args) => GameLauncher.Run(args, Console.Out, Console.Error);
}
