using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>The job's look: the hero's battle picture and backing, and his outfit and hat in the field, one per job.</summary>
public sealed partial class FieldPixelZanpoState
{
    public Image? battleZanpoImage;
    public List<Sprite?> battleZanpoJobList = new();
    public List<GameObject?> battleJobBackList = new();

    /// <summary>What he wears on his head in the field for each job (none for his own), drawn over his walk.</summary>
    public SpriteRenderer? jobHat;
    public List<Sprite?> jobHatList = new();

    /// <summary>
    /// The sheet his field walk is cut from (its clips keep their frames), and the walk painted in each
    /// job's outfit, copied onto it when the job changes.
    /// </summary>
    public Sprite? fieldWalkSheet;
    public List<Sprite?> fieldWalkJobList = new();

    /// <summary>The battles, whose standing picture of the hero (after a revive or a give-up) is the job's too.</summary>
    public Battle.RPGBattleGameManager? bMana;

    protected override void Start() => BattleJobChange();

    /// <summary>Clears the four job flags.</summary>
    public void AllCansel()
    {
        for (int i = 0; i < jobList.Count; i++) jobList[i] = false;
    }

    /// <summary>Puts the current job's picture on the battle image, shows its backing, dresses his field walk in its outfit and puts on its hat.</summary>
    public void BattleJobChange()
    {
        if (battleZanpoImage is not null && jobNum >= 0 && jobNum < battleZanpoJobList.Count && battleZanpoJobList[jobNum] is { } picture)
        {
            battleZanpoImage.Sprite = picture;
            if (bMana is not null) bMana.energyZanpo = picture;
        }
        for (int i = 0; i < battleJobBackList.Count; i++) battleJobBackList[i]?.SetActive(i == jobNum);
        if (fieldWalkSheet is not null && jobNum >= 0 && jobNum < fieldWalkJobList.Count && fieldWalkJobList[jobNum] is { } walk
            && walk.Width == fieldWalkSheet.Width && walk.Height == fieldWalkSheet.Height)
        {
            Array.Copy(walk.Pixels, fieldWalkSheet.Pixels, walk.Pixels.Length);
            fieldWalkSheet.Touch();
        }
        if (jobHat is not null)
        {
            var hat = jobNum >= 0 && jobNum < jobHatList.Count ? jobHatList[jobNum] : null;
            jobHat.Sprite = hat;
            jobHat.Enabled = hat is not null;
        }
    }

    /// <summary>The job's battle picture (the hero's own when the list has none for it).</summary>
    public Sprite? JobPicture => jobNum >= 0 && jobNum < battleZanpoJobList.Count ? battleZanpoJobList[jobNum] : null;
}
