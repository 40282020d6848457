/*
 * Walks two fighters at each other for four simulated seconds and measures how far their bodies
 * and painted heads overlap. The test runs for each pairing that FighterPairingTests supplies, on
 * a floor whose top edge is y = 0. Solid colliders are compared after each step through
 * Penetration and Solids, while HeadFront reads sprite pixels once at the end, because the heads
 * are judged by what is painted.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Two fighters walking into each other stop where their bodies meet and push, never pass into each other.</summary>
public class FighterClinchTests
{
    private const float Frame = 1f / 60;

    // Contact slop of the physics, and what two heads held forward in a clinch may share.
    private const float SolidSlop = 0.05f;
    private const float SharedHead = 0.5f;

    [Theory]
    [MemberData(nameof(FighterPairingTests.pairings), MemberType = typeof(FighterPairingTests))]
    public void WalkingIntoEachOtherTheyStopWhereTheirBodiesMeet(string leftName, string rightName)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        FighterArt.Register(runtime.Assets);
        DataServices.Install(runtime);
        var floor = runtime.CreateObject("Floor");
        floor.layer = runtime.Layers.Define(FighterLayers.Ground);
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(60, 1));
        var left = TestFighters.Spawn(runtime, FighterRegistry.Find(leftName)!, new Vector3(-3, 0, 0), Affinity.Player);
        var right = TestFighters.Spawn(runtime, FighterRegistry.Find(rightName)!, new Vector3(3, 0, 0), Affinity.Enemy);
        // The right fighter is turned to face left, so that Forward brings the two together.
        right.GetComponent<UnitBase>()!.Flip(false);
        var walkers = new[] { left.GetComponent<Movement>()!, right.GetComponent<Movement>()! };
        foreach (var fighter in new[] { left, right })
        {
            // Without its AI a fighter neither attacks nor steps back, and the calls to Forward
            // alone drive it.
            fighter.GetComponent<FighterAI>()!.enabled = false;
        }

        float deepest = 0;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            foreach (var walker in walkers)
            {
                walker.Forward();
            }
            runtime.Step(Frame);
            // The depth is taken after each step and the largest kept, so an overlap that is
            // pushed out again later still counts.
            deepest = MathF.Max(deepest, Penetration(left, right));
        }

        Assert.True(deepest <= SolidSlop, $"the bodies went {deepest:F2} m into each other");
        float leftHead = HeadFront(left, towardsRight: true);
        float rightHead = HeadFront(right, towardsRight: false);
        // The left head faces right and the right head faces left, so a positive difference is the
        // shared width and a negative one is a gap.
        Assert.True(leftHead - rightHead <= SharedHead, $"the heads overlap by {leftHead - rightHead:F2} m");
        // They start 6 m apart. Without this check, two fighters that never moved would pass the
        // test.
        Assert.True(right.transform.position.X - left.transform.position.X < 4.5f, "they stopped before meeting");
    }

    /// <summary>How far the deepest pair of solid boxes of the two fighters overlaps.</summary>
    private static float Penetration(SceneObject a, SceneObject b)
    {
        float deepest = 0;
        foreach (var boxA in Solids(a))
        {
            foreach (var boxB in Solids(b))
            {
                float x = MathF.Min(boxA.max.X, boxB.max.X) - MathF.Max(boxA.min.X, boxB.min.X);
                float y = MathF.Min(boxA.max.Y, boxB.max.Y) - MathF.Max(boxA.min.Y, boxB.min.Y);
                // The smaller of the two overlaps is the depth: 0.04 m across and 2 m up counts as
                // 0.04. Boxes that are apart on either axis give a negative value, which the
                // starting 0 outweighs.
                deepest = MathF.Max(deepest, MathF.Min(x, y));
            }
        }
        return deepest;
    }

    private static IEnumerable<(Vector2 min, Vector2 max)> Solids(SceneObject fighter)
    {
        foreach (var box in fighter.GetComponentsInChildren<BoxCollider2D>())
        {
            // Triggers do not block movement, so they may overlap freely.
            if (box.isTrigger)
            {
                continue;
            }
            var p = box.transform.TransformPoint(box.offset - box.size / 2);
            var q = box.transform.TransformPoint(box.offset + box.size / 2);
            // A flipped fighter can swap left and right between the two transformed corners, so
            // they are sorted again into minimum and maximum.
            yield return (Vector2.Min(p, q), Vector2.Max(p, q));
        }
    }

    /// <summary>The painted front of head and jaw, in world x.</summary>
    private static float HeadFront(SceneObject fighter, bool towardsRight)
    {
        // Starting from the opposite extreme lets the first opaque pixel replace the value.
        float front = towardsRight ? float.MinValue : float.MaxValue;
        foreach (var renderer in fighter.GetComponentsInChildren<SpriteRenderer>())
        {
            if (renderer.sceneObject.name is not ("head" or "jaw") || renderer.sprite is not { } sprite)
            {
                continue;
            }
            for (int y = 0; y < sprite.height; y += 2)
            {
                for (int x = 0; x < sprite.width; x += 2)
                {
                    // Pixels take four bytes each with alpha last; more than 128 counts as
                    // painted. Every second row and column is enough of a sample.
                    if (sprite.pixels[4 * (y * sprite.width + x) + 3] > 128)
                    {
                        // Takes the pixel's centre as a share of the sprite. Rows run downwards
                        // while y runs upwards, hence the 1 minus: with a height of 100, row 0
                        // becomes 0.995.
                        var uv = new Vector2((x + 0.5f) / sprite.width, 1 - (y + 0.5f) / sprite.height);
                        float worldX = renderer.transform.TransformPoint((uv - sprite.pivot) * sprite.size).X;
                        front = towardsRight ? MathF.Max(front, worldX) : MathF.Min(front, worldX);
                    }
                }
            }
        }
        return front;
    }
}
