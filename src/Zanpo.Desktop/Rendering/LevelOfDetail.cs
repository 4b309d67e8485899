using System.Numerics;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Chooses how finely a round part is drawn from its radius on screen. A coarser level is taken
/// only where its outline strays less than a pixel from the finest one's, so the look stays the
/// same while small parts (eyes, cheeks, far figures) cost a fraction of the triangles; a
/// software GL is bound by vertex work.
/// </summary>
internal readonly struct LevelOfDetail
{
    // An outline of n sides lies within r(1 - cos(pi/n)) of the circle: 8 sides (the coarser
    // levels) stray under a pixel below a 13 px radius. The coarsest has fewer bands as well,
    // which shows on the larger of those parts, so it waits for 9 px.
    public const float CoarsestBelowPixels = 9f;
    public const float MiddleBelowPixels = 13f;

    private readonly Vector4 depth;
    private readonly float pixelsPerUnit;

    private LevelOfDetail(Vector4 depth, float pixelsPerUnit)
    {
        this.depth = depth;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>For a view given by its row-vector view-projection matrix, drawn <paramref name="screenHeight"/> pixels tall.</summary>
    public static LevelOfDetail From(Matrix4x4 viewProjection, float screenHeight)
    {
        // Clip w is the depth along the view; the vertical scale of the projection is the length
        // of the matrix's y column (the view itself only turns and moves).
        var w = new Vector4(viewProjection.M14, viewProjection.M24, viewProjection.M34, viewProjection.M44);
        float yScale = new Vector3(viewProjection.M12, viewProjection.M22, viewProjection.M32).Length();
        return new LevelOfDetail(w, yScale * screenHeight / 2f);
    }

    /// <summary>The radius in pixels of a sphere at <paramref name="centre"/>; infinite at or behind the eye.</summary>
    public float PixelRadius(Vector3 centre, float radius)
    {
        float w = depth.X * centre.X + depth.Y * centre.Y + depth.Z * centre.Z + depth.W;
        return w <= 1e-4f ? float.PositiveInfinity : radius * pixelsPerUnit / w;
    }

    /// <summary>The level to draw a unit primitive at, placed at <paramref name="centre"/> and stretched by at most <paramref name="scale"/>.</summary>
    public int For(PrimitiveShape shape, Vector3 centre, float scale)
    {
        if (!MeshGeometry.HasLevels(shape)) return 0;
        // Round parts are 1 across: their curve has radius 0.5 before scaling.
        float pixels = PixelRadius(centre, 0.5f * scale);
        return pixels < CoarsestBelowPixels ? 2 : pixels < MiddleBelowPixels ? 1 : 0;
    }
}
