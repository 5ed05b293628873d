/*
 * Checks how the player walks and looks around: speed by posture and bonus, the turn per pixel of
 * drag or mouse motion, the pitch limits, cursor capture and the camera's bob. Input enters
 * through the host's InputState and the results are read from transforms after frames have run.
 * The body carries the yaw and the camera the pitch, so the two are measured separately. Drag
 * performs the finger movement for these tests and for callers elsewhere in the assembly, and
 * Pitch turns the camera's rotation into degrees. One pixel turns the view by 0.4 degrees.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class MovementTests
{
    /// <summary>
    /// Crouching halves the whole speed, bonus included: standing gives 4 + 2 = 6, crouched (4 + 2)
    /// / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 4.0f)]
    [InlineData(true, 2f, 6.0f)]
    [InlineData(false, 0f, 2.0f)]
    [InlineData(false, 2f, 3.0f)]
    public void The_joystick_walks_the_player_at_the_speed_of_his_posture_and_drink(bool standing, float bonus, float speed)
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        // Crouches by calling the button's handler directly, so no press has to find the button.
        if (!standing) stage.Canvas.Transform.Find("icoDownUp")!.GameObject.GetComponent<IcoDown>()!.HumanDown();
        VariblesGlobal.EnergySpeed = bonus;
        t.Seconds(0.3f);

        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // Half a second of walking comes before the measurement, so getting up to speed is not
        // part of it.
        t.Seconds(0.5f);
        var from = stage.Player.Transform.Position;
        t.Seconds(1.0f, 0.02f);
        var walked = stage.Player.Transform.Position - from;

        Assert.Equal(speed, stage.Controller.m_RunSpeed, 3);
        // The measured stretch lasts one second, so the distance walked equals the speed.
        Assert.Equal(speed, walked.Z, 1);
        Assert.Equal(0f, walked.X, 2);
    }

    [Fact]
    public void A_diagonal_input_longer_than_one_never_moves_faster_than_the_speed()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        // Switched off so that it does not replace the axis written by hand on the next line.
        stage.Player.GetComponent<MoveScript>()!.Enabled = false;
        stage.Controller.RunAxis = new Vector2(1, 1);
        t.Seconds(0.5f);
        var from = stage.Player.Transform.Position;
        t.Seconds(1.0f, 0.02f);
        var walked = stage.Player.Transform.Position - from;

        // The axis (1, 1) is 1.41 long and would give about 5.7 units if used as it is; limited to
        // length one it gives 4.
        Assert.Equal(4.0f, PlayerStage.Horizontal(from, stage.Player.Transform.Position), 1);
        Assert.Equal(walked.X, walked.Z, 1);
    }

    [Fact]
    public void A_hidden_player_cannot_walk_but_still_turns_his_view()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        // Only the flag is set, with no cabinet involved: the flag alone must stop the walking.
        VariblesGlobal.PlayerHide = 1;
        var from = stage.Player.Transform.Position;
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // The walk axis stays held during the drag, which runs for 11 frames, about 0.18 s; at
        // speed 4 he would cover roughly 0.7.
        Drag(t, stage, new Vector2(50, 0));

        Assert.True(PlayerStage.Horizontal(from, stage.Player.Transform.Position) < 0.01f);
        // 50 pixels × 0.4 = 20 degrees.
        Assert.Equal(20f, stage.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_drag_of_100_pixels_turns_the_body_40_degrees_and_the_release_stops_the_turn()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var field = Drag(t, stage, new Vector2(100, 0), release: false);
        Assert.Equal(40f, stage.Player.Transform.EulerAngles.Y, 1);
        Assert.Equal(0f, Pitch(stage.Camera), 2);

        // The drag began at x = 900 and moved 100, so the finger lifts exactly where it is and
        // adds no motion of its own.
        t.Host.InputState.QueuePointerUp(0, new Vector2(1000, 500));
        t.Frames(3);
        Assert.False(field.Pressed);
        Assert.Equal(Vector2.Zero, field.TouchDist);
        Assert.Equal(40f, stage.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_pitch_stops_at_90_degrees_however_far_the_finger_goes_and_turns_back_at_once()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        // Screen y grows downwards: a drag towards the top of the screen looks up.
        Drag(t, stage, new Vector2(0, -1000));
        // 1000 pixels would be 400 degrees; the pitch stops at 90 up, which is negative here.
        Assert.Equal(-90f, Pitch(stage.Camera), 1);

        Drag(t, stage, new Vector2(0, 100));
        // 100 pixels back give 40 degrees, from -90 to -50. If the overshoot were stored, the view
        // would still be stuck at the limit.
        Assert.Equal(-50f, Pitch(stage.Camera), 1);

        Drag(t, stage, new Vector2(0, 2000));
        Assert.Equal(90f, Pitch(stage.Camera), 1);
        // Purely vertical drags must leave the body's yaw alone.
        Assert.Equal(0f, stage.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void With_the_look_switched_off_the_view_does_not_turn_and_the_cursor_is_left_alone()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var look = stage.Controller.m_MouseLook;
        // The mouse is captured, so Esc frees it rather than pausing the level.
        t.Host.InputState.CursorCaptured = true;
        // A frame passes with the mouse captured and the look still on, before the look is
        // switched off.
        t.Frames();
        VariblesGlobal.MouseLookControll = false;
        t.Host.InputState.QueueKeyDown(Key.Escape);
        t.Host.InputState.QueueKeyUp(Key.Escape);
        Drag(t, stage, new Vector2(100, -100));

        Assert.Equal(0f, stage.Player.Transform.EulerAngles.Y, 2);
        Assert.Equal(0f, Pitch(stage.Camera), 2);
        // The Esc above was processed during the drag, yet the lock still holds: with the look
        // off, the cursor state is not touched.
        Assert.True(look.CursorIsLocked);

        // Switched on, the same Esc frees the cursor and the drag's release captures it again.
        VariblesGlobal.MouseLookControll = true;
        t.Host.InputState.QueueKeyDown(Key.Escape);
        t.Host.InputState.QueueKeyUp(Key.Escape);
        t.Frames();
        Assert.False(look.CursorIsLocked);
        Drag(t, stage, new Vector2(100, 0));
        Assert.True(look.CursorIsLocked);
        // Exactly 40 means the earlier drag, made with the look off, was dropped and not saved up.
        Assert.Equal(40f, stage.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_mouse_motion_turns_the_view_in_the_frame_it_arrives()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        t.Host.InputState.CursorCaptured = true;
        var before = stage.Player.Transform.EulerAngles.Y;
        t.Host.InputState.AddLookDelta(new Vector2(25, 0));
        t.Frames();
        // 25 × 0.4 = 10 degrees, all of it after a single frame, so no smoothing may delay the
        // motion.
        Assert.Equal(before + 10f, stage.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_captured_mouse_turns_the_view_like_a_drag()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        t.Host.InputState.CursorCaptured = true;
        for (var i = 0; i < 5; i++)
        {
            t.Host.InputState.AddLookDelta(new Vector2(10, -4));
            t.Frames();
        }

        // Two frames without motion show that the turn ends with the last delta: 5 × 10 pixels
        // make 20 degrees, and 5 × -4 make -8, looking up.
        t.Frames(2);
        Assert.Equal(20f, stage.Player.Transform.EulerAngles.Y, 1);
        Assert.Equal(-8f, Pitch(stage.Camera), 1);
    }

    [Fact]
    public void Walking_bobs_the_camera_a_little_and_standing_still_brings_it_back_to_eye_height()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var eye = Tarrowdeep.Game.scenes.player.PlayerRig.EyeOffset;
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // Start at the opposite extremes so that the first frame sets both low and high.
        float low = float.MaxValue, high = float.MinValue, side = 0f;
        for (var i = 0; i < 180; i++)
        {
            t.Frames();
            low = MathF.Min(low, stage.Camera.LocalPosition.Y);
            high = MathF.Max(high, stage.Camera.LocalPosition.Y);
            side = MathF.Max(side, MathF.Abs(stage.Camera.LocalPosition.X));
        }

        // A range has two sides here: below it the bob would be missing, above it too strong.
        Assert.InRange(high - low, 0.03f, 0.15f);
        Assert.InRange(side, 0.01f, 0.06f);

        t.Host.InputState.SetJoystick(Vector2.Zero);
        t.Seconds(1f);
        Assert.Equal(eye.Y, stage.Camera.LocalPosition.Y, 3);
        Assert.Equal(eye.Z, stage.Camera.LocalPosition.Z, 3);
    }

    /// <summary>Presses the look field, moves the finger in steps of 10 pixels, and lets go unless told otherwise.</summary>
    internal static FixedTouchField Drag(TestHost t, PlayerStage stage, Vector2 total, bool release = true)
    {
        var field = stage.Canvas.Transform.Find("TouchField")!.GameObject.GetComponent<FixedTouchField>()!;
        var input = t.Host.InputState;
        var at = new Vector2(900, 500);
        input.QueuePointerDown(0, at);
        t.Frames();
        // Fails at once if something else took the press, before the drag's results can mislead.
        Assert.True(field.Pressed);
        // Rounds up, so a step is at most 10 pixels long: (100, -100) is 141.4 long and takes 15
        // steps. A zero total takes none, so the division in the loop is never reached.
        var steps = (int)MathF.Ceiling(total.Length() / 10f);
        for (var i = 0; i < steps; i++)
        {
            at += total / steps;
            input.QueuePointerMove(0, at);
            t.Frames();
        }

        // Lets the last move take effect while the finger still rests on the field.
        t.Frames(3);
        if (release)
        {
            input.QueuePointerUp(0, at);
            t.Frames(2);
        }

        return field;
    }

    /// <summary>The camera's pitch in degrees, positive looking down.</summary>
    private static float Pitch(Transform camera)
    {
        // Rotates the forward axis and reads its height. The clamp keeps a rounding error such as
        // 1.0000001 from making Asin return NaN.
        var forward = Vector3.Transform(Vector3.UnitZ, camera.LocalRotation);
        return MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * EulerMath.RadToDeg;
    }
}
