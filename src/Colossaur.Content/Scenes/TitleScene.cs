using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The opening screen: the game's name, a painted creature and a button.</summary>
public static class TitleScene
{
    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("Title");
    }
}
