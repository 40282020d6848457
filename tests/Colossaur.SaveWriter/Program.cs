using Colossaur.Platform;

// Writes numbered states into a save file through the game's store, one flush each, for as long as it lives:
// state n is every slot holding n and a note of a length that varies with n. It prints "open" once the file is
// open and each number once its flush has returned, so whoever kills it knows the last state that reached the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Colossaur.SaveWriter <save file>");
    return 2;
}

const int Slots = 24;
using var store = new SqliteKeyValueStore(args[0], (level, text) => Console.Error.WriteLine($"[{level}] {text}"));
if (store.condition != SaveCondition.Saving)
{
    Console.Error.WriteLine($"The save cannot be written: {store.condition}");
    return 1;
}
int state = store.GetInt("state");
Console.WriteLine("open");
while (true)
{
    state++;
    for (int slot = 0; slot < Slots; slot++)
    {
        store.SetInt("slot" + slot, state);
    }
    store.SetString("note", $"state {state} " + new string('#', (int)((long)state * 7919 % 3000)));
    store.SetInt("state", state);
    store.Flush();
    Console.WriteLine(state);
}
