using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Rendering;
using Color = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every emitter in a camera's view: squares turned to face the
/// camera (unlit) or small lit balls, each its particle's size across and in its colour, blended
/// and never writing depth. All particles of a shape go in one instanced draw.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly WorldDrawer world;

    public ParticleDrawer(WorldDrawer world) => this.world = world;

    /// <summary>Particles drawn in the last view.</summary>
    public int Drawn { get; private set; }

    public void Draw(SceneContents scene, Camera camera, Matrix4x4 viewProjection)
    {
        Drawn = 0;
        if (scene.Emitters.Count == 0) return;
        var facing = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        var batcher = world.Batcher;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var emitter in scene.Emitters)
        {
            bool ball = emitter.Shape == ParticleShape.Sphere;
            var shape = ball ? PrimitiveShape.Sphere : PrimitiveShape.Quad;
            var particles = emitter.Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                // Fainter ones would be dropped by the shader anyway; the instanced one leaves that to us.
                if (p.Size <= 0 || p.Color.A < LitShader.InvisibleAlpha) continue;
                var model = ball
                    ? Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateTranslation(p.Position)
                    : Matrix4x4.CreateScale(p.Size) * facing * Matrix4x4.CreateTranslation(p.Position);
                if (batcher.Available) batcher.Add(shape, model, p.Color, Color.Black, lit: ball);
                else world.DrawSingle(shape, model, p.Color, Color.Black, lit: ball);
                Drawn++;
            }
        }
        batcher.Draw(viewProjection);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
