using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// Remembers left-button presses as SDL reports them, between frames. The mouse is otherwise read once a
/// frame, and a tap on a touchpad can press and release inside one frame; such a press still counts.
/// Where SDL cannot be reached the latch stays empty and polling alone drives the pointer.
/// </summary>
internal static unsafe class MouseClickLatch
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;

    private static int presses;
    private static bool installed;

    public static void Install()
    {
        if (installed)
        {
            return;
        }
        installed = true;
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(MouseClickLatch).Assembly, DllImportSearchPath.AssemblyDirectory, out var sdl)
            && !NativeLibrary.TryLoad("libSDL2-2.0.so.0", out sdl))
        {
            return;
        }
        if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var addEventWatch))
        {
            return;
        }
        var add = (delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void>)addEventWatch;
        add(&OnEvent, IntPtr.Zero);
    }

    /// <summary>True when the left button went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref presses, 0) > 0;

    [UnmanagedCallersOnly]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button.
        if (*(uint*)sdlEvent == MouseButtonDown && *((byte*)sdlEvent + 16) == LeftButton)
        {
            Interlocked.Increment(ref presses);
        }
        return 1;
    }
}
