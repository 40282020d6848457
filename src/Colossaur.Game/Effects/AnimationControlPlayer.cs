namespace Colossaur.Game;

/// <summary>The runner player's driver: attacks 1 to 5, horizontal speed smoothed by a fixed step per frame.</summary>
public class AnimationControlPlayer : AnimationControlCharacter
{
    public StatusEffectControl? sc;

    protected override StatusEffectControl? statusSource
    {
        get => sc;
        set => sc = value;
    }

    protected override bool smoothsOverTime => false;
}
