using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>While the hero wears a small body (cat, baby) the chaser walks at 3.5.</summary>
public sealed class BabySmallNaviMesh : Component
{
    public float enemyBabySpeed = 3.5f;
    public GameObject? playerBox;
    private PlayerOpen? playerOpen;
    private NavAgent? agent;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        playerBox ??= Find(PlayerOpen.ObjectName);
        playerOpen = playerBox?.GetComponent<PlayerOpen>();
    }

    protected override void Update()
    {
        if (agent is not null && playerOpen is { isSmallSize: true }) agent.Speed = enemyBabySpeed;
    }
}
