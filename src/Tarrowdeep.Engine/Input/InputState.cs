using System.Numerics;
using static Tarrowdeep.Engine.Core.VectorMath;

namespace Tarrowdeep.Engine.Input;

/// <summary>
/// The input of one frame. Drivers (the desktop backend, tests) queue raw events between frames;
/// the host applies them at the start of the next frame. A press and a release that arrive between the same two
/// frames (a touchpad tap, a quick click) reach the game as a whole click over two frames: the press in the first,
/// the release in the next, so every reader sees a pointer that was down. Values that are not finite numbers
/// (NaN, infinity) are dropped here, at the engine's edge, so nothing behind it ever has to check.
/// </summary>
public sealed class InputState
{
    private const int MaxPointers = 10;
    /// <summary>One slot per <see cref="Key"/>, so that a key added to the enum has its own.</summary>
    internal static int KeyCount { get; } = (int)Enum.GetValues<Key>().Max() + 1;

    private readonly Pointer[] _pointers = new Pointer[MaxPointers];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _pendingHeld = new bool[KeyCount];
    private readonly bool[] _pendingDown = new bool[KeyCount];
    private readonly bool[] _pendingUp = new bool[KeyCount];
    private readonly Pointer[] _pendingPointers = new Pointer[MaxPointers];
    private readonly bool[] _pendingPointerDown = new bool[MaxPointers];
    private readonly bool[] _pendingPointerPressed = new bool[MaxPointers];
    private readonly bool[] _pendingPointerReleased = new bool[MaxPointers];
    private int _pointerCount;
    private Vector2 _pendingLook;
    private int _primaryId = -1;
    private bool _pendingFocusLost;

    /// <summary>The pointer id the desktop gives the mouse; every other id is a finger.</summary>
    public const int MousePointerId = 0;

    public int PointerCount => _pointerCount;

    /// <summary>A finger has touched the screen in this run: the controls only a finger needs may show.</summary>
    public bool TouchSeen { get; private set; }

    public Vector2 Joystick { get; private set; }

    /// <summary>Mouse motion while the cursor is captured, in pixels, since the last frame.</summary>
    public Vector2 LookDelta { get; private set; }

    public Vector2 ScreenSize { get; private set; } = new(1920, 1080);

    public bool CursorCaptured { get; set; }

    /// <summary>
    /// A panel that takes clicks is over the game: the look stops (no look delta reaches the game) and the
    /// desktop frees the cursor. Kept by the scene's UI.
    /// </summary>
    public bool ModalPanelOpen { get; internal set; }

    /// <summary>True when the primary pointer is a mouse cursor held at the screen's centre.</summary>
    public bool PointerAtCrosshair { get; set; }

    /// <summary>
    /// Valid below PointerCount; entries past it may hold leftovers of pointers already removed.
    /// </summary>
    public Pointer GetPointer(int index) => _pointers[index];

