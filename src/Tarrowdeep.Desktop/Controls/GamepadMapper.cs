using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// The first gamepad: its buttons as the engine's pad keys, the left stick's flicks as d-pad presses (to move
/// through menus), and the right stick as a look, by the mouse sensitivity and the invert option.
/// </summary>
internal sealed class GamepadMapper
{
    private const int Pad = 0;

    /// <summary>Pixels of look a second with the stick pushed all the way: a brisk mouse.</summary>
    private const float LookSpeed = 600f;

    private const float FlickOn = 0.6f;
    private const float FlickOff = 0.3f;

    private static readonly (GamepadButton Ray, Key Key)[] s_buttons =
    {
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest),
        (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadSelect),
    };

    private Key _flick;

    /// <summary>The pad did something this poll: a button, a stick past its dead zone.</summary>
    public bool Used { get; private set; }

    public bool SouthPressed { get; private set; }

    public bool SouthReleased { get; private set; }

    public bool EastPressed { get; private set; }

    /// <summary>Queues the pad's buttons and flicks; returns the right stick's look for this frame, in pixels.</summary>
    public Vector2 Poll(InputState input, float frameTime)
    {
        Used = false;
        SouthPressed = SouthReleased = EastPressed = false;
        if (!Raylib.IsGamepadAvailable(Pad)) return Vector2.Zero;
        for (var i = 0; i < s_buttons.Length; i++)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, s_buttons[i].Ray))
            {
                input.QueueKeyDown(s_buttons[i].Key);
                Used = true;
                if (s_buttons[i].Key == Key.PadSouth) SouthPressed = true;
                if (s_buttons[i].Key == Key.PadEast) EastPressed = true;
            }

            if (Raylib.IsGamepadButtonReleased(Pad, s_buttons[i].Ray))
            {
                input.QueueKeyUp(s_buttons[i].Key);
                if (s_buttons[i].Key == Key.PadSouth) SouthReleased = true;
            }
        }

        var left = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        Flick(input, left);
        var right = StickDeadZone.Apply(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)));
        if (right != Vector2.Zero || StickDeadZone.Apply(left) != Vector2.Zero) Used = true;
        var look = right * (LookSpeed * frameTime * GameOptions.MouseSensitivity);
        if (GameOptions.InvertLook) look.Y = -look.Y;
        return look;
    }

    /// <summary>A push of the left stick past most of its travel is one d-pad press, until it comes back.</summary>
    private void Flick(InputState input, Vector2 stick)
    {
        var direction = Key.None;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) >= FlickOn)
        {
            direction = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0 ? Key.PadRight : Key.PadLeft) : (stick.Y > 0 ? Key.PadDown : Key.PadUp);
        }
        else if (_flick != Key.None && MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) > FlickOff)
        {
            return;
        }

        if (direction == _flick) return;
        if (_flick != Key.None) input.QueueKeyUp(_flick);
        if (direction != Key.None) input.QueueKeyDown(direction);
        _flick = direction;
    }
}
