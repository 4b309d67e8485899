using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// One uploaded mesh per primitive shape and level of detail, made once and shared by every
/// renderer. A mesh is found by its slot: shape and level in one number, so the batcher can keep
/// one queue per slot.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly List<Mesh> uploaded = new();

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        meshes = new Mesh[shapes.Length * MeshGeometry.Levels];
        foreach (var shape in shapes)
        {
            for (int level = 0; level < MeshGeometry.Levels; level++)
            {
                // A shape without coarser levels shares its one mesh across them.
                if (level > 0 && !MeshGeometry.HasLevels(shape)) meshes[Slot(shape, level)] = meshes[Slot(shape, 0)];
                else uploaded.Add(meshes[Slot(shape, level)] = Upload(MeshGeometry.For(shape, level)));
            }
        }
    }

    public static int SlotCount => Enum.GetValues<PrimitiveShape>().Length * MeshGeometry.Levels;

    public static int Slot(PrimitiveShape shape, int level) => (int)shape * MeshGeometry.Levels + level;

    /// <summary>The finest mesh of a shape.</summary>
    public Mesh this[PrimitiveShape shape] => meshes[Slot(shape, 0)];

    public Mesh this[PrimitiveShape shape, int level] => meshes[Slot(shape, level)];

    public Mesh AtSlot(int slot) => meshes[slot];

    public void Dispose()
    {
        foreach (var m in uploaded) Raylib.UnloadMesh(m);
    }

    private static Mesh Upload(MeshGeometry g)
    {
        var mesh = new Mesh(g.Positions.Count, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Positions.Count; i++)
        {
            vertices[i] = g.Positions[i];
            normals[i] = g.Normals[i];
            uvs[i] = g.TexCoords[i];
        }
        for (int i = 0; i < g.Indices.Count; i++) indices[i] = g.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
