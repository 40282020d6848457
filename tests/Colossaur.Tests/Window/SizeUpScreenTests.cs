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
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        var sky = AreaWorlds.For(Area.Swamp).sky;

        for (int size = 0; size < TitanSizes.Scales.Length; size++)
        {
            if (size > 0)
            {
                master.killPoints = SizeUpgrader.thresholds[size - 1] - 10 * master.distanceRan + 1;
                Walk(harness, titan, 0.15f);
                harness.Frame();
                harness.SaveScreenshot($"size_up_moment_{size + 1}");
            }
            Walk(harness, titan, 3);
            harness.Frame();
            harness.SaveScreenshot($"titan_size_{size + 1}");

            float scale = TitanSizes.Scales[size];
            var feet = titan.transform.position;
            var body = harness.PixelAtWorld(new Vector2(feet.X, feet.Y + 2.4f * scale));
            Assert.False(Near(body, sky, 24), $"size {size + 1}: no titan drawn at its body ({body})");
            var head = harness.PixelAtWorld(new Vector2(feet.X + 1.3f * scale, feet.Y + 3.1f * scale));
            Assert.False(Near(head, sky, 24), $"size {size + 1}: no head drawn ({head})");
            var lens = harness.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            float bottom = lens.transform.position.Y - lens.orthographicSize;
            float top = lens.transform.position.Y + lens.orthographicSize;
            Assert.InRange(feet.Y, bottom + 1, top - 3.6f * scale);
        }
    }

    private static void Walk(WindowHarness harness, SceneObject titan, float seconds)
    {
        var ground = harness.runtime.Layers.GetMask(FighterLayers.Ground);
        for (int i = 0; i < seconds * 60; i++)
        {
            var at = titan.transform.position;
            if (harness.runtime.Physics.Raycast(new Vector2(at.X + 2.6f, at.Y + 3), -Vector2.UnitY, 8, ground).collider == null)
            {
                titan.GetComponent<PlayerController>()!.Jump();
            }
            harness.runtime.Step(1f / 60);
        }
    }

    private static bool Near(Microsoft.Xna.Framework.Color pixel, Color colour, int tolerance) =>
        Math.Abs(pixel.R - colour.r * 255) <= tolerance && Math.Abs(pixel.G - colour.g * 255) <= tolerance && Math.Abs(pixel.B - colour.b * 255) <= tolerance;
}
