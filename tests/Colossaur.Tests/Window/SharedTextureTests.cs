using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>Small sprites share GPU pages: a crowd of different sprites draws in few batches, and no sprite shows its neighbour's pixels.</summary>
[Collection(WindowCollection.Name)]
public class SharedTextureTests
{
    [WindowFact]
    public void A_sprite_blown_up_on_a_shared_page_shows_none_of_its_neighbour_at_its_edge()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        // Uploaded in the order drawn, so they sit side by side on one page: red, blue, green, and nothing above or below.
        // Blue is 8 × 8 texels over 8 × 8 metres (about 570 window pixels), so each edge texel is stretched wide.
        AddSprite(harness, WindowHarness.SolidSprite(XnaColor.Red, 8, 1), new Vector3(-20, 0, 0));
        AddSprite(harness, WindowHarness.SolidSprite(XnaColor.Blue, 8, 1), Vector3.Zero);
        AddSprite(harness, WindowHarness.SolidSprite(XnaColor.Lime, 8, 1), new Vector3(20, 0, 0));
        harness.Frame();

        var topLeft = harness.WorldToWindow(new Vector2(-4, 4));
        var bottomRight = harness.WorldToWindow(new Vector2(4, -4));
        for (int y = (int)topLeft.Y + 1; y < (int)bottomRight.Y - 1; y += 3)
        {
            for (int x = (int)topLeft.X + 1; x < (int)bottomRight.X - 1; x += 3)
            {
                var pixel = harness.Pixel(x, y);
                Assert.True(pixel == XnaColor.Blue, $"window pixel ({x}, {y}) is {pixel}");
            }
        }
    }

    [WindowFact]
    public void A_crowded_run_draws_its_foes_and_rubble_in_a_few_batches()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(EndlessScene.Name);
        harness.Frame();
        harness.Frame();
        CrowdedRun.Fill(harness.runtime);
        for (int i = 0; i < 120; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("crowded_run");

        // Each foe's body and weapon come from different sprites; drawn from their own textures this took ~580 batches.
        Assert.InRange(harness.game.drawCalls, 1, 80);
        Assert.DoesNotContain(harness.runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    private static void AddSprite(WindowHarness harness, Sprite sprite, Vector3 position)
    {
        var obj = harness.runtime.CreateObject(sprite.name);
        obj.transform.localPosition = position;
        obj.AddComponent<SpriteRenderer>(r => r.sprite = sprite);
    }
}
