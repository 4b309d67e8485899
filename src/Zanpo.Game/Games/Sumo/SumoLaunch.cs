namespace Zanpo.Game.Games.Sumo;

/// <summary>The sumo ranks in the order the hub lists them.</summary>
public enum SumoTier { Nomal, Hard, VeryHard, Boss, LastBoss, UraBoss, Legend, God }

/// <summary>The sumo game's side of a launch from the hub: its scene and its eight rank flags, of which at most one is true.</summary>
public static class SumoLaunch
{
    public const string SumouBattleScene = "SumouBattle";

    /// <summary>Sets exactly the chosen rank's flag, whatever an earlier bout left.</summary>
    public static void Select(SumoTier tier)
    {
        SumouBattleGameSceneManager.isNomalSumou = tier == SumoTier.Nomal;
        SumouBattleGameSceneManager.isHardSumou = tier == SumoTier.Hard;
        SumouBattleGameSceneManager.isVeryHardSumou = tier == SumoTier.VeryHard;
        SumouBattleGameSceneManager.isBossSumou = tier == SumoTier.Boss;
        SumouBattleGameSceneManager.isLastBossSumou = tier == SumoTier.LastBoss;
        SumouBattleGameSceneManager.isUraBoss = tier == SumoTier.UraBoss;
        SumouBattleGameSceneManager.isLegendSumou = tier == SumoTier.Legend;
        SumouBattleGameSceneManager.isGodSumou = tier == SumoTier.God;
    }
}
