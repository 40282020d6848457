/*
 * Turns a stat into a row of block objects whose fill images together show its current value.
 * Setup measures the container, finds the stat source, works out block count and width from the
 * stat's maximum, and LayOut then builds the blocks. After that OnUpdate reads the stat each frame
 * and DisplayStat only changes fills, so a changed maximum or block amount needs another Setup to
 * alter the row. The object list and the fill list are filled in step, one entry per block.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Shows a stat as a row of blocks of a fixed amount each, filled left to right every frame.</summary>
public sealed class ObjectBarDisplay : Component, StatDisplayer, IFrameUpdate
{
    public SceneObject? linkObject;
    public LinkableStat? linkTarget;
    public int linkId;
    public Template? displayBlock;
    public RectTransform? displayContainer;
    public bool stretchBlock;
    public bool compressBlock;
    public float containerWidth;
    public float containerHeight;
    public float amountPerBlock = 100;
    /// <summary>
    /// Kept as a fraction: a maximum of 250 at 100 per block gives 2.5, which lays out three
    /// blocks, the last at half width.
    /// </summary>
    public float blockCount;
    public float blockWidth;

    private List<SceneObject> displayedObjects = new();
    /// <summary>
    /// Holds null for a block without a target image, so that an index here still matches the same
    /// block in the object list.
    /// </summary>
    private readonly List<Image?> blockFills = new();

    public IReadOnlyList<SceneObject> blocks => displayedObjects;

    protected override void OnStart() => Setup();

    public void OnUpdate()
    {
        if (linkTarget != null)
        {
            DisplayStat(linkTarget.GetStat(linkId));
        }
    }

    public void Setup()
    {
        if (displayContainer != null)
        {
            var size = SizeOf(displayContainer);
            containerWidth = size.X;
            containerHeight = size.Y;
        }
        // A set link object overrides a directly assigned target, even when it carries no linkable
        // stat and the target becomes null.
        if (linkObject != null)
        {
            linkTarget = linkObject.GetComponent<LinkableStat>();
        }
        if (linkTarget == null)
        {
            Log.Info(sceneObject.name + " has no link target!");
            return;
        }
        // Written as a negation so that NaN is turned away along with zero and negative amounts.
        if (!(amountPerBlock > 0))
        {
            // Zero per block would ask for endless blocks.
            Log.Warning($"Bar Display {sceneObject.name} has an amount per block of {amountPerBlock}; it shows no blocks.");
            blockCount = 0;
            ResetDisplay();
            return;
        }
        float max = linkTarget.GetMaxStat(linkId);
        blockCount = max / amountPerBlock;
        // Dividing by the fractional count makes the partial block fit too: 500 wide at 2.5 blocks
        // gives 200, 200 and 100.
        blockWidth = stretchBlock ? containerWidth / (max / amountPerBlock) : NaturalBlockWidth();
        // Shrinks only a row that would overflow; a row narrower than the container keeps its
        // width.
        if (compressBlock && containerWidth < blockCount * blockWidth)
        {
            blockWidth = containerWidth / blockCount;
        }
        LayOut();
    }

    public void ResetDisplay()
    {
        foreach (var block in displayedObjects)
        {
            Destroy(block);
        }
        // A fresh list replaces the old one, so a caller that kept the earlier blocks list still
        // holds the destroyed objects; read the property again after a rebuild.
        displayedObjects = new List<SceneObject>();
        blockFills.Clear();
    }

    public void DisplayStat(float value)
    {
        if (displayBlock == null || displayContainer == null)
        {
            Log.Error("Bar Display " + sceneObject.name + " cannot display");
            return;
        }
        float remaining = linkTarget?.GetMaxStat(linkId) ?? 0;
        for (int i = 0; i < blockFills.Count; i++)
        {
            var fill = blockFills[i];
            if (fill != null)
            {
                // The last, partial block is measured against what it stands for, so it can fill
                // fully: with a maximum of 250 and a value of 225 the third block gets 25 / 50.
                // Results outside 0 to 1 are passed on unclamped.
                fill.fillAmount = remaining < amountPerBlock ? value / remaining : value / amountPerBlock;
            }
            value -= amountPerBlock;
            remaining -= amountPerBlock;
        }
    }

    private void LayOut()
    {
        ResetDisplay();
        if (displayBlock == null || displayContainer == null)
        {
            Log.Error("Bar Display has no container!");
            return;
        }
        float remaining = linkTarget!.GetMaxStat(linkId);
        for (int b = 0; b < blockCount; b++)
        {
            var block = Instantiate(displayBlock, Vector3.Zero, 0, displayContainer.sceneObject);
            // Must shrink by the same remainder rule that DisplayStat uses for fills, or width and
            // fill would disagree on the partial block.
            float width = remaining < amountPerBlock ? blockWidth * remaining / amountPerBlock : blockWidth;
            var rect = block.GetComponent<RectTransform>();
            if (rect != null)
            {
                rect.sizeDelta = new Vector2(width, containerHeight);
                rect.anchoredPosition = new Vector2(b * blockWidth, 0);
            }
            displayedObjects.Add(block);
            blockFills.Add(block.GetComponent<TargetImage>()?.target);
            remaining -= amountPerBlock;
        }
    }

    private float NaturalBlockWidth()
    {
        if (displayBlock == null || displayContainer == null)
        {
            return 0;
        }
        // The template is a recipe: build one to read its rectangle, then let it go.
        var probe = Instantiate(displayBlock, Vector3.Zero, 0, displayContainer.sceneObject);
        var rect = probe.GetComponent<RectTransform>();
        float width = rect == null ? 0 : SizeOf(rect).X;
        Destroy(probe);
        return width;
    }

    private static Vector2 SizeOf(RectTransform rect)
    {
        var r = rect.rect;
        // Falls back to the set size when the computed rectangle has neither width nor height.
        return r.width > 0 || r.height > 0 ? new Vector2(r.width, r.height) : rect.sizeDelta;
    }
}
