using Jitter2.Collision.Shapes;

namespace Zanpo.Engine.Physics;

/// <summary>
/// A capsule standing along the local Y axis: <see cref="Height"/> is the whole length, caps
/// included. The radius grows with the larger of the X and Z scales, the height with Y. A
/// capsule no taller than its width is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            var checkedValue = CheckedSize(value, radius, "capsule radius");
            if (checkedValue == radius) return;
            radius = checkedValue;
            OnShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            var checkedValue = CheckedSize(value, height, "capsule height");
            if (checkedValue == height) return;
            height = checkedValue;
            OnShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        float r = AtLeast(radius * JitterMath.MaxAbs(scale.X, scale.Z));
        float cylinder = height * MathF.Abs(scale.Y) - 2f * r;
        return cylinder > MinimumSize ? new CapsuleShape(r, cylinder) : new SphereShape(r);
    }
}
