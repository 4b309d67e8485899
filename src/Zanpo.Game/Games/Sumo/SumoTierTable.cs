namespace Zanpo.Game.Games.Sumo;

/// <summary>What a rank changes in a bout: the dummy's walk, kick rhythm and kick, the looks, Zanpo's factors and the ad bonus.</summary>
public readonly record struct SumoTierRule(float DummySpeed, float KickInterval, float KickPush, SumoLook Look, float ZanpoSpeedFactor, float StrikeFactor, int AdBonus);

/// <summary>The dummy's and the scene's looks.</summary>
public enum SumoLook { Default, Boss, God }

/// <summary>The rules of every rank, and of the rank in force (the normal one when no flag is set).</summary>
public static class SumoTierTable
{
    public static readonly IReadOnlyDictionary<SumoTier, SumoTierRule> Rules = new Dictionary<SumoTier, SumoTierRule>
    {
        [SumoTier.Nomal] = new(2.1f, 0.5f, 0.9f, SumoLook.Default, 1f, 1f, 500),
        [SumoTier.Hard] = new(6f, 0.5f, 2.7f, SumoLook.Default, 1f, 1f, 800),
        [SumoTier.VeryHard] = new(9.65f, 0.1f, 2.7f, SumoLook.Default, 1f, 1f, 1000),
        [SumoTier.Boss] = new(18f, 0.1f, 3f, SumoLook.Boss, 1f, 1f, 1100),
        [SumoTier.LastBoss] = new(30f, 0.1f, 3f, SumoLook.Boss, 1f, 1f, 1200),
        [SumoTier.UraBoss] = new(100f, 0.1f, 3f, SumoLook.Boss, 1f, 1f, 1300),
        [SumoTier.Legend] = new(4f, 0.1f, 9f, SumoLook.God, 0.1f, 0.05f, 1400),
        [SumoTier.God] = new(20f, 0.1f, 9f, SumoLook.God, 0.1f, 0.05f, 1500),
    };

    /// <summary>The rank whose flag is set; the normal rank when none is.</summary>
    public static SumoTier Current
    {
        get
        {
            if (SumouBattleGameSceneManager.isHardSumou) return SumoTier.Hard;
            if (SumouBattleGameSceneManager.isVeryHardSumou) return SumoTier.VeryHard;
            if (SumouBattleGameSceneManager.isBossSumou) return SumoTier.Boss;
            if (SumouBattleGameSceneManager.isLastBossSumou) return SumoTier.LastBoss;
            if (SumouBattleGameSceneManager.isUraBoss) return SumoTier.UraBoss;
            if (SumouBattleGameSceneManager.isLegendSumou) return SumoTier.Legend;
            if (SumouBattleGameSceneManager.isGodSumou) return SumoTier.God;
            return SumoTier.Nomal;
        }
    }

    public static SumoTierRule CurrentRule => Rules[Current];
}
