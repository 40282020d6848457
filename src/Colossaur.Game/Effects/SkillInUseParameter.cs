using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Keeps an animator bool set while a skill is in use, for held moves (a beam) whose pose lasts as long as the skill.</summary>
public sealed class SkillInUseParameter : Component, IFrameUpdate
{
    public Animator? anim;
    public Skill? skill;
    public string parameter = "";

    protected override void OnStart() => anim ??= GetComponent<Animator>();

    public void OnUpdate()
    {
        if (anim != null && skill != null)
        {
            anim.SetBool(parameter, skill.inUse);
        }
    }
}
