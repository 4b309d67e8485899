namespace Zanpo.Game.Chase.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Walls and floors stand on the default layer; characters never pull the camera in.</summary>
    public const int DefaultLayerMask = 1 << 0;

    /// <summary>The camera's line is probed as a tube this thick (five rays), so a wall edge beside the line counts too.</summary>
    public const float CameraProbeRadius = 0.4f;

    /// <summary>How far in front of the first obstacle the camera stops.</summary>
    public const float CameraWallMargin = 0.3f;

    /// <summary>The camera never comes closer than this share of its distance.</summary>
    public const float CameraNearestShare = 0.12f;

    /// <summary>Pull-in and ease-out rates (per second): in fast so no wall shows, out slowly so it does not bob.</summary>
    public const float CameraPullRate = 18f, CameraReleaseRate = 3f;

    /// <summary>The view must be clear this share further than the camera stands before it eases back out (no flicker at a wall's edge).</summary>
    public const float CameraReleaseMargin = 0.05f;

    /// <summary>Share of its full distance the camera stands at now (1 = its start place).</summary>
    public float cameraDistanceShare = 1f;

    private Vector3 detectorStartLocalPos;
    private Vector3? placedCameraLocal;

    /// <summary>
    /// Keeps the camera on its line to the hero in front of the first wall: the line from the
    /// camera pivot (on the hero) to the camera's own place is probed; where a wall cuts it the
    /// camera (and the wall detector with it) comes in along the line to stand before the wall,
    /// and eases back out once the line is clear again.
    /// </summary>
    private void PullCameraIn(float dt)
    {
        if (mainCamera is null || physics is null || cameraPivot is null || cameraStartLocalPos == Vector3.Zero) return;
        if (detectorStartLocalPos == Vector3.Zero && obstacleDetector is not null) detectorStartLocalPos = obstacleDetector.Transform.LocalPosition;
        // A camera placed anew by someone else (the skin's near or distant place) is the new full distance.
        if (placedCameraLocal is { } placed && mainCamera.Transform.LocalPosition != placed)
        {
            cameraStartLocalPos = mainCamera.Transform.LocalPosition;
            cameraDistanceShare = 1f;
        }
        float clear = ClearShare();
        float target = cameraDistanceShare;
        if (clear < cameraDistanceShare) target = clear;
        else if (clear > cameraDistanceShare + CameraReleaseMargin || clear >= 1f) target = clear;
        float rate = target < cameraDistanceShare ? CameraPullRate : CameraReleaseRate;
        cameraDistanceShare += (target - cameraDistanceShare) * MathUtil.Clamp01(dt * rate);
        // Never behind the wall, whatever the easing says.
        cameraDistanceShare = MathF.Min(cameraDistanceShare, MathF.Max(clear, CameraNearestShare));
        PlaceCamera();
    }

    /// <summary>The share of the camera's line from the pivot that is free of walls, less the margin.</summary>
    private float ClearShare()
    {
        var pivot = cameraPivot!.Transform;
        var from = pivot.Position;
        var to = pivot.TransformPoint(cameraStartLocalPos);
        var line = to - from;
        float length = line.Length();
        if (length < 1e-3f) return 1f;
        var dir = line / length;
        var side = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY) is { } c && c.LengthSquared() > 1e-6f ? c : Vector3.UnitX);
        var up = Vector3.Cross(side, dir);
        float nearest = length;
        Span<Vector3> offsets = stackalloc Vector3[] { Vector3.Zero, side, -side, up, -up };
        foreach (var o in offsets)
        {
            var start = from + o * CameraProbeRadius;
            if (physics!.Raycast(start, dir, length, out var hit, DefaultLayerMask, hitTriggers: false))
                nearest = MathF.Min(nearest, hit.Distance);
        }
        if (nearest >= length) return 1f;
        return Math.Clamp((nearest - CameraWallMargin) / length, CameraNearestShare, 1f);
    }

    private void PlaceCamera()
    {
        mainCamera!.Transform.LocalPosition = cameraStartLocalPos * cameraDistanceShare;
        placedCameraLocal = mainCamera.Transform.LocalPosition;
        if (obstacleDetector is not null && detectorStartLocalPos != Vector3.Zero)
            obstacleDetector.Transform.LocalPosition = detectorStartLocalPos * cameraDistanceShare;
    }

    private void ResetCameraPull()
    {
        if (mainCamera is null) return;
        cameraDistanceShare = 1f;
        PlaceCamera();
    }
}
