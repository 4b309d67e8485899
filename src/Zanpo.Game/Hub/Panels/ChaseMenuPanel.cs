using Zanpo.Game.Chase.Course;
using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Game.Hub.Panels;

/// <summary>
/// The chase game's menu: opening it, its course map and the three difficulty panels, and the
/// start of a course through <see cref="ChaseCourse"/>.
/// </summary>
internal static class ChaseMenuPanel
{
    internal static void Open(Title t)
    {
        Title.Hide(t.playSelect);
        Title.Show(t.ruleSelect);
        OniHuntLaunch.ClearWeapons();
        Title.isOniGokko = true;
        Title.isOniTaiji = false;
        Title.isParkBattle = false;
    }

    internal static void Close(Title t)
    {
        Title.Hide(t.ruleSelect);
        Title.Show(t.playSelect);
    }

    internal static void OpenMap(Title t)
    {
        Title.Hide(t.skinButton);
        Title.Hide(t.shopButton);
        Title.Hide(t.selectButton);
        Title.Hide(t.courseButton);
        Title.Show(t.mapButton);
        t.Play(t.titleClip, 0.5f);
    }

    internal static void OpenTown(Title t)
    {
        Title.Hide(t.mapButton);
        Title.Hide(t.classRoomBackImage);
        Title.Show(t.courseButton);
    }

    internal static void OpenHorror(Title t)
    {
        Title.Show(t.horrorBackImage);
        Title.Hide(t.mapButton);
        Title.Hide(t.classRoomBackImage);
        Title.Show(t.horrorCourseButton);
    }

    internal static void OpenClassRoom(Title t)
    {
        Title.Hide(t.horrorBackImage);
        Title.Hide(t.mapButton);
        Title.Show(t.classRoomBackImage);
        Title.Show(t.classRoomCourseButton);
    }

    /// <summary>
    /// Back from the course map or a difficulty panel to the menu. Besides closing the difficulty
    /// panels it closes the map and brings the menu's buttons back, which opening the map had
    /// hidden; without that the menu would come back empty.
    /// </summary>
    internal static void BackToMenu(Title t)
    {
        Title.Hide(t.horrorBackImage);
        Title.Hide(t.courseButton);
        Title.Hide(t.horrorCourseButton);
        Title.Hide(t.classRoomBackImage);
        Title.Hide(t.classRoomCourseButton);
        Title.Hide(t.mapButton);
        Title.Show(t.selectButton);
        Title.Show(t.ruleSelect);
        t.Play(t.enterClip, 0.8f);
    }

    /// <summary>Sets all nine course flags at once, so only the chosen course and difficulty stays true.</summary>
    internal static void Start(Title t, CourseKind kind, CourseLevel level)
    {
        ChaseCourse.Select(kind, level);
        t.Scenes.LoadScene(ChaseCourse.SceneName!);
    }
}
