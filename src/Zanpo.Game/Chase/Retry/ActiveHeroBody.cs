using Zanpo.Engine;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Retry;

/// <summary>
/// Which of the hero's two bodies is in play: the small one when "PlayerBox" says the small
/// body is worn (cat and baby skins), else the large one; without "PlayerBox", the fallback.
/// </summary>
public static class ActiveHeroBody
{
    public const string PlayerBoxName = "PlayerBox";

    public static GameObject? Of(GameHost host, GameObject? playerLarge, GameObject? playerSmall, GameObject? fallback)
    {
        var box = host.Find(PlayerBoxName);
        if (box is null) return fallback ?? playerLarge;
        var open = MemberProbe.ComponentNamed(box, "PlayerOpen");
        bool small = MemberProbe.TryRead(open, "isSmallSize", out bool isSmall) && isSmall;
        return (small ? playerSmall : playerLarge) ?? fallback;
    }

    /// <summary>Runs the hero's revive on the body (its <c>ZanpoState.PlayerResurrection</c>).</summary>
    public static void Revive(GameObject? body)
    {
        if (body is null) return;
        if (MemberProbe.ComponentNamed(body, "ZanpoState") is { } state)
            OperationCaller.Call(state, "PlayerResurrection", body.Host.Log);
    }
}
