using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// One thing to draw. World commands are in world units (y up); UI commands in canvas units (y down).
/// For Sprite, MaskBegin, MaskEnd and Text the matrix takes the unit square ((0, 0) bottom left,
/// (1, 1) top right of the image or rect) to the target space, flips and fill cropping included.
/// Colours are straight; premultiply when drawing.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind kind;

    /// <summary>The texture; null means plain white (a solid colour).</summary>
    public Sprite? sprite;

    public Matrix3x2 matrix;

    /// <summary>Texture coordinates (v down) of the unit square's top left and bottom right corners.</summary>
    public Vector2 uvMin;

    public Vector2 uvMax;

    public Color color;

    public SpriteMaskInteraction maskInteraction;

    public BlendMode blendMode;

    /// <summary>Masks: texels at or below this alpha do not count as inside.</summary>
    public float alphaCutoff;

    public int vertexStart;

    public int vertexCount;

    public string? text;

    public float fontSize;

    public TextAlignment alignment;

    /// <summary>Text: the rect's size in canvas units before the matrix's rotation (for wrapping and alignment).</summary>
    public Vector2 rectSize;

    /// <summary>The component that asked for this command.</summary>
    public Component? source;
}
