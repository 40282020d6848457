using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Turns a boss's hit points into the stages of its fight: each hit that takes it to or below the next phase's
/// share of its maximum hands that phase's skills to its brain, so its attack pattern changes as it weakens. A
/// blow that crosses several thresholds lands in the last one crossed. The first phase holds from the start, and
/// a reused boss begins there again. It also announces the boss to the run's boss bar while it lives.
/// </summary>
public sealed class BossPhases : Component, IFrameUpdate, IPoolable
{
    public UnitBase? user;
    public EnemyMechAI? brain;
    public Movement? movement;
    /// <summary>In falling order of <see cref="BossPhase.hpFraction"/>; the first is the opening phase.</summary>
    public List<BossPhase> phases = new();
    /// <summary>Raised with the new phase's index each time the fight moves on.</summary>
    public NumberParamEvent OnPhaseChange = new();
    /// <summary>Optional: sounded each time the fight moves on.</summary>
    public AudioClip? phaseSound;
    public AudioSource? soundPlayer;
    private bool announced;

    public int phase { get; private set; }

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        brain ??= GetComponent<EnemyMechAI>();
        movement ??= GetComponent<Movement>();
        if (user == null)
        {
            Log.Warning("BossPhases not attached to unit!");
            return;
        }
        user.OnTakeDamage.AddListener(CheckPhase);
        Apply(0);
    }

    public void OnUpdate()
    {
        if (!announced && user != null && !user.isDead)
        {
            announced = true;
            BossBar.instance?.Track(this);
        }
    }

    private void CheckPhase(Damage damage)
    {
        int reached = phase;
        float share = user!.maxHp > 0 ? user.hp / user.maxHp : 0;
        while (reached + 1 < phases.Count && share <= phases[reached + 1].hpFraction)
        {
            reached++;
        }
        if (reached != phase)
        {
            Apply(reached);
            if (phaseSound != null)
            {
                soundPlayer?.PlayOneShot(phaseSound);
            }
            OnPhaseChange.Raise(reached);
        }
    }

    private void Apply(int index)
    {
        phase = index;
        if (index >= phases.Count)
        {
            return;
        }
        var next = phases[index];
        brain?.Equip(next.primary, next.secondary, next.ultimate, next.longAttack);
        if (movement != null && next.maxSpeed > 0)
        {
            movement.maxSpd = next.maxSpeed;
        }
    }

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        announced = false;
        Apply(0);
    }
}
