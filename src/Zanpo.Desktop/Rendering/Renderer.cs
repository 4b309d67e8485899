using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop.Text;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws a host's scene into the current raylib frame: every active camera from the lowest depth
/// up (clear, meshes, see-through meshes, sprites, particles, world text), then the canvases.
/// Needs an open window; owns every GPU resource it makes and frees them on Dispose.
/// </summary>
public sealed class Renderer : IDisposable
{
    // rlgl's cull modes. The projection keeps the world left-handed, which mirrors the winding
    // raylib's meshes are made for, so the faces GL calls "front" are the ones facing away.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly RColor NoCameraColor = new(0, 0, 0, 255);

    private readonly SceneContents scene = new();
    private readonly MeshLibrary meshes;
    private readonly LitShader shader;
    private readonly TextureCache textures;
    private readonly WorldDrawer world;
    private readonly WorldTextDrawer worldText;
    private readonly SpriteDrawer2D sprites;
    private readonly ParticleDrawer particles;
    private readonly CanvasDrawer canvases;

    private readonly InterstitialDrawer interstitials;

    public Renderer(Log log)
    {
        meshes = new MeshLibrary();
        shader = LitShader.Load(log);
        textures = new TextureCache();
        Fonts = FontProvider.Load(log);
        world = new WorldDrawer(meshes, shader, textures);
        worldText = new WorldTextDrawer(Fonts);
        sprites = new SpriteDrawer2D(textures);
        particles = new ParticleDrawer(world);
        canvases = new CanvasDrawer(Fonts, textures);
        interstitials = new InterstitialDrawer(Fonts);
    }

    public FontProvider Fonts { get; }

    /// <summary>Draw calls the last camera's opaque meshes took (instanced batches plus single draws).</summary>
    public int MeshDrawCalls => world.MeshDrawCalls;

    /// <summary>Tiles the last camera drew (those in its view).</summary>
    public int TilesDrawnLastView => sprites.TilesDrawn;

    /// <summary>Triangles the last camera's meshes took, at the levels of detail they were drawn at.</summary>
    public int Triangles => world.Triangles;

    /// <summary>False when the GPU could not build the lighting shader and surfaces are drawn unlit.</summary>
    public bool Lit => shader.Available;

    /// <summary>Draws one frame of <paramref name="host"/> at the size in its <see cref="Screen"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host)
    {
        scene.Collect(host);
        foreach (var label in scene.Labels) Fonts.Require(label.Text);
        foreach (var text in scene.Texts) Fonts.Require(text.Text);
        var card = host.TryGetService<AdsService>()?.Current;
        if (card is not null) interstitials.Require(card);
        Fonts.Commit();

        if (scene.Cameras.Count == 0) Raylib.ClearBackground(NoCameraColor);
        var settings = host.Service<RenderSettings>();
        foreach (var camera in scene.Cameras) DrawView(camera, settings, host.Screen);

        canvases.Draw(host);
        if (card is not null)
        {
            // As for the canvases: raylib's flat shapes are culled as back faces in our set-up.
            Rlgl.DisableBackfaceCulling();
            interstitials.Draw(card, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        textures.EndFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        textures.Dispose();
        Fonts.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawView(Camera camera, RenderSettings settings, Screen screen)
    {
        Rlgl.DrawRenderBatchActive();
        var area = CameraViewport.Begin(camera, screen);
        Clear(camera, settings, screen);
        float aspect = camera.Aspect;

        var eye = camera.ViewPosition;
        var view = camera.WorldToCamera;
        var projection = ViewMatrices.Projection(camera, aspect);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CullFront);

        world.BeginView(scene, settings, eye);
        var viewProjection = view * projection;
        world.DrawMeshes(scene, eye, viewProjection);
        sprites.Draw(scene, camera);
        particles.Draw(scene, camera, viewProjection);
        worldText.Draw(scene, camera);

        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        CameraViewport.End(area, screen);
    }

    private static void Clear(Camera camera, RenderSettings settings, Screen screen)
    {
        switch (camera.ClearMode)
        {
            case ClearMode.SolidColor:
                Raylib.ClearBackground(ColorBytes.ToRaylib(camera.BackgroundColor));
                break;
            case ClearMode.Sky:
                Raylib.ClearBackground(ColorBytes.ToRaylib(settings.SkyHorizon));
                Raylib.DrawRectangleGradientV(0, 0, screen.Width, screen.Height, ColorBytes.ToRaylib(settings.SkyTop), ColorBytes.ToRaylib(settings.SkyHorizon));
                Rlgl.DrawRenderBatchActive();
                break;
            default:
                // glClear honours the colour mask: with it off, only depth is cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }
}
