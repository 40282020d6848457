/*
 * Assembles a fighter as one scene object whose components are wired to each other. The static
 * Build makes a fresh builder; its private Build runs the steps in a fixed order and returns the
 * root, and the steps keep in fields what later steps read. The order matters: locomotion needs
 * the unit and stamina, skills need the energy pool and ground sensor, controllers need the
 * skills, and outfitting draws on nearly all of these. Some links are closed late, so the status
 * component gets its controller and animator only once those exist. Numbers, rig and clips come
 * from the FighterDefinition.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds one fighter from its definition, on no side: body and sensor, unit and pools, locomotion, the rig's
/// part renderers, the seven skills, the controllers (player input and AI, one of which the duel removes),
/// animation, sound and outfitting. The spawner puts it on a side through its <see cref="FighterSide"/>.
/// </summary>
internal sealed class FighterBuilder
{
    /// <summary>Draw-order room per fighter: the enemy's side is drawn one step above the player's.</summary>
    private const int SortingStep = 100;

    // Long enough for the defeat clip to play before the result is announced.
    private const float GameOverDelay = 1.2f;

    private readonly Runtime runtime;
    private readonly FighterDefinition fighter;
    /// <summary>
    /// Shortcut for fighter.numbers, which nearly every step reads.
    /// </summary>
    private readonly FighterNumbers n;
    /// <summary>
    /// Null until the private Build creates it, like the component fields below: a step moved ahead
    /// of the one that fills its field would read null.
    /// </summary>
    private SceneObject root = null!;

    // Filled step by step; each step reads what the ones before it made.
    private RigidBody2D body = null!;
    private BoxCollider2D bodyCollider = null!;
    /// <summary>
    /// Child objects with colliders of their own: the head box, and the defensive move's solid
    /// object when there is one. BuildSide copies the entries, so one added after that step would
    /// not reach FighterSide.
    /// </summary>
    private readonly List<SceneObject> solidParts = new();
    private UnitBase unit = null!;
    private UnitEnergy energy = null!;
    private UnitEnergy stamina = null!;
    private HealthRegen healthRegen = null!;
    private ResourceRegeneration energyRegen = null!;
    private GroundChecker ground = null!;
    private Movement movement = null!;
    private StatusEffectControl status = null!;
    private FlipToNearestTarget facing = null!;
    private Dictionary<BodyRegion, List<SpriteRenderer>> regions = null!;
    /// <summary>
    /// Indexed by (int)slot and filled by BuildSkills; SkillIn reads it.
    /// </summary>
    private Skill[] skills = null!;
    private List<SkillUpgrades> upgradeable = null!;
    private HeroController hero = null!;
    private FighterAI brain = null!;
    private Animator animator = null!;
    private AnimationControlHero driver = null!;
    private AudioSource voice = null!;
    private RageMode rage = null!;

    private FighterBuilder(Runtime runtime, FighterDefinition fighter)
    {
        this.runtime = runtime;
        this.fighter = fighter;
        n = fighter.numbers;
    }

    /// <summary>
    /// A new builder per call keeps two fighters apart: a reused one would carry the first
    /// fighter's solidParts into the second.
    /// </summary>
    public static SceneObject Build(Runtime runtime, FighterDefinition fighter) => new FighterBuilder(runtime, fighter).Build();

    private SceneObject Build()
    {
        root = runtime.CreateObject(fighter.name);
        DefineLayers();
        BuildBody();
        BuildUnit();
        BuildLocomotion();
        BuildDuelRules();
        regions = BuildRig();
        BuildSkills();
        BuildControllers();
        // Takes the finished skills and brain, so it has to follow BuildSkills and
        // BuildControllers; BuildOutfitting then hands the result to HeroUpgrader.
        rage = FighterRage.Build(runtime, root, n.rage, skills, brain);
        // Answers an attack with the defensive move, once outfitting has put it in its slot.
        root.AddComponent<AIGuard>(g =>
        {
            g.brain = brain;
            g.guard = SkillIn(n.defence.slot);
            g.range = n.defence.aiRange;
            g.chance = n.defence.aiChance;
        });
        BuildAnimation();
        BuildSound();
        BuildOutfitting();
        BuildSide();
        FighterEffects.Attach(root, fighter.voice);
        return root;
    }

    /// <summary>
    /// Runs before BuildLocomotion and BuildRig, which look up the ground and platform names
    /// through GetMask.
    /// </summary>
    private void DefineLayers()
    {
        runtime.Layers.Define(FighterLayers.Player);
        runtime.Layers.Define(FighterLayers.Enemy);
        runtime.Layers.Define(FighterLayers.Ground);
        runtime.Layers.Define(FighterLayers.Platform);
    }

    private void BuildBody()
    {
        body = root.AddComponent<RigidBody2D>(b =>
        {
            b.bodyType = RigidBodyType2D.Dynamic;
            b.mass = n.mass;
            b.gravityScale = n.gravityScale;
            // Collisions may push the body but not tip it over; leaning and falling come from the
            // clips, which turn the rig's parts.
            b.fixedRotation = true;
        });
        bodyCollider = root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = n.bodySize;
            // Lifting the box by half its height puts its lower edge at the root's origin: a
            // height of 3 gives a centre at 1.5 and a bottom at 0. The root therefore marks the
            // feet, and the ground sensor is placed relative to it.
            c.offset = new Vector2(n.bodyLead, n.bodySize.Y / 2);
            c.friction = 0;
        });
        // Starts with the body box only; the head box joins the same list below when the fighter
        // has one.
        var pushApart = root.AddComponent<PushApart>(p =>
        {
            p.body = body;
            p.solids.Add(bodyCollider);
        });
        // Optional: with no head box in the numbers, the body box stays the only collider made
        // here. The box sits on its own child object, which is why it must also be listed in
        // solidParts for FighterSide.
        if (n.headBox is { } head)
        {
            var push = runtime.CreateObject("head_box", root);
            pushApart.solids.Add(push.AddComponent<BoxCollider2D>(c =>
            {
                c.size = head.size;
                c.offset = head.centre;
                c.friction = 0;
            }));
            solidParts.Add(push);
        }
    }

    private void BuildUnit()
    {
        unit = root.AddComponent<UnitBase>(u =>
        {
            u.unitName = fighter.name;
            // One assignment sets both values, so the unit starts at full health.
            u.hp = u.maxHp = n.baseHp;
            u.armor = n.baseArmor;
            u.deflectChance = n.baseDeflect;
            u.staggerResist = n.staggerResist;
            u.affinity = Affinity.Neutral;
            u.isFacingRight = true;
        });
        // Only the maximum is set here, unlike stamina below, which also gets its starting amount.
        energy = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "energy";
            e.maxAmount = n.baseEnergy;
        });
        // Kept separate from energy because it pays for jumps: Movement receives this pool
        // together with jumpCost, while the skills are built with energy.
        stamina = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = "stamina";
            e.amount = e.maxAmount = n.stamina;
        });
        healthRegen = root.AddComponent<HealthRegen>(r =>
        {
            r.target = unit;
            r.regenRate = n.baseHpRegen;
        });
        energyRegen = root.AddComponent<ResourceRegeneration>(r =>
        {
            r.target = energy;
            r.regenRate = n.baseEnergyRegen;
        });
        root.AddComponent<ResourceRegeneration>(r =>
        {
            r.target = stamina;
            r.regenRate = n.staminaRegen;
        });
    }

    private void BuildLocomotion()
    {
        var sensor = runtime.CreateObject("ground_sensor", root);
        // Raised 0.05 above the root's origin, which is the lower edge of the body box.
        sensor.transform.localPosition = new Vector3(0, 0.05f, 0);
        ground = sensor.AddComponent<GroundChecker>(g =>
        {
            g.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground, FighterLayers.Platform);
            g.platformLayer = FighterLayers.Platform;
        });
        // Two numbers govern walking: moveSpd takes the fighter's moveForce, while maxSpd takes
        // baseSpeed and acts as the limit through maxSpeedClamp. Outfitting receives the base
        // speed and jump numbers again, so those are starting values.
        movement = root.AddComponent<Movement>(m =>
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
    }

    /// <summary>The match ends once, after the defeat clip; both fighters keep facing each other.</summary>
    private void BuildDuelRules()
    {
        root.AddComponent<GameOverOnDeath>(g =>
        {
            g.target = unit;
            g.delay = GameOverDelay;
        });
        // A jump over the opponent turns the strikes round.
        facing = root.AddComponent<FlipToNearestTarget>(f =>
        {
            f.user = unit;
            // The full stage width plus 4, so the opponent is in range even from wall to wall: a
            // half width of 10 would give 24.
            f.flipRange = 2 * ArenaBackdrop.StageHalfWidth + 4;
            f.targetAffinity = Affinity.Neutral;
            f.flipCooldown = 0.25f;
            f.retargetCooldown = 1;
        });
        // Created before the hero controller and the animator exist; BuildControllers and
        // BuildAnimation fill in its controller and anim fields.
        status = root.AddComponent<StatusEffectControl>(s =>
        {
            s.target = unit;
            s.body = body;
        });
    }

    /// <summary>The rig's part objects with their renderers, grouped by region for outfitting.</summary>
    private Dictionary<BodyRegion, List<SpriteRenderer>> BuildRig()
    {
        // The four lists must cover each region the rig uses: a part with a renderer in another
        // region would throw at the lookup below.
        var byRegion = new Dictionary<BodyRegion, List<SpriteRenderer>>
        {
            [BodyRegion.Head] = new(),
            [BodyRegion.Body] = new(),
            [BodyRegion.Arms] = new(),
            [BodyRegion.Legs] = new(),
        };
        var atlas = runtime.Assets.GetAtlas(fighter.content.defaultAtlas);
        // The basic outfit until outfitting runs.
        var basic = new Dictionary<BodyRegion, string>();
        foreach (var region in byRegion.Keys)
        {
            basic[region] = fighter.design.ItemName(region, "basic");
        }
        var objects = FighterPuppet.Build(runtime, root, fighter.rig, atlas, basic, SortingStep);
        foreach (var part in fighter.rig.parts)
        {
            // Parts without a renderer are passed over, so outfitting gets only parts that can
            // show a sprite.
            if (objects[part.name].GetComponent<SpriteRenderer>() is { } renderer)
            {
                byRegion[part.region].Add(renderer);
            }
        }
        // The shadow object is looked up by name, so this has to follow FighterPuppet.Build.
        root.Find(FighterPuppet.ShadowName)!.AddComponent<GroundShadow>(g => g.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground, FighterLayers.Platform));
        // The object's name and its parent are part of the path in FighterClips.StunStars;
        // renaming or moving it would cut it off from the stunned clip, which scales it up from 0.
        var stars = runtime.CreateObject("stun_stars", objects["head"]);
        stars.transform.localPosition = new Vector3(0.2f, 1.5f, 0);
        stars.transform.localScale = Vector3.Zero;
        stars.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = StunStars.sprite;
            // Comes to 199, just below two full sorting steps, so the stars are drawn over parts
            // whose order is lower, including those shifted by one step of 100.
            r.sortingOrder = 2 * SortingStep - 1;
        });
        return byRegion;
    }

    /// <summary>One skill per slot, in slot order, each with what outfitting may change about it.</summary>
    private void BuildSkills()
    {
        var skillsRoot = runtime.CreateObject("skills", root);
        // Sized by the slot count and indexed by the slot's number, so slot values have to run
        // from 0 to Count - 1.
        skills = new Skill[SkillSlots.Count];
        upgradeable = new List<SkillUpgrades>(SkillSlots.Count);
        foreach (var slot in SkillSlots.all)
        {
            var numbers = n[slot];
            var skill = FighterSkills.Build(runtime, root, skillsRoot, numbers, energy, ground);
            skills[(int)slot] = skill;
            // animSlot is the name of the attack clip at this slot's index. It tells outfitting
            // which clip an alternate's altAnim replaces, so the order of FighterClipSet.attacks
            // must match the slots.
            var upgrade = new SkillUpgrades { skillName = numbers.name, baseSkill = skill, animSlot = fighter.animation.AttackSlot(slot) };
            // Lists the actions the skill has now, which keeps the basic set on record beside the
            // alternates added below.
            upgrade.baseActions.AddRange(skill.actions);
            // The three tests are independent: a slot named by more than one gets several sets, in
            // the order alternate, defence, ranged. Index 0 of the alternates array is the
            // Alternate clip and index 1 the Ranged clip, as FighterClips.All lays them out.
            if (slot == n.alternateOf)
            {
                var alternate = new AlternateActions { actionSetName = n.alternateName, altAnim = fighter.animation.clips.alternates[0] };
                alternate.actions.AddRange(FighterSkills.Strikes(runtime, root, n.alternateName, n.alternateStrikes, numbers.pacedByClip));
                upgrade.altActions.Add(alternate);
            }
            if (slot == n.defence.slot)
            {
                var (set, solid) = FighterDefences.Build(runtime, root, n.defence, fighter.animation.clips.defence, energy, ground);
                upgrade.altActions.Add(set);
                // Null when the defensive move brings no solid object; otherwise it joins the head
                // box in the list for FighterSide.
                if (solid != null)
                {
                    solidParts.Add(solid);
                }
            }
            if (slot == n.ranged.slot)
            {
                upgrade.altActions.Add(FighterLaunchers.Build(runtime, root, n.ranged, fighter.animation.clips.alternates[1], energy, ground));
            }
            upgradeable.Add(upgrade);
        }
    }

    /// <summary>
    /// Usable only after BuildSkills has filled the array.
    /// </summary>
    private Skill SkillIn(SkillSlot slot) => skills[(int)slot];

    private void BuildControllers()
    {
        hero = root.AddComponent<HeroController>(h =>
        {
            h.user = unit;
            h.movement = movement;
            h.skills.AddRange(skills);
            h.maxStaggerValue = n.maxStaggerValue;
            h.maxStaggerDuration = n.maxStaggerDuration;
            h.pressBufferTime = n.pressBufferTime;
        });
        // Closes the link left open in BuildDuelRules, where the status component was made before
        // the hero.
        status.controller = hero;
        root.AddComponent<PlayerController>(p =>
        {
            p.user = unit;
            p.controller = hero;
        });
        brain = root.AddComponent<FighterAI>(SetUpBrain);
    }

    /// <summary>
    /// Runs while the component is being added, before the field of the same name is assigned, so
    /// the code here has to use the parameter.
    /// </summary>
    private void SetUpBrain(FighterAI brain)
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
        brain.moveDurationMin = 0.15f;
        brain.moveDurationMax = 0.45f;
        brain.ultimate = SkillIn(SkillSlot.Ultimate);
        // Medium until outfitting sets the level.
        HeroUpgrader.ApplyAILevel(brain, AILevel.Medium);
        foreach (var slot in SkillSlots.all)
        {
            // Range and weight come from the same numbers entry as the skill, so a slot's AI
            // tuning stays paired with its move.
            brain.skills.Add(new AISkillBlock { skill = SkillIn(slot), range = n[slot].aiRange, weight = n[slot].aiWeight });
        }
    }

    private void BuildAnimation()
    {
        // The controller is the one held by the definition's FighterAnimation and is not rebuilt
        // here; the Animator is this fighter's own.
        animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = fighter.animation.controller);
        status.anim = animator;
        driver = root.AddComponent<AnimationControlHero>(d =>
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
            // The numbering follows the clips: attack1 is the jab and attack7 the air slam, the
            // order in which FighterClips.All fills its attacks. Swapping two lines would pair a
            // skill with another move's state.
            d.attack1 = SkillIn(SkillSlot.Jab);
            d.attack2 = SkillIn(SkillSlot.Heavy);
            d.attack3 = SkillIn(SkillSlot.Uppercut);
            d.attack4 = SkillIn(SkillSlot.Slam);
            d.attack5 = SkillIn(SkillSlot.Ultimate);
            d.attack6 = SkillIn(SkillSlot.AirAttack);
            d.attack7 = SkillIn(SkillSlot.AirSlam);
        });
        // Registers the skills under their abilityName, so a clip event can refer to a skill by
        // name.
        root.AddComponent<AnimTriggerAbility>(r =>
        {
            foreach (var skill in skills)
            {
                r.abilities.Add(new NamedAbility { name = skill.abilityName, ability = skill });
            }
        });
        RelayBodyEvents();
    }

    /// <summary>Clip events that brake the body go to the jab's first blow: every melee action moves the same body.</summary>
    private void RelayBodyEvents()
    {
        // A jab without a melee action leaves both events without a handler.
        if (FirstMelee(SkillIn(SkillSlot.Jab)) is not { } melee)
        {
            return;
        }
        // nameof ties the event name to the method name: renaming the method also changes the
        // event that clips must send.
        animator.AddEventHandler(nameof(ActionMeleeAttack.BodyStop), _ => melee.BodyStop());
        animator.AddEventHandler(nameof(ActionMeleeAttack.BodyReduce), _ => melee.BodyReduce());
    }

    /// <summary>
    /// Takes the first match in list order and returns null if the skill has no melee action, which
    /// callers must handle.
    /// </summary>
    internal static ActionMeleeAttack? FirstMelee(Skill skill)
    {
        foreach (var action in skill.actions)
        {
            if (action is ActionMeleeAttack melee)
            {
                return melee;
            }
        }
        return null;
    }

    private void BuildSound()
    {
        // Made before the sound table because both AnimPlaySfx and, later, HeroUpgrader play
        // through this one source.
        voice = root.AddComponent<AudioSource>();
        root.AddComponent<AnimPlaySfx>(r =>
        {
            r.soundPlayer = voice;
            foreach (var (name, clip) in Sounds())
            {
                // Events use the first name and assets the second, so "impact" plays the clip
                // impact_heavy. The whoosh alone is turned down to 0.6; the rest play at 1.
                r.sounds.Add(new NamedSound { name = name, sound = runtime.Assets.GetClip(clip), volume = name == "whoosh" ? 0.6f : 1 });
            }
        });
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
        ("heave", "heave"),
        ("spit", "spit"),
    ];

    private void BuildOutfitting()
    {
        var upgrader = root.AddComponent<HeroUpgrader>(u =>
        {
            // These lists were filled by BuildRig, so a renderer missing from its region there
            // would keep its basic sprite when the outfit changes.
            u.headSprites = regions[BodyRegion.Head];
            u.bodySprites = regions[BodyRegion.Body];
            u.armsSprites = regions[BodyRegion.Arms];
            u.legsSprites = regions[BodyRegion.Legs];
            u.soundPlayer = voice;
            u.heroControl = hero;
            u.heroAnim = driver;
            u.anim = animator;
            u.baseOverride = fighter.animation.baseOverride;
            u.player = unit;
            u.energy = energy;
            u.healthRegen = healthRegen;
            u.energyRegen = energyRegen;
            u.body = body;
            u.move = movement;
            // The same base numbers that BuildUnit and BuildLocomotion put on the components.
            // Outfitting gets them separately, so it can start from the bare fighter rather than
            // from values already raised.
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
            u.ai = brain;
            u.rage = rage;
            u.headName = u.bodyName = u.armsName = u.legsName = "";
        });
        var content = fighter.content;
        root.AddComponent<HeroUpgraderDataGetter>(g =>
        {
            // Ties the getter to the upgrader just built; the equip codes say which content slot
            // supplies each body region and the atlas.
            g.upgrader = upgrader;
            g.getFromSave = true;
            g.headEquipCode = content.headSlot;
            g.bodyEquipCode = content.bodySlot;
            g.armsEquipCode = content.armsSlot;
            g.legsEquipCode = content.legsSlot;
            g.atlasEquipCode = content.atlasSlot;
        });
    }

    /// <summary>
    /// Has to follow BuildBody and BuildSkills, which fill solidParts, and BuildControllers, which
    /// makes the brain. The sorting shift is the same 100 that the rig was built with.
    /// </summary>
    private void BuildSide() =>
        root.AddComponent<FighterSide>(s =>
        {
            s.unit = unit;
            s.brain = brain;
            s.facing = facing;
            s.solidParts.AddRange(solidParts);
            s.playerLayer = FighterLayers.Player;
            s.enemyLayer = FighterLayers.Enemy;
            s.enemySortingShift = SortingStep;
        });
}
