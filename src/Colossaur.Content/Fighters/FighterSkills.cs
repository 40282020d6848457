using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Builds a fighter's skills: gates on a "skills" child, hit areas on the rig parts that strike.</summary>
internal static class FighterSkills
{
    public static Skill Build(Runtime runtime, SceneObject root, SceneObject skillsRoot, SkillNumbers numbers, UnitEnergy energy, GroundChecker ground)
    {
        var obj = runtime.CreateObject(numbers.name, skillsRoot);
        var skill = obj.AddComponent<Skill>(s =>
        {
            s.abilityName = numbers.name;
            s.actionExecution = numbers.pacedByClip ? ActionExecution.Animation : ActionExecution.Series;
            s.skillWindDownTime = WindDown(numbers.timing, numbers.strikes, numbers.pacedByClip);
            // Long enough for the whole clip: the fail-safe is for a clip that never signals.
            s.failsafeStopTime = MathF.Max(3, numbers.timing.length + 1);
        });
        skill.conditions.AddRange(Gates(obj, numbers.cooldown, numbers.grounded, numbers.energyCost, energy, ground));
        skill.actions.AddRange(Strikes(runtime, root, numbers.name, numbers.strikes, numbers.pacedByClip));
        return skill;
    }

    /// <summary>A skill's gates on its object: a cooldown, ground or air, and an energy cost when it has one.</summary>
    public static List<SkillCondition> Gates(SceneObject obj, float cooldown, bool grounded, float energyCost, UnitEnergy energy, GroundChecker ground)
    {
        var gates = new List<SkillCondition>(3)
        {
            obj.AddComponent<ConditionCooldown>(c => c.cooldown = cooldown),
            obj.AddComponent<ConditionOnGround>(c =>
            {
                c.groundCheck = ground;
                c.onGround = grounded;
            }),
        };
        if (energyCost > 0)
        {
            gates.Add(obj.AddComponent<ConditionEnergy>(c =>
            {
                c.energyPool = energy;
                c.requiredEnergy = energyCost;
            }));
        }
        return gates;
    }

    /// <summary>One melee action per blow, each on its own hit area below the rig part that lands it.</summary>
    public static List<SkillAction> Strikes(Runtime runtime, SceneObject root, string name, StrikeNumbers[] strikes, bool pacedByClip)
    {
        var actions = new List<SkillAction>(strikes.Length);
        float previousEnd = 0;
        int hitAreaLayer = runtime.Layers.Define(FighterLayers.HitArea);
        for (int i = 0; i < strikes.Length; i++)
        {
            var strike = strikes[i];
            var limb = root.Find(strike.area.path) ?? throw new InvalidOperationException($"Rig part '{strike.area.path}' missing on '{root.name}'.");
            var hit = runtime.CreateObject($"{name}_hit{i + 1}", limb);
            hit.layer = hitAreaLayer;
            hit.transform.localPosition = new Vector3(PaintedMiddle(limb) + strike.area.offset, 0);
            hit.AddComponent<CircleCollider2D>(c =>
            {
                c.isTrigger = true;
                c.radius = strike.area.radius;
            });
            // In a series each blow waits for the one before; a clip-paced blow lands when its event comes.
            float delay = pacedByClip ? 0 : MathF.Max(0, strike.at - previousEnd);
            previousEnd = strike.at + strike.active;
            actions.Add(hit.AddComponent<ActionMeleeAttack>(m =>
            {
                m.damage = new Damage(strike.damage, strike.force) { staggerDamage = strike.stagger };
                if (strike.stunSeconds > 0)
                {
                    m.damage.effects.Add(new StatusEffect(StatusType.Stun, strike.stunSeconds));
                }
                m.activationDelay = delay;
                m.weaponLife = strike.active;
            }));
        }
        return actions;
    }

    private static float WindDown(AttackTiming timing, StrikeNumbers[] strikes, bool pacedByClip)
    {
        var last = strikes[strikes.Length - 1];
        float done = pacedByClip ? last.at : last.at + last.active;
        return MathF.Max(0, timing.length - done);
    }

    /// <summary>The middle of the part's sprite relative to its joint, or the joint itself for a part without one.</summary>
    private static Vector2 PaintedMiddle(SceneObject limb)
    {
        var sprite = limb.GetComponent<SpriteRenderer>()?.sprite;
        if (sprite == null)
        {
            return Vector2.Zero;
        }
        return (new Vector2(0.5f, 0.5f) - sprite.pivot) * sprite.size;
    }
}
