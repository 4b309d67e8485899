using Zanpo.Desktop.Audio;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Automation;
using Zanpo.Engine.Settings;
using Zanpo.Engine.Storage;
using Zanpo.Game;

namespace Zanpo.Desktop;

/// <summary>
/// Runs the program for a set of options: makes the host on the saved store, opens the window
/// (or not), loads the first scene and runs frames, a script, or until the window closes.
/// Exit codes: 0 done, 1 a script expectation failed or the run itself failed, 2 bad usage.
/// </summary>
public static class GameLauncher
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    /// <summary>Frames a headless run makes when neither --frames nor --script says otherwise.</summary>
    public const int DefaultHeadlessFrames = 60;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            errors.WriteLine($"zanpo: {error}");
            return BadUsage;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return Ok;
        }

        string? scriptText = null;
        if (options.Script is { } scriptPath)
        {
            try { scriptText = File.ReadAllText(scriptPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.WriteLine($"zanpo: cannot read the script {scriptPath}: {e.Message}");
                return BadUsage;
            }
        }

        var log = new Log { Echo = errors };
        using var store = SqliteSaveStore.Open(options.SaveDir ?? SqliteSaveStore.DefaultDirectory(), log);
        var host = new GameHost(store, options.Seed, log) { IsHeadless = options.Headless };
        ApplySettings(host, GameSettings.Load(store.Folder, log));
        GameSetup.Configure(host);

        string scene = options.Scene ?? GameSetup.FirstScene;
        if (!host.Scenes.IsRegistered(scene))
        {
            var known = host.Scenes.Names.Order(StringComparer.Ordinal).Select(n => $"\"{n}\"").ToList();
            errors.WriteLine($"zanpo: there is no scene named \"{scene}\"; known scenes: {(known.Count > 0 ? string.Join(", ", known) : "(none)")}");
            return BadUsage;
        }

        DesktopWindow? window = null;
        RaylibAudioOutput? sound = null;
        try
        {
            IFrameDriver driver;
            if (options.Headless)
            {
                host.Screen.Width = DesktopWindow.DefaultWidth;
                host.Screen.Height = DesktopWindow.DefaultHeight;
                driver = new HeadlessFrameDriver(host);
                if (options.Screenshot is not null) log.Warn("screenshots need a window: --screenshot is ignored under --headless");
            }
            else
            {
                // The window opens as it last closed unless the command line asks for a size.
                var (width, height) = options.WindowSize ?? host.Settings.WindowSize;
                var building = BuildWhileTheWindowOpens(host, scene, width, height);
                bool opened = DesktopWindow.TryOpen(host, out window, out var windowError, width, height);
                building.GetAwaiter().GetResult();
                if (!opened)
                {
                    errors.WriteLine($"zanpo: {windowError}");
                    return Failed;
                }
                window!.PlaceFrom(host.Settings);
                driver = window!;
                sound = RaylibAudioOutput.Open(host.Service<AudioSystem>(), log);
                window!.AfterStep = sound.Pump;
            }

            if (options.Headless) host.LoadSceneNow(scene);
            int code = scriptText is not null
                ? RunScript(host, driver, window, scriptText, options.Script!, output, errors)
                : RunFrames(driver, window, options.Frames ?? (options.Headless ? DefaultHeadlessFrames : null));

            if (code == Ok && window is not null && options.Screenshot is { } shot)
            {
                if (window.TakeScreenshot(shot, out var shotError)) log.Info($"screenshot written to {Path.GetFullPath(shot)}");
                else
                {
                    errors.WriteLine($"zanpo: {shotError}");
                    code = Failed;
                }
            }
            return code;
        }
        finally
        {
            store.Save();
            sound?.Dispose();
            window?.RememberPlaceIn(host.Settings);
            window?.Dispose();
        }
    }

    /// <summary>
    /// Builds the first scene on a worker while this thread opens the window, its shaders and its
    /// font: the two take about as long, and neither needs the other. Until the build is awaited
    /// the window touches the host only to set its screen size and headless flag.
    /// </summary>
    private static Task BuildWhileTheWindowOpens(GameHost host, string scene, int width, int height)
    {
        host.Screen.Width = width;
        host.Screen.Height = height;
        return Task.Run(() => host.LoadSceneNow(scene));
    }

    /// <summary>The player's settings file: ads readiness, the game identifier, volumes and the window mode.</summary>
    internal static void ApplySettings(GameHost host, GameSettings settings)
    {
        host.Settings = settings;
        settings.ApplyTo(host.Service<AdsService>());
        settings.ApplyTo(host.Screen);
        var audio = host.Service<AudioSystem>();
        audio.MasterVolume = settings.MasterVolume;
        audio.MusicVolume = settings.MusicVolume;
    }

    private static int RunFrames(IFrameDriver driver, DesktopWindow? window, int? frames)
    {
        for (int i = 0; frames is null || i < frames; i++)
        {
            if (window is not null && window.CloseRequested) break;
            driver.RunFrame();
        }
        return Ok;
    }

    private static int RunScript(GameHost host, IFrameDriver driver, DesktopWindow? window, string text, string fileName, TextWriter output, TextWriter errors)
    {
        if (window is not null)
        {
            // Scripts drive the input themselves and step at 1/60 s, with or without a window.
            window.ReadDevices = false;
            window.FixedFrameSeconds = HeadlessFrameDriver.FrameSeconds;
        }
        return ScriptMode.Run(host, driver, text, fileName, output, errors);
    }
}
