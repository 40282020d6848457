using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// The ten-stage ladders. Each opponent is the next fighter in the registry wearing a set of its own parts;
/// the sets grow stronger and the AI sharper towards the last stage.
/// </summary>
public static class DuelLadders
{
    private static readonly AILevel[] levels =
    [
        AILevel.Easy, AILevel.Easy, AILevel.Easy,
        AILevel.Medium, AILevel.Medium, AILevel.Medium,
        AILevel.Hard, AILevel.Hard, AILevel.Hard,
        AILevel.Ultra,
    ];

    /// <summary>Opponents from the fourth stage up fill and unleash rage.</summary>
    public const int FirstRagingStage = 3;

    // Per stage, the item of each region (head, body, arms, legs): 0 basic, 1 and 2 the others in authored order.
    private static readonly int[][] outfits =
    [
        [0, 0, 0, 0],
        [1, 0, 0, 0],
        [0, 1, 0, 1],
        [1, 0, 1, 0],
        [2, 1, 0, 0],
        [1, 2, 2, 1],
        [2, 1, 1, 2],
        [1, 2, 1, 1],
        [2, 2, 2, 2],
        [1, 1, 1, 2],
    ];

    /// <summary>Stages (from 0) whose opponent brings its ranged move: the fourth, sixth, ninth and tenth.</summary>
    private static readonly int[] rangedStages = [3, 5, 8, 9];

    /// <summary>The opponents met when fighting with <paramref name="player"/>, index = stage.</summary>
    public static List<OpponentData> For(FighterDefinition player, IReadOnlyList<UpgradeData> catalogue)
    {
        var opponent = FighterRegistry.OpponentOf(player).content;
        var ladder = new List<OpponentData>();
        for (int stage = 0; stage < levels.Length; stage++)
        {
            var outfit = outfits[stage];
            var data = new OpponentData
            {
                headPart = Pick(catalogue, opponent.headSlot, outfit[0]),
                bodyPart = Pick(catalogue, opponent.bodySlot, outfit[1]),
                armsPart = Pick(catalogue, opponent.armsSlot, outfit[2]),
                legsPart = Pick(catalogue, opponent.legsSlot, outfit[3]),
                aiLevel = levels[stage],
                rage = stage >= FirstRagingStage,
            };
            if (Array.IndexOf(rangedStages, stage) >= 0)
            {
                WearRanged(data, opponent, catalogue);
            }
            ladder.Add(data);
        }
        return ladder;
    }

    private static void WearRanged(OpponentData data, FighterContent opponent, IReadOnlyList<UpgradeData> catalogue)
    {
        UpgradeData? item = null;
        foreach (var upgrade in catalogue)
        {
            if (upgrade.upgradeName == opponent.rangedItem)
            {
                item = upgrade;
                break;
            }
        }
        if (item == null)
        {
            return;
        }
        if (opponent.rangedSlot == opponent.headSlot)
        {
            data.headPart = item;
        }
        else if (opponent.rangedSlot == opponent.bodySlot)
        {
            data.bodyPart = item;
        }
        else if (opponent.rangedSlot == opponent.armsSlot)
        {
            data.armsPart = item;
        }
        else
        {
            data.legsPart = item;
        }
    }

    private static UpgradeData? Pick(IReadOnlyList<UpgradeData> catalogue, string slot, int index)
    {
        int seen = 0;
        foreach (var upgrade in catalogue)
        {
            if (upgrade.type == slot && seen++ == index)
            {
                return upgrade;
            }
        }
        return null;
    }
}
