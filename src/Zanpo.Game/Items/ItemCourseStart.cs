namespace Zanpo.Game.Items;

/// <summary>What every course clears when it starts, so nothing of an earlier play carries over.</summary>
public static class ItemCourseStart
{
    /// <summary>
    /// A decoy still running or a toilet still ridden when the last play ended (a retry goes
    /// straight from one play to the next) would leave the hero uncatchable in this one.
    /// </summary>
    public static void Reset()
    {
        DummyCloneState.ResetStatics();
        ToilletRideAble.ResetStatics();
    }
}
