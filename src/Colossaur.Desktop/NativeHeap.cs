using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// The C heap that Skia's surfaces and the software GL driver's textures live in. glibc raises its threshold for
/// mapping a large block on its own each time one is freed, after which large blocks come from the heap and their
/// pages stay with the process once freed; a fixed threshold keeps each mapped on its own, so freeing it gives the
/// pages back. Trimming hands back the free pages left inside the heap.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(MmapThresholdOption, MmapThresholdBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own ways.
        }
    }

    /// <summary>Gives the system the C heap's free pages, after start-up painting has let its surfaces go.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to trim this way.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);
}
