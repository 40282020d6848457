/*
 * Pairs a name with one character, initially the null character.
 */
namespace Colossaur.Game;

public sealed class CharNamedData
{
    public string name = "";
    public char data;
}
