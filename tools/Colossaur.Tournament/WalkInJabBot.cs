using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>Walks up to the opponent and jabs, with a heavy strike now and then: the plainest plan a new player has.</summary>
public sealed class WalkInJabBot : IBot
{
    public string name => "walk-in-and-jab";

    public void Drive(InputState input, BotView view)
    {
        bool near = view.distance <= 3.4f;
        input.SetKey(Key.D, view.distance > 3f);
        input.SetKey(Key.P, near && view.frame % 40 < 30);
        input.SetKey(Key.O, near && view.frame % 40 >= 30);
    }
}
