using System.Numerics;
using Colossaur.Platform;
using Microsoft.Xna.Framework.Input;

namespace Colossaur.Desktop;

/// <summary>
/// Copies one game controller into the runtime's pad state once per frame, through SDL's controller mapping.
/// It keeps to the pad it took while that stays connected, so plugging in a second one changes nothing;
/// when the pad goes, its buttons are let go and the next connected pad, if any, takes over.
/// </summary>
internal sealed class GamepadFeed
{
    private static readonly (Buttons from, PadButton to)[] Map =
    [
        (Buttons.A, PadButton.A),
        (Buttons.B, PadButton.B),
        (Buttons.X, PadButton.X),
        (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder),
        (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start),
        (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.DPadUp),
        (Buttons.DPadDown, PadButton.DPadDown),
        (Buttons.DPadLeft, PadButton.DPadLeft),
        (Buttons.DPadRight, PadButton.DPadRight),
    ];

    private readonly Log log;
    private int padIndex = -1;

    public GamepadFeed(Log log) => this.log = log;

    public void Feed(InputState input)
    {
        var state = padIndex >= 0 ? GamePad.GetState(padIndex) : default;
        if (padIndex < 0 || !state.IsConnected)
        {
            if (padIndex >= 0)
            {
                log.Info($"Game controller {padIndex + 1} disconnected");
                padIndex = -1;
                input.SetPadConnected(false);
            }
            if (!TakeFirstConnected(out state))
            {
                return;
            }
            input.SetPadConnected(true);
        }
        for (int i = 0; i < Map.Length; i++)
        {
            input.SetPadButton(Map[i].to, state.IsButtonDown(Map[i].from));
        }
        var stick = state.ThumbSticks.Left;
        input.SetPadAxes(new Vector2(stick.X, stick.Y), state.Triggers.Left, state.Triggers.Right);
    }

    public void ReleaseAll(InputState input)
    {
        if (input.padConnected)
        {
            input.SetPadConnected(false);
            input.SetPadConnected(true);
        }
    }

    private bool TakeFirstConnected(out GamePadState state)
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            state = GamePad.GetState(i);
            if (state.IsConnected)
            {
                padIndex = i;
                log.Info($"Game controller {i + 1} connected: {GamePad.GetCapabilities(i).DisplayName}");
                return true;
            }
        }
        state = default;
        return false;
    }
}
