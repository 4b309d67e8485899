namespace Zanpo.Game.Hub;

/// <summary>The hub's camera choice: the far camera when <see cref="isDistant"/>, else the near one.</summary>
public sealed partial class TitleCamera : Component
{
    public static bool isDistant;

    internal static void ResetStatics() => isDistant = false;
}
