/*
 * Draws a list of commands in order: for each it sets the transform, blend and stencil on the
 * GpuBatch, then adds quads, strips, triangles or glyphs. The batch flushes itself when state or
 * texture changes, so neighbouring commands that agree can share a draw, and Paint sends the
 * remainder at its end. PrepareText belongs before Paint with the same window scale, because both
 * get the glyph size through TextPixelsPerUnit.
 */
using System.Numerics;
using Colossaur.Platform;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Colossaur.Desktop;

/// <summary>
/// Turns the platform's draw commands into batched GPU work: sprites as quads, masks through the stencil,
/// strips, quads and triangle lists from the shared vertices, and text through the font painter.
/// </summary>
internal sealed class CommandPainter
{
    private readonly GpuBatch batch;
    private readonly TextureCache textures;
    private readonly TextPainter text;

    /// <summary>
    /// The text painter must draw through this same batch, since PaintText hands over its matrix
    /// only by setting batch.transform.
    /// </summary>
    public CommandPainter(GpuBatch batch, TextureCache textures, TextPainter text)
    {
        this.batch = batch;
        this.textures = textures;
        this.text = text;
    }

    /// <param name="toWindow">From the commands' space (world or canvas) to window pixels.</param>
    /// <param name="windowScale">Window pixels per canvas unit, for text size.</param>
    /// <param name="canvasToWindow">Canvas to window pixels, for text (whose matrices end in canvas units).</param>
    public void Paint(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, Matrix3x2 toWindow, Matrix3x2 canvasToWindow, float windowScale)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            // Set anew for each command because PaintText leaves its own matrix here. Positions
            // are transformed as they are added, so the change needs no flush.
            batch.transform = toWindow;
            // Sprites choose their blend in PaintSprite. Setting Alpha here first would flush
            // between two neighbouring opaque sprites, as the mode went Opaque, Alpha, Opaque.
            if (command.kind != DrawCommandKind.Sprite)
            {
                batch.SetBlend(BlendOf(command));
            }
            switch (command.kind)
            {
                case DrawCommandKind.MaskBegin:
                case DrawCommandKind.MaskEnd:
                    // MaskBegin raises the stencil count under its quad and MaskEnd lowers it, so
                    // the end must carry the same matrix, sprite, uv and cutoff or some pixels
                    // stay marked. White leaves the texture's alpha unscaled for the alpha test.
                    batch.SetMaskCutoff(command.alphaCutoff);
                    batch.SetStencil(command.kind == DrawCommandKind.MaskBegin ? StencilMode.AddMask : StencilMode.RemoveMask);
                    AddUnitQuad(command, RegionOf(command), XnaColor.White);
                    break;
                case DrawCommandKind.Sprite:
                    PaintSprite(command);
                    break;
                case DrawCommandKind.Strip:
                    batch.SetStencil(StencilFor(command.maskInteraction));
                    batch.AddStrip(RegionOf(command), Slice(vertices, command));
                    break;
                case DrawCommandKind.Quads:
                    batch.SetStencil(StencilFor(command.maskInteraction));
                    batch.AddQuads(RegionOf(command), Slice(vertices, command));
                    break;
                case DrawCommandKind.Triangles:
                    batch.SetStencil(StencilFor(command.maskInteraction));
                    batch.AddTriangles(RegionOf(command), Slice(vertices, command));
                    break;
                case DrawCommandKind.Text:
                    batch.SetStencil(StencilMode.Off);
                    PaintText(command, canvasToWindow, windowScale);
                    break;
            }
        }
        batch.SetStencil(StencilMode.Off);
        batch.SetBlend(BatchBlend.Alpha);
        batch.Flush();
    }

    private void PaintSprite(in DrawCommand command)
    {
        var region = RegionOf(command);
        var colour = Premultiply(command.color);
        var blend = BlendOf(command);
        // Replacing matches alpha blending only where the result is fully opaque, so both the tint
        // and the ink must be. The quad is cut to the ink, so clear margins around it do not
        // matter.
        if (blend == BatchBlend.Alpha && colour.A == 255 && region.ink.isSolid)
        {
            blend = BatchBlend.Opaque;
        }
        batch.SetBlend(blend);
        batch.SetStencil(StencilFor(command.maskInteraction));
        AddUnitQuad(command, region, colour);
    }

    private static BatchBlend BlendOf(in DrawCommand command) =>
        command.blendMode == BlendMode.Additive ? BatchBlend.Additive : BatchBlend.Alpha;

    internal static XnaColor Premultiply(Colossaur.Platform.Color colour)
    {
        var p = colour.Premultiplied();
        return new XnaColor(p.r, p.g, p.b, p.a);
    }

    private static StencilMode StencilFor(SpriteMaskInteraction interaction) => interaction switch
    {
        SpriteMaskInteraction.VisibleInsideMask => StencilMode.InsideMask,
        SpriteMaskInteraction.VisibleOutsideMask => StencilMode.OutsideMask,
        _ => StencilMode.Off,
    };

    /// <summary>
    /// Clamps a range that runs past the shared vertices instead of throwing: with 10 vertices,
    /// start 8 and count 5 give the last two.
    /// </summary>
    private static ReadOnlySpan<DrawVertex> Slice(ReadOnlySpan<DrawVertex> vertices, in DrawCommand command)
    {
        int start = Math.Clamp(command.vertexStart, 0, vertices.Length);
        int count = Math.Clamp(command.vertexCount, 0, vertices.Length - start);
        return vertices.Slice(start, count);
    }

    private TextureRegion RegionOf(in DrawCommand command) =>
        command.sprite == null ? TextureRegion.Whole(batch.whitePixel) : textures.Get(command.sprite);

    /// <summary>
    /// The unit square through the command's matrix, (0, 1) being the image's top-left, cut down to the
    /// part of the texture that has ink; a sprite with none draws nothing.
    /// </summary>
    private void AddUnitQuad(in DrawCommand command, in TextureRegion region, XnaColor colour)
    {
        var ink = region.ink;
        // u runs with unit x; v runs down while unit y runs up.
        float du = command.uvMax.X - command.uvMin.X;
        float dv = command.uvMax.Y - command.uvMin.Y;
        float x0 = 0, x1 = 1, y0 = 0, y1 = 1;
        // A zero or mirrored span keeps the whole side, 0 to 1; the uv mapping below still holds
        // for it.
        if (du > 0)
        {
            x0 = Math.Max(0, (ink.u0 - command.uvMin.X) / du);
            x1 = Math.Min(1, (ink.u1 - command.uvMin.X) / du);
        }
        // The ends swap because v runs down: with uv 0 to 1 and ink v from 0.1 to 0.6, y0 is 0.4
        // and y1 is 0.9.
        if (dv > 0)
        {
            y0 = Math.Max(0, (command.uvMax.Y - ink.v1) / dv);
            y1 = Math.Min(1, (command.uvMax.Y - ink.v0) / dv);
        }
        if (ink.isEmpty || x1 <= x0 || y1 <= y0)
        {
            return;
        }
        var m = command.matrix;
        // The uvs are taken at the same fractions as the cut corners, so trimming neither shifts
        // nor stretches the image: y1 of 0.9 maps back to v 0.1, the ink's top.
        batch.AddQuad(
            region.texture,
            Vector2.Transform(new Vector2(x0, y1), m),
            Vector2.Transform(new Vector2(x1, y1), m),
            Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m),
            region.Map(command.uvMin.X + x0 * du, command.uvMax.Y - y1 * dv),
            region.Map(command.uvMin.X + x1 * du, command.uvMax.Y - y0 * dv),
            colour);
    }

    /// <summary>Rasterises the glyphs of the commands' new text before anything of the frame is drawn.</summary>
    public void PrepareText(ReadOnlySpan<DrawCommand> commands, float windowScale)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.kind == DrawCommandKind.Text && command.text != null)
            {
                float pixelsPerUnit = TextPixelsPerUnit(command, windowScale);
                if (pixelsPerUnit > 0)
                {
                    // This product must stay the one PaintText passes to Draw, or the size
                    // prepared is not the size drawn.
                    text.Prepare(command.text, command.fontSize * pixelsPerUnit);
                }
            }
        }
    }

    // The rect's own scale on the canvas (a scaled parent makes bigger text), then the window's; 0 when nothing shows.
    private static float TextPixelsPerUnit(in DrawCommand command, float windowScale)
    {
        // Requiring a positive rect also guards the divisions by its size, here and in PaintText.
        if (string.IsNullOrEmpty(command.text) || command.rectSize.X <= 0 || command.rectSize.Y <= 0)
        {
            return 0;
        }
        // The determinant is the area the unit square covers on the canvas; its magnitude is used
        // because a mirrored matrix makes it negative. A 100 by 50 rect drawn at 200 by 100 gives
        // sqrt(20000 / 5000) = 2, and a window scale of 1.5 makes that 3.
        float rectScale = MathF.Sqrt(MathF.Abs(command.matrix.GetDeterminant()) / (command.rectSize.X * command.rectSize.Y));
        return rectScale * windowScale;
    }

    private void PaintText(in DrawCommand command, Matrix3x2 canvasToWindow, float windowScale)
    {
        float pixelsPerUnit = TextPixelsPerUnit(command, windowScale);
        if (pixelsPerUnit <= 0 || command.text is not { } content)
        {
            return;
        }
        var m = command.matrix;
        // Text pixels (y down from the rect's top-left) -> unit square -> canvas -> window.
        var pixelsToUnit = Matrix3x2.CreateScale(1 / (command.rectSize.X * pixelsPerUnit), -1 / (command.rectSize.Y * pixelsPerUnit))
            * Matrix3x2.CreateTranslation(0, 1);
        // The leftmost matrix applies first. For a 100 by 50 rect at 3 pixels per unit, text pixel
        // (300, 150) becomes (1, -1), then (1, 0), the rect's bottom-right corner.
        batch.transform = pixelsToUnit * m * canvasToWindow;
        text.Draw(content, Vector2.Zero, command.rectSize * pixelsPerUnit, command.fontSize * pixelsPerUnit, Premultiply(command.color), Anchor(command.alignment));
    }

    /// <summary>
    /// Fractions across and down the rect, with y down as in text pixels; an alignment not listed
    /// is centred.
    /// </summary>
    private static Vector2 Anchor(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => new(0, 0),
        TextAlignment.UpperCenter => new(0.5f, 0),
        TextAlignment.UpperRight => new(1, 0),
        TextAlignment.MiddleLeft => new(0, 0.5f),
        TextAlignment.MiddleRight => new(1, 0.5f),
        TextAlignment.LowerLeft => new(0, 1),
        TextAlignment.LowerCenter => new(0.5f, 1),
        TextAlignment.LowerRight => new(1, 1),
        _ => new(0.5f, 0.5f),
    };
}
