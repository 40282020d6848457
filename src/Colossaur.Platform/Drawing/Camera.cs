using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// An orthographic view centred on its object's position. It shows 2 × orthographicSize world units of
/// height on the 1280×720 reference canvas (16:9; the host letterboxes). World y is up, canvas y is down.
/// The main camera is the first enabled one tagged "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public static float aspect => Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    /// <summary>Canvas units per world unit.</summary>
    public float canvasUnitsPerWorldUnit => Canvas.ReferenceHeight / (2 * MathF.Max(orthographicSize, 1e-4f));

    public Vector2 viewSize => new(2 * orthographicSize * aspect, 2 * orthographicSize);

    /// <summary>World point to reference-canvas point (y down).</summary>
    public Matrix3x2 worldToCanvas
    {
        get
        {
            float k = canvasUnitsPerWorldUnit;
            return Matrix3x2.CreateTranslation(-transform.position2D)
                * Matrix3x2.CreateScale(k, -k)
                * Matrix3x2.CreateTranslation(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2);
        }
    }

    public Vector2 WorldToCanvas(Vector2 world) => Vector2.Transform(world, worldToCanvas);

    public Vector2 WorldToCanvas(Vector3 world) => WorldToCanvas(new Vector2(world.X, world.Y));

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        float k = canvasUnitsPerWorldUnit;
        var centre = transform.position2D;
        return new Vector2(
            centre.X + (canvas.X - Canvas.ReferenceWidth / 2) / k,
            centre.Y - (canvas.Y - Canvas.ReferenceHeight / 2) / k);
    }

    protected internal override void OnEnable() => runtime.Drawing.AddCamera(this);

    protected internal override void OnDisable() => runtime.Drawing.RemoveCamera(this);
}
