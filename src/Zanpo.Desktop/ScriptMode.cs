using Zanpo.Engine;
using Zanpo.Engine.Automation;

namespace Zanpo.Desktop;

/// <summary>Runs an automation script against a host through a frame driver (the window or headless).</summary>
internal static class ScriptMode
{
    /// <summary>0 when every expectation held; 1 with the failing line on standard error.</summary>
    public static int Run(GameHost host, IFrameDriver driver, string text, string fileName, TextWriter output, TextWriter errors)
    {
        var result = new ScriptRunner(host, driver).Run(text, fileName);
        if (result.Success)
        {
            output.WriteLine(result.Message);
            return GameLauncher.Ok;
        }
        errors.WriteLine($"zanpo: {result.Message}");
        return GameLauncher.Failed;
    }
}
