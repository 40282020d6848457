namespace Colossaur.Tournament;

/// <summary>What a bot may look at before it presses keys: the frame count, the gap to the opponent and its own dice.</summary>
public sealed class BotView
{
    public BotView(int seed) => random = new Random(seed);

    public int frame;
    public float distance;
    public readonly Random random;
}
