using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// The C heap that Skia's surfaces and the software GL driver's textures live in. glibc raises its threshold for
/// mapping a large block on its own each time one is freed, after which large blocks come from the heap and their
/// pages stay with the process once freed; a fixed threshold keeps each mapped on its own, so freeing it gives the
/// pages back.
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);
}
