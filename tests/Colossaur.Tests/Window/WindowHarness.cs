using Colossaur.Desktop;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>
/// The real desktop host in this process: a window of the given size, a fresh runtime, and the back
/// buffer read after a frame. One per test; dispose it to close the window.
/// </summary>
public sealed class WindowHarness : IDisposable
{
    public const string NoDisplayMessage = "No X display (DISPLAY is unset): window tests need one; run them under xvfb-run -a.";

    private XnaColor[] pixels = [];

    public WindowHarness(int width = 1280, int height = 720)
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        game = new ColossaurGame(runtime, new HostOptions { width = width, height = height, vsync = false });
        game.RunOneFrame();
    }

    public static bool hasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public Runtime runtime { get; }

    public ColossaurGame game { get; }

    public int width => game.GraphicsDevice.PresentationParameters.BackBufferWidth;

    public int height => game.GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>Steps the runtime one frame and draws it; the back buffer is then read by <see cref="Pixel"/>.</summary>
    public void Frame(float seconds = 1f / 60)
    {
        game.StepFrame(seconds);
        game.RenderFrame();
        pixels = game.ReadBackBuffer();
    }

    /// <summary>The colour at a window pixel of the last frame.</summary>
    public XnaColor Pixel(int x, int y) => pixels[y * width + x];

    public void Dispose()
    {
        game.Dispose();
        runtime.Dispose();
    }
}
