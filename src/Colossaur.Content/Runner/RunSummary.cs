using System.Globalization;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The game-over screen's line of the run's figures, written when the screen opens.</summary>
public sealed class RunSummary : Component
{
    public GameMaster? master;
    public Label? text;

    protected override void OnEnable()
    {
        if (master == null || text == null)
        {
            return;
        }
        text.text = string.Create(CultureInfo.InvariantCulture,
            $"Score {master.score:0}   ·   {MathF.Floor(MathF.Max(0, master.distanceRan)):0} m\nCredits +{master.credits}   ·   Kills {master.totalKills}   ·   {FloatToTimeString.Convert(master.gameTime)}");
    }
}
