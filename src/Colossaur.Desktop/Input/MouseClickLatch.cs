using System.Runtime.InteropServices;

namespace Colossaur.Desktop;

/// <summary>
/// Follows the left button as SDL reports it, between frames: whether it is held, and presses since the
/// last frame (a tap on a touchpad can press and release inside one frame; such a press still counts).
/// It also keeps the pointer position from SDL's motion events: polled mouse state can stand still while a
/// button is held on some X servers, which would leave a drag dead.
/// Where SDL cannot be reached nothing is tracked and polling alone drives the pointer.
/// </summary>
internal static unsafe class MouseClickLatch
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static int presses;
    private static int held;
    private static long position = -1;
    private static bool installed;

    /// <summary>True once SDL's events reach the latch; only then is <see cref="isHeld"/> meaningful.</summary>
    public static bool isTracking { get; private set; }

    public static bool isHeld => Volatile.Read(ref held) == 1;

    /// <summary>The pointer in window pixels from the last mouse event, when one has come.</summary>
    public static bool TryGetPosition(out int x, out int y)
    {
        long packed = Interlocked.Read(ref position);
        x = (int)(packed >> 32);
        y = (int)packed;
        return packed != -1;
    }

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
        isTracking = true;
    }

    /// <summary>True when the left button went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref presses, 0) > 0;

    [UnmanagedCallersOnly]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button.
        uint type = *(uint*)sdlEvent;
        if (type is MouseMotion or MouseButtonDown or MouseButtonUp)
        {
            // Motion and button events both carry x and y at bytes 20 and 24.
            int x = *(int*)((byte*)sdlEvent + 20);
            int y = *(int*)((byte*)sdlEvent + 24);
            Interlocked.Exchange(ref position, ((long)x << 32) | (uint)y);
        }
        if ((type == MouseButtonDown || type == MouseButtonUp) && *((byte*)sdlEvent + 16) == LeftButton)
        {
            bool down = type == MouseButtonDown;
            Volatile.Write(ref held, down ? 1 : 0);
            if (down)
            {
                Interlocked.Increment(ref presses);
            }
        }
        return 1;
    }
}
