using System.Numerics;
using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Bench;

/// <summary>
/// A fixed walk round the player's room and out along the upper hall, driven by the joystick and the look field:
/// legs of joystick input and turns, repeated. The window benchmark plays the same route.
/// </summary>
public sealed class HouseRoute
{
    // Each leg: joystick vector, look delta per frame (pixels), frames.
    private static readonly (Vector2 Stick, Vector2 Look, int Frames)[] s_legs =
    {
        (new Vector2(0, 1), Vector2.Zero, 60),
        (Vector2.Zero, new Vector2(6, 0), 30),
        (new Vector2(0, 1), Vector2.Zero, 60),
        (new Vector2(1, 0), new Vector2(-3, 1), 60),
        (new Vector2(0, -1), Vector2.Zero, 60),
        (Vector2.Zero, new Vector2(-6, -1), 30),
        (new Vector2(-0.7f, 0.7f), Vector2.Zero, 60),
    };

    private readonly GameHost _host;
    private readonly Action _frame;
    private int _leg;
    private int _frameInLeg;

    /// <summary>A route over <paramref name="host"/>; <paramref name="frame"/> steps it (and draws, in a window).</summary>
    public HouseRoute(GameHost host, Action frame)
    {
        _host = host;
        _frame = frame;
    }

    public void Step()
    {
        var leg = s_legs[_leg];
        _host.InputState.CursorCaptured = true;
        _host.InputState.SetJoystick(leg.Stick);
        if (leg.Look != Vector2.Zero) _host.InputState.AddLookDelta(leg.Look);
        _frame();
        if (++_frameInLeg < leg.Frames) return;
        _frameInLeg = 0;
        _leg = (_leg + 1) % s_legs.Length;
    }
}
