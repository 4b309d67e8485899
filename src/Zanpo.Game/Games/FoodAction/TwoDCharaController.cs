using Zanpo.Engine;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>The 2D walker of the food action game; its direction flags are shared with the buttons.</summary>
public sealed partial class TwoDCharaController : Component
{
    public static bool isLeft;
    public static bool isRight;
    public static bool isRun;

    internal static void ResetStatics() => isLeft = isRight = isRun = false;
}
