using Colossaur.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Colossaur.Desktop;

/// <summary>
/// GPU copies of sprite pixels: uploaded on first use (or ahead of it, a few each frame), uploaded again when
/// the sprite's version rises, and let go after a while unused (fragments and repainted sprites come and go
/// during play). A painted sprite's CPU pixels are dropped once uploaded, and its texture is then kept.
/// Small sprites share page textures: a crowd of different sprites then draws without changing texture
/// between them. Each is framed by a copy of its own edge pixels, so filtering at its edge reads what a
/// texture of its own would give and never a neighbour.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int EvictAfterFrames = 900;

    /// <summary>Pages are this many pixels a side.</summary>
    internal const int PageSize = 1024;

    /// <summary>Sprites up to this many pixels a side go on a page; bigger ones get a texture of their own.</summary>
    internal const int MaxPagedSide = 256;

    private const int Border = 1;

    private readonly GraphicsDevice device;
    private readonly Texture2D nothing;
    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private readonly Queue<Sprite> preloads = new();
    private readonly List<TexturePage> pages = new();
    private byte[] framed = [];
    private int frame;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        nothing = new Texture2D(device, 1, 1);
        nothing.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
    }

    /// <summary>Where the sprite is on the GPU and the part of it that has any ink; a sprite without pixels shows nothing.</summary>
    public TextureRegion Get(Sprite sprite)
    {
        if (sprite.width <= 0 || sprite.height <= 0)
        {
            return new TextureRegion(nothing, XnaVector2.Zero, XnaVector2.One, default);
        }
        return GetEntry(sprite).region;
    }

    private Entry GetEntry(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var entry))
        {
            if (entry.version != sprite.version)
            {
                Upload(entry, sprite);
                entry.version = sprite.version;
                entry.region = entry.region with { ink = OpaqueBounds.Of(sprite) };
                entry.kept = Release(sprite);
            }
            entry.lastUsedFrame = frame;
            return entry;
        }
        entry = Place(sprite);
        Upload(entry, sprite);
        entry.region = entry.region with { ink = OpaqueBounds.Of(sprite) };
        entry.kept = Release(sprite);
        entries[sprite] = entry;
        return entry;
    }

    /// <summary>Bytes of the textures held, four per pixel: the shared pages and the sprites too large for one.</summary>
    public long textureBytes
    {
        get
        {
            long bytes = (long)pages.Count * PageSize * PageSize * 4;
            foreach (var entry in entries.Values)
            {
                if (entry.page == null)
                {
                    bytes += (long)entry.region.texture.Width * entry.region.texture.Height * 4;
                }
            }
            return bytes;
        }
    }

    private Entry Place(Sprite sprite)
    {
        if (sprite.width > MaxPagedSide || sprite.height > MaxPagedSide)
        {
            var own = new Texture2D(device, sprite.width, sprite.height, false, SurfaceFormat.Color);
            return new Entry(TextureRegion.Whole(own), null, Point.Zero, sprite.version, frame);
        }
        // Only the newest page takes sprites: those uploaded one after another (an atlas preloaded, a scene's sprites
        // drawn at once) stay on one page, rather than scattered over the gaps of older ones.
        int w = sprite.width + 2 * Border;
        int h = sprite.height + 2 * Border;
        if (pages.Count > 0 && pages[^1].packer.TryPlace(w, h, out int x, out int y))
        {
            return OnPage(pages[^1], sprite, x, y);
        }
        var page = new TexturePage(device, PageSize);
        pages.Add(page);
        page.packer.TryPlace(w, h, out int px, out int py);
        return OnPage(page, sprite, px, py);
    }

    private Entry OnPage(TexturePage page, Sprite sprite, int x, int y)
    {
        page.sprites++;
        const float texel = 1f / PageSize;
        var region = new TextureRegion(
            page.texture,
            new XnaVector2((x + Border) * texel, (y + Border) * texel),
            new XnaVector2(sprite.width * texel, sprite.height * texel),
            OpaqueBounds.Whole);
        return new Entry(region, page, new Point(x, y), sprite.version, frame);
    }

    private void Upload(Entry entry, Sprite sprite)
    {
        if (entry.page == null)
        {
            entry.region.texture.SetData(sprite.pixels);
            return;
        }
        int length = FrameWithBorder(sprite);
        var area = new Rectangle(entry.pagePosition.X, entry.pagePosition.Y, sprite.width + 2 * Border, sprite.height + 2 * Border);
        entry.page.texture.SetData(0, area, framed, 0, length);
    }

    // The sprite's pixels with a border of its own edge pixels around them, into the reused buffer; returns the byte count.
    private int FrameWithBorder(Sprite sprite)
    {
        int w = sprite.width;
        int h = sprite.height;
        int framedWidth = w + 2 * Border;
        int length = framedWidth * (h + 2 * Border) * 4;
        if (framed.Length < length)
        {
            framed = new byte[length];
        }
        var pixels = sprite.pixels;
        for (int row = 0; row < h + 2 * Border; row++)
        {
            int source = Math.Clamp(row - Border, 0, h - 1) * w * 4;
            int target = row * framedWidth * 4;
            for (int b = 0; b < Border; b++)
            {
                Buffer.BlockCopy(pixels, source, framed, target + b * 4, 4);
                Buffer.BlockCopy(pixels, source + (w - 1) * 4, framed, target + (Border + w + b) * 4, 4);
            }
            Buffer.BlockCopy(pixels, source, framed, target + Border * 4, w * 4);
        }
        return length;
    }

    /// <summary>CPU pixel bytes let go so far; they are garbage until the next full collection.</summary>
    public long releasedBytes { get; private set; }

    private bool Release(Sprite sprite)
    {
        if (!sprite.ReleasePixels())
        {
            return false;
        }
        releasedBytes += (long)sprite.width * sprite.height * 4;
        return true;
    }

    /// <summary>
    /// Uploads what the commands draw and is not on the GPU yet. An upload waits for the GPU to finish the work
    /// it was given, so uploads go before a frame's drawing, where there is none.
    /// </summary>
    public void UploadFor(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.sprite is { width: > 0, height: > 0 } sprite && (!entries.TryGetValue(sprite, out var entry) || entry.version != sprite.version))
            {
                GetEntry(sprite);
            }
        }
    }

    /// <summary>Sprites to upload before they are first drawn, so their first frame does not pay for it.</summary>
    public void QueuePreload(Sprite sprite)
    {
        if (sprite.width > 0 && sprite.height > 0 && !entries.ContainsKey(sprite))
        {
            preloads.Enqueue(sprite);
        }
    }

    /// <summary>Uploads queued sprites until the time budget is spent; true on the frame the queue runs dry.</summary>
    public bool Preload(TimeSpan budget)
    {
        if (preloads.Count == 0)
        {
            return false;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (preloads.TryDequeue(out var sprite))
        {
            GetEntry(sprite);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget)
            {
                break;
            }
        }
        return preloads.Count == 0;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }
        foreach (var pair in entries)
        {
            if (!pair.Value.kept && frame - pair.Value.lastUsedFrame > EvictAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }
        foreach (var sprite in stale)
        {
            Let(entries[sprite]);
            entries.Remove(sprite);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        nothing.Dispose();
        foreach (var entry in entries.Values)
        {
            if (entry.page == null)
            {
                entry.region.texture.Dispose();
            }
        }
        foreach (var page in pages)
        {
            page.Dispose();
        }
        entries.Clear();
        pages.Clear();
    }

    // A page's place is not given back; the page goes once none of its sprites is left.
    private void Let(Entry entry)
    {
        if (entry.page == null)
        {
            entry.region.texture.Dispose();
            return;
        }
        entry.page.sprites--;
        if (entry.page.sprites == 0)
        {
            entry.page.Dispose();
            pages.Remove(entry.page);
        }
    }

    private sealed class Entry(TextureRegion region, TexturePage? page, Point pagePosition, int version, int lastUsedFrame)
    {
        /// <summary>Its texture and place there, with the part that has ink once uploaded.</summary>
        public TextureRegion region { get; set; } = region;

        /// <summary>The shared page it is on, or null when it has a texture of its own.</summary>
        public TexturePage? page { get; } = page;

        /// <summary>Top-left of its bordered place on the page.</summary>
        public Point pagePosition { get; } = pagePosition;

        public int version { get; set; } = version;

        public int lastUsedFrame { get; set; } = lastUsedFrame;

        /// <summary>Its CPU pixels are gone: it stays, since uploading it again would mean painting it again.</summary>
        public bool kept { get; set; }
    }
}
