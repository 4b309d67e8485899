namespace Zanpo.Game.Items;

/// <summary>
/// Where the items report a chaser they knocked out with a weapon in the oni hunt (bazooka, bat,
/// cart rider, megaphone ball). The hunt's own counter and its coins per knock-out listen here;
/// until it does, a knock-out is only counted.
/// </summary>
public sealed class ItemKnockOuts : HostService
{
    public int Count { get; private set; }

    public event Action<GameObject>? KnockedOut;

    public void Report(GameObject chaser)
    {
        Count++;
        KnockedOut?.Invoke(chaser);
    }
}
