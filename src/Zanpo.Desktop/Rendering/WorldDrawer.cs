using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Rendering;
using Color = Zanpo.Engine.Color;
using RMaterial = Raylib_cs.Material;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of one camera's view: opaque meshes (untextured ones batched by shape),
/// then see-through meshes far to near (blended, not writing depth). Surfaces drawn one by one go through one raylib material whose colour
/// and texture are set per draw.
/// </summary>
internal sealed unsafe class WorldDrawer : IDisposable
{
    private readonly MeshLibrary meshes;
    private readonly LitShader shader;
    private readonly TextureCache textures;
    private readonly MeshBatcher batcher;
    private readonly RMaterial material;
    private readonly List<(float Distance, int Level, MeshRenderer Renderer)> seeThrough = new();
    private readonly (Vector3, Color)[] lights = new (Vector3, Color)[LitShader.MaxLights];

    public WorldDrawer(MeshLibrary meshes, LitShader shader, TextureCache textures)
    {
        this.meshes = meshes;
        this.shader = shader;
        this.textures = textures;
        batcher = new MeshBatcher(meshes, shader, textures);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>The instanced drawer, shared with the particles.</summary>
    public MeshBatcher Batcher => batcher;

    /// <summary>Draw calls of the last view's opaque meshes (batched and single).</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Sets the light, fog and eye position of the view that is about to be drawn.</summary>
    public void BeginView(SceneContents scene, RenderSettings settings, Vector3 eye)
    {
        int count = 0;
        foreach (var light in scene.DirectionalLights)
        {
            if (count == lights.Length) break;
            var c = light.Color;
            lights[count++] = (light.Direction, new Color(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity));
        }
        shader.SetScene(settings.Ambient, lights.AsSpan(0, count), eye, settings.FogStart, settings.FogEnd, settings.FogColor);
    }

    /// <summary>Meshes left out of the last view because they lay wholly outside it.</summary>
    public int Culled { get; private set; }

    /// <summary>Triangles of the last view's meshes, at the levels of detail they were drawn at.</summary>
    public int Triangles { get; private set; }

    /// <summary>Opaque meshes (batched by shape and level of detail where they can be), then see-through ones far to near.</summary>
    public void DrawMeshes(SceneContents scene, Vector3 eye, Matrix4x4 viewProjection)
    {
        seeThrough.Clear();
        int single = 0;
        var view = FrustumCull.From(viewProjection);
        var detail = LevelOfDetail.From(viewProjection, Raylib.GetRenderHeight());
        Culled = 0;
        Triangles = 0;
        foreach (var r in scene.Meshes)
        {
            FrustumCull.Bound(r, out var centre, out float scale);
            if (!view.MaySee(centre, FrustumCull.UnitRadius(r.Shape) * scale))
            {
                Culled++;
                continue;
            }
            int level = detail.For(r.Shape, centre, scale);
            Triangles += meshes[r.Shape, level].TriangleCount;
            if (r.Material.Color.A < 0.999f)
            {
                seeThrough.Add((Vector3.DistanceSquared(eye, r.Transform.Position), level, r));
            }
            else if (batcher.Available && MeshBatcher.Batchable(r))
            {
                batcher.Add(r, level);
            }
            else
            {
                DrawMesh(r, level);
                single++;
            }
        }
        batcher.Draw(viewProjection);
        MeshDrawCalls = single + batcher.DrawCalls;
        if (seeThrough.Count == 0) return;
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, level, r) in seeThrough) DrawMesh(r, level);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        // The shader and textures belong to their owners; only the maps array is the material's own.
        Raylib.MemFree(material.Maps);
        batcher.Dispose();
    }

    /// <summary>One untextured shape through raylib's DrawMesh, for when instancing is not available.</summary>
    public void DrawSingle(PrimitiveShape shape, Matrix4x4 model, Color color, Color emission, bool lit)
    {
        material.Maps[0].Color = ColorBytes.ToRaylib(color);
        material.Maps[0].Texture = textures.White;
        shader.SetSurface(lit, emission);
        Raylib.DrawMesh(meshes[shape], material, Matrix4x4.Transpose(model));
    }

    private void DrawMesh(MeshRenderer r, int level)
    {
        var m = r.Material;
        material.Maps[0].Color = ColorBytes.ToRaylib(m.Color);
        material.Maps[0].Texture = m.Texture is null ? textures.White : textures.Get(m.Texture);
        shader.SetSurface(!m.Unlit, m.Emission);
        Raylib.DrawMesh(meshes[r.Shape, level], material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
    }
}
