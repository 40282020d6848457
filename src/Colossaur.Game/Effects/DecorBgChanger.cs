using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Dresses lists of backdrop and ground renderers and starts the music, when it starts, for one area: the current
/// campaign area, or with <see cref="random"/> one drawn at random (menus and decoration), the same for all three.
/// </summary>
public sealed class DecorBgChanger : Component
{
    public const string NoCampaignWarning = "DecorBgChanger found no campaign service; the decoration is left as it is";

    public List<SpriteRenderer> backgrounds = new();
    public List<SpriteRenderer> grounds = new();
    public AudioSource? bgm;
    public bool main = true;
    public bool random;

    /// <summary>The area this changer dressed for once it has started.</summary>
    public Area area { get; private set; }

    protected override void OnStart()
    {
        var campaign = CampaignSentinel.instance;
        if (campaign == null)
        {
            Log.Warning(NoCampaignWarning);
            return;
        }
        area = random ? (Area)Random.Range(0, 3) : campaign.currentArea;
        foreach (var renderer in backgrounds)
        {
            renderer.sprite = campaign.GetBackgroundSprite(area);
        }
        foreach (var renderer in grounds)
        {
            renderer.sprite = campaign.GetGroundSprite(area);
        }
        if (bgm != null)
        {
            bgm.clip = campaign.GetBackgroundMusic(area, main);
            if (bgm.clip != null)
            {
                bgm.Play();
            }
        }
    }
}
