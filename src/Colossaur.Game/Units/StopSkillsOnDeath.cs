using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Stops every skill on the unit's object and below when it dies, so a wreck does not keep burning a beam.</summary>
public class StopSkillsOnDeath : Component
{
    public UnitBase? target;

    protected override void OnStart()
    {
        target ??= GetComponentInParent<UnitBase>();
        target?.OnDeath.AddListener(Dead);
    }

    private void Dead()
    {
        var skills = sceneObject.GetComponentsInChildren<Skill>();
        for (int i = 0; i < skills.Count; i++)
        {
            skills[i].Stop();
        }
    }
}
