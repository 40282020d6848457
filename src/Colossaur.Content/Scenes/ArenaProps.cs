using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The arena's breakable props: a ruined pillar and heaps of rocks standing back from the fighters' marks. A blow
/// of more than a prop's hit points, or a tap, shatters it into pieces of its picture that tumble, bounce off
/// the floor and fade. Props never block the fighters: their shapes are triggers that only strikes and taps meet,
/// and the pieces roll through the fighters and their strikes while resting on the floor and each other.
/// </summary>
public static class ArenaProps
{
    public const string PropLayer = "Prop";
    public const string DebrisLayer = "Debris";

    /// <summary>Behind the fighters (100 and up), in front of the floor.</summary>
    private const int PropOrder = 40;

    private readonly record struct Prop(string name, string sprite, float x, float hp, int pieces, Vector2 size);

    private static readonly Prop[] props =
    [
        // A heavy strike (75) or a tap breaks the pillar; a jab (40) only cracks it.
        new("RuinedPillar", PropArt.Pillar, -9.6f, 50, 16, new Vector2(1.2f, 3.6f)),
        new("RockPile", PropArt.Rocks, 9.4f, 35, 12, new Vector2(2.1f, 1.2f)),
        new("Boulders", PropArt.Boulders, -12.6f, 35, 9, new Vector2(1.5f, 0.8f)),
        new("RockPileFar", PropArt.Rocks, 12.8f, 35, 12, new Vector2(2.1f, 1.2f)),
    ];

    public static void Build(Runtime runtime, SpriteAtlas? art)
    {
        int prop = runtime.Layers.Define(PropLayer);
        runtime.Layers.Define(DebrisLayer);
        foreach (var layer in new[] { FighterLayers.Player, FighterLayers.Enemy, FighterLayers.HitArea, PropLayer })
        {
            runtime.Layers.Define(layer);
            runtime.Physics.IgnoreLayerCollision(DebrisLayer, layer);
        }
        foreach (var p in props)
        {
            BuildProp(runtime, art, p, prop);
        }
    }

    private static void BuildProp(Runtime runtime, SpriteAtlas? art, Prop p, int layer)
    {
        var obj = runtime.CreateObject(p.name);
        obj.layer = layer;
        obj.transform.position = new Vector3(p.x, 0, 0);
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(p.sprite);
            r.sortingOrder = PropOrder;
        });
        obj.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        obj.AddComponent<BoxCollider2D>(c =>
        {
            c.size = p.size;
            c.offset = new Vector2(0, p.size.Y / 2);
            c.isTrigger = true;
        });
        obj.AddComponent<UnitBase>(u =>
        {
            u.unitName = p.name;
            u.hp = u.maxHp = p.hp;
            u.affinity = Affinity.Neutral;
        });
        obj.AddComponent<SpriteExploder>(e =>
        {
            e.fragmentCount = p.pieces;
            e.fragmentLayer = DebrisLayer;
            e.explodeSpeed = 4.5f;
            e.spin = 240;
            e.bounciness = 0.35f;
            e.fragmentLifetime = 5;
            e.fadeTime = 1.5f;
        });
        obj.AddComponent<ExplodeOnDeath>();
        obj.AddComponent<BreakOnClick>();
        obj.AddComponent<RemoveOnDeath>(r => r.removalEffects.Add(EffectTemplates.crumble));
    }
}
