/*
 * Checks what the player's titan wears and can do once a saved outfit has reached a running scene.
 * A test builds a runtime with Game, puts items into the save through Own, the shop cards or the
 * raw store, and then enters the endless scene, by Run or by the shop's Play button. Expectations
 * are read from the PlayerUpgrader found on the player object, and often from the runtime's log as
 * well. The save is reached through a static instance, so Game has to come before any use of it.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The real titan in the real scenes, outfitted from the save: a fresh one, each maw, a run after shopping, a damaged save.</summary>
public class TitanOutfitTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// A null store means an empty one, which gives a fresh save. The fixed seed keeps random
    /// choices the same from run to run, and the services are ensured here so that the save can be
    /// edited before any scene is loaded.
    /// </summary>
    private static Runtime Game(MemoryKeyValueStore? store = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = store ?? new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        return runtime;
    }

    /// <summary>
    /// Advances whole frames until the summed time reaches the given seconds, so 0.2 s is about 12
    /// frames. Rounding in the sum can add one, so don't rely on an exact frame count.
    /// </summary>
    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Loads the scene and gives it two frames before the outfit is read. Save edits meant for this
    /// run must be made before the call.
    /// </summary>
    private static PlayerUpgrader Run(Runtime runtime)
    {
        runtime.LoadScene(SceneNames.Endless);
        runtime.Step(Frame);
        runtime.Step(Frame);
        return runtime.FindObject(RunnerNames.Player)!.GetComponent<PlayerUpgrader>()!;
    }

    private static Color BeamColour(PlayerUpgrader titan) => titan.lazerMaterial!.GetColor(PlayerUpgrader.BeamColorProperty);

    /// <summary>
    /// Adds one level of the item and then equips it in the slot, the same two steps a shop card
    /// takes but without paying. It needs the save instance that exists after Game.
    /// </summary>
    private static void Own(Runtime runtime, string slot, string item)
    {
        var save = DataSaveSentinel.instance!;
        save.AddUpgrade(item, 1);
        save.EquipItem(slot, item);
    }

    [Fact]
    public void A_fresh_save_runs_the_plain_titan_in_its_painted_colours_with_an_orange_beam()
    {
        var runtime = Game();
        var titan = Run(runtime);

        Assert.Equal((800f, 800f), (titan.player!.hp, titan.player.maxHp));
        Assert.Equal((100f, 100f), (titan.energy!.amount, titan.energy.maxAmount));
        Assert.Equal(MagmaTitan.WalkSpeed, titan.move!.maxSpd);
        Assert.Equal(titan.baseLazerCost, titan.lazerCost!.requiredEnergy);
        // A plain titan's heavy skill holds the beam alone; claws add a second action to this
        // list.
        Assert.Equal([titan.lazerBeam!], titan.lazerSkill!.actions);
        var beam = BeamColour(titan);
        // Orange is told by its green part: 0.4 to 0.7 lies between the red maw's limit of 0.3 and
        // the yellow maw's 0.8. The colour is passed as the message so that a failure prints it.
        Assert.True(beam.r > 0.9f && beam.g is > 0.4f and < 0.7f && beam.b < 0.3f, beam.ToString());
        // The lava scheme without a pattern is the parts as painted.
        var painted = runtime.Assets.GetAtlas(RunnerArtNames.MagmaAtlas)!;
        // Assert.Same compares references, so a sprite that merely looks equal, such as a
        // recoloured copy, would fail.
        foreach (var part in titan.headSprites.Concat(titan.bodySprites).Concat(titan.armsSprites).Concat(titan.legsSprites))
        {
            Assert.Same(painted.GetSprite(MagmaOutfitArt.PaintedPart(part.name)), part.sprite);
        }
        // The loop above would pass on empty lists, so the count proves that all seven parts were
        // there to be checked.
        Assert.Equal(7, titan.headSprites.Count + titan.bodySprites.Count + titan.armsSprites.Count + titan.legsSprites.Count);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Theory]
    [InlineData("titan_head_ember", "orange")]
    [InlineData("titan_head_crimson", "red")]
    [InlineData("titan_head_venom", "green")]
    [InlineData("titan_head_solar", "yellow")]
    [InlineData("titan_head_glacier", "cyan")]
    public void Each_maw_breathes_its_own_beam(string maw, string colour)
    {
        var runtime = Game();
        Own(runtime, PlayerUpgrader.HeadSlot, maw);
        var titan = Run(runtime);

        var c = BeamColour(titan);
        // Ranges are used instead of exact colours so that shades can be tuned without breaking
        // the test. The last arm stands for cyan but takes any unlisted word too, so a new colour
        // needs an arm of its own.
        bool hue = colour switch
        {
            "orange" => c.r > 0.9f && c.g is > 0.4f and < 0.7f && c.b < 0.3f,
            "red" => c.r > 0.9f && c.g < 0.3f && c.b < 0.3f,
            "green" => c.g > 0.9f && c.r < 0.5f && c.b < 0.5f,
            "yellow" => c.r > 0.9f && c.g > 0.8f && c.b < 0.3f,
            _ => c.g > 0.8f && c.b > 0.9f && c.r < 0.4f,
        };
        Assert.True(hue, $"{maw}: {c}");
        // The maws' second effects.
        Assert.Equal(maw == "titan_head_crimson" ? MagmaItems.UpgradedBeamDamage : 4, titan.lazerBeam!.damage.damage);
        // Each second effect is checked for every maw, with the plain value expected where the maw
        // is another one. An effect leaking to the wrong maw therefore fails as surely as a
        // missing one.
        Assert.Equal(maw == "titan_head_venom" ? MagmaItems.UpgradedBeamHeal : 0, titan.lazerHeal!.healAmount);
        Assert.Equal(maw == "titan_head_solar" ? titan.baseLazerCost * 0.85f : titan.baseLazerCost, titan.lazerCost!.requiredEnergy, 3);
        Assert.Equal(maw == "titan_head_glacier" ? titan.baseEnergyRegen * 1.2f : titan.baseEnergyRegen, titan.energyRegen!.regenRate, 3);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Theory]
    [InlineData("titan_arms_meteor", "Meteor")]
    [InlineData("titan_arms_star", "Ember")]
    public void The_claws_join_their_launcher_to_the_beam_and_a_held_beam_fires_it(string claws, string shot)
    {
        var runtime = Game();
        Own(runtime, PlayerUpgrader.ArmsSlot, claws);
        var titan = Run(runtime);
        Assert.Equal(2, titan.lazerSkill!.actions.Count);

        var control = titan.GetComponent<PlayerController>()!;
        // The attack is asked for again before each of the 30 frames, which is how the test holds
        // the button for half a second.
        for (int i = 0; i < 30; i++)
        {
            control.Attack(SkillSlot.Heavy);
            runtime.Step(Frame);
        }
        Assert.True(titan.lazerBeam!.isActive);
        // Only bullets active in the scene count, so one that exists but is switched off cannot
        // satisfy the check.
        Assert.Contains(runtime.FindComponents<Bullet>(), b => b.sceneObject.activeInHierarchy && b.name == shot);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public void What_is_bought_in_the_shop_is_worn_in_the_next_run()
    {
        var runtime = Game();
        // Played once: Play goes straight to the run, not to the tutorial.
        DataSaveSentinel.instance!.PlayTutorial();
        DataSaveSentinel.instance.AddCurrency(ShopController.Credits, 2000);
        runtime.LoadScene(SceneNames.Upgrades);
        Steps(runtime, 0.2f);
        var shop = ShopMaster.instance!;
        // Buying comes before equipping. The heart upgrade below is only bought, because it works
        // by its level and has no slot to be worn in.
        var crimson = Card(runtime, "titan_head_crimson");
        crimson.BuyItem();
        crimson.EquipItem();
        Card(runtime, PlayerUpgrader.MainUpgrade).BuyItem();
        Card(runtime, "titan_spots").BuyItem();
        Card(runtime, "titan_spots").EquipItem();
        Steps(runtime, 1);
        // The titan on show wears it at once.
        Assert.Equal(new Color(1f, 0.18f, 0.12f, 1), BeamColour(shop.playerUpgrader!));
        // The sprite's name carries the pattern between the scheme and the part, so a head still
        // showing its plain painted sprite would fail here.
        Assert.Equal("magma+spots_" + RunnerArtNames.MagmaHead, shop.playerUpgrader!.headSprites[0].sprite?.name);

        runtime.FindObject("Play")!.GetComponent<Button>()!.Click();
        // Play does not switch scenes for certain within the click, so a second and a half of
        // frames is run before the active scene is checked.
        Steps(runtime, 1.5f);
        Assert.Equal(SceneNames.Endless, runtime.ActiveSceneName);
        var titan = runtime.FindObject(RunnerNames.Player)!.GetComponent<PlayerUpgrader>()!;
        // The shop's titan is still read through the reference taken earlier, although its scene
        // is no longer the active one.
        Assert.Equal(BeamColour(shop.playerUpgrader), BeamColour(titan));
        Assert.Equal(MagmaItems.UpgradedBeamDamage, titan.lazerBeam!.damage.damage);
        // The heart's first level.
        Assert.Equal(850f, titan.player!.maxHp);
        Assert.Equal("magma+spots_" + RunnerArtNames.MagmaBody, titan.bodySprites[0].sprite?.name);
        // The three purchases cost 1050 together, so the starting credits plus 950 must remain.
        // Equipping is free, and a purchase charged twice would show here.
        Assert.Equal(2000 + SaveDefaults.StartingCredits - 500 - 250 - 300, DataSaveSentinel.instance!.currencyD[ShopController.Credits].data);
    }

    private static ShopItemViewShort Card(Runtime runtime, string item) =>
        ShopMaster.instance!.items.Single(i => i.upgradeName == item).GetComponent<ShopItemViewShort>()!;

    [Fact]
    public void A_damaged_saved_outfit_is_run_in_the_fresh_save_outfit_with_a_warning_per_slot()
    {
        // The bad values go into the raw store before the runtime exists, so they arrive as a
        // loaded save would and not through EquipItem.
        var store = new MemoryKeyValueStore();
        store.SetString(PlayerUpgrader.HeadSlot, "titan_head_lost");
        store.SetString(PlayerUpgrader.AtlasSlot, "ape_head_basic");
        store.SetString(PlayerUpgrader.PatternSlot, "");
        var runtime = Game(store);
        var titan = Run(runtime);

        // 800 is the health of a fresh save's titan, so the damaged slots have not disturbed the
        // rest of the build.
        Assert.Equal(800f, titan.player!.maxHp);
        Assert.All(titan.headSprites.Concat(titan.bodySprites), r => Assert.NotNull(r.sprite));
        var warnings = runtime.Log.Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();
        Assert.Contains(warnings, w => w.Contains("\"head\" holds \"titan_head_lost\""));
        Assert.Contains(warnings, w => w.Contains("\"atlas\" holds \"ape_head_basic\""));
        Assert.Contains(warnings, w => w.Contains("\"pattern\" holds \"\""));
        // A bad slot is something the game recovers from, so it may warn but must not log an
        // error.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
        // The saved values are kept: the player's save is not rewritten behind their back.
        Assert.Equal("titan_head_lost", DataSaveSentinel.instance!.equippedD[PlayerUpgrader.HeadSlot].data);
    }
}
