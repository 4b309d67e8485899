namespace Zanpo.Game.Games.PushPop;

/// <summary>The push-pop game. <see cref="isPopBonus"/> makes the next play a bonus play.</summary>
public sealed partial class PushPopGamesceneManager : Component
{
    public static bool isPopBonus;

    internal static void ResetStatics() => isPopBonus = false;
}
