using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Magma, the runner's titan in its basic outfit: walks right on its own, jumps, strikes with a crushing stomp
/// box and a claw swipe, and breathes a molten beam while the command is held, paid from its beam energy.
/// The strike sits in the jab slot and the beam in the heavy slot of the binding table.
/// </summary>
public static class MagmaTitan
{
    public const string BeamEnergy = "beam";
    public const float Mass = 60;
    public const float GravityScale = 2;
    public const float JumpImpulse = 600;
    public const float WalkSpeed = 4;
    public const float MaxHp = 800;
    public const float BeamReach = MagmaBeamArt.Reach;
    public const float BeamWidth = 0.55f;
    public static readonly Color BeamColor = new(1f, 0.55f, 0.15f, 1);
    /// <summary>The flat of the underside, between the centres of the rounded ends.</summary>
    public const float FootSpan = 3;

    /// <summary>Metres the titan clears in a jump from a walk on flat ground: its airtime times its walking speed.</summary>
    public static float JumpReach => 2 * (JumpImpulse / Mass) / (9.81f * GravityScale) * WalkSpeed;

    public static readonly Template template = new(RunnerNames.Player, Build);

    private const string CrushBoxName = "Crush Box";

    /// <summary>The titan's body-contact strike, which each size makes harder.</summary>
    public static ActionMeleeAttack? CrushBox(SceneObject titan)
    {
        foreach (var attack in titan.GetComponentsInChildren<ActionMeleeAttack>())
        {
            if (attack.sceneObject.name == CrushBoxName)
            {
                return attack;
            }
        }
        return null;
    }

