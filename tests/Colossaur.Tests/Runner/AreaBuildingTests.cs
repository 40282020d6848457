/*
 * Places an area's building in the path of the scripted titan of an EndlessRun and plays until it
 * breaks. It then checks the credits paid and that the pieces left behind can themselves be
 * destroyed.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AreaBuildingTests
{
    [Theory]
    [InlineData(Area.Mountain, 0)]
    [InlineData(Area.Mountain, 1)]
    [InlineData(Area.Mountain, 2)]
    [InlineData(Area.City, 0)]
    [InlineData(Area.City, 1)]
    public void ABuildingInTheTitansWayShattersIntoHittablePiecesAndPaysItsCredits(Area area, int index)
    {
        var run = new EndlessRun(invulnerable: true, area: area);
        var template = AreaWorlds.For(area).buildings[index].building;
        var at = run.titan.transform.position + new Vector3(7, 4, 0);
        var building = run.runtime.Pools.For(template).Spawn(at);
        var unit = building.GetComponent<UnitBase>()!;
        var look = building.GetComponent<SpriteRenderer>()!;
        Assert.NotNull(look.sprite);
        Assert.True(look.sprite!.keepPixels);
        int paid = building.GetComponent<AddMoneyOnDeath>()!.moneyAmount;
        // Read before play starts, so only what is earned from here on counts.
        int before = run.master.credits;

        // At most 360 frames, six seconds of play at 60 frames a second; it ends early once the
        // building is dead.
        for (int i = 0; i < 360 && !unit.isDead; i++)
        {
            run.Play();
        }

        Assert.True(unit.isDead, $"{template.name} still stands at {building.transform.position}, titan at {run.titan.transform.position}");
        // At least, not exactly: the titan may earn other credits on the way.
        Assert.True(run.master.credits >= before + paid, $"credits {run.master.credits - before}, expected {paid}");
        // Broken pieces are told apart from other units by object name, and those already dead are
        // left out.
        var pieces = run.runtime.FindComponents<UnitBase>().Where(u => u.sceneObject.name == "Building Fragment" && !u.isDead).ToList();
        Assert.True(pieces.Count >= 4, $"{pieces.Count} pieces");
        var piece = pieces[0];
        piece.TakeDamage(new Damage(50));
        Assert.True(piece.isDead);
        // Once dead, the piece's collider must be a trigger, so it no longer blocks bodies.
        Assert.True(piece.GetComponent<Collider2D>()!.isTrigger);
    }
}
