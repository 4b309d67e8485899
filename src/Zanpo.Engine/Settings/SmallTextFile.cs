using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Zanpo.Engine.Settings;

/// <summary>What reading a small text file found.</summary>
public enum SmallFileOutcome { Read, Missing, Folder, NotRegularFile, TooLarge }

/// <summary>
/// Reads a small text file the player may have put anything at: only a regular file of sane size
/// is read. A folder, a pipe or a device is refused without touching it; a pipe is opened without
/// waiting for a writer, so a FIFO in its place cannot hang the start.
/// </summary>
public static class SmallTextFile
{
    /// <summary>No settings file of ours comes near this; anything larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    public static SmallFileOutcome TryRead(string path, out string text)
    {
        text = "";
        if (Directory.Exists(path)) return SmallFileOutcome.Folder;
        if (!File.Exists(path)) return SmallFileOutcome.Missing;
        using var handle = OpenWithoutWaiting(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        // Pipes, sockets and terminals cannot seek; a regular file always can.
        if (!stream.CanSeek || IsCharacterDevice(path)) return SmallFileOutcome.NotRegularFile;
        if (stream.Length > MaxBytes) return SmallFileOutcome.TooLarge;
        var buffer = new byte[MaxBytes + 1];
        int total = 0, n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        if (total > MaxBytes) return SmallFileOutcome.TooLarge;
        text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false).GetString(buffer, 0, total);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return SmallFileOutcome.Read;
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int nonBlock = OperatingSystem.IsLinux() ? 0x800 : 0x4; // O_NONBLOCK on Linux, on the BSDs and macOS
        int fd = Open(path, nonBlock);
        if (fd < 0) throw new IOException($"cannot open {path} (error {Marshal.GetLastPInvokeError()})");
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Devices such as /dev/zero seek but never end; they live under /dev.</summary>
    private static bool IsCharacterDevice(string path) =>
        !OperatingSystem.IsWindows() && Path.GetFullPath(path).StartsWith("/dev/", StringComparison.Ordinal);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
