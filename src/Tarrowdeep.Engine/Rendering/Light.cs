using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

public enum LightKind
{
    Point,
    Spot,
}

/// <summary>A point or spot light at its object's position, shining along +z when it is a spot.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    internal int RenderIndex { get; set; } = -1;

    protected override void OnEnable() => Scene.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<RenderWorld>(out var world)) world.Remove(this);
    }
}
