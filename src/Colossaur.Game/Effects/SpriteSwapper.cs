using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Dresses a group of part renderers from a named sprite set: renderer P shows the sprite named set + "_" + P.</summary>
public sealed class SpriteSwapper : Component
{
    public List<SpriteRenderer> spriteTargets = new();
    public List<Sprite> sprites = new();
    public string targetName = "";

    /// <summary>Takes every active renderer on this object and below, in hierarchy order.</summary>
    public void PopulateSpriteRenderers()
    {
        spriteTargets.Clear();
        spriteTargets.AddRange(GetComponentsInChildren<SpriteRenderer>());
    }

    public void SwapSprites()
    {
        foreach (var target in spriteTargets)
        {
            target.sprite = Find(targetName + "_" + target.sceneObject.name);
        }
    }

    private Sprite? Find(string spriteName)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.name == spriteName)
            {
                return sprite;
            }
        }
        return null;
    }
}
