using System.Runtime.InteropServices;

namespace Zanpo.Desktop;

/// <summary>
/// Points the process's native standard error at /dev/null while a block runs: native libraries
/// write lines of their own there (the sound library's device probe dozens when there is no sound
/// card, Xlib one per refused connection), and the game says what matters in one line instead.
/// Does nothing where there is no POSIX libc.
/// </summary>
internal static class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action) => Run(() => { action(); return true; });

    public static T Run<T>(Func<T> action)
    {
        int saved = -1, sink = -1;
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                Console.Error.Flush();
                saved = Dup(StandardError);
                sink = Open("/dev/null", WriteOnly);
                if (saved < 0 || sink < 0 || Dup2(sink, StandardError) < 0) Restore(ref saved, ref sink);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                saved = sink = -1;
            }
        }
        try { return action(); }
        finally { Restore(ref saved, ref sink); }
    }

    private static void Restore(ref int saved, ref int sink)
    {
        if (saved >= 0)
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
        if (sink >= 0) Close(sink);
        saved = sink = -1;
    }

    [DllImport("libc", EntryPoint = "dup")] private static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2")] private static extern int Dup2(int from, int to);
    [DllImport("libc", EntryPoint = "open")] private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", EntryPoint = "close")] private static extern int Close(int fd);
}
