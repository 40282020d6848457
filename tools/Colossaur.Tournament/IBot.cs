using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>A scripted player: each frame it sets the keys it would press, as a person at the keyboard would.</summary>
public interface IBot
{
    string name { get; }

    void Drive(InputState input, BotView view);
}
