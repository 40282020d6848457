/*
 * Pairs a name with a character array; both start empty, not null.
 */
namespace Colossaur.Game;

public sealed class CharSetNamedData
{
    public string name = "";
    public char[] data = [];
}
