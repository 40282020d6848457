using System.Numerics;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// The titan's four size stages in the endless run: each plainly bigger, seen from further out, a little faster,
/// with a wider beam, and met by stronger foes and sturdier houses. Robots, mechs and bosses join these lists
/// when they exist.
/// </summary>
public static class RunnerSizes
{
    public const float GrowTime = 1.2f;
    public static readonly float[] scales = [1, 1.4f, 1.9f, 2.5f];

    public static List<SizeUpData> Stages(float cameraSize, Vector3 cameraOffset, float walkSpeed)
    {
        var stages = new List<SizeUpData>(scales.Length);
        for (int i = 0; i < scales.Length; i++)
        {
            float s = scales[i];
            stages.Add(new SizeUpData
            {
                scale = s,
                // The view grows a little less than the titan, so the titan also looks bigger on screen.
                cameraSize = cameraSize * (1 + ((s - 1) * 0.8f)),
                cameraOffset = new Vector3(cameraOffset.X * s, cameraOffset.Y * (1 + ((s - 1) * 0.85f)), cameraOffset.Z),
                maxSpeed = walkSpeed * (1 + (i * 0.2f)),
                lazerWidth = s,
                extraProjectileSize = s - 1,
                extraProjectileLaunchForce = 2,
                enemySpawns = Foes(i),
                buildingSpawns = Houses(i),
            });
        }
        return stages;
    }

    private static List<EnemyData> Foes(int stage) => stage switch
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
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 3 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 2 },
        ],
        2 =>
        [
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 4 },
        ],
        _ =>
        [
            new EnemyData { obj = RunnerEnemies.guard, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerEnemies.brute, unlockTime = -1, amount = 6 },
        ],
    };

    private static List<EnemyData> Houses(int stage) => stage switch
    {
        0 =>
        [
            new EnemyData { obj = RunnerBuildings.hut, unlockTime = -1, amount = 2 },
            new EnemyData { obj = RunnerBuildings.stiltHouse, unlockTime = -1, amount = 1 },
        ],
        1 =>
        [
            new EnemyData { obj = RunnerBuildings.hut, unlockTime = -1, amount = 1 },
            new EnemyData { obj = RunnerBuildings.stiltHouse, unlockTime = -1, amount = 2 },
        ],
        _ => [new EnemyData { obj = RunnerBuildings.stiltHouse, unlockTime = -1, amount = 1 }],
    };
}
