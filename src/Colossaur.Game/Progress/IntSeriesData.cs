/*
 * Keeps a list of integers under one name, both initially empty.
 */
namespace Colossaur.Game;

public sealed class IntSeriesData
{
    public string seriesName = "";
    public List<int> numbers = new();
}
