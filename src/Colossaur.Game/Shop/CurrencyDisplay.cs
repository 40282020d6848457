/*
 * Polls the save's currencyD entry each frame, leaving the old text while the label, save or named
 * balance is missing.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Shows a balance of the save data, rewritten only when it changes.</summary>
public sealed class CurrencyDisplay : Component, IFrameUpdate
{
    public Label? text;
    public string currencyName = "credits";
    public string suffix = " credits";

    /// <summary>
    /// Starts at int.MinValue so a first balance of 0 is still written.
    /// </summary>
    private int shown = int.MinValue;

    public void OnUpdate()
    {
        var save = DataSaveSentinel.instance;
        if (text == null || save == null || !save.currencyD.TryGetValue(currencyName, out var balance) || balance.data == shown)
        {
            return;
        }
        shown = balance.data;
        text.text = NumberText.Digits(shown) + suffix;
    }
}
