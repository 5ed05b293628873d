using System.Numerics;

namespace Tarrowdeep.Engine.Input;

/// <summary>
/// The rest zone of a gamepad's stick. A stick at rest rarely reads zero, and the player walks at full speed at
/// any tilt, so a small tilt must read as none; beyond the zone the tilt is rescaled to start from zero.
/// </summary>
public static class StickDeadZone
{
    /// <summary>A quarter of the throw: worn sticks at rest read up to about 0.2.</summary>
    public const float Default = 0.25f;

    public static Vector2 Apply(Vector2 stick, float deadZone = Default)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        var length = stick.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }
}
