using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// What a character wears, read from the save. A saved slot whose value the catalogue does not know for that
/// slot (an item renamed, mistyped or of another slot; an atlas gone) reads as the slot's fresh-save item,
/// with one warning: a character is never drawn without its parts.
/// </summary>
public static class SavedOutfit
{
    /// <summary>The item worn in <paramref name="slot"/>: the saved one if the catalogue has it for that slot.</summary>
    public static string WornItem(DataSaveSentinel save, DataStorageSentinel catalogue, string slot, Log log)
    {
        var saved = Equipped(save, slot, log);
        if (saved == null || catalogue.FindUpgrade(saved)?.type == slot)
        {
            return saved ?? "";
        }
        return Fallback(save, slot, saved, log);
    }

    /// <summary>The atlas named in <paramref name="slot"/>, if the catalogue has an atlas of that name.</summary>
    public static string WornAtlas(DataSaveSentinel save, DataStorageSentinel catalogue, string slot, Log log)
    {
        var saved = Equipped(save, slot, log);
        if (saved == null || catalogue.HasAtlas(saved))
        {
            return saved ?? "";
        }
        return Fallback(save, slot, saved, log);
    }

    private static string Fallback(DataSaveSentinel save, string slot, string saved, Log log)
    {
        var basic = save.DefaultEquipped(slot);
        // A hand-edited save may hold any text: the line shows enough of it to recognise.
        var shown = saved.Length > 60 ? saved[..60] + "…" : saved;
        log.Warning($"Saved slot \"{slot}\" holds \"{shown}\", which is no item of that slot; wearing \"{basic}\" instead.");
        return basic;
    }

    /// <summary>The slot's saved value, or null (with a warning) when the save data has no such slot.</summary>
    private static string? Equipped(DataSaveSentinel save, string slot, Log log)
    {
        if (save.equippedD.TryGetValue(slot, out var entry))
        {
            return entry.data;
        }
        log.Warning($"Save data has no equipped slot \"{slot}\"");
        return null;
    }
}
