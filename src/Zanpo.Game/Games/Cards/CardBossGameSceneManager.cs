namespace Zanpo.Game.Games.Cards;

/// <summary>The card boss battle. While <see cref="isCardMaouFirst"/> the next boss takes the saved boss level.</summary>
public sealed partial class CardBossGameSceneManager : Component
{
    public static bool isCardMaouFirst;

    internal static void ResetStatics() => isCardMaouFirst = false;
}
