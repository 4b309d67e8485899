using Zanpo.Engine.Navigation;

namespace Zanpo.Game.Games.OniHunt;

/// <summary>
/// An oni running away: on its first frame it picks one escape spot at random and sends its
/// agent there, and never changes its mind. Knocked out (its agent off and nothing carrying it)
/// it does not come back: it goes a few seconds later, as does one that falls out of the town.
/// </summary>
public sealed class OniTaijiChase : Component
{
    public const float KnockedOutLife = 4f;
    public const float FallOutDepth = -20f;

    public Transform[] eccapePoint = Array.Empty<Transform>();
    public NavAgent? agent;
    public bool isEscape;

    private bool leaving;

    protected override void Update()
    {
        agent ??= GetComponent<NavAgent>();
        if (!isEscape && agent is not null && eccapePoint.Length > 0)
        {
            agent.Destination = eccapePoint[Random.Range(0, eccapePoint.Length)].Position;
            isEscape = true;
        }
        if (!leaving && agent is { Enabled: false } && Transform.Parent is null)
        {
            leaving = true;
            Destroy(GameObject, KnockedOutLife);
        }
        if (Transform.Position.Y < FallOutDepth) Destroy(GameObject);
    }
}
