namespace Colossaur.Desktop;

/// <summary>How a batch uses the stencil buffer: masks add and remove coverage, masked renderers test it.</summary>
internal enum StencilMode
{
    Off,
    AddMask,
    RemoveMask,
    InsideMask,
    OutsideMask,
}
