/*
 * Rewrites the agent's speed every frame in Training, so it overrides only the speed rules that
 * update before it.
 */
using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>In every Training course the chaser walks at 1.</summary>
public sealed class TraningNavMeshSpeed : Component
{
    public float traningEnemySpeed = 1f;
    private NavAgent? agent;

    protected override void Start() => agent = GetComponent<NavAgent>();

    protected override void Update()
    {
        // At other levels the speed already set stands.
        if (agent is not null && ChaseCourse.Level == CourseLevel.Training) agent.Speed = traningEnemySpeed;
    }
}
