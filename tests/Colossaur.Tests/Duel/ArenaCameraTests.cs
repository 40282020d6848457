/*
 * Runs the real arena to check how the camera follows a double jump. The test lets the match get
 * going, moves the opponent out of the way and notes the camera's resting height. It then jumps
 * twice while tracking the highest camera position and the smallest gap between floor and view. At
 * the end the camera must be back at rest.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaCameraTests
{
    private const float Frame = ArenaRun.Frame;

    [Fact]
    public void ADoubleJumpLiftsTheCameraWithoutLosingTheFloorAndItSettlesBackAfterTheLanding()
    {
        var runtime = ArenaRun.Start();
        var follow = runtime.FindComponents<CameraFollow>()[0];
        var lens = runtime.Drawing.mainCamera!;
        var master = FighterGameMaster.instance!;
        var player = master.playerFighter!;
        for (int i = 0; i < 60 * 4; i++)
        {
            runtime.Step(Frame);
        }
        // The opponent stands aside, so the jump lands on the floor and not on its head.
        master.enemyFighter!.GetComponent<FighterAI>()!.enabled = false;
        master.enemyFighter.transform.position = new System.Numerics.Vector3(12, 0.05f, 0);
        runtime.Step(Frame);
        // Read after the opponent has been moved and a frame has run, so the rest height belongs
        // to the same layout as the jump.
        float rest = follow.transform.position.Y;

        float highest = rest;
        float lowestFloorMargin = float.MaxValue;
        for (int i = 0; i < 60 * 3; i++)
        {
            // Jump, and jump again on the way up.
            runtime.Input.SetKey(Key.W, i == 0 || i == 25);
            runtime.Step(Frame);
            float y = follow.transform.position.Y;
            highest = MathF.Max(highest, y);
            // The floor is at height 0 and the view's bottom edge at y minus the orthographic
            // size. With a camera at 3 and a size of 5 the edge is at -2, which leaves a margin of
            // 2.
            lowestFloorMargin = MathF.Min(lowestFloorMargin, 0 - (y - lens.orthographicSize));
        }

        Assert.True(player.transform.position.Y < 0.2f, "the fighter has landed");
        Assert.True(highest > rest + 1, $"the camera rose only to {highest} from {rest}");
        Assert.True(lowestFloorMargin >= 0.5f, $"the floor came within {lowestFloorMargin} m of the bottom of the view");
        Assert.Equal(rest, follow.transform.position.Y, 0.05f);
    }
}
