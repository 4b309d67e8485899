using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// A chaser knocked out by a weapon in the oni hunt never comes back, and with its capsule off it
/// would fall through the floor for ever: it is removed a few seconds after the knock, as the
/// bat's chasers are.
/// </summary>
internal static class HuntKnockOut
{
    public const float RemoveAfter = 5f;

    public static void RemoveLater(GameObject chaser)
    {
        if (Title.isOniTaiji) chaser.Host.Destroy(chaser, RemoveAfter);
    }
}
