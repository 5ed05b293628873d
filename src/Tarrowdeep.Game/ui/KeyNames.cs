/*
 * Turns a key into the short text a player reads, through one switch whose last arm falls back to
 * the enum's own name. KeyBindingsPage.Refresh calls it to fill the labels of the actions' keys.
 */
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>How a key or a pad button is written in prompts and on the bindings page.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit arm needs Digit0 to Digit9 to be consecutive and ascending: Digit7 - Digit0 is 7,
    /// and '0' + 7 gives "7", where the fallback would give "Digit7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "L-Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.PadSouth => "(A)",
        Key.PadEast => "(B)",
        Key.PadWest => "(X)",
        Key.PadNorth => "(Y)",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadStart => "Start",
        Key.PadSelect => "Back",
        Key.PadUp => "D-pad ↑",
        Key.PadDown => "D-pad ↓",
        Key.PadLeft => "D-pad ←",
        Key.PadRight => "D-pad →",
        _ => key.ToString(),
    };
}
