using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// Makes a fire's light flicker: its strength wanders around its base value with two quick waves and a slow one,
/// and the flame shape beside it sways with it.
/// </summary>
public sealed class CampfireFlicker : Component
{
    /// <summary>The flame under the fire, which flickers with the light.</summary>
    public const string FlameName = "flame";

    public float BaseIntensity = 1.6f;

    /// <summary>How far the strength strays from its base, as a fraction of it.</summary>
    public float Spread = 0.3f;

    private Light? _light;
    private Transform? _flame;
    private float _phase;

    protected override void Start()
    {
        _light = GameObject.GetComponent<Light>();
        _flame = Transform.Find(FlameName);
        _phase = GameRandom.Range(0f, 10f);
    }

    protected override void Update()
    {
        if (_light == null) return;
        _phase += Time.DeltaTime;
        var wave = MathF.Sin(_phase * 11.3f) * 0.5f + MathF.Sin(_phase * 23.7f + 1.3f) * 0.3f + MathF.Sin(_phase * 2.1f) * 0.2f;
        _light.Intensity = BaseIntensity * (1f + Spread * wave);
        if (_flame != null)
        {
            var s = _flame.LocalScale;
            _flame.LocalScale = new System.Numerics.Vector3(s.X, 0.75f + 0.15f * wave, s.Z);
        }
    }
}
