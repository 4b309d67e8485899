/*
 * Checks the generated primitive meshes: their size, the winding and normals of their triangles,
 * and how many triangles they use. The Bounds table feeds both the size and the winding theory,
 * and AllLevels repeats those checks on each level of detail. A coarser level must therefore keep
 * the full extents of its shape, or an object would change size as the level switches.
 */
using System.Numerics;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Tests;

public class MeshGeometryTests
{
    /// <summary>
    /// The smallest and largest corner of each shape at scale 1. The capsule and cylinder are 2
    /// high, the plane is 10 by 10, and flat shapes have no thickness on one axis.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3> Bounds => new()
    {
        { PrimitiveShape.Cube, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Sphere, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveShape.Cylinder, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveShape.Cone, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Plane, new(-5f, 0f, -5f), new(5f, 0f, 5f) },
        { PrimitiveShape.Quad, new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Shapes_have_the_engines_sizes_at_every_level(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        foreach (var g in AllLevels(shape)) AssertBounds(g, min, max);
    }

    private static void AssertBounds(MeshGeometry g, Vector3 min, Vector3 max)
    {
        // Starting from the opposite extremes lets the first vertex replace both corners.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        AssertNear(min, lo);
        AssertNear(max, hi);
    }

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Every_triangle_is_wound_toward_the_outside(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        // The renderer culls by this winding; a triangle wound the other way would vanish.
        foreach (var g in AllLevels(shape)) AssertWinding(shape, g, (min + max) / 2);
    }

    private static void AssertWinding(PrimitiveShape shape, MeshGeometry g, Vector3 centre)
    {
        Assert.True(g.TriangleCount > 0);
        for (int t = 0; t < g.TriangleCount; t++)
        {
            var (a, b, c) = (g.Indices[t * 3], g.Indices[t * 3 + 1], g.Indices[t * 3 + 2]);
            // The cross product points to the side from which a, b, c run in the expected
            // direction: (0,0,0), (1,0,0), (0,1,0) gives (0,0,1). It is zero for a triangle
            // without area, which then fails the strict test below.
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            var normal = g.Normals[a] + g.Normals[b] + g.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape} triangle {t} is wound against its normals");
            // The centre of a flat shape lies in its own plane, so the outward product would be 0
            // and fail.
            if (shape is PrimitiveShape.Plane or PrimitiveShape.Quad) continue;
            // From the centre of a closed convex shape to the middle of a triangle is always
            // outward. This catches a triangle whose normals and winding are both reversed, which
            // the first check lets through.
            var outward = (g.Positions[a] + g.Positions[b] + g.Positions[c]) / 3 - centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape} triangle {t} faces inward");
        }
    }

    /// <summary>
    /// Settles which side is the front for the two shapes that skip the outward check above: the
    /// quad faces -z and the plane +y.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Quad, 0f, 0f, -1f)]
    [InlineData(PrimitiveShape.Plane, 0f, 1f, 0f)]
    public void Flat_shapes_face_their_documented_way(PrimitiveShape shape, float x, float y, float z)
    {
        var g = MeshGeometry.For(shape);
        foreach (var n in g.Normals) AssertNear(new Vector3(x, y, z), n);
    }

    [Fact]
    public void Round_shapes_stay_low_poly()
    {
        // Town scenes draw hundreds of these on a software renderer.
        Assert.InRange(MeshGeometry.Sphere().TriangleCount, 100, 200);
        Assert.InRange(MeshGeometry.Capsule().TriangleCount, 100, 250);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Each_coarser_level_of_a_round_shape_has_fewer_triangles(PrimitiveShape shape)
    {
        var counts = AllLevels(shape).Select(g => g.TriangleCount).ToList();
        // The comparison is strict, so a level that merely repeats the one before it fails.
        for (int level = 1; level < counts.Count; level++) Assert.True(counts[level] < counts[level - 1], $"{shape}: {string.Join(", ", counts)}");
    }

    /// <summary>
    /// Asks for each level of any shape, so MeshGeometry.For must accept them all even for shapes
    /// that do not get coarser.
    /// </summary>
    private static IEnumerable<MeshGeometry> AllLevels(PrimitiveShape shape) =>
        Enumerable.Range(0, MeshGeometry.Levels).Select(level => MeshGeometry.For(shape, level));

    /// <summary>
    /// Vertices on curves come from rounded arithmetic, so points within 0.0001 of each other count
    /// as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
