using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Items;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>
/// Sends its navigation agent after the hero every frame, at the town's or the classroom's pace
/// on Normal and Hard. While a decoy is out it heads for the nearest decoy instead.
/// </summary>
public sealed class Chase : Component
{
    public const string PlayerTag = "Player";
    public const string DummyTag = DecoyRoster.DummyTag;

    public GameObject? target;
    public NavAgent? agent;
    public float crassRoomSpeed = 3.2f;
    public float townSpeed = 3f;
    public GameObject? dummy;
    public float dummyDist;

    private float searchWait;

    protected override void Start()
    {
        target = FindWithTag(PlayerTag) ?? target;
        agent ??= GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (agent is null) return;
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) FindTargetNowAndThen();
        if (target is not null) agent.Destination = target.Transform.Position;

        var course = ChaseCourse.Kind;
        var level = ChaseCourse.Level;
        if (level is CourseLevel.Normal or CourseLevel.Hard)
        {
            if (course == CourseKind.ClassRoom) agent.Speed = crassRoomSpeed;
            else if (course == CourseKind.Town) agent.Speed = townSpeed;
        }

        if (DummyCloneState.isDummy) HeadForNearestDummy();
    }

    private void HeadForNearestDummy()
    {
        dummyDist = float.MaxValue;
        // A decoy taken away since the last frame is not headed for; with none left the hero is.
        dummy = null;
        var here = Transform.Position;
        foreach (var d in Host.Service<DecoyRoster>().Current())
        {
            float dist = Vector3.Distance(d.Transform.Position, here);
            if (dist < dummyDist)
            {
                dummyDist = dist;
                dummy = d;
            }
        }
        if (dummy is not null && !dummy.IsDestroyed && dummy.Tag == DummyTag) agent!.Destination = dummy.Transform.Position;
    }

    /// <summary>A lost hero (a body swapped or not made yet) is looked for again twice a second, not every frame.</summary>
    private void FindTargetNowAndThen()
    {
        target = null;
        searchWait -= Time.DeltaTime;
        if (searchWait > 0f) return;
        searchWait = 0.5f;
        target = FindWithTag(PlayerTag);
    }
}
