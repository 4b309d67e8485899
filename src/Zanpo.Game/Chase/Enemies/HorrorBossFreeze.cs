using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>Removes its object (the horror boss) once the play is cleared.</summary>
public sealed class HorrorBossFreeze : Component
{
    public GoalCondition? goalCondition;

    protected override void Start() => goalCondition ??= Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();

    protected override void Update()
    {
        if (goalCondition is { isGameClear: true }) Destroy(GameObject);
    }
}
