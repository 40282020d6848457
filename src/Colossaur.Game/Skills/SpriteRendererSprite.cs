using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One renderer, the sprite it shows while swapped, and the sprite it showed before.</summary>
public sealed class SpriteRendererSprite
{
    public SpriteRenderer? spTarget;
    public Sprite? swapSprite;
    private Sprite? spOriginal;
    private bool swapped;

    public bool isSwapped => swapped;

    /// <summary>
    /// Shows the replacement. A swap while already swapped keeps the sprite from before the first one, so the
    /// revert still brings the real look back.
    /// </summary>
    public void Swap()
    {
        if (spTarget == null)
        {
            return;
        }
        if (!swapped)
        {
            spOriginal = spTarget.sprite;
            swapped = true;
        }
        spTarget.sprite = swapSprite;
    }

    /// <summary>Shows the sprite from before the swap; a record that is not swapped is left as it is.</summary>
    public void Revert()
    {
        if (spTarget == null || !swapped)
        {
            return;
        }
        spTarget.sprite = spOriginal;
        swapped = false;
    }
}
