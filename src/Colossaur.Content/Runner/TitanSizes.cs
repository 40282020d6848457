using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Magma's four sizes in a run, taken as the score passes 10000, 25000 and 40000: each plainly bigger, the view
/// pulled out to keep it whole with ground beneath, a faster walk, a wider beam, bigger shots, and foes to match:
/// soldiers and their guards first, then brutes and laser robots, then mechs among them, then the area's boss.
/// </summary>
public static class TitanSizes
{
    public static readonly float[] Scales = [1, 1.4f, 1.9f, 2.5f];
    public static readonly float[] ViewSizes = [EndlessScene.CameraSize, 9.5f, 12, 15];
    public static readonly float[] TopSpeeds = [MagmaTitan.WalkSpeed, 5, 6.2f, 7.5f];
    public static readonly float[] BeamWidths = [1, 1.35f, 1.8f, 2.3f];
    private const float GrowTime = 1.2f;

    /// <summary>
    /// A stage boss's share of its hit points when it comes to the titan at each size: in full it is a fight for the
    /// grown titan, whose strike is eight times its first; a small titan meets one it can beat in about as long.
    /// </summary>
    public static readonly float[] BossStrength = [0.15f, 0.25f, 0.5f, 1];

    /// <summary>Seconds of run time at the last size between one boss leaving and the next being drawn.</summary>
    public const float BossRest = 60;

    /// <summary>The foes each size meets in the area; the last size meets the area's boss too, one at a time.</summary>
    public static List<EnemyData> Foes(AreaWorld world, int size) => size switch
    {
        0 =>
        [
            new EnemyData { obj = RunnerEnemies.soldier, unlockTime = -1, amount = 4 },
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = 15, amount = 2 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = 35, amount = 1 },
        ],
        1 =>
        [
            new EnemyData { obj = RunnerEnemies.soldier, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 3 },
            new EnemyData { obj = RunnerMachines.robot, unlockTime = -1, amount = 2 },
        ],
        2 =>
        [
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 6 },
            new EnemyData { obj = RunnerMachines.robot, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerMachines.mech, unlockTime = -1, amount = 1 },
        ],
        _ =>
        [
            // A bag twice the size of the last, with one boss in it: a boss fight, then a rest of the crowd alone before the next.
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 4 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 16 },
            new EnemyData { obj = RunnerMachines.robot, unlockTime = -1, amount = 3 },
            new EnemyData { obj = RunnerMachines.mech, unlockTime = -1, amount = 3 },
            new EnemyData { obj = RunnerBosses.For(world.area), unlockTime = -1, amount = 1, maxActive = 1, restAfter = BossRest },
        ],
    };

    /// <summary>The area's buildings, more of them at each size.</summary>
    public static List<EnemyData> Buildings(AreaWorld world, int size)
    {
        var list = new List<EnemyData>();
        foreach (var (building, amount) in world.buildings)
        {
            list.Add(new EnemyData { obj = building, unlockTime = -1, amount = amount + size });
        }
        return list;
    }

    /// <summary>The camera's offset from the titan's feet at a size: as far ahead and above as the view has grown.</summary>
    public static Vector3 ViewOffset(int size) => EndlessScene.CameraOffset * (ViewSizes[size] / ViewSizes[0]);

    public static SizeUpgrader Build(Runtime runtime, SceneObject titan, Camera view, EnemyPoolingServant foes, EnemyPoolingServant buildings, AreaWorld world)
    {
        var host = runtime.CreateObject("Size Ups");
        var voice = host.AddComponent<AudioSource>(a => a.volume = 0.9f);
        var beam = titan.GetComponentInChildren<ActionLaser>();
        return host.AddComponent<SizeUpgrader>(u =>
        {
            u.mainCam = view;
            u.camFollow = view.GetComponent<CameraFollow>();
            u.player = titan;
            u.scaleTime = GrowTime;
            u.lazerScale = beam?.transform.parent?.sceneObject;
            u.locomotion = titan.GetComponent<Movement>();
            u.enemyPool = foes;
            u.buildingPool = buildings;
            u.lazerMaterial = beam?.line?.material;
            u.killerBox = MagmaTitan.CrushBox(titan);
            u.soundPlayer = voice;
            u.upsizeSfx = runtime.Assets.GetClip(RunnerArtNames.Roar);
            for (int i = 0; i < Scales.Length; i++)
            {
                u.sizes.Add(new SizeUpData
                {
                    scale = Scales[i],
                    cameraSize = ViewSizes[i],
                    cameraOffset = ViewOffset(i),
                    maxSpeed = TopSpeeds[i],
                    lazerWidth = BeamWidths[i],
                    extraProjectileSize = Scales[i] - 1,
                    extraProjectileLaunchForce = i == 0 ? 0 : 1,
                    enemySpawns = Foes(world, i),
                    buildingSpawns = Buildings(world, i),
                });
            }
        });
    }
}
