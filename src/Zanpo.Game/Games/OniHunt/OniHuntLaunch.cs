namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// The oni hunt's side of a launch from the hub: the scenes it plays and the weapon flags that
/// a launch of another game must not leave behind.
/// </summary>
public static class OniHuntLaunch
{
    public const string OniTaijiScene = "OniTaiji";
    public const string ParkBattleScene = "ParkBattle";

    /// <summary>No bazooka, cart or bat; the megaphone is left to the caller, as some launches keep it.</summary>
    public static void ClearWeaponsButMegaphone() =>
        OniTaijiSetting.isBazookaTaiji = OniTaijiSetting.isShoppingCartTaiji = OniTaijiSetting.isHomeRunBatTaiji = false;

    /// <summary>No weapon at all.</summary>
    public static void ClearWeapons()
    {
        ClearWeaponsButMegaphone();
        OniTaijiSetting.isBobunMegaTaiji = false;
    }
}
