using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Fires one animator trigger each time a skill is used, for bodies whose moves outnumber the drivers' attack slots.</summary>
public class AnimTriggerOnUse : Component
{
    public Skill? skill;
    public Animator? anim;
    public string trigger = AnimParams.attack1;

    protected override void OnStart()
    {
        anim ??= GetComponentInParent<Animator>();
        skill?.OnUse.AddListener(Fire);
    }

    private void Fire() => anim?.SetTrigger(trigger);
}
