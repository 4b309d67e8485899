using Zanpo.Engine;
using Zanpo.Engine.Automation;

namespace Zanpo.Desktop;

/// <summary>Runs an automation script against a host through a frame driver (the window or headless).</summary>
internal static class ScriptMode
{
    public static bool IsAvailable => false;

    /// <summary>0 when every expectation held, 1 with the failing line, 2 when scripts cannot run.</summary>
    public static int Run(GameHost host, IFrameDriver driver, string text, string fileName, TextWriter output, TextWriter errors)
    {
        _ = host;
        _ = driver;
        _ = text;
        _ = fileName;
        _ = output;
        errors.WriteLine("zanpo: scripts are not available in this build");
        return 2;
    }
}
