using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds a fighter's defensive move as an alternate action set. A guard brakes, binds the fists in stone, raises a
/// granite blocker of its own hit points in front and holds it; a shield brakes, whips up a spinning ring of dust
/// whose gust throws the attacker back, and keeps the fighter from staggering while it spins.
/// </summary>
internal static class FighterDefences
{
    private const float GrowSeconds = 0.15f;
    private const float DustSpin = -540;

    /// <summary>The set, and the objects that must stand on the fighter's side (the blocker).</summary>
    public static (AlternateActions set, SceneObject? solid) Build(Runtime runtime, SceneObject root, DefenceNumbers n, AnimationClip clip, UnitEnergy energy, GroundChecker ground)
    {
        var obj = runtime.CreateObject(n.name, root);
        var set = new AlternateActions { actionSetName = n.name, altAnim = clip };
        set.conditions.AddRange(FighterSkills.Gates(obj, n.cooldown, grounded: true, n.energyCost, energy, ground));
        var voice = obj.AddComponent<AudioSource>();
        var sound = runtime.Assets.GetClip(n.sound);
        set.actions.Add(obj.AddComponent<ActionStop>(s => s.stopY = false));
        SceneObject? solid = null;
        if (n.kind == DefenceKind.Guard)
        {
            solid = Guard(runtime, root, obj, n, set, voice, sound);
        }
        else
        {
            Shield(runtime, root, obj, n, set, voice, sound);
        }
        return (set, solid);
    }

    private static SceneObject Guard(Runtime runtime, SceneObject root, SceneObject obj, DefenceNumbers n, AlternateActions set, AudioSource voice, AudioClip? sound)
    {
        var fists = obj.AddComponent<ActionSwapSprites>(s =>
        {
            foreach (string path in new[] { RigPaths.fistFront, RigPaths.fistBack })
            {
                s.sprites.Add(new SpriteRendererSprite { spTarget = root.Find(path)?.GetComponent<SpriteRenderer>(), swapSprite = MoveArt.Get(MoveArt.GuardFist) });
            }
        });
        var wall = runtime.CreateObject(n.name + "_wall", root);
        wall.transform.localPosition = new Vector3(n.at, 0);
        wall.AddComponent<RigidBody2D>(b =>
        {
            b.bodyType = RigidBodyType2D.Kinematic;
            b.gravityScale = 0;
        });
        var sprite = MoveArt.Get(MoveArt.GuardWall);
        wall.AddComponent<BoxCollider2D>(c =>
        {
            c.isTrigger = true;
            c.size = sprite?.size ?? new Vector2(1.5f, 3.2f);
        });
        var wallUnit = wall.AddComponent<UnitBase>(u =>
        {
            u.unitName = n.name;
            u.hp = u.maxHp = n.blockerHp;
        });
        // In front of the fighter's own parts.
        int order = root.GetComponentsInChildren<SpriteRenderer>(true).Max(r => r.sortingOrder) + 1;
        wall.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingOrder = order;
        });
        wall.SetActive(false);
        var user = root.GetComponent<UnitBase>();
        // On the move's own object, which stays active: the hidden wall's components start only once it shows.
        obj.AddComponent<BreakShieldOnDeath>(b =>
        {
            b.shield = wallUnit;
            b.owner = user;
        });
        set.actions.Add(fists);
        set.actions.Add(obj.AddComponent<ActionBlock>(b =>
        {
            b.blocker = wall;
            b.blockerHp = wallUnit;
            b.mainHp = user;
            b.shieldDur = n.holdSeconds;
        }));
        set.actions.Add(Hold(obj, n, voice, sound));
        set.actions.Add(obj.AddComponent<ActionRevertSprites>(r => r.swapper = fists));
        return wall;
    }

    private static void Shield(Runtime runtime, SceneObject root, SceneObject obj, DefenceNumbers n, AlternateActions set, AudioSource voice, AudioClip? sound)
    {
        var ring = runtime.CreateObject(n.name + "_ring", root);
        ring.transform.localPosition = new Vector3(n.at, 0);
        int order = root.GetComponentsInChildren<SpriteRenderer>(true).Max(r => r.sortingOrder) + 1;
        ring.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = MoveArt.Get(MoveArt.DustRing);
            r.sortingOrder = order;
        });
        ring.AddComponent<Spin>(s => s.degreesPerSecond = DustSpin);
        float full = n.shieldSize / 2;
        ring.transform.localScale = new Vector3(0.2f, 0.2f, 1);
        ring.SetActive(false);
        set.actions.Add(obj.AddComponent<ActionShield>(s =>
        {
            s.shield = ring;
            s.soundPlayer = voice;
            s.activationSound = sound;
            s.duration = n.holdSeconds;
            s.initialScale = new Vector3(0.2f, 0.2f, 1);
            s.activeScale = new Vector3(full, full, 1);
            s.scaleDuration = GrowSeconds;
        }));
        var gust = new StrikeNumbers
        {
            at = 0,
            active = GrowSeconds,
            area = new HitArea(RigPaths.torso, Vector2.Zero, n.gustRadius),
            damage = n.gustDamage,
            stagger = 0,
            force = n.gustForce,
            stunSeconds = n.gustStun,
        };
        set.actions.AddRange(FighterSkills.Strikes(runtime, root, n.name, [gust], pacedByClip: false));
        set.actions.Add(obj.AddComponent<ActionAddStaggerDef>(g =>
        {
            g.staggerDefAdded = n.staggerGuard;
            g.addDuration = n.holdSeconds;
        }));
    }

    /// <summary>The pose held while the protection stands, with the move's voice.</summary>
    private static ActionNothing Hold(SceneObject obj, DefenceNumbers n, AudioSource voice, AudioClip? sound) =>
        obj.AddComponent<ActionNothing>(w =>
        {
            w.nothingTime = n.holdSeconds;
            w.soundPlayer = voice;
            w.soundClip = sound;
        });
}
