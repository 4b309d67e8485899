/*
 * Forwards the chase menu's presses to ChaseMenuPanel, passing this Title along with each call.
 * The entries that open, close or go back carry no further choice, while the start entries add a
 * course and a level. No state is kept or checked here, so any condition on starting a course has
 * to sit in ChaseMenuPanel.
 */
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub.Panels;

namespace Zanpo.Game.Hub;

/// <summary>
/// The chase game's menu: its rule panel, the course map, the three difficulty panels, and the
/// nine course starts, each handing over to <see cref="ChaseMenuPanel"/>.
/// </summary>
public sealed partial class Title
{
    public const string TownScene = ChaseCourse.TownScene;
    public const string HorrorScene = ChaseCourse.HorrorScene;
    public const string ClassRoomScene = ChaseCourse.ClassRoomScene;

    public void OnOniGokkoSelect() => ChaseMenuPanel.Open(this);
    public void OniGokkoCansel() => ChaseMenuPanel.Close(this);
    public void OnPlayClick() => ChaseMenuPanel.OpenMap(this);
    public void TownCourseButton() => ChaseMenuPanel.OpenTown(this);
    public void HorrorCouseButton() => ChaseMenuPanel.OpenHorror(this);
    public void ClassRoomCouseButton() => ChaseMenuPanel.OpenClassRoom(this);
    public void CanselCourseSelect() => ChaseMenuPanel.BackToMenu(this);

    /// <summary>
    /// These click entries name no course but end in the town starts: OnHardClick, for example,
    /// reaches Start with Town and Hard. A change to TrainingStart affects both entries that call
    /// it.
    /// </summary>
    public void OnTrainingClick() => TrainingStart();
    public void TraningAnnounce() => TrainingStart();
    public void OnNormalClick() => NomalStart();
    public void OnHardClick() => HardStart();

    /// <summary>
    /// Three courses times three levels give the nine starts, one fixed pair each.
    /// </summary>
    public void TrainingStart() => ChaseMenuPanel.Start(this, CourseKind.Town, CourseLevel.Training);
    public void NomalStart() => ChaseMenuPanel.Start(this, CourseKind.Town, CourseLevel.Normal);
    public void HardStart() => ChaseMenuPanel.Start(this, CourseKind.Town, CourseLevel.Hard);
    public void HorrorTrainingStart() => ChaseMenuPanel.Start(this, CourseKind.Horror, CourseLevel.Training);
    public void HorrorNormalStart() => ChaseMenuPanel.Start(this, CourseKind.Horror, CourseLevel.Normal);
    public void HorroHardStart() => ChaseMenuPanel.Start(this, CourseKind.Horror, CourseLevel.Hard);
    public void TrainingClassRoomStart() => ChaseMenuPanel.Start(this, CourseKind.ClassRoom, CourseLevel.Training);
    public void NomalClassRoomStart() => ChaseMenuPanel.Start(this, CourseKind.ClassRoom, CourseLevel.Normal);
    public void HardClassRoomStart() => ChaseMenuPanel.Start(this, CourseKind.ClassRoom, CourseLevel.Hard);
}
