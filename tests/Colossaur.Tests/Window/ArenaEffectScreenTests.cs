/*
 * Triggers effects in the real arena and checks them through both pixels and game state: a
 * shattering pillar, an impact ring and the slow motion at a death. Arena loads the scene and runs
 * it for 240 drawn frames, so each test starts with the fight under way. The frame counts after a
 * trigger pick a moment within the effect, so changing an effect's timing may mean changing them
 * too.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class ArenaEffectScreenTests
{
    [WindowFact]
    public void A_tapped_pillar_bursts_into_pieces_of_its_picture_that_fall_to_the_floor_and_fade()
    {
        using var harness = Arena();
        var pillar = harness.runtime.FindObject("RuinedPillar")!;
        var middle = new Vector2(pillar.transform.position.X, 1.8f);
        var before = harness.PixelAtWorld(middle);

        harness.runtime.Input.TapWorld(middle);
        for (int i = 0; i < 16; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("pillar-mid-shatter");

        // Fragments are pooled, so the pool's active count tells how many pieces are in play.
        var pieces = harness.runtime.Pools.For(SpriteExploder.fragmentTemplate);
        Assert.InRange(pieces.CountActive, 10, 40);
        Assert.True(pillar.isDestroyed);
        Assert.NotEqual(before, harness.PixelAtWorld(middle + new Vector2(0, 1.6f)));
        for (int i = 0; i < 150; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("pillar-rubble");
        // Tapping the spot again after the pillar is gone must not bring out new pieces; by the
        // end none may be active.
        harness.runtime.Input.TapWorld(middle);
        for (int i = 0; i < 240; i++)
        {
            harness.Frame();
        }
        Assert.Equal(0, pieces.CountActive);
    }

    [WindowFact]
    public void A_heavy_blow_raises_a_ring_around_the_struck_fighter()
    {
        using var harness = Arena();
        var enemy = FighterGameMaster.instance!.enemyFighter!;
        var unit = enemy.GetComponent<UnitBase>()!;

        // Ignoring armour keeps the blow at its full 90, whatever the fighter wears.
        unit.TakeDamage(new Damage(90) { ignoreArmor = true });
        // The blow's hit-stop holds the fight for a few frames first.
        for (int i = 0; i < 14; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("shockwave-ring");

        var ring = harness.runtime.FindObject("ImpactRing")!.Find("ring")!;
        float reach = ring.transform.lossyScale.X;
        Assert.InRange(reach, 0.5f, 4);
        // The ring's scale serves as its radius, and the sample sits just inside the edge: a scale
        // of 2 reads 1.9 above the centre.
        var onRing = harness.PixelAtWorld(Flat(ring.transform.position) + new Vector2(0, reach * 0.95f));
        Assert.True(onRing.R > 150 && onRing.G > 100, $"ring pixel {onRing}");
    }

    [WindowFact]
    public void The_losers_fall_plays_in_slow_motion_before_the_result()
    {
        using var harness = Arena();
        var master = FighterGameMaster.instance!;
        var unit = master.enemyFighter!.GetComponent<UnitBase>()!;

        unit.TakeDamage(new Damage(100_000));
        for (int i = 0; i < 50; i++)
        {
            harness.Frame();
        }
        harness.SaveScreenshot("death-beat");

        Assert.Equal(0.4f, harness.runtime.TimeScale, 3);
        Assert.Contains(harness.runtime.Audio.voices, v => v.clip.name == "rex_death");
        for (int i = 0; i < 20; i++)
        {
            harness.Frame();
        }
        // By now slow motion must be over: time either runs normally or stands still.
        Assert.True(harness.runtime.TimeScale is 1 or 0);
    }

    private static WindowHarness Arena()
    {
        var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        for (int i = 0; i < 240; i++)
        {
            harness.Frame();
        }
        return harness;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
