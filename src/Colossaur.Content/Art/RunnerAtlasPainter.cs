using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Paints the runner's sprites spread over the machine's cores, each at its own resolution, into one atlas.</summary>
internal static class RunnerAtlasPainter
{
    public static SpriteAtlas Paint(string atlasName, IReadOnlyList<RunnerSpriteJob> jobs)
    {
        var sprites = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            RunnerSpriteJob job = jobs[i];
            sprites[i] = SpritePainter.Paint(job.name, job.frame, job.draw, job.ppu);
            sprites[i].keepPixels = job.keepPixels;
        });
        return AtlasPainter.Gather(atlasName, sprites);
    }
}
