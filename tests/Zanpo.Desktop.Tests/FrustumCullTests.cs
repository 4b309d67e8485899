using System.Numerics;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Tests;

public class FrustumCullTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, PrimitiveShape.Cube, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, PrimitiveShape.Cube, false)]    // behind the camera
    [InlineData(100f, 0f, 10f, 1f, PrimitiveShape.Cube, false)]   // far off to the right
    [InlineData(6.2f, 0f, 10f, 1f, PrimitiveShape.Cube, true)]    // just past the edge, its corner still in view
    [InlineData(0f, -3f, -2f, 1f, PrimitiveShape.Plane, true)]    // a floor under and behind the camera reaches into view
    [InlineData(0f, 0f, 2000f, 1f, PrimitiveShape.Sphere, false)] // beyond the far plane
    [InlineData(40f, 0f, 10f, 60f, PrimitiveShape.Cube, true)]    // a huge block beside the view overlaps it
    public void Only_meshes_wholly_outside_the_view_are_left_out(float x, float y, float z, float scale, PrimitiveShape shape, bool seen)
    {
        var host = new GameHost(log: new Log { Echo = null });
        var camera = new GameObject(host, "Camera").AddComponent<Camera>();
        camera.FarClip = 1000f;
        var view = FrustumCull.From(ViewMatrices.Projection(camera, 16f / 9f));
        var mesh = new GameObject(host, "Mesh").AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Transform.Position = new Vector3(x, y, z);
        mesh.Transform.LocalScale = new Vector3(scale);
        Assert.Equal(seen, view.MaySee(mesh));
    }
}
