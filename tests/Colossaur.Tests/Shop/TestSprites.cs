/*
 * Builds one-pixel sprites, and atlases filled with them, so that a test can look pictures up by
 * name without loading image files.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

internal static class TestSprites
{
    public static Sprite Make(string name) => new(name, 1, 1, new byte[4], new Vector2(0.5f, 0.5f), 100);

    public static SpriteAtlas Atlas(string name, params string[] spriteNames)
    {
        var atlas = new SpriteAtlas(name);
        foreach (var spriteName in spriteNames)
        {
            atlas.Add(Make(spriteName));
        }
        return atlas;
    }
}
