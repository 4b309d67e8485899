using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zanpo.Engine.Storage;

/// <summary>
/// The player's progress in an SQLite file, <c>zanpo.db</c>, in one folder.
/// </summary>
/// <remarks>
/// <para>Every value is read into memory when the store opens; Gets and Sets touch only memory and
/// <see cref="Save"/> writes the keys changed since the last save in one transaction. The file is
/// in WAL mode with <c>synchronous=NORMAL</c>: a Save that has returned survives the process being
/// killed at any moment (a power cut may lose the last few saves, never mix them).</para>
/// <para>Nothing earned is silently lost and the game never stops for its storage: a file that is
/// not a readable store, or whose table the store cannot use, is moved aside next to itself as
/// <c>zanpo.db.damaged-YYYYMMDD-HHMMSS</c> and a fresh store is started; a folder that cannot be
/// written (read-only, or a full disk) gives a store that plays on the saved values, read once, in
/// memory for the session (<see cref="IsPersistent"/> is false); a Save that fails keeps its values
/// in memory and the next Save tries again. Each of these is logged once; none of them throws.</para>
/// <para>Dispose does not save.</para>
/// </remarks>
public sealed class SqliteSaveStore : ISaveStore, IDisposable
{
    public const string FileName = "zanpo.db";

    private const long KindInt = 0;
    private const long KindFloat = 1;

    // Primary result codes SQLite gives for a file that is not a sound database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS saved_values (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, fvalue REAL) WITHOUT ROWID";

    private const string SelectAllSql = "SELECT key, kind, ivalue, fvalue FROM saved_values";

    private const string TableName = "saved_values";

    /// <summary>The columns the store reads and writes, in the order the table declares them.</summary>
    private static readonly string[] Columns = ["key", "kind", "ivalue", "fvalue"];

    private const string UpsertSql =
        "INSERT INTO saved_values (key, kind, ivalue, fvalue) VALUES ($key, $kind, $ivalue, $fvalue) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, fvalue = excluded.fvalue";

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly SavedValues values;
    private readonly Log log;
    private readonly SqliteConnection? connection;
    private readonly SqliteCommand? upsert;
    private readonly SqliteParameter? keyParameter;
    private readonly SqliteParameter? kindParameter;
    private readonly SqliteParameter? intParameter;
    private readonly SqliteParameter? floatParameter;
    private bool disposed;

