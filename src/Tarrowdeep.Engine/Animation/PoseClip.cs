namespace Tarrowdeep.Engine.Animation;

/// <summary>
/// A looping pose played while one animator parameter is true: the motions of some joints (the others rest)
/// over a cycle of <see cref="CycleSeconds"/>.
/// </summary>
public sealed class PoseClip
{
    public PoseClip(string parameter, float cycleSeconds, params JointMotion[] motions)
    {
        if (cycleSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(cycleSeconds), "A cycle must last some time.");
        Parameter = parameter;
        CycleSeconds = cycleSeconds;
        Motions = motions;
        MotionArray = motions;
    }

    /// <summary>The animator boolean that selects this pose.</summary>
    public string Parameter { get; }

    public float CycleSeconds { get; }

    public IReadOnlyList<JointMotion> Motions { get; }

    /// <summary>
    /// Ground speed, units per second, at which the cycle plays as made; the cycle then follows the figure's own
    /// speed (a walk that strides faster when the figure hurries). 0 plays it at its own pace.
    /// </summary>
    public float StrideSpeed { get; init; }

    internal JointMotion[] MotionArray { get; }
}
