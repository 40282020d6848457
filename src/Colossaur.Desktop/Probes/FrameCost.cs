namespace Colossaur.Desktop;

/// <summary>Where one frame's time went on the game's thread, in milliseconds: the game step, drawing, and presenting it.</summary>
internal readonly record struct FrameCost(double step, double draw, double present)
{
    public override string ToString() => $"step {step:F0}, draw {draw:F0}, present {present:F0}";
}
