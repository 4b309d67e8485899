using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Game.Hub.Panels;

/// <summary>The hub's side of every launch: the mode flags on <see cref="Title"/> that a launch sets or clears.</summary>
internal static class ModeFlags
{
    internal static void ClearModes() => Title.isOniGokko = Title.isOniTaiji = Title.isParkBattle = false;

    /// <summary>No chase, oni-hunt, park-battle or dummy tower-defense mode, and no bazooka, cart or bat weapon.</summary>
    internal static void SharedModeReset()
    {
        ClearModes();
        Title.isTDMokujin = false;
        OniHuntLaunch.ClearWeaponsButMegaphone();
    }

    /// <summary>The start of a game that plays none of the hub's modes: <see cref="SharedModeReset"/> and no megaphone either.</summary>
    internal static void CleanStart()
    {
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
    }
}
