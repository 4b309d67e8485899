/*
 * Checks that the projection built for drawing agrees with the engine's camera: left and right,
 * picking, depth range, and window shapes other than 16:9. Each test makes a camera through
 * MakeCamera, sets its lens, and sends world points through WorldToCamera and then
 * ViewMatrices.Projection with ToNdc. The results are compared with hand-worked positions or with
 * Camera.WorldToScreenPoint. No window is opened, so the matrices are tested without a GL context.
 */
using System.Numerics;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Desktop.Tests;

/// <summary>The left-handed world seen through the GL matrices the renderer builds.</summary>
public class ViewMatricesTests
{
    /// <summary>
    /// Zero means the point lies on that axis of the view. At yaw 180 the camera looks along -Z and
    /// its right is -X, so (2, 0, -5) is in front of it and on the left, giving -1.
    /// </summary>
    public static TheoryData<float, Vector3, float, float> Sides => new()
    {
        // camera yaw (degrees), world point, expected sign of screen x, expected sign of screen y
        { 0f, new Vector3(2, 0, 5), +1, 0 },
        { 0f, new Vector3(-2, 0, 5), -1, 0 },
        { 0f, new Vector3(0, 2, 5), 0, +1 },
        { 90f, new Vector3(5, 0, -2), +1, 0 },  // looking along +X, its right is -Z
        { 180f, new Vector3(2, 0, -5), -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void World_points_land_on_the_side_the_camera_sees_them(float yaw, Vector3 point, float xSign, float ySign)
    {
        var camera = MakeCamera(Vector3.Zero, MathUtil.Euler(0, yaw, 0));
        var ndc = ViewMatrices.ToNdc(point, camera.WorldToCamera, ViewMatrices.Projection(camera, 16f / 9f));
        // Rounding comes before the sign because a turned camera leaves tiny float remainders:
        // 0.00000001 would otherwise count as +1 where 0 is expected.
        Assert.Equal(xSign, MathF.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(ySign, MathF.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drawn_picture_matches_the_cameras_own_screen_points(bool orthographic)
    {
        // Picking (Camera.WorldToScreenPoint) and drawing must agree, or taps would miss what is shown.
        var camera = MakeCamera(new Vector3(1, 3, -8), MathUtil.Euler(15, 20, 0));
        camera.Orthographic = orthographic;
        var view = camera.WorldToCamera;
        var projection = ViewMatrices.Projection(camera, camera.Aspect);
        // The fixed seed gives the same 50 points on each run, so a failure can be repeated.
        var random = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            var p = new Vector3(random.NextSingle() * 10 - 5, random.NextSingle() * 6 - 3, random.NextSingle() * 10);
            var screen = camera.WorldToScreenPoint(p);
            // Points at or before the near plane are left out: the perspective divide has no
            // useful result for a point level with the camera or behind it.
            if (screen.Z <= camera.NearClip) continue;
            var ndc = ViewMatrices.ToNdc(p, view, projection);
            // Turns screen units into the -1 to 1 range: x = 960 of 1280 gives 0.75 * 2 - 1 = 0.5.
            // Y needs no flip, since both sides grow upward.
            Assert.Equal(screen.X / 1280f * 2f - 1f, ndc.X, 3);
            Assert.Equal(screen.Y / 720f * 2f - 1f, ndc.Y, 3);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range(bool orthographic)
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.Orthographic = orthographic;
        camera.NearClip = 0.5f;
        camera.FarClip = 200f;
        var projection = ViewMatrices.Projection(camera, 1.5f);
        Assert.Equal(-1f, ViewMatrices.ToNdc(new Vector3(0, 0, 0.5f), camera.WorldToCamera, projection).Z, 4);
        Assert.Equal(1f, ViewMatrices.ToNdc(new Vector3(0, 0, 200f), camera.WorldToCamera, projection).Z, 4);
    }

    /// <summary>Window shapes: the reference 16:9, wider, narrower.</summary>
    public static TheoryData<float> Aspects => new() { 16f / 9f, 2.2f, 700f / 650f, 3.2f };

    [Theory]
    [MemberData(nameof(Aspects))]
    public void An_orthographic_view_keeps_the_whole_16_by_9_view_in_sight_at_any_shape(float aspect)
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.Orthographic = true;
        camera.OrthographicSize = 4f;
        // The top right corner of the 16:9 view: half height 4, half width about 7.11. The depth
        // of 10 does not move it on screen in an orthographic view.
        var corner = new Vector3(4f * 16f / 9f, 4f, 10f);

        var ndc = ViewMatrices.ToNdc(corner, camera.WorldToCamera, ViewMatrices.Projection(camera, aspect));

        // The reference view's corner touches the window's edge on one axis and lies inside on the other.
        Assert.Equal(1f, MathF.Max(ndc.X, ndc.Y), 4);
        Assert.InRange(ndc.X, 0f, 1.0001f);
        Assert.InRange(ndc.Y, 0f, 1.0001f);
        // In a wider window the height is the limit, so x falls short of the edge: at 2.2 it is
        // 1.778 / 2.2, about 0.808. The small margin keeps the 16:9 case itself out of this
        // branch.
        if (aspect > 16f / 9f + 1e-3f) Assert.Equal(16f / 9f / aspect, ndc.X, 4);
    }

    [Theory]
    [MemberData(nameof(Aspects))]
    public void A_perspective_view_keeps_the_whole_16_by_9_view_and_the_engine_picks_what_is_drawn(float aspect)
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 60f;
        // The width is rounded to whole pixels, 775 for the narrowest shape, so the camera's
        // aspect differs slightly from the given one and the checks below allow for it.
        camera.Host.Screen.Width = (int)MathF.Round(720 * aspect);
        camera.Host.Screen.Height = 720;
        // Half the height seen 10 units away with a 60° field of view: tan 30° * 10, about 5.77.
        float up = MathF.Tan(30f * MathF.PI / 180f) * 10f;
        var corner = new Vector3(up * 16f / 9f, up, 10f);

        var ndc = ViewMatrices.ToNdc(corner, camera.WorldToCamera, ViewMatrices.Projection(camera, camera.Aspect));
        var onScreen = camera.WorldToScreenPoint(corner);

        Assert.Equal(1f, MathF.Max(ndc.X, ndc.Y), 3);
        Assert.InRange(ndc.Y, 0f, 1.001f);
        // The engine's picking puts the point where the drawing does.
        Assert.Equal((ndc.X + 1f) * 0.5f * camera.Host.Screen.ReferenceWidth, onScreen.X, 1);
    }

    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var host = new GameHost(log: new Log { Echo = null });
        var go = new GameObject(host, "Camera");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent<Camera>();
    }
}
