using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Colossaur.Platform;

/// <summary>
/// The player's store: one SQLite file (WAL) mirrored in memory. Reads come from memory; values set since
/// the last flush are written together in one transaction by <see cref="Flush"/>. The store never throws
/// and never stops the game:
/// - a file that SQLite reports as damaged, or that holds rows or a table it cannot read, is logged and
///   renamed aside with a timestamp; whatever could be read is kept and written to a fresh file;
/// - a file another program holds is waited for at most <see cref="lockWait"/>; then the game plays on,
///   unsaved values wait in memory and later flushes retry without waiting;
/// - a file that can be read but not written is loaded and never written;
/// - with no file at all (a folder that cannot be made) everything lives in memory.
/// <see cref="condition"/> says which, so the game can tell the player.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    private const int SqlitePermission = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteMismatch = 20;
    private const int SqliteNotADatabase = 26;

    private static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private readonly List<string> outOfRange = new();
    private SqliteConnection? connection;
    private SaveCondition state;
    private bool deletePending;
    private string damage = "";
    private bool opened;
    private bool disposed;

    /// <param name="path">The database file; the player's data folder when omitted.</param>
    /// <param name="log">Where problems are reported; may be set later, before the first use.</param>
    /// <param name="lockWait">How long to wait for another program's lock; about two seconds when omitted.</param>
    public SqliteKeyValueStore(string? path = null, Action<LogLevel, string>? log = null, TimeSpan? lockWait = null)
    {
        this.path = path ?? DefaultPath();
        this.log = log;
        this.lockWait = lockWait ?? DefaultLockWait;
    }

    public string path { get; }

    /// <summary>Receives problem reports; the file is opened on first use, so a sink set before then hears about a damaged file.</summary>
    public Action<LogLevel, string>? log { get; set; }

    /// <summary>The longest a read or a write waits for a lock that another program holds.</summary>
    public TimeSpan lockWait { get; }

    public SaveCondition condition
    {
        get
        {
            EnsureOpen();
            return state;
        }
    }

    /// <summary>Where the last damaged file was moved to, or null.</summary>
    public string? setAsidePath { get; private set; }

    /// <summary>
    /// The "Colossaur" folder in the user's local data home (XDG_DATA_HOME on Linux). Nothing is created
    /// here: a folder that cannot be made is found, and survived, when the store opens.
    /// </summary>
    public static string DefaultPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Colossaur", FileName);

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
        if ((dirty.Count == 0 && !deletePending) || connection == null)
        {
            return;
        }
        // A lock already waited for once is retried without waiting, so play never stalls twice.
        bool waitForLock = state != SaveCondition.Waiting;
        try
        {
            WriteDirty(connection, waitForLock);
            dirty.Clear();
            deletePending = false;
            if (state == SaveCondition.Waiting)
            {
                Report(LogLevel.Info, "The save file is free again; progress is saved.");
            }
            state = SaveCondition.Saving;
        }
        catch (SqliteException ex) when (IsLock(ex))
        {
            if (state != SaveCondition.Waiting)
            {
                state = SaveCondition.Waiting;
                Report(LogLevel.Warning, $"Save file {path} is held by another program; unsaved progress waits in memory and saving is retried.");
            }
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            // Memory holds every value, so a fresh file can take all of them. A file that could not be moved
            // aside is not reopened: writing into it again would fail the same way.
            CloseConnection();
            if (SetAside($"Save file damaged while saving ({ex.Message})", "every value is kept") && TryOpenWritable(loadValues: false) == Outcome.Opened)
            {
                SaveEverything();
                return;
            }
            state = SaveCondition.MemoryOnly;
        }
        catch (SqliteException ex)
        {
            // Left dirty: the next flush tries again, unless the file turned read-only under us.
            Report(LogLevel.Error, $"Could not save ({ex.Message}).");
            if (Primary(ex) == SqliteReadOnly)
            {
                CloseConnection();
                state = SaveCondition.ReadOnly;
            }
        }
    }

    /// <summary>Deletes every key, in memory and on disk, at once.</summary>
    public void DeleteAll()
    {
        EnsureOpen();
        ints.Clear();
        strings.Clear();
        dirty.Clear();
        deletePending = true;
        Flush();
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
        state = SaveCondition.MemoryOnly;
        if (!TryCreateFolder())
        {
            return;
        }
        switch (TryOpenWritable(loadValues: true))
        {
            case Outcome.Damaged:
                // What could be read stays in memory and goes into a fresh file.
                if (SetAside($"Save file {path} {damage}", $"play goes on with the {ints.Count + strings.Count} values that could be read")
                    && TryOpenWritable(loadValues: false) == Outcome.Opened)
                {
                    SaveEverything();
                }
                break;
            case Outcome.Unwritable:
                OpenReadOnly();
                break;
        }
    }

    private bool TryCreateFolder()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Report(LogLevel.Error, $"Could not make the save folder for {path} ({ex.Message}); progress is kept in memory only.");
            return false;
        }
    }

    private enum Outcome
    {
        Opened,
        Damaged,
        Unwritable,
        Failed,
    }

    /// <summary>
    /// Opens the file for writing, loading every value into memory when <paramref name="loadValues"/>;
    /// otherwise memory is left as it is. Damage found while loading keeps the rows that could be read.
    /// </summary>
    private Outcome TryOpenWritable(bool loadValues)
    {
        SqliteConnection? candidate = null;
        bool loading = false;
        try
        {
            if (loadValues)
            {
                NoteEmptyFile();
            }
            // No pooling: a damaged file must be fully closed before it can be moved aside.
            candidate = Connect(SqliteOpenMode.ReadWriteCreate, immutable: false);
            if (sqlite3_db_readonly(candidate.Handle, "main") == 1)
            {
                candidate.Dispose();
                return Outcome.Unwritable;
            }
            // Nothing is written before the file is known to be this game's and whole: a file set aside keeps its bytes.
            if (!IntegrityOk(candidate))
            {
                damage = "failed its integrity check";
                if (loadValues)
                {
                    Salvage(candidate);
                }
                candidate.Dispose();
                return Outcome.Damaged;
            }
            if (ForeignTables(candidate) is { Length: > 0 } foreign)
            {
                // Another program's file: nothing in it is the player's, and it must not be written into.
                damage = $"is another program's database (tables {foreign})";
                candidate.Dispose();
                ForgetValues(loadValues);
                return Outcome.Damaged;
            }
            Execute(candidate, "PRAGMA journal_mode=WAL");
            Execute(candidate, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)");
            bool tableFits = TableFits(candidate);
            int unreadable = 0;
            if (loadValues)
            {
                loading = true;
                unreadable = Load(candidate);
                loading = false;
            }
            if (!tableFits || unreadable > 0)
            {
                damage = $"holds {unreadable} unreadable entries" + (tableFits ? "" : " in a table this game does not write");
                candidate.Dispose();
                return Outcome.Damaged;
            }
            connection = candidate;
            state = SaveCondition.Saving;
            return Outcome.Opened;
        }
        catch (SqliteException ex)
        {
            if (IsDamage(ex) || (loading && !IsLock(ex)))
            {
                // A load cut short by damage keeps the rows read before it; damage met before the load still
                // leaves the table to be read as far as it goes.
                if (candidate != null && loadValues && !loading)
                {
                    Salvage(candidate);
                }
                candidate?.Dispose();
                damage = $"is damaged ({ex.Message})";
                return Outcome.Damaged;
            }
            candidate?.Dispose();
            ForgetValues(loadValues);
            if (IsLock(ex))
            {
                Report(LogLevel.Error, $"Save file {path} is held by another program; progress is kept in memory only.");
                return Outcome.Failed;
            }
            if (IsUnwritable(ex))
            {
                return Outcome.Unwritable;
            }
            Report(LogLevel.Error, $"Could not open save file {path} ({ex.Message}); progress is kept in memory only.");
            return Outcome.Failed;
        }
    }

    /// <summary>
    /// An empty file is a new database to SQLite and loads as a fresh save; a save that lost every byte (a full
    /// disk, a copy cut short) is worth a line all the same.
    /// </summary>
    private void NoteEmptyFile()
    {
        try
        {
            var file = new FileInfo(path);
            var wal = new FileInfo(path + "-wal");
            if (file.Exists && file.Length == 0 && (!wal.Exists || wal.Length == 0))
            {
                Report(LogLevel.Warning, $"Save file {path} was empty; a new save begins in it.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Opening the file meets the same problem and reports it.
        }
    }

    /// <summary>What a file that failed its check still gives up: the rows read before the damage stops the read.</summary>
    private void Salvage(SqliteConnection db)
    {
        try
        {
            if (HasEntriesTable(db))
            {
                Load(db);
            }
        }
        catch (SqliteException)
        {
            // The rows read so far are kept.
        }
    }

    /// <summary>The names of tables this game never makes, joined; empty for the game's own file.</summary>
    private static string ForeignTables(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT group_concat(name, ', ') FROM sqlite_master WHERE type = 'table' AND name <> 'entries' AND name NOT LIKE 'sqlite%'";
        return command.ExecuteScalar() as string ?? "";
    }

    /// <summary>
    /// Loads a save that cannot be written and closes it; the session plays on from memory. A folder that
    /// is read-only too cannot take SQLite's shared-memory file, so the last try reads the file as immutable.
    /// </summary>
    private void OpenReadOnly()
    {
        if (!File.Exists(path))
        {
            Report(LogLevel.Error, $"Could not create save file {path}; progress is kept in memory only.");
            return;
        }
        string problem = "";
        foreach (bool immutable in (ReadOnlySpan<bool>)[false, true])
        {
            try
            {
                using var db = Connect(SqliteOpenMode.ReadOnly, immutable);
                int unreadable = HasEntriesTable(db) ? Load(db) : 0;
                if (unreadable > 0)
                {
                    Report(LogLevel.Error, $"Save file {path} holds {unreadable} unreadable entries; they are skipped.");
                }
                state = SaveCondition.ReadOnly;
                Report(LogLevel.Warning, $"Save file {path} can be read but not written; progress will not be saved.");
                return;
            }
            catch (SqliteException ex)
            {
                ForgetValues(true);
                problem = ex.Message;
                if (IsLock(ex) || IsDamage(ex))
                {
                    break;
                }
            }
        }
        Report(LogLevel.Error, $"Could not read save file {path} ({problem}); progress is kept in memory only.");
    }

    private SqliteConnection Connect(SqliteOpenMode mode, bool immutable)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            Pooling = false,
            // The least the driver's own retry loop allows; the bounded wait is SQLite's busy timeout below.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            db.Open();
            sqlite3_busy_timeout(db.Handle, (int)lockWait.TotalMilliseconds);
            // Reading the schema takes a read lock under that bounded wait, so another program's exclusive
            // lock is met here and not in the driver's long retry loop.
            Check(db, sqlite3_exec(db.Handle, "PRAGMA schema_version"));
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private static bool IntegrityOk(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() as string == "ok";
    }

    private static bool HasEntriesTable(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'";
        return command.ExecuteScalar() is long count && count > 0;
    }

    /// <summary>True when the table is the one this store writes: the upsert needs the key as its primary key.</summary>
    private static bool TableFits(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('entries')";
        using var reader = command.ExecuteReader();
        int found = 0;
        while (reader.Read())
        {
            var column = reader.IsDBNull(0) ? "" : reader.GetString(0);
            long primary = reader.GetInt64(1);
            if ((column == "key" && primary == 1) || (column is "int_value" or "text_value" && primary == 0))
            {
                found++;
            }
        }
        return found == 3;
    }

    /// <summary>Reads every row into memory and returns how many could not be read.</summary>
    private int Load(SqliteConnection db)
    {
        ints.Clear();
        strings.Clear();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM entries";
        using var reader = command.ExecuteReader();
        int unreadable = 0;
        outOfRange.Clear();
        try
        {
            while (reader.Read())
            {
                if (!ReadRow(reader))
                {
                    unreadable++;
                }
            }
        }
        finally
        {
            if (outOfRange.Count > 0)
            {
                Report(LogLevel.Warning, $"Save file {path} holds numbers out of range under {Listed(outOfRange)}; they were skipped.");
            }
        }
        return unreadable;
    }

    /// <summary>Keys for a log line: a few, each cut short, so a hostile file cannot flood the log.</summary>
    private static string Listed(List<string> keys)
    {
        const int Shown = 5;
        const int Longest = 40;
        var shown = keys.Take(Shown).Select(k => k.Length > Longest ? k[..Longest] + "…" : k);
        return string.Join(", ", shown) + (keys.Count > Shown ? $" and {keys.Count - Shown} more" : "");
    }

    /// <summary>A row is a text key with exactly one value, an integer or a text, as this store writes them.</summary>
    private bool ReadRow(SqliteDataReader row)
    {
        if (row.IsDBNull(0) || row.GetFieldType(0) != typeof(string))
        {
            return false;
        }
        var key = row.GetString(0);
        bool hasNumber = !row.IsDBNull(1);
        bool hasText = !row.IsDBNull(2);
        if (hasNumber == hasText)
        {
            return false;
        }
        if (hasText)
        {
            if (row.GetFieldType(2) != typeof(string))
            {
                return false;
            }
            strings[key] = row.GetString(2);
            return true;
        }
        if (row.GetFieldType(1) != typeof(long))
        {
            return false;
        }
        long number = row.GetInt64(1);
        if (number is < int.MinValue or > int.MaxValue)
        {
            outOfRange.Add(key);
            return true;
        }
        ints[key] = (int)number;
        return true;
    }

    /// <summary>
    /// One transaction: the pending delete, then every dirty value. The write lock is taken first under
    /// SQLite's busy timeout (none when <paramref name="waitForLock"/> is false), so a held file fails fast.
    /// </summary>
    private void WriteDirty(SqliteConnection db, bool waitForLock)
    {
        sqlite3_busy_timeout(db.Handle, waitForLock ? (int)lockWait.TotalMilliseconds : 0);
        Check(db, sqlite3_exec(db.Handle, "BEGIN IMMEDIATE"));
        try
        {
            if (deletePending)
            {
                Execute(db, "DELETE FROM entries");
            }
            using var upsert = db.CreateCommand();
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
            Check(db, sqlite3_exec(db.Handle, "COMMIT"));
        }
        catch
        {
            sqlite3_exec(db.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>Into a fresh file: every value memory holds.</summary>
    private void SaveEverything()
    {
        deletePending = false;
        foreach (var key in ints.Keys)
        {
            dirty.Add(key);
        }
        foreach (var key in strings.Keys)
        {
            dirty.Add(key);
        }
        Flush();
    }

    private void ForgetValues(bool loaded)
    {
        if (loaded)
        {
            ints.Clear();
            strings.Clear();
        }
    }

    /// <summary>
    /// Renames the file and its WAL companions to "save.db.damaged-&lt;UTC time&gt;" and logs one line: the
    /// <paramref name="problem"/>, where the file went and <paramref name="outcome"/>. False when they could not be moved.
    /// </summary>
    private bool SetAside(string problem, string outcome)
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
            Report(LogLevel.Error, $"{problem}; it was moved to {target} and {outcome}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report(LogLevel.Error, $"{problem} and could not be moved aside ({ex.Message}); progress is kept in memory only.");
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

    private static void Check(SqliteConnection db, int resultCode) => SqliteException.ThrowExceptionForRC(resultCode, db.Handle);

    private static int Primary(SqliteException ex) => ex.SqliteErrorCode & 0xFF;

    private static bool IsDamage(SqliteException ex) => Primary(ex) is SqliteCorrupt or SqliteNotADatabase or SqliteMismatch;

    private static bool IsLock(SqliteException ex) => Primary(ex) is SqliteBusy or SqliteLocked;

    private static bool IsUnwritable(SqliteException ex) => Primary(ex) is SqliteReadOnly or SqliteCantOpen or SqlitePermission or SqliteIoError;

    private void Report(LogLevel level, string text) => log?.Invoke(level, text);
}
