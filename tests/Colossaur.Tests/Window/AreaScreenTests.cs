/*
 * Plays the endless run in a real window and judges each area by the colours on screen. Run loads
 * the scene for one area, then Walk and Step move the game on without drawing, jumping the titan
 * over gaps. A harness.Frame call must therefore come before pixels are read or a screenshot is
 * saved, or they would show an older picture. Near decides whether a pixel matches a game colour.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// GameMaster.instance is shared static state.
/// </summary>
[Collection(WindowCollection.Name)]
public class AreaScreenTests
{
    [WindowTheory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void A_run_in_each_area_shows_its_sky_over_its_ground(Area area)
    {
        using var harness = Run(area);
        var titan = harness.runtime.FindObject(RunnerNames.Player)!;
        Walk(harness, titan, 8);
        harness.Frame();
        harness.SaveScreenshot($"area_run_{area}");

        var sky = AreaWorlds.For(area).sky;
        var top = harness.Pixel(harness.width / 2, 2);
        Assert.True(Near(top, sky, 24), $"sky {top} against {sky}");
        var feet = titan.transform.position;
        // Three units behind the feet and 1.5 below them, the sample avoids the titan itself and
        // lands under the ground line.
        var ground = harness.PixelAtWorld(new Vector2(feet.X - 3, feet.Y - 1.5f));
        Assert.False(Near(ground, sky, 24), $"ground {ground} is the sky's colour");

        // On to a gap in view, where the area's hazard shows below the ground line.
        var mask = harness.runtime.Layers.GetMask(FighterLayers.Ground);
        // Looks for up to 1200 steps, or 20 game seconds. A gap is a place 7 units ahead where a
        // ray from 3 above the titan finds no ground down to 5 below. The search only times the
        // screenshot; nothing is asserted about it.
        for (int i = 0; i < 1200; i++)
        {
            var at = titan.transform.position;
            if (harness.runtime.Physics.Raycast(new Vector2(at.X + 7, at.Y + 3), -Vector2.UnitY, 8, mask).collider == null)
            {
                break;
            }
            Step(harness, titan);
        }
        harness.Frame();
        harness.SaveScreenshot($"area_gap_{area}");
    }

    [WindowTheory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void At_every_size_the_bottom_of_the_view_is_ground_or_backdrop_never_sky(Area area)
    {
        using var harness = Run(area);
        var master = GameMaster.instance!;
        var titan = harness.runtime.FindObject(RunnerNames.Player)!;
        var sky = AreaWorlds.For(area).sky;
        // Faults are gathered instead of asserted at once, so one run reports every size that
        // shows sky.
        var faults = new List<string>();
        for (int size = 0; size < TitanSizes.Scales.Length; size++)
        {
            if (size > 0)
            {
                // Picks kill points so that, with 10 points per unit of distance, the total is one
                // above the threshold. For a threshold of 500 and a distance of 20 this gives 500
                // - 200 + 1 = 301. The first size needs no points.
                master.killPoints = SizeUpgrader.thresholds[size - 1] - 10 * master.distanceRan + 1;
            }
            // Long enough for the camera to settle at the new size, and for gaps to pass under the view.
            for (int look = 0; look < 3; look++)
            {
                Walk(harness, titan, 2);
                harness.Frame();
                // Samples 32 evenly spaced columns near the bottom edge; a width of 640 gives x =
                // 0, 20, 40 and so on up to 620.
                var skyAtBottom = Enumerable.Range(0, 32).Select(i => harness.width * i / 32)
                    .Where(x => Near(harness.Pixel(x, harness.height - 3), sky, 10)).ToList();
                if (skyAtBottom.Count > 0)
                {
                    harness.SaveScreenshot($"area_bottom_{area}_size_{size + 1}_sky");
                    faults.Add($"size {size + 1}: sky at x = {string.Join(", ", skyAtBottom)}");
                }
            }
            harness.SaveScreenshot($"area_bottom_{area}_size_{size + 1}");
        }
        Assert.True(faults.Count == 0, $"{area}, at the view's bottom: {string.Join("; ", faults)}");
    }

    [WindowTheory]
    [InlineData(Area.Mountain, 0)]
    [InlineData(Area.Mountain, 1)]
    [InlineData(Area.Mountain, 2)]
    [InlineData(Area.City, 0)]
    [InlineData(Area.City, 1)]
    public void A_building_struck_in_the_new_areas_breaks_into_pieces_on_screen(Area area, int index)
    {
        using var harness = Run(area);
        var titan = harness.runtime.FindObject(RunnerNames.Player)!;
        Walk(harness, titan, 2);
        var template = AreaWorlds.For(area).buildings[index].building;
        var building = harness.runtime.Pools.For(template).Spawn(titan.transform.position + new Vector3(8, 3, 0));
        var unit = building.GetComponent<UnitBase>()!;
        for (int i = 0; i < 20; i++)
        {
            harness.runtime.Step(1f / 60);
        }
        harness.Frame();
        // Fixed while the building stands, so both samples look at the same world point even
        // though the titan runs on in between.
        var middle = building.transform.position + new Vector3(0, 1.2f, 0);
        var standing = harness.PixelAtWorld(new Vector2(middle.X, middle.Y));
        harness.SaveScreenshot($"area_building_{template.name.Replace(' ', '_')}_standing");

        // The titan has to break the building by itself within 300 steps, or 5 game seconds; the
        // test deals no damage.
        for (int i = 0; i < 300 && !unit.isDead; i++)
        {
            Step(harness, titan);
        }
        Assert.True(unit.isDead, $"{template.name} was never broken");
        for (int i = 0; i < 12; i++)
        {
            harness.runtime.Step(1f / 60);
        }
        harness.Frame();
        harness.SaveScreenshot($"area_building_{template.name.Replace(' ', '_')}_shattering");
        var after = harness.PixelAtWorld(new Vector2(middle.X, middle.Y));
        Assert.NotEqual(standing, after);
    }

    /// <summary>
    /// The caller owns the returned harness and must dispose of it.
    /// </summary>
    private static WindowHarness Run(Area area)
    {
        var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        // The area is bound into the scene's builder, so this registration has to come before
        // LoadScene.
        harness.runtime.RegisterScene(EndlessScene.Name, r => EndlessScene.Build(r, area));
        harness.runtime.LoadScene(EndlessScene.Name);
        harness.Frame();
        // Hits must not end the run before the pictures are taken. The player can be found only
        // once the scene has loaded.
        harness.runtime.FindObject(RunnerNames.Player)!.GetComponent<UnitBase>()!.isInvulnerable = true;
        return harness;
    }

    internal static void Walk(WindowHarness harness, SceneObject titan, float seconds)
    {
        // Two seconds make 120 steps; zero or a negative time makes none.
        for (int i = 0; i < seconds * 60; i++)
        {
            Step(harness, titan);
        }
    }

    /// <summary>One undrawn frame in which the titan jumps a gap just ahead.</summary>
    private static void Step(WindowHarness harness, SceneObject titan)
    {
        var at = titan.transform.position;
        var ground = harness.runtime.Layers.GetMask(FighterLayers.Ground);
        // Looks 2.6 units ahead, so the jump starts before the edge is reached.
        if (harness.runtime.Physics.Raycast(new Vector2(at.X + 2.6f, at.Y + 3), -Vector2.UnitY, 8, ground).collider == null)
        {
            titan.GetComponent<PlayerController>()!.Jump();
        }
        harness.runtime.Step(1f / 60);
    }

    /// <summary>
    /// Game colours run from 0 to 1 and are scaled to 255; alpha is ignored. A channel of 0.5
    /// becomes 127.5, so a tolerance of 24 accepts 104 to 151.
    /// </summary>
    internal static bool Near(Microsoft.Xna.Framework.Color pixel, Color colour, int tolerance) =>
        Math.Abs(pixel.R - colour.r * 255) <= tolerance && Math.Abs(pixel.G - colour.g * 255) <= tolerance && Math.Abs(pixel.B - colour.b * 255) <= tolerance;
}