    private static SceneObject Build(Runtime runtime)
    {
        var art = runtime.Assets.GetAtlas(MagmaAtlas);
        var root = runtime.CreateObject(RunnerNames.Player);
        root.layer = runtime.Layers.Define(FighterLayers.Player);
        var body = root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = Mass;
            b.gravityScale = GravityScale;
            b.fixedRotation = true;
        });
        // A long flat underside with rounded ends: it bridges any gap narrower than itself and rides over steps.
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(FootSpan, 2f);
            c.offset = new Vector2(0, 1);
            c.friction = 0;
        });
        foreach (float x in new[] { -FootSpan / 2, FootSpan / 2 })
        {
            var end = runtime.CreateObject("Foot Round", root);
            // The body's own layer: on the default one the feet would stumble over rubble the body passes through.
            end.layer = root.layer;
            end.AddComponent<CircleCollider2D>(c =>
            {
                c.radius = 1;
                c.offset = new Vector2(x, 1);
                c.friction = 0;
            });
        }
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(3.6f, 1.6f);
            c.offset = new Vector2(0, 2.6f);
            c.friction = 0;
        });
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = "Magma";
            u.hp = MaxHp;
            u.maxHp = MaxHp;
            u.affinity = Affinity.Player;
            u.isFacingRight = true;
        });
        var soles = runtime.CreateObject("Soles", root);
        soles.layer = root.layer;
        soles.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(FootSpan + 2, 1.2f);
            c.isTrigger = true;
        });
        soles.AddComponent<CrushUnderfoot>(c => c.user = unit);
        var feet = runtime.CreateObject("Feet", root);
        var ground = feet.AddComponent<GroundChecker>(g =>
        {
            g.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground);
            // The flat and the lowest part of each rounded end, which takes the titan up a bank's lead-in.
            g.footSpan = FootSpan + 1;
        });
        var movement = root.AddComponent<Movement>(m =>
        {
            m.moveDir = Vector2.UnitX;
            m.moveSpd = 60000;
            m.maxSpd = WalkSpeed;
            m.fwdSpdAmp = 1;
            m.backSpdAmp = 0.6f;
            m.jumpDir = Vector2.UnitY;
            m.jumpPwr = JumpImpulse;
            m.jumpMaxCount = 1;
            m.jumpCd = 0.3f;
            m.zeroVerticalOnJump = true;
            m.grndChk = ground;
            m.maxSpeedClamp = true;
        });
        var walker = root.AddComponent<ContinuousMovement>(c => c.motor = movement);
        var energy = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = BeamEnergy;
            e.maxAmount = 100;
            e.amount = 100;
        });
        root.AddComponent<ResourceRegeneration>(r =>
        {
            r.target = energy;
            r.regenRate = 9;
        });
        root.AddComponent<GameOverOnHeroDeath>(g => g.target = unit);
        root.AddComponent<KillBelow>(k => k.unit = unit);
        root.AddComponent<RestWhenDead>(r =>
        {
            r.unit = unit;
            r.body = body;
            r.ground = ground;
            r.walker = walker;
        });

        var rig = runtime.CreateObject(MagmaRigRoot, root);
        var torso = Part(runtime, rig, art, MagmaBody, MagmaBody, MagmaRig.trunk, MagmaRig.Stoop, 200);
        var tail = Part(runtime, torso, art, MagmaTail, MagmaTail, MagmaRig.tail, MagmaRig.TailDroop, 190);
        var legBack = Part(runtime, torso, art, MagmaLegBack, MagmaLeg, MagmaRig.legBack, -MagmaRig.Stoop, 185);
        var legFront = Part(runtime, torso, art, MagmaLegFront, MagmaLeg, MagmaRig.legFront, -MagmaRig.Stoop, 215);
        var head = Part(runtime, torso, art, MagmaHead, MagmaHead, MagmaRig.head, MagmaRig.HeadTilt, 220);
        var jaw = Part(runtime, head, art, MagmaJaw, MagmaJaw, MagmaRig.jaw, -2, 219);
        var arm = Part(runtime, torso, art, MagmaArm, MagmaArm, MagmaRig.arm, MagmaRig.ArmHang, 225);
        Flash(runtime, root, unit, [torso, tail, legBack, legFront, head, jaw, arm]);

        var controller = root.AddComponent<HeroController>(h =>
        {
            h.user = unit;
            h.movement = movement;
        });
        var strike = Strike(runtime, root, unit);
        var beam = Beam(runtime, head, root, controller, energy);
        // Every slot of the table leads to one of the two: the strike in the jab's places, the beam in the heavy strike's.
        controller.skills.AddRange([strike, beam, strike, strike, strike, strike, beam]);
        root.AddComponent<PlayerController>(p =>
        {
            p.user = unit;
            p.controller = controller;
        });
        Animate(runtime, root, rig, unit, body, movement, ground, strike, beam);
        MagmaOutfit.Attach(runtime, root);
        return root;
    }

    /// <summary>Keyframed clips on the rig, played by the runner player's driver; the rig follows the slope under the feet.</summary>
    private static void Animate(Runtime runtime, SceneObject root, SceneObject rig, UnitBase unit, RigidBody2D body, Movement movement,
        GroundChecker ground, Skill strike, Skill beam)
    {
        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = MagmaStateMachine.controller);
        root.AddComponent<AnimationControlPlayer>(d =>
        {
            d.anim = animator;
            d.unit = unit;
            d.body = body;
            d.lcm = movement;
            d.onGroundChk = ground;
            d.attack1 = strike;
            d.attack2 = beam;
            d.jumpAnim = true;
            // Only heavy blows flinch it; bullets and beams carry no stagger and only flash.
            d.hurtAnimThreshold = HeavyBlows.Stagger;
            d.minXDelta = 0.05f;
            d.maxXDelta = 1;
        });
        root.AddComponent<StrideRate>(r =>
        {
            r.anim = animator;
            r.strideSpeed = WalkSpeed;
            r.walkRateParameter = MagmaStateMachine.WalkRate;
            r.actionRateParameter = MagmaStateMachine.ActionRate;
        });
        root.AddComponent<TriggerOnlyIn>(t =>
        {
            t.anim = animator;
            t.trigger = AnimParams.takeDamage;
            t.states = MagmaStateMachine.FlinchingStates;
        });
        root.AddComponent<SkillInUseParameter>(p =>
        {
            p.anim = animator;
            p.skill = beam;
            p.parameter = MagmaStateMachine.BeamOn;
        });
        var voice = root.AddComponent<AudioSource>();
        root.AddComponent<AnimPlaySfx>(s =>
        {
            s.soundPlayer = voice;
            s.sounds.Add(new NamedSound { name = MagmaClips.StompEvent, sound = runtime.Assets.GetClip(Stomp), volume = 0.35f });
            s.sounds.Add(new NamedSound { name = MagmaClips.RoarEvent, sound = runtime.Assets.GetClip(Roar), volume = 0.9f });
        });
        root.AddComponent<RigSlopeFit>(f =>
        {
            f.rig = rig.transform;
            f.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground);
            f.backFootX = MagmaRig.legBack.X;
            f.frontFootX = MagmaRig.legFront.X;
            f.backFoot = rig.Find(MagmaLegBackPath.Substring(MagmaRigRoot.Length + 1))?.transform;
            f.frontFoot = rig.Find(MagmaLegFrontPath.Substring(MagmaRigRoot.Length + 1))?.transform;
            f.treadPoint = MagmaLimbs.sole[1];
        });
    }

    /// <summary>Every hit flushes the hide and knocks on the rock, however light; only heavy blows make it flinch.</summary>
    private static void Flash(Runtime runtime, SceneObject root, UnitBase unit, SceneObject[] parts)
    {
        var voice = runtime.CreateObject("Hit Voice", root).AddComponent<AudioSource>();
        var pitch = voice.sceneObject.AddComponent<PitchRandomizer>(p =>
        {
            p.target = voice;
            p.randomRangeLow = 0.85f;
            p.randomRangeHigh = 1.15f;
        });
        var flash = root.AddComponent<HitFlash>(f =>
        {
            f.unit = unit;
            f.soundPlayer = voice;
            f.sound = runtime.Assets.GetClip(TitanHit);
            f.pitchRandomizer = pitch;
        });
        foreach (var part in parts)
        {
            flash.parts.Add(part.GetComponent<SpriteRenderer>()!);
        }
    }

    private static SceneObject Part(Runtime runtime, SceneObject parent, SpriteAtlas? art, string name, string sprite, Vector2 at, float degrees, int order)
    {
        var part = runtime.CreateObject(name, parent);
        part.transform.localPosition = new Vector3(at, 0);
        part.transform.localRotation = degrees;
        part.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art?.GetSprite(sprite);
            r.sortingOrder = order;
        });
        return part;
    }

    /// <summary>A stomp that crushes what stands just ahead and a claw swipe a little higher, in one strike.</summary>
    private static Skill Strike(Runtime runtime, SceneObject root, UnitBase unit)
    {
        var skill = runtime.CreateObject("Strike", root).AddComponent<Skill>(s =>
        {
            s.abilityName = "Crush";
            s.actionExecution = ActionExecution.Parallel;
            s.skillWindDownTime = 0.45f;
            s.user = unit;
        });
        var stomp = skill.sceneObject.AddComponent<ConditionCooldown>(c => c.cooldown = 0.55f);
        skill.conditions.Add(stomp);
        skill.actions.Add(HitBox(runtime, skill.sceneObject, CrushBoxName, new Vector2(3.0f, 0.8f), new Vector2(3.4f, 1.6f), 0.18f, 70, new Vector2(6, 4)));
        skill.actions.Add(HitBox(runtime, skill.sceneObject, "Claw Swipe", new Vector2(3.0f, 2.4f), new Vector2(2.6f, 2.2f), 0.06f, 45, new Vector2(8, 2)));
        return skill;
    }

    private static ActionMeleeAttack HitBox(Runtime runtime, SceneObject parent, string name, Vector2 at, Vector2 size, float delay, float damage, Vector2 push)
    {
        var box = runtime.CreateObject(name, parent);
        box.transform.localPosition = new Vector3(at, 0);
        box.AddComponent<BoxCollider2D>(c =>
        {
            c.size = size;
            c.isTrigger = true;
        });
        return box.AddComponent<ActionMeleeAttack>(a =>
        {
            a.damage = new Damage(damage, push);
            a.activationDelay = delay;
            a.weaponLife = 0.16f;
            a.hitEffect = EffectTemplates.hitSpark;
            a.weakHitEffect = EffectTemplates.weakHitSpark;
        });
    }

    /// <summary>Lava orange on the painted molten band, humming its own hum; without the painting, the plain band in the same colour.</summary>
    private static BeamLook BeamLookOf(Runtime runtime)
    {
        var plain = new BeamLook(BeamColor, BeamWidth);
        var art = runtime.Assets.GetAtlas(MagmaAtlas);
        var core = art?.GetSprite(MagmaBeamCore);
        var hit = art?.GetSprite(MagmaBeamHit);
        if (art == null || core == null || hit == null)
        {
            return plain;
        }
        var bands = new Sprite[MagmaBeamFrames.Length];
        for (int i = 0; i < bands.Length; i++)
        {
            if (art.GetSprite(MagmaBeamFrames[i]) is not { } band)
            {
                return plain;
            }
            bands[i] = band;
        }
        return new BeamLook(BeamColor, BeamWidth, new BeamArt(bands, core, hit, MagmaBeamArt.Reach), BeamHum);
    }

    private static Skill Beam(Runtime runtime, SceneObject head, SceneObject root, HeroController controller, UnitEnergy energy)
    {
        var pivot = runtime.CreateObject(MagmaBeamPivot, head);
        pivot.transform.localPosition = new Vector3(MagmaRig.beamPivot, 0);
        pivot.transform.localRotation = MagmaRig.BeamAim;
        var emitter = runtime.CreateObject("Beam", pivot);
        // Defined here too: a titan first built on the shop's plinth still burns the bosses of every later run.
        runtime.Layers.Define(RunnerLayers.Boss);
        var hit = runtime.Layers.GetMask(FighterLayers.Enemy, RunnerLayers.Boss, FighterLayers.Ground, RunnerBuildings.BuildingLayer);
        var laser = BeamEmitter.Build(runtime, emitter, BeamLookOf(runtime), new Damage(4) { staggerDamage = 0 }, BeamReach, hit);
        var skill = runtime.CreateObject("Molten Beam", root).AddComponent<Skill>(s =>
        {
            s.abilityName = "Molten Beam";
            s.actionExecution = ActionExecution.Parallel;
            s.continuous = true;
            s.failsafeStopTime = 1000;
        });
        skill.conditions.Add(skill.sceneObject.AddComponent<ConditionHeld>(c =>
        {
            c.controller = controller;
            c.slots = [SkillSlot.Heavy, SkillSlot.AirSlam];
        }));
        skill.conditions.Add(skill.sceneObject.AddComponent<ConditionEnergy>(c =>
        {
            c.energyPool = energy;
            c.requiredEnergy = 22;
            c.deltaTimeScaled = true;
        }));
        skill.actions.Add(laser);
        return skill;
    }
}
