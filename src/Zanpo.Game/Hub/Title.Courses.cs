namespace Zanpo.Game.Hub;

/// <summary>
/// The chase game's menu: its rule panel, the course map, the three difficulty panels, and the
/// nine course starts. A course start writes all nine course flags at once, so only the chosen
/// course and difficulty stays true whatever an earlier play left behind.
/// </summary>
public sealed partial class Title
{
    public const string TownScene = "TownScene";
    public const string HorrorScene = "HorrorScene";
    public const string ClassRoomScene = "SchoolCrassRoom";

    public void OnOniGokkoSelect()
    {
        Hide(playSelect);
        Show(ruleSelect);
        ClearWeaponFlags();
        isOniGokko = true;
        isOniTaiji = false;
        isParkBattle = false;
    }

    public void OniGokkoCansel()
    {
        Hide(ruleSelect);
        Show(playSelect);
    }

    public void OnPlayClick()
    {
        Hide(skinButton);
        Hide(shopButton);
        Hide(selectButton);
        Hide(courseButton);
        Show(mapButton);
        Play(titleClip, 0.5f);
    }

    public void TownCourseButton()
    {
        Hide(mapButton);
        Hide(classRoomBackImage);
        Show(courseButton);
    }

    public void HorrorCouseButton()
    {
        Show(horrorBackImage);
        Hide(mapButton);
        Hide(classRoomBackImage);
        Show(horrorCourseButton);
    }

    public void ClassRoomCouseButton()
    {
        Hide(horrorBackImage);
        Hide(mapButton);
        Show(classRoomBackImage);
        Show(classRoomCourseButton);
    }

    /// <summary>
    /// Back from the course map or a difficulty panel to the chase menu. Besides closing the
    /// difficulty panels it closes the map and brings the menu's buttons back, which the play
    /// button had hidden; without that the menu would come back empty.
    /// </summary>
    public void CanselCourseSelect()
    {
        Hide(horrorBackImage);
        Hide(courseButton);
        Hide(horrorCourseButton);
        Hide(classRoomBackImage);
        Hide(classRoomCourseButton);
        Hide(mapButton);
        Show(selectButton);
        Show(ruleSelect);
        Play(enterClip, 0.8f);
    }

    public void OnTrainingClick() => TrainingStart();

    public void TraningAnnounce() => TrainingStart();

    public void OnNormalClick() => NomalStart();

    public void OnHardClick() => HardStart();

    public void TrainingStart() => StartCourse(() => isTraning = true, TownScene);

    public void NomalStart() => StartCourse(() => isNormal = true, TownScene);

    public void HardStart() => StartCourse(() => isHard = true, TownScene);

    public void HorrorTrainingStart() => StartCourse(() => isHorrorT = true, HorrorScene);

    public void HorrorNormalStart() => StartCourse(() => isHorrorN = true, HorrorScene);

    public void HorroHardStart() => StartCourse(() => isHorrorH = true, HorrorScene);

    public void TrainingClassRoomStart() => StartCourse(() => isCrassRoomT = true, ClassRoomScene);

    public void NomalClassRoomStart() => StartCourse(() => isCrassRoomN = true, ClassRoomScene);

    public void HardClassRoomStart() => StartCourse(() => isCrassRoomH = true, ClassRoomScene);

    private void StartCourse(Action setOwnFlag, string scene)
    {
        isTraning = isNormal = isHard = false;
        isHorrorT = isHorrorN = isHorrorH = false;
        isCrassRoomT = isCrassRoomN = isCrassRoomH = false;
        setOwnFlag();
        Scenes.LoadScene(scene);
    }
}