    private SqliteSaveStore(string folder, Log log, SavedValues values, SqliteConnection? connection)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.log = log;
        this.values = values;
        this.connection = connection;
        if (connection is null) return;

        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        intParameter = upsert.Parameters.Add("$ivalue", SqliteType.Integer);
        floatParameter = upsert.Parameters.Add("$fvalue", SqliteType.Real);
        upsert.Prepare();
    }

    /// <summary>The folder holding the file, as a full path.</summary>
    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>False when the folder could not be used: values then live in memory for this session only.</summary>
    public bool IsPersistent => connection is not null;

    /// <summary>
    /// Opens (or creates) <c>zanpo.db</c> in <paramref name="directory"/>, creating the folder if it is
    /// missing. Never throws for storage trouble; see the class remarks for what happens instead.
    /// </summary>
    public static SqliteSaveStore Open(string directory, Log log) => Open(directory, log, static () => DateTime.Now);

    /// <summary>As <see cref="Open(string, Log)"/>, with the clock that names a damaged file moved aside.</summary>
    internal static SqliteSaveStore Open(string directory, Log log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);

        string folder = directory;
        try
        {
            folder = Path.GetFullPath(directory);
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex)
        {
            return InMemoryOnly(folder, log, ex.Message);
        }

        string path = Path.Combine(folder, FileName);
        bool startedFresh = false;
        while (true)
        {
            SqliteConnection? opened = null;
            string damage;
            try
            {
                opened = new SqliteConnection(ConnectionString(path));
                opened.Open();
                // SQLite quietly opens a file it may not write read-only; saves would then all fail.
                if (SQLitePCL.raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
                    throw new IOException("the save file cannot be written");
                string? unsound = Prepare(opened);
                if (unsound is null)
                {
                    var store = new SqliteSaveStore(folder, log, Load(opened, path, log), opened);
                    opened = null;
                    return store;
                }

                damage = unsound;
            }
            catch (SqliteException ex) when (IsDamage(ex))
            {
                damage = ex.Message;
            }
            catch (Exception ex)
            {
                opened?.Dispose();
                opened = null;
                return ReadOnlyOrEmpty(folder, path, log, ex.Message);
            }
            finally
            {
                opened?.Dispose();
            }

            if (startedFresh) return InMemoryOnly(folder, log, "a fresh store could not be read back: " + damage);
            string? failure = MoveAside(path, damage, log, clock);
            if (failure is not null) return InMemoryOnly(folder, log, failure);
            startedFresh = true;
        }
    }

    /// <summary>Where progress is kept by default: <c>$XDG_DATA_HOME/zanpo</c>, else <c>~/.local/share/zanpo</c>.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>A relative or empty <paramref name="xdgDataHome"/> is ignored, as the XDG base directory rules ask.</summary>
    internal static string DefaultDirectory(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? Path.Combine(xdgDataHome, "zanpo")
            : Path.Combine(home, ".local", "share", "zanpo");

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        values.Set(key, SavedValue.Of(value));
    }

    public void SetFloat(string key, float value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        values.Set(key, SavedValue.Of(value));
    }

    public bool HasKey(string key) => values.HasKey(key);

    public IReadOnlyDictionary<string, object> Snapshot() => values.Snapshot();

    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (values.DirtyKeys.Count == 0) return;
        if (connection is null || upsert is null)
        {
            values.ClearDirty();
            return;
        }

        try
        {
            using (var transaction = connection.BeginTransaction())
            {
                upsert.Transaction = transaction;
                foreach (string key in values.DirtyKeys)
                {
                    SavedValue value = values[key];
                    keyParameter!.Value = key;
                    kindParameter!.Value = value.IsFloat ? KindFloat : KindInt;
                    intParameter!.Value = value.IsFloat ? DBNull.Value : value.Int;
                    // SQLite cannot hold NaN in a REAL; NULL stands for it and reads back as NaN.
                    floatParameter!.Value = !value.IsFloat || float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
                    upsert.ExecuteNonQuery();
                }

                transaction.Commit();
            }

            values.ClearDirty();
        }
        catch (Exception ex)
        {
            log.WarnOnce(
                "save-store-save-failed:" + FilePath,
                $"Saving progress to {FilePath} failed ({OneLine(ex.Message)}); progress is kept in memory and the next save tries again.");
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        upsert?.Dispose();
        connection?.Dispose();
    }

    /// <summary>The open connection, for tests that need to make the disk misbehave.</summary>
    internal SqliteConnection? ConnectionForTests => connection;

    private static string ConnectionString(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // One connection for the whole session; without a pool, closing it really releases the
            // file, so a damaged one can be moved aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();

    /// <summary>Sets the connection up and checks the file; returns why it is unsound, or null.</summary>
    private static string? Prepare(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL";
        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA synchronous=NORMAL";
        command.ExecuteNonQuery();

        command.CommandText = "PRAGMA quick_check";
        using (var reader = command.ExecuteReader())
        {
            string first = reader.Read() ? reader.GetString(0) : "no answer from the integrity check";
            if (first != "ok") return "integrity check: " + first;
        }

        if (UnusableTable(connection) is { } unusable) return unusable;
        command.CommandText = CreateTableSql;
        command.ExecuteNonQuery();
        return null;
    }

    private static SavedValues Load(SqliteConnection connection, string path, Log log)
    {
        var loaded = new SavedValues();
        int ignored = 0;
        using var command = connection.CreateCommand();
        command.CommandText = SelectAllSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
            if (kind == KindInt && !reader.IsDBNull(2) && reader.GetInt64(2) is var l && l >= int.MinValue && l <= int.MaxValue)
                loaded.Load(key, SavedValue.Of((int)l));
            else if (kind == KindFloat)
                loaded.Load(key, SavedValue.Of(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3)));
            else
                ignored++;
        }

        if (ignored > 0) log.Warn($"{ignored} saved values in {path} were not an int or a float and were ignored.");
        return loaded;
    }

    /// <summary>Why the file's table cannot hold the store's values (another shape, a view in its
    /// place), or null when it can or is not there yet.</summary>
    private static string? UnusableTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type FROM sqlite_master WHERE name = $name COLLATE NOCASE";
        command.Parameters.AddWithValue("$name", TableName);
        var type = command.ExecuteScalar() as string;
        if (type is null) return null;
        if (type != "table") return $"{TableName} is a {type}, not a table";

        var found = new List<string>();
        bool keyIsSoundPrimaryKey = false;
        command.CommandText = $"PRAGMA table_info({TableName})";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                string name = reader.GetString(1);
                found.Add(name);
                if (name == Columns[0]) keyIsSoundPrimaryKey = reader.GetInt64(3) == 1 && reader.GetInt64(5) == 1;
            }
        }

        if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            return $"{TableName} has the columns ({string.Join(", ", found)}), not ({string.Join(", ", Columns)})";
        return keyIsSoundPrimaryKey ? null : $"{TableName}.key is not a primary key that refuses NULL";
    }

    /// <summary>The folder cannot be written (read-only, a full disk): the saved values are read
    /// once through a read-only connection and play goes on with them in memory.</summary>
    private static SqliteSaveStore ReadOnlyOrEmpty(string folder, string path, Log log, string reason)
    {
        if (!File.Exists(path)) return InMemoryOnly(folder, log, reason);
        // Read-only first, which still sees a write-ahead log left by an earlier session; a folder
        // where not even the log's index can be made needs the file taken as unchanging.
        foreach (string source in new[] { path, ImmutableUri(path) })
        {
            try
            {
                using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
                connection.Open();
                if (UnusableTable(connection) is not null) break;
                var values = Load(connection, path, log);
                log.WarnOnce(
                    "save-store-unavailable:" + folder,
                    $"Progress cannot be saved: the folder {folder} cannot be written ({OneLine(reason)}). The saved progress was read and play goes on with it, but nothing is saved this session.");
                return new SqliteSaveStore(folder, log, values, connection: null);
            }
            catch (Exception)
            {
                // Try the next way in, or give up on reading below.
            }
        }

        return InMemoryOnly(folder, log, reason);
    }

    private static string ImmutableUri(string path) => new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = path, Query = "immutable=1" }.Uri.AbsoluteUri;

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Moves a damaged file aside and removes its companions; returns why that failed, or null.</summary>
    private static string? MoveAside(string path, string damage, Log log, Func<DateTime> clock)
    {
        string stem = $"{path}.damaged-{clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            for (int n = 1; ; n++)
            {
                string target = n == 1 ? stem : $"{stem}-{n}";
                if (File.Exists(target) || Directory.Exists(target)) continue;
                try
                {
                    File.Move(path, target, overwrite: false);
                }
                catch (IOException) when (File.Exists(target) && File.Exists(path))
                {
                    continue; // taken between the check and the move
                }

                foreach (string suffix in CompanionSuffixes) File.Delete(path + suffix);
                log.Warn($"The save file {path} could not be read ({OneLine(damage)}); it was moved aside to {target} and a fresh save file was started.");
                return null;
            }
        }
        catch (Exception ex)
        {
            return $"{path} could not be read ({OneLine(damage)}) and could not be moved aside ({ex.Message})";
        }
    }

    private static SqliteSaveStore InMemoryOnly(string folder, Log log, string reason)
    {
        log.WarnOnce(
            "save-store-unavailable:" + folder,
            $"Progress cannot be saved: the folder {folder} cannot be used ({OneLine(reason)}). Progress is kept in memory for this session only.");
        return new SqliteSaveStore(folder, log, new SavedValues(), connection: null);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
