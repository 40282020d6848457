namespace Colossaur.Platform;

public enum DrawCommandKind
{
    /// <summary>A textured quad: the command's unit square through its matrix, sampling uvMin..uvMax.</summary>
    Sprite,

    /// <summary>Add one to the stencil where the mask sprite's alpha exceeds alphaCutoff; draws no colour.</summary>
    MaskBegin,

    /// <summary>Take the same mask's one off the stencil again.</summary>
    MaskEnd,

    /// <summary>A triangle strip of vertexCount vertices from vertexStart (lines, trails).</summary>
    Strip,

    /// <summary>vertexCount / 4 quads from vertexStart, each four vertices: top left, top right, bottom left, bottom right.</summary>
    Quads,

    /// <summary>A triangle list of vertexCount vertices from vertexStart (radial fills).</summary>
    Triangles,

    /// <summary>A label's text laid out in the command's rect.</summary>
    Text,
}
