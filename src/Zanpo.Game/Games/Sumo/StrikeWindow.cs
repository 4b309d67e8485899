namespace Zanpo.Game.Games.Sumo;

/// <summary>
/// The time an arm or a leg is out: while it is open, the first step where the target is within
/// reach lands the blow, and no other step of that opening does.
/// </summary>
internal struct StrikeWindow
{
    private float openTime;
    private bool landed;

    public void Open(float seconds)
    {
        openTime = seconds;
        landed = false;
    }

    /// <summary>Runs one fixed step; true on the one step that lands the blow.</summary>
    public bool Step(float dt, bool inReach)
    {
        if (openTime <= 0f) return false;
        openTime -= dt;
        if (landed || !inReach) return false;
        landed = true;
        return true;
    }
}
