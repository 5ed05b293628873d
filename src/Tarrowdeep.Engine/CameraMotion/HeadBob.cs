using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.CameraMotion;

/// <summary>
/// Sways a camera while its carrier walks: a looping curve drives a small sideways and a quicker, larger
/// vertical offset from the camera's resting position. The faster the step speed, the faster the cycle.
/// </summary>
public sealed class HeadBob
{
    /// <summary>One step left and right over two units of curve time; a dip at every footfall.</summary>
    public Curve BobCurve { get; set; } = new((0f, 0f), (0.5f, 1f), (1f, 0f), (1.5f, -1f), (2f, 0f));

    /// <summary>Largest sideways offset, in scene units.</summary>
    public float HorizontalRange { get; set; } = 0.04f;

    /// <summary>Largest vertical offset, in scene units.</summary>
    public float VerticalRange { get; set; } = 0.05f;

    /// <summary>The vertical motion runs this many times faster than the sideways one.</summary>
    public float VerticalToHorizontalRatio { get; set; } = 2f;

    private Vector3 _origin;
    private float _baseInterval = 1f;
    private float _cycleX;
    private float _cycleY;

    /// <summary>Remembers the camera's resting local position and the step distance of one cycle.</summary>
    public void Setup(Transform camera, float stepInterval)
    {
        _origin = camera.LocalPosition;
        _baseInterval = stepInterval > 0f ? stepInterval : 1f;
        _cycleX = 0f;
        _cycleY = 0f;
    }

    /// <summary>Advances the cycle by this frame's share of <paramref name="speed"/> and returns the camera's local position.</summary>
    public Vector3 DoHeadBob(float speed, float deltaTime)
    {
        var x = _origin.X + BobCurve.Evaluate(_cycleX) * HorizontalRange;
        var y = _origin.Y + BobCurve.Evaluate(_cycleY) * VerticalRange;
        var duration = BobCurve.Duration;
        var advance = speed * deltaTime / _baseInterval;
        _cycleX = Wrap(_cycleX + advance, duration);
        _cycleY = Wrap(_cycleY + advance * VerticalToHorizontalRatio, duration);
        return new Vector3(x, y, _origin.Z);
    }

    private static float Wrap(float value, float length) => length > 0f ? value % length : 0f;
}
