using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Colossaur.Desktop;

/// <summary>
/// A renderer that draws nothing: text run through it only has its glyphs rasterised into the atlas. Adding a
/// glyph uploads to the GPU, which waits for the work already queued, so new text is prepared before a frame draws.
/// </summary>
internal sealed class GlyphPreparer(GraphicsDevice device) : IFontStashRenderer2
{
    public GraphicsDevice GraphicsDevice => device;

    public void DrawQuad(
        Texture2D texture,
        ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight)
    {
    }
}
