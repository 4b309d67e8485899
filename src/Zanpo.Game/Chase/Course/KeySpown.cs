namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Scatters the course's keys when it starts: <see cref="generateCount"/> keys on spots drawn
/// from its children without repeat, so two keys never share a spot.
/// </summary>
public sealed class KeySpown : Component
{
    public Template? keyegg1Prefab;
    public List<Transform> spownPoints = new();
    public int generateCount = 3;

    protected override void Start()
    {
        spownPoints = SpawnSpots.ChildrenOf(GameObject);
        SpawnSpots.PlaceWithoutRepeat(this, keyegg1Prefab, spownPoints, generateCount);
    }
}
