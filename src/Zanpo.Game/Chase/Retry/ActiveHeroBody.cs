using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Chase.Retry;

/// <summary>
/// Which of the hero's two bodies is in play: the small one when "PlayerBox" says the small
/// body is worn (cat and baby skins), else the large one; without "PlayerBox", the fallback.
/// </summary>
public static class ActiveHeroBody
{
    public static GameObject? Of(GameHost host, GameObject? playerLarge, GameObject? playerSmall, GameObject? fallback)
    {
        var open = host.Find(PlayerOpen.ObjectName)?.GetComponent<PlayerOpen>();
        if (open is null) return fallback ?? playerLarge;
        return (open.isSmallSize ? playerSmall : playerLarge) ?? fallback;
    }

    /// <summary>Runs the hero's revive on the body (its <c>ZanpoState.PlayerResurrection</c>).</summary>
    public static void Revive(GameObject? body) => body?.GetComponent<ZanpoState>()?.PlayerResurrection();
}
