/*
 * Steps the arena scene to check how the two fighters' bodies meet: turning round, walking into
 * each other and sliding off each other's head. xUnit builds a new instance for each test, so the
 * constructor gives each one its own runtime, already past the countdown and with the opponent's
 * AI disabled. The tests then move fighters or hold keys, advance whole frames and read positions
 * back.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The two fighters in the arena after the countdown, with the opponent's brain off.</summary>
public class DuelBodyTests
{
    private const float Frame = 1f / 60;

    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly UnitBase player;
    private readonly UnitBase enemy;

    public DuelBodyTests()
    {
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(ArenaScene.Name);
        // Four seconds outlast the 3.5-second countdown, so keys already reach the player's
        // fighter when a test begins.
        Steps(4);
        var master = FighterGameMaster.instance!;
        player = master.playerFighter!.GetComponent<UnitBase>()!;
        enemy = master.enemyFighter!.GetComponent<UnitBase>()!;
        enemy.GetComponent<FighterAI>()!.enabled = false;
    }

    private void Steps(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }

    [Fact]
    public void WithTheOpponentBehindHimTheFighterTurnsWalksForwardToItAndHitsIt()
    {
        var at = player.transform.position;
        enemy.transform.position = at - new Vector3(3, 0, 0);
        Steps(0.5f);
        Assert.False(player.isFacingRight);
        Assert.True(player.transform.localScale.X < 0);

        // Facing left now, A walks back: right on screen, away from the opponent.
        runtime.Input.SetKey(Key.A, true);
        Steps(0.5f);
        runtime.Input.SetKey(Key.A, false);
        Assert.True(player.transform.position.X > at.X + 0.5f);
        Assert.False(player.isFacingRight);

        float afterBack = player.transform.position.X;
        runtime.Input.SetKey(Key.D, true);
        Steps(1);
        runtime.Input.SetKey(Key.D, false);
        Assert.True(player.transform.position.X < afterBack - 1, "D turns the walk back at once");
        runtime.Input.SetKey(Key.P, true);
        Steps(1.5f);
        Assert.True(enemy.hp < enemy.maxHp, "the jab lands on the opponent behind");
    }

    [Fact]
    public void WalkingIntoTheOpponentStopsWhereTheBodiesMeet()
    {
        runtime.Input.SetKey(Key.D, true);
        float closest = float.MaxValue;
        for (float t = 0; t < 6; t += Frame)
        {
            runtime.Step(Frame);
            // The gap is signed, so a player who passed through the opponent would give a negative
            // value and fail the lower bound of 2.4.
            closest = MathF.Min(closest, enemy.transform.position.X - player.transform.position.X);
        }

        Assert.InRange(closest, 2.4f, 10);
        // Height near zero shows the player was stopped on the ground and did not climb onto the
        // opponent.
        Assert.Equal(0, player.transform.position.Y, 0.2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-14f)]
    [InlineData(14f)]
    public void AFighterLandingOnTheOthersHeadSlidesOffItEvenAgainstAWall(float x)
    {
        // At the arena's edge the one on top leans towards the wall: it must come off the free side.
        enemy.transform.position = new Vector3(x, 0, 0);
        // The moved opponent gets a second to settle, and the drop point is taken from where it
        // ends up, not from x.
        Steps(1);
        var below = enemy.transform.position;
        // For x = -14 the player drops from 5 units up, 0.3 left of the opponent's centre; x = 0
        // takes the other branch and leans right.
        float towardsWall = x < 0 ? -0.3f : 0.3f;
        player.transform.position = below + new Vector3(towardsWall, 5, 0);
        Steps(2);

        Assert.Equal(0, player.transform.position.Y, 0.2f);
        Assert.True(MathF.Abs(player.transform.position.X - enemy.transform.position.X) > 2,
            $"still {MathF.Abs(player.transform.position.X - enemy.transform.position.X):F2} m apart at height {player.transform.position.Y:F2}");
    }
}
