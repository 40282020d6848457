/*
 * Pairs a flag with a name that starts empty, not null.
 */
namespace Colossaur.Game;

public sealed class BoolNamedData
{
    public string name = "";
    public bool data;
}
