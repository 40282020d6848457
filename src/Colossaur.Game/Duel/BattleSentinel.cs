using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Carries the menu's duel choices into the arena: the two fighter templates, quick duel or ladder, and
/// the ladder stage. It does not keep itself alive; it has to sit on an object that is kept across loads.
/// </summary>
public sealed class BattleSentinel : Component
{
    public const int LastStage = 9;

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static BattleSentinel? instance => ServiceInstance.Current<BattleSentinel>();

    public bool character1Chosen;
    public Template? playerPrefab;
    public Template? enemyPrefab;
    public bool campaignMode;
    public int selectedStage;
    /// <summary>The ladder when fighting with the first character, index = stage.</summary>
    public List<OpponentData> campaignOpponents1 = new();
    public List<OpponentData> campaignOpponents2 = new();
    public bool goToUpgradeMenu;
    /// <summary>Both fighters are the AI's: the left one keeps its brain instead of the player's controls (headless matches).</summary>
    public bool bothSidesAI;

    // Claimed at creation, so that components starting in the same first scene already find the instance.
    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>The opponent of the selected stage on the chosen character's ladder; null (with an error) when the ladder lacks it.</summary>
    public OpponentData? GetOpponent()
    {
        var ladder = character1Chosen ? campaignOpponents1 : campaignOpponents2;
        if (selectedStage < 0 || selectedStage >= ladder.Count)
        {
            Log.Error($"No opponent for ladder stage {selectedStage}");
            return null;
        }
        return ladder[selectedStage];
    }

    /// <summary>After the last stage the ladder starts over.</summary>
    public void NextStage() => selectedStage = selectedStage < LastStage ? selectedStage + 1 : 0;
}
