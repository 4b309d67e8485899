/*
 * Holds a local radius, reports real changes through OnShapeChanged, and turns radius and scale
 * into a Jitter sphere.
 */
using Jitter2.Collision.Shapes;

namespace Zanpo.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/>, grown by the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            var checkedValue = CheckedSize(value, radius, "sphere radius");
            // Assigning the current radius again raises no shape change.
            if (checkedValue == radius) return;
            radius = checkedValue;
            OnShapeChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 1, -3) gives 1.5, before AtLeast.
    /// </summary>
    internal override RigidBodyShape BuildShape(Vector3 scale) =>
        new SphereShape(AtLeast(radius * MathF.Max(JitterMath.MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z))));
}
