namespace Colossaur.Platform;

/// <summary>
/// One runtime's long-lived services, one slot per service type. A slot index is handed out per type once
/// for the process, so a lookup is an array read, never a hash or a lock.
/// </summary>
internal sealed class ServiceTable
{
    private static int nextSlot;

    private Component?[] slots = new Component?[8];

    public static int NewSlot() => Interlocked.Increment(ref nextSlot) - 1;

    public Component? this[int slot]
    {
        get => slot < slots.Length ? slots[slot] : null;
        set
        {
            if (slot >= slots.Length)
            {
                Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
            }
            slots[slot] = value;
        }
    }
}
