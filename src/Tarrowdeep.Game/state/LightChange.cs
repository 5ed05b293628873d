using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.state;

/// <summary>The basement lamp: grey at the start of every 8 seconds, black within a second, grey again at the end.</summary>
public sealed class LightChange : Component
{
    private const float PingPongLength = 4.0f;
    private static readonly Color s_bright = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color s_dark = new(0f, 0f, 0f, 1f);

    public Color lerpedColor = new(1f, 1f, 1f, 1f);

    private Light? _light;

    protected override void Start() => _light = GameObject.GetComponent<Light>();

    protected override void Update()
    {
        var t = PingPong(Time.TimeSinceStartup, PingPongLength);
        lerpedColor = Color.Lerp(s_bright, s_dark, t);
        if (_light != null) _light.Color = lerpedColor;
    }

    /// <summary>Rises from 0 to length and falls back to 0, period twice the length.</summary>
    public static float PingPong(float t, float length)
    {
        var period = length * 2f;
        var phase = t % period;
        if (phase < 0f) phase += period;
        return phase <= length ? phase : period - phase;
    }
}
