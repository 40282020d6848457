using Colossaur.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Colossaur.Desktop;

/// <summary>
/// GPU copies of sprite pixels: uploaded on first use, uploaded again when the sprite's version rises,
/// and let go after a while unused (fragments and repainted sprites come and go during play).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int EvictAfterFrames = 900;

    private readonly GraphicsDevice device;
    private readonly Texture2D nothing;
    private readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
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
            }
            entry.lastUsedFrame = frame;
            return entry;
        }
        var texture = new Texture2D(device, sprite.width, sprite.height, false, SurfaceFormat.Color);
        texture.SetData(sprite.pixels);
        entry = new Entry(texture, sprite.version, frame) { bounds = OpaqueBounds.Of(sprite) };
        entries[sprite] = entry;
        return entry;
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
            if (frame - pair.Value.lastUsedFrame > EvictAfterFrames)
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
    }
}
