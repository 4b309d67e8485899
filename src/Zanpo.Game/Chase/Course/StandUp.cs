namespace Zanpo.Game.Chase.Course;

/// <summary>Keeps its object at its parent's origin every frame, whatever pushed it.</summary>
public sealed class StandUp : Component
{
    protected override void Update()
    {
        if (Transform.LocalPosition != Vector3.Zero) Transform.LocalPosition = Vector3.Zero;
    }
}
