namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The tower defense's side of a launch from the hub: the two scenes it plays and the mode flag
/// that tells them apart (<see cref="Hub.Title.isTDMokujin"/>: true for the Mokujin's tower
/// defense, false for the boss rush).
/// </summary>
public static class TowerDefenseLaunch
{
    public const string TowerDefenseScene = "TowerDefense";
    public const string BossRushScene = "BossRush";

    /// <summary>The scene of the mode the flag names.</summary>
    public static string SceneOfMode => Hub.Title.isTDMokujin ? TowerDefenseScene : BossRushScene;

    /// <summary>
    /// Brings the mode flag in line with the scene being built, so a scene loaded by name (by a
    /// script, or after the hub) always plays its own boss.
    /// </summary>
    internal static void Arrive(bool towerDefense) => Hub.Title.isTDMokujin = towerDefense;
}
