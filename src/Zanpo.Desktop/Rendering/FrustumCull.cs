using System.Numerics;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// The six planes of a view, taken from its row-vector view-projection matrix, and a test of a
/// primitive's bounding sphere against them. Meshes wholly outside the view are not drawn, which
/// matters on software GL where every vertex costs.
/// </summary>
internal struct FrustumCull
{
    private Vector4 left, right, bottom, top, near, far;

    public static FrustumCull From(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new FrustumCull
        {
            left = Normalize(c4 + c1),
            right = Normalize(c4 - c1),
            bottom = Normalize(c4 + c2),
            top = Normalize(c4 - c2),
            near = Normalize(c4 + c3),
            far = Normalize(c4 - c3),
        };
    }

    /// <summary>True when the renderer's primitive may be seen (its bounding sphere touches the view).</summary>
    public readonly bool MaySee(MeshRenderer r)
    {
        Bound(r, out var centre, out float scale);
        return MaySee(centre, UnitRadius(r.Shape) * scale);
    }

    /// <summary>True when a sphere touches the view.</summary>
    public readonly bool MaySee(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>Where the renderer's primitive is, and the most its world matrix stretches the unit shape in any direction.</summary>
    public static void Bound(MeshRenderer r, out Vector3 centre, out float scale)
    {
        var world = r.Transform.LocalToWorld;
        centre = world.Translation;
        // The longest axis of the world matrix bounds every direction the unit mesh is stretched in.
        scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
    }

    /// <summary>The radius of a sphere around the unit primitive's centre that holds all of it.</summary>
    internal static float UnitRadius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => 0.867f,
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Capsule => 1.0f,
        PrimitiveShape.Cylinder => 1.119f,
        PrimitiveShape.Plane => 7.072f,
        PrimitiveShape.Quad => 0.708f,
        _ => 1.12f,
    };

    private static bool Inside(Vector4 plane, Vector3 p, float radius) =>
        plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    private static Vector4 Normalize(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length < 1e-12f ? plane : plane / length;
    }
}
