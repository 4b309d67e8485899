using Raylib_cs;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.Automation;
using Zanpo.Engine.Settings;
using RImage = Raylib_cs.Image;

namespace Zanpo.Desktop;

/// <summary>
/// The game's window and its frame loop: read the devices into the host's input, step the host,
/// draw, present, wait. It honours the scene's target frame rate (60 when none is asked), F11 and
/// <see cref="Screen.FullScreen"/> for full screen, and keeps <see cref="Screen"/> at the render
/// size. raylib has one window per process, so only one can be open at a time.
/// </summary>
public sealed class DesktopWindow : IFrameDriver, IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string DefaultTitle = "Zanpo";
    private const int DefaultFrameRate = 60;
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(3);

    private static DesktopWindow? open;

    private GameHost host;
    private readonly InputMapper input = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private double frameStartedAt = double.NaN;
    private bool disposed;

    private DesktopWindow(GameHost host)
    {
        this.host = host;
        Renderer = new Renderer(host.Log);
        SyncScreenSize();
    }

    public Renderer Renderer { get; }

    /// <summary>The host this window steps and shows.</summary>
    public GameHost Host => host;

    /// <summary>False while a script drives the input, so the real mouse does not fight it.</summary>
    public bool ReadDevices { get; set; } = true;

    /// <summary>When set, every frame steps the host by this many seconds instead of the measured frame time.</summary>
    public double? FixedFrameSeconds { get; set; }

    /// <summary>True once the player has asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window on the display; false with a reason when there is no display or a window is open already.</summary>
    public static bool TryOpen(GameHost host, out DesktopWindow? window, out string error, int width = DefaultWidth, int height = DefaultHeight, string title = DefaultTitle)
    {
        window = null;
        error = "";
        if (open is not null)
        {
            error = "a window is already open in this process";
            return false;
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "there is no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run";
            return false;
        }
        IDisposable? probe = null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !DisplayProbe.WaitForDisplay(DisplayPatience, out probe, out error))
            return false;
        using var heldUntilOpen = probe;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            error = "the window could not be opened (no OpenGL 3.3 display?)";
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window paces its own frames so it can poll the devices while it waits.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(320, 180);
        host.IsHeadless = false;
        window = new DesktopWindow(host);
        open = window;
        return true;
    }

    /// <summary>
    /// Shows another host in this window from the next frame. A process has one raylib window and
    /// reopening it in quick succession can fail on a busy X server, so tests keep one open.
    /// </summary>
    public void Show(GameHost other)
    {
        host.Input.ReleaseAll();
        host = other;
        host.IsHeadless = false;
        SyncScreenSize();
    }

    /// <summary>Runs after each step of the host (the sound output pumps the mixer here).</summary>
    public Action? AfterStep { get; set; }

    /// <summary>
    /// One frame: devices, the host's step, full screen requests, drawing, then the wait for the
    /// next frame, during which the devices are polled every millisecond so that a click or a key
    /// tap shorter than a frame is still seen.
    /// </summary>
    public void RunFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        double frameSeconds = double.IsNaN(frameStartedAt) ? 1.0 / DefaultFrameRate : now - frameStartedAt;
        frameStartedAt = now;
        if (ReadDevices)
        {
            input.Read(host.Input, PixelScaleX, PixelScaleY);
            if (host.Input.GetKeyDown(Engine.Input.Key.F11))
            {
                host.Screen.FullScreen = !host.Screen.FullScreen;
                host.Service<PlayerSettings>().FollowScreen();
            }
        }
        SyncScreenSize();
        host.Step(FixedFrameSeconds ?? frameSeconds);
        AfterStep?.Invoke();
        ApplyFullScreen();
        SyncScreenSize();

        Raylib.BeginDrawing();
        Renderer.Draw(host);
        Raylib.EndDrawing();
        WaitForNextFrame();
    }

    /// <summary>raylib polls once as the frame is presented; until the next frame is due, poll again every millisecond.</summary>
    private void WaitForNextFrame()
    {
        int wanted = host.Time.TargetFrameRate > 0 ? host.Time.TargetFrameRate : DefaultFrameRate;
        double due = frameStartedAt + 1.0 / wanted;
        if (ReadDevices) input.Poll(PixelScaleX, PixelScaleY);
        while (clock.Elapsed.TotalSeconds < due)
        {
            if (due - clock.Elapsed.TotalSeconds > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(200);
            if (ReadDevices) PollDevices();
        }
    }

    /// <summary>Asks raylib for the devices' events and queues what changed for the next frame.</summary>
    internal void PollDevices()
    {
        Raylib.PollInputEvents();
        input.Poll(PixelScaleX, PixelScaleY);
    }

    private static float PixelScaleX => PixelScale(Raylib.GetRenderWidth(), Raylib.GetScreenWidth());

    private static float PixelScaleY => PixelScale(Raylib.GetRenderHeight(), Raylib.GetScreenHeight());

    /// <summary>Draws the current state again and writes it as a PNG; the file's folder is made when missing.</summary>
    public bool TakeScreenshot(string path, out string error)
    {
        error = "";
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write {path}: {e.Message}";
            return false;
        }
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"screenshots are PNG files: {path} should end in .png";
            return false;
        }

        // The back buffer is read before it is presented: after EndDrawing its contents are undefined.
        SyncScreenSize();
        Raylib.BeginDrawing();
        Renderer.Draw(host);
        RImage image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (!written) error = $"cannot write {path}";
        return written;
    }

    /// <summary>Puts the window where the settings say it last was (the size is given when it opens).</summary>
    public void PlaceFrom(GameSettings settings)
    {
        if (settings.WindowPosition is not { } at) return;
        Raylib.SetWindowPosition(at.X, at.Y);
    }

    /// <summary>
    /// Writes the window's size and place to the settings when they changed, so the next run opens
    /// it there. A full-screen window keeps the windowed place it had.
    /// </summary>
    public void RememberPlaceIn(GameSettings settings)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized()) return;
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var p = Raylib.GetWindowPosition();
        (int X, int Y) at = ((int)p.X, (int)p.Y);
        if (size.Item1 < GameSettings.MinWindowWidth || size.Item2 < GameSettings.MinWindowHeight) return;
        if (settings.WindowSize == size && settings.WindowPosition == at) return;
        settings.WindowSize = size;
        settings.WindowPosition = at;
        if (settings.FilePath is not null) settings.Save();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Renderer.Dispose();
        Raylib.CloseWindow();
        open = null;
    }

    private void SyncScreenSize()
    {
        host.Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        host.Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
    }

    /// <summary>Full screen is borderless at the desktop's resolution, so leaving it restores the window as it was.</summary>
    private void ApplyFullScreen()
    {
        bool isFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (host.Screen.FullScreen != isFull) Raylib.ToggleBorderlessWindowed();
    }

    private static float PixelScale(int renderSize, int screenSize) => screenSize > 0 ? renderSize / (float)screenSize : 1f;
}
