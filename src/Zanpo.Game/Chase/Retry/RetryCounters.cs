namespace Zanpo.Game.Chase.Retry;

/// <summary>The chase retry screen. <see cref="count"/> paces its ads across scene loads.</summary>
public sealed partial class RetryButton : Component
{
    public static int count;

    internal static void ResetStatics() => count = 0;
}

/// <summary>The older retry screen of "GameScene", with a press counter of its own.</summary>
public sealed partial class NormalRetray : Component
{
    public static int count;

    internal static void ResetStatics() => count = 0;
}

/// <summary>The older retry screen of "HardScene", with a press counter of its own.</summary>
public sealed partial class HardRetry : Component
{
    public static int count;

    internal static void ResetStatics() => count = 0;
}
