using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// The park battle's side of a launch from the hub. The battle plays in its own mode: no chase
/// or oni-hunt mode left from an earlier play (their retry, reward and camera rules would take
/// over), and no course either (the chase's reward table and the chasers' paces read it).
/// </summary>
public static class ParkBattleLaunch
{
    public const string ParkBattleScene = "ParkBattle";

    public static void ChooseMode()
    {
        Title.isOniGokko = Title.isOniTaiji = false;
        ChaseCourse.Select(CourseKind.None, CourseLevel.None);
        Title.isParkBattle = true;
    }
}
