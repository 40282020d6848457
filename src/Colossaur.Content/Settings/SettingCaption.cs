using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps a settings button's caption on the stored value, whoever changed it: the button itself or the
/// window's own fullscreen keys while the screen is open.
/// </summary>
internal sealed class SettingCaption : Component, IFrameUpdate
{
    public Label? label;
    public Func<PlayerSettings, string>? caption;

    private PlayerSettings? shown;

    protected override void OnStart() => Refresh();

    public void OnUpdate() => Refresh();

    /// <summary>Settings are replaced whole on every change, so one reference check per frame is enough.</summary>
    public void Refresh()
    {
        var settings = PlayerSettingsSentinel.For(runtime);
        if (label == null || caption == null || ReferenceEquals(settings, shown))
        {
            return;
        }
        shown = settings;
        label.text = caption(settings);
    }
}
