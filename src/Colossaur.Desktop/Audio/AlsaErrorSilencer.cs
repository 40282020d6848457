using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// ALSA prints its own errors straight to the console when OpenAL looks for a sound card that is not there.
/// The game says once that it runs silent instead, so ALSA's printer is swapped for one that drops them.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
        {
            return;
        }
        installed = true;
        // Loaded once and kept: OpenAL's own load of the library then shares this handler.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the fixed arguments come first, so a handler that reads none of them is safe.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
