using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// One area's world as a run builds it: its atlas and how to paint it, its ground tiles and gaps, its two backdrop
/// layers, fog and hazard strip, the sky, the buildings in its way and its main and battle music.
/// </summary>
public sealed class AreaWorld
{
    public required Area area;
    public required string atlas;
    public required Func<SpriteAtlas> paint;

    public required Template flat;
    public required Template slopeUp;
    public required Template slopeDown;
    /// <summary>Widest gap between tiles; stays below the titan's jump at its starting size.</summary>
    public required float maxGap;
    public float minGap = 0.5f;
    /// <summary>Range of tile heights; no wider than the step a tile's lead-in takes.</summary>
    public float minGround = -AreaGround.MaxStep / 2;
    public float maxGround = AreaGround.MaxStep / 2;

    /// <summary>The far backdrop, tiled and following the view by <see cref="farFollow"/> of its travel.</summary>
    public required string farSprite;
    public float farWidth = 32;
    public float farFollow = 0.85f;
    public float farHeight = -4.5f;

    /// <summary>The near backdrop, panels laid ahead by the background builder.</summary>
    public required Template nearPanel;
    public float nearWidth = 24;
    public float nearHeight = -2.2f;

    public string? fogSprite;
    public float fogWidth = 24;
    public float fogHeight = -3.2f;
    public Color fogTint = new(1, 1, 1, 0.8f);

    /// <summary>What lies in the gaps, kept at the bottom of the view; none in an area without a hazard.</summary>
    public string? dangerSprite;
    public float dangerWidth = 16;

    /// <summary>What a gap shows under the ground where the area has no hazard, kept at the bottom of the view like it.</summary>
    public string? pitSprite;
    public float pitWidth = 16;

    public required Color sky;

    /// <summary>The flat tile's sprite: the area's ground in the campaign's dressing.</summary>
    public required string groundSprite;

    public required (Template building, int amount)[] buildings;

    public required string mainMusic;
    public required string battleMusic;
    public required Func<Signal> mainRecipe;
    public required Func<Signal> battleRecipe;

    public List<BlockSpawnInfo> Blocks() => AreaGround.Blocks(flat, slopeUp, slopeDown);

    public Sprite? Sprite(Runtime runtime, string? name) => name == null ? null : runtime.Assets.GetAtlas(atlas)?.GetSprite(name);
}
