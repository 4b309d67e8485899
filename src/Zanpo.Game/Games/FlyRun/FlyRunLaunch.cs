namespace Zanpo.Game.Games.FlyRun;

/// <summary>The scene the hub starts for the fly run; it sets no flag.</summary>
public static class FlyRunLaunch
{
    public const string FlyRunScene = "ZanpuFlyRun";
}
