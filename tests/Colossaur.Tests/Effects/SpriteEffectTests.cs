/*
 * Tests the components that change how sprites and overlays look: the overlay that follows a
 * unit's hit points, the masks dressed from equipped items, and the two swappers that dress
 * renderers from one named set. The tests share a runtime field with a seeded random source and an
 * in-memory store. Each one builds its own scene objects in it, then either steps the runtime or
 * calls the component directly, and reads back the sprite or alpha.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpriteEffectTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>
    /// The expected opacity is (start - ratio) / (start - stop), with start 0.5 and stop 0.1, held
    /// at 0 above the start ratio. A ratio of 0.3 gives 0.2 / 0.4 = 0.5, and a ratio of 0 gives 0.5
    /// / 0.4 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.1f, 1f)]
    // Below the stop ratio the value passes 1; the group draws it fully opaque.
    [InlineData(0f, 1.25f)]
    public void The_overlay_reddens_as_hit_points_fall(float hpRatio, float opacity)
    {
        var unit = runtime.CreateObject("Player").AddComponent<UnitBase>(u => u.hp = u.maxHp = 400);
        // The alpha begins at 0.7, which is none of the expected values, so a component that wrote
        // nothing would fail each case.
        var group = runtime.CreateObject("Overlay").AddComponent<CanvasGroup>(g => g.alpha = 0.7f);
        group.sceneObject.AddComponent<Reddenator>(r =>
        {
            r.linkObject = unit.sceneObject;
            r.grp = group;
            r.startAlphaing = 0.5f;
            r.stopAlphaing = 0.1f;
        });
        unit.hp = 400 * hpRatio;
        runtime.Step(1f / 60);
        Assert.Equal(opacity, group.alpha, 4);
    }

    [Fact]
    public void Without_a_link_target_the_overlay_is_left_alone_and_said_once()
    {
        var group = runtime.CreateObject("Overlay").AddComponent<CanvasGroup>(g => g.alpha = 0.7f);
        group.sceneObject.AddComponent<Reddenator>(r => r.grp = group);
        runtime.Step(1f / 60);
        // The second step would log the message again if it were not remembered as already said.
        runtime.Step(1f / 60);
        Assert.Equal(0.7f, group.alpha);
        Assert.Single(runtime.Log.Lines, l => l == (LogLevel.Info, "Overlay has no link target!"));
    }

    [Fact]
    public void Masks_take_the_sprites_of_their_own_slots_set_and_go_off_again()
    {
        var services = runtime.CreateObject("Services");
        services.AddComponent<DataStorageSentinel>(c =>
        {
            c.upgrades = [new() { upgradeName = "crowned", spriteName = "ape_crown" }, new() { upgradeName = "banded", spriteName = "ape_band" }];
            // The crown set also holds a forearm sprite, so the arms mask passes only if it looks
            // up the upgrade of its own slot, not that of the head.
            c.atlases = [TestSprites.Atlas("ape_jade", "ape_crown_skull", "ape_band_forearm", "ape_crown_forearm")];
        });
        services.AddComponent<DataSaveSentinel>(s => s.equippedItems = [new("head", "crowned"), new("arms", "banded"), new("atlas", "ape_jade")]);
        var skull = runtime.CreateObject("skull").AddComponent<SpriteMask>();
        var forearm = runtime.CreateObject("forearm").AddComponent<SpriteMask>();
        var masks = runtime.CreateObject("Masks").AddComponent<MaskUpdater>(m =>
        {
            m.headSpriteMasks = [skull];
            m.armsSpriteMasks = [forearm];
            (m.headCode, m.armsCode, m.atlasCode) = ("head", "arms", "atlas");
        });
        skull.enabled = forearm.enabled = false;

        masks.Setup();
        // A sprite name is put together from two sources: the equipped upgrade's sprite name, here
        // ape_crown, and the mask object's own name, here skull.
        Assert.Equal(("ape_crown_skull", "ape_band_forearm"), (skull.sprite!.name, forearm.sprite!.name));
        Assert.True(skull.enabled && forearm.enabled);

        masks.Deactivate();
        Assert.False(skull.enabled || forearm.enabled);
    }

    [Fact]
    public void Renderers_are_dressed_from_one_set_by_name_or_at_random()
    {
        var root = runtime.CreateObject("Rex");
        var parts = new[] { "head", "tail" }.Select(p => runtime.CreateObject(p, root).AddComponent<SpriteRenderer>()).ToList();
        var swapper = root.AddComponent<SpriteSwapper>(s =>
        {
            s.sprites = [TestSprites.Make("dusk_head"), TestSprites.Make("frost_head"), TestSprites.Make("frost_tail")];
            s.targetName = "frost";
        });
        swapper.PopulateSpriteRenderers();
        swapper.SwapSprites();
        Assert.Equal(["frost_head", "frost_tail"], parts.Select(p => p.sprite!.name));
        // There is no dusk_tail among the sprites, so the tail must end up empty instead of
        // keeping frost_tail from the swap before.
        swapper.targetName = "dusk";
        swapper.SwapSprites();
        Assert.Null(parts[1].sprite);

        var sets = new[] { "dusk", "frost", "jade" };
        var atlas = TestSprites.Atlas("sets", sets.SelectMany(s => new[] { s + "_head", s + "_tail" }).ToArray());
        // Three sets picked separately for head and tail would agree one time in three, so six
        // matching seeds in a row would be a 1 in 729 chance.
        for (int seed = 0; seed < 6; seed++)
        {
            runtime.Random = new SeededRandom(seed);
            var randomizer = root.AddComponent<SpriteRandomizer>(r =>
            {
                r.spriteTargets = parts;
                r.atlas = atlas;
                r.targetNames = [.. sets];
            });
            randomizer.SwapSprites();
            string set = parts[0].sprite!.name.Split('_')[0];
            Assert.Equal(set + "_tail", parts[1].sprite!.name);
        }
    }
}
