namespace Colossaur.Platform;

/// <summary>Read-only assets Content registers at start-up, or when a scene first needs them: sprite atlases and sound clips by name.</summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public void AddAtlas(SpriteAtlas atlas) => atlases[atlas.name] = atlas;

    public void AddClip(AudioClip clip) => clips[clip.name] = clip;

    /// <summary>Lets an atlas painted for one part of the game go when another part replaces it.</summary>
    public bool RemoveAtlas(string name) => atlases.Remove(name);

    public bool RemoveClip(string name) => clips.Remove(name);

    public SpriteAtlas? GetAtlas(string name) => atlases.TryGetValue(name, out var a) ? a : null;

    public AudioClip? GetClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    public IEnumerable<SpriteAtlas> allAtlases => atlases.Values;

    public IEnumerable<AudioClip> allClips => clips.Values;
}
