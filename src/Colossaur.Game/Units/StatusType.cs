/*
 * Kinds of effect that StatusEffect carries and StatusEffectControl looks for.
 */
namespace Colossaur.Game;

public enum StatusType
{
    Stun = 0,
}
