using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Spawns registered fighters the way the duel does: built from the template, then put on a side.</summary>
internal static class TestFighters
{
    public static FighterDefinition gorgo => GorgoFighter.definition;

    public static FighterDefinition rex => RexFighter.definition;

    public static SceneObject Spawn(Runtime runtime, FighterDefinition fighter, Vector3 position, Affinity side)
    {
        var obj = runtime.Instantiate(fighter.template, position);
        obj.GetComponent<FighterSide>()!.Join(side);
        return obj;
    }

    /// <summary>The layer of the other side's fighters, for dummies and targets.</summary>
    public static string OtherLayer(Affinity side) => side == Affinity.Player ? FighterLayers.Enemy : FighterLayers.Player;

    public static Affinity Other(Affinity side) => side == Affinity.Player ? Affinity.Enemy : Affinity.Player;
}
