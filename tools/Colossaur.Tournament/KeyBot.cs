using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>One key, held down all match or mashed (down four frames, up four).</summary>
public sealed class KeyBot : IBot
{
    public readonly Key key;
    private readonly bool mashed;

    public KeyBot(Key key, bool mashed)
    {
        this.key = key;
        this.mashed = mashed;
    }

    public string name => (mashed ? "mash " : "hold ") + key;

    public void Drive(InputState input, BotView view) => input.SetKey(key, !mashed || view.frame % 8 < 4);
}
