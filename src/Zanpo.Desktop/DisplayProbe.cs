using System.Runtime.InteropServices;

namespace Zanpo.Desktop;

/// <summary>
/// Checks that the X display answers before raylib is asked for a window: raylib crashes the
/// process when it cannot open the display, and a busy X server (a virtual one still drawing the
/// last window's frames) may refuse a connection for a moment, so the check waits a little.
/// Xlib's own line for each refused try is kept off the terminal; the caller prints one message.
/// The probe's connection is held until the window is open: an X server whose last client leaves
/// resets itself and refuses connections meanwhile, so closing the probe would make the display
/// refuse raylib in the very next instant (which raylib does not survive).
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Waits for the display; on success <paramref name="held"/> keeps a connection open until disposed.</summary>
    public static bool WaitForDisplay(TimeSpan patience, out IDisposable held, out string error)
    {
        error = "";
        held = new HeldConnection(IntPtr.Zero);
        if (!OperatingSystem.IsLinux()) return true;
        var deadline = DateTime.UtcNow + patience;
        try
        {
            while (true)
            {
                var display = QuietNativeErrors.Run(() => XOpenDisplay(IntPtr.Zero));
                if (display != IntPtr.Zero)
                {
                    held = new HeldConnection(display);
                    return true;
                }
                if (DateTime.UtcNow >= deadline) break;
                Thread.Sleep(50);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib there is nothing to ask; raylib will say what it finds.
            return true;
        }
        error = $"the display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer; use --headless, or run under xvfb-run";
        return false;
    }

    private sealed class HeldConnection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
