using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Paints many sprites at once, spread over the machine's cores, and gathers them into atlases.</summary>
public static class AtlasPainter
{
    public static Sprite[] PaintAll(IReadOnlyList<PaintJob> jobs)
    {
        var sprites = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i => sprites[i] = SpritePainter.Paint(jobs[i].name, jobs[i].frame, jobs[i].draw));
        return sprites;
    }

    /// <summary>Runs each sprite's painter, spread over the machine's cores; the sprites in the painters' order.</summary>
    public static Sprite[] PaintAll(IReadOnlyList<Func<Sprite>> painters)
    {
        var sprites = new Sprite[painters.Count];
        Parallel.For(0, painters.Count, i => sprites[i] = painters[i]());
        return sprites;
    }

    public static SpriteAtlas Paint(string atlasName, IReadOnlyList<PaintJob> jobs) => Gather(atlasName, PaintAll(jobs));

    public static SpriteAtlas Gather(string atlasName, IEnumerable<Sprite> sprites)
    {
        var atlas = new SpriteAtlas(atlasName);
        foreach (Sprite sprite in sprites)
        {
            atlas.Add(sprite);
        }
        return atlas;
    }
}
