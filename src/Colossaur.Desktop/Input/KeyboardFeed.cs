using Colossaur.Platform;
using Microsoft.Xna.Framework.Input;

namespace Colossaur.Desktop;

/// <summary>Copies the keyboard into the runtime's key state once per frame.</summary>
internal sealed class KeyboardFeed
{
    private static readonly (Keys from, Key to)[] Map = BuildMap();

    private readonly bool[] wentDown = new bool[256];

    /// <summary>
    /// A key that went down since the last feed counts as down for that frame even if it is up again by
    /// then, so a quick tap between two frames still lands.
    /// </summary>
    public void NoteKeyDown(Keys key)
    {
        int k = (int)key;
        if (k >= 0 && k < wentDown.Length)
        {
            wentDown[k] = true;
        }
    }

    /// <summary>Held now, or tapped since the last feed.</summary>
    public bool IsDown(in KeyboardState keyboard, Keys key) =>
        keyboard.IsKeyDown(key) || ((int)key < wentDown.Length && wentDown[(int)key]);

    public void Feed(in KeyboardState keyboard, InputState input)
    {
        for (int i = 0; i < Map.Length; i++)
        {
            input.SetKey(Map[i].to, IsDown(keyboard, Map[i].from));
        }
        Array.Clear(wentDown);
    }

    public void ReleaseAll(InputState input)
    {
        Array.Clear(wentDown);
        for (int i = 0; i < Map.Length; i++)
        {
            input.SetKey(Map[i].to, false);
        }
    }

    private static (Keys, Key)[] BuildMap()
    {
        var map = new List<(Keys, Key)>();
        for (int i = 0; i < 26; i++)
        {
            map.Add((Keys.A + i, Key.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            map.Add((Keys.D0 + i, Key.D0 + i));
        }
        for (int i = 0; i < 12; i++)
        {
            map.Add((Keys.F1 + i, Key.F1 + i));
        }
        map.Add((Keys.Space, Key.Space));
        map.Add((Keys.Enter, Key.Enter));
        map.Add((Keys.Escape, Key.Escape));
        map.Add((Keys.Tab, Key.Tab));
        map.Add((Keys.Back, Key.Backspace));
        map.Add((Keys.Left, Key.Left));
        map.Add((Keys.Right, Key.Right));
        map.Add((Keys.Up, Key.Up));
        map.Add((Keys.Down, Key.Down));
        map.Add((Keys.LeftShift, Key.LeftShift));
        map.Add((Keys.RightShift, Key.RightShift));
        map.Add((Keys.LeftControl, Key.LeftControl));
        map.Add((Keys.RightControl, Key.RightControl));
        map.Add((Keys.LeftAlt, Key.LeftAlt));
        map.Add((Keys.RightAlt, Key.RightAlt));
        return map.ToArray();
    }
}
