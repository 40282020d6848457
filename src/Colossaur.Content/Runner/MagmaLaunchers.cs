using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// What the titan's claws add to its beam: a burning meteor lobbed ahead that bursts among the foes, and a
/// starburst of homing embers fanned out from the jaws. Built on every titan, joined to the beam only while
/// an upgrade says so. The meteor's sprite is painted the first time a meteor is built.
/// </summary>
internal static class MagmaLaunchers
{
    public const int StarburstShots = 5;
    private const int ShotOrder = 350;

    private static readonly ShotNumbers meteorShot = new() { damage = 120, stagger = 60, force = new Vector2(8, 6), radius = 2.6f, mass = 4, size = 0.45f, gravityScale = 1 };
    private static readonly ShotNumbers emberShot = new() { damage = 30, stagger = 10, force = new Vector2(3, 2), size = 0.3f };
    private static readonly Lazy<Sprite> meteorSprite = new(PaintMeteor);

    /// <summary>Aims of the starburst's embers, in degrees above the jaws' line.</summary>
    private static readonly float[] starAims = [-25, 0, 20, 40, 60];

    /// <summary>A burning rock that bursts as the fighters' boulder does, trailing fire.</summary>
    public static readonly Template meteor = new("Meteor", runtime =>
    {
        var root = ProjectileTemplates.Rock(runtime, "Meteor", meteorShot, meteorSprite.Value, 0.8f);
        root.AddComponent<TrailRenderer>(t =>
        {
            t.time = 0.45f;
            t.startWidth = meteorShot.size * 1.8f;
            t.endWidth = 0;
            t.startColor = new Color(1, 0.6f, 0.2f, 0.9f);
            t.endColor = new Color(0.6f, 0.15f, 0.05f, 0);
            t.sortingOrder = ShotOrder - 1;
        });
        return root;
    });

    private static readonly Template ember = ProjectileTemplates.Ember(emberShot);

    /// <summary>The meteor launcher and the starburst on the beam's object, aimed from <paramref name="jaws"/>.</summary>
    public static (ActionLaunchProjectile meteor, ActionLaunchMultipleProjectile starburst) Build(Runtime runtime, SceneObject beamSkill, Transform jaws)
    {
        var meteorPoint = Point(runtime, jaws, "Meteor Launch");
        var meteorLaunch = meteorPoint.AddComponent<ActionLaunchProjectile>(l =>
        {
            l.projectile = meteor;
            l.directionalFire = true;
            l.directionReference = Aim(runtime, meteorPoint, "Meteor Aim", 35).transform;
            l.directionalForce = 60;
            l.projectileDecayTime = 4;
        });
        var starPoint = Point(runtime, jaws, "Starburst Launch");
        var aims = new List<Transform>(starAims.Length);
        for (int i = 0; i < starAims.Length; i++)
        {
            aims.Add(Aim(runtime, starPoint, $"Starburst Aim {i + 1}", starAims[i]).transform);
        }
        var single = starPoint.AddComponent<ActionLaunchProjectile>(l =>
        {
            l.projectile = ember;
            l.directionalFire = true;
            l.directionReference = aims[0];
            l.directionalForce = 9;
            l.projectileDecayTime = 3;
        });
        var burst = beamSkill.AddComponent<ActionLaunchMultipleProjectile>(b =>
        {
            b.singleLaunch = single;
            b.projectileAmount = StarburstShots;
            b.launchInterval = 0.06f;
            b.directionalRefs.AddRange(aims);
        });
        return (meteorLaunch, burst);
    }

    private static SceneObject Point(Runtime runtime, Transform jaws, string name)
    {
        var point = runtime.CreateObject(name, jaws.sceneObject);
        point.transform.localPosition = new Vector3(0.3f, 0, 0);
        return point;
    }

    /// <summary>A launcher fires from its reference through the launch point, so each reference sits behind it.</summary>
    private static SceneObject Aim(Runtime runtime, SceneObject point, string name, float degrees)
    {
        var aim = runtime.CreateObject(name, point);
        float radians = degrees * MathF.PI / 180;
        aim.transform.localPosition = new Vector3(-MathF.Cos(radians), -MathF.Sin(radians), 0);
        return aim;
    }

    /// <summary>A lump of black rock split by glowing cracks, wrapped in flame.</summary>
    private static Sprite PaintMeteor() => SpritePainter.Paint("magma_meteor", PaintFrame.Around(Vector2.Zero, 0.6f, 0.6f), c =>
    {
        Painter.SoftEllipse(c, Vector2.Zero, 0.55f, 0.55f, Tone.WithAlpha(MagmaTones.lava, 0.55f), 0.12f);
        using var rock = Shapes.Blob(new(-0.42f, 0.05f), new(-0.25f, 0.36f), new(0.1f, 0.42f), new(0.4f, 0.2f), new(0.42f, -0.15f), new(0.15f, -0.4f), new(-0.3f, -0.32f));
        Painter.Shape(c, rock, CelFill.Of(MagmaTones.plate, 0.3f, 0.1f), RunnerInk.Bold);
        MagmaHide.Fissures(c, rock, 0.035f,
            [new(-0.3f, 0.05f), new(-0.05f, -0.05f), new(0.2f, 0.12f)],
            [new(-0.05f, -0.05f), new(0.05f, -0.3f)],
            [new(0.2f, 0.12f), new(0.3f, 0.3f)]);
    }, 96);
}
