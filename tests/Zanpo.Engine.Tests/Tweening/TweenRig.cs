using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Tweening;

internal static class TweenRig
{
    public static (GameHost host, TweenSystem tweens) NewHost()
    {
        var host = new GameHost(seed: 7, log: new Log { Echo = null });
        return (host, host.Tweens());
    }

    /// <summary>Log lines that report something going wrong (warnings are allowed where a test expects them).</summary>
    public static IEnumerable<string> Errors(GameHost host) => host.Log.Lines.Where(l => l.Contains("threw") || l.Contains("failed"));
}
