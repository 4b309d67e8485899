using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Game.Hub.Panels;

/// <summary>
/// The way into the oni hunt: its map (the demon island or the park battle), the weapon panel,
/// and the two launches. Opening the map forgets any weapon and shop item chosen before and
/// plays as Zanpo.
/// </summary>
internal static class OniHuntPanel
{
    internal static void OpenMap(Title t)
    {
        Title.Hide(t.playSelect);
        Title.Hide(t.miniGameSelect);
        Title.Show(t.onitaijiMapSelect);
        t.oniTaijiSelect?.GetComponent<OniTaijiSetting>()?.AllCansel();
        TitleCoinCounter.ClearChosenItem();
        ModeFlags.ClearModes();
        Title.isCrassRoomT = Title.isCrassRoomN = Title.isCrassRoomH = false;
        PlayerSkinList.isPlayerZanpo = true;
    }

    internal static void CloseMap(Title t)
    {
        Title.Hide(t.onitaijiMapSelect);
        Title.Show(t.playSelect);
    }

    internal static void OpenWeapons(Title t)
    {
        Title.Hide(t.onitaijiMapSelect);
        Title.Show(t.oniTaijiSelect);
        t.HideMusicToggle();
    }

    internal static void PlayIsland(Title t)
    {
        Title.isOniTaiji = true;
        t.Scenes.LoadScene(OniHuntLaunch.OniTaijiScene);
    }

    internal static void PlayPark(Title t)
    {
        Games.ParkBattle.ParkBattleLaunch.ChooseMode();
        OniHuntLaunch.ClearWeapons();
        t.Scenes.LoadScene(OniHuntLaunch.ParkBattleScene);
    }
}
