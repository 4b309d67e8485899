using Raylib_cs;
using Zanpo.Engine;
using Color = Raylib_cs.Color;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>raylib holds one window per process, so every test that opens one runs in this collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>
/// The real window on the (virtual) display, shown for one host. One window serves every test of
/// the process: raylib has one window per process, and reopening it quickly after a window has
/// flooded a virtual X server with frames can fail to connect.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private static DesktopWindow? shared;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zanpo-window-" + Guid.NewGuid().ToString("N"));

    public WindowSession(GameHost host)
    {
        AssertDisplay();
        Host = host;
        if (shared is null)
        {
            Assert.True(DesktopWindow.TryOpen(host, out var window, out var error, Width, Height, "Zanpo test"), error);
            shared = window!;
        }
        else
        {
            shared.Show(host);
        }
        Window = shared;
        Window.ReadDevices = false;
        Window.FixedFrameSeconds = 1.0 / 60.0;
    }

    public GameHost Host { get; }
    public DesktopWindow Window { get; }

    /// <summary>Window tests fail, never pass silently, without a display.</summary>
    public static void AssertDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need a display; run them under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test tests/Zanpo.Desktop.Tests");

    /// <summary>Runs frames (at 1/60 s, ignoring the real mouse) and returns a screenshot of the last.</summary>
    public Picture Shoot(int frames = 2)
    {
        for (int i = 0; i < frames; i++) Window.RunFrame();
        var path = Path.Combine(folder, "shot.png");
        Assert.True(Window.TakeScreenshot(path, out var error), error);
        return Picture.Load(path);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}

/// <summary>The pixels of a PNG, read back through raylib, with the questions the tests ask of them.</summary>
public sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => pixels[y * Width + x];

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"the screenshot {path} could not be read back");
        var copy = new Color[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                copy[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
        var picture = new Picture(image.Width, image.Height, copy);
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>The pixels matching <paramref name="match"/> in a region (whole picture by default).</summary>
    public List<(int X, int Y, Color C)> Where(Func<Color, bool> match, Rectangle? region = null)
    {
        var r = region ?? new Rectangle(0, 0, Width, Height);
        var found = new List<(int, int, Color)>();
        int x0 = Math.Max(0, (int)r.X), y0 = Math.Max(0, (int)r.Y);
        int x1 = Math.Min(Width, (int)(r.X + r.Width)), y1 = Math.Min(Height, (int)(r.Y + r.Height));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y])) found.Add((x, y, this[x, y]));
        return found;
    }

    public static bool Reddish(Color c) => c.R > c.G + 40 && c.R > c.B + 40;
    public static bool Bluish(Color c) => c.B > c.R + 40 && c.B > c.G + 40;
    public static bool Magenta(Color c) => c.R > 180 && c.B > 180 && c.G < 90;

    public static bool Near(Color a, Color b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