    /// <summary>The primary pointer: the mouse, or the first finger down. False when no pointer is down or ending.</summary>
    public bool TryGetPrimary(out Pointer pointer)
    {
        for (var i = 0; i < _pointerCount; i++)
        {
            if (_pointers[i].Id == _primaryId)
            {
                pointer = _pointers[i];
                return true;
            }
        }

        pointer = default;
        return false;
    }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>What the player last used; the driver sets it as input arrives.</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>The window lost the keyboard focus since the last frame (the game pauses).</summary>
    public bool FocusLost { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _down[(int)key];

    public bool GetKeyUp(Key key) => _up[(int)key];

    // Driver side: queue events for the next frame.

    public void QueueKeyDown(Key key)
    {
        // Only a change from up to down counts, so repeated key-down events for a held key do not
        // report a new press. A down and an up before the same frame give GetKeyDown and GetKeyUp
        // true but GetKey false.
        if (!_pendingHeld[(int)key]) _pendingDown[(int)key] = true;
        _pendingHeld[(int)key] = true;
    }

    public void QueueKeyUp(Key key)
    {
        if (_pendingHeld[(int)key]) _pendingUp[(int)key] = true;
        _pendingHeld[(int)key] = false;
    }

    public void QueuePointerDown(int id, Vector2 position)
    {
        if (!IsFinite(position)) return;
        var slot = PendingSlot(id);
        if (slot < 0) return;
        TouchSeen |= id != MousePointerId;
        _pendingPointers[slot].Id = id;
        _pendingPointers[slot].Position = position;
        _pendingPointerDown[slot] = true;
        _pendingPointerPressed[slot] = true;
        PointerPosition = position;
    }

    public void QueuePointerMove(int id, Vector2 position)
    {
        if (!IsFinite(position)) return;
        var slot = PendingSlot(id);
        if (slot < 0) return;
        _pendingPointers[slot].Id = id;
        _pendingPointers[slot].Position = position;
        PointerPosition = position;
    }

    public void QueuePointerUp(int id, Vector2 position)
    {
        var slot = PendingSlot(id);
        if (slot < 0) return;
        _pendingPointers[slot].Id = id;
        // A release still ends the pointer; a position that is no number keeps the last good one.
        if (IsFinite(position)) _pendingPointers[slot].Position = position;
        if (_pendingPointerDown[slot]) _pendingPointerReleased[slot] = true;
        _pendingPointerDown[slot] = false;
    }

    public void SetJoystick(Vector2 value)
    {
        if (!IsFinite(value)) return;
        Joystick = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }

    public void AddLookDelta(Vector2 delta)
    {
        if (IsFinite(delta)) _pendingLook += delta;
    }

    public void QueueFocusLost() => _pendingFocusLost = true;

    public void SetScreenSize(Vector2 size)
    {
        if (IsFinite(size) && size.X > 0f && size.Y > 0f) ScreenSize = size;
    }

    /// <summary>Copies what is queued for the next frame, for a replay's recording.</summary>
    public void CapturePending(InputFrame frame)
    {
        Array.Copy(_pendingDown, frame.KeyDown, KeyCount);
        Array.Copy(_pendingUp, frame.KeyUp, KeyCount);
        Array.Copy(_pendingHeld, frame.KeyHeld, KeyCount);
        for (var slot = 0; slot < MaxPointers; slot++)
        {
            var p = _pendingPointers[slot];
            frame.Pointers[slot] = new InputFrame.PendingPointer(p.Id, p.Position, _pendingPointerDown[slot], _pendingPointerPressed[slot], _pendingPointerReleased[slot]);
        }

        frame.Joystick = Joystick;
        frame.Look = _pendingLook;
        frame.ScreenSize = ScreenSize;
        frame.PointerPosition = PointerPosition;
        frame.CursorCaptured = CursorCaptured;
        frame.PointerAtCrosshair = PointerAtCrosshair;
        frame.FocusLost = _pendingFocusLost;
        frame.LastDevice = LastDevice;
    }

    /// <summary>Queues exactly what a recorded frame had queued, replacing anything queued since.</summary>
    public void RestorePending(InputFrame frame)
    {
        Array.Copy(frame.KeyDown, _pendingDown, KeyCount);
        Array.Copy(frame.KeyUp, _pendingUp, KeyCount);
        Array.Copy(frame.KeyHeld, _pendingHeld, KeyCount);
        for (var slot = 0; slot < MaxPointers; slot++)
        {
            var p = frame.Pointers[slot];
            _pendingPointers[slot] = new Pointer { Id = p.Id, Position = p.Position };
            _pendingPointerDown[slot] = p.Down;
            _pendingPointerPressed[slot] = p.Pressed;
            _pendingPointerReleased[slot] = p.Released;
        }

        SetJoystick(frame.Joystick);
        _pendingLook = frame.Look;
        ScreenSize = frame.ScreenSize;
        PointerPosition = frame.PointerPosition;
        CursorCaptured = frame.CursorCaptured;
        PointerAtCrosshair = frame.PointerAtCrosshair;
        _pendingFocusLost = frame.FocusLost;
        LastDevice = frame.LastDevice;
    }

    /// <summary>Turns the queued events into this frame's state.</summary>
    internal void BeginFrame()
    {
        for (var k = 0; k < KeyCount; k++)
        {
            _down[k] = _pendingDown[k];
            _up[k] = _pendingUp[k];
            _held[k] = _pendingHeld[k];
            _pendingDown[k] = false;
            _pendingUp[k] = false;
        }

        LookDelta = ModalPanelOpen ? Vector2.Zero : _pendingLook;
        _pendingLook = Vector2.Zero;
        FocusLost = _pendingFocusLost;
        _pendingFocusLost = false;

        // Pointers that ended last frame are gone now.
        var write = 0;
        for (var i = 0; i < _pointerCount; i++)
        {
            if (_pointers[i].Phase != PointerPhase.Ended) _pointers[write++] = _pointers[i];
        }

        _pointerCount = write;
        for (var slot = 0; slot < MaxPointers; slot++)
        {
            var pending = _pendingPointers[slot];
            var pressed = _pendingPointerPressed[slot];
            var released = _pendingPointerReleased[slot];
            var down = _pendingPointerDown[slot];
            if (!pressed && !released && !down) continue;
            // Both ends of a click since the last frame: press now, and keep the release queued for the next frame.
            var releaseLater = pressed && released;
            if (releaseLater)
            {
                released = false;
                down = true;
            }

            var index = IndexOf(pending.Id);
            if (index < 0)
            {
                if (!pressed) continue;
                if (_pointerCount == MaxPointers) continue;
                index = _pointerCount++;
                _pointers[index] = new Pointer { Id = pending.Id, Position = pending.Position };
            }

            ref var pointer = ref _pointers[index];
            pointer.Delta = pressed ? Vector2.Zero : pending.Position - pointer.Position;
            pointer.Position = pending.Position;
            pointer.PressedThisFrame = pressed;
            pointer.ReleasedThisFrame = released;
            pointer.Phase = released || !down ? PointerPhase.Ended
                : pressed ? PointerPhase.Began
                : pointer.Delta != Vector2.Zero ? PointerPhase.Moved : PointerPhase.Stationary;
            _pendingPointerPressed[slot] = false;
            _pendingPointerReleased[slot] = releaseLater;
            if (!down) _pendingPointers[slot] = default;
        }

        // Pointers with no news this frame stay where they are.
        for (var i = 0; i < _pointerCount; i++)
        {
            ref var pointer = ref _pointers[i];
            if (PendingSlotOf(pointer.Id) < 0 && pointer.Phase != PointerPhase.Ended)
            {
                pointer.Phase = PointerPhase.Stationary;
                pointer.Delta = Vector2.Zero;
                pointer.PressedThisFrame = false;
                pointer.ReleasedThisFrame = false;
            }
        }

        if (!HasPointer(_primaryId))
        {
            _primaryId = -1;
            for (var i = 0; i < _pointerCount; i++)
            {
                if (_pointers[i].PressedThisFrame) { _primaryId = _pointers[i].Id; break; }
            }
        }
    }

    internal void Clear()
    {
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_pendingHeld);
        Array.Clear(_pendingDown);
        Array.Clear(_pendingUp);
        Array.Clear(_pendingPointers);
        Array.Clear(_pendingPointerDown);
        Array.Clear(_pendingPointerPressed);
        Array.Clear(_pendingPointerReleased);
        _pointerCount = 0;
        _primaryId = -1;
        Joystick = Vector2.Zero;
        LookDelta = Vector2.Zero;
        _pendingLook = Vector2.Zero;
        _pendingFocusLost = false;
        FocusLost = false;
    }


    private bool HasPointer(int id) => id >= 0 && IndexOf(id) >= 0;

    private int IndexOf(int id)
    {
        for (var i = 0; i < _pointerCount; i++) if (_pointers[i].Id == id) return i;
        return -1;
    }

    private int PendingSlotOf(int id)
    {
        for (var slot = 0; slot < MaxPointers; slot++)
        {
            if ((_pendingPointerDown[slot] || _pendingPointerPressed[slot] || _pendingPointerReleased[slot]) && _pendingPointers[slot].Id == id) return slot;
        }

        return -1;
    }

    /// <summary>
    /// Looks for the id first so that a move or release reaches the slot of its press. Otherwise it
    /// offers the first slot with no flag set, or -1 when all are taken, and the caller drops the
    /// event.
    /// </summary>
    private int PendingSlot(int id)
    {
        var existing = PendingSlotOf(id);
        if (existing >= 0) return existing;
        for (var slot = 0; slot < MaxPointers; slot++)
        {
            if (!_pendingPointerDown[slot] && !_pendingPointerPressed[slot] && !_pendingPointerReleased[slot]) return slot;
        }

        return -1;
    }
}
