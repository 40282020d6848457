namespace Colossaur.Platform;

/// <summary>A named set of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => this.name = name;

    public string name { get; }

    public int spriteCount => sprites.Count;

    public IEnumerable<Sprite> allSprites => sprites.Values;

    public void Add(Sprite sprite) => sprites[sprite.name] = sprite;

    /// <summary>The sprite of that exact name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => sprites.TryGetValue(spriteName, out var s) ? s : null;

    public bool Contains(string spriteName) => sprites.ContainsKey(spriteName);
}
