using Colossaur.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Colossaur.Desktop;

/// <summary>
/// GPU copies of sprite pixels: uploaded on first use (or ahead of it, a few each frame), uploaded again when
/// the sprite's version rises, and let go after a while unused (fragments and repainted sprites come and go
/// during play). A painted sprite's CPU pixels are dropped once uploaded, and its texture is then kept.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int EvictAfterFrames = 900;

    private readonly GraphicsDevice device;
    private readonly Texture2D nothing;
    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private readonly Queue<Sprite> preloads = new();
    private int frame;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        nothing = new Texture2D(device, 1, 1);
        nothing.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
    }

    public Texture2D Get(Sprite sprite) => Get(sprite, out _);

    /// <summary>The sprite's texture and the part of it that has any ink; a sprite without pixels shows nothing.</summary>
    public Texture2D Get(Sprite sprite, out OpaqueBounds bounds)
    {
        if (sprite.width <= 0 || sprite.height <= 0)
        {
            bounds = default;
            return nothing;
        }
        var entry = GetEntry(sprite);
        bounds = entry.bounds;
        return entry.texture;
    }

    private Entry GetEntry(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var entry))
        {
            if (entry.version != sprite.version)
            {
                entry.texture.SetData(sprite.pixels);
                entry.version = sprite.version;
                entry.bounds = OpaqueBounds.Of(sprite);
                entry.kept = Release(sprite);
            }
            entry.lastUsedFrame = frame;
            return entry;
        }
        var texture = new Texture2D(device, sprite.width, sprite.height, false, SurfaceFormat.Color);
        texture.SetData(sprite.pixels);
        entry = new Entry(texture, sprite.version, frame) { bounds = OpaqueBounds.Of(sprite) };
        entry.kept = Release(sprite);
        entries[sprite] = entry;
        return entry;
    }

    /// <summary>Bytes of the textures held, four per pixel.</summary>
    public long textureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var entry in entries.Values)
            {
                bytes += (long)entry.texture.Width * entry.texture.Height * 4;
            }
            return bytes;
        }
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
            entries[sprite].texture.Dispose();
            entries.Remove(sprite);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        nothing.Dispose();
        foreach (var entry in entries.Values)
        {
            entry.texture.Dispose();
        }
        entries.Clear();
    }

    private sealed class Entry(Texture2D texture, int version, int lastUsedFrame)
    {
        public Texture2D texture { get; } = texture;

        public int version { get; set; } = version;

        public int lastUsedFrame { get; set; } = lastUsedFrame;

        public OpaqueBounds bounds { get; set; }

        /// <summary>Its CPU pixels are gone: it stays, since uploading it again would mean painting it again.</summary>
        public bool kept { get; set; }
    }
}
