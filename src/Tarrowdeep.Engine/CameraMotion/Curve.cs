namespace Tarrowdeep.Engine.CameraMotion;

/// <summary>
/// A value over time through keyframes, eased smoothly between them (each segment follows a cosine blend, so
/// the curve is flat at every key). Outside the keys it holds the first or last value.
/// </summary>
public sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <param name="keys">Pairs of time and value, times ascending.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time <= keys[i - 1].Time) throw new ArgumentException("Key times must ascend.", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    /// <summary>Time of the last key: the length of one cycle when the curve is looped.</summary>
    public float Duration => _times[^1];

    public float Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        var last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        var i = 1;
        while (_times[i] < time) i++;
        var t = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
        var eased = 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
        return _values[i - 1] + (_values[i] - _values[i - 1]) * eased;
    }
}
