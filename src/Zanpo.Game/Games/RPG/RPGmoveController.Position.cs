namespace Zanpo.Game.Games.RPG;

/// <summary>
/// Saving the hero's place: read when the mover is made, written by the menu's save command, by
/// the end of the opening and by the restart after the ending.
/// </summary>
public sealed partial class RPGmoveController
{
    /// <summary>Where the restart after the ending puts the hero: the castle's floor before the throne.</summary>
    public const float StartPosX = 1.0f, StartPosY = 0.0f;

    public float posX, posY;
    public GameObject? saveAnnounce;
    public GameObject? menuBox;

    /// <summary>The stage and area codes last read or written.</summary>
    public int backStageFlag, fieldFlag;

    protected override void Awake()
    {
        posX = Store.GetFloat(RpgSaveKeys.PosX, posX);
        posY = Store.GetFloat(RpgSaveKeys.PosY, posY);
        var p = Transform.Position;
        Transform.Position = new Vector3(posX, posY, p.Z);
        backStageFlag = Store.GetInt(RpgSaveKeys.BackStage, backStageFlag);
        fieldFlag = Store.GetInt(RpgSaveKeys.FieldFlag, fieldFlag);
    }

    /// <summary>The menu's save command: the place, the stage and the area, then the save notice.</summary>
    public void PositionSave()
    {
        SavePlace();
        Store.Save();
        saveAnnounce?.SetActive(true);
        menuBox?.SetActive(false);
    }

    /// <summary>Closes the save notice and shows the menu again.</summary>
    public void SaveAnnounceClose()
    {
        saveAnnounce?.SetActive(false);
        menuBox?.SetActive(true);
    }

    /// <summary>
    /// The restart's start position. The castle is saved as its stage with it (and the area as the
    /// save command would), so the hero starts in the castle, not at the castle's place on the stage
    /// he last saved in.
    /// </summary>
    public void OpeningReSpawn()
    {
        posX = StartPosX;
        posY = StartPosY;
        Store.SetFloat(RpgSaveKeys.PosX, posX);
        Store.SetFloat(RpgSaveKeys.PosY, posY);
        backStageFlag = RpgStage.Castle;
        Store.SetInt(RpgSaveKeys.BackStage, backStageFlag);
        SaveArea();
        Store.Save();
    }

    /// <summary>Writes the hero's place, the stage code (field, town, castle; else the last one) and the area code (first set; else the last one).</summary>
    public void SavePlace()
    {
        var p = Transform.Position;
        posX = p.X;
        posY = p.Y;
        Store.SetFloat(RpgSaveKeys.PosX, posX);
        Store.SetFloat(RpgSaveKeys.PosY, posY);
        int stage = Manager?.StageCode ?? RpgStage.None;
        if (stage != RpgStage.None) backStageFlag = stage;
        Store.SetInt(RpgSaveKeys.BackStage, backStageFlag);
        SaveArea();
    }

    private void SaveArea()
    {
        int area = Manager?.AreaCode ?? RpgArea.None;
        if (area != RpgArea.None) fieldFlag = area;
        Store.SetInt(RpgSaveKeys.FieldFlag, fieldFlag);
    }
}
