/*
 * Checks input from the queue to the game objects, and the seeded random numbers. Key and pointer
 * events are queued on the host's input state and become visible through the static Input class
 * when a frame runs, so each test queues first, advances a frame and then reads. The tap test adds
 * a picker that chooses an object by screen position and reads the handlers' calls from a journal.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class InputAndTapTests
{
    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_seen_as_both()
    {
        using var t = new TestHost();
        t.Load(_ => { });
        var input = t.Host.InputState;
        input.QueueKeyDown(Key.E);
        input.QueueKeyUp(Key.E);
        t.Frames();
        // Both edges are reported for the frame, while GetKey gives the final state, which is up.
        Assert.True(Input.GetKeyDown(Key.E));
        Assert.True(Input.GetKeyUp(Key.E));
        Assert.False(Input.GetKey(Key.E));
        t.Frames();
        Assert.False(Input.GetKeyDown(Key.E));

        input.QueueKeyDown(Key.W);
        // The press edge belongs to the first of these three frames, so by the third only the held
        // state remains.
        t.Frames(3);
        Assert.True(Input.GetKey(Key.W));
        Assert.False(Input.GetKeyDown(Key.W));
    }

    [Fact]
    public void The_joystick_vector_never_exceeds_length_one()
    {
        using var t = new TestHost();
        t.Load(_ => { });
        t.Host.InputState.SetJoystick(new Vector2(1, 1));
        // The vector (1, 1) is about 1.414 long and is scaled down to 1; the shorter one below
        // passes unchanged. The joystick is set directly, so no frame is needed.
        Assert.Equal(1f, Input.Joystick.Length(), 4);
        t.Host.InputState.SetJoystick(new Vector2(0.3f, 0));
        Assert.Equal(0.3f, Input.Joystick.X, 4);
    }

    [Fact]
    public void Pointer_phases_follow_press_move_and_release()
    {
        using var t = new TestHost();
        t.Load(_ => { });
        var input = t.Host.InputState;
        input.QueuePointerDown(0, new Vector2(10, 10));
        t.Frames();
        Assert.True(Input.TryGetPrimaryPointer(out var p));
        Assert.Equal(PointerPhase.Began, p.Phase);
        input.QueuePointerMove(0, new Vector2(30, 10));
        t.Frames();
        Input.TryGetPrimaryPointer(out p);
        Assert.Equal(PointerPhase.Moved, p.Phase);
        // Delta is the movement since the previous frame: 30 - 10 = 20 on X.
        Assert.Equal(new Vector2(20, 0), p.Delta);
        t.Frames();
        Input.TryGetPrimaryPointer(out p);
        Assert.Equal(PointerPhase.Stationary, p.Phase);
        input.QueuePointerUp(0, new Vector2(30, 10));
        t.Frames();
        Input.TryGetPrimaryPointer(out p);
        Assert.Equal(PointerPhase.Ended, p.Phase);
        t.Frames();
        // The Ended phase lasts one frame, after which the pointer no longer exists.
        Assert.False(Input.TryGetPrimaryPointer(out _));
    }

    [Fact]
    public void The_release_goes_to_the_object_that_got_the_press_wherever_the_pointer_is()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var picker = new PickByX();
        t.Load(scene =>
        {
            picker.Left = scene.CreateObject("door");
            picker.Left.AddComponent<Recorder>().Journal = journal;
            picker.Right = scene.CreateObject("wall");
            picker.Right.AddComponent<Recorder>().Journal = journal;
            scene.WorldPicker = picker;
        });
        t.Frames();
        // Drops the start-up entries; the filter on "Pointer" below removes the per-frame ones.
        journal.Clear();
        var input = t.Host.InputState;
        input.QueuePointerDown(0, new Vector2(10, 10));
        t.Frames();
        input.QueuePointerMove(0, new Vector2(900, 10));
        // At X 900 the picker would return the wall, so an up entry for the door shows that the
        // press target was remembered.
        input.QueuePointerUp(0, new Vector2(900, 10));
        t.Frames();
        Assert.Equal(new[] { "door.OnPointerDown", "door.OnPointerUp" }, journal.Where(e => e.Contains("Pointer")));
    }

    [Fact]
    public void A_seeded_random_repeats_and_stays_in_its_ranges()
    {
        int[] Draw(int seed)
        {
            GameRandom.Seed(seed);
            // ToArray draws the numbers at once. A lazy sequence would draw them only when
            // compared, after a second call had seeded the shared generator again.
            return Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        // The upper bound of the integer range is exclusive, so Range(0, 3) gives 0 to 2; an empty
        // range such as (4, 4) gives its lower bound.
        Assert.All(Draw(8), n => Assert.InRange(n, 0, 2));
        Assert.Equal(4, GameRandom.Range(4, 4));
        for (var i = 0; i < 1000; i++) Assert.InRange(GameRandom.Range(-1f, 1f), -1f, 1f);
    }

    private sealed class PickByX : IWorldPicker
    {
        public GameObject? Left { get; set; }

        public GameObject? Right { get; set; }

        public GameObject? Pick(Vector2 screenPoint) => screenPoint.X < 500 ? Left : Right;
    }
}
