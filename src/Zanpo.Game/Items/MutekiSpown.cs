namespace Zanpo.Game.Items;

/// <summary>"Mutekifactory": places the invincibility cans on its children and hands out a random one of them for a can's return.</summary>
public sealed class MutekiSpown : Component
{
    public const string ObjectName = "Mutekifactory";

    public Template? mutekiPrefab;
    public List<Transform> mutekiSpown = new();
    public int mutekiCount = 3;

    protected override void Start() => mutekiSpown = PickupPlacer.PlaceApart(this, mutekiPrefab, mutekiCount);

    /// <summary>Any of the points, taken or not.</summary>
    public Vector3 MutekiRondomRespown() =>
        mutekiSpown.Count == 0 ? Transform.Position : mutekiSpown[Random.Range(0, mutekiSpown.Count)].Position;
}
