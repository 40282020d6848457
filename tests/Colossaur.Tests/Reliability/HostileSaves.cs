/*
 * Lays save folders in a given home directory and pairs each with what the game should make of it.
 * A test takes a row's name, finds the row through Named and runs its lay function; building the
 * table itself writes no files. Some rows start from the save WriteEarlier makes and then damage
 * it, others put different content in its place. A lay function returns null when nothing needs
 * undoing, and otherwise a disposable the test must release. File locks come separately, from a
 * row's hold function.
 */
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The table of damaged and hostile saves, by name.</summary>
public static class HostileSaves
{
    /// <summary>
    /// Rows receive these shared dictionaries while the table is built, so they must stay above it:
    /// static fields initialise in textual order, and a row built sooner would hold null. An empty
    /// number table makes the tests expect a fresh save: starting credits, 0 games, campaign1 at
    /// -1.
    /// </summary>
    private static readonly Dictionary<string, int> None = new();
    private static readonly Dictionary<string, string> NoStrings = new();
    private static readonly Dictionary<string, string> Fighter = new() { ["fighter"] = HostileSave.ChosenFighter };

    public const string LongName = "long and non-ASCII names";

    // The head slot of the fighter the earlier session chose: the one a duel dresses from the save.
    private static readonly string HeadSlot = FighterRegistry.all.First(f => f.name == HostileSave.ChosenFighter).content.headSlot;

    /// <summary>
    /// The two booleans are setsAside, then touchesFiles; the second also sends the row to the
    /// built game. The text before the condition must occur in the single warning or error logged,
    /// and an empty one means none may be logged. Saving and Waiting rows are reopened to check
    /// what was saved; for the other conditions a save file that was laid must keep its exact
    /// bytes. The name matters too: layable looks for the prefix "read-only".
    /// </summary>
    public static readonly IReadOnlyList<HostileSave> all =
    [
        new("zero bytes", home => Lay(home, []), "was empty", SaveCondition.Saving, false, true, None, NoStrings),
        // SQLite reads nothing from a file shorter than its header says; the bytes are kept aside for recovery tools.
        new("truncated", home => Truncate(HostileSave.WriteEarlier(home)), "is damaged", SaveCondition.Saving, true, true, None, NoStrings),
        new("random bytes", home => Lay(home, Garbage()), "is damaged", SaveCondition.Saving, true, true, None, NoStrings),
        new("another program's SQLite file", ForeignDatabase, "another program", SaveCondition.Saving, true, true, None, NoStrings),
        new("text under a number's key", home => Edit(home, "UPDATE entries SET int_value = NULL, text_value = 'lots' WHERE key = 'credits'"),
            "credits", SaveCondition.Saving, false, false, Without("credits"), Fighter),
        new("a number of another type", home => Edit(home, "UPDATE entries SET int_value = 2.5 WHERE key = 'games'"),
            "unreadable entries", SaveCondition.Saving, true, false, Without("games"), Fighter),
        new("huge values", home => Edit(home,
                "UPDATE entries SET int_value = 1099511627776 WHERE key = 'games';" +
                "UPDATE entries SET int_value = 2147483647 WHERE key = 'credits';" +
                "INSERT INTO entries (key, int_value) VALUES ('endless', 2147483647), ('playerLevel', -2147483648)"),
            "out of range", SaveCondition.Saving, false, false, With(("credits", int.MaxValue), ("games", 0)), Fighter),
        new("huge ladder stage and item level", home => Edit(home,
                "UPDATE entries SET int_value = 2147483647 WHERE key = 'campaign1';" +
                $"INSERT INTO entries (key, int_value) VALUES ('{HeadSlot}_basic', 2147483647)"),
            "", SaveCondition.Saving, false, false, With(("campaign1", int.MaxValue)), Fighter),
        new("negative credits", home => Edit(home, "UPDATE entries SET int_value = -500 WHERE key = 'credits'"),
            "credits", SaveCondition.Saving, false, false, With(("credits", 0)), Fighter),
        new("unknown item name", home => Edit(home, $"INSERT INTO entries (key, text_value) VALUES ('{HeadSlot}', 'no_such_brow')"),
            "no_such_brow", SaveCondition.Saving, false, false, HostileSave.Earlier, Fighter),
        new("unknown stage name", home => Edit(home, "INSERT INTO entries (key, text_value) VALUES ('runnerStages', 'Swamp-1,Atlantis-9')"),
            "Atlantis-9", SaveCondition.Saving, false, false, HostileSave.Earlier, new Dictionary<string, string> { ["runnerStages"] = "Swamp-1" }),
        new("read-only data folder", ReadOnlyFolder, "can be read but not written", SaveCondition.ReadOnly, false, true,
            HostileSave.Earlier, Fighter),
        new("data path is a file", home => Lay(home, null), "Could not make the save folder", SaveCondition.MemoryOnly, false, true,
            None, NoStrings),
        new("locked for writing by another process", Earlier, "held by another program", SaveCondition.Waiting, false, true,
            HostileSave.Earlier, Fighter, file => new HeldSaveFile(file, exclusive: false)),
        new("locked outright by another process", Earlier, "held by another program", SaveCondition.MemoryOnly, false, true,
            None, NoStrings, file => new HeldSaveFile(file, exclusive: true)),
        new(LongName, home => Edit(home,
                $"UPDATE entries SET text_value = '{new string('R', 20000)}' WHERE key = 'fighter';" +
                $"INSERT INTO entries (key, text_value) VALUES ('{HeadSlot}', '头盔-😀-Grüße{new string('x', 20000)}');" +
                $"INSERT INTO entries (key, int_value) VALUES ('ключ-{new string('k', 5000)}', 7)"),
            "头盔-😀-Grüße", SaveCondition.Saving, false, false, HostileSave.Earlier, NoStrings),
    ];

