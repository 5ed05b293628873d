using System.Numerics;

namespace Tarrowdeep.Engine.Input;

/// <summary>Read-only view of this frame's input for components.</summary>
public static class Input
{
    private static InputState s_state = new();

    public static InputState State => s_state;

    public static int PointerCount => s_state.PointerCount;

    public static Pointer GetPointer(int index) => s_state.GetPointer(index);

    public static bool TryGetPrimaryPointer(out Pointer pointer) => s_state.TryGetPrimary(out pointer);

    /// <summary>Where the mouse or the last finger is, pressed or not.</summary>
    public static Vector2 PointerPosition => s_state.PointerPosition;

    public static bool GetKey(Key key) => s_state.GetKey(key);

    public static bool GetKeyDown(Key key) => s_state.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => s_state.GetKeyUp(key);

    /// <summary>Keyboard or gamepad movement, length at most 1.</summary>
    public static Vector2 Joystick => s_state.Joystick;

    public static Vector2 LookDelta => s_state.LookDelta;

    public static Vector2 ScreenSize => s_state.ScreenSize;

    public static bool CursorCaptured => s_state.CursorCaptured;

    /// <summary>What the player last used: keyboard and mouse, a gamepad or touch.</summary>
    public static InputDevice LastDevice => s_state.LastDevice;

    /// <summary>The window lost the focus since the last frame.</summary>
    public static bool FocusLost => s_state.FocusLost;

    internal static void Use(InputState state) => s_state = state;
}
