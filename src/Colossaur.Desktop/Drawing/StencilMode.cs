namespace Colossaur.Desktop;

/// <summary>How a batch uses the stencil buffer: masks write it, masked renderers test it.</summary>
internal enum StencilMode
{
    Off,
    WriteMask,
    InsideMask,
    OutsideMask,
}
