using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Zanpo.Engine.Settings;

/// <summary>
/// Opens the store page in the desktop's browser. Only an absolute http or https address is
/// opened; it goes to the desktop's opener (xdg-open, open, explorer) as one argument, with no
/// shell in between, so nothing in the address can become a command. Failing to start is logged,
/// never thrown.
/// </summary>
public sealed class StorePageOpener
{
    private readonly Log log;
    private readonly IProcessStarter starter;
    private readonly DesktopPlatform platform;

    public StorePageOpener(Log log, IProcessStarter? starter = null, DesktopPlatform? platform = null)
    {
        this.log = log;
        this.starter = starter ?? new SystemProcessStarter();
        this.platform = platform ?? DesktopPlatforms.Current;
    }

    /// <summary>Starts the opener for the address; false (and a log line) when refused or when it fails to start.</summary>
    public bool Open(string? address)
    {
        if (!TryGetWebAddress(address, out var uri))
        {
            log.Warn($"the store page address \"{address}\" is not an absolute http or https address; nothing was opened");
            return false;
        }
        var startInfo = StartInfoFor(uri, platform);
        try
        {
            starter.Start(startInfo);
            log.Info($"opened the store page {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e)
        {
            log.Warn($"the store page could not be opened: {startInfo.FileName} failed to start ({e.Message})");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool TryGetWebAddress(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }

    /// <summary>The opener and its single argument for a platform; the shell is never used.</summary>
    public static ProcessStartInfo StartInfoFor(Uri address, DesktopPlatform platform)
    {
        string argument = address.AbsoluteUri;
        var startInfo = new ProcessStartInfo
        {
            FileName = platform switch
            {
                DesktopPlatform.Windows => "explorer.exe",
                DesktopPlatform.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // Explorer splits its command line at commas; an escaped comma means the same in an address.
        if (platform == DesktopPlatform.Windows) argument = argument.Replace(",", "%2C", StringComparison.Ordinal);
        startInfo.ArgumentList.Add(argument);
        return startInfo;
    }
}
