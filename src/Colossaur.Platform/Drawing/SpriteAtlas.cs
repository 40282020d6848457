namespace Colossaur.Platform;

/// <summary>
/// A named set of sprites, looked up by sprite name. An atlas may paint what it lacks on first request
/// (variants too many to paint ahead, of which a game shows a few): a sprite it paints is kept, a name it
/// cannot paint is remembered and not tried again. Safe to use from several threads (the game's, and
/// start-up work reading painted parts beside it); a request waits while another thread paints.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Func<string, Sprite?>? paintMissing;
    private readonly HashSet<string> unpaintable = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public SpriteAtlas(string name) => this.name = name;

    /// <param name="paintMissing">Paints the sprite of a name the atlas does not hold yet, or gives null.</param>
    public SpriteAtlas(string name, Func<string, Sprite?> paintMissing)
        : this(name) => this.paintMissing = paintMissing;

    public string name { get; }

    public int spriteCount
    {
        get
        {
            lock (gate)
            {
                return sprites.Count;
            }
        }
    }

    /// <summary>The sprites held now, a copy; those it would paint on request are not among them.</summary>
    public IReadOnlyList<Sprite> allSprites
    {
        get
        {
            lock (gate)
            {
                return [.. sprites.Values];
            }
        }
    }

    public void Add(Sprite sprite)
    {
        lock (gate)
        {
            sprites[sprite.name] = sprite;
        }
    }

    /// <summary>The sprite of that exact name (painted now if the atlas paints on request), or null.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(spriteName, out var s))
            {
                return s;
            }
            if (paintMissing == null || unpaintable.Contains(spriteName))
            {
                return null;
            }
            var painted = paintMissing(spriteName);
            if (painted == null)
            {
                unpaintable.Add(spriteName);
                return null;
            }
            sprites[spriteName] = painted;
            return painted;
        }
    }

    /// <summary>Whether the atlas holds the sprite now; one it would paint on request is not counted.</summary>
    public bool Contains(string spriteName)
    {
        lock (gate)
        {
            return sprites.ContainsKey(spriteName);
        }
    }
}
