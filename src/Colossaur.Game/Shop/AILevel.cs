/*
 * Picks the chances HeroUpgrader.ApplyAILevel gives a FighterAI; Ultra falls to its default arm.
 */
namespace Colossaur.Game;

public enum AILevel
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Ultra = 3,
}
