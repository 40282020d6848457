/*
 * Covers two ways objects leave the world: the removal zone that clears whatever enters it, and
 * the pieces of a broken building that go back to a pool. The zone test calls the trigger handler
 * directly, once per kind of object, and then checks which ones were destroyed. The fragment test
 * follows one piece from the explosion through death and release to its next spawn, where it must
 * come back as if new.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RemovalAndFragmentTests
{
    [Fact]
    public void TheRemovalZoneRemovesUnitsTheUnitWayUsesRemoversAndClearsTheRest()
    {
        var world = new CombatWorld();
        var zone = world.runtime.CreateObject("Zone").AddComponent<GarbageRemover>();
        var unit = world.Unit("Unit");
        CombatWorld.FloatingBody(unit.sceneObject);
        int removed = 0;
        // Counting this event shows the unit goes out through its own removal path exactly once,
        // and is not just destroyed.
        unit.OnRemove.AddListener(() => removed++);
        var debris = Bodied(world, "Debris");
        var remover = debris.AddComponent<ObjectRemover>();
        var rock = Bodied(world, "Rock");
        // This object has a collider but no body on itself or on a parent, and it is the one the
        // zone must leave standing.
        var loose = world.runtime.CreateObject("Loose");
        var looseCollider = loose.AddComponent<BoxCollider2D>();
        // The part has no body of its own; it belongs to the rock's. When its collider enters the
        // zone, the whole rock has to go.
        var child = world.runtime.CreateObject("Part", rock);
        var childCollider = child.AddComponent<BoxCollider2D>();
        unit.sceneObject.AddComponent<BoxCollider2D>();
        debris.AddComponent<BoxCollider2D>();
        world.Step();

        zone.OnTriggerBegin(unit.GetComponent<Collider2D>()!);
        zone.OnTriggerBegin(debris.GetComponent<Collider2D>()!);
        zone.OnTriggerBegin(childCollider);
        zone.OnTriggerBegin(looseCollider);
        world.Step();

        Assert.Equal(1, removed);
        Assert.True(unit.sceneObject.isDestroyed);
        Assert.True(debris.isDestroyed);
        Assert.True(rock.isDestroyed);
        Assert.False(loose.isDestroyed);
    }

    [Fact]
    public void ABrokenBuildingsPiecesAreUnitsThatDieQuietlyAndComeBackFromThePoolWhole()
    {
        // The fixed seed makes the fracture the same on every run.
        var world = new CombatWorld(new SeededRandom(3));
        var clip = new AudioClip("crack", new float[10]);
        var building = world.runtime.CreateObject("Hut");
        var look = building.AddComponent<SpriteRenderer>(r => r.sprite = FractureSprites.Building(60, 80));
        var exploder = building.AddComponent<SpriteExploder>(e =>
        {
            e.pieceTemplate = BuildingAddon.hittableFragment;
            e.fragmentCount = 4;
            e.fragmentLifetime = 0;
        });
        // The exploder makes the pieces, while this component supplies the health, affinity, sound
        // and volume checked on each of them below.
        building.AddComponent<BuildingAddon>(b =>
        {
            b.fragmentAffinity = Affinity.Neutral;
            b.fragmentHealth = 3;
            b.deathSounds = [clip];
            b.audioVolume = 0.5f;
        });
        world.Step();

        var pieces = exploder.Explode();
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p =>
        {
            var unit = p.GetComponent<UnitBase>()!;
            Assert.Equal(3, unit.hp);
            Assert.Equal(Affinity.Neutral, unit.affinity);
            Assert.Equal(0.5f, p.GetComponent<AudioSource>()!.volume);
            Assert.Same(clip, p.GetComponent<PlaySoundOnDeath>()!.audioClip);
        });
        var first = pieces[0];
        // Ten damage against three health kills the piece, and its collider then turns into a
        // trigger.
        first.GetComponent<UnitBase>()!.TakeDamage(new Damage(10));
        Assert.True(first.GetComponent<Collider2D>()!.isTrigger);

        Pooling.Release(first);
        world.Step();
        // The spawn must hand back the very piece just released, with both traces of its death
        // undone: a solid collider again and a living unit.
        var again = world.runtime.Pools.For(BuildingAddon.hittableFragment).Spawn(Vector3.Zero);

        Assert.Same(first, again);
        Assert.False(again.GetComponent<Collider2D>()!.isTrigger);
        Assert.False(again.GetComponent<UnitBase>()!.isDead);
        // A piece that could not be reused would leave this text in the log.
        Assert.DoesNotContain(world.runtime.Log.Lines, l => l.text.Contains("destroyed instead of pooled"));
    }

    private static SceneObject Bodied(CombatWorld world, string name)
    {
        var obj = world.runtime.CreateObject(name);
        CombatWorld.FloatingBody(obj);
        return obj;
    }
}
