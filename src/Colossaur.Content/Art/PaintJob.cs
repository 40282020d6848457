using SkiaSharp;

namespace Colossaur.Content;

/// <summary>One sprite to paint: its name, its frame and the recipe that draws it.</summary>
public sealed record PaintJob(string name, PaintFrame frame, Action<SKCanvas> draw);
