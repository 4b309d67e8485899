using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Sprites;

/// <summary>
/// A background layer that follows the camera by <see cref="Factor"/> of its motion: 0 stays in
/// the world, 1 moves with the camera (a sky at infinity); in between, far layers drift slower
/// than near ones. Place it after the camera's follower so it reads the camera's pose of this frame.
/// </summary>
public sealed class Parallax2D : Component
{
    private Vector3 start;
    private Vector3 cameraStart;
    private bool started;

    public Camera? Camera { get; set; }
    public Vector2 Factor { get; set; } = new(0.5f, 0.5f);

    protected internal override void LateUpdate()
    {
        var cam = Camera ?? Rendering.Camera.Main(Host);
        if (cam is null) return;
        var c = cam.Transform.Position;
        if (!started)
        {
            started = true;
            start = Transform.Position;
            cameraStart = c;
        }
        var moved = c - cameraStart;
        Transform.Position = new Vector3(start.X + moved.X * Factor.X, start.Y + moved.Y * Factor.Y, start.Z);
    }
}
