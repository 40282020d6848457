namespace Colossaur.Platform;

/// <summary>
/// The buttons of a standard game controller, plus the left stick's four directions and the two triggers
/// as buttons: the input state turns the stick and triggers into these past their dead zones, so bindings
/// and menus treat every pad input alike.
/// </summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    LeftTrigger, RightTrigger,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    StickUp, StickDown, StickLeft, StickRight,
}
