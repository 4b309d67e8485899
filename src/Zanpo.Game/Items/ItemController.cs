using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Items;

/// <summary>A pickup that turns slowly on the spot from a random start, and goes once the course is cleared.</summary>
public sealed class ItemController : Component
{
    public const float DegreesPerFrame = 0.5f;

    private GoalCondition? goal;

    protected override void Start()
    {
        Transform.Rotate(new System.Numerics.Vector3(0f, Random.Range(0, 360), 0f));
        goal = Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();
    }

    protected override void Update()
    {
        Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerFrame, 0f));
        if (goal is { isGameClear: true }) Destroy(GameObject);
    }
}
