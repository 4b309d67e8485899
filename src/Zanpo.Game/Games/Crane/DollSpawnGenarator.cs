namespace Zanpo.Game.Games.Crane;

/// <summary>
/// Fills the machine with the set the player picks: the set button records the set, puts the
/// big dolls at their spawn points at once and then lets the small dolls fall in, one every
/// fixed step, until the set's number is reached. The small dolls fall from across the spawn
/// point's width, so one does not land inside the last.
/// </summary>
public sealed partial class DollSpawnGenarator : Component
{
    public Template? smallDoll, middleDoll, largeDoll;
    public Transform? smallSpawnPoint;
    /// <summary>The four middle points and the two large ones, in order.</summary>
    public List<Transform> middleSpawnPoints = new();
    public List<Transform> largeSpawnPoints = new();
    /// <summary>Half the width the small dolls fall from, either side of their spawn point.</summary>
    public float smallSpread = 8f;
    /// <summary>The four set buttons and the prompt above them, hidden once a set is chosen.</summary>
    public List<GameObject> setButtons = new();
    public GameObject? playText, craneButton;
    /// <summary>Small dolls placed so far in this scene, and how many the set wants.</summary>
    public int smallCount;
    public int smallTarget;
    public Transform? dollParent;

    public void SmallDollSpawn()
    {
        if (!Choose(DollSet.Small)) return;
        smallTarget = DollSetRules.SmallCount;
    }

    public void DollMiddleSpawn()
    {
        if (!Choose(DollSet.Middle)) return;
        foreach (var point in middleSpawnPoints) Place(middleDoll, point.Position);
    }

    public void LargeDollSpawn()
    {
        if (!Choose(DollSet.Large)) return;
        foreach (var point in largeSpawnPoints) Place(largeDoll, point.Position);
    }

    public void MixDollSpawn()
    {
        if (!Choose(DollSet.Mix)) return;
        if (largeSpawnPoints.Count > 0) Place(largeDoll, largeSpawnPoints[0].Position);
        if (middleSpawnPoints.Count > 1) Place(middleDoll, middleSpawnPoints[1].Position);
        if (middleSpawnPoints.Count > 3) Place(middleDoll, middleSpawnPoints[3].Position);
        smallTarget = DollSetRules.MixSmallCount;
    }

    protected override void FixedUpdate()
    {
        if (smallCount >= smallTarget || smallSpawnPoint is null) return;
        var at = smallSpawnPoint.Position + new Vector3(Random.Range(-smallSpread, smallSpread), 0, 0);
        Place(smallDoll, at);
        smallCount++;
    }

    /// <summary>Records the set and clears the board; false when a set is already in play in this scene.</summary>
    private bool Choose(DollSet set)
    {
        // The machine is filled once a scene: a second press cannot pour in another set.
        if (smallTarget > 0 || chosen) return false;
        chosen = true;
        isSmallAnim = set == DollSet.Small;
        isMiddle = set == DollSet.Middle;
        isLarge = set == DollSet.Large;
        isMix = set == DollSet.Mix;
        foreach (var button in setButtons) button.SetActive(false);
        playText?.SetActive(false);
        craneButton?.SetActive(true);
        return true;
    }

    private bool chosen;

    private void Place(Template? template, Vector3 at)
    {
        if (template is null) return;
        Instantiate(template, at, null, dollParent);
    }
}
