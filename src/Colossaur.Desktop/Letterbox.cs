using Microsoft.Xna.Framework;

namespace Colossaur.Desktop;

/// <summary>
/// Fits the 1280×720 canvas into a window of any size, keeping 16:9 with bars on the long side.
/// Everything is drawn at the window's own resolution; this only says where and how large.
/// </summary>
public readonly struct Letterbox
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public Letterbox(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        int width = Math.Max((int)MathF.Round(CanvasWidth * scale), 1);
        int height = Math.Max((int)MathF.Round(CanvasHeight * scale), 1);
        content = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The content area in window pixels.</summary>
    public Rectangle content { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float scale { get; }

    public System.Numerics.Vector2 WindowToCanvas(int x, int y) =>
        new((x - content.X) / scale, (y - content.Y) / scale);

    /// <summary>Canvas units (y down) to window pixels.</summary>
    public System.Numerics.Matrix3x2 canvasToWindow =>
        System.Numerics.Matrix3x2.CreateScale(scale) * System.Numerics.Matrix3x2.CreateTranslation(content.X, content.Y);

    public bool ContainsWindowPoint(int x, int y) => content.Contains(x, y);
}
