using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Game.Hub.Panels;

/// <summary>
/// The mini-game panel and the launches of the games that have no panel of their own. What each
/// launch clears is what its game must not inherit from an earlier play; the games that read no
/// mode flag are loaded as they are.
/// </summary>
internal static class MiniGamesPanel
{
    // The games that have no folder of their own yet are named here.
    internal const string HideAndSeekScene = "DanchiBattle";
    internal const string BossRushScene = "BossRush";
    internal const string RpgScene = "RPGScene";
    internal const string TitanScene = "ZanpoOfTitan";
    internal const string FlyRunScene = Games.FlyRun.FlyRunLaunch.FlyRunScene;

    internal static void Open(Title t)
    {
        Title.Show(t.miniGameSelect);
        Title.Hide(t.playSelect);
    }

    internal static void Close(Title t)
    {
        Title.Hide(t.miniGameSelect);
        Title.Show(t.playSelect);
    }

    /// <summary>No mode and no weapon; the dummy tower-defense flag is left to the caller.</summary>
    internal static void PlayWithoutMode(Title t, string scene, bool dummyTowerDefense = false)
    {
        ModeFlags.ClearModes();
        if (dummyTowerDefense) Title.isTDMokujin = true;
        OniHuntLaunch.ClearWeapons();
        t.Scenes.LoadScene(scene);
    }

    internal static void PlayClean(Title t, string scene)
    {
        ModeFlags.CleanStart();
        t.Scenes.LoadScene(scene);
    }

    internal static void PlayCards(Title t, string scene, bool cardBattle)
    {
        ModeFlags.CleanStart();
        Title.isCardBattle = cardBattle;
        t.Scenes.LoadScene(scene);
    }

    internal static void PlayAsIs(Title t, string scene) => t.Scenes.LoadScene(scene);
}
