using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The title put together while start-up painting goes on: its first frame shows only the backdrop and the
/// game's name, and each later frame adds the next part whose art is in (the services, the menu, the fighters).
/// A press that needs the fighters or the rest of the art (a duel's set-up, the upgrades, another scene) is
/// held until that art is in, so no frame waits for the painting.
/// </summary>
public sealed class TitleReadiness : Component, IFrameUpdate
{
    private readonly Queue<(Func<bool> isReady, Action build)> parts = new();
    private Action? held;

    /// <summary>Every part of the title is built.</summary>
    public bool isComplete => parts.Count == 0;

    /// <summary>A press held back while the title's art is still on its way: carried out once it is in.</summary>
    public bool isHolding => held != null;

    /// <summary>A part built once its art is in, after the parts added before it.</summary>
    public void Add(Func<bool> isReady, Action build) => parts.Enqueue((isReady, build));

    /// <summary>Builds every part now: the title of a later visit, or of a runtime with its art all in.</summary>
    public void BuildAll()
    {
        while (parts.TryDequeue(out var part))
        {
            part.build();
        }
    }

    /// <summary>
    /// A press that needs the title's art: carried out at once when it is in, otherwise once it is. While one is
    /// held the title is busy, and further presses are let go.
    /// </summary>
    public Action WhenArtIsIn(Action press) => () =>
    {
        if (held != null)
        {
            return;
        }
        if (isReady)
        {
            press();
        }
        else
        {
            held = press;
        }
    };

    /// <summary>A press that needs no more art, let go while another press is held so the two do not both happen.</summary>
    public Action UnlessHolding(Action press) => () =>
    {
        if (held == null)
        {
            press();
        }
    };

    private bool isReady => isComplete && StartupPainting.IsRestInstalledFor(runtime);

    public void OnUpdate()
    {
        // One part a frame, so no frame builds the whole title.
        if (parts.TryPeek(out var part))
        {
            if (part.isReady())
            {
                parts.Dequeue();
                part.build();
            }
            return;
        }
        if (held != null && isReady)
        {
            var press = held;
            held = null;
            press();
        }
    }
}
