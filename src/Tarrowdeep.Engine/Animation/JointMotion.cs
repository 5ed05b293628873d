using System.Numerics;

namespace Tarrowdeep.Engine.Animation;

/// <summary>
/// How one joint moves in a pose: a held turn and shift away from its rest, plus a sine swing around them.
/// <see cref="Harmonic"/> 2 swings twice per cycle (a hip's bob under two steps); <see cref="Phase"/> is in
/// cycles, so the two legs of a walk sit half a cycle apart.
/// </summary>
public readonly struct JointMotion
{
    public JointMotion(string joint, Vector3 turn, Vector3 swing = default, float phase = 0f, float harmonic = 1f, Vector3 shift = default, Vector3 shiftSwing = default)
    {
        Joint = joint;
        Turn = turn;
        Swing = swing;
        Phase = phase;
        Harmonic = harmonic;
        Shift = shift;
        ShiftSwing = shiftSwing;
    }

    public string Joint { get; }

    /// <summary>Euler degrees held for the whole pose.</summary>
    public Vector3 Turn { get; }

    /// <summary>Euler degrees swung to either side of <see cref="Turn"/>.</summary>
    public Vector3 Swing { get; }

    public float Phase { get; }

    public float Harmonic { get; }

    /// <summary>Local offset from the rest position, held.</summary>
    public Vector3 Shift { get; }

    /// <summary>Local offset swung to either side of <see cref="Shift"/>.</summary>
    public Vector3 ShiftSwing { get; }
}
