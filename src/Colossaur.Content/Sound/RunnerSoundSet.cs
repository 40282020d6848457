using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Every sound of the run, synthesised in parallel and baked as the duel's are: one-shots under the effect ceiling, the music loop at the music's peak.</summary>
internal static class RunnerSoundSet
{
    // Relative levels: the titan and explosions at full level, gunfire and cries a step below, chimes lighter.
    private static readonly (string name, Func<Signal> recipe, float level)[] effects =
    [
        ("magma-stomp", RunnerTitanSounds.Stomp, 0.9f),
        ("magma-roar", RunnerTitanSounds.Roar, 1f),
        ("magma-beam", RunnerTitanSounds.BeamHum, 0.6f),
        ("soldier-shot", RunnerEnemySounds.RifleShot, 0.55f),
        ("bazooka-shot", RunnerEnemySounds.BazookaShot, 0.75f),
        ("soldier-die", RunnerEnemySounds.SoldierDeath, 0.6f),
        ("guard-die", RunnerEnemySounds.GuardDeath, 0.65f),
        ("brute-die", RunnerEnemySounds.BruteDeath, 0.85f),
        ("building-crack", RunnerWorldSounds.BuildingCrack, 0.9f),
        ("pickup-coin", RunnerWorldSounds.Coin, 0.5f),
        ("pickup-heal", RunnerWorldSounds.Heal, 0.6f),
    ];

    public static AudioClip[] Synthesise(string musicName) => ClipBaker.BakeAll(effects, musicName, SwampMusic.Render, GameSounds.musicPeak);
}
