using System.Numerics;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// Fingers on a touch screen as the engine's pointers: each touch gets a pointer of its own from its start to its
/// end (ids from 1; the mouse keeps 0), so the on-screen joystick, the look field and the buttons take several
/// fingers at once, as on a phone. At most <see cref="MaxFingers"/> touches count; more are ignored.
/// </summary>
internal sealed class TouchFingers
{
    public const int MaxFingers = 9;

    private readonly long[] _touch = new long[MaxFingers];
    private readonly bool[] _down = new bool[MaxFingers];
    private readonly Vector2[] _at = new Vector2[MaxFingers];

    public int Count { get; private set; }

    public static int PointerIdOf(int slot) => slot + 1;

    public void Begin(InputState input, long touch, Vector2 at)
    {
        if (Slot(touch) >= 0)
        {
            Move(input, touch, at);
            return;
        }

        var slot = Array.IndexOf(_down, false);
        if (slot < 0) return;
        _down[slot] = true;
        _touch[slot] = touch;
        _at[slot] = at;
        Count++;
        input.QueuePointerDown(PointerIdOf(slot), at);
    }

    public void Move(InputState input, long touch, Vector2 at)
    {
        var slot = Slot(touch);
        if (slot < 0) return;
        _at[slot] = at;
        input.QueuePointerMove(PointerIdOf(slot), at);
    }

    public void End(InputState input, long touch, Vector2 at)
    {
        var slot = Slot(touch);
        if (slot < 0) return;
        _down[slot] = false;
        Count--;
        input.QueuePointerUp(PointerIdOf(slot), at);
    }

    /// <summary>Lifts every finger where it last was: the window lost the focus, and their ends will not come.</summary>
    public void LiftAll(InputState input)
    {
        for (var slot = 0; slot < MaxFingers; slot++)
        {
            if (_down[slot]) End(input, _touch[slot], _at[slot]);
        }
    }

    private int Slot(long touch)
    {
        for (var slot = 0; slot < MaxFingers; slot++)
        {
            if (_down[slot] && _touch[slot] == touch) return slot;
        }

        return -1;
    }
}
