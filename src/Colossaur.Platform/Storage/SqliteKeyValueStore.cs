using Microsoft.Data.Sqlite;

namespace Colossaur.Platform;

/// <summary>
/// The player's store: one SQLite file (WAL) mirrored in memory. Reads come from memory; values set since
/// the last flush are written together in one transaction by <see cref="Flush"/>. A file that SQLite
/// reports as damaged is logged, renamed aside with a timestamp and replaced by an empty store.
/// Other failures (a locked or unwritable file) are logged and leave the file untouched, so nothing
/// flushed is ever thrown away; the game carries on from memory.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private bool opened;
    private bool disposed;

    /// <param name="path">The database file; the player's data folder when omitted.</param>
    /// <param name="log">Where problems are reported; may be set later, before the first use.</param>
    public SqliteKeyValueStore(string? path = null, Action<LogLevel, string>? log = null)
    {
        this.path = path ?? DefaultPath();
        this.log = log;
    }

    public string path { get; }

    /// <summary>Receives problem reports; the file is opened on first use, so a sink set before then hears about a damaged file.</summary>
    public Action<LogLevel, string>? log { get; set; }

    /// <summary>Where the last damaged file was moved to, or null.</summary>
    public string? setAsidePath { get; private set; }

    /// <summary>False while the file could not be opened and values live in memory only.</summary>
    public bool isPersistent
    {
        get
        {
            EnsureOpen();
            return connection != null;
        }
    }

    /// <summary>The "Colossaur" folder in the user's local data home (XDG_DATA_HOME on Linux).</summary>
    public static string DefaultPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Colossaur", FileName);

    public int GetInt(string key, int defaultValue = 0)
    {
        EnsureOpen();
        return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        EnsureOpen();
        return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public bool HasKey(string key)
    {
        EnsureOpen();
        return ints.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        EnsureOpen();
        // Callers write their whole state at once; only real changes go to disk.
        if (ints.TryGetValue(key, out var held) && held == value)
        {
            return;
        }
        strings.Remove(key);
        ints[key] = value;
        dirty.Add(key);
    }

    public void SetString(string key, string value)
    {
        EnsureOpen();
        if (strings.TryGetValue(key, out var held) && held == value)
        {
            return;
        }
        ints.Remove(key);
        strings[key] = value;
        dirty.Add(key);
    }

    public void Flush()
    {
        EnsureOpen();
        if (dirty.Count == 0 || connection == null)
        {
            return;
        }
        try
        {
            WriteDirty(connection);
            dirty.Clear();
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            // Memory holds every value, so a fresh file can take all of them. A file that could not be moved
            // aside is not reopened: writing into it again would fail the same way.
            Report(LogLevel.Error, $"Save file damaged while saving ({ex.Message}).");
            CloseConnection();
            if (SetAside() && TryOpen(loadValues: false, out _))
            {
                MarkAllDirty();
                Flush();
            }
        }
        catch (SqliteException ex)
        {
            // Left dirty: the next flush tries again.
            Report(LogLevel.Error, $"Could not save ({ex.Message}).");
        }
    }

    /// <summary>Deletes every key, in memory and on disk, at once.</summary>
    public void DeleteAll()
    {
        EnsureOpen();
        ints.Clear();
        strings.Clear();
        dirty.Clear();
        if (connection == null)
        {
            return;
        }
        try
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "DELETE FROM entries";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (SqliteException ex)
        {
            Report(LogLevel.Error, $"Could not delete the saved values ({ex.Message}).");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        CloseConnection();
    }

    private void EnsureOpen()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (opened)
        {
            return;
        }
        opened = true;
        if (TryOpen(loadValues: true, out bool damaged) || !damaged)
        {
            return;
        }
        SetAside();
        TryOpen(loadValues: true, out _);
    }

    /// <summary>
    /// Opens the file, loading every value into memory when <paramref name="loadValues"/>; otherwise memory
    /// is left as it is. On failure the store runs from memory.
    /// </summary>
    private bool TryOpen(bool loadValues, out bool damaged)
    {
        damaged = false;
        SqliteConnection? candidate = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // No pooling: a damaged file must be fully closed before it can be moved aside.
            candidate = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            candidate.Open();
            Execute(candidate, "PRAGMA journal_mode=WAL");
            if (!IntegrityOk(candidate))
            {
                damaged = true;
                Report(LogLevel.Error, $"Save file {path} failed its integrity check.");
                candidate.Dispose();
                return false;
            }
            Execute(candidate, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)");
            if (loadValues)
            {
                Load(candidate);
            }
            connection = candidate;
            return true;
        }
        catch (SqliteException ex)
        {
            candidate?.Dispose();
            if (loadValues)
            {
                // A load cut short leaves part of the file in memory.
                ints.Clear();
                strings.Clear();
            }
            damaged = IsDamage(ex);
            Report(LogLevel.Error, damaged
                ? $"Save file {path} is damaged ({ex.Message})."
                : $"Could not open save file {path} ({ex.Message}); progress is kept in memory only.");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            candidate?.Dispose();
            Report(LogLevel.Error, $"Could not open save file {path} ({ex.Message}); progress is kept in memory only.");
            return false;
        }
    }

    private static bool IntegrityOk(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() as string == "ok";
    }

    private void Load(SqliteConnection db)
    {
        ints.Clear();
        strings.Clear();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (!reader.IsDBNull(1))
            {
                long number = reader.GetInt64(1);
                if (number is < int.MinValue or > int.MaxValue)
                {
                    Report(LogLevel.Warning, $"Saved value of {key} is out of range and was skipped.");
                    continue;
                }
                ints[key] = (int)number;
            }
            else if (!reader.IsDBNull(2))
            {
                strings[key] = reader.GetString(2);
            }
        }
    }

    private void WriteDirty(SqliteConnection db)
    {
        using var transaction = db.BeginTransaction();
        using var upsert = db.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText =
            "INSERT INTO entries (key, int_value, text_value) VALUES ($key, $int, $text) " +
            "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";
        var keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        var intParameter = upsert.Parameters.Add("$int", SqliteType.Integer);
        var textParameter = upsert.Parameters.Add("$text", SqliteType.Text);
        foreach (var key in dirty)
        {
            keyParameter.Value = key;
            if (ints.TryGetValue(key, out var number))
            {
                intParameter.Value = number;
                textParameter.Value = DBNull.Value;
            }
            else if (strings.TryGetValue(key, out var text))
            {
                intParameter.Value = DBNull.Value;
                textParameter.Value = text;
            }
            else
            {
                continue;
            }
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private void MarkAllDirty()
    {
        foreach (var key in ints.Keys)
        {
            dirty.Add(key);
        }
        foreach (var key in strings.Keys)
        {
            dirty.Add(key);
        }
    }

    /// <summary>Renames the file and its WAL companions to "save.db.damaged-<UTC time>"; false when they could not be moved.</summary>
    private bool SetAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, target);
            }
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }
            setAsidePath = target;
            Report(LogLevel.Warning, $"Damaged save file moved to {target}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Error, $"Could not move the damaged save file aside ({ex.Message}).");
            return false;
        }
    }

    private void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private void Report(LogLevel level, string text) => log?.Invoke(level, text);
}
