/*
 * Exercises SqliteKeyValueStore against real database files, each test in its own TempFolder that
 * is deleted when the test ends. The usual path is to write through one store, flush, dispose it
 * and open a second store on the same file, so that the last assertions rest on what reached the
 * disk and not on the first store's memory. Other tests put something in the way between or before
 * those steps: rows written through a raw connection, overwritten bytes, a lock held on the file,
 * or missing write permission. They then check three things together: the values the store still
 * answers with, its condition, and the log lines collected through the callback. The private
 * helpers at the end build the saves and the damage, and rely on a store being disposed before its
 * bytes are read.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SqliteKeyValueStoreTests
{
    [Fact]
    public void FlushedValuesSurviveReopeningAndUnflushedOnesDoNot()
    {
        using var folder = new TempFolder();
        // TempFolder creates only its own root, so the store has to make "nested" itself before it
        // can open the file.
        var file = folder.File("nested/save.db");
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetInt("credits", 1200);
            store.SetString("ape_head", "ape_head_basic");
            store.SetString("kind", "text first");
            // The second write replaces the first although its type differs: afterwards
            // GetInt("kind") gives 7 and GetString("kind") gives its fallback, so no stale text
            // stays beside the number.
            store.SetInt("kind", 7);
            store.Flush();
            // A flushed value is changed and flushed again, so the reopened store must find 5 and
            // not 1200: a later flush updates the existing row.
            store.SetInt("credits", 5);
            store.SetInt("late", 1);
            store.Flush();
            // Only Dispose follows this write. The key must be missing after reopening, which pins
            // down that closing a store does not flush it.
            store.SetInt("never flushed", 3);
        }

        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal(5, reopened.GetInt("credits"));
        Assert.Equal("ape_head_basic", reopened.GetString("ape_head"));
        Assert.Equal(7, reopened.GetInt("kind"));
        Assert.Equal("fallback", reopened.GetString("kind", "fallback"));
        Assert.Equal(1, reopened.GetInt("late"));
        Assert.False(reopened.HasKey("never flushed"));
        Assert.Equal(-1, reopened.GetInt("never flushed", -1));
        Assert.Equal(SaveCondition.Saving, reopened.condition);
    }

    [Fact]
    public void KeysAreStoredAsDataNotSql()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        // Spliced into a quoted SQL literal, this key would end the literal and drop the table.
        // The value under "other" is read back later to show that the table survived.
        const string hostile = "x'); DROP TABLE entries; --";
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetString(hostile, "it's \"quoted\"");
            store.SetInt("other", 2);
            store.Flush();
        }
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal("it's \"quoted\"", reopened.GetString(hostile));
        Assert.Equal(2, reopened.GetInt("other"));
    }

    [Fact]
    public void AnOutOfRangeNumberWrittenByHandIsSkippedNotFatal()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetInt("credits", 9);
            store.Flush();
        }
        // Pooling is off so that disposing the connection really closes the file; a pooled
        // connection would keep its handle open while the store works on it.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            db.Open();
            using var insert = db.CreateCommand();
            // 1099511627776 is 2 to the power 40: it fits SQLite's 64-bit integers but is far
            // above the int maximum of 2147483647, so the row is valid in the database and
            // unreadable only as an int.
            insert.CommandText = "INSERT INTO entries (key, int_value) VALUES ('games', 1099511627776)";
            insert.ExecuteNonQuery();
        }
        var lines = new List<(LogLevel level, string text)>();

        using var reopened = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)));

        Assert.Equal(9, reopened.GetInt("credits"));
        Assert.False(reopened.HasKey("games"));
        // Comparing the whole list also proves that nothing else was logged: one bad number is a
        // warning, and the file is not treated as damaged.
        Assert.Equal([(LogLevel.Warning, $"Save file {file} holds numbers out of range under games; they were skipped.")], lines);
    }

    [Fact]
    public void DeleteAllIsWrittenAtOnce()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetInt("games", 4);
            store.Flush();
            // No Flush follows, and Dispose does not write pending changes, so the key can be gone
            // after reopening only if DeleteAll wrote to the file itself.
            store.DeleteAll();
            Assert.False(store.HasKey("games"));
        }
        using var reopened = new SqliteKeyValueStore(file);
        Assert.False(reopened.HasKey("games"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedFileIsLoggedMovedAsideAndReplacedByWhatCouldBeRead(bool overwrittenPages)
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        // The overwritten case first leaves a real save at this path and the garbage case leaves
        // none. Writing the bytes afterwards brings both to the same state, with a copy kept in
        // memory for comparison with the file set aside.
        var damaged = overwrittenPages ? DatabaseWithOverwrittenPages(file) : Garbage();
        System.IO.File.WriteAllBytes(file, damaged);
        var lines = new List<(LogLevel level, string text)>();

        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text))))
        {
            // Neither kind of damaged file ever held "credits", so the default of 0 is expected in
            // both cases.
            Assert.Equal(0, store.GetInt("credits"));
            // Rows stored before the overwritten page are still read; garbage holds none.
            Assert.Equal(overwrittenPages, store.HasKey("k0"));
            Assert.Equal(SaveCondition.Saving, store.condition);
            store.SetInt("credits", 40);
            store.Flush();

            var line = Assert.Single(lines);
            Assert.Equal(LogLevel.Error, line.level);
            Assert.Contains(file, line.text);
            Assert.Contains(store.setAsidePath!, line.text);
            Assert.StartsWith(file + ".damaged-", store.setAsidePath);
            // The damaged file must be kept byte for byte, so that whatever could not be read is
            // still there to be examined.
            Assert.Equal(damaged, System.IO.File.ReadAllBytes(store.setAsidePath!));
        }

        // Emptied so that the last assertion covers the second opening alone: the replacement file
        // has to load without a word in the log.
        lines.Clear();
        using var reopened = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)));
        Assert.Equal(40, reopened.GetInt("credits"));
        Assert.Equal(overwrittenPages, reopened.HasKey("k0"));
        Assert.Empty(lines);
    }

    [Fact]
    public void DamageFoundWhileSavingKeepsEveryValueAndWritesThemAllToAFreshFile()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        using (var earlier = new SqliteKeyValueStore(file))
        {
            // 2000 values of 100 characters take up some 200 KB, so the table spreads over many
            // pages and the overwriting of those past the first is sure to hit stored rows.
            for (int i = 0; i < 2000; i++)
            {
                earlier.SetString("k" + i, new string('x', 100));
            }
            earlier.Flush();
        }
        var lines = new List<(LogLevel level, string text)>();
        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text))))
        {
            // The file still loads cleanly here, so the set-aside path checked further down must
            // come from the save and not from the load.
            Assert.Equal(SaveCondition.Saving, store.condition);
            DamageBehindTheStoresBack(file);

            // One changed key is enough to make the flush touch the broken pages. The fresh file
            // must still receive the 2000 untouched values, which is why "k1999" is looked up
            // after reopening.
            store.SetInt("credits", 40);
            store.Flush();

            Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.StartsWith("Save file damaged while saving"));
            Assert.NotNull(store.setAsidePath);
            Assert.Equal(new string('x', 100), store.GetString("k5"));
            Assert.Equal(40, store.GetInt("credits"));
        }

        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal(new string('x', 100), reopened.GetString("k1999"));
        Assert.Equal(40, reopened.GetInt("credits"));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeLeavesTheGameRunningFromMemory()
    {
        using var folder = new TempFolder();
        var inTheWay = folder.File("data-home");
        // With a plain file at this path, no folder can be created beneath it, whatever rights the
        // process has.
        System.IO.File.WriteAllText(inTheWay, "a file where the data folder should be");
        var lines = new List<(LogLevel level, string text)>();
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The variable belongs to the whole process, so the finally block must put it back even
        // when an assertion fails. Passing null there, when it was not set before, removes it
        // again.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", inTheWay);
        try
        {
            // No path is passed, so the store works out its own from XDG_DATA_HOME; the check on
            // store.path confirms that it starts there.
            using var store = new SqliteKeyValueStore(log: (level, text) => lines.Add((level, text)));
            store.SetInt("credits", 5);
            store.Flush();

            Assert.StartsWith(inTheWay, store.path);
            Assert.Equal(5, store.GetInt("credits"));
            Assert.Equal(SaveCondition.MemoryOnly, store.condition);
            Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains(store.path));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        }
    }

    /// <summary>
    /// Pairs the SQL that builds a file with the keys whose values must survive. The test looks up
    /// only "credits" and "ape_head" in that list, and asserts for each case that "games" is
    /// missing, so a new case must not hold a readable "games".
    /// </summary>
    public static TheoryData<string, string[]> ForeignTables => new()
    {
        // Written by hand or by another program: a NULL key, text in the number column, a blob key, rows with no value or two.
        {
            "CREATE TABLE entries (key TEXT, int_value INTEGER, text_value TEXT);" +
            "INSERT INTO entries VALUES ('credits', 300, NULL), (NULL, 5, NULL), ('ape_head', NULL, 'ape_head_basic'), ('games', 'many', NULL)," +
            " (X'00', 1, NULL), ('empty', NULL, NULL), ('both', 1, 'x');",
            ["credits", "ape_head"]
        },
        // The game's own table with a number of another type in it.
        {
            "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT);" +
            "INSERT INTO entries VALUES ('credits', 300, NULL), ('games', 2.5, NULL), ('ape_head', NULL, 'ape_head_basic');",
            ["credits", "ape_head"]
        },
        // A table without the value columns.
        { "CREATE TABLE entries (key TEXT PRIMARY KEY); INSERT INTO entries VALUES ('credits');", [] },
    };

    [Theory]
    [MemberData(nameof(ForeignTables))]
    public void UnreadableRowsOrTablesAreDamageWhatCanBeReadIsKeptAndTheFileIsSetAside(string sql, string[] kept)
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        // The table is built before any store opens the file, so the store meets a schema it did
        // not create.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            db.Open();
            using var write = db.CreateCommand();
            write.CommandText = sql;
            write.ExecuteNonQuery();
        }
        var lines = new List<(LogLevel level, string text)>();

        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text))))
        {
            // The default of -1 tells a lost value from a stored one. In the case with no value
            // columns the kept list is empty, so -1 and an empty string are expected.
            Assert.Equal(kept.Contains("credits") ? 300 : -1, store.GetInt("credits", -1));
            Assert.Equal(kept.Contains("ape_head") ? "ape_head_basic" : "", store.GetString("ape_head"));
            Assert.False(store.HasKey("games"));
            Assert.Equal(SaveCondition.Saving, store.condition);
            Assert.StartsWith(file + ".damaged-", store.setAsidePath);
            Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains(file));
            // "games" was unreadable or absent before, so reading 1 after reopening shows that the
            // replacement file has a working table and not the foreign one.
            store.SetInt("games", 1);
            store.Flush();
        }

        lines.Clear();
        using var reopened = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)));
        Assert.Equal(kept.Contains("credits") ? 300 : -1, reopened.GetInt("credits", -1));
        Assert.Equal(1, reopened.GetInt("games"));
        Assert.Null(reopened.setAsidePath);
        Assert.Empty(lines);
    }

    [Fact]
    public void AWriteLockHeldByAnotherProgramKeepsValuesWaitingUntilAFlushAfterItsRelease()
    {
        using var folder = new TempFolder();
        var file = SavedCredits(folder.File("save.db"), 9);
        var lines = new List<(LogLevel level, string text)>();
        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)), TimeSpan.Zero))
        {
            using (new HeldSaveFile(file, exclusive: false))
            {
                Assert.Equal(9, store.GetInt("credits"));
                store.SetInt("credits", 40);
                store.Flush();
                store.SetInt("games", 2);
                // Two flushes fail during the hold, yet a single matching warning is expected
                // below: the store must not repeat itself at every attempt.
                store.Flush();

                Assert.Equal(SaveCondition.Waiting, store.condition);
                Assert.Single(lines, l => l.level == LogLevel.Warning && l.text.Contains("held by another program"));
            }

            // Nothing is set again after the release, so this flush has to carry the values kept
            // from both failed ones: 40 for "credits" and 2 for "games".
            store.Flush();

            Assert.Equal(SaveCondition.Saving, store.condition);
        }
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal((40, 2), (reopened.GetInt("credits"), reopened.GetInt("games")));
        Assert.False(reopened.HasKey("held"));
    }

    [Fact]
    public void ALockThatKeepsReadersOutAtStartLeavesTheFileUntouchedForTheSession()
    {
        using var folder = new TempFolder();
        var file = SavedCredits(folder.File("save.db"), 9);
        var lines = new List<(LogLevel level, string text)>();
        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)), TimeSpan.Zero))
        {
            using (new HeldSaveFile(file, exclusive: true))
            {
                Assert.Equal(SaveCondition.MemoryOnly, store.condition);
            }
            // Progress it could not read is never overwritten by a session that started without it.
            store.SetInt("credits", 1);
            // The hold is over and the file could be written again, but the flush must still leave
            // it alone: this session answers 1 from memory while the reopened store finds 9.
            store.Flush();
            Assert.Equal(1, store.GetInt("credits"));
        }
        Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains("held by another program"));
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal(9, reopened.GetInt("credits"));
    }

    [UnwritableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatCanBeReadButNotWrittenIsLoadedAndLeftAsItIs(bool folderToo)
    {
        using var folder = new TempFolder();
        var saves = folder.File("Colossaur");
        var file = Path.Combine(saves, "save.db");
        using (var earlier = new SqliteKeyValueStore(file))
        {
            earlier.SetInt("credits", 9);
            earlier.SetString("ape_head", "ape_head_scarred");
            earlier.Flush();
        }
        var lines = new List<(LogLevel level, string text)>();
        // Disposal runs in reverse, so the store closes while the paths are still unwritable and
        // cannot write on its way out. A using on null does nothing, which covers the case where
        // only the file is locked down.
        using (new Unwritable(file))
        using (folderToo ? new Unwritable(saves) : null)
        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)), TimeSpan.Zero))
        {
            Assert.Equal((9, "ape_head_scarred"), (store.GetInt("credits"), store.GetString("ape_head")));
            Assert.Equal(SaveCondition.ReadOnly, store.condition);
            store.SetInt("credits", 50);
            store.Flush();
            // On a writable save this would clear the file at once. Here it may change only what
            // is in memory, and both old values must still be found after reopening.
            store.DeleteAll();
            store.SetInt("credits", 51);

            Assert.Equal(51, store.GetInt("credits"));
            // Two sets, a flush and a DeleteAll together leave exactly one warning, and no error.
            Assert.Equal([(LogLevel.Warning, $"Save file {file} can be read but not written; progress will not be saved.")], lines);
        }
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal((9, "ape_head_scarred"), (reopened.GetInt("credits"), reopened.GetString("ape_head")));
    }

    /// <summary>A save file written by an earlier session, holding only a balance.</summary>
    private static string SavedCredits(string file, int credits)
    {
        // The store is disposed as the method returns, so the caller gets the path of a closed,
        // complete save.
        using var earlier = new SqliteKeyValueStore(file);
        earlier.SetInt("credits", credits);
        earlier.Flush();
        return file;
    }

    /// <summary>
    /// Another writer makes the open store drop its page cache, then every page past the first is overwritten,
    /// so the store's next write reads broken pages.
    /// </summary>
    private static void DamageBehindTheStoresBack(string file)
    {
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using var write = other.CreateCommand();
            // The row is committed from a second connection, which makes the open store's cached
            // pages out of date. In write-ahead mode the checkpoint then copies logged pages into
            // the main file and empties the log, so no clean copy is left there to hide the
            // damage.
            write.CommandText = "INSERT INTO entries (key, int_value) VALUES ('other', 1); PRAGMA wal_checkpoint(TRUNCATE);";
            write.ExecuteNonQuery();
        }
        // The store under test still has the file open, so this handle must allow others to read
        // and write or opening it could fail.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        // Keeps the first 4096 bytes and fills the rest without changing the length: a 40960-byte
        // file gets 36864 bytes. A file shorter than 4096 bytes would make the count negative and
        // throw.
        stream.Position = 4096;
        stream.Write(Enumerable.Repeat((byte)0xAB, (int)stream.Length - 4096).ToArray());
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A real save whose header is intact but whose third page was overwritten.</summary>
    private static byte[] DatabaseWithOverwrittenPages(string file)
    {
        using (var store = new SqliteKeyValueStore(file))
        {
            for (int i = 0; i < 2000; i++)
            {
                store.SetString("k" + i, new string('x', 100));
            }
            store.Flush();
        }
        // Read only after the store is disposed, so that its rows are in the main file and the
        // copy is complete.
        var bytes = System.IO.File.ReadAllBytes(file);
        // With 4096-byte pages, offset 8192 is where the third page starts. Bytes 8192 to 8791 are
        // replaced, so the first two pages stay readable and "k0" can still be recovered.
        Array.Fill(bytes, (byte)0xAB, 8192, 600);
        return bytes;
    }
}
