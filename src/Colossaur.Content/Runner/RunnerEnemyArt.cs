using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>The titan's tiny foes, facing left: riflemen in olive fatigues, bazooka guards in blue armour, hulking armoured brutes, their guns, bullets and rockets.</summary>
public static class RunnerEnemyArt
{
    // Enemies are small on screen, so they are painted finer than the world to keep their outlines crisp.
    private const float ppu = 160f;

    public static SpriteAtlas Paint() => RunnerAtlasPainter.Paint(EnemyAtlas,
    [
        Shadowed(SoldierBody, 0.45f, 0.9f, 0.5f, 0f, RunnerEnemyPainting.Soldier),
        Shadowed(SoldierRifle, 0.6f, 0.15f, 0.8f, 0.5f, Leftwards(RunnerWeaponPainting.Rifle)),
        Shadowed(GuardBody, 0.55f, 1.0f, 0.5f, 0f, RunnerEnemyPainting.Guard),
        Shadowed(GuardBazooka, 0.9f, 0.25f, 0.7f, 0.5f, Leftwards(RunnerWeaponPainting.Bazooka)),
        Shadowed(BruteBody, 1.1f, 1.6f, 0.5f, 0f, RunnerEnemyPainting.Brute),
        RunnerSpriteJob.Sized(Bullet, 0.2f, 0.08f, 0.5f, 0.5f, ppu, RunnerWeaponPainting.Bullet),
        RunnerSpriteJob.Sized(Rocket, 0.45f, 0.16f, 0.5f, 0.5f, ppu, RunnerWeaponPainting.Rocket),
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
