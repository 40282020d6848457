using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Builds a fighter's ranged move as an alternate action set: a launch point where the hand or mouth is at the
/// release, one aim reference behind it per shot, the launcher (a burst for several shots), its own gates and how
/// far the brain should be from its target to use it.
/// </summary>
internal static class FighterLaunchers
{
    public static AlternateActions Build(Runtime runtime, SceneObject root, RangedNumbers n, AnimationClip clip, UnitEnergy energy, GroundChecker ground)
    {
        Hold(runtime, root, n);
        var point = runtime.CreateObject(n.name, root);
        point.transform.localPosition = new Vector3(n.launchAt, 0);
        var aims = new List<Transform>(n.shots);
        for (int i = 0; i < n.shots; i++)
        {
            // A launcher aims from its reference through the launch point, so each reference sits behind the point.
            var aim = runtime.CreateObject($"{n.name}_aim{i + 1}", point);
            aim.transform.localPosition = new Vector3(-Vector2.Normalize(n.aims[i]), 0);
            aims.Add(aim.transform);
        }
        var single = point.AddComponent<ActionLaunchProjectile>(l =>
        {
            l.projectile = n.projectile;
            l.directionalFire = true;
            l.directionReference = aims[0];
            l.directionalForce = n.launchForce;
            l.projectileDecayTime = n.decaySeconds;
        });
        var set = new AlternateActions
        {
            actionSetName = n.name,
            altAnim = clip,
            skillRange = n.aiRange,
            skillMinRange = n.aiMinRange,
            skillWeight = n.aiWeight,
        };
        if (n.shots > 1)
        {
            set.actions.Add(point.AddComponent<ActionLaunchMultipleProjectile>(b =>
            {
                b.singleLaunch = single;
                b.projectileAmount = n.shots;
                b.launchInterval = n.shotInterval;
                b.directionalRefs.AddRange(aims);
            }));
        }
        else
        {
            set.actions.Add(single);
        }
        set.conditions.AddRange(FighterSkills.Gates(point, n.cooldown, grounded: true, n.energyCost, energy, ground));
        return set;
    }

    /// <summary>The shot as held during the wind-up: hidden (scale 0) until the move's clip shows it.</summary>
    private static void Hold(Runtime runtime, SceneObject root, RangedNumbers n)
    {
        var part = root.Find(n.heldOn) ?? throw new InvalidOperationException($"Rig part '{n.heldOn}' missing on '{root.name}'.");
        var held = runtime.CreateObject(RangedNumbers.HeldName, part);
        held.transform.localPosition = new Vector3(n.heldAt, 0);
        int order = part.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
        held.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ProjectileArt.Get(n.heldSprite);
            r.sortingOrder = order + 1;
        });
        held.transform.localScale = Vector3.Zero;
    }
}
