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
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3 / 2;

    private readonly GraphicsDevice device;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private readonly BasicEffect effect;
    private readonly AlphaTestEffect maskEffect;
    private readonly DepthStencilState writeMask;
    private readonly DepthStencilState insideMask;
    private readonly DepthStencilState outsideMask;
    private readonly BlendState noColour;
    private int vertexCount;
    private int indexCount;
    private Texture2D? texture;
    private StencilMode stencil;
    private bool additive;

    public GpuBatch(GraphicsDevice device)
    {
        this.device = device;
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData(new[] { XnaColor.White });
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 8 };
        writeMask = new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            StencilFunction = CompareFunction.Always,
            StencilPass = StencilOperation.Replace,
            ReferenceStencil = 1,
        };
        insideMask = new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            StencilFunction = CompareFunction.Equal,
            StencilPass = StencilOperation.Keep,
            ReferenceStencil = 1,
        };
        outsideMask = new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            StencilFunction = CompareFunction.NotEqual,
            StencilPass = StencilOperation.Keep,
            ReferenceStencil = 1,
        };
        noColour = new BlendState { ColorWriteChannels = ColorWriteChannels.None };
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>A 1×1 white texture for untextured shapes.</summary>
    public Texture2D whitePixel { get; }

    /// <summary>Applied to every position added; set it between batches of one coordinate space.</summary>
    public System.Numerics.Matrix3x2 transform { get; set; } = System.Numerics.Matrix3x2.Identity;

    public int drawCalls { get; private set; }

    public void BeginFrame() => drawCalls = 0;

    public void SetStencil(StencilMode mode)
    {
        if (mode != stencil)
        {
            Flush();
            stencil = mode;
        }
    }

    public void SetAdditive(bool isAdditive)
    {
        if (isAdditive != additive)
        {
            Flush();
            additive = isAdditive;
        }
    }

    public void ClearStencil()
    {
        Flush();
        device.Clear(ClearOptions.Stencil, XnaColor.Transparent, 0, 0);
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
        Reserve(quadTexture, 4, 6);
        int v = vertexCount;
        Put(v, topLeft, colour, uvTopLeft);
        Put(v + 1, topRight, colour, new XnaVector2(uvBottomRight.X, uvTopLeft.Y));
        Put(v + 2, bottomLeft, colour, new XnaVector2(uvTopLeft.X, uvBottomRight.Y));
        Put(v + 3, bottomRight, colour, uvBottomRight);
        AddQuadIndices(v);
        vertexCount += 4;
    }

    /// <summary>Starts a triangle strip of untextured vertex pairs; add pairs with <see cref="AddStripPair"/>.</summary>
    public void BeginStrip(int pairCount) => Reserve(whitePixel, pairCount * 2, Math.Max(pairCount - 1, 0) * 6);

    /// <summary>One cross-section of a strip: the two edge points and their colour.</summary>
    public void AddStripPair(System.Numerics.Vector2 left, System.Numerics.Vector2 right, XnaColor colour, bool isFirst)
    {
        int v = vertexCount;
        Put(v, left, colour, XnaVector2.Zero);
        Put(v + 1, right, colour, XnaVector2.One);
        if (!isFirst)
        {
            // previous pair at v-2 (left) and v-1 (right)
            int i = indexCount;
            indices[i] = (short)(v - 2);
            indices[i + 1] = (short)(v - 1);
            indices[i + 2] = (short)v;
            indices[i + 3] = (short)(v - 1);
            indices[i + 4] = (short)(v + 1);
            indices[i + 5] = (short)v;
            indexCount += 6;
        }
        vertexCount += 2;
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
        if (indexCount == 0 || texture == null)
        {
            vertexCount = 0;
            indexCount = 0;
            return;
        }
        var viewport = device.Viewport;
        var projection = Matrix.CreateOrthographicOffCenter(viewport.X, viewport.X + viewport.Width, viewport.Y + viewport.Height, viewport.Y, 0, 1);
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        Effect active;
        if (stencil == StencilMode.WriteMask)
        {
            device.BlendState = noColour;
            device.DepthStencilState = writeMask;
            maskEffect.Projection = projection;
            maskEffect.Texture = texture;
            active = maskEffect;
        }
        else
        {
            device.BlendState = additive ? BlendState.Additive : BlendState.AlphaBlend;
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
        foreach (var pass in active.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        drawCalls++;
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        whitePixel.Dispose();
        effect.Dispose();
        maskEffect.Dispose();
        writeMask.Dispose();
        insideMask.Dispose();
        outsideMask.Dispose();
        noColour.Dispose();
    }

    private void Reserve(Texture2D next, int vertexNeed, int indexNeed)
    {
        if (texture != next || vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices)
        {
            Flush();
            texture = next;
        }
    }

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

    private void Put(int index, System.Numerics.Vector2 position, XnaColor colour, XnaVector2 uv)
    {
        var p = System.Numerics.Vector2.Transform(position, transform);
        vertices[index] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), colour, uv);
    }

    private void PutVertex(int index, in VertexPositionColorTexture source)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(source.Position.X, source.Position.Y), transform);
        vertices[index] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), source.Color, source.TextureCoordinate);
    }
}
