using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>One uploaded mesh per primitive shape, made once and shared by every renderer.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes;

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes) meshes[(int)shape] = Upload(MeshGeometry.For(shape));
    }

    public Mesh this[PrimitiveShape shape] => meshes[(int)shape];

    public int TriangleCount(PrimitiveShape shape) => meshes[(int)shape].TriangleCount;

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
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
