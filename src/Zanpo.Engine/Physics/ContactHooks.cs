namespace Zanpo.Engine.Physics;

/// <summary>Which contact callbacks (3D or 2D) a component type overrides, so contacts skip the rest.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}
