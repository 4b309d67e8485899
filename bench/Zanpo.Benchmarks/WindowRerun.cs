using System.Diagnostics;

namespace Zanpo.Benchmarks;

/// <summary>Runs one window benchmark again in this program under xvfb-run at 1280×720, passing its output on.</summary>
public static class WindowRerun
{
    public static bool UnderVirtualScreen(string benchmark, TextWriter output)
    {
        var self = Environment.ProcessPath;
        var dll = typeof(WindowRerun).Assembly.Location;
        if (self is null) { output.WriteLine($"{benchmark}: cannot find this program to run it under xvfb-run"); return false; }
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", self }) start.ArgumentList.Add(a);
        // Under `dotnet run` the process is the dotnet host, which needs the program's dll.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(dll);
        start.ArgumentList.Add(benchmark);
        try
        {
            using var p = Process.Start(start)!;
            output.Write(p.StandardOutput.ReadToEnd());
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            output.WriteLine($"{benchmark}: needs a display or xvfb-run ({e.Message})");
            return false;
        }
    }
}
