using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// A fighter assembled from its rig at the rest pose in one picture: for title screens, and for looking at
/// the art outside the game.
/// </summary>
public static class FighterPreview
{
    /// <summary>
    /// Composes the part sprites of <paramref name="items"/> (one item name per region) from <paramref name="atlas"/>
    /// on a background colour (transparent when null). The sprite's pivot is the fighter's origin, between the feet.
    /// </summary>
    public static Sprite Compose(FighterRig rig, SpriteAtlas atlas, IReadOnlyDictionary<BodyRegion, string> items, SKColor? background = null)
    {
        var placed = new List<(Sprite sprite, Vector2 topLeft, int order)>();
        float left = -0.5f, right = 0.5f, bottom = -0.3f, top = 0.5f;
        Sprite? shadow = atlas.GetSprite(FighterArt.shadowSpriteName);
        if (shadow is not null)
        {
            placed.Add((shadow, TopLeft(shadow, Vector2.Zero), int.MinValue));
        }
        foreach (RigPart part in rig.parts)
        {
            if (!part.hasSprite || !items.TryGetValue(part.region, out string? item))
            {
                continue;
            }
            Sprite? sprite = atlas.GetSprite(item + "_" + part.name);
            if (sprite is null)
            {
                continue;
            }
            placed.Add((sprite, TopLeft(sprite, rig.RestPosition(part.name)), part.sortingOrder));
        }
        foreach (var (sprite, topLeft, _) in placed)
        {
            left = MathF.Min(left, topLeft.X);
            top = MathF.Max(top, topLeft.Y);
            right = MathF.Max(right, topLeft.X + sprite.size.X);
            bottom = MathF.Min(bottom, topLeft.Y - sprite.size.Y);
        }
        placed.Sort((a, b) => a.order.CompareTo(b.order));
        var frame = new PaintFrame(left, bottom, right, top);
        return SpritePainter.Paint(rig.prefix + "_preview", frame, c =>
        {
            if (background is SKColor colour)
            {
                c.Clear(colour);
            }
            foreach (var (sprite, topLeft, _) in placed)
            {
                var info = new SKImageInfo(sprite.width, sprite.height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var image = SKImage.FromPixelCopy(info, sprite.pixels, sprite.width * 4);
                c.Save();
                // Sprites are stored rows top to bottom; undo the canvas's y-up flip for the blit.
                c.Translate(topLeft.X, topLeft.Y);
                c.Scale(1f / sprite.pixelsPerUnit, -1f / sprite.pixelsPerUnit);
                using var paint = new SKPaint();
                c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
                c.Restore();
            }
        });
    }

    /// <summary>Every region in its basic item.</summary>
    public static IReadOnlyDictionary<BodyRegion, string> BasicItems(string prefix) =>
        new[] { BodyRegion.Head, BodyRegion.Body, BodyRegion.Arms, BodyRegion.Legs }
            .ToDictionary(r => r, r => FighterArt.ItemsOf(prefix, r)[0]);

    private static Vector2 TopLeft(Sprite sprite, Vector2 pivotAt) =>
        pivotAt + new Vector2(-sprite.pivot.X * sprite.size.X, (1f - sprite.pivot.Y) * sprite.size.Y);
}
