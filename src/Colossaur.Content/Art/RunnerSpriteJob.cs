using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// One runner sprite to paint: its name, its size in metres, where its pivot sits (a fraction of the size,
/// (0.5, 0) the bottom centre), its pixels per metre and the recipe, which draws in metres around the pivot. Sprites that are fractured at run time keep their pixels
/// in memory after upload, since the fragments are cut from them.
/// </summary>
internal sealed record RunnerSpriteJob(string name, float width, float height, float pivotX, float pivotY, float ppu, Action<SKCanvas> draw, bool keepPixels = false)
{
    public PaintFrame frame => new(-pivotX * width, -pivotY * height, (1f - pivotX) * width, (1f - pivotY) * height);
}
