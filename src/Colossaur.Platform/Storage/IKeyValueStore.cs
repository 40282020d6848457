namespace Colossaur.Platform;

/// <summary>The player's small persistent store of integers and strings.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>Writes every value set since the last flush to storage at once.</summary>
    void Flush();

    void DeleteAll();
}
