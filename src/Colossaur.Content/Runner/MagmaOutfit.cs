using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Gives a built titan its outfitter: its part renderers by region, its numbers as built as the base values, the
/// beam's pieces and the five beam colour schemes, a heal on the beam that only an upgrade turns on, and the
/// meteor and starburst launchers the claws can join to the beam.
/// </summary>
internal static class MagmaOutfit
{
    private static readonly string[] headParts = [MagmaHead, MagmaJaw];
    private static readonly string[] bodyParts = [MagmaBody, MagmaTail];
    private static readonly string[] armsParts = [MagmaArm];
    private static readonly string[] legsParts = [MagmaLegBack, MagmaLegFront];

    /// <summary>
    /// Beam, inner circle and outer circle of each scheme. The circles are drawn through the beam's tint, so they
    /// are pale: the tint gives them their hue, and the sparks (drawn untinted) take the outer colour as it is.
    /// </summary>
    private static readonly (Color beam, Color centre, Color outer) orange = (MagmaTitan.BeamColor, new(1f, 1f, 0.92f, 1), new(1f, 0.75f, 0.45f, 1));
    private static readonly (Color beam, Color centre, Color outer) red = (new(1f, 0.18f, 0.12f, 1), new(1f, 0.95f, 0.92f, 1), new(1f, 0.5f, 0.42f, 1));
    private static readonly (Color beam, Color centre, Color outer) green = (new(0.35f, 1f, 0.28f, 1), new(0.95f, 1f, 0.92f, 1), new(0.55f, 1f, 0.5f, 1));
    private static readonly (Color beam, Color centre, Color outer) yellow = (new(1f, 0.9f, 0.2f, 1), new(1f, 1f, 0.9f, 1), new(1f, 0.95f, 0.5f, 1));
    private static readonly (Color beam, Color centre, Color outer) cyan = (new(0.3f, 0.9f, 1f, 1), new(0.92f, 1f, 1f, 1), new(0.5f, 0.95f, 1f, 1));

    public static PlayerUpgrader Attach(Runtime runtime, SceneObject titan)
    {
        var unit = titan.GetComponent<UnitBase>()!;
        var energy = titan.GetComponent<UnitEnergy>();
        var regen = titan.GetComponent<ResourceRegeneration>();
        var move = titan.GetComponent<Movement>();
        var laser = titan.GetComponentsInChildren<ActionLaser>(true)[0];
        var beam = BeamSkill(titan, laser);
        var cost = beam.conditions.OfType<ConditionEnergy>().FirstOrDefault();
        var heal = beam.sceneObject.AddComponent<ModLifesteal>(l =>
        {
            l.skill = beam;
            l.regenType = NumberType.Numeric;
        });
        var (meteor, starburst) = MagmaLaunchers.Build(runtime, beam.sceneObject, laser.transform);
        var renderers = titan.GetComponentsInChildren<SpriteRenderer>(true);
        return titan.AddComponent<PlayerUpgrader>(p =>
        {
            p.headSprites = Region(renderers, headParts);
            p.bodySprites = Region(renderers, bodyParts);
            p.armsSprites = Region(renderers, armsParts);
            p.legsSprites = Region(renderers, legsParts);
            p.player = unit;
            p.energy = energy;
            p.energyRegen = regen;
            p.move = move;
            p.playerControl = titan.GetComponent<PlayerController>();
            p.body = titan.GetComponent<RigidBody2D>();
            p.baseHp = unit.maxHp;
            p.baseArmor = unit.armor;
            p.baseDeflect = unit.deflectChance;
            p.baseEnergy = energy?.maxAmount ?? 0;
            p.baseEnergyRegen = regen?.regenRate ?? 0;
            p.baseSpeed = move?.maxSpd ?? 0;
            p.baseJumpPower = move?.jumpPwr ?? 0;
            p.baseJumpCount = move?.jumpMaxCount ?? 0;
            p.baseJumpCost = move?.jumpCost ?? 0;
            p.baseLazerCost = cost?.requiredEnergy ?? 0;
            p.lazerSkill = beam;
            p.lazerBeam = laser;
            p.lazerCost = cost;
            p.lazerHeal = heal;
            p.lazerMeteor = meteor;
            p.lazerStarburst = starburst;
            p.upgradedLazerDamage = MagmaItems.UpgradedBeamDamage;
            p.upgradedLazerHeal = MagmaItems.UpgradedBeamHeal;
            WireBeamLook(p, laser);
        });
    }

    private static Skill BeamSkill(SceneObject titan, ActionLaser laser)
    {
        foreach (var skill in titan.GetComponentsInChildren<Skill>(true))
        {
            if (skill.actions.Contains(laser))
            {
                return skill;
            }
        }
        throw new InvalidOperationException($"No skill of '{titan.name}' fires its beam.");
    }

    private static List<SpriteRenderer> Region(List<SpriteRenderer> renderers, string[] parts) =>
        renderers.Where(r => Array.IndexOf(parts, r.name) >= 0).ToList();

    /// <summary>The beam's material (band, core and glows take its tint), its glows, sparks and the five schemes.</summary>
    private static void WireBeamLook(PlayerUpgrader p, ActionLaser laser)
    {
        p.lazerMaterial = laser.line?.material;
        p.innerCircleSprite = laser.laserEnd?.GetComponent<SpriteRenderer>();
        p.baseGlowSprite = laser.baseGlow?.GetComponent<SpriteRenderer>();
        p.sparkParticles = laser.laserParticles;
        (p.baseLazorColor, p.baseCircleCenter, p.baseCircleOuter) = orange;
        (p.redLazorColor, p.redCircleCenter, p.redCircleOuter) = red;
        (p.greenLazorColor, p.greenCircleCenter, p.greenCircleOuter) = green;
        (p.yellowLazorColor, p.yellowCircleCenter, p.yellowCircleOuter) = yellow;
        (p.cyanLazorColor, p.cyanCircleCenter, p.cyanCircleOuter) = cyan;
    }
}
