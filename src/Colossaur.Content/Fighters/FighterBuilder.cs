using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds one fighter: body and sensor, unit and pools, locomotion, the rig's part renderers, the seven skills,
/// the controllers (player input and AI, one of which the duel removes), outfitting, animation and sound.
/// </summary>
internal sealed class FighterBuilder
{
    private const int SortingStep = 100;

    private readonly Runtime runtime;
    private readonly FighterNumbers n;
    private readonly FighterRig rig;
    private readonly FighterAnimation animation;
    private readonly bool isPlayerSide;
    private SceneObject root = null!;

    private FighterBuilder(Runtime runtime, FighterNumbers numbers, FighterRig rig, FighterAnimation animation, bool isPlayerSide)
    {
        this.runtime = runtime;
        n = numbers;
        this.rig = rig;
        this.animation = animation;
        this.isPlayerSide = isPlayerSide;
    }

    public static SceneObject Build(Runtime runtime, FighterNumbers numbers, FighterRig rig, FighterAnimation animation, bool isPlayerSide) =>
        new FighterBuilder(runtime, numbers, rig, animation, isPlayerSide).Build();

    private SceneObject Build()
    {
        string side = isPlayerSide ? FighterLayers.Player : FighterLayers.Enemy;
        string otherSide = isPlayerSide ? FighterLayers.Enemy : FighterLayers.Player;
        root = runtime.CreateObject(n.name);
        root.layer = runtime.Layers.Define(side);
        runtime.Layers.Define(otherSide);
        runtime.Layers.Define(FighterLayers.Ground);
        runtime.Layers.Define(FighterLayers.Platform);

        var body = root.AddComponent<RigidBody2D>(b =>
        {
            b.bodyType = RigidBodyType2D.Dynamic;
            b.mass = n.mass;
            b.gravityScale = n.gravityScale;
            b.fixedRotation = true;
        });
        var bodyCollider = root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = n.bodySize;
            c.offset = new Vector2(n.bodyLead, n.bodySize.Y / 2);
            c.friction = 0;
        });
        var unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = n.name;
            u.hp = u.maxHp = n.baseHp;
            u.armor = n.baseArmor;
            u.deflectChance = n.baseDeflect;
            u.staggerResist = n.staggerResist;
            u.affinity = isPlayerSide ? Affinity.Player : Affinity.Enemy;
            u.isFacingRight = true;
        });
        var energy = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "energy";
            e.maxAmount = n.baseEnergy;
        });
        var stamina = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "stamina";
            e.amount = e.maxAmount = n.stamina;
        });
        var healthRegen = root.AddComponent<HealthRegen>(r =>
        {
            r.target = unit;
            r.regenRate = n.baseHpRegen;
        });
        var energyRegen = root.AddComponent<ResourceRegeneration>(r =>
        {
            r.target = energy;
            r.regenRate = n.baseEnergyRegen;
        });
        root.AddComponent<ResourceRegeneration>(r =>
        {
            r.target = stamina;
            r.regenRate = n.staminaRegen;
        });

        var sensor = runtime.CreateObject("ground_sensor", root);
        sensor.transform.localPosition = new Vector3(0, 0.05f, 0);
        var ground = sensor.AddComponent<GroundChecker>(g =>
        {
            g.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground, FighterLayers.Platform);
            g.platformLayer = FighterLayers.Platform;
        });
        var movement = root.AddComponent<Movement>(m =>
        {
            m.user = unit;
            m.grndChk = ground;
            m.groundCollider = bodyCollider;
            m.phaseTime = 0.4f;
            m.phaseForce = new Vector2(0, -20);
            m.moveDir = Vector2.UnitX;
            m.moveSpd = n.moveForce;
            m.fwdSpdAmp = 1;
            m.backSpdAmp = 1;
            m.jumpDir = Vector2.UnitY;
            m.jumpPwr = n.baseJumpPower;
            m.jumpMaxCount = n.baseJumpCount;
            m.zeroVerticalOnJump = true;
            m.maxSpd = n.baseSpeed;
            m.stamina = stamina;
            m.jumpCost = n.baseJumpCost;
            m.autoStop = true;
            m.stopTime = n.stopTime;
            m.stoppingPower = n.stoppingPower;
            m.maxSpeedClamp = true;
            m.jumpCd = 0.3f;
            m.isFacingRight = true;
        });
        // Long enough for the defeat clip to play before the result is announced.
        root.AddComponent<GameOverOnDeath>(g =>
        {
            g.target = unit;
            g.delay = 1.2f;
        });
        // Both fighters keep facing each other, so a jump over the opponent turns the strikes round.
        root.AddComponent<FlipToNearestTarget>(f =>
        {
            f.user = unit;
            f.flipRange = 2 * ArenaBackdrop.StageHalfWidth + 4;
            f.targetAffinity = isPlayerSide ? Affinity.Enemy : Affinity.Player;
            f.flipCooldown = 0.25f;
            f.retargetCooldown = 1;
        });
        var status = root.AddComponent<StatusEffectControl>(s =>
        {
            s.target = unit;
            s.body = body;
        });

        var regions = BuildRig();
        var skills = BuildSkills(energy, ground, out var upgradeable);
        var hero = root.AddComponent<HeroController>(h =>
        {
            h.user = unit;
            h.movement = movement;
            h.skills.AddRange(skills);
            h.maxStaggerValue = n.maxStaggerValue;
            h.maxStaggerDuration = n.maxStaggerDuration;
            h.pressBufferTime = n.pressBufferTime;
        });
        status.controller = hero;
        root.AddComponent<PlayerController>(p =>
        {
            p.user = unit;
            p.controller = hero;
        });
        var ai = root.AddComponent<FighterAI>(a => SetUpBrain(a, unit, movement, skills, otherSide));
        root.AddComponent<GameOverOnDeath>(g => g.target = unit);

        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = animation.controller);
        status.anim = animator;
        var driver = root.AddComponent<AnimationControlHero>(d =>
        {
            d.anim = animator;
            d.unit = unit;
            d.body = body;
            d.lcm = movement;
            d.onGroundChk = ground;
            d.statusController = status;
            d.hurtAnimThreshold = n.hurtAnimThreshold;
            d.jumpAnim = true;
            d.minXDelta = n.minXDelta;
            d.maxXDelta = n.maxXDelta;
            d.attack1 = skills[0];
            d.attack2 = skills[1];
            d.attack3 = skills[2];
            d.attack4 = skills[3];
            d.attack5 = skills[4];
            d.attack6 = skills[5];
            d.attack7 = skills[6];
        });
        root.AddComponent<AnimTriggerAbility>(r =>
        {
            foreach (var skill in skills)
            {
                r.abilities.Add(new NamedAbility { name = skill.abilityName, ability = skill });
            }
        });
        RelayBodyEvents(animator, skills);
        var voice = root.AddComponent<AudioSource>();
        root.AddComponent<AnimPlaySfx>(r =>
        {
            r.soundPlayer = voice;
            foreach (var (name, clip) in Sounds())
            {
                r.sounds.Add(new NamedSound { name = name, sound = runtime.Assets.GetClip(clip), volume = name == "whoosh" ? 0.6f : 1 });
            }
        });

        var upgrader = root.AddComponent<HeroUpgrader>(u =>
        {
            u.headSprites = regions[BodyRegion.Head];
            u.bodySprites = regions[BodyRegion.Body];
            u.armsSprites = regions[BodyRegion.Arms];
            u.legsSprites = regions[BodyRegion.Legs];
            u.soundPlayer = voice;
            u.heroControl = hero;
            u.heroAnim = driver;
            u.anim = animator;
            u.baseOverride = animation.baseOverride;
            u.player = unit;
            u.energy = energy;
            u.healthRegen = healthRegen;
            u.energyRegen = energyRegen;
            u.body = body;
            u.move = movement;
            u.baseHp = n.baseHp;
            u.baseHpRegen = n.baseHpRegen;
            u.baseArmor = n.baseArmor;
            u.baseDeflect = n.baseDeflect;
            u.baseEnergy = n.baseEnergy;
            u.baseEnergyRegen = n.baseEnergyRegen;
            u.baseSpeed = n.baseSpeed;
            u.baseJumpPower = n.baseJumpPower;
            u.baseJumpCount = n.baseJumpCount;
            u.baseJumpCost = n.baseJumpCost;
            u.upgradeableSkills.AddRange(upgradeable);
            u.ai = ai;
            u.headName = u.bodyName = u.armsName = u.legsName = "";
        });
        root.AddComponent<HeroUpgraderDataGetter>(g =>
        {
            g.upgrader = upgrader;
            g.getFromSave = true;
            g.headEquipCode = n.prefix + "_head";
            g.bodyEquipCode = n.prefix + "_body";
            g.armsEquipCode = n.prefix + "_arms";
            g.legsEquipCode = n.prefix + "_legs";
            g.atlasEquipCode = n.prefix + "_atlas";
        });
        FighterEffects.Attach(root);
        return root;
    }

    /// <summary>The rig's part objects with their renderers, grouped by region for outfitting.</summary>
    private Dictionary<BodyRegion, List<SpriteRenderer>> BuildRig()
    {
        var regions = new Dictionary<BodyRegion, List<SpriteRenderer>>
        {
            [BodyRegion.Head] = new(),
            [BodyRegion.Body] = new(),
            [BodyRegion.Arms] = new(),
            [BodyRegion.Legs] = new(),
        };
        var rigRoot = runtime.CreateObject(RigPaths.rig, root);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var atlas = runtime.Assets.GetAtlas(n.prefix + "_classic");
        int sortingBase = isPlayerSide ? SortingStep : 2 * SortingStep;
        foreach (var part in rig.parts)
        {
            var parent = part.parent == null ? rigRoot : objects[part.parent];
            var obj = runtime.CreateObject(part.name, parent);
            obj.transform.localPosition = new Vector3(part.localPosition, 0);
            objects[part.name] = obj;
            if (!part.hasSprite)
            {
                continue;
            }
            var renderer = obj.AddComponent<SpriteRenderer>(r =>
            {
                r.sortingOrder = sortingBase + part.sortingOrder;
                // The basic outfit until outfitting runs.
                r.sprite = atlas?.GetSprite($"{n.prefix}_{FighterDesign.RegionKey(part.region)}_basic_{part.name}");
            });
            regions[part.region].Add(renderer);
        }
        var shadow = runtime.CreateObject("shadow", root);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = atlas?.GetSprite(FighterArt.shadowSpriteName);
            r.sortingOrder = sortingBase - 1;
        });
        shadow.AddComponent<GroundShadow>(g => g.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground, FighterLayers.Platform));
        var head = objects["head"];
        var stars = runtime.CreateObject("stun_stars", head);
        stars.transform.localPosition = new Vector3(0.2f, 1.5f, 0);
        stars.transform.localScale = Vector3.Zero;
        stars.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = StunStars.sprite;
            r.sortingOrder = sortingBase + SortingStep - 1;
        });
        return regions;
    }

    private List<Skill> BuildSkills(UnitEnergy energy, GroundChecker ground, out List<SkillUpgrades> upgradeable)
    {
        var skillsRoot = runtime.CreateObject("skills", root);
        var skills = new List<Skill>(n.skills.Length);
        upgradeable = new List<SkillUpgrades>(n.skills.Length);
        for (int i = 0; i < n.skills.Length; i++)
        {
            var numbers = n.skills[i];
            var skill = FighterSkills.Build(runtime, root, skillsRoot, numbers, energy, ground);
            skills.Add(skill);
            var upgrade = new SkillUpgrades { skillName = numbers.name, baseSkill = skill, animSlot = animation.AttackSlot(i) };
            upgrade.baseActions.AddRange(skill.actions);
            if (numbers.name == n.alternateOf)
            {
                var alternate = new AlternateActions { actionSetName = n.alternateName, altAnim = animation.clips.alternates[0] };
                alternate.actions.AddRange(FighterSkills.Strikes(runtime, root, n.alternateName, n.alternateStrikes, numbers.pacedByClip));
                upgrade.altActions.Add(alternate);
            }
            upgradeable.Add(upgrade);
        }
        return skills;
    }

    private void SetUpBrain(FighterAI brain, UnitBase unit, Movement movement, List<Skill> skills, string targetSide)
    {
        brain.user = unit;
        brain.movement = movement;
        brain.currentState = AIState.Idle;
        brain.targetRange = n.aiTargetRange;
        brain.chaseRange = n.aiTargetRange;
        brain.wanderChance = n.aiWanderChance;
        brain.wanderDurationMin = 0.5f;
        brain.wanderDurationMax = 1.5f;
        brain.jumpChance = n.aiJumpChance;
        brain.jumpRecheckCooldown = 1;
        brain.jumpCooldown = 2.5f;
        brain.moveDurationMin = 0.3f;
        brain.moveDurationMax = 0.9f;
        brain.targetLayers = runtime.Layers.GetMask(targetSide);
        // Medium until outfitting sets the level.
        brain.retreatChance = 0.4f;
        brain.moveChance = 0.3f;
        brain.moveForwardChance = 0.7f;
        brain.skipActionChance = 15;
        for (int i = 0; i < skills.Count; i++)
        {
            brain.skills.Add(new AISkillBlock { skill = skills[i], range = n.skills[i].aiRange, weight = n.skills[i].aiWeight });
        }
    }

    /// <summary>The names clip events play by, and the clips they stand for.</summary>
    private (string name, string clip)[] Sounds() =>
    [
        ("whoosh", "whoosh"),
        ("punch", "punch"),
        ("bite", "bite"),
        ("roar", "roar"),
        ("impact", "impact_heavy"),
        ("land", "land"),
        ("stun", "stun"),
        ("hurt", n.hurtSound),
        ("death", n.deathSound),
    ];

    /// <summary>Clip events that brake the body go to a melee action of the fighter: they all move the same body.</summary>
    private static void RelayBodyEvents(Animator animator, List<Skill> skills)
    {
        var melee = (ActionMeleeAttack)skills[0].actions[0];
        animator.AddEventHandler(nameof(ActionMeleeAttack.BodyStop), _ => melee.BodyStop());
        animator.AddEventHandler(nameof(ActionMeleeAttack.BodyReduce), _ => melee.BodyReduce());
    }
}
