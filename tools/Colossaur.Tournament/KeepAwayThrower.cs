using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>Backs off when the opponent comes close and throws its ranged move from afar; jabs only when cornered.</summary>
public sealed class KeepAwayThrower : IBot
{
    public string name => "keep-away thrower";

    public void Drive(InputState input, BotView view)
    {
        bool close = view.distance < 6;
        input.SetKey(Key.A, close);
        input.SetKey(Key.P, view.distance < 3);
        input.SetKey(Key.K, !close && view.frame % 20 < 10);
    }
}
