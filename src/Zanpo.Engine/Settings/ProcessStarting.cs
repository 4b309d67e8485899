using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zanpo.Engine.Settings;

/// <summary>Starts a program; tests put a recorder here so nothing is launched.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}

public enum DesktopPlatform { Linux, MacOS, Windows }

public static class DesktopPlatforms
{
    /// <summary>The platform this process runs on; other Unix systems count as Linux (xdg-open).</summary>
    public static DesktopPlatform Current =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DesktopPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
