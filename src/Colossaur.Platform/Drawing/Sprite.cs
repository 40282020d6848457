using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// An image on the CPU: premultiplied RGBA bytes, rows top to bottom. The pivot is normalised with (0, 0)
/// at the bottom left and y up; the sprite is width / pixelsPerUnit world units wide.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {pixels.Length}.");
        }
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    public byte[] pixels { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>
    /// The CPU pixels must outlive the upload to the GPU: something cuts or reads them later (a sprite
    /// exploder traces its outline when it breaks). A host that frees pixels after upload leaves these alone.
    /// </summary>
    public bool keepPixels { get; set; }

    /// <summary>Rises when the pixels are repainted in place, so the host re-uploads its texture.</summary>
    public int version { get; private set; }

    public void MarkPixelsChanged() => version++;

    public override string ToString() => name;
}
