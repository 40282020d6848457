/*
 * Spawns a pickup from its pool just above the titan in an endless run and looks for its chime
 * among the audio voices, once soon after and again later, so the sound must outlive the pickup.
 */
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PickupChimeTests
{
    [Theory]
    [InlineData("Health Fruit", RunnerArtNames.PickupHeal)]
    [InlineData("Coin", RunnerArtNames.PickupCoin)]
    [InlineData("Credit Gem", RunnerArtNames.PickupCoin)]
    public void A_collected_pickup_chimes_and_its_chime_plays_out_after_the_pickup_is_gone(string pickup, string chime)
    {
        var run = new EndlessRun(invulnerable: false);
        Template template = pickup switch
        {
            "Health Fruit" => RunnerBuildings.healthFruit,
            "Coin" => RunnerBuildings.coin,
            _ => RunnerBuildings.creditGem,
        };
        var at = run.titan.transform.position + new System.Numerics.Vector3(0, 1.5f, 0);
        run.runtime.Pools.For(template).Spawn(at);

        // Voices are matched by clip name, so the check needs no reference to the pickup that
        // started the sound.
        bool Chiming() => run.runtime.Audio.voices.Any(v => v.clip.name == chime);
        run.Play(3);
        Assert.True(Chiming(), $"{pickup} made no sound");
        run.Play(12);
        Assert.True(Chiming(), $"{pickup}'s chime was cut short");
    }
}
