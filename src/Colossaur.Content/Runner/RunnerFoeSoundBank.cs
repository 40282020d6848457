using Colossaur.Platform;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>The machine foes' clips, baked in parallel: one-shots under the effect ceiling, the laser's buzz as a loop.</summary>
public static class RunnerFoeSoundBank
{
    // Bosses and wrecks at full level, guns a step below, the alarm lighter so it never drowns the fight.
    private static readonly (string name, Func<Signal> recipe, float level)[] effects =
    [
        (RobotDie, RunnerFoeSounds.RobotDeath, 0.65f),
        (CannonShot, RunnerFoeSounds.CannonShot, 0.8f),
        (RocketLaunch, RunnerFoeSounds.RocketSalvo, 0.6f),
        (MortarThump, RunnerFoeSounds.MortarThump, 0.75f),
        (MechStomp, RunnerFoeSounds.Stomp, 0.9f),
        (MechDie, RunnerFoeSounds.MechDeath, 0.85f),
        (Blast, RunnerFoeSounds.Blast, 0.8f),
        (BossAlarm, RunnerFoeSounds.Alarm, 0.5f),
        (BossDie, RunnerFoeSounds.BossDeath, 1f),
    ];

    private const float BuzzPeak = 0.35f;

    public static AudioClip[] Paint() => ClipBaker.BakeAll(effects, LaserZap, RunnerFoeSounds.LaserBuzz, BuzzPeak);
}
