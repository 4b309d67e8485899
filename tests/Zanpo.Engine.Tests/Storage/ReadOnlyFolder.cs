using System.Diagnostics;

namespace Zanpo.Engine.Tests.Storage;

/// <summary>
/// Makes a folder and the files in it unwritable for as long as it lives, as a read-only disk
/// would be: by permissions, and where those do not bind (the tests run as root) by the
/// file system's immutable attribute.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string folder;
    private readonly string[] entries;
    private bool immutable;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        entries = [.. Directory.GetFiles(folder), folder];
        foreach (string entry in entries) File.SetUnixFileMode(entry, ReadOnly);
        if (CanWrite())
        {
            immutable = true;
            Chattr("+i");
            if (CanWrite()) throw new InvalidOperationException($"{folder} stays writable: neither permissions nor chattr +i bind here");
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        foreach (string entry in entries) File.SetUnixFileMode(entry, Writable);
    }

    private bool CanWrite()
    {
        string probe = Path.Combine(folder, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Chattr(string change)
    {
        var start = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(change);
        foreach (string entry in entries) start.ArgumentList.Add(entry);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"chattr {change} failed: {errors}");
    }
}
