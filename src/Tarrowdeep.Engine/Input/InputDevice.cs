namespace Tarrowdeep.Engine.Input;

/// <summary>What the player last used, so prompts can name the right buttons.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
    Touch,
}
