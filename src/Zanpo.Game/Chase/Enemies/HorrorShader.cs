using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Enemies;

/// <summary>In the horror house the boss's head gets its own copy of the ghostly head material when it starts.</summary>
public sealed class HorrorShader : Component
{
    public GameObject? player;
    public Material? horrorZanpoHead;

    protected override void Start()
    {
        if (ChaseCourse.Kind != CourseKind.Horror || horrorZanpoHead is null) return;
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Material = horrorZanpoHead.Clone();
    }
}
