/*
 * Drives pointer, joystick and key input through a headless host and checks which UI button, look
 * field or world object receives it. Each test builds a small canvas scene, sets the screen size,
 * runs one frame, then queues input events and steps frames so that the UI system handles them
 * before the asserts. Results come back through click callbacks, through a journal shared with a
 * recorder component, or from the state of the components themselves. Disposing the host also
 * fails a test that logged an unexpected error.
 */
using System.Numerics;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.UI;

public class UiRoutingTests
{
    /// <summary>
    /// Anchors at 0.5 with no offset put a control's centre at (960, 540) on this screen, the point
    /// most tests press.
    /// </summary>
    private static readonly Vector2 s_screen = new(1920, 1080);

    [Fact]
    public void A_click_reaches_the_top_most_button_and_selects_it_until_a_press_elsewhere()
    {
        using var t = new TestHost();
        var clicks = new List<string>();
        GameObject top = null!;
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            // Created before the buttons and stretched over the whole screen, so it lies beneath
            // them and catches only the presses they leave free.
            UiFixture.Image(canvas, "TouchField", Vector2.Zero, Vector2.Zero, Vector2.Zero, alpha: 0f).GetComponent<RectTransform>()!.Stretch();
            UiFixture.Button(canvas, "under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), () => clicks.Add("under"));
            top = UiFixture.Button(canvas, "over", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), () => clicks.Add("over"));
        });
        var input = t.Host.InputState;
        // Set before the first frame, so that the anchored controls are already in place when the
        // first press arrives.
        input.SetScreenSize(s_screen);
        t.Frames();
        var ui = t.Scene.GetSystem<UiSystem>();

        Tap(t, new Vector2(960, 540));
        Assert.Equal(new[] { "over" }, clicks);
        Assert.Same(top, ui.SelectedObject);

        // Only the edge of the lower button is free.
        Tap(t, new Vector2(960 + 80, 540));
        // The upper button spans x 910 to 1010 and the lower one 860 to 1060, so a tap at x 1040
        // hits the lower alone.
        Assert.Equal(new[] { "over", "under" }, clicks);

        // A press on the invisible look field counts as over the UI but selects nothing.
        Tap(t, new Vector2(100, 100));
        Assert.Null(ui.SelectedObject);
        Assert.True(ui.IsPointerOverUi(new Vector2(100, 100)));
    }

    [Fact]
    public void A_release_away_from_the_button_is_no_click_and_a_hidden_button_gets_nothing()
    {
        using var t = new TestHost();
        var clicks = 0;
        GameObject button = null!;
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            button = UiFixture.Button(canvas, "b", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), () => clicks++);
        });
        var input = t.Host.InputState;
        input.SetScreenSize(s_screen);
        t.Frames();
        var ui = t.Scene.GetSystem<UiSystem>();

        input.QueuePointerDown(0, new Vector2(960, 540));
        t.Frames();
        Assert.True(button.GetComponent<UiButton>()!.IsPressed);
        // The move and the release go into the same frame. The press started on the button, yet
        // the release at (10, 10) lies outside it, so the pressed state must end without a click.
        input.QueuePointerMove(0, new Vector2(10, 10));
        input.QueuePointerUp(0, new Vector2(10, 10));
        t.Frames();
        Assert.Equal(0, clicks);
        Assert.False(button.GetComponent<UiButton>()!.IsPressed);
        // This canvas has no full-screen image, so a point beside the button is not over the UI.
        Assert.False(ui.IsPointerOverUi(new Vector2(10, 10)));

        button.SetActive(false);
        Tap(t, new Vector2(960, 540));
        Assert.Equal(0, clicks);
        Assert.False(ui.IsPointerOverUi(new Vector2(960, 540)));
    }

    [Fact]
    public void A_tap_through_the_transparent_look_field_reaches_the_world_and_the_field_sees_the_press()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var field = new FieldProbe();
        t.Load(scene =>
        {
            var door = scene.CreateObject("door");
            door.AddComponent<Recorder>().Journal = journal;
            scene.WorldPicker = new FixedPicker(door);
            var canvas = UiFixture.Canvas(scene);
            var touch = UiFixture.Image(canvas, "TouchField", Vector2.Zero, Vector2.Zero, Vector2.Zero, alpha: 0f);
            touch.GetComponent<RectTransform>()!.Stretch();
            // The test adds its own probe instance, so it can read the recorded events afterwards.
            touch.AddComponent(field);
        });
        var input = t.Host.InputState;
        input.SetScreenSize(s_screen);
        t.Frames();
        // Drops the entries from loading and the first frame. Update entries still arrive with
        // later frames, hence the filter on "Pointer" below.
        journal.Clear();

        input.QueuePointerDown(0, new Vector2(700, 400));
        t.Frames();
        input.QueuePointerMove(0, new Vector2(720, 410));
        t.Frames();
        input.QueuePointerUp(0, new Vector2(720, 410));
        t.Frames();

        Assert.Equal(new[] { "door.OnPointerDown", "door.OnPointerUp" }, journal.Where(e => e.Contains("Pointer")));
        // The drag carries the difference between the two positions: (720, 410) less (700, 400)
        // gives 20,10.
        Assert.Equal(new[] { "down 0 700,400", "drag 20,10", "up" }, field.Events);
        Assert.True(t.Scene.GetSystem<UiSystem>().IsPointerOverUi());
    }

    [Fact]
    public void Keys_press_only_buttons_that_are_shown_and_one_button_per_press()
    {
        // The host has no button keys by default, so without this table no key would press
        // anything.
        using var t = new TestHost(buttonKeys: DesktopControls.ButtonKeys);
        var clicks = new List<string>();
        // Assigned up front because the click handlers of the crouch and stand buttons refer to
        // each other; they run only after both exist.
        GameObject drop = null!, down = null!, up = null!;
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            drop = UiFixture.Button(canvas, "IcoDropDown", new Vector2(0.9f, 0.5f), Vector2.Zero, new Vector2(100, 100), () => clicks.Add("drop"));
            // Crouching swaps the crouch button for the stand button, as the game does.
            down = UiFixture.Button(canvas, "IcoDown", new Vector2(0.9f, 0.8f), Vector2.Zero, new Vector2(100, 100), () =>
            {
                clicks.Add("down");
                down.SetActive(false);
                up.SetActive(true);
            });
            up = UiFixture.Button(canvas, "IcoUp", new Vector2(0.9f, 0.8f), Vector2.Zero, new Vector2(100, 100), () =>
            {
                clicks.Add("up");
                up.SetActive(false);
                down.SetActive(true);
            });
        });
        var input = t.Host.InputState;
        input.SetScreenSize(s_screen);
        // The stand button shares its place and its key with the crouch button, so just one of the
        // two may be active at a time.
        up.SetActive(false);
        t.Frames();

        PressKey(t, Key.Q);
        Assert.Equal(new[] { "drop" }, clicks);
        Assert.Same(drop, t.Scene.GetSystem<UiSystem>().SelectedObject);

        drop.SetActive(false);
        PressKey(t, Key.Q);
        Assert.Equal(new[] { "drop" }, clicks);

        PressKey(t, Key.C);
        PressKey(t, Key.C);
        // Each C press is held for two frames. Were a held key to press again, the first one would
        // click "down" and then the freshly shown "up".
        Assert.Equal(new[] { "drop", "down", "up" }, clicks);

        // No "IcoShoot" in this scene: F does nothing, and nothing fails.
        PressKey(t, Key.F);
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>
    /// The pad is 200 wide, so 100 pixels from its centre is full deflection. A pull of 30 gives
    /// 0.3, one of 140 is cut to 1, and (240, 240) is scaled to 0.7071 on both axes. Screen Y grows
    /// downwards while the stick's Y grows upwards, so y 400 gives +1.
    /// </summary>
    [Theory]
    [InlineData(1100f, 540f, 1f, 0f)]
    [InlineData(960f, 400f, 0f, 1f)]
    [InlineData(1200f, 300f, 0.7071f, 0.7071f)]
    [InlineData(990f, 540f, 0.3f, 0f)]
    public void The_joystick_gives_a_direction_no_longer_than_one(float x, float y, float dx, float dy)
    {
        using var t = new TestHost();
        UiJoystick stick = null!;
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var pad = UiFixture.Image(canvas, "Fixed Joystick", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            UiFixture.Image(pad, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
            stick = pad.AddComponent<UiJoystick>();
        });
        var input = t.Host.InputState;
        input.SetScreenSize(s_screen);
        t.Frames();

        input.QueuePointerDown(0, new Vector2(960, 540));
        t.Frames();
        input.QueuePointerMove(0, new Vector2(x, y));
        t.Frames();
        Assert.Equal(dx, stick.Direction.X, 3);
        Assert.Equal(dy, stick.Direction.Y, 3);
        // The small margin allows for float rounding when a diagonal is scaled to length one.
        Assert.True(stick.Direction.Length() <= 1.0001f);
        var handle = stick.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        // The handle moves with the limited direction, not with the pointer: at 0.3 it sits 30
        // pixels from the centre, and at full deflection 100.
        Assert.Equal(new Vector2(dx * 100, -dy * 100).X, handle.Offset.X, 2);

        // Released, the stick follows the keyboard's vector instead.
        input.QueuePointerUp(0, new Vector2(x, y));
        input.SetJoystick(new Vector2(0, 1));
        t.Frames();
        Assert.Equal(new Vector2(0, 1), stick.Direction);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the UI handles the press before the release
    /// arrives.
    /// </summary>
    private static void Tap(TestHost t, Vector2 at)
    {
        t.Host.InputState.QueuePointerDown(0, at);
        t.Frames();
        t.Host.InputState.QueuePointerUp(0, at);
        t.Frames();
    }

    /// <summary>
    /// Holds the key for two frames, so a button that reacted to a held key, and not just to its
    /// going down, would show up as an extra click.
    /// </summary>
    private static void PressKey(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames(2);
        t.Host.InputState.QueueKeyUp(key);
        t.Frames();
    }

    /// <summary>
    /// Returns the same object for every screen point, so a test needs no camera or geometry to
    /// have something in the world to hit.
    /// </summary>
    private sealed class FixedPicker(GameObject target) : IWorldPicker
    {
        public GameObject? Pick(Vector2 screenPoint) => target;
    }

    /// <summary>
    /// Turns each pointer event into a line of text, so one list comparison checks order, pointer
    /// id, position and drag distance together.
    /// </summary>
    private sealed class FieldProbe : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(UiPointerEvent pointer) => Events.Add($"down {pointer.PointerId} {pointer.Position.X},{pointer.Position.Y}");

        public void OnDrag(UiPointerEvent pointer) => Events.Add($"drag {pointer.Delta.X},{pointer.Delta.Y}");

        public void OnPointerUp(UiPointerEvent pointer) => Events.Add("up");
    }
}
