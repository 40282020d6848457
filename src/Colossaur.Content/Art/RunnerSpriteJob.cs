using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// One runner sprite to paint: its name, its frame in metres around the pivot, its pixels per metre and the
/// recipe, which draws in metres around the pivot. Sprites that are fractured at run time keep their pixels in
/// memory after upload, since the fragments are cut from them.
/// </summary>
internal sealed record RunnerSpriteJob(string name, PaintFrame frame, float ppu, Action<SKCanvas> draw, bool keepPixels = false)
{
    /// <summary>A sprite of <paramref name="width"/> x <paramref name="height"/> metres whose pivot sits at that fraction of its size ((0.5, 0) the bottom centre).</summary>
    public static RunnerSpriteJob Sized(string name, float width, float height, float pivotX, float pivotY, float ppu, Action<SKCanvas> draw, bool keepPixels = false) =>
        new(name, new PaintFrame(-pivotX * width, -pivotY * height, (1f - pivotX) * width, (1f - pivotY) * height), ppu, draw, keepPixels);

    /// <summary>A ground prop standing on its bottom centre, at twice the runner's resolution, casting the characters' soft shadow.</summary>
    public static RunnerSpriteJob Prop(string name, float width, float height, Action<SKCanvas> draw) =>
        Sized(name, width, height, 0.5f, 0f, 2 * RunnerArtNames.Ppu, c => RunnerInk.Shadowed(c, 1f, () => draw(c)));
}
