using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// Feeds the host's input from the window: the mouse as the primary pointer, the fingers of a touch screen as pointers
/// of their own, keys, WASD/arrows and a gamepad's left stick as the joystick vector, and the captured cursor. Clicking into a level captures the cursor; then
/// mouse motion is the look drag, the pointer sits at the crosshair, and a click or E taps what is in front.
/// Esc frees the cursor, and so does a panel that takes clicks, until it closes.
/// </summary>
internal sealed class InputMapper
{
    private const int MousePointer = InputState.MousePointerId;

    private static readonly (KeyboardKey Ray, Key Key)[] s_keys = BuildKeyTable();

    private bool _captured;
    private bool _skipDelta = true;
    private bool _mouseDown;
    private bool _tapKeyDown;
    private bool _swallowClick;
    private readonly PanelCursor _panelCursor = new();
    private bool _focused = true;
    private readonly GamepadMapper _pad = new();
    private bool _padTapDown;
    private bool _keyPressed;
    private readonly X11TouchScreen? _touchScreen;
    private readonly TouchFingers _fingers = new();
    private readonly X11RawButtons? _rawButtons;
    private readonly LostClicks _lostClicks = new();

    public InputMapper(X11TouchScreen? touchScreen = null, X11RawButtons? rawButtons = null)
    {
        _touchScreen = touchScreen;
        _rawButtons = rawButtons;
    }

    public bool Captured => _captured;

