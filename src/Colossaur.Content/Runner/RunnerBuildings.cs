/*
 * Defines templates for breakable buildings and collectable pickups, all made by a Building or a
 * Pickup factory. A template stores a name and a build function, so atlas, clip and layer lookups
 * wait until that function runs with a Runtime. The build functions create one root object and add
 * components in dependency order: the unit comes first, then the parts that watch it for death.
 * Breaking a building links the two halves, since its drop table refers to the gem, fruit and orb
 * templates.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Buildings that shatter when struck, into pieces that can be hit in turn, paying credits (the Swamp's huts and
/// stilt houses here, the other areas' beside their worlds); and the pickups lying about the run.
/// </summary>
public static class RunnerBuildings
{
    /// <summary>
    /// Given to the fragments only; the standing building itself is put on the Enemy layer.
    /// </summary>
    public const string BuildingLayer = "Building";
    private const int BuildingOrder = 120;

    /// <summary>
    /// After the box size come hp, credits and score, so a hut has 40 hp and pays 6 credits and 30
    /// score. The box is slightly smaller than the painted frame, 1.9 by 1.9 against 2.4 by 2.0.
    /// </summary>
    public static readonly Template hut = Building("Swamp Hut", BuildingAtlas, Hut, new Vector2(1.9f, 1.9f), 40, 6, 30);
    public static readonly Template stiltHouse = Building("Stilt House", BuildingAtlas, StiltHouse, new Vector2(2.3f, 3.4f), 70, 12, 60);

    /// <summary>
    /// The sprite name is written in full because the bare word Coin also names the component type
    /// added here. The radius is half the painted size, 0.25 for a sprite of 0.5, and the other
    /// pickups keep the same ratio; change both together.
    /// </summary>
    public static readonly Template coin = Pickup("Coin", RunnerArtNames.Coin, 0.25f, o => o.AddComponent<Coin>(c =>
    {
        c.amount = 1;
        c.targetAffinity = Affinity.Player;
        c.effect = RunnerPickupChimes.coin;
    }));

    public static readonly Template creditGem = Pickup("Credit Gem", CreditGem, 0.3f, o => o.AddComponent<CreditPickup>(c =>
    {
        c.creditAmount = 10;
        c.affinity = Affinity.Player;
        c.messageColor = new Color(0.45f, 0.95f, 1f, 1);
        c.effect = RunnerPickupChimes.coin;
    }));

    public static readonly Template healthFruit = Pickup("Health Fruit", HealthFruit, 0.35f, o => o.AddComponent<HealthPickup>(h =>
    {
        h.healthAmount = 10;
        // Makes healthAmount count as a percentage, so 10 means ten per cent and not ten points.
        h.restoreType = NumberType.Percentage;
        h.affinity = Affinity.Player;
        h.messageColor = new Color(1f, 0.45f, 0.5f, 1);
        h.effect = RunnerPickupChimes.heal;
    }));

    public static readonly Template energyOrb = Pickup("Energy Orb", EnergyOrb, 0.3f, o => o.AddComponent<ResourcePickup>(p =>
    {
        p.resourceAmount = 35;
        // Uses the titan's own constant, so the name of the resource refilled here cannot drift
        // from the one it defines.
        p.resourceName = MagmaTitan.BeamEnergy;
        p.affinity = Affinity.Player;
        p.messageColor = new Color(1f, 0.65f, 0.2f, 1);
    }));

    /// <summary>
    /// A building that stands in the titan's way: a trigger box of <paramref name="size"/> (a plain box: the titan
    /// crashes through, and shaped bodies would catch it), broken by its touch into <paramref name="fragments"/>
    /// hittable pieces, paying <paramref name="credits"/> and <paramref name="score"/>.
    /// </summary>
    internal static Template Building(string name, string atlas, string sprite, Vector2 size, float hp, int credits, float score, int fragments = 9) =>
        new(name, r => Building(r, name, atlas, sprite, size, hp, credits, score, fragments));

    /// <summary>
    /// Builds the object for one call of the template. Local references to the renderer, unit and
    /// exploder are kept because components added later need them, so those three must stay ahead
    /// of their users.
    /// </summary>
    private static SceneObject Building(Runtime runtime, string name, string atlas, string sprite, Vector2 size, float hp, int credits, float score, int fragments)
    {
        var root = runtime.CreateObject(name);
        root.layer = runtime.Layers.Define(FighterLayers.Enemy);
        root.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        // A trigger: the titan crashes through, it does not stop at a hut.
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = size;
            // Lifts the box by half its height so that its bottom edge sits at the root's origin:
            // a hut 1.9 tall gets an offset of 0.95 and spans 0 to 1.9.
            c.offset = new Vector2(0, size.Y / 2);
            c.isTrigger = true;
        });
        var look = root.AddComponent<SpriteRenderer>(r =>
        {
            // A missing atlas leaves the sprite null instead of throwing here.
            r.sprite = runtime.Assets.GetAtlas(atlas)?.GetSprite(sprite);
            r.sortingOrder = BuildingOrder;
        });
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = name;
            u.hp = hp;
            u.maxHp = hp;
            u.affinity = Affinity.Neutral;
        });
        root.AddComponent<BreakOnTouch>(b =>
        {
            // Ties the touch to the unit that the death components below also watch, so a break by
            // the player's side leads to the same pay, sound and drops.
            b.own = unit;
            b.breaker = Affinity.Player;
        });
        root.AddComponent<SettleOnGround>(s => s.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground));
        var crack = runtime.Assets.GetClip(BuildingCrack);
        root.AddComponent<AudioSource>();
        var exploder = root.AddComponent<SpriteExploder>(e =>
        {
            e.target = look;
            // The pieces come from this template, and the sprite they are cut from must be painted
            // with keepPixels, as the hut and stilt house are.
            e.pieceTemplate = BuildingAddon.hittableFragment;
            e.fragmentCount = fragments;
            e.explodeSpeed = 6;
            e.fragmentLifetime = 5;
            e.fragmentLayer = BuildingLayer;
        });
        root.AddComponent<BuildingAddon>(b =>
        {
            b.fragmentAffinity = Affinity.Neutral;
            b.fragmentHealth = 4;
            // The clip lookup may give null; the list is then empty rather than holding a null
            // entry.
            b.deathSounds = crack == null ? [] : [crack];
            b.audioVolume = 0.5f;
            b.audioPitch = 1.2f;
        });
        root.AddComponent<ExplodeOnDeath>(e =>
        {
            e.exploder = exploder;
            e.target = unit;
        });
        root.AddComponent<PlaySoundOnDeath>(p =>
        {
            p.target = unit;
            p.audioClip = crack;
        });
        root.AddComponent<DisableCollidersOnDeath>(d =>
        {
            d.target = unit;
            d.setToTrigger = true;
        });
        root.AddComponent<AddMoneyOnDeath>(a =>
        {
            a.target = unit;
            a.moneyAmount = credits;
        });
        root.AddComponent<AddScoreOnDeath>(a =>
        {
            a.target = unit;
            a.scoreAmount = score;
            a.type = EnemyType.Any;
            a.enemyName = name;
            // Breaking a building gives score but is not marked as a kill.
            a.isKill = false;
        });
        root.AddComponent<DropItemOnDeath>(d =>
        {
            d.target = unit;
            // The chances add up to 100: 50 for the gem, 30 for the fruit, 20 for the orb. The
            // three templates are declared further up as static fields, but they are read only
            // when a building is built, after the class has been initialised.
            d.droppableItems = [new DropChances { droppedItem = creditGem, chance = 50 }, new DropChances { droppedItem = healthFruit, chance = 30 }, new DropChances { droppedItem = energyOrb, chance = 20 }];
        });
        return root;
    }

    /// <summary>
    /// Shared shell for the pickups: body, trigger circle, sprite and unit. What a pickup gives is
    /// left to the behaviour callback.
    /// </summary>
    private static Template Pickup(string name, string sprite, float radius, Action<SceneObject> behaviour) => new(name, runtime =>
    {
        var root = runtime.CreateObject(name);
        // Kinematic: a blow that catches a pickup pushes a body without gravity, which then drifts off for ever.
        root.AddComponent<RigidBody2D>(b =>
        {
            b.bodyType = RigidBodyType2D.Kinematic;
            b.gravityScale = 0;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = radius;
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(BuildingAtlas)?.GetSprite(sprite);
            // Higher than the 120 of buildings and the 300 of foes.
            r.sortingOrder = 400;
        });
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.hp = 1;
            u.maxHp = 1;
            u.affinity = Affinity.Neutral;
            // The unit has a single hit point, so invulnerability is what keeps a stray blow from
            // ending the pickup.
            u.isInvulnerable = true;
        });
        root.AddComponent<RemoveOnDeath>(r => r.user = unit);
        // Runs last, so the component it adds joins an object that already has its body, collider
        // and unit.
        behaviour(root);
        return root;
    });
}
