using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// An image on the CPU: premultiplied RGBA bytes, rows top to bottom. The pivot is normalised with (0, 0)
/// at the bottom left and y up; the sprite is width / pixelsPerUnit world units wide.
/// A sprite made by a recipe can let its pixels go once the host holds them on the GPU; reading them again
/// paints them again.
/// </summary>
public sealed class Sprite
{
    private byte[]? kept;
    private Func<byte[]>? repaint;

    public Sprite(string name, int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit, Func<byte[]>? repaint = null)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {pixels.Length}.");
        }
        this.name = name;
        this.width = width;
        this.height = height;
        kept = pixels;
        this.repaint = repaint;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    public byte[] pixels
    {
        get
        {
            var current = Volatile.Read(ref kept);
            if (current != null)
            {
                return current;
            }
            var painted = repaint!();
            return Interlocked.CompareExchange(ref kept, painted, null) ?? painted;
        }
    }

    /// <summary>The pixels are in memory now, not only paintable again.</summary>
    public bool hasPixels => Volatile.Read(ref kept) != null;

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

    public void MarkPixelsChanged()
    {
        // Edited in place: the recipe no longer gives these pixels, so they stay.
        kept ??= repaint?.Invoke();
        repaint = null;
        version++;
    }

    /// <summary>
    /// Lets the CPU pixels go when a recipe can paint them again and nothing asked to keep them; the host
    /// calls it once they are uploaded.
    /// </summary>
    public bool ReleasePixels()
    {
        if (repaint == null || keepPixels)
        {
            return false;
        }
        Volatile.Write(ref kept, null);
        return true;
    }

    public override string ToString() => name;
}
