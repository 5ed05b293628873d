/*
 * Checks how TouchFingers turns touches, known by the ids the platform gives them, into pointers
 * of the engine's InputState. The first test plays a level with several fingers down at once and
 * watches the player and the crouch state; the second works on a bare InputState and counts
 * fingers and pointer ids. A touch goes through Begin, Move and End under one id, and LiftAll ends
 * those still held.
 */
using System.Numerics;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Player;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class TouchFingersTests
{
    [Fact]
    public void Two_fingers_walk_and_look_at_once_a_third_presses_a_button_and_losing_the_focus_lifts_them_all()
    {
        using var t = new TestHost(withGameContent: true, buttonKeys: KeyBindings.ButtonTable());
        var stage = PlayerStage.Load(t);
        var input = t.Host.InputState;
        var fingers = new TouchFingers();
        t.Frames(2);
        // Looks the control up by name and gives the middle of its rectangle on the screen, so the
        // touches land on it wherever the layout puts it.
        Vector2 Centre(string name) => t.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Centre;
        var stick = Centre("Fixed Joystick");
        var crouch = Centre(LevelHud.CrouchButtonName);

        // The first touch brings up the joystick, which a mouse player never sees.
        fingers.Begin(input, 40, new Vector2(900f, 300f));
        // A frame runs between Begin and End so that the game sees the touch held down before it
        // is lifted.
        t.Frames(1);
        fingers.End(input, 40, new Vector2(900f, 300f));
        t.Frames(2);

        var start = stage.Player.Transform.Position;
        var yaw = stage.Player.Transform.EulerAngles.Y;
        fingers.Begin(input, 7, stick);
        fingers.Begin(input, 8, new Vector2(1300f, 400f));
        t.Frames(1);
        // The thumb stays 120 off the stick's centre for all 60 frames, while the other finger
        // slides 4 a frame, from 1300 to 1540, because the view turns with movement and walking
        // goes on while the stick is held.
        for (var i = 1; i <= 60; i++)
        {
            fingers.Move(input, 7, stick + new Vector2(0f, -120f));
            fingers.Move(input, 8, new Vector2(1300f + 4f * i, 400f));
            t.Frames(1);
        }

        Assert.Equal(2, fingers.Count);
        Assert.True(Vector3.Distance(start, stage.Player.Transform.Position) > 1.5f, "the thumb on the joystick walks");
        Assert.True(MathF.Abs(stage.Player.Transform.EulerAngles.Y - yaw) > 5f, "the other finger turns the view");

        // A third finger presses crouch while the two still hold.
        fingers.Begin(input, 9, crouch);
        t.Frames(1);
        fingers.End(input, 9, crouch);
        t.Frames(2);
        // False means the player is crouching, so the third touch reached the button although two
        // others were down.
        Assert.False(VariblesGlobal.PositionUP);

        // The window lost the focus: the fingers' ends will not come, so they are lifted where they were.
        fingers.LiftAll(input);
        t.Frames(3);
        Assert.Equal(0, fingers.Count);
        // Measured a few frames after the lift, so that only walking which goes on by itself would
        // show in the next 30 frames.
        var stopped = stage.Player.Transform.Position;
        t.Frames(30);
        Assert.True(Vector3.Distance(stopped, stage.Player.Transform.Position) < 0.05f, "nothing walks on");
    }

    [Fact]
    public void Each_touch_keeps_its_own_pointer_and_touches_beyond_the_ninth_are_ignored()
    {
        var input = new Tarrowdeep.Engine.Input.InputState();
        var fingers = new TouchFingers();
        // Twelve touches begin, 100 to 111. The first nine get pointers; 109, 110 and 111 get
        // none, so the Move of 111 below has nothing to act on.
        for (var touch = 100; touch < 112; touch++) fingers.Begin(input, touch, new Vector2(touch, 10f));
        Assert.Equal(TouchFingers.MaxFingers, fingers.Count);
        fingers.Move(input, 111, new Vector2(5f, 5f));
        fingers.End(input, 103, new Vector2(1f, 1f));
        // Ending the same touch twice frees only one place: the count goes from 9 to 8, not 7.
        fingers.End(input, 103, new Vector2(1f, 1f));
        Assert.Equal(TouchFingers.MaxFingers - 1, fingers.Count);
        // A new touch takes the freed pointer; a second begin of a known touch only moves it.
        fingers.Begin(input, 200, new Vector2(2f, 2f));
        fingers.Begin(input, 200, new Vector2(3f, 3f));
        Assert.Equal(TouchFingers.MaxFingers, fingers.Count);
        // Starts an input frame so the pointers can be read from it.
        input.BeginFrame();
        var ids = new HashSet<int>();
        for (var i = 0; i < input.PointerCount; i++) ids.Add(input.GetPointer(i).Id);
        // Ids 1 to 9 each appear, so touch 200 got the number that touch 103 gave back and not a
        // tenth.
        Assert.Equal(Enumerable.Range(1, TouchFingers.MaxFingers), ids.OrderBy(id => id));
    }
}
