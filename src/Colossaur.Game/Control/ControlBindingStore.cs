using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps the player's rebindings in the store: per rebindable action its key and its pad button. Stored
/// values go through the same swap as a rebinding, so a damaged save can never bind one key twice; an
/// unknown value leaves that binding at its default with one log line.
/// </summary>
public static class ControlBindingStore
{
    public static void Load(ControlBindings bindings, IKeyValueStore store, Log log)
    {
        foreach (var action in RebindableAction.all)
        {
            if (Read<Key>(store, log, action.keyStoreKey) is { } key)
            {
                bindings.Rebind(action.command, key);
            }
            if (Read<PadButton>(store, log, action.padStoreKey) is { } button)
            {
                bindings.Rebind(action.command, button);
            }
        }
    }

    /// <summary>Writes every rebindable action's binding and flushes, so a rebinding outlives a crash.</summary>
    public static void Save(ControlBindings bindings, IKeyValueStore store)
    {
        foreach (var action in RebindableAction.all)
        {
            store.SetInt(action.keyStoreKey, (int)bindings.KeyFor(action.command));
            store.SetInt(action.padStoreKey, (int)bindings.PadButtonFor(action.command));
        }
        store.Flush();
    }

    private static T? Read<T>(IKeyValueStore store, Log log, string storeKey) where T : struct, Enum
    {
        if (!store.HasKey(storeKey))
        {
            return null;
        }
        int value = store.GetInt(storeKey, -1);
        if (value <= 0 || !Enum.IsDefined(typeof(T), value))
        {
            log.Warning($"Control binding '{storeKey}' has an unknown value; the default stays.");
            return null;
        }
        return (T)Enum.ToObject(typeof(T), value);
    }
}
