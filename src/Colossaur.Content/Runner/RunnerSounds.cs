using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The runner's sounds: the swamp's loop, the titan's stomp, roar and beam, gunfire and each foe's end, cracking
/// timber and pickup chimes. Baked as the duel's are: one-shots under the effect ceiling, the loop at the music's peak.
/// </summary>
public static class RunnerSounds
{
    // Relative levels: the titan and collapsing buildings at full level, gunfire and cries a step below, chimes lighter.
    private static readonly (string name, Func<Signal> recipe, float level)[] effects =
    [
        (Stomp, RunnerTitanSounds.Stomp, 0.9f),
        (Roar, RunnerTitanSounds.Roar, 1f),
        (BeamHum, RunnerTitanSounds.BeamHum, 0.6f),
        (TitanHit, RunnerTitanSounds.Hit, 0.7f),
        (SoldierShot, RunnerEnemySounds.RifleShot, 0.55f),
        (BazookaShot, RunnerEnemySounds.BazookaShot, 0.75f),
        (SoldierDie, RunnerEnemySounds.SoldierDeath, 0.6f),
        (GuardDie, RunnerEnemySounds.GuardDeath, 0.65f),
        (BruteDie, RunnerEnemySounds.BruteDeath, 0.85f),
        (BuildingCrack, RunnerWorldSounds.BuildingCrack, 0.9f),
        (PickupCoin, RunnerWorldSounds.Coin, 0.5f),
        (PickupHeal, RunnerWorldSounds.Heal, 0.6f),
    ];

    public static AudioClip[] Paint() => ClipBaker.BakeAll(effects, Music, SwampMusic.Render, GameSounds.musicPeak);
}
