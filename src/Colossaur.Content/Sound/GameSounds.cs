using System.Diagnostics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Every sound of the game by clip name, synthesised once per process on first use (the recipes run in
/// parallel) and registered with the game's assets.
/// </summary>
public static class GameSounds
{
    /// <summary>The music peaks lower than the effects, so effects stay on top of it.</summary>
    public const float musicPeak = 0.55f;

    // Relative levels: blows and roars at full level, feet and interface cues a step below.
    private static readonly (string name, Func<Signal> recipe, float level)[] effects =
    [
        ("punch", HitSounds.Punch, 0.95f),
        ("whoosh", HitSounds.Whoosh, 0.6f),
        ("bite", HitSounds.Bite, 0.95f),
        ("roar", VoiceSounds.Roar, 1f),
        ("impact_heavy", HitSounds.ImpactHeavy, 1f),
        ("land", HitSounds.Land, 0.7f),
        ("crumble", DebrisSounds.Crumble, 0.9f),
        ("stun", UiSounds.Stun, 0.65f),
        ("guard", MoveSounds.Guard, 0.9f),
        ("dust", MoveSounds.Dust, 0.8f),
        ("ui_click", UiSounds.Click, 0.55f),
        ("beep", UiSounds.Beep, 0.65f),
        ("fight", UiSounds.Fight, 1f),
        ("victory", UiSounds.Victory, 0.9f),
        ("defeat", UiSounds.Defeat, 0.9f),
        ("heave", ProjectileSounds.Heave, 0.85f),
        ("rock_burst", ProjectileSounds.RockBurst, 1f),
        ("spit", ProjectileSounds.Spit, 0.85f),
        ("ember_pop", ProjectileSounds.EmberPop, 0.7f),
        ("beam_hum", ProjectileSounds.BeamHum, 0.6f),
        ("shop_buy", UiSounds.Purchase, 0.8f),
        ("shop_refuse", UiSounds.Refuse, 0.7f),
    ];

    /// <summary>The shared effects, then every fighter's own voice.</summary>
    private static (string name, Func<Signal> recipe, float level)[] AllEffects()
    {
        var all = new List<(string, Func<Signal>, float)>(effects);
        foreach (var fighter in FighterRegistry.all)
        {
            foreach (var sound in new[] { fighter.voice.hurt, fighter.voice.death })
            {
                all.Add((sound.name, sound.recipe, sound.level));
            }
        }
        return [.. all];
    }

    public const string musicName = "arena_music";

    private static readonly Lazy<Synthesised> synthesised = new(() =>
    {
        var clock = Stopwatch.StartNew();
        AudioClip[] clips = SynthesiseAll();
        return new Synthesised(clips, clock.Elapsed);
    });

    public static IReadOnlyList<AudioClip> all => synthesised.Value.clips;

    /// <summary>How long synthesis took on this machine (wall clock).</summary>
    public static TimeSpan synthesisTime => synthesised.Value.time;

    public static AudioClip? Get(string name)
    {
        foreach (AudioClip clip in all)
        {
            if (clip.name == name)
            {
                return clip;
            }
        }
        return null;
    }

    public static void Register(AssetLibrary assets)
    {
        foreach (AudioClip clip in all)
        {
            assets.AddClip(clip);
        }
    }

    /// <summary>Synthesises every clip afresh; the game uses the cached set above.</summary>
    public static AudioClip[] SynthesiseAll() => ClipBaker.BakeAll(AllEffects(), musicName, ArenaMusic.Render, musicPeak);

    private sealed record Synthesised(IReadOnlyList<AudioClip> clips, TimeSpan time);
}