    public void Poll(InputState input, Scene? scene)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetScreenSize(screen);
        // The Esc that frees a captured cursor reaches the game with the capture already gone; the game's pause
        // knows it by the capture of the frame before.
        var use = RayKeyOf(KeyBindings.KeyOf(GameAction.Use));
        _keyPressed = QueueQuickTaps(input, use, out var quickEscape, out var quickUse);
        var escapeFrees = _captured && (Raylib.IsKeyPressed(KeyboardKey.Escape) || quickEscape);
        for (var i = 0; i < s_keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(s_keys[i].Ray)) input.QueueKeyDown(s_keys[i].Key);
            if (Raylib.IsKeyReleased(s_keys[i].Ray)) input.QueueKeyUp(s_keys[i].Key);
        }

        input.SetJoystick(Movement());
        var padLook = _pad.Poll(input, Raylib.GetFrameTime());
        var level = scene?.Find(LevelHud.LookFieldName) != null;
        var menuUp = scene != null && scene.TryGetSystem<UiSystem>(out var ui) && ui.HasNavigableButtons();
        NoteDevice(input);
        // The pad's east button is "back" in menus and over a paused level, as Esc; in play it is a level's button.
        if (_pad.EastPressed && (Time.Paused || !level))
        {
            input.QueueKeyDown(Key.Escape);
            input.QueueKeyUp(Key.Escape);
        }

        // A pad player in a level needs no mouse: the view takes the crosshair, as after a click.
        if (_pad.Used && level && !_captured && !Time.Paused && !menuUp) SetCapture(true);
        // Paused, the pad moves through the menu, and the cursor is free for the mouse.
        if (_captured && Time.Paused) SetCapture(false);
        if (escapeFrees) SetCapture(false);
        // Fingers on a touch screen are pointers of their own, beside the mouse's.
        if (_touchScreen != null && _touchScreen.Poll(input, _fingers)) input.LastDevice = InputDevice.Touch;
        var focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            input.QueueFocusLost();
            _fingers.LiftAll(input);
        }

        _focused = focused;
        if (_captured && !focused) SetCapture(false);
        // A scene without the look field (a menu, an ending's finish screen) has buttons to click: free the mouse.
        if (_captured && scene?.Find(LevelHud.LookFieldName) == null) SetCapture(false);
        var wanted = _panelCursor.Update(_captured, input.ModalPanelOpen, scene);
        if (wanted.HasValue) SetCapture(wanted.Value);

        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // Raylib reports a click whose press and release fell between two frames as a release alone.
        var knownDown = _mouseDown || _swallowClick;
        if (QuickClick.IsWhole(pressed, released, knownDown)) pressed = true;
        // A click whose press and release came together shows in neither; the server's raw presses still count it.
        if (_rawButtons != null)
        {
            var watching = focused && (_captured || Raylib.IsCursorOnScreen());
            if (_lostClicks.Update(_rawButtons.ReadLeftPresses(), _rawButtons.LeftDown, pressed, watching) && !pressed && !released && !knownDown)
            {
                pressed = true;
                released = true;
            }
        }

        if (!_captured && pressed && WantsCapture(scene, Raylib.GetMousePosition()))
        {
            // The click that grabs the mouse is not a tap as well.
            SetCapture(true);
            _swallowClick = true;
            pressed = false;
        }

        if (_swallowClick && released)
        {
            _swallowClick = false;
            released = false;
        }

        var position = _captured ? screen * 0.5f : Raylib.GetMousePosition();
        input.CursorCaptured = _captured;
        input.PointerAtCrosshair = _captured;
        if (_captured)
        {
            var delta = Raylib.GetMouseDelta();
            // The first delta after a capture change is the jump to the centre, not a movement.
            if (_skipDelta) _skipDelta = false;
            else input.AddLookDelta(ScaleLook(delta));
            input.AddLookDelta(padLook);
        }

        // The pad's south button takes and uses what the crosshair is on, unless a menu has its buttons up.
        var padTap = _captured && !menuUp && _pad.SouthPressed;
        var padTapUp = _pad.SouthReleased && _padTapDown;
        if (padTap) _padTapDown = true;
        if (padTapUp) _padTapDown = false;
        // A quick tap of the key is a press and a release at once, which the host delivers as a whole tap.
        var tapKey = Raylib.IsKeyPressed(use) || quickUse || padTap;
        var tapKeyUp = Raylib.IsKeyReleased(use) || quickUse || padTapUp;
        if (pressed && !_tapKeyDown)
        {
            _mouseDown = true;
            input.QueuePointerDown(MousePointer, position);
        }
        else if (tapKey && !_mouseDown && !_tapKeyDown)
        {
            _tapKeyDown = true;
            input.QueuePointerDown(MousePointer, position);
        }
        else
        {
            input.QueuePointerMove(MousePointer, position);
        }

        if ((released && _mouseDown) || (tapKeyUp && _tapKeyDown))
        {
            _mouseDown = false;
            _tapKeyDown = false;
            input.QueuePointerUp(MousePointer, position);
        }
    }

    /// <summary>Prompts follow the hands: the pad once it is used, the keyboard or mouse when they are.</summary>
    private void NoteDevice(InputState input)
    {
        if (_pad.Used) input.LastDevice = InputDevice.Gamepad;
        else if (_keyPressed || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetMouseDelta() != Vector2.Zero) input.LastDevice = InputDevice.KeyboardAndMouse;
    }

    /// <summary>
    /// A key pressed and let go between two frames shows neither as pressed nor as down, only in the queue of presses:
    /// it reaches the game as a press and a release in one frame. True when any key was pressed; the quick taps of Esc
    /// and of the take-and-use key are told apart, since the mapper itself acts on those.
    /// </summary>
    private static bool QueueQuickTaps(InputState input, KeyboardKey use, out bool escape, out bool useTapped)
    {
        var any = false;
        escape = false;
        useTapped = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            any = true;
            var ray = (KeyboardKey)code;
            if (Raylib.IsKeyPressed(ray) || Raylib.IsKeyDown(ray)) continue;
            escape |= ray == KeyboardKey.Escape;
            useTapped |= ray == use;
            for (var i = 0; i < s_keys.Length; i++)
            {
                if (s_keys[i].Ray != ray) continue;
                input.QueueKeyDown(s_keys[i].Key);
                input.QueueKeyUp(s_keys[i].Key);
                break;
            }
        }

        return any;
    }

    public void SetCapture(bool captured)
    {
        if (_captured == captured) return;
        _captured = captured;
        _skipDelta = true;
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    /// <summary>A click captures the cursor only in a level (it has the look field) and not on a button.</summary>
    private static bool WantsCapture(Scene? scene, Vector2 at)
    {
        if (scene?.Find(LevelHud.LookFieldName) == null) return false;
        if (!scene.TryGetSystem<UiSystem>(out var ui)) return true;
        var hit = ui.Raycast(at);
        return hit == null || hit.GameObject.Name == LevelHud.LookFieldName;
    }

    private static Vector2 Movement()
    {
        var v = Vector2.Zero;
        if (Down(GameAction.Forward) || Raylib.IsKeyDown(KeyboardKey.Up)) v.Y += 1;
        if (Down(GameAction.Backward) || Raylib.IsKeyDown(KeyboardKey.Down)) v.Y -= 1;
        if (Down(GameAction.Right) || Raylib.IsKeyDown(KeyboardKey.Right)) v.X += 1;
        if (Down(GameAction.Left) || Raylib.IsKeyDown(KeyboardKey.Left)) v.X -= 1;
        if (Raylib.IsGamepadAvailable(0))
        {
            v += StickDeadZone.Apply(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
        }

        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    private static bool Down(GameAction action) => Raylib.IsKeyDown(RayKeyOf(KeyBindings.KeyOf(action)));

    /// <summary>The mouse's look, by the mouse sensitivity and the invert option (the touch field keeps its own).</summary>
    private static Vector2 ScaleLook(Vector2 delta)
    {
        delta *= GameOptions.MouseSensitivity;
        if (GameOptions.InvertLook) delta.Y = -delta.Y;
        return delta;
    }

    private static KeyboardKey RayKeyOf(Key key)
    {
        for (var i = 0; i < s_keys.Length; i++) if (s_keys[i].Key == key) return s_keys[i].Ray;
        return KeyboardKey.Null;
    }

    private static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>();
        for (var k = 0; k < 26; k++) table.Add((KeyboardKey.A + k, Key.A + k));
        for (var k = 0; k < 10; k++) table.Add((KeyboardKey.Zero + k, Key.Digit0 + k));
        for (var k = 0; k < 12; k++) table.Add((KeyboardKey.F1 + k, Key.F1 + k));
        table.Add((KeyboardKey.Space, Key.Space));
        table.Add((KeyboardKey.Enter, Key.Enter));
        table.Add((KeyboardKey.Escape, Key.Escape));
        table.Add((KeyboardKey.Tab, Key.Tab));
        table.Add((KeyboardKey.Backspace, Key.Backspace));
        table.Add((KeyboardKey.Up, Key.Up));
        table.Add((KeyboardKey.Down, Key.Down));
        table.Add((KeyboardKey.Left, Key.Left));
        table.Add((KeyboardKey.Right, Key.Right));
        table.Add((KeyboardKey.LeftShift, Key.LeftShift));
        table.Add((KeyboardKey.RightShift, Key.RightShift));
        table.Add((KeyboardKey.LeftControl, Key.LeftControl));
        table.Add((KeyboardKey.RightControl, Key.RightControl));
        table.Add((KeyboardKey.LeftAlt, Key.LeftAlt));
        table.Add((KeyboardKey.RightAlt, Key.RightAlt));
        return table.ToArray();
    }
}
