namespace Colossaur.Game;

/// <summary>
/// The seven skill slots of a fighter, in the order of the hero controller's skill list: the value is the
/// skill id <see cref="HeroController.UseSkill(int)"/> takes and the number of the "attackN" trigger less one.
/// </summary>
public enum SkillSlot
{
    Jab = 0,
    Heavy = 1,
    Uppercut = 2,
    Slam = 3,
    Ultimate = 4,
    AirAttack = 5,
    AirSlam = 6,
}
