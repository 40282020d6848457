using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The game's brushes: outlined cel-shaded shapes, gradient fills, detail strokes and soft shadows. All
/// sizes are world units on a canvas prepared by <see cref="SpritePainter"/>.
/// </summary>
public static class Painter
{
    /// <summary>Fills <paramref name="path"/> in two tones (plus gloss) and draws its outline on top.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, CelFill fill, Ink ink)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill.shade };
        canvas.DrawPath(path, paint);
        if (fill.lightShift != Vector2.Zero || fill.sheen > 0f || fill.gloss is not null)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            DrawLitTone(canvas, path, fill, paint);
            if (fill.gloss is SKColor gloss)
            {
                DrawGloss(canvas, path, fill.lightShift, gloss, paint);
            }
            canvas.Restore();
        }
        Outline(canvas, path, ink);
    }

    /// <summary>Fills <paramref name="path"/> with a shader (see <see cref="Linear"/>, <see cref="Radial"/>) and outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKShader shader, Ink ink)
    {
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader })
        {
            canvas.DrawPath(path, paint);
        }
        Outline(canvas, path, ink);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, Ink ink)
    {
        if (ink.width <= 0f || ink.color.Alpha == 0)
        {
            return;
        }
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = ink.color,
            StrokeWidth = ink.width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round-capped line: fur strands, scars, scale rows, creases.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Everything drawn in <paramref name="draw"/> stays inside <paramref name="clip"/> (markings on a skin).</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws <paramref name="draw"/> into a layer that casts a soft shadow below it.</summary>
    public static void WithDropShadow(SKCanvas canvas, Vector2 offset, float blur, SKColor color, Action draw)
    {
        using var filter = SKImageFilter.CreateDropShadow(offset.X, offset.Y, blur, blur, color);
        using var paint = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>A blurred ellipse, such as the shadow a fighter casts on the ground.</summary>
    public static void SoftEllipse(SKCanvas canvas, Vector2 centre, float radiusX, float radiusY, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        canvas.DrawOval(centre.X, centre.Y, radiusX, radiusY, paint);
    }

    public static SKShader Linear(Vector2 from, Vector2 to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(Vector2 centre, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y), radius, colors, SKShaderTileMode.Clamp);

    private static void DrawLitTone(SKCanvas canvas, SKPath path, CelFill fill, SKPaint paint)
    {
        SKRect bounds = path.Bounds;
        SKShader? sheen = null;
        if (fill.sheen > 0f)
        {
            sheen = Linear(
                new Vector2(bounds.MidX, bounds.Bottom), new Vector2(bounds.MidX, bounds.Top),
                Tone.Lighten(fill.lit, fill.sheen), fill.lit);
        }
        paint.Shader = sheen;
        paint.Color = fill.lit;
        canvas.Save();
        canvas.Translate(fill.lightShift.X, fill.lightShift.Y);
        canvas.DrawPath(path, paint);
        canvas.Restore();
        paint.Shader = null;
        sheen?.Dispose();
    }

    private static void DrawGloss(SKCanvas canvas, SKPath path, Vector2 lightShift, SKColor gloss, SKPaint paint)
    {
        // A thin crescent on the lit side of a shrunken copy of the shape.
        SKRect bounds = path.Bounds;
        using var near = new SKPath(path);
        near.Transform(SKMatrix.CreateScale(0.78f, 0.78f, bounds.MidX, bounds.MidY));
        using var far = new SKPath(near);
        near.Transform(SKMatrix.CreateTranslation(lightShift.X * 0.9f, lightShift.Y * 0.9f));
        far.Transform(SKMatrix.CreateTranslation(lightShift.X * 0.25f, lightShift.Y * 0.25f));
        using var crescent = near.Op(far, SKPathOp.Difference);
        if (crescent is null)
        {
            return;
        }
        paint.Color = gloss.WithAlpha(150);
        canvas.DrawPath(crescent, paint);
    }
}
