using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zanpo.Engine.Storage;

namespace Zanpo.Engine.Tests.Storage;

public sealed class SqliteSaveStoreTests
{
    private readonly Log log = new() { Echo = null };

    [Fact]
    public void Only_saved_values_survive_a_reopen()
    {
        using var temp = new TempFolder();
        string folder = temp.Combine("not", "made", "yet");

        using (var store = SqliteSaveStore.Open(folder, log))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("coins", 1);
            store.SetFloat("volume", 0.5f);
            store.Save();
            store.SetInt("coins", 2);
            store.SetInt("gems", 3);
        }

        Assert.True(File.Exists(Path.Combine(folder, SqliteSaveStore.FileName)));
        using (var store = SqliteSaveStore.Open(folder, log))
        {
            Assert.Equal(new Dictionary<string, object> { ["coins"] = 1, ["volume"] = 0.5f }, store.Snapshot());
        }

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("/data", "/home/ann", "/data/zanpo")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/zanpo")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/zanpo")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/zanpo")]
    public void Default_folder_follows_the_xdg_data_home(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, SqliteSaveStore.DefaultDirectory(xdgDataHome, home));
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "garbage", "text", "truncated to 50 bytes", "truncated to one page", "truncated to half", "scribbled over",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Unreadable_file_is_moved_aside_intact_and_a_fresh_store_starts(string damage)
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, SqliteSaveStore.FileName);
        byte[] damaged = MakeDamagedFile(damage, temp);
        File.WriteAllBytes(path, damaged);
        byte[] companion = Enumerable.Repeat((byte)0xAB, 1000).ToArray();
        File.WriteAllBytes(path + "-wal", companion);
        File.WriteAllBytes(path + "-shm", companion);

        using (var store = SqliteSaveStore.Open(temp.Path, log))
        {
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Snapshot());
            store.SetInt("coins", 7);
            store.Save();
        }

        string aside = Assert.Single(Directory.GetFiles(temp.Path, "zanpo.db.damaged-*"));
        Assert.Matches(@"zanpo\.db\.damaged-\d{8}-\d{6}$", aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        foreach (string leftover in new[] { path + "-wal", path + "-shm" })
            Assert.False(File.Exists(leftover) && File.ReadAllBytes(leftover).SequenceEqual(companion), leftover + " was kept");
        string line = Assert.Single(log.Lines);
        Assert.Contains(path + " ", line);
        Assert.Contains(aside, line);

        using (var store = SqliteSaveStore.Open(temp.Path, log))
        {
            Assert.Equal(7, store.GetInt("coins"));
        }

        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, SqliteSaveStore.FileName);
        var clock = () => new DateTime(2031, 2, 3, 4, 5, 6);

        File.WriteAllText(path, "first damaged file");
        SqliteSaveStore.Open(temp.Path, log, clock).Dispose();
        File.WriteAllText(path, "second damaged file");
        SqliteSaveStore.Open(temp.Path, log, clock).Dispose();

        Assert.Equal("first damaged file", File.ReadAllText(path + ".damaged-20310203-040506"));
        Assert.Equal("second damaged file", File.ReadAllText(path + ".damaged-20310203-040506-2"));
        Assert.Equal(2, log.Lines.Count);
    }

    public static TheoryData<string> UnusableFolders => new() { "under a regular file", "inside /proc", "store file is a folder" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Folder_that_cannot_be_written_keeps_progress_in_memory_and_says_so_once(string how)
    {
        using var temp = new TempFolder();
        string folder = how switch
        {
            "under a regular file" => temp.Combine("a-file", "zanpo"),
            "inside /proc" => "/proc/zanpo-test-" + Guid.NewGuid().ToString("N"),
            _ => temp.Combine("zanpo"),
        };
        File.WriteAllText(temp.Combine("a-file"), "not a folder");
        Directory.CreateDirectory(temp.Combine("zanpo", SqliteSaveStore.FileName));

        for (int session = 0; session < 2; session++)
        {
            using var store = SqliteSaveStore.Open(folder, log);
            Assert.False(store.IsPersistent);
            store.SetInt("coins", 5);
            store.Save();
            store.SetFloat("volume", 0.5f);
            store.Save();
            Assert.Equal(new Dictionary<string, object> { ["coins"] = 5, ["volume"] = 0.5f }, store.Snapshot());
        }

        string line = Assert.Single(log.Lines);
        Assert.Contains("cannot be saved", line);
        Assert.Contains(folder, line);
    }

    [Fact]
    public void Save_that_fails_on_disk_keeps_values_in_memory_writes_nothing_and_succeeds_later()
    {
        using var temp = new TempFolder();
        using var store = SqliteSaveStore.Open(temp.Path, log);
        store.SetInt("seed", 1);
        store.Save();
        // The store may not grow: the next large Save meets a full disk.
        Pragma(store, "PRAGMA max_page_count = " + Pragma(store, "PRAGMA page_count"));

        string Key(int i) => $"level-{i}-" + new string('x', 100);
        for (int i = 0; i < 500; i++) store.SetInt(Key(i), i);
        store.Save();
        store.SetInt("seed", 2);
        store.Save();

        string line = Assert.Single(log.Lines);
        Assert.Contains(store.FilePath, line);
        Assert.Contains("failed", line);
        Assert.Equal(2, store.GetInt("seed"));
        Assert.Equal(499, store.GetInt(Key(499)));
        Assert.Equal(1L, CountRowsFromOutside(store.FilePath));

        Pragma(store, "PRAGMA max_page_count = 1073741823");
        store.Save();

        Assert.Equal(501L, CountRowsFromOutside(store.FilePath));
        Assert.Single(log.Lines);
    }

    private static long Pragma(SqliteSaveStore store, string sql)
    {
        using var command = store.ConnectionForTests!.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private static long CountRowsFromOutside(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM saved_values";
        return (long)command.ExecuteScalar()!;
    }

    private byte[] MakeDamagedFile(string damage, TempFolder temp)
    {
        var random = new Random(26);
        if (damage == "garbage")
        {
            var bytes = new byte[8192];
            random.NextBytes(bytes);
            return bytes;
        }

        if (damage == "text") return "my notes, not a save file\n"u8.ToArray();

        // A sound store of a few dozen pages, then spoiled.
        string source = temp.Combine("sound");
        using (var store = SqliteSaveStore.Open(source, log))
        {
            for (int i = 0; i < 4000; i++) store.SetInt($"level-{i:D4}-best", i);
            store.Save();
        }

        byte[] sound = File.ReadAllBytes(Path.Combine(source, SqliteSaveStore.FileName));
        Assert.True(sound.Length >= 16 * 4096, $"expected a store of many pages, not {sound.Length} bytes");
        switch (damage)
        {
            case "truncated to 50 bytes": return sound[..50];
            case "truncated to one page": return sound[..4096];
            case "truncated to half": return sound[..(sound.Length / 2)];
            default:
                random.NextBytes(sound.AsSpan(4096 * 4, 4096 * 4));
                return sound;
        }
    }
}
