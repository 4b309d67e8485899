/*
 * Covers the settings file from text to running game: parsing, fallback to defaults, saving, and
 * handing values to the ads service and the screen. Parse works on a string, while Load and Save
 * go through a folder, which the tests take from TempFolder so that real files are used. A bad
 * value must cost only itself: it leaves one log line and its default, and the other keys keep
 * what they were given. Saving edits the player's text and does not rebuild it, so comments,
 * unknown keys and malformed lines have to survive.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Settings;
using Zanpo.Engine.Tests.Storage;

namespace Zanpo.Engine.Tests.Settings;

public sealed class GameSettingsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty and its
    /// lines can be counted exactly.
    /// </summary>
    private readonly Log log = new() { Echo = null };

    [Fact]
    public void A_missing_file_gives_the_defaults_and_writes_nothing()
    {
        using var temp = new TempFolder();
        var s = GameSettings.Load(temp.Path, log);

        Assert.Equal(AdsService.PlaceholderGameId, s.GameId);
        Assert.Equal("", s.StoreUrl);
        Assert.Equal(AdsMode.Always, s.Ads);
        Assert.Equal(1f, s.MasterVolume);
        Assert.Equal(1f, s.MusicVolume);
        Assert.Equal(WindowMode.Windowed, s.Window);
        // Loading must not create the file as a side effect; the folder is still empty afterwards.
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Every_key_is_read_with_comments_spaces_case_and_quotes_allowed()
    {
        // The sample mixes indentation, a missing space after the equals sign, an upper case key,
        // a quoted value and a blank line. The address also contains an equals sign, so a line may
        // be split only at the first one.
        var s = GameSettings.Parse(
            """
            # the player's settings
              GAME_ID=  abc-123_x.9
            store_url = "https://example.com/apps/zanpo?id=1"

            ads = cooldown 45.5
            master_volume = 0.25
            music_volume=0
            window = FullScreen
            window_size = 1600x900
            window_position = -1280, 40
            """, log);

        Assert.Equal("abc-123_x.9", s.GameId);
        Assert.Equal("https://example.com/apps/zanpo?id=1", s.StoreUrl);
        Assert.Equal(AdsMode.Cooldown(45.5f), s.Ads);
        Assert.Equal(0.25f, s.MasterVolume);
        Assert.Equal(0f, s.MusicVolume);
        Assert.Equal(WindowMode.Fullscreen, s.Window);
        Assert.Equal((1600, 900), s.WindowSize);
        Assert.Equal((-1280, 40), s.WindowPosition);
        // An empty log shows that none of these spellings counts as a mistake, not even the
        // comment or the blank line.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The third column is the default as text, since it is looked for both in the log line and in
    /// the saved text. Some values are well formed but still refused: 100x100 as a window size, 1.5
    /// as a volume, and 99999999999, which is beyond a 32-bit integer and must be logged, not
    /// thrown.
    /// </summary>
    [Theory]
    [InlineData("game_id", "", "0000000")]
    [InlineData("game_id", "id with spaces", "0000000")]
    [InlineData("store_url", "javascript:alert(1)", "")]
    [InlineData("store_url", "example.com/page", "")]
    [InlineData("ads", "sometimes", "always")]
    [InlineData("ads", "cooldown -3", "always")]
    [InlineData("master_volume", "loud", "1")]
    [InlineData("master_volume", "1.5", "1")]
    [InlineData("music_volume", "0,5", "1")]
    [InlineData("music_volume", "NaN", "1")]
    [InlineData("window", "maximised", "windowed")]
    [InlineData("window_size", "big", "1280x720")]
    [InlineData("window_size", "100x100", "1280x720")]
    [InlineData("window_size", "1280x720x3", "1280x720")]
    [InlineData("window_position", "left", "centered")]
    [InlineData("window_position", "10,99999999999", "centered")]
    public void A_bad_value_logs_one_line_naming_key_value_and_default_and_takes_the_default(string key, string value, string fallback)
    {
        var s = GameSettings.Parse($"master_volume = 0.5\n{key} = {value}\n", log);

        var line = Assert.Single(log.Lines);
        Assert.Contains("line 2", line);
        Assert.Contains(key, line);
        Assert.Contains($"\"{value}\"", line);
        Assert.Contains($"default \"{fallback}\"", line);
        Assert.Contains($"{key} = {fallback}\n", s.ToText());
        if (key != "master_volume") Assert.Equal(0.5f, s.MasterVolume);
    }

    [Fact]
    public void An_unknown_key_is_logged_once_and_kept()
    {
        var s = GameSettings.Parse("colour = red\ncolour = blue\n", log);

        // The key occurs twice but is reported once. The last value wins in UnknownKeys, while
        // both lines stay in the text.
        Assert.Single(log.Lines, l => l.Contains("unknown key \"colour\""));
        Assert.Equal("blue", s.UnknownKeys["colour"]);
        Assert.Contains("colour = red\ncolour = blue\n", s.ToText());
    }

    [Fact]
    public void Saving_keeps_the_players_lines_updates_values_in_place_and_adds_missing_keys()
    {
        using var temp = new TempFolder();
        // Windows line endings go in and plain newlines are expected back, so a save normalises
        // them.
        File.WriteAllText(Path.Combine(temp.Path, GameSettings.FileName),
            "# my settings\r\nmaster_volume = 0.3\r\nfavourite = zanpo\r\nnot a pair\r\n");
        var s = GameSettings.Load(temp.Path, log);
        s.MasterVolume = 0.8f;
        s.Window = WindowMode.Fullscreen;

        Assert.True(s.Save());
        string text = File.ReadAllText(Path.Combine(temp.Path, GameSettings.FileName));
        // The volume changes on its own line, and the line that is no key and value pair stays
        // where it was. Keys the file lacked, such as window and game_id, are looked for anywhere
        // in the text.
        Assert.StartsWith("# my settings\nmaster_volume = 0.8\nfavourite = zanpo\nnot a pair\n", text);
        Assert.Contains("window = fullscreen\n", text);
        Assert.Contains("game_id = 0000000\n", text);

        var again = GameSettings.Load(temp.Path, log);
        Assert.Equal(0.8f, again.MasterVolume);
        Assert.Equal(WindowMode.Fullscreen, again.Window);
        Assert.Equal("zanpo", again.UnknownKeys["favourite"]);
    }

    [Fact]
    public void A_fresh_save_reads_back_the_same_values()
    {
        using var temp = new TempFolder();
        // The test does not create this nested folder, so Save has to do it before it can write.
        var s = new GameSettings(temp.Combine("made", "on", "save"), log)
        {
            GameId = "5551234",
            StoreUrl = "https://example.com/zanpo",
            Ads = AdsMode.Cooldown(30),
            MusicVolume = 0.125f,
            WindowSize = (800, 600),
            WindowPosition = (12, -3),
        };
        Assert.True(s.Save());

        var again = GameSettings.Load(temp.Combine("made", "on", "save"), log);
        Assert.Equal(("5551234", "https://example.com/zanpo", AdsMode.Cooldown(30), 0.125f),
                     (again.GameId, again.StoreUrl, again.Ads, again.MusicVolume));
        Assert.Equal(((800, 600), (12, -3)), (again.WindowSize, again.WindowPosition!.Value));
        Assert.DoesNotContain(log.Lines, l => l.Contains("is not"));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_reported_not_thrown()
    {
        using var temp = new TempFolder();
        // A plain file stands where a parent folder is needed, so the save fails whatever rights
        // the user running the tests has.
        string blocker = temp.Combine("a-file");
        File.WriteAllText(blocker, "");
        var s = new GameSettings(Path.Combine(blocker, "settings-folder"), log);

        Assert.False(s.Save());
        Assert.Contains(log.Lines, l => l.Contains("could not be saved"));
    }

    [Fact]
    public void Applying_gives_the_ads_service_its_id_and_mode_and_the_screen_its_window()
    {
        var host = new GameHost(log: log);
        var s = GameSettings.Parse("game_id = 7654321\nads = never\nwindow = fullscreen\n", log);
        var ads = host.Service<AdsService>();

        s.ApplyTo(ads);
        s.ApplyTo(host.Screen);

        Assert.Equal("7654321", ads.GameId);
        Assert.False(ads.IsReady());
        Assert.True(host.Screen.FullScreen);
    }
}
