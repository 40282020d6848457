/*
 * Checks that the arena's LowHealth overlay follows the player's hit points: invisible at full
 * health, half opaque at 30 percent, and never catching pointer input at that point.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class LowHealthOverlayTests
{
    [Fact]
    public void The_arena_reddens_as_the_players_fighter_loses_hit_points()
    {
        var runtime = ArenaRun.Start();
        var overlay = runtime.FindObject("LowHealth")!.GetComponent<CanvasGroup>()!;
        var unit = FighterGameMaster.instance!.playerFighter!.GetComponent<UnitBase>()!;
        runtime.Step(ArenaRun.Frame);
        Assert.Equal(0, overlay.alpha);

        unit.hp = unit.maxHp * 0.3f;
        runtime.Step(ArenaRun.Frame);
        Assert.Equal(0.5f, overlay.alpha, 3);
        Assert.False(overlay.blocksRaycasts);
    }
}
