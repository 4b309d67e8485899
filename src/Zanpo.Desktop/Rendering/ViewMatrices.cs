using System.Numerics;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// The matrices that take the left-handed world (+X right, +Y up, +Z forward) to GL clip space.
/// The view keeps the camera's own axes (z is the distance in front); the projection maps that
/// z to GL depth -1..1 directly, so world +X lands on the right of the screen with no mirror.
/// Everything is in System.Numerics row-vector form: transpose before handing it to raylib.
/// </summary>
internal static class ViewMatrices
{
    private const float MinNear = 0.001f;

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = MathF.Max(camera.NearClip, MinNear);
        float far = MathF.Max(camera.FarClip, near + 0.01f);
        // The view keeps the reference width whatever the window's shape (see Camera.HeightScale);
        // a pixel-snapped camera's drawn size already holds it.
        float heightScale = camera.HeightScaleFor(aspect);
        if (camera.Orthographic)
        {
            float size = camera.PixelZoom > 0 ? camera.ViewOrthographicSize : camera.OrthographicSize * heightScale;
            return Orthographic(size, aspect, near, far);
        }
        float halfFov = MathF.Atan(MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f) * heightScale);
        return Perspective(halfFov * 2f * 180f / MathF.PI, aspect, near, far);
    }

    /// <summary>Vertical field of view in degrees; camera-space z in [near, far] maps to depth [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Half the visible height is <paramref name="halfHeight"/> world units.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float h = MathF.Max(halfHeight, 1e-4f);
        return new Matrix4x4(
            1f / (h * aspect), 0, 0, 0,
            0, 1f / h, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, z depth).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
