namespace Zanpo.Game.Hub;

/// <summary>
/// The hub's title component. Its statics are the cross-scene mode, course and hub flags: they
/// live for the whole run, are never saved, and change only where a hub entry or a game says.
/// </summary>
public sealed partial class Title : Component
{
    // Mode: at most one is true; all false means some other mini-game.
    public static bool isOniGokko;
    public static bool isOniTaiji;
    public static bool isParkBattle;

    // Course and difficulty: at most one of the nine is true.
    public static bool isTraning;
    public static bool isNormal;
    public static bool isHard;
    public static bool isHorrorT;
    public static bool isHorrorN;
    public static bool isHorrorH;
    public static bool isCrassRoomT;
    public static bool isCrassRoomN;
    public static bool isCrassRoomH;

    public static bool isBGM = true;
    public static bool isTDMokujin;
    public static bool isCardBattle;

    internal static void ResetStatics()
    {
        isOniGokko = isOniTaiji = isParkBattle = false;
        isTraning = isNormal = isHard = false;
        isHorrorT = isHorrorN = isHorrorH = false;
        isCrassRoomT = isCrassRoomN = isCrassRoomH = false;
        isBGM = true;
        isTDMokujin = false;
        isCardBattle = false;
    }
}
