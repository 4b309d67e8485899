/*
 * Checks how LevelOfDetail turns distance and size into a radius in pixels, and that radius into a
 * mesh level, where 0 is the finest. Both tests use the same camera matrix, built by
 * ViewProjection.
 */
using System.Numerics;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Tests;

public class LevelOfDetailTests
{
    private const float ScreenHeight = 720f;

    /// <summary>
    /// The radius on screen shrinks in step with distance: about 31 px at 10 units becomes 31 * 10
    /// / 28, about 11 px, at 28. A tenth of the scale at 10 units leaves about 3 px.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 10f, 1f, 0)]    // about 31 px across its radius
    [InlineData(PrimitiveShape.Sphere, 28f, 1f, 1)]    // about 11 px
    [InlineData(PrimitiveShape.Sphere, 40f, 1f, 2)]    // about 8 px
    [InlineData(PrimitiveShape.Sphere, 10f, 0.1f, 2)]  // a small part close by
    [InlineData(PrimitiveShape.Capsule, 28f, 1f, 1)]
    [InlineData(PrimitiveShape.Cube, 100f, 1f, 0)]     // flat-sided shapes have one level
    [InlineData(PrimitiveShape.Sphere, -5f, 0.1f, 0)]  // at or behind the eye: the finest
    public void Round_parts_get_coarser_as_they_get_smaller_on_screen(PrimitiveShape shape, float distance, float scale, int level)
    {
        var detail = LevelOfDetail.From(ViewProjection(), ScreenHeight);
        Assert.Equal(level, detail.For(shape, new Vector3(0, 0, distance), scale));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f)]
    [InlineData(3f, -2f, 25f, 2f)]
    public void The_pixel_radius_is_what_the_projection_makes_of_it(float x, float y, float z, float radius)
    {
        var viewProjection = ViewProjection();
        var centre = new Vector3(x, y, z);
        // The same sphere's top and centre taken through the matrix to the screen.
        float ScreenY(Vector3 p)
        {
            // Dividing by W gives a height from -1 to 1, and half the screen height turns that
            // into pixels from the centre.
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            return clip.Y / clip.W * ScreenHeight / 2f;
        }
        float expected = ScreenY(centre + new Vector3(0, radius, 0)) - ScreenY(centre);
        float actual = LevelOfDetail.From(viewProjection, ScreenHeight).PixelRadius(centre, radius);
        // The result may differ by 3 percent either way, so an approximation passes but a wrong
        // scale does not.
        Assert.InRange(actual, expected * 0.97f, expected * 1.03f);
    }

    private static Matrix4x4 ViewProjection()
    {
        var host = new GameHost(log: new Log { Echo = null });
        var camera = new GameObject(host, "Camera").AddComponent<Camera>();
        camera.FarClip = 1000f;
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second.
        return camera.WorldToCamera * ViewMatrices.Projection(camera, 16f / 9f);
    }
}
