/*
 * Steers a minion after the hero and parks it when they meet. While isChase is set, Update hands
 * the hero's position to the navigation agent each frame. The trigger callbacks switch between
 * running and standing by changing isChase, the body and the agent together. MinionState switches
 * the same three during its jump, so a change to one class must suit the other.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// A minion runs after the hero while <see cref="isChase"/> is set. Once the hero is inside its
/// trigger it stands still (kinematic, no navigation, every motion frozen); when the hero leaves
/// it runs again.
/// </summary>
public sealed class MinionChase : Component
{
    public const string PlayerTag = "Player";
    public const string RunParameter = "Run";

    public GameObject? player;
    public NavAgent? agent;
    public bool isChase = true;

    private Rigidbody? body;
    private Animator? animator;
    /// <summary>
    /// Seconds left until the next tag search; it starts at 0, so the first search is not delayed.
    /// </summary>
    private float searchWait;

    protected override void Start()
    {
        player ??= FindWithTag(PlayerTag);
        agent ??= GetComponent<NavAgent>();
        body = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (!isChase || agent is null || !agent.Enabled) return;
        if (player is null || player.IsDestroyed || !player.ActiveInHierarchy) FindNowAndThen();
        if (player is null) return;
        agent.Destination = player.Transform.Position;
        animator?.SetBool(RunParameter, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsHero(other)) return;
        isChase = false;
        if (body is not null)
        {
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        if (agent is not null) agent.Enabled = false;
        // This holds because Update, which turns the run on, returns early while isChase is false.
        animator?.SetBool(RunParameter, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsHero(other)) return;
        isChase = true;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (agent is not null) agent.Enabled = true;
    }

    /// <summary>
    /// The collider touched may belong to a child of the hero, so the tag of its rigidbody's object
    /// counts too.
    /// </summary>
    private static bool IsHero(Collider other) =>
        other.GameObject.CompareTag(PlayerTag) || (other.AttachedRigidbody?.GameObject.CompareTag(PlayerTag) ?? false);

    private void FindNowAndThen()
    {
        // Dropping the stale hero first makes Update skip steering until a search, at most one per
        // half second, finds another.
        player = null;
        searchWait -= Time.DeltaTime;
        if (searchWait > 0f) return;
        searchWait = 0.5f;
        player = FindWithTag(PlayerTag);
    }
}
