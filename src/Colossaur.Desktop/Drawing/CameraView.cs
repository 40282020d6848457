using System.Numerics;

namespace Colossaur.Desktop;

/// <summary>
/// World to window pixels for an orthographic camera: the camera's centre lands in the middle of the
/// letterboxed content, and its orthographic size is half the content's height in world units (y up).
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector2 centre, float orthographicSize, Letterbox letterbox)
    {
        var area = letterbox.content;
        pixelsPerUnit = area.Height / (2 * MathF.Max(orthographicSize, 1e-4f));
        var middle = new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
        worldToWindow = Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(middle);
        Matrix3x2.Invert(worldToWindow, out var inverse);
        windowToWorld = inverse;
    }

    public float pixelsPerUnit { get; }

    public Matrix3x2 worldToWindow { get; }

    public Matrix3x2 windowToWorld { get; }

    public Vector2 WorldToWindow(Vector2 world) => Vector2.Transform(world, worldToWindow);

    public Vector2 WindowToWorld(Vector2 window) => Vector2.Transform(window, windowToWorld);
}
