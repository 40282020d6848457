using Colossaur.Platform;

namespace Colossaur.Tests;

public class SqliteKeyValueStoreTests
{
    [Fact]
    public void FlushedValuesSurviveReopeningAndUnflushedOnesDoNot()
    {
        using var folder = new TempFolder();
        var file = folder.File("nested/save.db");
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetInt("credits", 1200);
            store.SetString("ape_head", "ape_head_basic");
            store.SetString("kind", "text first");
            store.SetInt("kind", 7);
            store.Flush();
            store.SetInt("credits", 5);
            store.SetInt("late", 1);
            store.Flush();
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
        Assert.True(reopened.isPersistent);
    }

    [Fact]
    public void KeysAreStoredAsDataNotSql()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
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
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            db.Open();
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT INTO entries (key, int_value) VALUES ('games', 1099511627776)";
            insert.ExecuteNonQuery();
        }
        var lines = new List<(LogLevel level, string text)>();

        using var reopened = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)));

        Assert.Equal(9, reopened.GetInt("credits"));
        Assert.False(reopened.HasKey("games"));
        Assert.Equal([(LogLevel.Warning, "Saved value of games is out of range and was skipped.")], lines);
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
            store.DeleteAll();
            Assert.False(store.HasKey("games"));
        }
        using var reopened = new SqliteKeyValueStore(file);
        Assert.False(reopened.HasKey("games"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedFileIsLoggedMovedAsideAndReplacedByAnEmptyStore(bool overwrittenPages)
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        var damaged = overwrittenPages ? DatabaseWithOverwrittenPages(file) : Garbage();
        System.IO.File.WriteAllBytes(file, damaged);
        var lines = new List<(LogLevel level, string text)>();

        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text))))
        {
            Assert.Equal(0, store.GetInt("credits"));
            Assert.False(store.HasKey("k5"));
            Assert.True(store.isPersistent);
            store.SetInt("credits", 40);
            store.Flush();

            Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains(file));
            Assert.Contains(lines, l => l.level == LogLevel.Warning && l.text.Contains(store.setAsidePath!));
            Assert.StartsWith(file + ".damaged-", store.setAsidePath);
            Assert.Equal(damaged, System.IO.File.ReadAllBytes(store.setAsidePath!));
        }

        lines.Clear();
        using var reopened = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text)));
        Assert.Equal(40, reopened.GetInt("credits"));
        Assert.Empty(lines);
    }

    [Fact]
    public void DamageFoundWhileSavingKeepsEveryValueAndWritesThemAllToAFreshFile()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        using (var earlier = new SqliteKeyValueStore(file))
        {
            for (int i = 0; i < 2000; i++)
            {
                earlier.SetString("k" + i, new string('x', 100));
            }
            earlier.Flush();
        }
        var lines = new List<(LogLevel level, string text)>();
        using (var store = new SqliteKeyValueStore(file, (level, text) => lines.Add((level, text))))
        {
            Assert.True(store.isPersistent);
            DamageBehindTheStoresBack(file);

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
            write.CommandText = "INSERT INTO entries (key, int_value) VALUES ('other', 1); PRAGMA wal_checkpoint(TRUNCATE);";
            write.ExecuteNonQuery();
        }
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        stream.Position = 4096;
        stream.Write(Enumerable.Repeat((byte)0xAB, (int)stream.Length - 4096).ToArray());
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[4096];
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
        var bytes = System.IO.File.ReadAllBytes(file);
        Array.Fill(bytes, (byte)0xAB, 8192, 600);
        return bytes;
    }
}
