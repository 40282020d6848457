/*
 * Holds values in two dictionaries, one per type, and each setter clears the key from the other,
 * so a key has one value.
 */
namespace Colossaur.Platform;

public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();

    /// <summary>
    /// A key holding text counts as missing: after SetString("a", "5"), GetInt("a", 1) returns 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        // Without this, GetInt would still return the number the text replaced.
        ints.Remove(key);
        strings[key] = value;
    }

    // Memory is its own storage: nothing to write.
    public void Flush()
    {
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
    }
}
