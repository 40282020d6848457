using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Dresses a group of part renderers from one sprite set drawn at random, so every part comes from the same set.</summary>
public sealed class SpriteRandomizer : Component
{
    public List<SpriteRenderer> spriteTargets = new();
    public SpriteAtlas? atlas;
    public List<string> targetNames = new();

    protected override void OnStart() => SwapSprites();

    public void SwapSprites()
    {
        if (targetNames.Count == 0)
        {
            return;
        }
        string set = targetNames[Random.Range(0, targetNames.Count)];
        foreach (var target in spriteTargets)
        {
            target.sprite = atlas?.GetSprite(set + "_" + target.sceneObject.name);
        }
    }
}
