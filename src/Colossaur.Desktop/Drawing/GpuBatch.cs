/*
 * Gathers triangles in two fixed arrays and draws them together when the texture, stencil mode,
 * mask cutoff or blend changes, or when the arrays would overflow. Each adding method calls
 * Reserve, writes transformed vertices from vertexCount on, appends indices that point at them,
 * and then advances the counts. Flush turns the recorded modes into device state, draws and
 * empties the arrays. Whoever adds last must call Flush, and must do so before changing the
 * viewport, which is read only at that moment.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Colossaur.Desktop;

/// <summary>
/// Collects textured, coloured triangles in window pixels and sends them in as few draws as the
/// texture and state changes allow. Positions go through <see cref="transform"/> first, so callers
/// hand in world or canvas coordinates. Colours are premultiplied. Nothing here allocates per frame.
/// </summary>
internal sealed class GpuBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Vertex numbers stay below 8192, so they fit the short indices.
    /// </summary>
    private const int MaxVertices = 8192;
    /// <summary>
    /// Six indices for four vertices is the ratio of a quad, so 2048 quads fill both arrays at the
    /// same time.
    /// </summary>
    private const int MaxIndices = MaxVertices * 3 / 2;

    // A strip piece of n vertices makes n - 2 triangles; both must fit one batch.
    private const int MaxStripPiece = MaxIndices / 3 + 2;

    private readonly GraphicsDevice device;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private readonly BasicEffect effect;
    private readonly AlphaTestEffect maskEffect;
    private readonly DepthStencilState addMask;
    private readonly DepthStencilState removeMask;
    private readonly DepthStencilState insideMask;
    private readonly DepthStencilState outsideMask;
    private readonly BlendState noColour;
    private readonly BlendState additiveBlend;
    private int vertexCount;
    private int indexCount;
    /// <summary>
    /// The texture of the queued triangles. It stays set after a flush, so more work with the same
    /// texture goes on without another one.
    /// </summary>
    private Texture2D? texture;
    private StencilMode stencil;
    private BatchBlend blend;
    private int maskAlphaCutoff;

    public GpuBatch(GraphicsDevice device)
    {
        this.device = device;
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData(new[] { XnaColor.White });
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // The reference alpha given here is replaced by maskAlphaCutoff whenever a mask is
        // flushed.
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 8 };
        // Masks count rather than mark: where two overlap the stencil holds 2, so removing one
        // leaves 1 and the pixel is still inside.
        addMask = MaskWrite(StencilOperation.Increment);
        removeMask = MaskWrite(StencilOperation.Decrement);
        // The test is "reference <compare> stored": inside means 1 <= stored, outside means 0 == stored.
        insideMask = MaskTest(CompareFunction.LessEqual, 1);
        outsideMask = MaskTest(CompareFunction.Equal, 0);
        // Mask shapes change only the stencil and leave the picture as it is.
        noColour = new BlendState { ColorWriteChannels = ColorWriteChannels.None };
        // The source factor is One because premultiplied colours already carry their alpha. The
        // target's own alpha is kept.
        additiveBlend = new BlendState
        {
            ColorSourceBlend = Blend.One,
            ColorDestinationBlend = Blend.One,
            AlphaSourceBlend = Blend.Zero,
            AlphaDestinationBlend = Blend.One,
        };
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>A 1×1 white texture for untextured shapes.</summary>
    public Texture2D whitePixel { get; }

    /// <summary>Applied to every position added; set it between batches of one coordinate space.</summary>
    public System.Numerics.Matrix3x2 transform { get; set; } = System.Numerics.Matrix3x2.Identity;

    /// <summary>
    /// Flushes since BeginFrame that sent triangles; empty ones do not count.
    /// </summary>
    public int drawCalls { get; private set; }

    public void BeginFrame() => drawCalls = 0;

    /// <summary>Drops what is queued and returns to the default state, after a frame that failed half way.</summary>
    public void Reset()
    {
        // The fields are set directly because SetStencil and SetBlend would flush, and so draw the
        // leftovers of the failed frame.
        vertexCount = 0;
        indexCount = 0;
        texture = null;
        stencil = StencilMode.Off;
        blend = BatchBlend.Alpha;
    }

    public void SetStencil(StencilMode mode)
    {
        if (mode != stencil)
        {
            // Flush reads the current mode, so the queued triangles must go out before the field
            // changes. SetMaskCutoff and SetBlend keep the same order.
            Flush();
            stencil = mode;
        }
    }

    /// <summary>Mask texels at or below this alpha (0..1) leave the stencil alone.</summary>
    public void SetMaskCutoff(float alphaCutoff)
    {
        // The test passes alphas greater than the reference, so the cap of 254 lets fully opaque
        // texels through even at a cutoff of 1. A cutoff of 0.5 becomes 128, and alpha 129 is the
        // lowest that marks.
        int reference = Math.Clamp((int)MathF.Round(alphaCutoff * 255), 0, 254);
        if (reference != maskAlphaCutoff)
        {
            Flush();
            maskAlphaCutoff = reference;
        }
    }

    public void SetBlend(BatchBlend mode)
    {
        if (mode != blend)
        {
            Flush();
            blend = mode;
        }
    }

    /// <summary>A quad given by its corners in the current space, in order top-left, top-right, bottom-left, bottom-right.</summary>
    public void AddQuad(
        Texture2D quadTexture,
        System.Numerics.Vector2 topLeft,
        System.Numerics.Vector2 topRight,
        System.Numerics.Vector2 bottomLeft,
        System.Numerics.Vector2 bottomRight,
        XnaVector2 uvTopLeft,
        XnaVector2 uvBottomRight,
        XnaColor colour)
    {
        // Reserve must come before vertexCount is read, since it may flush and set the count back
        // to 0.
        Reserve(quadTexture, 4, 6);
        int v = vertexCount;
        Put(v, topLeft, colour, uvTopLeft);
        Put(v + 1, topRight, colour, new XnaVector2(uvBottomRight.X, uvTopLeft.Y));
        Put(v + 2, bottomLeft, colour, new XnaVector2(uvTopLeft.X, uvBottomRight.Y));
        Put(v + 3, bottomRight, colour, uvBottomRight);
        AddQuadIndices(v);
        vertexCount += 4;
    }

    /// <summary>A triangle strip (each vertex with the two before it makes a triangle); long strips go in pieces.</summary>
    public void AddStrip(TextureRegion region, ReadOnlySpan<Colossaur.Platform.DrawVertex> strip)
    {
        // A strip of 5000 vertices goes as 4098 and then 904, the second piece starting at vertex
        // 4096. That makes 4096 + 902 = 4998 triangles, the same as one unbroken strip. Fewer than
        // three vertices draw nothing.
        int start = 0;
        while (strip.Length - start >= 3)
        {
            int count = Math.Min(strip.Length - start, MaxStripPiece);
            Reserve(region.texture, count, (count - 2) * 3);
            int v = vertexCount;
            for (int k = 0; k < count; k++)
            {
                Put(v + k, strip[start + k], region);
            }
            // The winding alternates from one triangle to the next, which does no harm because
            // Flush turns culling off.
            for (int k = 0; k < count - 2; k++)
            {
                indices[indexCount++] = (short)(v + k);
                indices[indexCount++] = (short)(v + k + 1);
                indices[indexCount++] = (short)(v + k + 2);
            }
            vertexCount += count;
            // The next piece repeats the last two vertices so no triangle goes missing.
            start += count - 2;
            if (start + 2 >= strip.Length)
            {
                break;
            }
        }
    }

    /// <summary>Groups of four vertices, each top-left, top-right, bottom-left, bottom-right.</summary>
    public void AddQuads(TextureRegion region, ReadOnlySpan<Colossaur.Platform.DrawVertex> quads)
    {
        // One to three vertices left over at the end are ignored: 10 vertices make two quads.
        // Reserving per quad lets a long list split only between quads.
        for (int q = 0; q + 3 < quads.Length; q += 4)
        {
            Reserve(region.texture, 4, 6);
            int v = vertexCount;
            for (int k = 0; k < 4; k++)
            {
                Put(v + k, quads[q + k], region);
            }
            AddQuadIndices(v);
            vertexCount += 4;
        }
    }

    /// <summary>A plain triangle list.</summary>
    public void AddTriangles(TextureRegion region, ReadOnlySpan<Colossaur.Platform.DrawVertex> triangles)
    {
        // An incomplete last triangle is dropped, so 7 vertices make two triangles.
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            Reserve(region.texture, 3, 3);
            int v = vertexCount;
            for (int k = 0; k < 3; k++)
            {
                Put(v + k, triangles[t + k], region);
                indices[indexCount++] = (short)(v + k);
            }
            vertexCount += 3;
        }
    }

    /// <summary>FontStashSharp hands glyph quads here, in the current space.</summary>
    public void DrawQuad(
        Texture2D glyphTexture,
        ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight)
    {
        Reserve(glyphTexture, 4, 6);
        int v = vertexCount;
        PutVertex(v, topLeft);
        PutVertex(v + 1, topRight);
        PutVertex(v + 2, bottomLeft);
        PutVertex(v + 3, bottomRight);
        AddQuadIndices(v);
        vertexCount += 4;
    }

    public void Flush()
    {
        // With nothing queued no device state is touched, so the setters and Reserve can call this
        // freely.
        if (indexCount == 0 || texture == null)
        {
            vertexCount = 0;
            indexCount = 0;
            return;
        }
        var viewport = device.Viewport;
        // Maps window pixels with y down to clip space. The viewport's offset is included, so with
        // X at 100 and a width of 800, x = 100 lands on the left edge and x = 900 on the right.
        var projection = Matrix.CreateOrthographicOffCenter(viewport.X, viewport.X + viewport.Width, viewport.Y + viewport.Height, viewport.Y, 0, 1);
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        Effect active;
        // While a mask is written the blend mode has no effect, as colour writes are off. The
        // alpha-test effect discards texels at or below the cutoff, which is what gives a mask its
        // sprite's outline.
        if (stencil is StencilMode.AddMask or StencilMode.RemoveMask)
        {
            device.BlendState = noColour;
            device.DepthStencilState = stencil == StencilMode.AddMask ? addMask : removeMask;
            maskEffect.ReferenceAlpha = maskAlphaCutoff;
            maskEffect.Projection = projection;
            maskEffect.Texture = texture;
            active = maskEffect;
        }
        else
        {
            device.BlendState = blend switch
            {
                BatchBlend.Additive => additiveBlend,
                BatchBlend.Opaque => BlendState.Opaque,
                _ => BlendState.AlphaBlend,
            };
            device.DepthStencilState = stencil switch
            {
                StencilMode.InsideMask => insideMask,
                StencilMode.OutsideMask => outsideMask,
                _ => DepthStencilState.None,
            };
            effect.Projection = projection;
            effect.Texture = texture;
            active = effect;
        }
        // Uploads (glyphs, sprites) bind their texture behind MonoGame's back; make the effect bind again.
        device.Textures[0] = null;
        foreach (var pass in active.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        drawCalls++;
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>
    /// Releases only what the constructor created; the device and the textures handed to the adding
    /// methods belong to others.
    /// </summary>
    public void Dispose()
    {
        whitePixel.Dispose();
        effect.Dispose();
        maskEffect.Dispose();
        addMask.Dispose();
        removeMask.Dispose();
        insideMask.Dispose();
        outsideMask.Dispose();
        noColour.Dispose();
        additiveBlend.Dispose();
    }

    /// <summary>
    /// The stencil comparison passes everywhere and depth is off, so the operation runs for every
    /// pixel the alpha test did not discard.
    /// </summary>
    private static DepthStencilState MaskWrite(StencilOperation operation) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = operation,
    };

    /// <summary>
    /// Keep means that drawing against a mask does not alter its count, so any number of shapes can
    /// test the same mask.
    /// </summary>
    private static DepthStencilState MaskTest(CompareFunction compare, int reference) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = compare,
        ReferenceStencil = reference,
        StencilPass = StencilOperation.Keep,
    };

    /// <summary>
    /// Makes room for one piece of geometry, which must itself fit the empty arrays. With 8190
    /// vertices queued a quad would need 8194, so the queue is flushed first. The caller must then
    /// write and count no more than it asked for.
    /// </summary>
    private void Reserve(Texture2D next, int vertexNeed, int indexNeed)
    {
        if (texture != next || vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices)
        {
            Flush();
            texture = next;
        }
    }

    /// <summary>
    /// Splits the quad along its top-right to bottom-left diagonal: for v = 4 the triangles are 4,
    /// 5, 6 and 5, 7, 6. The caller advances vertexCount itself.
    /// </summary>
    private void AddQuadIndices(int v)
    {
        int i = indexCount;
        indices[i] = (short)v;
        indices[i + 1] = (short)(v + 1);
        indices[i + 2] = (short)(v + 2);
        indices[i + 3] = (short)(v + 1);
        indices[i + 4] = (short)(v + 3);
        indices[i + 5] = (short)(v + 2);
        indexCount += 6;
    }

    /// <summary>
    /// Transforming here rather than in the effect lets shapes with different matrices share one
    /// draw.
    /// </summary>
    private void Put(int index, System.Numerics.Vector2 position, XnaColor colour, XnaVector2 uv)
    {
        var p = System.Numerics.Vector2.Transform(position, transform);
        vertices[index] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), colour, uv);
    }

    /// <summary>
    /// Platform vertices carry straight colours and uvs relative to the region, so both are
    /// converted here.
    /// </summary>
    private void Put(int index, in Colossaur.Platform.DrawVertex source, in TextureRegion region)
    {
        var p = System.Numerics.Vector2.Transform(source.position, transform);
        var c = source.color.Premultiplied();
        vertices[index] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), new XnaColor(c.r, c.g, c.b, c.a), region.Map(source.uv.X, source.uv.Y));
    }

    /// <summary>
    /// Colour and uv are copied as they come, so glyph vertices must already be premultiplied and
    /// use the coordinates of the whole texture. Their z is dropped.
    /// </summary>
    private void PutVertex(int index, in VertexPositionColorTexture source)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(source.Position.X, source.Position.Y), transform);
        vertices[index] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), source.Color, source.TextureCoordinate);
    }
}
