using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.CameraMotion;

/// <summary>
/// Widens a camera's field of view for a sense of speed and brings it back: <see cref="KickUp"/> eases it out by
/// <see cref="IncreaseDegrees"/> over <see cref="TimeToIncrease"/> seconds, <see cref="KickDown"/> back over
/// <see cref="TimeToDecrease"/>.
/// </summary>
public sealed class FovKick
{
    public float IncreaseDegrees { get; set; } = 8f;

    public float TimeToIncrease { get; set; } = 0.25f;

    public float TimeToDecrease { get; set; } = 0.25f;

    private Camera? _camera;
    private float _originalFov;
    private float _amount;
    private float _direction;

    public void Setup(Camera camera)
    {
        _camera = camera;
        _originalFov = camera.FieldOfView;
        _amount = 0f;
        _direction = 0f;
    }

    public void KickUp() => _direction = 1f;

    public void KickDown() => _direction = -1f;

    public void Advance(float deltaTime)
    {
        if (_camera == null || _direction == 0f) return;
        var time = _direction > 0f ? TimeToIncrease : TimeToDecrease;
        _amount = Math.Clamp(_amount + _direction * deltaTime / (time > 0f ? time : 0.0001f), 0f, 1f);
        if (_amount is 0f or 1f) _direction = 0f;
        var eased = 0.5f - 0.5f * MathF.Cos(_amount * MathF.PI);
        _camera.FieldOfView = _originalFov + IncreaseDegrees * eased;
    }
}
