using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The player's switches for the fight's feel, kept in the store: on unless set to 0, so a fresh save has both.</summary>
public static class FeelSettings
{
    public const string ScreenShakeKey = "screen_shake";
    public const string HitStopKey = "hit_stop";

    public static bool IsOn(IKeyValueStore store, string key) => store.GetInt(key, 1) != 0;
}
