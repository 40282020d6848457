namespace Colossaur.Platform;

/// <summary>The player's small persistent store of integers and strings.</summary>
public interface IKeyValueStore
{
    /// <summary>Whether flushed values reach storage. A store with no file to lose (tests, measurement runs) reports saving.</summary>
    SaveCondition condition => SaveCondition.Saving;

    /// <summary>Where a damaged save file was moved this session, or null.</summary>
    string? setAsidePath => null;

    int GetInt(string key, int defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>Writes every value set since the last flush to storage at once.</summary>
    void Flush();

    void DeleteAll();
}
