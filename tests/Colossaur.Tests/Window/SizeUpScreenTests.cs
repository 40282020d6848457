/*
 * Grows the titan through every entry of TitanSizes.Scales in a single run and checks at each that
 * he is drawn and framed. Sizes build on each other: points are raised just past the next
 * threshold, a short walk catches the moment of growth, and a longer walk comes before the
 * measurements. Sample points and headroom are multiplied by the current scale.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class SizeUpScreenTests
{
    [WindowFact]
    public void At_each_size_the_titan_stands_whole_in_view_over_visible_ground()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(EndlessScene.Name);
        harness.Frame();
        var master = GameMaster.instance!;
        var titan = harness.runtime.FindObject(RunnerNames.Player)!;
        // Keeps the titan alive through all the walks, since the loop reuses the same object.
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        var sky = AreaWorlds.For(Area.Swamp).sky;

        for (int size = 0; size < TitanSizes.Scales.Length; size++)
        {
            if (size > 0)
            {
                // Distance counts ten points a unit, so it is taken off first. With a threshold of
                // 500 and a distance of 12, kill points become 381, and 381 + 120 = 501 is just
                // past it. Size 0 is the starting size and needs no threshold.
                master.killPoints = SizeUpgrader.thresholds[size - 1] - 10 * master.distanceRan + 1;
                AreaScreenTests.Walk(harness, titan, 0.15f);
                harness.Frame();
                harness.SaveScreenshot($"size_up_moment_{size + 1}");
            }
            AreaScreenTests.Walk(harness, titan, 3);
            harness.Frame();
            harness.SaveScreenshot($"titan_size_{size + 1}");

            float scale = TitanSizes.Scales[size];
            var feet = titan.transform.position;
            var body = harness.PixelAtWorld(new Vector2(feet.X, feet.Y + 2.4f * scale));
            // A pixel close to the swamp's sky colour means that nothing was drawn there.
            Assert.False(AreaScreenTests.Near(body, sky, 24), $"size {size + 1}: no titan drawn at its body ({body})");
            var head = harness.PixelAtWorld(new Vector2(feet.X + 1.3f * scale, feet.Y + 3.1f * scale));
            Assert.False(AreaScreenTests.Near(head, sky, 24), $"size {size + 1}: no head drawn ({head})");
            var lens = harness.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            float bottom = lens.transform.position.Y - lens.orthographicSize;
            float top = lens.transform.position.Y + lens.orthographicSize;
            // The feet need 1 unit of ground below them and 3.6 times the scale above. With the
            // camera at y = 0, an orthographic size of 5 and a scale of 1, they must lie between
            // -4 and 1.4.
            Assert.InRange(feet.Y, bottom + 1, top - 3.6f * scale);
        }
    }
}
