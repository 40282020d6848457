using Microsoft.Data.Sqlite;

namespace Colossaur.Tests;

/// <summary>
/// Another program holding a save file: a write transaction, which leaves reading free, or an exclusive
/// lock, which keeps readers out too. Released on dispose.
/// </summary>
internal sealed class HeldSaveFile : IDisposable
{
    private readonly SqliteConnection holder;

    public HeldSaveFile(string file, bool exclusive)
    {
        holder = new SqliteConnection($"Data Source={file};Pooling=False");
        holder.Open();
        using var hold = holder.CreateCommand();
        hold.CommandText = (exclusive ? "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; " : "BEGIN IMMEDIATE; ") +
            "INSERT INTO entries (key, int_value) VALUES ('held', 1)";
        hold.ExecuteNonQuery();
    }

    public void Dispose()
    {
        using (var release = holder.CreateCommand())
        {
            release.CommandText = "ROLLBACK";
            release.ExecuteNonQuery();
        }
        holder.Dispose();
    }
}
