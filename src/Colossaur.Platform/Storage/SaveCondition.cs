namespace Colossaur.Platform;

/// <summary>Whether the player's progress reaches storage, for the game to tell the player when it does not.</summary>
public enum SaveCondition
{
    /// <summary>Every flush reaches storage.</summary>
    Saving,

    /// <summary>Another program holds the save file; unsaved values wait in memory and later flushes retry.</summary>
    Waiting,

    /// <summary>The save was read but cannot be written: changes last only this session.</summary>
    ReadOnly,

    /// <summary>No save could be opened: everything lives in memory this session.</summary>
    MemoryOnly,
}
