using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Magma's head: a blunt, heavy skull under a thick brow, a glowing eye, horn plates at the back, fangs, and a
/// lower jaw whose mouth glows like a furnace when it opens. Drawn around the neck and the jaw hinge.
/// </summary>
internal static class MagmaHeadArt
{
    /// <summary>The skull around the neck joint (1.7 x 1.3 m, the neck a fifth in from the back).</summary>
    public static void Skull(SKCanvas c)
    {
        var ink = RunnerInk.Bold;
        MagmaHide.Plate(c, new(-0.02f, 0.42f), new(-0.2f, 0.66f), 0.22f, ink);
        MagmaHide.Plate(c, new(0.22f, 0.5f), new(0.14f, 0.7f), 0.2f, ink);
        Features.Teeth(c, new Vector2(0.42f, -0.12f), new Vector2(1.2f, -0.06f), 6, 0.11f, new Vector2(0.05f, -1f), MagmaTones.tooth, 0.3f);
        using var skull = Shapes.Blob(
            new(-0.22f, -0.1f), new(-0.2f, 0.3f), new(0.08f, 0.52f), new(0.5f, 0.56f), new(0.9f, 0.44f), new(1.2f, 0.32f),
            new(1.3f, 0.1f), new(1.24f, -0.06f), new(0.9f, -0.12f), new(0.45f, -0.14f), new(0.05f, -0.3f));
        Painter.Shape(c, skull, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        Painter.Inside(c, skull, () =>
        {
            using var cheek = Shapes.Blob(new(-0.1f, -0.3f), new(0.4f, -0.14f), new(1.3f, -0.1f), new(1.0f, 0.06f), new(0.4f, 0.08f), new(-0.1f, 0.0f));
            Painter.Fill(c, cheek, MagmaTones.underside);
        });
        MagmaHide.Flakes(c, skull, 41, 9, 0.06f);
        MagmaHide.Fissures(c, skull, 0.025f,
            [new(-0.12f, 0.2f), new(0.15f, 0.22f), new(0.28f, 0.4f)],
            [new(0.75f, 0.38f), new(0.95f, 0.2f), new(1.15f, 0.2f)]);
        // A glowing eye deep under a heavy brow.
        Painter.SoftEllipse(c, new Vector2(0.5f, 0.28f), 0.13f, 0.09f, Tone.WithAlpha(MagmaTones.lava, 0.8f), 0.04f);
        using (var eye = Shapes.Ellipse(new Vector2(0.5f, 0.28f), 0.075f, 0.055f))
        {
            Painter.Shape(c, eye, CelFill.Flat(MagmaTones.lavaHot), Ink.Fine);
        }
        using (var pupil = Shapes.Ellipse(new Vector2(0.52f, 0.28f), 0.018f, 0.045f))
        {
            Painter.Fill(c, pupil, RunnerInk.colour);
        }
        using (var brow = Shapes.Blob(new(0.28f, 0.36f), new(0.5f, 0.46f), new(0.78f, 0.4f), new(0.7f, 0.32f), new(0.5f, 0.35f)))
        {
            Painter.Shape(c, brow, CelFill.Of(Tone.Darken(MagmaTones.crust, 0.2f), 0.3f), ink);
        }
        Painter.SoftEllipse(c, new Vector2(1.18f, 0.18f), 0.06f, 0.04f, Tone.WithAlpha(MagmaTones.lava, 0.9f), 0.02f);
        using (var nostril = Shapes.Ellipse(new Vector2(1.18f, 0.18f), 0.035f, 0.022f))
        {
            Painter.Fill(c, nostril, MagmaTones.lavaHot);
        }
        using (var lip = Shapes.Curve(new(0.1f, -0.2f), new(0.5f, -0.12f), new(0.95f, -0.1f), new(1.24f, -0.05f)))
        {
            Painter.Stroke(c, lip, RunnerInk.colour, 0.03f);
        }
    }

    /// <summary>The lower jaw around its hinge (1.2 x 0.5 m, the hinge near the back top).</summary>
    public static void Jaw(SKCanvas c)
    {
        var ink = RunnerInk.Bold;
        // The furnace of the mouth, hidden under the skull while shut.
        using (var mouth = Shapes.Blob(new(0.0f, 0.0f), new(0.4f, 0.07f), new(0.9f, 0.06f), new(0.95f, -0.05f), new(0.4f, -0.05f)))
        {
            using var fire = Painter.Linear(new Vector2(0f, 0f), new Vector2(0.95f, 0f), MagmaTones.lavaHot, MagmaTones.lava, Tone.Darken(MagmaTones.lava, 0.3f));
            Painter.Shape(c, mouth, fire, Ink.None);
        }
        Features.Teeth(c, new Vector2(0.36f, -0.03f), new Vector2(0.9f, -0.01f), 5, 0.08f, new Vector2(0f, 1f), MagmaTones.tooth, 0.2f);
        using var jaw = Shapes.Blob(
            new(-0.08f, 0.02f), new(0.4f, -0.02f), new(0.92f, 0.0f), new(0.95f, -0.1f), new(0.7f, -0.22f), new(0.3f, -0.26f), new(0.0f, -0.18f));
        Painter.Shape(c, jaw, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f), ink);
        Painter.Inside(c, jaw, () =>
        {
            using var throat = Shapes.Blob(new(-0.1f, -0.1f), new(0.5f, -0.1f), new(1.0f, -0.06f), new(0.7f, -0.3f), new(0.0f, -0.3f));
            Painter.Fill(c, throat, MagmaTones.underside);
        });
        MagmaHide.Fissures(c, jaw, 0.02f, [[new(0.05f, -0.05f), new(0.3f, -0.08f), new(0.55f, -0.05f)]]);
    }
}
