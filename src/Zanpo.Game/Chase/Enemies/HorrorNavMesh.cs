using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>In the horror house on Normal and Hard the chaser walks at 2.5.</summary>
public sealed class HorrorNavMesh : Component
{
    public float horrorSpeed = 2.5f;
    private NavAgent? agent;

    protected override void Start() => agent = GetComponent<NavAgent>();

    protected override void Update()
    {
        if (agent is null || ChaseCourse.Kind != CourseKind.Horror) return;
        if (ChaseCourse.Level is CourseLevel.Normal or CourseLevel.Hard) agent.Speed = horrorSpeed;
    }
}
