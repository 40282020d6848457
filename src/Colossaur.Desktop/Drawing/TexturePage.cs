using Microsoft.Xna.Framework.Graphics;

namespace Colossaur.Desktop;

/// <summary>One GPU texture that small sprites share, so sprites drawn one after another need no texture change.</summary>
internal sealed class TexturePage : IDisposable
{
    public TexturePage(GraphicsDevice device, int size)
    {
        texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        packer = new SkylinePacker(size, size);
    }

    public Texture2D texture { get; }

    public SkylinePacker packer { get; }

    /// <summary>Sprites held in it now; an emptied page is let go.</summary>
    public int sprites { get; set; }

    public void Dispose() => texture.Dispose();
}
