/*
 * Setup turns the codes into equipped names from the save, has the catalogue resolve each body
 * part's name to a sprite set, and gives every mask its sprite from that set. The masks keep that
 * outline until the next Setup, so call it again after the equipment changes. Deactivate only
 * switches the masks off.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Shapes a character's sprite masks after the body parts the player has equipped, so an overlay shown
/// inside them (the shop's flash) takes the character's current outline. Each mask's object name is its part name.
/// </summary>
public sealed class MaskUpdater : Component
{
    public List<SpriteMask> headSpriteMasks = new();
    public List<SpriteMask> bodySpriteMasks = new();
    public List<SpriteMask> armsSpriteMasks = new();
    public List<SpriteMask> legsSpriteMasks = new();
    public string headCode = "";
    public string bodyCode = "";
    public string armsCode = "";
    public string legsCode = "";
    public string atlasCode = "";

    public void Setup()
    {
        var save = DataSaveSentinel.instance;
        var catalogue = DataStorageSentinel.instance;
        // Leaves before any mask is touched, so the masks keep their earlier sprites and enabled
        // state.
        if (save == null || catalogue == null)
        {
            Log.Warning("MaskUpdater needs the save data and the catalogue");
            return;
        }
        // One atlas name serves all four groups; only the set name differs between them.
        string atlasName = Equipped(save, atlasCode);
        Dress(headSpriteMasks, catalogue, atlasName, catalogue.GetSpriteName(Equipped(save, headCode)));
        Dress(bodySpriteMasks, catalogue, atlasName, catalogue.GetSpriteName(Equipped(save, bodyCode)));
        Dress(armsSpriteMasks, catalogue, atlasName, catalogue.GetSpriteName(Equipped(save, armsCode)));
        Dress(legsSpriteMasks, catalogue, atlasName, catalogue.GetSpriteName(Equipped(save, legsCode)));
    }

    public void Deactivate()
    {
        Enable(headSpriteMasks, false);
        Enable(bodySpriteMasks, false);
        Enable(armsSpriteMasks, false);
        Enable(legsSpriteMasks, false);
    }

    private static void Dress(List<SpriteMask> masks, DataStorageSentinel catalogue, string atlasName, string setName)
    {
        foreach (var mask in masks)
        {
            mask.enabled = true;
            // The scene object's name is part of the lookup, so renaming a mask object changes
            // which sprite is asked for.
            mask.sprite = catalogue.GetSprite(atlasName, setName, mask.sceneObject.name);
        }
    }

    private static void Enable(List<SpriteMask> masks, bool on)
    {
        foreach (var mask in masks)
        {
            mask.enabled = on;
        }
    }

    /// <summary>
    /// A code with no entry gives an empty string instead of throwing, and that string goes on into
    /// the catalogue lookups.
    /// </summary>
    private static string Equipped(DataSaveSentinel save, string code) =>
        save.equippedD.TryGetValue(code, out var entry) ? entry.data : "";
}
