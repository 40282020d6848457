namespace Colossaur.Game;

/// <summary>
/// One stage of a boss fight: from the moment the boss's hit points fall to <see cref="hpFraction"/> of its
/// maximum, its brain fights with these skills (any may be absent) and its walk tops out at <see cref="maxSpeed"/>.
/// </summary>
public sealed class BossPhase
{
    public float hpFraction = 1;
    public Skill? primary;
    public Skill? secondary;
    public Skill? ultimate;
    public Skill? longAttack;
    public float maxSpeed;
}
