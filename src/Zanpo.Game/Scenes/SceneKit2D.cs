using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;

namespace Zanpo.Game.Scenes;

/// <summary>
/// The pieces a 2D game's scene is made of: the orthographic main camera (crisp for pixel art
/// when asked), sprites, sound objects that play when shown, particle bursts and world texts
/// that wait hidden until the game shows them. The 3D courses have <c>CourseKit</c> instead.
/// </summary>
public static class SceneKit2D
{
    /// <summary>How far in front of the stage the main camera stands, looking along +z.</summary>
    public const float CameraDepth = -10f;

    /// <summary>Particles a second of a looping burst.</summary>
    public const float BurstRate = 14f;

    /// <summary>How long each particle of a burst lives, in seconds.</summary>
    public const float BurstLifetime = 1.2f;

    /// <summary>How fast a one-time burst falls back; a looping one floats.</summary>
    public const float BurstGravity = 4f;

    /// <summary>
    /// "Main Camera", tagged "MainCamera": an orthographic view <paramref name="orthographicSize"/>
    /// units high above and below its centre, cleared to <paramref name="background"/>. Give
    /// <paramref name="pixelsPerUnit"/> for pixel art, so it is drawn in whole window pixels.
    /// </summary>
    public static Camera MainCamera(GameHost host, float orthographicSize, Color background, float pixelsPerUnit = 0f)
    {
        var cameraObject = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = orthographicSize;
        if (pixelsPerUnit > 0f) camera.PixelSnap = pixelsPerUnit;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A sprite drawn in <paramref name="order"/>, at a world position, or local to its parent.</summary>
    public static GameObject Sprite(GameHost host, string name, GameObject? parent, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var go = new GameObject(host, name, parent);
        if (parent is null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }

    /// <summary>An object whose source plays the bank's <paramref name="sound"/> each time it is shown.</summary>
    public static GameObject Sound(GameHost host, string name, GameObject? parent, string sound, bool active = true, bool loop = false)
    {
        var go = new GameObject(host, name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(sound);
        source.PlayOnEnable = true;
        source.Loop = loop;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// A hidden burst of particles of one colour fading out, that starts when shown: a flow while
    /// <paramref name="loop"/>, else <paramref name="count"/> at once, falling back.
    /// </summary>
    public static GameObject Effect(GameHost host, GameObject parent, string name, Vector3 localPosition, Color color,
        bool loop, int count, float speed, float size)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.LocalPosition = localPosition;
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = loop;
        e.Rate = BurstRate;
        e.Lifetime = BurstLifetime;
        e.SpeedMin = speed * 0.5f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.3f;
        e.Gravity = loop ? 0f : BurstGravity;
        e.PlayOnEnable = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>A hidden world text with an outline, such as a result over what the player chose.</summary>
    public static GameObject ResultText(GameHost host, GameObject parent, string name, string text, Vector3 localPosition,
        Color color, Color outline, float lineHeight)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.LocalPosition = localPosition;
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.Color = color;
        t.LineHeight = lineHeight;
        t.Outline = outline;
        go.SetActive(false);
        return go;
    }
}
