using System.Numerics;
using Colossaur.Content;
using Colossaur.Desktop;
using Colossaur.Platform;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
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
    private RenderTarget2D? target;

    // Two game windows at once in one process break each other; the window collection runs them one by one.
    private static int openHarnesses;

    public WindowHarness(int width = 1280, int height = 720)
    {
        if (Interlocked.Increment(ref openHarnesses) > 1)
        {
            Interlocked.Decrement(ref openHarnesses);
            throw new InvalidOperationException("Another window test is running: put this test class in [Collection(WindowCollection.Name)].");
        }
        try
        {
            runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
            game = new ColossaurGame(runtime, new HostOptions { width = width, height = height, display = DisplaySettings.Uncapped });
            game.RunOneFrame();
        }
        catch
        {
            Interlocked.Decrement(ref openHarnesses);
            throw;
        }
    }

    public static bool hasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public Runtime runtime { get; }

    public ColossaurGame game { get; }

    public int width => game.GraphicsDevice.PresentationParameters.BackBufferWidth;

    public int height => game.GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>A camera of the given half height at the origin, tagged as the main one.</summary>
    public Camera AddCamera(float orthographicSize = 5f, Color? background = null)
    {
        var obj = runtime.CreateObject("Main Camera");
        obj.tag = Camera.MainCameraTag;
        return obj.AddComponent<Camera>(c =>
        {
            c.orthographicSize = orthographicSize;
            c.backgroundColor = background ?? Color.black;
        });
    }

    /// <summary>A canvas stretched over the screen, for UI under test.</summary>
    public SceneObject AddCanvas()
    {
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        return canvas;
    }

    /// <summary>A UI element centred at a canvas point (y down, as the pointer sees it).</summary>
    public SceneObject AddElement(SceneObject parent, Vector2 canvasCentre, Vector2 size)
    {
        var element = runtime.CreateObject("Element", parent);
        element.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.Zero;
            r.sizeDelta = size;
            r.anchoredPosition = new Vector2(canvasCentre.X, Canvas.ReferenceHeight - canvasCentre.Y);
        });
        return element;
    }

    /// <summary>A UI element of the given size centred in its parent's rect.</summary>
    public SceneObject AddCentred(SceneObject parent, Vector2 size)
    {
        var element = runtime.CreateObject("Element", parent);
        element.AddComponent<RectTransform>(r => r.sizeDelta = size);
        return element;
    }

    /// <summary>Steps the runtime one frame and draws it; the frame is then read by <see cref="Pixel(int, int)"/>.</summary>
    public void Frame(float seconds = 1f / 60)
    {
        game.StepFrame(seconds);
        pixels = Draw();
    }

    /// <summary>
    /// Draws the frame as the window would, into a target of the back buffer's size. On a busy display a window's
    /// own buffer now and then reads back partly empty (the X server moves or covers it); a target never does.
    /// </summary>
    private XnaColor[] Draw()
    {
        var device = game.GraphicsDevice;
        var pp = device.PresentationParameters;
        if (target == null || target.Width != pp.BackBufferWidth || target.Height != pp.BackBufferHeight)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, pp.DepthStencilFormat);
        }
        device.SetRenderTarget(target);
        try
        {
            game.RenderFrame();
        }
        finally
        {
            device.SetRenderTarget(null);
        }
        var frame = new XnaColor[target.Width * target.Height];
        target.GetData(frame);
        return frame;
    }

    /// <summary>The pointer at a canvas point, as the mouse would report it in window pixels; then a frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool isDown)
    {
        var window = CanvasToWindow(canvasPoint);
        game.FeedPointer((int)MathF.Round(window.X), (int)MathF.Round(window.Y), isDown);
        Frame();
    }

    public void Click(Vector2 canvasPoint)
    {
        Pointer(canvasPoint, true);
        Pointer(canvasPoint, false);
    }

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, game.letterbox.canvasToWindow);

    public Vector2 WorldToWindow(Vector2 world) => CanvasToWindow(runtime.Drawing.mainCamera!.WorldToCanvas(world));

    /// <summary>The colour at a window pixel of the last frame.</summary>
    public XnaColor Pixel(int x, int y) => pixels[y * width + x];

    public XnaColor Pixel(Vector2 window) => Pixel((int)MathF.Floor(window.X), (int)MathF.Floor(window.Y));

    public XnaColor PixelAtWorld(Vector2 world) => Pixel(WorldToWindow(world));

    public XnaColor PixelAtCanvas(Vector2 canvasPoint) => Pixel(CanvasToWindow(canvasPoint));

    /// <summary>How many pixels in a canvas rectangle are brighter than the threshold in any channel.</summary>
    public int CountBright(Vector2 canvasTopLeft, Vector2 canvasSize, int threshold = 128)
    {
        var a = CanvasToWindow(canvasTopLeft);
        var b = CanvasToWindow(canvasTopLeft + canvasSize);
        int count = 0;
        for (int y = (int)a.Y; y < (int)b.Y; y++)
        {
            for (int x = (int)a.X; x < (int)b.X; x++)
            {
                var c = Pixel(x, y);
                if (c.R > threshold || c.G > threshold || c.B > threshold)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Writes the back buffer as name.png to $COLOSSAUR_SCREENSHOTS (else a temp folder) for a person to look
    /// at, and returns its pixels.
    /// </summary>
    public XnaColor[] SaveScreenshot(string name)
    {
        var shot = pixels.Length > 0 ? pixels : Draw();
        var folder = Environment.GetEnvironmentVariable("COLOSSAUR_SCREENSHOTS") ?? Path.Combine(Path.GetTempPath(), "colossaur-screenshots");
        Directory.CreateDirectory(folder);
        var bytes = new byte[shot.Length * 4];
        for (int i = 0; i < shot.Length; i++)
        {
            bytes[4 * i] = shot[i].R;
            bytes[4 * i + 1] = shot[i].G;
            bytes[4 * i + 2] = shot[i].B;
            bytes[4 * i + 3] = 255;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bytes, width * 4);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
        return shot;
    }

    public void Dispose()
    {
        target?.Dispose();
        game.Dispose();
        runtime.Dispose();
        Interlocked.Decrement(ref openHarnesses);
    }

    /// <summary>An opaque sprite painted by a function of its pixel (x right, y down), pivot in the centre unless given.</summary>
    public static Sprite PaintedSprite(int width, int height, float pixelsPerUnit, Func<int, int, XnaColor> paint, Vector2? pivot = null)
    {
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = paint(x, y);
                int i = (y * width + x) * 4;
                bytes[i] = c.R;
                bytes[i + 1] = c.G;
                bytes[i + 2] = c.B;
                bytes[i + 3] = c.A;
            }
        }
        return new Sprite("painted", width, height, bytes, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    public static Sprite SolidSprite(XnaColor colour, int size = 16, float pixelsPerUnit = 16) =>
        PaintedSprite(size, size, pixelsPerUnit, (_, _) => colour);
}
