using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>After the clear the horror boss stops and loses its tag, so it can no longer catch.</summary>
public sealed class HorrorBossState : Component
{
    public GoalCondition? goalCondition;

    private Chase? chase;
    private NavAgent? agent;

    protected override void Start()
    {
        goalCondition ??= Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();
        chase = GetComponent<Chase>();
        agent = GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (goalCondition is not { isGameClear: true }) return;
        if (chase is not null) chase.Enabled = false;
        if (agent is not null) agent.Enabled = false;
        GameObject.Tag = "Untagged";
    }
}
