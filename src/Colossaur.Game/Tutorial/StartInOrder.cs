using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Outfits the shown character before its bars are laid out, so the bars take the outfitted maxima.</summary>
public sealed class StartInOrder : Component
{
    public HeroUpgrader? upgrade;
    public ObjectBarDisplay? hpBar;
    public ObjectBarDisplay? enBar;

    protected override void OnStart()
    {
        upgrade?.Setup();
        hpBar?.Setup();
        enBar?.Setup();
    }
}
