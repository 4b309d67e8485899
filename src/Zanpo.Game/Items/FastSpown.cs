namespace Zanpo.Game.Items;

/// <summary>Places the speed pickups on its children, one per point.</summary>
public sealed class FastSpown : Component
{
    public Template? fastItemPrefab;
    public List<Transform> fastSpown = new();
    public int fastCount;

    protected override void Start() => fastSpown = PickupPlacer.PlaceApart(this, fastItemPrefab, fastCount);
}
