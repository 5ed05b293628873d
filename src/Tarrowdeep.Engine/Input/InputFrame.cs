using System.Numerics;

namespace Tarrowdeep.Engine.Input;

/// <summary>
/// Everything a driver queued for one frame: keys pressed, released and held, the pointers, the joystick, the look,
/// the screen and the cursor. A replay stores one per frame and puts it back before the same frame.
/// </summary>
public sealed class InputFrame
{
    public const int MaxPointers = 10;

    internal readonly bool[] KeyDown = new bool[InputState.KeyCount];
    internal readonly bool[] KeyUp = new bool[InputState.KeyCount];
    internal readonly bool[] KeyHeld = new bool[InputState.KeyCount];
    internal readonly PendingPointer[] Pointers = new PendingPointer[MaxPointers];

    public Vector2 Joystick { get; set; }

    public Vector2 Look { get; set; }

    public Vector2 ScreenSize { get; set; }

    public Vector2 PointerPosition { get; set; }

    public bool CursorCaptured { get; set; }

    public bool PointerAtCrosshair { get; set; }

    public bool FocusLost { get; set; }

    public InputDevice LastDevice { get; set; }

    public static int KeyCount => InputState.KeyCount;

    public bool GetKeyDown(int key) => KeyDown[key];

    public bool GetKeyUp(int key) => KeyUp[key];

    public bool GetKeyHeld(int key) => KeyHeld[key];

    public void SetKey(int key, bool down, bool up, bool held)
    {
        KeyDown[key] = down;
        KeyUp[key] = up;
        KeyHeld[key] = held;
    }

    public PendingPointer GetPointer(int slot) => Pointers[slot];

    public void SetPointer(int slot, PendingPointer pointer) => Pointers[slot] = pointer;

    public void CopyTo(InputFrame other)
    {
        Array.Copy(KeyDown, other.KeyDown, KeyDown.Length);
        Array.Copy(KeyUp, other.KeyUp, KeyUp.Length);
        Array.Copy(KeyHeld, other.KeyHeld, KeyHeld.Length);
        Array.Copy(Pointers, other.Pointers, Pointers.Length);
        other.Joystick = Joystick;
        other.Look = Look;
        other.ScreenSize = ScreenSize;
        other.PointerPosition = PointerPosition;
        other.CursorCaptured = CursorCaptured;
        other.PointerAtCrosshair = PointerAtCrosshair;
        other.FocusLost = FocusLost;
        other.LastDevice = LastDevice;
    }

    /// <summary>One pointer slot as queued: its id and place, and whether it is down, went down or came up.</summary>
    public record struct PendingPointer(int Id, Vector2 Position, bool Down, bool Pressed, bool Released)
    {
        public readonly bool InUse => Down || Pressed || Released;
    }
}
