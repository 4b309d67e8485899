using System.Reflection;

namespace Zanpo.Engine.Automation;

/// <summary>
/// Runs an automation script against a host. The whole script is read first: a bad line fails
/// with its number before anything runs. Commands then run in order and the first failed
/// expectation stops the run with <c>file:line: reason</c>. Time moves only in whole frames of
/// 1/60 s, through the driver: <c>wait</c> and <c>frames</c>, and the frames an input takes
/// (a tap or click runs one frame, a drag its seconds plus its press and release frames).
/// Interstitials close by themselves after one frame while a script runs.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameHost host;
    private readonly IFrameDriver driver;
    private readonly IReadOnlyList<Assembly>? flagAssemblies;

    /// <param name="flagAssemblies">Where <c>expect-flag</c> and <c>set-flag</c> look for classes;
    /// by default every loaded assembly whose name starts with "Zanpo".</param>
    public ScriptRunner(GameHost host, IFrameDriver driver, IReadOnlyList<Assembly>? flagAssemblies = null)
    {
        this.host = host;
        this.driver = driver;
        this.flagAssemblies = flagAssemblies;
    }

    public ScriptResult Run(string text, string fileName)
    {
        if (!ScriptParser.TryParse(text, out var commands, out int badLine, out string syntaxError))
            return Fail(fileName, badLine, syntaxError);

        host.IsHeadless = true;
        var session = new ScriptSession(host, driver, new StaticMembers(flagAssemblies));
        session.Ads.AutoClose = true;
        foreach (var command in commands)
        {
            try
            {
                command.Step(session);
            }
            catch (ScriptFailure failure)
            {
                return Fail(fileName, command.Line, failure.Message);
            }
            catch (Exception e)
            {
                return Fail(fileName, command.Line, $"{command.Name} could not run: {e.GetType().Name}: {e.Message}");
            }
        }
        int last = commands.Count > 0 ? commands[^1].Line : 0;
        string message = $"{fileName}: {commands.Count} commands ran and every expectation held";
        host.Log.Info("script: " + message);
        return new ScriptResult(true, last, message);
    }

    private ScriptResult Fail(string fileName, int line, string reason)
    {
        string message = MessageCutter.Cut($"{fileName}:{line}: {reason}");
        host.Log.Error("script: " + message);
        return new ScriptResult(false, line, message);
    }
}
