using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>The ability name of each slot's skill, the same for every fighter: clip events and the catalogue name skills by it.</summary>
internal static class SkillNames
{
    private static readonly string[] names = ["punch1", "punch2", "uppercut", "slam", "ultimate", "air_attack", "air_slam"];

    public static string Of(SkillSlot slot) => names[(int)slot];
}
