using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Course;

public enum CourseKind { None, Town, Horror, ClassRoom }

public enum CourseLevel { None, Training, Normal, Hard }

/// <summary>
/// Reads the nine course flags the hub set: which course is being played and at which
/// difficulty. Difficulties are tested in the order Training, Normal, Hard, so a stray second
/// flag (the hub never leaves one) resolves the same way everywhere.
/// </summary>
public static class ChaseCourse
{
    public const string TownScene = "TownScene";
    public const string HorrorScene = "HorrorScene";
    public const string ClassRoomScene = "SchoolCrassRoom";

    public static bool AnySet => Level != CourseLevel.None;

    public static CourseLevel Level =>
        Title.isTraning || Title.isHorrorT || Title.isCrassRoomT ? CourseLevel.Training
        : Title.isNormal || Title.isHorrorN || Title.isCrassRoomN ? CourseLevel.Normal
        : Title.isHard || Title.isHorrorH || Title.isCrassRoomH ? CourseLevel.Hard
        : CourseLevel.None;

    public static CourseKind Kind =>
        Title.isTraning || Title.isNormal || Title.isHard ? CourseKind.Town
        : Title.isHorrorT || Title.isHorrorN || Title.isHorrorH ? CourseKind.Horror
        : Title.isCrassRoomT || Title.isCrassRoomN || Title.isCrassRoomH ? CourseKind.ClassRoom
        : CourseKind.None;

    /// <summary>The scene that plays the current course, or null when no course flag is set.</summary>
    public static string? SceneName => Kind switch
    {
        CourseKind.Town => TownScene,
        CourseKind.Horror => HorrorScene,
        CourseKind.ClassRoom => ClassRoomScene,
        _ => null,
    };

    /// <summary>Sets exactly one of the nine flags, as a hub course start does.</summary>
    public static void Select(CourseKind kind, CourseLevel level)
    {
        Title.isTraning = Title.isNormal = Title.isHard = false;
        Title.isHorrorT = Title.isHorrorN = Title.isHorrorH = false;
        Title.isCrassRoomT = Title.isCrassRoomN = Title.isCrassRoomH = false;
        switch (kind, level)
        {
            case (CourseKind.Town, CourseLevel.Training): Title.isTraning = true; break;
            case (CourseKind.Town, CourseLevel.Normal): Title.isNormal = true; break;
            case (CourseKind.Town, CourseLevel.Hard): Title.isHard = true; break;
            case (CourseKind.Horror, CourseLevel.Training): Title.isHorrorT = true; break;
            case (CourseKind.Horror, CourseLevel.Normal): Title.isHorrorN = true; break;
            case (CourseKind.Horror, CourseLevel.Hard): Title.isHorrorH = true; break;
            case (CourseKind.ClassRoom, CourseLevel.Training): Title.isCrassRoomT = true; break;
            case (CourseKind.ClassRoom, CourseLevel.Normal): Title.isCrassRoomN = true; break;
            case (CourseKind.ClassRoom, CourseLevel.Hard): Title.isCrassRoomH = true; break;
        }
    }
}
