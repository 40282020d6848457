using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Platform;

namespace Colossaur.Benchmarks;

/// <summary>
/// Cutting a 512×512 building sprite into 40 pieces, with its outline traced anew (a sprite seen for the first
/// time) and with the outline already known (the next building of the same kind).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FractureBenchmarks
{
    private Sprite building = null!;
    private readonly SeededRandom random = new(5);

    [GlobalSetup]
    public void Setup()
    {
        building = BuildingSprite.Paint(512, 512);
        SpriteFracture.Cut(building, 40, random);
    }

    [Benchmark]
    public int CutNewSprite()
    {
        building.MarkPixelsChanged();
        return SpriteFracture.Cut(building, 40, random).Count;
    }

    [Benchmark(Baseline = true)]
    public int CutKnownSprite() => SpriteFracture.Cut(building, 40, random).Count;
}
