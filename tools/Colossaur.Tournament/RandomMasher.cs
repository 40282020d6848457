using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>Every few frames, a random set of the game's keys goes down.</summary>
public sealed class RandomMasher : IBot
{
    private static readonly Key[] keys = [Key.W, Key.S, Key.D, Key.A, Key.Q, Key.O, Key.P, Key.K, Key.L];

    public string name => "random masher";

    public void Drive(InputState input, BotView view)
    {
        if (view.frame % 6 != 0)
        {
            return;
        }
        foreach (var key in keys)
        {
            input.SetKey(key, view.random.NextDouble() < 0.3);
        }
    }
}
