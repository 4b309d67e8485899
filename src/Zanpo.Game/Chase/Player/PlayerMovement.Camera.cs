using System.Numerics;
using Zanpo.Engine;

namespace Zanpo.Game.Chase.Player;

public sealed partial class PlayerMovement
{
    /// <summary>Walls and floors stand on the default layer; characters are left out of the first test.</summary>
    public const int DefaultLayerMask = 1 << 0;

    /// <summary>
    /// A wall on the default layer between the hero and the detector behind it pulls the detector
    /// in front of the wall and lowers the camera in proportion; with the view clear on every
    /// layer both ease back to where they started.
    /// </summary>
    private void PullCameraIn(float dt)
    {
        if (obstacleDetector is null || mainCamera is null || physics is null || obstacleDetectorZPos == 0f) return;
        var detector = obstacleDetector.Transform;
        var camera = mainCamera.Transform;
        var from = Transform.Position;
        var to = detector.Position;
        var local = detector.LocalPosition;

        if (physics.Linecast(from, to, out var hit, DefaultLayerMask, hitTriggers: false))
        {
            if (local.Z >= obstacleDetectorZPos)
            {
                var p = new Vector3(hit.Point.X, to.Y, hit.Point.Z);
                float dist = Vector3.Distance(p, to);
                var inFront = new Vector3(local.X, local.Y, local.Z + dist - 0.01f);
                detector.LocalPosition = Vector3.Lerp(local, inFront, MathUtil.Clamp01(dt * 100f));
                var c = camera.LocalPosition;
                camera.LocalPosition = new Vector3(c.X, MathF.Max(cameraStartYPos * detector.LocalPosition.Z / obstacleDetectorZPos, 1f), c.Z);
            }
            else
            {
                detector.LocalPosition = new Vector3(local.X, local.Y, obstacleDetectorZPos);
            }
            return;
        }

        if (physics.Linecast(from, to, out _, ~0, hitTriggers: false)) return;
        if (local.Z > obstacleDetectorZPos)
        {
            float t = MathUtil.Clamp01(dt * 3f);
            detector.LocalPosition = Vector3.Lerp(local, new Vector3(local.X, local.Y, obstacleDetectorZPos), t);
            camera.LocalPosition = Vector3.Lerp(camera.LocalPosition, cameraStartLocalPos, t);
        }
    }
}
