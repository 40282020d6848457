namespace Colossaur.RunBalance;

/// <summary>The figures of one scripted run.</summary>
internal sealed class RunFigures(int seed, Colossaur.Game.Area area)
{
    public readonly int seed = seed;
    public readonly Colossaur.Game.Area area = area;
    public readonly SizeFigures[] sizes = [new(), new(), new(), new()];
    public readonly SortedDictionary<string, float> damageBySource = new();
    public float diedAt = -1;
    public float distance;
    public int bossesMet;
    public int bossesBeaten;
    /// <summary>Hit points the titan had left when each boss it beat went down, and its hit points when that boss came.</summary>
    public readonly List<(float atStart, float atEnd, float seconds)> bossFights = new();
    public int heals;
    public float healed;
    public float seconds;

    public int topSize
    {
        get
        {
            int top = 0;
            for (int i = 0; i < sizes.Length; i++)
            {
                if (sizes[i].reached)
                {
                    top = i;
                }
            }
            return top;
        }
    }
}
