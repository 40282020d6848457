using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The colour schemes beyond each fighter's own, for a runtime's catalogue: each is painted (once per process)
/// when a screen or a duel first asks for it, on the game's thread before the frame that shows it, so that
/// frame uploads it with the rest of what it draws. A scheme that cannot be painted is shown in the
/// fighter's own colours, with one error.
/// </summary>
internal sealed class ColourSchemeSource
{
    private readonly Log log;
    private readonly Func<string, SpriteAtlas?> paint;

    internal ColourSchemeSource(Log log, Func<string, SpriteAtlas?> paint)
    {
        this.log = log;
        this.paint = paint;
    }

    /// <summary>The source a runtime's catalogue uses: the fighters' own painting.</summary>
    public static Func<string, SpriteAtlas?> For(Runtime runtime) => new ColourSchemeSource(runtime.Log, FighterArt.Atlas).Resolve;

    /// <summary>The painted scheme of that name; null for a name no fighter has.</summary>
    public SpriteAtlas? Resolve(string atlasName)
    {
        if (FighterArt.DesignOfAtlas(atlasName) is not { } design)
        {
            return null;
        }
        try
        {
            if (paint(atlasName) is { } painted)
            {
                return painted;
            }
            log.Error($"Colour scheme {atlasName} was not painted; it is shown in {design.palettes[0].atlasName}");
        }
        catch (Exception ex)
        {
            log.Error($"Painting colour scheme {atlasName} failed: {ex.Message}; it is shown in {design.palettes[0].atlasName}");
        }
        return Renamed(FighterArt.Atlas(design.palettes[0].atlasName)!, atlasName);
    }

    /// <summary>
    /// Starts painting, off the game's thread, what the save has the fighters wear (their colour scheme and the items
    /// in it), so a duel in them does not wait at its start; a screen that asks first waits for the painting under way.
    /// </summary>
    public static void PaintWornAhead(Runtime runtime)
    {
        if (ServiceInstance.Of<DataSaveSentinel>(runtime) is not { } save)
        {
            return;
        }
        foreach (var fighter in Catalogue.fighters)
        {
            string scheme = save.equippedD.TryGetValue(fighter.atlasSlot, out var worn) && FighterArt.DesignOfAtlas(worn.data) != null
                ? worn.data
                : fighter.defaultAtlas;
            var items = new List<string>();
            foreach (string slot in fighter.regionSlots)
            {
                if (save.equippedD.TryGetValue(slot, out var item))
                {
                    items.Add(item.data);
                }
            }
            // A failure here is met again, and reported, when the scheme is asked for.
            Task.Run(() => FighterArt.PaintItems(scheme, items));
        }
    }

    // The fighter's own sprites under the scheme's name: the catalogue finds it there from then on.
    private static SpriteAtlas Renamed(SpriteAtlas own, string atlasName) => new(atlasName, own.GetSprite);
}
