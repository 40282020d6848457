/*
 * Turns keys and pad buttons into the short texts shown on caps and hints. Both name tables are
 * built once, when the class is first used, and each Of call is then a plain array lookup by the
 * enum's number. ColourOf is separate and gives a tint to go with a pad glyph.
 */
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>How keys and pad buttons are named on screen: short, and as a standard pad prints them.</summary>
public static class ControlGlyphs
{
    private static readonly string[] keyNames = BuildKeyNames();
    private static readonly string[] padNames = BuildPadNames();

    /// <summary>
    /// Key.None gives a dash, not an empty string, so a caller that wants nothing shown for an
    /// unbound command must test for None itself.
    /// </summary>
    public static string Of(Key key) => keyNames[(int)key];

    public static string Of(PadButton button) => padNames[(int)button];

    /// <summary>The face buttons in their usual colours, so the glyph matches the pad in the player's hands.</summary>
    public static Color ColourOf(PadButton button) => button switch
    {
        PadButton.A => Color.FromHex("#7ED957"),
        PadButton.B => Color.FromHex("#FF6B5A"),
        PadButton.X => Color.FromHex("#5AB4FF"),
        PadButton.Y => Color.FromHex("#FFD45A"),
        _ => UiTheme.Cream,
    };

    private static string[] BuildKeyNames()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the number of members and indexed by their values, so the values must stay
        // below that count; a larger one would throw while the class initialises.
        var names = new string[keys.Length];
        foreach (var key in keys)
        {
            // The digit arm needs D0 to D9 to be consecutive: D3 minus D0 is 3, giving "3", where
            // the fallback would give "D3".
            names[(int)key] = key switch
            {
                Key.None => "—",
                >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Key.Left => "←",
                Key.Right => "→",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.LeftShift => "L-Shift",
                Key.RightShift => "R-Shift",
                Key.LeftControl => "L-Ctrl",
                Key.RightControl => "R-Ctrl",
                Key.LeftAlt => "L-Alt",
                Key.RightAlt => "R-Alt",
                _ => key.ToString(),
            };
        }
        return names;
    }

    private static string[] BuildPadNames()
    {
        var buttons = Enum.GetValues<PadButton>();
        var names = new string[buttons.Length];
        foreach (var button in buttons)
        {
            // Buttons without an arm, such as A, B, X and Y, show their enum name, so renaming a
            // member changes the screen text.
            names[(int)button] = button switch
            {
                PadButton.None => "—",
                PadButton.LeftShoulder => "LB",
                PadButton.RightShoulder => "RB",
                PadButton.LeftTrigger => "LT",
                PadButton.RightTrigger => "RT",
                PadButton.DPadUp => "D-pad ↑",
                PadButton.DPadDown => "D-pad ↓",
                PadButton.DPadLeft => "D-pad ←",
                PadButton.DPadRight => "D-pad →",
                PadButton.StickUp => "Stick ↑",
                PadButton.StickDown => "Stick ↓",
                PadButton.StickLeft => "Stick ←",
                PadButton.StickRight => "Stick →",
                _ => button.ToString(),
            };
        }
        return names;
    }
}
