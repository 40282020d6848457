using BenchmarkDotNet.Attributes;
using Colossaur.Content;

namespace Colossaur.Benchmarks;

/// <summary>Start-up cost of the painted fighters and the synthesised sounds (both run at launch).</summary>
[MemoryDiagnoser]
public class ContentStartupBenchmarks
{
    [Benchmark]
    public int PaintFighterArt() => FighterArt.PaintAll().atlases.Count;

    [Benchmark]
    public int SynthesiseSounds() => GameSounds.SynthesiseAll().Length;
}
