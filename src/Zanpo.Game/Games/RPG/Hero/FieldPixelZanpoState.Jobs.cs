namespace Zanpo.Game.Games.RPG;

/// <summary>The field hero's job (0 hero, 1 cook, 2 knight, 3 king), read from the store when he is made.</summary>
public sealed partial class FieldPixelZanpoState
{
    public const int JobCount = 4;

    public List<bool> jobList = new() { true, false, false, false };
    public int jobNum;

    protected override void Awake()
    {
        // A job number outside the four (an older or damaged store) is held to the nearest job.
        jobNum = Math.Clamp(Store.GetInt(RpgSaveKeys.JobNum, jobNum), 0, JobCount - 1);
        for (int i = 0; i < jobList.Count; i++) jobList[i] = i == jobNum;
    }
}
