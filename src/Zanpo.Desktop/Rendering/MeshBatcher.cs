using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zanpo.Engine.Rendering;
using Color = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws every copy of a shape at one level of detail added since the last draw in one instanced call: opaque
/// untextured meshes, and particles. A software GL pays far more per draw call than per triangle,
/// so a few hundred objects cost a handful of calls. Each slot (shape and level) gets its own vertex array (over
/// the shared mesh's buffers, leaving raylib's own array untouched) and all copies share one
/// growing buffer of per-copy data.
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    private const int ModelLocation = 8;
    private const int ColorLocation = 12;
    private const int EmissionLocation = 13;

    private readonly MeshLibrary meshes;
    private readonly LitShader shader;
    private readonly TextureCache textures;
    private readonly uint[] vertexArrays;
    private readonly Instance[][] byShape;
    private readonly int[] counts;
    private Instance[] staging = new Instance[256];
    private uint instanceBuffer;
    private int bufferCapacity;

    public MeshBatcher(MeshLibrary meshes, LitShader shader, TextureCache textures)
    {
        this.meshes = meshes;
        this.shader = shader;
        this.textures = textures;
        int slots = MeshLibrary.SlotCount;
        vertexArrays = new uint[slots];
        byShape = new Instance[slots][];
        counts = new int[slots];
        for (int i = 0; i < slots; i++)
        {
            byShape[i] = new Instance[16];
            vertexArrays[i] = MakeVertexArray(meshes.AtSlot(i));
        }
    }

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>True when the instanced shader built; otherwise nothing may be handed to this batcher.</summary>
    public bool Available => shader.Instanced is not null;

    /// <summary>Whether a renderer can go in a batch: opaque and without a texture.</summary>
    public static bool Batchable(MeshRenderer r) => r.Material.Texture is null && r.Material.Color.A >= 0.999f;

    public void Add(MeshRenderer r, int level) => Add(r.Shape, r.Transform.LocalToWorld, r.Material.Color, r.Material.Emission, !r.Material.Unlit, level);

    /// <summary>Queues one copy of a shape at a level of detail with its (row-vector) model matrix and colours.</summary>
    public void Add(PrimitiveShape shape, in Matrix4x4 model, Color color, Color emission, bool lit, int level = 0)
    {
        int s = MeshLibrary.Slot(shape, level);
        if (counts[s] == byShape[s].Length) Array.Resize(ref byShape[s], byShape[s].Length * 2);
        byShape[s][counts[s]++] = new Instance(model, color, emission, lit);
    }

    /// <summary>Draws and empties the batches; call with the view's matrices set.</summary>
    public void Draw(Matrix4x4 viewProjection)
    {
        DrawCalls = 0;
        int total = 0;
        foreach (int c in counts) total += c;
        if (total == 0 || shader.Instanced is not Shader program)
        {
            Array.Clear(counts);
            return;
        }

        if (staging.Length < total) staging = new Instance[Math.Max(total, staging.Length * 2)];
        int n = 0;
        for (int slot = 0; slot < byShape.Length; slot++)
        {
            Array.Copy(byShape[slot], 0, staging, n, counts[slot]);
            n += counts[slot];
        }
        Upload(total);

        shader.SetViewProjection(viewProjection);
        Rlgl.EnableShader(program.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textures.White.Id);
        int first = 0;
        for (int slot = 0; slot < byShape.Length; slot++)
        {
            int count = counts[slot];
            if (count == 0) continue;
            var mesh = meshes.AtSlot(slot);
            Rlgl.EnableVertexArray(vertexArrays[slot]);
            Rlgl.EnableVertexBuffer(instanceBuffer);
            BindInstanceAttributes(first * sizeof(Instance));
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
            DrawCalls++;
            first += count;
            counts[slot] = 0;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        foreach (var vao in vertexArrays) Rlgl.UnloadVertexArray(vao);
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
    }

    private void Upload(int count)
    {
        int bytes = count * sizeof(Instance);
        fixed (Instance* data = staging)
        {
            if (count > bufferCapacity)
            {
                if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
                bufferCapacity = staging.Length;
                instanceBuffer = Rlgl.LoadVertexBuffer(data, bufferCapacity * sizeof(Instance), true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(instanceBuffer, data, bytes, 0);
            }
        }
    }

    private static void BindInstanceAttributes(int offset)
    {
        int stride = sizeof(Instance);
        for (int column = 0; column < 4; column++)
            InstanceAttribute((uint)(ModelLocation + column), stride, offset + column * 16);
        InstanceAttribute(ColorLocation, stride, offset + 64);
        InstanceAttribute(EmissionLocation, stride, offset + 80);
    }

    private static void InstanceAttribute(uint location, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    /// <summary>A vertex array reading the shared mesh's positions, texture coordinates, normals and indices.</summary>
    private static uint MakeVertexArray(Mesh mesh)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        MeshAttribute(mesh.VboId[Mesh.VboIdIndexVertices], 0, 3);
        MeshAttribute(mesh.VboId[Mesh.VboIdIndexTexCoords], 1, 2);
        MeshAttribute(mesh.VboId[Mesh.VboIdIndexNormals], 2, 3);
        Rlgl.EnableVertexBufferElement(mesh.VboId[Mesh.VboIdIndexIndices]);
        Rlgl.DisableVertexArray();
        return vao;
    }

    private static void MeshAttribute(uint buffer, uint location, int components)
    {
        Rlgl.EnableVertexBuffer(buffer);
        Rlgl.SetVertexAttribute(location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>One copy's data as the instanced shader reads it: the row-vector model matrix read as GLSL columns is its column-vector form.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Instance(Matrix4x4 model, Color color, Color emission, bool lit)
    {
        public readonly Matrix4x4 Model = model;
        public readonly Vector4 Color = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        public readonly Vector4 EmissionLit = new(Math.Clamp(emission.R, 0f, 1f), Math.Clamp(emission.G, 0f, 1f), Math.Clamp(emission.B, 0f, 1f), lit ? 1f : 0f);
    }
}
