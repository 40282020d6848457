using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Every sprite of the runner's enemies: three kinds of fighter, two guns, bullets and rockets.</summary>
internal static class RunnerEnemySprites
{
    private const float ppu = 160f;

    public static SpriteAtlas Paint(string atlasName) => RunnerAtlasPainter.Paint(atlasName,
    [
        Shadowed("soldier-body", 0.45f, 0.9f, 0.5f, 0f, RunnerEnemyPainting.Soldier),
        Shadowed("soldier-rifle", 0.6f, 0.15f, 0.8f, 0.5f, Leftwards(RunnerWeaponPainting.Rifle)),
        Shadowed("guard-body", 0.55f, 1.0f, 0.5f, 0f, RunnerEnemyPainting.Guard),
        Shadowed("guard-bazooka", 0.9f, 0.25f, 0.7f, 0.5f, Leftwards(RunnerWeaponPainting.Bazooka)),
        Shadowed("brute-body", 1.1f, 1.6f, 0.5f, 0f, RunnerEnemyPainting.Brute),
        RunnerSpriteJob.Sized("bullet", 0.2f, 0.08f, 0.5f, 0.5f, ppu, RunnerWeaponPainting.Bullet),
        RunnerSpriteJob.Sized("rocket", 0.45f, 0.16f, 0.5f, 0.5f, ppu, RunnerWeaponPainting.Rocket),
    ]);

    /// <summary>The guns are held by enemies facing left, so their barrels point that way.</summary>
    private static Action<SKCanvas> Leftwards(Action<SKCanvas> draw) => c =>
    {
        c.Scale(-1f, 1f);
        draw(c);
    };

    private static RunnerSpriteJob Shadowed(string name, float width, float height, float pivotX, float pivotY, Action<SKCanvas> draw) =>
        RunnerSpriteJob.Sized(name, width, height, pivotX, pivotY, ppu, c => RunnerInk.Shadowed(c, 0.4f, () => draw(c)));
}
