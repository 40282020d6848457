/*
 * Exercises DropItemOnDeath by killing a unit that carries a small drop table and looking at which
 * items appear. Dropper builds the world, the unit and the table, and each table entry is a
 * Recorded template that adds its object to a shared list when it spawns. A test then deals 500
 * damage, steps the world if a delay is set, and reads that list. Scripted rolls pin the exact
 * choice, while seeded ones serve where only range or count matters.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DropItemTests
{
    /// <summary>
    /// The chances 30, 10 and 20 take up 0-29, 30-39 and 40-59 of a 0-99 roll. A roll of 35 lands
    /// on the null entry and drops nothing, and so does 60 or more, which lies past the end of the
    /// table.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(29, "A")]
    [InlineData(30, "")]
    [InlineData(39, "")]
    [InlineData(40, "B")]
    [InlineData(59, "B")]
    [InlineData(60, "")]
    [InlineData(99, "")]
    public void OneRollWalksTheChancesLaidEndToEnd(int roll, string dropped)
    {
        var (world, unit, drops) = Dropper(new ScriptedRandom().Ints(roll), [("A", 30), (null, 10), ("B", 20)]);

        unit.TakeDamage(new Damage(500));

        Assert.Equal(dropped, string.Concat(drops.Select(o => o.name)));
    }

    /// <summary>
    /// Each entry uses its own roll and drops when the roll is below its chance: 49 against 50
    /// drops, 50 against 50 does not. Rolls of 0 and 0 therefore give both items, in table order.
    /// </summary>
    [Theory]
    [InlineData(49, 50, "A")]
    [InlineData(0, 0, "AB")]
    [InlineData(50, 99, "")]
    [InlineData(99, 49, "B")]
    public void AllDropRollsEveryEntryOnItsOwn(int first, int second, string dropped)
    {
        var (world, unit, drops) = Dropper(new ScriptedRandom().Ints(first, second), [("A", 50), ("B", 50)], d => d.allDrop = true);

        unit.TakeDamage(new Damage(500));

        Assert.Equal(dropped, string.Concat(drops.Select(o => o.name)));
    }

    [Fact]
    public void ASureDropRepeatedThreeTimesDropsThreeScatteredAroundTheUnitAfterItsDelay()
    {
        var (world, unit, drops) = Dropper(new SeededRandom(4), [("A", 100)], d =>
        {
            d.dropCount = 3;
            d.delay = 0.5f;
            d.randomizePosition = true;
            d.randomPower = 1;
        });
        // With a power of 1 around (10, 5), X must fall within 9 to 11 and Y within 4 to 6.
        unit.transform.position = new Vector3(10, 5, 0);

        unit.TakeDamage(new Damage(500));
        // 0.4 s is still short of the 0.5 s delay, and the further 0.2 s passes it.
        world.StepSeconds(0.4f);
        Assert.Empty(drops);
        world.StepSeconds(0.2f);

        Assert.Equal(3, drops.Count);
        Assert.All(drops, d =>
        {
            Assert.InRange(d.transform.position.X, 9, 11);
            Assert.InRange(d.transform.position.Y, 4, 6);
        });
        // Three distinct positions show that each copy is scattered by itself and not as one pile.
        Assert.Equal(3, drops.Select(d => d.transform.position).Distinct().Count());
    }

    [Fact]
    public void ADelayedDropDoesNotHappenOnceItsObjectIsGone()
    {
        var (world, unit, drops) = Dropper(new SeededRandom(1), [("A", 100)], d => d.delay = 0.5f);

        unit.TakeDamage(new Damage(500));
        // The unit goes while the 0.5 s delay is still pending, and the full second afterwards
        // would have been enough for the drop.
        world.runtime.Destroy(unit.sceneObject);
        world.StepSeconds(1);

        Assert.Empty(drops);
    }

    /// <summary>A unit with a drop table whose items are recorded by name as they spawn.</summary>
    private static (CombatWorld world, UnitBase unit, List<SceneObject> drops) Dropper(
        IRandom random, (string? item, float chance)[] entries, Action<DropItemOnDeath>? configure = null)
    {
        var world = new CombatWorld(random);
        var drops = new List<SceneObject>();
        var unit = world.Unit("Soldier");
        unit.sceneObject.AddComponent<DropItemOnDeath>(d =>
        {
            foreach (var (item, chance) in entries)
            {
                d.droppableItems.Add(new DropChances { chance = chance, droppedItem = item == null ? null : Recorded(item, drops) });
            }
            configure?.Invoke(d);
        });
        // One step runs before the unit is handed over, so damage comes only after the world has
        // ticked with the table in place.
        world.Step();
        return (world, unit, drops);
    }

    /// <summary>
    /// The object is added to the list inside the factory, so the list holds spawned items in spawn
    /// order and stays empty until a drop really happens.
    /// </summary>
    private static Template Recorded(string name, List<SceneObject> into) => new(name, r =>
    {
        var o = r.CreateObject(name);
        into.Add(o);
        return o;
    });
}
