using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop.Text;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws <see cref="WorldText"/> in the world: the text is laid out in font pixels (y down) and a
/// pushed rlgl transform places it at the object, turned like the camera when it faces the camera,
/// one line <see cref="WorldText.LineHeight"/> world units tall. Depth-tested, never writing depth.
/// </summary>
internal sealed class WorldTextDrawer
{
    /// <summary>Outline thickness as a fraction of the line's size.</summary>
    private const float OutlineFraction = 0.06f;

    private readonly FontProvider fonts;

    public WorldTextDrawer(FontProvider fonts) => this.fonts = fonts;

    public void Draw(SceneContents scene, Camera camera)
    {
        if (scene.Texts.Count == 0) return;
        var atlas = fonts.Atlas;
        float size = atlas.BaseSize;
        var cameraRotation = camera.Transform.Rotation;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var t in scene.Texts)
        {
            var tr = t.Transform;
            float unitsPerPixel = t.LineHeight * MathF.Abs(tr.LossyScale.Y) / size;
            if (unitsPerPixel <= 0) continue;
            var rotation = t.FaceCamera ? cameraRotation : tr.Rotation;
            // Font pixels: x right, y down; flattening z keeps raylib's 2D layering depth out of the world.
            var placement = Matrix4x4.CreateScale(unitsPerPixel, -unitsPerPixel, 0f) *
                            Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(tr.Position);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(placement));
            TextPainter.Draw(atlas, t.Text, new Rectangle(0, 0, 0, 0), size, t.Alignment, ColorBytes.ToRaylib(t.Color),
                t.Outline is { } o ? ColorBytes.ToRaylib(o) : null, size * OutlineFraction);
            Rlgl.PopMatrix();
        }
        // Text is batched: draw it before the depth and culling states go back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
