/*
 * Draws effects in a real window and reads pixels back to prove that they are visible. One test
 * spawns bursts at known points on a plain backdrop and compares pixels with it, both during the
 * burst and after it should have gone. The other plays the arena until the first spark appears and
 * samples the area around it. Both save screenshots along the way, but only the pixel and object
 * checks decide the result.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>
/// A heavy and a light hit spark, a glancing glint and a landing puff in the real window, a few frames in.
/// The frame is written as a PNG (to $COLOSSAUR_SCREENSHOTS, else a temp folder) for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class EffectWindowTests
{
    /// <summary>
    /// Used both as the camera's colour and, through Background, as the expected value of an
    /// untouched pixel, so the two cannot drift apart.
    /// </summary>
    private static readonly Color backdrop = new(0.14f, 0.1f, 0.25f, 1);

    [WindowFact]
    public void SparksGlintAndDustAreDrawnWhereTheyWereSpawned()
    {
        using var window = new WindowHarness();
        var runtime = window.runtime;
        EffectArt.Register(runtime.Assets);
        var camera = window.AddCamera(5.5f, backdrop);
        camera.transform.position = new Vector3(0, 3.6f, 0);
        Spawn(runtime, EffectTemplates.hitSpark, new Vector2(-3.2f, 2), 1.5f);
        Spawn(runtime, EffectTemplates.hitSpark, new Vector2(-0.6f, 2), 1.1f);
        Spawn(runtime, EffectTemplates.weakHitSpark, new Vector2(1.8f, 2), 1);
        Spawn(runtime, EffectTemplates.landingDust, new Vector2(3.6f, 0), 1);
        // Four frames in, the bursts must be showing; the later check requires them to be gone
        // after 60 more.
        for (int i = 0; i < 4; i++)
        {
            window.Frame();
        }
        window.SaveScreenshot("effects_burst");

        Assert.True(Warm(window.PixelAtWorld(new Vector2(-3.2f, 2))), $"no heavy spark: {window.PixelAtWorld(new Vector2(-3.2f, 2))}");
        Assert.True(Warm(window.PixelAtWorld(new Vector2(-0.6f, 2))), "no light spark");
        Assert.NotEqual(Background, window.PixelAtWorld(new Vector2(1.8f, 2)));
        // Dust has no single point where it must appear, so a square around its spawn point is
        // searched and one changed sample is enough.
        Assert.True(CountChanged(window, new Vector2(3.6f, 0.3f), 0.8f) > 0, "no dust");

        for (int i = 0; i < 60; i++)
        {
            window.Frame();
        }
        Assert.Equal(Background, window.PixelAtWorld(new Vector2(-3.2f, 2)));
        // An empty result shows that the effects were removed and have not merely faded from view.
        Assert.Empty(runtime.FindComponents<ParticleSystem>());
    }

    [WindowFact]
    public void AHeavyBlowInTheArenaShowsItsSparkOnTheStruckFighter()
    {
        using var window = new WindowHarness();
        var runtime = window.runtime;
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(ArenaScene.Name);
        window.Frame();
        window.Frame();
        var master = FighterGameMaster.instance!;
        var player = master.playerFighter!.GetComponent<UnitBase>()!;
        var enemy = master.enemyFighter!.GetComponent<UnitBase>()!;
        var input = runtime.Input;
        SceneObject? spark = null;
        // Ends at the first spark, or after 1200 frames, in which case the null check below fails.
        for (int frame = 0; frame < 60 * 20 && spark == null; frame++)
        {
            float distance = MathF.Abs(enemy.transform.position.X - player.transform.position.X);
            input.SetKey(Key.D, distance > 3.2f);
            input.SetKey(Key.O, distance <= 3.5f && frame % 40 < 20);
            window.game.StepFrame(1f / 60);
            spark = runtime.FindObject("HitSpark");
        }
        Assert.NotNull(spark);
        input.SetKey(Key.D, false);
        input.SetKey(Key.O, false);
        // The spark is found after a game step, so one more frame is run with it present before
        // pixels are read.
        window.Frame();
        window.SaveScreenshot("effects_arena_hit");

        int warm = 0;
        for (float x = -0.5f; x <= 0.5f; x += 0.1f)
        {
            for (float y = -0.5f; y <= 0.5f; y += 0.1f)
            {
                // Samples lie 0.1 apart in a square one unit wide around the spark. More than 30
                // warm ones are required, so a few warm pixels of the scenery do not pass for a
                // spark.
                warm += Warm(window.PixelAtWorld(spark!.transform.position2D + new Vector2(x, y))) ? 1 : 0;
            }
        }
        Assert.True(warm > 30, $"the spark is hidden: {warm} warm samples of 121");
        for (int i = 0; i < 5; i++)
        {
            window.Frame();
        }
        window.SaveScreenshot("effects_arena_hit_later");
    }

    private static XnaColor Background => new(backdrop.r, backdrop.g, backdrop.b);

    /// <summary>
    /// Bright, with red above blue: (255, 200, 80) passes, white fails because its blue equals its
    /// red, and the backdrop fails with a red of about 35.
    /// </summary>
    private static bool Warm(XnaColor c) => c.R > 180 && c.G > 90 && c.B < c.R;

    private static void Spawn(Runtime runtime, Template template, Vector2 at, float scale)
    {
        var effect = runtime.Instantiate(template, new Vector3(at, 0));
        effect.transform.localScale = new Vector3(scale, scale, 1);
    }

    private static int CountChanged(WindowHarness window, Vector2 centre, float radius)
    {
        int changed = 0;
        for (float x = -radius; x <= radius; x += 0.1f)
        {
            for (float y = -radius; y <= radius; y += 0.1f)
            {
                // A sample counts when it differs at all from the backdrop, whatever its colour,
                // so this suits pale dust that Warm might reject.
                changed += window.PixelAtWorld(centre + new Vector2(x, y)) != Background ? 1 : 0;
            }
        }
        return changed;
    }
}
