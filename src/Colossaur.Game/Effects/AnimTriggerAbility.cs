/*
 * Routes animation clip events to skills. On start it registers two handlers on its own object's
 * animator; each takes the ability name carried by the event, looks it up in the list and calls
 * the skill. The handlers are kept so that the same delegates can be removed on destruction.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Lets clip events use a named skill ("UseAbility") or let it run its next action ("AnimationNextAbility").</summary>
public class AnimTriggerAbility : Component
{
    public List<NamedAbility> abilities = new();
    private Animator? registeredOn;
    private Action<string>? useHandler;
    private Action<string>? nextHandler;

    protected override void OnStart()
    {
        registeredOn = GetComponent<Animator>();
        if (registeredOn == null)
        {
            return;
        }
        useHandler = UseAbility;
        nextHandler = AnimationNextAbility;
        registeredOn.AddEventHandler(nameof(UseAbility), useHandler);
        registeredOn.AddEventHandler(nameof(AnimationNextAbility), nextHandler);
    }

    protected override void OnDestroy()
    {
        // Null when there was no animator or start never ran; otherwise both handlers were set
        // along with it.
        if (registeredOn != null)
        {
            registeredOn.RemoveEventHandler(nameof(UseAbility), useHandler!);
            registeredOn.RemoveEventHandler(nameof(AnimationNextAbility), nextHandler!);
        }
    }

    public void UseAbility(string abilityName) => Find(abilityName)?.Use();

    public void AnimationNextAbility(string abilityName) => Find(abilityName)?.AnimationNext();

    private Skill? Find(string abilityName)
    {
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i].name == abilityName)
            {
                // The first entry with a matching name decides, even if its skill is null; the
                // callers then do nothing.
                return abilities[i].ability;
            }
        }
        return null;
    }
}
