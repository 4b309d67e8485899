namespace Zanpo.Engine.Rendering;

/// <summary>The orthographic view as drawn: the part of the window, the shake, the pixel snap.</summary>
public sealed partial class Camera
{
    private double shakeStart, shakeEnd;
    private float shakeStrength;

    /// <summary>The part of the window this camera draws into; the whole window by default.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>
    /// The pixels per unit of the pixel art this orthographic camera shows, or 0 for none. When set,
    /// the camera shows a whole number of window pixels per art pixel (the largest that still shows
    /// at least <see cref="OrthographicSize"/>) and moves in whole window pixels, so pixel art stays
    /// crisp and does not shimmer at any window size.
    /// </summary>
    public float PixelSnap { get; set; }

    /// <summary>Window pixels per art pixel under <see cref="PixelSnap"/> (1 or more), else 0.</summary>
    public int PixelZoom
    {
        get
        {
            if (!Orthographic || PixelSnap <= 0f || !float.IsFinite(PixelSnap)) return 0;
            float heightPx = ViewportPixelHeight;
            return Math.Max(1, (int)MathF.Floor(heightPx / (2f * MathF.Max(OrthographicSize * HeightScale, 1e-4f) * PixelSnap) + 1e-4f));
        }
    }

    /// <summary>Half the visible height as drawn: <see cref="OrthographicSize"/>, or the snapped size under <see cref="PixelSnap"/>.</summary>
    public float ViewOrthographicSize
    {
        get
        {
            int zoom = PixelZoom;
            return zoom == 0 ? OrthographicSize * HeightScale : ViewportPixelHeight / (2f * zoom * PixelSnap);
        }
    }

    /// <summary>World units one window pixel covers in this orthographic view.</summary>
    public float WorldUnitsPerPixel => 2f * ViewOrthographicSize / MathF.Max(1f, ViewportPixelHeight);

    /// <summary>Where the view is taken from: the object's position with the shake, snapped to window pixels under <see cref="PixelSnap"/>.</summary>
    public Vector3 ViewPosition
    {
        get
        {
            var p = Transform.Position + ShakeOffset;
            if (PixelZoom == 0) return p;
            // Snap the view's lower left corner, so an odd window size still puts art pixels on pixel edges.
            float unit = WorldUnitsPerPixel;
            float halfH = ViewOrthographicSize, halfW = halfH * Aspect;
            float left = MathF.Round((p.X - halfW) / unit) * unit;
            float bottom = MathF.Round((p.Y - halfH) / unit) * unit;
            return new Vector3(left + halfW, bottom + halfH, p.Z);
        }
    }

    /// <summary>The world rectangle an unrotated orthographic camera shows: (min x, min y, max x, max y).</summary>
    public Vector4 VisibleWorldBounds
    {
        get
        {
            var p = ViewPosition;
            float halfH = ViewOrthographicSize, halfW = halfH * Aspect;
            return new Vector4(p.X - halfW, p.Y - halfH, p.X + halfW, p.Y + halfH);
        }
    }

    /// <summary>Shakes the view (not the object) by up to <paramref name="strength"/> world units, fading out over <paramref name="duration"/> seconds.</summary>
    public void Shake(float duration, float strength)
    {
        if (!float.IsFinite(duration) || !float.IsFinite(strength) || duration <= 0f) return;
        shakeStart = Host.Time.Time;
        shakeEnd = shakeStart + duration;
        shakeStrength = MathF.Abs(strength);
    }

    public bool IsShaking => Host.Time.Time < shakeEnd;

    /// <summary>The shake's offset now: two incommensurate waves, fading linearly, the same for the same clock.</summary>
    public Vector3 ShakeOffset
    {
        get
        {
            double now = Host.Time.Time;
            if (now >= shakeEnd || shakeEnd <= shakeStart) return Vector3.Zero;
            float fade = (float)((shakeEnd - now) / (shakeEnd - shakeStart));
            float t = (float)(now - shakeStart);
            float a = shakeStrength * fade;
            return new Vector3(a * MathF.Sin(t * 71f), a * MathF.Sin(t * 53f + 1.3f), 0f);
        }
    }

    private float ViewportPixelHeight => MathF.Max(1f, Host.Screen.Height * Viewport.Height);
}
