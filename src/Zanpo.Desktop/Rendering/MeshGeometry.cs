using System.Numerics;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Low-poly primitive shapes in the engine's sizes, as plain arrays. Every triangle is wound so
/// that cross(b - a, c - a) points along its outward normal, the winding raylib's own meshes use.
/// Round shapes come in <see cref="Levels"/> levels of detail, 0 the finest: a part a few pixels
/// across looks the same with far fewer triangles.
/// </summary>
internal sealed class MeshGeometry
{
    public const int Slices = 12;
    public const int Levels = 3;

    // Slices around, and bands from pole to pole (a sphere) or per half-sphere cap (a capsule), per level.
    // Slices in fours and even band counts keep vertices on the equator and at both ends of the
    // axes across, so every level spans the shape's full size.
    private static readonly int[] SlicesAt = [12, 8, 8];
    private static readonly int[] SphereRingsAt = [8, 6, 4];
    private static readonly int[] CapsuleRingsPerCapAt = [4, 3, 2];

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> texCoords = new();
    private readonly List<ushort> indices = new();

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> TexCoords => texCoords;
    public IReadOnlyList<ushort> Indices => indices;
    public int TriangleCount => indices.Count / 3;

    /// <summary>True for the shapes whose coarser levels differ from the finest.</summary>
    public static bool HasLevels(PrimitiveShape shape) => shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule;

    public static MeshGeometry For(PrimitiveShape shape, int level = 0) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Sphere(level),
        PrimitiveShape.Capsule => Capsule(level),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Quad => Quad(),
        PrimitiveShape.Cone => Cone(),
        _ => Cube(),
    };

    /// <summary>1 on each side, centred.</summary>
    public static MeshGeometry Cube()
    {
        var g = new MeshGeometry();
        Vector3[] faceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in faceNormals)
        {
            // Two axes spanning the face; their order is fixed up by the winding check.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            g.AddQuad(centre + (-u - v) * 0.5f, centre + (u - v) * 0.5f, centre + (u + v) * 0.5f, centre + (-u + v) * 0.5f, n);
        }
        return g;
    }

    /// <summary>1 across.</summary>
    public static MeshGeometry Sphere(int level = 0)
    {
        int bands = SphereRingsAt[level];
        var rings = new List<Ring>();
        for (int i = 0; i <= bands; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * i / bands;
            rings.Add(new Ring(0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        var g = new MeshGeometry();
        g.AddLathe(rings, SlicesAt[level]);
        return g;
    }

    /// <summary>1 across and 2 tall: two half spheres joined by a straight side.</summary>
    public static MeshGeometry Capsule(int level = 0)
    {
        int bands = CapsuleRingsPerCapAt[level];
        var rings = new List<Ring>();
        for (int i = 0; i <= bands; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI / 2 * i / bands;
            rings.Add(new Ring(0.5f * MathF.Cos(phi), -0.5f + 0.5f * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        for (int i = 0; i <= bands; i++)
        {
            float phi = MathF.PI / 2 * i / bands;
            rings.Add(new Ring(0.5f * MathF.Cos(phi), 0.5f + 0.5f * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        var g = new MeshGeometry();
        g.AddLathe(rings, SlicesAt[level]);
        return g;
    }

    /// <summary>1 across and 2 tall, with flat caps.</summary>
    public static MeshGeometry Cylinder()
    {
        var g = new MeshGeometry();
        g.AddLathe([new Ring(0.5f, -1f, Vector2.UnitX), new Ring(0.5f, 1f, Vector2.UnitX)]);
        g.AddLathe([new Ring(0.5f, 1f, Vector2.UnitY), new Ring(0f, 1f, Vector2.UnitY)]);
        g.AddLathe([new Ring(0f, -1f, -Vector2.UnitY), new Ring(0.5f, -1f, -Vector2.UnitY)]);
        return g;
    }

    /// <summary>1 across and 1 tall, tip up, centred on its middle.</summary>
    public static MeshGeometry Cone()
    {
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        var g = new MeshGeometry();
        g.AddLathe([new Ring(0.5f, -0.5f, side), new Ring(0f, 0.5f, side)]);
        g.AddLathe([new Ring(0f, -0.5f, -Vector2.UnitY), new Ring(0.5f, -0.5f, -Vector2.UnitY)]);
        return g;
    }

    /// <summary>10 × 10 on XZ, facing up.</summary>
    public static MeshGeometry Plane()
    {
        var g = new MeshGeometry();
        g.AddQuad(new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5), Vector3.UnitY);
        return g;
    }

    /// <summary>1 × 1 on XY facing −Z; the picture's top row is at +Y and its left at −X.</summary>
    public static MeshGeometry Quad()
    {
        var g = new MeshGeometry();
        int a = g.AddVertex(new(-0.5f, 0.5f, 0), -Vector3.UnitZ, new(0, 0));
        int b = g.AddVertex(new(0.5f, 0.5f, 0), -Vector3.UnitZ, new(1, 0));
        int c = g.AddVertex(new(0.5f, -0.5f, 0), -Vector3.UnitZ, new(1, 1));
        int d = g.AddVertex(new(-0.5f, -0.5f, 0), -Vector3.UnitZ, new(0, 1));
        g.AddTriangle(a, b, c);
        g.AddTriangle(a, c, d);
        return g;
    }

    /// <summary>A ring of a surface turned about the Y axis: radius, height and the normal's (outward, up) parts.</summary>
    private readonly record struct Ring(float Radius, float Y, Vector2 Normal);

    private void AddLathe(IReadOnlyList<Ring> rings, int slices = Slices)
    {
        int first = positions.Count;
        for (int r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            for (int s = 0; s <= slices; s++)
            {
                float angle = MathF.Tau * s / slices;
                var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                var normal = Vector3.Normalize(dir * ring.Normal.X + Vector3.UnitY * ring.Normal.Y);
                AddVertex(dir * ring.Radius + Vector3.UnitY * ring.Y, normal, new((float)s / slices, 1f - (float)r / (rings.Count - 1)));
            }
        }
        int stride = slices + 1;
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = first + r * stride + s, b = a + 1, c = a + stride + 1, d = a + stride;
                AddTriangle(a, b, c);
                AddTriangle(a, c, d);
            }
        }
    }

    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int ia = AddVertex(a, normal, new(0, 1));
        int ib = AddVertex(b, normal, new(1, 1));
        int ic = AddVertex(c, normal, new(1, 0));
        int id = AddVertex(d, normal, new(0, 0));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        texCoords.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle wound toward its vertices' normals; a triangle with no area is dropped (the poles).</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        bool flip = Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0;
        indices.Add((ushort)a);
        indices.Add((ushort)(flip ? c : b));
        indices.Add((ushort)(flip ? b : c));
    }
}
