namespace Colossaur.Content;

/// <summary>
/// The playable fighters, in the order of the menu, the save's ladders ("campaign1", "campaign2") and the
/// default duel. A new fighter is its own folder and one line here.
/// </summary>
public static class FighterRegistry
{
    public static readonly IReadOnlyList<FighterDefinition> all =
    [
        GorgoFighter.definition,
        RexFighter.definition,
    ];

    /// <summary>The fighter of that name, or null.</summary>
    public static FighterDefinition? Find(string name)
    {
        foreach (var fighter in all)
        {
            if (fighter.name == name)
            {
                return fighter;
            }
        }
        return null;
    }

    /// <summary>The fighter met on <paramref name="player"/>'s ladder: the next one in the registry.</summary>
    public static FighterDefinition OpponentOf(FighterDefinition player)
    {
        int index = IndexOf(player);
        return all[(index + 1) % all.Count];
    }

    public static int IndexOf(FighterDefinition fighter)
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] == fighter)
            {
                return i;
            }
        }
        return -1;
    }
}
