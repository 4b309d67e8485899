using Zanpo.Engine;

namespace Zanpo.Game.Games.Sumo;

/// <summary>The sumo scene's rules. Its statics are the tier flags: exactly one is set by a tier choice.</summary>
public sealed partial class SumouBattleGameSceneManager : Component
{
    public static bool isNomalSumou;
    public static bool isHardSumou;
    public static bool isVeryHardSumou;
    public static bool isBossSumou;
    public static bool isLastBossSumou;
    public static bool isUraBoss;
    public static bool isLegendSumou;
    public static bool isGodSumou;

    internal static void ResetStatics()
    {
        isNomalSumou = isHardSumou = isVeryHardSumou = isBossSumou = false;
        isLastBossSumou = isUraBoss = isLegendSumou = isGodSumou = false;
    }
}
