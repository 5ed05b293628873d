/*
 * Describes a sphere about its own origin by its farthest point in a given direction; the overlap
 * test supplies the world position.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tarrowdeep.Engine.Physics;

/// <summary>A sphere for overlap tests that needs no shape object.</summary>
internal readonly struct SphereSupport : ISupportMappable
{
    private readonly float _radius;

    public SphereSupport(float radius)
    {
        _radius = radius;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        // A near-zero direction yields the centre instead of dividing by zero.
        result = length > 1e-12f ? direction * (_radius / length) : JVector.Zero;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
