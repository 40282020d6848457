using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// What the process holds resident, by kind: the kernel's split (anonymous, mapped files, shared), the managed heap,
/// the C heap (Skia's and the software GL driver's, textures included), the uploaded textures and the sound samples.
/// </summary>
internal static partial class MemoryByKind
{
    public static string Report(ColossaurGame game)
    {
        var managed = GC.GetGCMemoryInfo();
        long soundBytes = 0;
        foreach (var clip in game.runtime.Assets.allClips)
        {
            soundBytes += clip.pcm.Length * sizeof(short);
        }
        return $"Memory by kind: resident {PeakMemory.StatusMegabytes("VmRSS:")} MB (anonymous {PeakMemory.StatusMegabytes("RssAnon:")}, " +
            $"files {PeakMemory.StatusMegabytes("RssFile:")}, shared {PeakMemory.StatusMegabytes("RssShmem:")}); " +
            $"managed heap {managed.HeapSizeBytes >> 20} MB, committed {managed.TotalCommittedBytes >> 20} MB; {NativeHeap()}; " +
            $"textures {game.textureBytes >> 20} MB; sound samples {soundBytes >> 20} MB.";
    }

    private static string NativeHeap()
    {
        try
        {
            var heap = mallinfo2();
            return $"C heap in use {heap.inUse >> 20} MB, free {heap.free >> 20} MB, mapped blocks {heap.mapped >> 20} MB";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "C heap unknown";
        }
    }

    // glibc's struct mallinfo2, field for field.
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordinaryBlocks, smallBlocks, mappedBlockCount, mapped, maxTotal, smallFree, inUse, free, topReleasable;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