    /// <summary>
    /// Names must be unique, since the first match wins; an unknown name throws.
    /// </summary>
    public static HostileSave Named(string name) => all.First(c => c.name == name);

    /// <summary>
    /// A removed key makes the tests expect the fresh-save value: without "credits" they look for
    /// SaveDefaults.StartingCredits, not 0.
    /// </summary>
    private static Dictionary<string, int> Without(string key)
    {
        var kept = new Dictionary<string, int>(HostileSave.Earlier);
        kept.Remove(key);
        return kept;
    }

    /// <summary>
    /// Unlike a removed key, a changed one is expected exactly: ("credits", 0) demands 0 after the
    /// -500 edit. Copying first keeps the shared Earlier table intact for other rows.
    /// </summary>
    private static Dictionary<string, int> With(params (string key, int value)[] changed)
    {
        var kept = new Dictionary<string, int>(HostileSave.Earlier);
        foreach (var (key, value) in changed)
        {
            kept[key] = value;
        }
        return kept;
    }

    /// <summary>The save file with the given bytes; null lays a plain file where the save folder should be.</summary>
    private static IDisposable? Lay(string home, byte[]? bytes)
    {
        // An empty array is not null: it goes on to write a zero-length save file.
        if (bytes == null)
        {
            File.WriteAllText(HostileSave.SaveFolder(home), "not a folder");
            return null;
        }
        Directory.CreateDirectory(HostileSave.SaveFolder(home));
        File.WriteAllBytes(HostileSave.SaveFile(home), bytes);
        return null;
    }

    /// <summary>
    /// The save is left whole; the trouble comes from the row's hold, taken after the test has read
    /// the bytes.
    /// </summary>
    private static IDisposable? Earlier(string home)
    {
        HostileSave.WriteEarlier(home);
        return null;
    }

    private static IDisposable? Edit(string home, string sql)
    {
        // WriteEarlier closes its store before returning the path, so the SQL edits a finished
        // save.
        HostileSave.Insert(HostileSave.WriteEarlier(home), sql);
        return null;
    }

    /// <summary>The last pages lost, as a disk that filled up or a copy cut short leaves it.</summary>
    private static IDisposable? Truncate(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Integer division keeps three quarters, rounded down to a multiple of 4096: 40960 bytes
        // give 30720, then 28672. Under 5462 bytes nothing would remain, and the case would become
        // the empty file.
        File.WriteAllBytes(file, bytes[..(bytes.Length * 3 / 4 / 4096 * 4096)]);
        return null;
    }

    private static IDisposable? ForeignDatabase(string home)
    {
        // SQLite creates a missing file on opening, but not a missing folder.
        Directory.CreateDirectory(HostileSave.SaveFolder(home));
        HostileSave.Insert(HostileSave.SaveFile(home),
            "CREATE TABLE contacts (id INTEGER PRIMARY KEY, name TEXT, phone TEXT);" +
            "INSERT INTO contacts (name, phone) VALUES ('Ada', '555-0100'), ('Brian', '555-0199');" +
            "CREATE TABLE photos (id INTEGER PRIMARY KEY, path TEXT)");
        return null;
    }

    private static IDisposable ReadOnlyFolder(string home)
    {
        var file = HostileSave.WriteEarlier(home);
        // The file is written first, then made unwritable, and its folder last.
        var fileHold = new Unwritable(file);
        return new Holds(fileHold, new Unwritable(HostileSave.SaveFolder(home)));
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(5).NextBytes(bytes);
        return bytes;
    }

    private sealed class Holds(params IDisposable[] holds) : IDisposable
    {
        public void Dispose()
        {
            // Released in reverse, so the folder is restored before the file inside it.
            for (int i = holds.Length - 1; i >= 0; i--)
            {
                holds[i].Dispose();
            }
        }
    }
}
