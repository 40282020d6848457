using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// The solid shape of a ground bank: its top from the left edge to <c>length</c>, rising by <c>rise</c>, deep below.
/// The left end starts lower and ramps up to the top, so a bank laid higher than the one before it (after a gap, or
/// after a rise) meets a walker with a slope it can climb rather than a ledge that stops it.
/// </summary>
public static class BankOutline
{
    /// <summary>How far in from the left edge the lead-in ramp reaches the bank's top.</summary>
    public const float LeadLength = 3;
    private const float Depth = 6;

    /// <param name="step">The highest step up the builder can lay onto this bank; the lead-in starts that far below the top.</param>
    public static Vector2[] Points(float length, float rise, float step)
    {
        float bottom = MathF.Min(0, rise) - Depth;
        float leadTop = rise * LeadLength / length;
        return [new(0, -step - 0.1f), new(LeadLength, leadTop), new(length, rise), new(length, bottom), new(0, bottom)];
    }
}
