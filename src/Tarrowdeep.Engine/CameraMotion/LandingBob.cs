namespace Tarrowdeep.Engine.CameraMotion;

/// <summary>
/// The dip of the view after a landing: once started, the offset eases up to <see cref="BobAmount"/> and back
/// to zero, each half taking <see cref="BobDuration"/> seconds. The caller lowers the camera by <see cref="Offset"/>.
/// </summary>
public sealed class LandingBob
{
    public float BobDuration { get; set; } = 0.15f;

    public float BobAmount { get; set; } = 0.08f;

    private float _elapsed = -1f;

    public float Offset { get; private set; }

    public bool IsRunning => _elapsed >= 0f;

    /// <summary>Starts the dip again from the top, even while one runs.</summary>
    public void Begin()
    {
        _elapsed = 0f;
        Offset = 0f;
    }

    public void Advance(float deltaTime)
    {
        if (_elapsed < 0f) return;
        _elapsed += deltaTime;
        var duration = BobDuration > 0f ? BobDuration : 0.0001f;
        if (_elapsed >= 2f * duration)
        {
            _elapsed = -1f;
            Offset = 0f;
            return;
        }

        var t = _elapsed < duration ? _elapsed / duration : 2f - _elapsed / duration;
        Offset = BobAmount * t;
    }
}
