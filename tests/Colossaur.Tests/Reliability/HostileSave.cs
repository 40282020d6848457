using Colossaur.Platform;
using Microsoft.Data.Sqlite;

namespace Colossaur.Tests;

/// <summary>
/// One damaged or hostile save the game must start on: how it is laid down in a data folder, what the game must
/// keep from it and the one line it must log (none when <see cref="line"/> is empty). The earlier session's progress it spoils is <see cref="Earlier"/>.
/// Another program's hold on the file is taken by <see cref="hold"/> once the laid file has been read: closing any
/// handle on a file drops every lock this process holds on it.
/// </summary>
public sealed record HostileSave(
    string name,
    Func<string, IDisposable?> lay,
    string line,
    SaveCondition condition,
    bool setsAside,
    bool touchesFiles,
    IReadOnlyDictionary<string, int> keptInts,
    IReadOnlyDictionary<string, string> keptStrings,
    Func<string, IDisposable>? hold = null)
{
    /// <summary>What an earlier session saved: a balance, games played, a ladder stage won, the fighter last chosen.</summary>
    public static readonly IReadOnlyDictionary<string, int> Earlier = new Dictionary<string, int>
    {
        ["credits"] = 4321,
        ["games"] = 3,
        ["campaign1"] = 2,
    };

    public const string ChosenFighter = "Rex";

    public override string ToString() => name;

    /// <summary>The fighter the menu's first choice falls on: the one last chosen, or the first for a fresh save.</summary>
    public string fighterChosen => keptStrings.GetValueOrDefault("fighter", "Gorgo");

    /// <summary>False where this machine cannot lay the case (a read-only folder for a root without file attributes).</summary>
    public bool layable => !name.StartsWith("read-only", StringComparison.Ordinal) || Unwritable.possible;

    /// <summary>The damaged file is set aside with the bytes it was laid with, or nothing is set aside at all.</summary>
    public void AssertSetAside(string dataHome, byte[]? laid)
    {
        var folder = SaveFolder(dataHome);
        var aside = Directory.Exists(folder)
            ? Directory.GetFiles(folder, SqliteKeyValueStore.FileName + ".damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray()
            : [];
        if (setsAside)
        {
            Xunit.Assert.Equal(laid, File.ReadAllBytes(Xunit.Assert.Single(aside)));
        }
        else
        {
            Xunit.Assert.Empty(aside);
        }
    }

    public static string SaveFolder(string dataHome) => Path.Combine(dataHome, "Colossaur");

    public static string SaveFile(string dataHome) => Path.Combine(SaveFolder(dataHome), SqliteKeyValueStore.FileName);

    /// <summary>The earlier session's save, written by the game's own store, with enough filler to span several pages.</summary>
    public static string WriteEarlier(string dataHome)
    {
        var file = SaveFile(dataHome);
        Directory.CreateDirectory(SaveFolder(dataHome));
        using var store = new SqliteKeyValueStore(file);
        foreach (var (key, value) in Earlier)
        {
            store.SetInt(key, value);
        }
        store.SetString("fighter", ChosenFighter);
        for (int i = 0; i < 300; i++)
        {
            store.SetString($"journal{i:000}", new string('j', 40));
        }
        store.Flush();
        return file;
    }

    /// <summary>Rows put straight into the save file, as a hand editor or another program would.</summary>
    public static void Insert(string file, string sql)
    {
        using var db = new SqliteConnection($"Data Source={file};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
