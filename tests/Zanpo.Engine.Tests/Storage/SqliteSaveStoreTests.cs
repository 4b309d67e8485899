/*
 * Checks how the SQLite store behaves when files or folders go wrong: damage, unwritable places
 * and a full disk. The store answers such trouble by moving the file aside or by carrying on in
 * memory, with a line in the log instead of an exception. Tests therefore check three things
 * together: the values, the files on disk and the number of log lines. The helpers at the end make
 * the damaged files and look into the database from outside the store.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zanpo.Engine.Storage;

namespace Zanpo.Engine.Tests.Storage;

public sealed class SqliteSaveStoreTests
{
    /// <summary>
    /// Each test case gets its own log, and all stores it opens share it, so line counts cover the
    /// whole case.
    /// </summary>
    private readonly Log log = new() { Echo = null };

    [Fact]
    public void Only_saved_values_survive_a_reopen()
    {
        using var temp = new TempFolder();
        // Three levels that do not exist yet: Open has to create them all.
        string folder = temp.Combine("not", "made", "yet");

        using (var store = SqliteSaveStore.Open(folder, log))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("coins", 1);
            store.SetFloat("volume", 0.5f);
            store.Save();
            // Both writes come after the last Save, and closing the store must not save them. The
            // reopened store shows coins as 1 and has no gems.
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

    /// <summary>
    /// An absolute data home is used with zanpo added to it. A null, empty or relative one is
    /// ignored in favour of .local/share under the home folder.
    /// </summary>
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
        // Sound SQLite files whose table the store cannot use.
        "other columns", "a view in the table's place", "a NULL key",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Unreadable_file_is_moved_aside_intact_and_a_fresh_store_starts(string damage)
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, SqliteSaveStore.FileName);
        byte[] damaged = MakeDamagedFile(damage, temp);
        File.WriteAllBytes(path, damaged);
        // Side files left over from the damaged database. A fresh store must not take them up as
        // its own log and shared memory, so they get contents that are easy to recognise.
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
        // The new store may have side files of its own under these names, so a file counts as kept
        // only if it still has the old bytes.
        foreach (string leftover in new[] { path + "-wal", path + "-shm" })
            Assert.False(File.Exists(leftover) && File.ReadAllBytes(leftover).SequenceEqual(companion), leftover + " was kept");
        string line = Assert.Single(log.Lines);
        // The space after the path matters: the name of the file moved aside begins with the same
        // path, so without it that name alone would satisfy the check.
        Assert.Contains(path + " ", line);
        Assert.Contains(aside, line);

        // Opening again finds a sound file: the saved 7 is there and the log gains no second line.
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
        // With the clock stopped, both files ask for the name ending in 20310203-040506, so the
        // second has to add -2 or it would collide with the first.
        var clock = () => new DateTime(2031, 2, 3, 4, 5, 6);

        File.WriteAllText(path, "first damaged file");
        SqliteSaveStore.Open(temp.Path, log, clock).Dispose();
        // Replaces the fresh store that the first Open left behind, so the next Open meets damage
        // again.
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
        // Three ways to be unusable: the parent is a regular file, /proc does not take new
        // folders, or a folder already has the store file's name.
        string folder = how switch
        {
            "under a regular file" => temp.Combine("a-file", "zanpo"),
            "inside /proc" => "/proc/zanpo-test-" + Guid.NewGuid().ToString("N"),
            _ => temp.Combine("zanpo"),
        };
        // Both obstacles are made in every case, though a case uses at most one of them.
        File.WriteAllText(temp.Combine("a-file"), "not a folder");
        Directory.CreateDirectory(temp.Combine("zanpo", SqliteSaveStore.FileName));

        // The second session opens a new store on the same log, so the message must not be
        // repeated per store or per Save.
        for (int session = 0; session < 2; session++)
        {
            using var store = SqliteSaveStore.Open(folder, log);
            Assert.False(store.IsPersistent);
            store.SetInt("coins", 5);
            store.Save();
            // Written after a Save that could not reach the disk, to show that the store still
            // takes values afterwards.
            store.SetFloat("volume", 0.5f);
            store.Save();
            Assert.Equal(new Dictionary<string, object> { ["coins"] = 5, ["volume"] = 0.5f }, store.Snapshot());
        }

        string line = Assert.Single(log.Lines);
        Assert.Contains("cannot be saved", line);
        Assert.Contains(folder, line);
    }

    public static TheoryData<string> ReadOnlyFolders => new() { "closed cleanly", "with the log of a killed session" };

    /// <summary>A read-only folder still shows what was saved there; play goes on in memory.</summary>
    [Theory]
    [MemberData(nameof(ReadOnlyFolders))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Read_only_folder_plays_on_the_saved_values_and_says_once_that_nothing_is_saved(string how)
    {
        using var temp = new TempFolder();
        string folder = temp.Combine("zanpo");
        using (var store = SqliteSaveStore.Open(folder, log))
        {
            store.SetInt("Coin", 7);
            store.SetFloat("volume", 0.25f);
            store.Save();
            if (how != "closed cleanly")
            {
                // Copied while open: the values are still only in the write-ahead log.
                string copy = temp.Combine("killed");
                // The copy must be made before the using block ends, because closing the store
                // moves the log's contents into the main file. From here on folder means the copy,
                // while the original store closes as usual.
                Directory.CreateDirectory(copy);
                foreach (string file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
                folder = copy;
                // Makes sure the case tests what it says: with an empty log the values would have
                // to be in the main file.
                Assert.True(new FileInfo(Path.Combine(folder, SqliteSaveStore.FileName + "-wal")).Length > 0);
            }
        }

        // Taken after the store has closed and before the folder is locked, to compare with the
        // file at the end.
        byte[] before = File.ReadAllBytes(Path.Combine(folder, SqliteSaveStore.FileName));
        // The folder becomes writable again when this block ends, which comes before temp is
        // disposed of.
        using (new ReadOnlyFolder(folder))
        {
            for (int session = 0; session < 2; session++)
            {
                using var store = SqliteSaveStore.Open(folder, log);
                Assert.False(store.IsPersistent);
                // The second session must read 7 again, since the 8 of the first lived in memory
                // and went with its store.
                Assert.Equal(7, store.GetInt("Coin"));
                Assert.Equal(0.25f, store.GetFloat("volume"));
                store.SetInt("Coin", 8);
                store.Save();
                Assert.Equal(8, store.GetInt("Coin"));
            }
        }

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, SqliteSaveStore.FileName)));
        string line = Assert.Single(log.Lines);
        Assert.Contains("cannot be saved", line);
        Assert.Contains(folder, line);
        // Being unable to write must not be mistaken for damage, so nothing may have been moved
        // aside.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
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

        // Keys of over 100 characters make 500 rows come to more than 50 KB, far more than the
        // free room in a database that holds one row.
        string Key(int i) => $"level-{i}-" + new string('x', 100);
        for (int i = 0; i < 500; i++) store.SetInt(Key(i), i);
        store.Save();
        // A second failing Save follows, and the single log line below has to cover both failures.
        store.SetInt("seed", 2);
        store.Save();

        string line = Assert.Single(log.Lines);
        Assert.Contains(store.FilePath, line);
        Assert.Contains("failed", line);
        Assert.Equal(2, store.GetInt("seed"));
        Assert.Equal(499, store.GetInt(Key(499)));
        // Just the seed row is on disk. The failed Save was undone as a whole and did not leave
        // the rows that still fitted.
        Assert.Equal(1L, CountRowsFromOutside(store.FilePath));

        Pragma(store, "PRAGMA max_page_count = 1073741823");
        // Nothing is set again before this call, so it can write the rows only if the store still
        // remembers them as unsaved. That makes 500 levels and the seed, 501 rows.
        store.Save();

        Assert.Equal(501L, CountRowsFromOutside(store.FilePath));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Runs on the store's own connection, because SQLite keeps max_page_count per connection and a
    /// limit set elsewhere would not bind the store. The store must be on disk, since the
    /// connection is taken to be non-null.
    /// </summary>
    private static long Pragma(SqliteSaveStore store, string sql)
    {
        using var command = store.ConnectionForTests!.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// A separate read-only connection sees committed rows and not what the store holds in memory.
    /// Pooling is off so that the file is let go when the connection is disposed of.
    /// </summary>
    private static long CountRowsFromOutside(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM saved_values";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Gives the SQL for files that are sound SQLite but hold an unusable saved_values, and null
    /// for damage done to the bytes. The view can be read but not written to. The NULL key is
    /// possible because SQLite lets a TEXT primary key be NULL unless it is declared NOT NULL.
    /// </summary>
    private static string? WrongTableSql(string damage) => damage switch
    {
        "other columns" => "CREATE TABLE saved_values (name TEXT PRIMARY KEY, amount INTEGER); INSERT INTO saved_values VALUES ('coins', 5)",
        "a view in the table's place" => "CREATE TABLE scores (key TEXT, kind INTEGER, ivalue INTEGER, fvalue REAL); " +
                                         "CREATE VIEW saved_values AS SELECT key, kind, ivalue, fvalue FROM scores",
        "a NULL key" => "CREATE TABLE saved_values (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ivalue INTEGER, fvalue REAL); " +
                        "INSERT INTO saved_values VALUES (NULL, 0, 5, NULL)",
        _ => null,
    };

    /// <summary>A plain SQLite file (no write-ahead log) made by <paramref name="sql"/>; its bytes.</summary>
    private static byte[] MakeSqliteFile(string path, string sql)
    {
        // Without pooling, disposing of the connection closes the file, so the bytes read
        // afterwards are complete.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using (var connection = new SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Returns the damaged bytes and leaves writing them to the caller. Its working files have
    /// names of their own in temp, so they do not match the pattern for files moved aside.
    /// </summary>
    private byte[] MakeDamagedFile(string damage, TempFolder temp)
    {
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(26);
        if (damage == "garbage")
        {
            var bytes = new byte[8192];
            random.NextBytes(bytes);
            return bytes;
        }

        if (damage == "text") return "my notes, not a save file\n"u8.ToArray();
        if (WrongTableSql(damage) is { } sql) return MakeSqliteFile(temp.Combine("wrong.db"), sql);

        // A sound store of a few dozen pages, then spoiled.
        string source = temp.Combine("sound");
        using (var store = SqliteSaveStore.Open(source, log))
        {
            for (int i = 0; i < 4000; i++) store.SetInt($"level-{i:D4}-best", i);
            store.Save();
        }

        // Read after the store has closed, when the rows have moved from the write-ahead log into
        // the main file.
        byte[] sound = File.ReadAllBytes(Path.Combine(source, SqliteSaveStore.FileName));
        // The cases below need enough pages: 16 × 4096 is 65,536 bytes, so half a file still spans
        // several pages and the scribble fits well inside.
        Assert.True(sound.Length >= 16 * 4096, $"expected a store of many pages, not {sound.Length} bytes");
        switch (damage)
        {
            // Shorter than SQLite's 100-byte file header, while the next case keeps the header but
            // loses every page after the first.
            case "truncated to 50 bytes": return sound[..50];
            case "truncated to one page": return sound[..4096];
            case "truncated to half": return sound[..(sound.Length / 2)];
            default:
                // Overwrites bytes 16,384 to 32,767, the fifth to eighth blocks of 4096. The
                // header stays sound, so the damage shows only when deeper pages are read.
                random.NextBytes(sound.AsSpan(4096 * 4, 4096 * 4));
                return sound;
        }
    }
}
