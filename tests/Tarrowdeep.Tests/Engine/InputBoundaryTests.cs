using System.Numerics;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.Tests.UI;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

/// <summary>What reaches the engine from outside: numbers that are no numbers, clicks that arrive whole, sticks at rest.</summary>
public class InputBoundaryTests
{
    public static IEnumerable<object[]> NotNumbers() => new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity }.Select(v => new object[] { v });

    [Theory]
    [MemberData(nameof(NotNumbers))]
    public void A_value_that_is_no_number_is_dropped_and_the_last_good_state_kept(float bad)
    {
        using var t = new TestHost();
        t.Load(_ => { });
        var input = t.Host.InputState;
        input.SetJoystick(new Vector2(0.5f, 0));
        input.SetJoystick(new Vector2(bad, 0));
        input.AddLookDelta(new Vector2(3, 4));
        input.AddLookDelta(new Vector2(0, bad));
        input.QueuePointerDown(0, new Vector2(100, 100));
        input.QueuePointerMove(0, new Vector2(bad, 5));
        input.SetScreenSize(new Vector2(bad, 720));
        t.Frames();
        Assert.Equal(new Vector2(0.5f, 0), Input.Joystick);
        Assert.Equal(new Vector2(3, 4), Input.LookDelta);
        Assert.True(Input.TryGetPrimaryPointer(out var pointer));
        Assert.Equal(new Vector2(100, 100), pointer.Position);
        Assert.True(float.IsFinite(t.Host.InputState.ScreenSize.X));

        // A press at a position that is no number never starts a pointer; a release there still ends one.
        input.QueuePointerUp(0, new Vector2(bad, bad));
        input.QueuePointerDown(1, new Vector2(bad, 1));
        t.Frames();
        Input.TryGetPrimaryPointer(out pointer);
        Assert.Equal(PointerPhase.Ended, pointer.Phase);
        Assert.Equal(new Vector2(100, 100), pointer.Position);
        t.Frames();
        Assert.False(Input.TryGetPrimaryPointer(out _));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_whole_click_over_two_frames()
    {
        using var t = new TestHost();
        var clicks = 0;
        var phases = new List<PointerPhase>();
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.Button(canvas, "button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), () => clicks++);
        });
        var input = t.Host.InputState;
        input.SetScreenSize(new Vector2(1920, 1080));
        t.Frames();
        for (var i = 0; i < 4; i++)
        {
            input.QueuePointerDown(0, new Vector2(960, 540));
            input.QueuePointerUp(0, new Vector2(960, 540));
            for (var frame = 0; frame < 3; frame++)
            {
                t.Frames();
                phases.Add(Input.TryGetPrimaryPointer(out var p) ? p.Phase : (PointerPhase)(-1));
            }
        }

        Assert.Equal(4, clicks);
        Assert.Equal(new[] { PointerPhase.Began, PointerPhase.Ended, (PointerPhase)(-1) }, phases.Take(3));
    }

    // Each row: whether Raylib reported the press and the release this frame, and whether the mapper already knew
    // the button was down; a release alone, of a button not known to be down, is a quick click seen whole.
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, false)]
    public void A_release_without_its_press_is_a_whole_click(bool pressed, bool released, bool knownDown, bool whole) =>
        Assert.Equal(whole, QuickClick.IsWhole(pressed, released, knownDown));

    // Each row: frames, each the raw presses read, then "d" if the raw button is down after them, "w" if the window
    // reported a press, "x" if the window had no focus or pointer; and, per frame, whether a lost click is due. A raw
    // press waits a frame for the window's twin, so a lost click comes out where the window has seen the pointer go.
    [Theory]
    [InlineData("1 0", "01")]
    [InlineData("1 w", "00")]
    [InlineData("1dw 0", "00")]
    [InlineData("1d 0", "01")]
    [InlineData("0dw 0", "00")]
    [InlineData("0w 1", "00")]
    [InlineData("0w 0 1 0", "0001")]
    [InlineData("1x", "0")]
    [InlineData("1d 0x 0", "000")]
    [InlineData("2 0 0", "010")]
    [InlineData("1d 1dw 0", "001")]
    [InlineData("1w 1w", "00")]
    public void A_raw_press_the_window_never_reported_is_one_whole_click_once_the_button_is_up(string frames, string due)
    {
        var lost = new LostClicks();
        var seen = string.Concat(frames.Split(' ').Select(f =>
            lost.Update(f[0] - '0', f.Contains('d'), f.Contains('w'), !f.Contains('x')) ? "1" : "0"));
        Assert.Equal(due, seen);
    }

    // Each row: the stick's tilt and what the player's movement reads.
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.1f, 0f, 0f)]
    [InlineData(0f, -0.25f, 0f, 0f)]
    [InlineData(0.625f, 0f, 0.5f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void A_stick_at_rest_reads_as_none_and_a_tilt_beyond_rest_starts_from_zero(float x, float y, float expectedX, float expectedY)
    {
        var value = StickDeadZone.Apply(new Vector2(x, y));
        Assert.Equal(expectedX, value.X, 3);
        Assert.Equal(expectedY, value.Y, 3);
    }

    [Fact]
    public void A_component_that_throws_is_logged_once_by_name_and_the_others_play_on()
    {
        using var t = new TestHost();
        var counter = 0;
        t.Load(scene =>
        {
            scene.CreateObject("lamp").AddComponent<Faulty>();
            scene.CreateObject("clock").AddComponent<Counter>().Tick = () => counter++;
        });
        t.Frames(5);
        Assert.Equal(5, counter);
        var errors = Log.Errors.Where(e => e.Contains("Faulty", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains("\"lamp\"", errors[0]);
        Assert.Contains("Update", errors[0]);
        t.ExpectError("Faulty on \"lamp\"");
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("the bulb is gone");
    }

    private sealed class Counter : Component
    {
        public Action? Tick { get; set; }

        protected override void Update() => Tick?.Invoke();
    }
}
