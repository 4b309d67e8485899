namespace Zanpo.Engine.Rendering;

public enum Projection { Perspective, Orthographic }

public enum ClearMode { SolidColor, Sky, DepthOnly }

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A part of the window in 0..1 of its width and height, from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}

/// <summary>
/// A camera looks along its object's forward (+Z). Active cameras draw in order of
/// <see cref="Depth"/> (lowest first); the main camera is the active one tagged "MainCamera".
/// Screen points are in reference units (origin bottom left, y up), whatever the window's size.
/// A camera may cover part of the window (<see cref="Viewport"/>: a sub camera, a cut-in), may shake
/// (<see cref="Shake"/>) and, for pixel art, may snap to whole screen pixels per art pixel
/// (<see cref="PixelSnap"/>); every conversion below sees the view as it is drawn.
/// </summary>
public sealed partial class Camera : Component
{
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public ClearMode ClearMode { get; set; } = ClearMode.Sky;
    public Color BackgroundColor { get; set; } = Color.FromHex("#314d79");

    public bool Orthographic
    {
        get => Projection == Projection.Orthographic;
        set => Projection = value ? Projection.Orthographic : Projection.Perspective;
    }

    /// <summary>The window's width over height: what the camera shows across.</summary>
    public float Aspect => Host.Screen.Aspect * (Viewport.Height > 0f ? Viewport.Width / Viewport.Height : 1f);

    /// <summary>
    /// How much taller than the camera's own size the view is: the whole reference view stays in
    /// sight whatever the window's shape, so a narrow window shows more above and below and a wide
    /// one shows more at the sides (its height is the camera's own); nothing laid out for 16:9 is
    /// cut. 1 at the reference shape and wider.
    /// </summary>
    public float HeightScale => HeightScaleFor(Aspect);

    public float HeightScaleFor(float aspect)
    {
        var s = Host.Screen;
        return s.ReferenceHeight <= 0 || aspect <= 0 ? 1f : MathF.Max(1f, s.ReferenceWidth / s.ReferenceHeight / aspect);
    }

    /// <summary>The active camera tagged "MainCamera" with the highest depth, else any active camera.</summary>
    public static Camera? Main(GameHost host)
    {
        Camera? best = null;
        foreach (var c in host.FindComponents<Camera>())
        {
            if (!c.Enabled || c.Tag != "MainCamera") continue;
            if (best is null || c.Depth > best.Depth) best = c;
        }
        return best ?? host.FindComponents<Camera>().FirstOrDefault(c => c.Enabled);
    }

    /// <summary>World to camera space: x right, y up, z forward (distance in front).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var camWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(ViewPosition);
            return Matrix4x4.Invert(camWorld, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCamera);
        var (nx, ny) = ToNdc(p);
        var s = Host.Screen;
        var v = Viewport;
        return new Vector3((v.X + (nx + 1f) * 0.5f * v.Width) * s.ReferenceWidth, (v.Y + (ny + 1f) * 0.5f * v.Height) * s.ReferenceHeight, p.Z);
    }

    /// <summary>The world point at <c>screen.Z</c> units in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (Orthographic) return ray.Origin + Transform.Forward * screen.Z;
        float cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * (screen.Z / MathF.Max(cos, 1e-6f));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = Host.Screen;
        var v = Viewport;
        float nx = (screen.X / s.ReferenceWidth - v.X) / v.Width * 2f - 1f;
        float ny = (screen.Y / s.ReferenceHeight - v.Y) / v.Height * 2f - 1f;
        var rot = Transform.Rotation;
        if (Orthographic)
        {
            float size = ViewOrthographicSize;
            var local = new Vector3(nx * size * Aspect, ny * size, 0f);
            return new Ray(ViewPosition + Vector3.Transform(local, rot), Transform.Forward);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * HeightScale;
        var dir = Vector3.Normalize(new Vector3(nx * t * Aspect, ny * t, 1f));
        return new Ray(ViewPosition, Vector3.Transform(dir, rot));
    }

    private (float x, float y) ToNdc(Vector3 cam)
    {
        if (Orthographic) return (cam.X / (ViewOrthographicSize * Aspect), cam.Y / ViewOrthographicSize);
        float t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * HeightScale;
        float z = MathF.Abs(cam.Z) < 1e-6f ? 1e-6f : cam.Z;
        return (cam.X / (z * t * Aspect), cam.Y / (z * t));
    }
}
