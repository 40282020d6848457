/*
 * Draws two fighters in a real window, saves a picture of four poses and checks that each differs
 * from the resting one. Fighter builds and dresses a combatant with its own control switched off,
 * and UseBoth then triggers the same skill on both. Frames lets the window run for a fixed count,
 * so the pictures depend on how many frames pass between trigger and capture. The saved pixels are
 * also compared in memory, through ToPixel and Difference.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>
/// Both fighters side by side in the real window, at rest, mid-jab and mid-ultimate. The frames are written
/// as PNG files (to $COLOSSAUR_SCREENSHOTS, else a temp folder) for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class FighterScreenshotTests
{
    /// <summary>
    /// Serves both as the camera's background and as the colour that a pixel on a fighter must not
    /// have.
    /// </summary>
    private static readonly Color sky = new(0.55f, 0.72f, 0.86f, 1);

    [WindowTheory]
    [InlineData("ape_classic", "rex_classic")]
    [InlineData("ape_jade", "rex_frost")]
    public void BothFightersAreDrawnAtRestMidJabAndMidUltimate(string gorgoAtlas, string rexAtlas)
    {
        using var window = new WindowHarness();
        var runtime = window.runtime;
        FighterArt.Register(runtime.Assets);
        GameSounds.Register(runtime.Assets);
        DataServices.Install(runtime);
        var camera = runtime.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0, 2.4f, 0);
        camera.AddComponent<Camera>(c =>
        {
            c.orthographicSize = 3.2f;
            c.backgroundColor = sky;
        });
        Floor(runtime);
        var gorgo = Fighter(runtime, TestFighters.gorgo, -2.5f, true, gorgoAtlas);
        var rex = Fighter(runtime, TestFighters.rex, 2.5f, false, rexAtlas);
        // Gives the fighters time to settle into the resting pose, which all later pictures are
        // compared with.
        Frames(window, 40);
        var idle = window.SaveScreenshot($"fighters_idle_{gorgoAtlas}_{rexAtlas}");

        UseBoth(gorgo, rex, 0);
        // Ten frames after the trigger the jab is still under way. A change to the timing of the
        // clip may call for another count here.
        Frames(window, 10);
        var jab = window.SaveScreenshot($"fighters_jab_{gorgoAtlas}_{rexAtlas}");
        // Lets the jab finish, so that it is not still running when the next skill is asked for.
        Frames(window, 60);

        foreach (var fighter in new[] { gorgo, rex })
        {
            var energy = fighter.GetComponent<UnitEnergy>()!;
            // The ultimate is refused without enough energy, so both are filled up first.
            energy.amount = energy.maxAmount;
        }
        UseBoth(gorgo, rex, 4);
        Frames(window, 32);
        var ultimate = window.SaveScreenshot($"fighters_ultimate_{gorgoAtlas}_{rexAtlas}");
        Frames(window, 90);

        foreach (var fighter in new[] { gorgo, rex })
        {
            // Sets the animator's flag directly. The units keep their hit points, and only the
            // defeat animation is wanted.
            fighter.GetComponent<Animator>()!.SetBool(AnimParams.isDead, true);
        }
        Frames(window, 90);
        var defeat = window.SaveScreenshot($"fighters_defeat_{gorgoAtlas}_{rexAtlas}");

        // Both bodies are drawn over the sky, and each pose changes the picture around the fighters.
        var skyPixel = new XnaColor(sky.r, sky.g, sky.b);
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            // Looks 2.2 m above the floor at each fighter's position, where the body should cover
            // the sky.
            var (px, py) = ToPixel(window, camera.GetComponent<Camera>()!, new Vector2(x, 2.2f));
            Assert.NotEqual(skyPixel, idle[py * window.width + px]);
        }
        // One percent of the picture has to change, so a few stray pixels do not pass for a new
        // pose.
        Assert.True(Difference(idle, jab) > 0.01, "the jab looks like the rest pose");
        Assert.True(Difference(idle, ultimate) > 0.01, "the ultimate looks like the rest pose");
        Assert.True(Difference(idle, defeat) > 0.01, "the defeat looks like the rest pose");
        // Messages about something not found are caught at whatever level they were logged.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    private static SceneObject Fighter(Runtime runtime, FighterDefinition definition, float x, bool facingRight, string atlas)
    {
        var fighter = TestFighters.Spawn(runtime, definition, new Vector3(x, 0, 0), facingRight ? Affinity.Player : Affinity.Enemy);
        // With the AI and the player's controls off, a fighter acts only when the test calls it.
        fighter.GetComponent<FighterAI>()!.enabled = false;
        fighter.GetComponent<PlayerController>()!.enabled = false;
        if (!facingRight)
        {
            fighter.GetComponent<UnitBase>()!.Flip(false);
        }
        fighter.GetComponent<HeroUpgraderDataGetter>()!.SetFromSave();
        var upgrader = fighter.GetComponent<HeroUpgrader>()!;
        // The atlas is set after the save has been read and before Setup, so that Setup dresses
        // the fighter in the one under test.
        upgrader.atlasName = atlas;
        upgrader.Setup();
        return fighter;
    }

    private static void Floor(Runtime runtime)
    {
        var floor = runtime.CreateObject("Floor");
        floor.layer = runtime.Layers.Define(FighterLayers.Ground);
        // The box is 1 m high and centred at -0.5, which puts its top edge at y = 0, where the
        // fighters are spawned.
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(40, 1));
        var soil = SpritePainter.Paint("test_floor", new PaintFrame(-10, -0.5f, 10, 0.5f), canvas =>
            Painter.Shape(canvas, Shapes.RoundRect(-10, -0.5f, 10, 0.5f, 0.05f), CelFill.Of(new SKColor(120, 92, 64)), Ink.Bold), 32);
        floor.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = soil;
            // A negative order keeps the soil behind the fighters' feet.
            r.sortingOrder = -10;
        });
    }

    private static void UseBoth(SceneObject gorgo, SceneObject rex, int skill)
    {
        gorgo.GetComponent<HeroController>()!.UseSkill(skill);
        rex.GetComponent<HeroController>()!.UseSkill(skill);
    }

    private static void Frames(WindowHarness window, int count)
    {
        for (int i = 0; i < count; i++)
        {
            window.Frame();
        }
    }

    private static (int x, int y) ToPixel(WindowHarness window, Camera camera, Vector2 world)
    {
        // World point to canvas units, then to a share of the reference size, then into the
        // letterboxed area. With that area starting at 100 and 800 wide, the middle of the canvas
        // lands on pixel 500.
        var canvas = camera.WorldToCanvas(world);
        var box = window.game.letterbox.content;
        return ((int)(box.Left + canvas.X / Canvas.ReferenceWidth * box.Width), (int)(box.Top + canvas.Y / Canvas.ReferenceHeight * box.Height));
    }

    /// <summary>The share of pixels that differ between two frames.</summary>
    internal static double Difference(XnaColor[] a, XnaColor[] b)
    {
        int changed = 0;
        // Both frames must have the same size, since pixels are compared by index.
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                changed++;
            }
        }
        // The cast keeps the fraction: 3 changed pixels of 200 give 0.015, where whole-number
        // division would give 0.
        return changed / (double)a.Length;
    }
}
