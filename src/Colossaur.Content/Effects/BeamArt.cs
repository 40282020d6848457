using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A beam's own painting: the band's flicker frames, each covering <see cref="reach"/> metres of beam, the hot
/// core drawn inside the band, and the splash where it strikes. All of it is tinted by the beam's material.
/// </summary>
public sealed record BeamArt(Sprite[] bands, Sprite core, Sprite hit, float reach);
